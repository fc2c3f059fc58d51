using Nursery.Engine;
using Nursery.Engine.Hosting;
using Nursery.Engine.Storage;
using Nursery.Game;
using Nursery.Game.Core;
using Nursery.Game.Core.Content;
using Nursery.Game.Core.Saves;

namespace Nursery.Proof;

/// <summary>
/// Every key of the catalogue on its own, under every name it is stored by, set to each hostile
/// value in turn (the others left as a fresh save has them), then a minute of autoplay in the real
/// level: the runs that threw or logged an error. Worlds run side by side, one per thread.
/// </summary>
public static class KeySweep
{
    public static readonly (string Name, Action<IPrefsStore, string> Set)[] Values =
    [
        ("negative", (s, k) => s.SetInt(k, -7)),
        ("int.MinValue", (s, k) => s.SetInt(k, int.MinValue)),
        ("int.MaxValue", (s, k) => s.SetInt(k, int.MaxValue)),
        ("past the table", (s, k) => s.SetInt(k, 99)),
        ("text", (s, k) => s.SetString(k, "12abc")),
    ];

    /// <summary>The failures, as one line each ("KEY = value: what happened").</summary>
    public static List<string> Run(float seconds, TextWriter? progress = null)
    {
        var cases = SaveKeys.All.SelectMany(k => Values.Select(v => (Key: k, Value: v))).ToList();
        var failures = new List<string>();
        int done = 0;
        Parallel.ForEach(cases, c =>
        {
            string? problem = Play(c.Key, c.Value.Set, seconds);
            lock (failures)
            {
                if (problem is not null) failures.Add($"{c.Key.Name} = {c.Value.Name}: {problem}");
                if (++done % 20 == 0) progress?.WriteLine($"  {done} / {cases.Count} runs");
            }
        });
        return failures;
    }

    /// <summary>One run: null when it played clean, else the first error.</summary>
    public static string? Play(SaveKey key, Action<IPrefsStore, string> set, float seconds)
    {
        var errors = new List<string>();
        int thread = Environment.CurrentManagedThreadId;
        void Catch(string line)
        {
            if (Environment.CurrentManagedThreadId == thread && line.StartsWith("[error]", StringComparison.Ordinal))
                lock (errors) errors.Add(line);
        }
        Log.Sink += Catch;
        try
        {
            var world = new World().MakeCurrent();
            var store = new MemoryPrefsStore();
            store.SetInt(SaveKeys.MyCash.Name, 5000);
            for (int u = 0; u <= UniverseCatalog.Count; u++)
                foreach (var name in key.EveryText(false, u).Concat(key.EveryText(true, u)).Distinct()) set(store, name);
            world.Services.Set<IPrefsStore>(store);
            var options = new LaunchOptions { InstantAds = true, Seed = 1, Headless = true, Autoplay = true, SaveDirectory = Path.GetTempPath() };
            var host = new HeadlessHost(world);
            NurseryGame.Boot(world, options);
            host.Seconds(seconds);
            if (world.Scenes.activeSceneIndex != NurseryGame.LevelScene) errors.Add("the level never opened");
            if (world.ExceptionCount > 0 && errors.Count == 0) errors.Add($"{world.ExceptionCount} exceptions");
        }
        catch (Exception e)
        {
            errors.Add("boot threw " + e);
        }
        finally
        {
            Log.Sink -= Catch;
        }
        return errors.Count == 0 ? null : errors[0];
    }
}
