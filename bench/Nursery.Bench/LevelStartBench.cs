using System.Diagnostics;
using Nursery.Engine;
using Nursery.Engine.Storage;
using Nursery.Game;
using Nursery.Game.Core;
using Nursery.Game.Level;

namespace Nursery.Bench;

/// <summary>
/// The level's opening in a fresh process, headless (cold code, as a player's first launch): the
/// loading screen's frames (the level is built over its last ones; the frame the scene changes in
/// and the level's first frame, still under the screen's picture, are among them), then the first
/// ten seconds of frames with the level shown, each part with the collections' pauses (the
/// longest is the most one frame spent paused). Run it first in its own process (<c>-- start</c>, or <c>-- start window</c> to boot as a
/// windowed run does): a warm process hides the first-use costs.
/// </summary>
public static class LevelStartBench
{
    const float Dt = 1f / 60f;
    const int LevelFrames = 600;

    static bool PictureUp(World world) =>
        world.Scenes.activeSceneIndex != NurseryGame.LevelScene || world.FindByName(LoadingSceneBuilder.CanvasName) is not null;

    /// <summary>Frame times and the collections' pauses of a run of frames.</summary>
    sealed class FrameLog
    {
        public double SlowestMs, PausedMs, LongestPauseMs;
        public int SlowestFrame = -1, Frames, Collections, FullCollections;

        /// <summary>Frames wait for the next 60 Hz tick after their work, as a window's vsync makes them (the background warm-up gets that time).</summary>
        public bool Paced;

        public double Run(World world)
        {
            int gc0 = GC.CollectionCount(0), gc2 = GC.CollectionCount(2);
            double pause0 = GC.GetTotalPauseDuration().TotalMilliseconds;
            long t0 = Stopwatch.GetTimestamp();
            world.RunFrame(Dt);
            double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            if (Paced && ms < Dt * 1000) Thread.Sleep(TimeSpan.FromMilliseconds(Dt * 1000 - ms));
            double paused = GC.GetTotalPauseDuration().TotalMilliseconds - pause0;
            Collections += GC.CollectionCount(0) - gc0;
            FullCollections += GC.CollectionCount(2) - gc2;
            PausedMs += paused;
            LongestPauseMs = Math.Max(LongestPauseMs, paused);
            if (ms > SlowestMs) (SlowestMs, SlowestFrame) = (ms, Frames);
            Frames++;
            return ms;
        }
    }

    /// <param name="asWindow">Boots as a windowed run does (the loading screen compiles the game's code ahead), without a window.</param>
    public static void Run(TextWriter output, Action? save, string label, bool asWindow = false)
    {
        using var saveDir = new BenchSaveDirectory();
        var world = new World().MakeCurrent();
        world.Services.Set<IPrefsStore>(new MemoryPrefsStore());
        save?.Invoke();
        long b0 = Stopwatch.GetTimestamp();
        NurseryGame.Boot(world, new LaunchOptions { Headless = !asWindow, InstantAds = true, Seed = 1, SaveDirectory = saveDir.Path });
        double bootMs = Stopwatch.GetElapsedTime(b0).TotalMilliseconds;
        var loading = new FrameLog { Paced = asWindow };
        double changeMs = 0, underPictureMs = 0;
        int loadingFrames = 0;
        // the loading picture stays over the level's first frame: those frames are the screen's
        while (PictureUp(world) && loadingFrames < 1200)
        {
            bool level = world.Scenes.activeSceneIndex == NurseryGame.LevelScene;
            double ms = loading.Run(world);
            loadingFrames++;
            if (level) underPictureMs = ms;
            else if (world.Scenes.activeSceneIndex == NurseryGame.LevelScene) changeMs = ms;
        }
        var shown = new FrameLog { Paced = asWindow };
        double firstMs = 0;
        for (int i = 0; i < LevelFrames; i++)
        {
            double ms = shown.Run(world);
            if (i == 0) firstMs = ms;
        }
        var step = world.Scenes.LastSlowestStep;
        output.WriteLine(
            $"level start, {label,-31}: boot {bootMs,6:F1} ms, {loadingFrames} loading frames (slowest {loading.SlowestMs,6:F1} ms, frame {loading.SlowestFrame}; " +
            $"{loading.Collections} collections, {loading.PausedMs:F1} ms paused, longest {loading.LongestPauseMs:F1}), " +
            $"built over {world.Scenes.LastBuildFrames} frames (slowest step {step.Name} {step.Ms:F1} ms), scene change frame {changeMs,6:F1} ms, " +
            $"level's first frame under the picture {underPictureMs,6:F1} ms; " +
            $"first frame shown {firstMs,6:F1} ms, slowest of {LevelFrames} {shown.SlowestMs,6:F1} ms (frame {shown.SlowestFrame}; " +
            $"{shown.Collections} collections, {shown.FullCollections} full, {shown.PausedMs:F1} ms paused, longest {shown.LongestPauseMs:F1}), " +
            $"{world.ExceptionCount} exceptions");
    }
}
