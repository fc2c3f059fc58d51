using System.Diagnostics;
using Nursery.Engine;
using Nursery.Engine.Storage;
using Nursery.Game;
using Nursery.Game.Core;

namespace Nursery.Bench;

/// <summary>
/// The level's opening in a fresh process, headless (cold code, as a player's first launch): the
/// loading screen's slowest frame, the frame that builds the level, and the first 120 level
/// frames. Run it first in its own process (<c>-- start</c>, or <c>-- start window</c> to boot as a
/// windowed run does): a warm process hides the first-use costs.
/// </summary>
public static class LevelStartBench
{
    const float Dt = 1f / 60f;
    const int LevelFrames = 120;

    /// <param name="asWindow">Boots as a windowed run does (the loading screen compiles the game's code ahead), without a window.</param>
    public static void Run(TextWriter output, Action? save, string label, bool asWindow = false)
    {
        string saveDir = Path.Combine(Path.GetTempPath(), "nursery-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            var world = new World().MakeCurrent();
            world.Services.Set<IPrefsStore>(new MemoryPrefsStore());
            save?.Invoke();
            long b0 = Stopwatch.GetTimestamp();
            NurseryGame.Boot(world, new LaunchOptions { Headless = !asWindow, InstantAds = true, Seed = 1, SaveDirectory = saveDir });
            double bootMs = Stopwatch.GetElapsedTime(b0).TotalMilliseconds;
            double loadingMax = 0, buildMs = 0;
            string firstGcs = "";
            int loadingFrames = 0;
            while (world.Scenes.activeSceneIndex != NurseryGame.LevelScene && loadingFrames < 1200)
            {
                long t0 = Stopwatch.GetTimestamp();
                world.RunFrame(Dt);
                double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                loadingFrames++;
                if (world.Scenes.activeSceneIndex == NurseryGame.LevelScene) buildMs = ms;
                else loadingMax = Math.Max(loadingMax, ms);
            }
            var times = new double[LevelFrames];
            int gc0 = GC.CollectionCount(0), gc2 = GC.CollectionCount(2);
            double pause0 = GC.GetTotalPauseDuration().TotalMilliseconds;
            for (int i = 0; i < LevelFrames; i++)
            {
                long t0 = Stopwatch.GetTimestamp();
                world.RunFrame(Dt);
                times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                if (i == 0)
                {
                    firstGcs = $"{GC.CollectionCount(0) - gc0} collections ({GC.CollectionCount(2) - gc2} full), {GC.GetTotalPauseDuration().TotalMilliseconds - pause0:F1} ms paused";
                }
            }
            int slowest = Array.IndexOf(times, times.Max());
            output.WriteLine(
                $"level start, {label,-31}: boot {bootMs,6:F1} ms, {loadingFrames} loading frames (slowest {loadingMax,6:F1} ms), " +
                $"build frame {buildMs,6:F1} ms, first level frame {times[0],6:F1} ms ({firstGcs}), slowest of {LevelFrames} {times[slowest],6:F1} ms (frame {slowest}), " +
                $"{world.ExceptionCount} exceptions");
        }
        finally
        {
            if (Directory.Exists(saveDir)) Directory.Delete(saveDir, recursive: true);
        }
    }
}
