using System.Diagnostics;
using Nursery.Engine;
using Nursery.Engine.Storage;
using Nursery.Game;
using Nursery.Game.Core;

namespace Nursery.Bench;

/// <summary>
/// The level's opening in a fresh process, headless (cold code, as a player's first launch): the
/// loading screen's slowest frame, the frame that builds the level, and the first 120 level
/// frames. Run it first in its own process (<c>-- start</c>): a warm process hides the first-use costs.
/// </summary>
public static class LevelStartBench
{
    const float Dt = 1f / 60f;
    const int LevelFrames = 120;

    public static void Run(TextWriter output, Action? save, string label)
    {
        string saveDir = Path.Combine(Path.GetTempPath(), "nursery-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            var world = new World().MakeCurrent();
            world.Services.Set<IPrefsStore>(new MemoryPrefsStore());
            save?.Invoke();
            long b0 = Stopwatch.GetTimestamp();
            NurseryGame.Boot(world, new LaunchOptions { Headless = true, InstantAds = true, Seed = 1, SaveDirectory = saveDir });
            double bootMs = Stopwatch.GetElapsedTime(b0).TotalMilliseconds;
            double loadingMax = 0, buildMs = 0;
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
            for (int i = 0; i < LevelFrames; i++)
            {
                long t0 = Stopwatch.GetTimestamp();
                world.RunFrame(Dt);
                times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            }
            int slowest = Array.IndexOf(times, times.Max());
            output.WriteLine(
                $"level start, {label,-13}: boot {bootMs,6:F1} ms, {loadingFrames} loading frames (slowest {loadingMax,6:F1} ms), " +
                $"build frame {buildMs,6:F1} ms, first level frame {times[0],6:F1} ms, slowest of {LevelFrames} {times[slowest],6:F1} ms (frame {slowest}), " +
                $"{world.ExceptionCount} exceptions");
        }
        finally
        {
            if (Directory.Exists(saveDir)) Directory.Delete(saveDir, recursive: true);
        }
    }
}
