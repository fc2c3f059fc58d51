using Nursery.Engine;

namespace Nursery.Game.Core;

/// <summary>Game figures for the run report. Parts of the game add their numbers as they exist.</summary>
public static class RunSummary
{
    /// <summary>Extra figures contributed by subsystems (name → current value).</summary>
    public static readonly List<(string Name, Func<World, object> Read)> Sources = new();

    public static IReadOnlyDictionary<string, object> Collect(World world)
    {
        var d = new Dictionary<string, object> { ["cash"] = 0, ["rooms"] = 0, ["spots_bought"] = 0 };
        lock (Sources)
            foreach (var (name, read) in Sources)
            {
                try { d[name] = read(world); }
                catch (Exception e) { Log.Warn($"report figure {name} failed: {e.Message}"); }
            }
        return d;
    }
}
