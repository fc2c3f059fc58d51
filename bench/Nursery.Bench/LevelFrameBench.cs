using System.Diagnostics;
using Nursery.Engine;
using Nursery.Engine.Input;
using Nursery.Engine.Storage;
using Nursery.Game;
using Nursery.Game.Bots;
using Nursery.Game.Core;
using Nursery.Game.Level;
using Nursery.Game.Spots;

namespace Nursery.Bench;

/// <summary>
/// The real level, headless at 60 Hz, booted as a player starts it (loading screen, then the
/// level): simulation time and managed bytes allocated per frame once it has settled.
/// Budget: 0.2 ms per frame and no allocation per frame in steady state.
/// </summary>
public static class LevelFrameBench
{
    const float Dt = 1f / 60f;
    const int WarmUpFrames = 600;
    /// <summary>Long enough for every station shelf to be stocked once (their first fill makes the items).</summary>
    const int StockedFrames = 7200;
    /// <summary>Long enough for every baby to have been fetched once (a parent's first fetch makes the copy it reuses).</summary>
    const int SettledFrames = 36000;
    const int MeasuredFrames = 1200;

    public static void RunQuick(TextWriter output)
    {
        // the first pass only lets the JIT settle, so the figures are of steady code
        foreach (var variant in LevelVariant.All) Run(TextWriter.Null, variant, "", walk: true, WarmUpFrames * 5);
        Run(output, LevelVariant.Fresh, "", walk: false, WarmUpFrames);
        Run(output, LevelVariant.Fresh, ", nurse walking", walk: true, WarmUpFrames);
        foreach (var variant in LevelVariant.All)
        {
            Run(output, variant, "", walk: false, WarmUpFrames);
            Run(output, variant, ", nurse walking", walk: true, WarmUpFrames);
            Run(output, variant, ", after 2 min", walk: false, StockedFrames);
            Run(output, variant, ", after 10 min", walk: false, SettledFrames);
        }
        RunBusyCommits(output);
    }

    const float BusySeconds = 180f;

    /// <summary>
    /// Save commits of a busy level: the game plays itself from a fresh save (serving, collecting,
    /// buying) for three minutes of game time; the store counts the flushes that had writes.
    /// </summary>
    static void RunBusyCommits(TextWriter output)
    {
        using var saveDir = new BenchSaveDirectory();
        var world = new World().MakeCurrent();
        var store = new MemoryPrefsStore();
        world.Services.Set<IPrefsStore>(store);
        NurseryGame.Boot(world, new LaunchOptions { Headless = true, InstantAds = true, Seed = 1, SaveDirectory = saveDir.Path, Autoplay = true });
        int frames = (int)(BusySeconds / Dt);
        long commits0 = store.CommitCount;
        for (int i = 0; i < frames; i++) world.RunFrame(Dt);
        double perSecond = (store.CommitCount - commits0) / BusySeconds;
        output.WriteLine(
            $"busy level (autoplay, {BusySeconds:F0} s from a fresh save, {OpenSpots(world)} spots bought): " +
            $"{perSecond:F1} store commits per second, at most one per frame, {world.ExceptionCount} exceptions");
    }

    /// <summary>Everything the save can open: all rooms, every terrain piece and spot, top workers, every room's four bots, the story read.</summary>
    internal static void FullNursery()
    {
        GameController.SettRoomCount(LevelLayout.RoomCount);
        for (int r = 0; r < LevelLayout.RoomCount; r++)
        {
            GameController.SetExtraTerrainReached(r, LevelLayout.TerrainPieces);
            for (int i = 0; i < LevelLayout.SpotsPerRoom; i++) GameController.UnlockBabySpotByIndex(r, i);
            GameController.SettMilkWorkerLevel(r, 6);
            GameController.SettDiaperWorkerLevel(r, 6);
            GameController.SetBabyBotAssistantCount(r, LevelLayout.BotPlaces);
        }
        GameController.SetTotalSpotUnlocked(LevelLayout.RoomCount * LevelLayout.SpotsPerRoom);
        GameController.SetTutoIndex(50);
        // a player this far has read the four story pages: none is open over the level
        GameController.SetIsStory1();
        GameController.SetIsStory2();
        GameController.SetIsStory3();
        GameController.SetIsStory4();
        GameController.SetMyCash(5_000);
    }

    static void Run(TextWriter output, LevelVariant variant, string suffix, bool walk, int warmUpFrames)
    {
        string label = variant.Name + suffix;
        using var saveDir = new BenchSaveDirectory();
        if (variant.Boot(saveDir.Path, headless: true) is not { } booted)
        {
            output.WriteLine($"level frame, {label}: the level never opened");
            return;
        }
        var (world, inPlay) = booted;

        var input = world.Input;
        for (int i = 0; i < warmUpFrames; i++)
        {
            inPlay?.Tick(i);
            Frame(world, input, walk, i);
        }

        var times = new double[MeasuredFrames];
        int allocatingFrames = 0;
        long total0 = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < MeasuredFrames; i++)
        {
            long bytes0 = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            Frame(world, input, walk, warmUpFrames + i);
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds * 1000.0;
            if (GC.GetAllocatedBytesForCurrentThread() != bytes0) allocatingFrames++;
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - total0;

        double mean = times.Average();
        Array.Sort(times);
        double p99 = times[(int)(MeasuredFrames * 0.99)];
        output.WriteLine(
            $"level frame, {label,-38} ({OpenSpots(world),2} spots, {WorkingBots(world),2} bots): {mean,6:F1} µs/frame (p99 {p99,6:F1}), " +
            $"{(double)bytes / MeasuredFrames,7:F1} bytes/frame, {allocatingFrames,4}/{MeasuredFrames} frames allocate, " +
            $"{world.ExceptionCount} exceptions{(inPlay is null ? "" : "; " + inPlay.Summary())}");
    }

    /// <summary>One frame; when walking, the nurse paces up and down in front of her start (two seconds each way).</summary>
    static void Frame(World world, InputState input, bool walk, int frame)
    {
        if (walk && frame % 120 == 0)
        {
            bool up = frame / 120 % 2 == 0;
            input.FeedKey(Key.W, up);
            input.FeedKey(Key.S, !up);
        }
        world.RunFrame(Dt);
    }

    /// <summary>Nurse bots at work: hired and in an open room.</summary>
    static int WorkingBots(World world)
    {
        var bots = new List<NurseBotController>();
        world.CollectAll(bots);
        return bots.Count(b => b.isActiveAndEnabled);
    }

    static int OpenSpots(World world)
    {
        var spots = new List<BabySpotController>();
        world.CollectAll(spots);
        return spots.Count(s => s.isUnlocked);
    }
}
