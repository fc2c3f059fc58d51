using Nursery.Engine;

namespace Nursery.Game.Cheats;

/// <summary>The reload row of the debug panel.</summary>
public sealed class ReloadCheat : Behaviour
{
    /// <summary>The button: asks the level's cheats manager (none between levels).</summary>
    public void Reload() => CheatsManager.Instance?.Reload();
}
