using Nursery.Engine;

namespace Nursery.Game.Level;

/// <summary>Builds scene 1, the nursery level.</summary>
public sealed class LevelSceneBuilder : ISceneBuilder
{
    public void Build(World world)
    {
        new GameObject("Level");
    }
}
