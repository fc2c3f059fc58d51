using Nursery.Engine;
using Nursery.Game.Boosters;

namespace Nursery.Game.Cheats;

/// <summary>The debug panel row that puts the next booster down near the nurse at once (the one lying goes).</summary>
public sealed class SpawnBoosterCheat : Behaviour
{
    /// <summary>The button: asks the level's spawner (none between levels).</summary>
    public void Spawn() => BoostersManager.Instance?.SpawnNow();
}
