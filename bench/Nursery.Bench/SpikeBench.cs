using System.Diagnostics;

namespace Nursery.Bench;

/// <summary>
/// The slow frames of a full nursery, headless at 60 Hz: every frame over a threshold after the
/// level has opened, with the collections that ran inside it (kind, pause, what survived), then
/// the mean and p99. It tells a stop of the game (a blocking collection, first-time work) from a
/// busy machine taking the core away (a slow frame with no collection and no allocation).
/// </summary>
public static class SpikeBench
{
    const float Dt = 1f / 60f;
    const double SlowMs = 5;
    const int ListedFrames = 60;

    /// <summary>-- spikes [frames] [autoplay]</summary>
    public static void Run(TextWriter output, int frames, bool autoplay)
    {
        using var saveDir = new BenchSaveDirectory();
        // the full nursery as the save holds it: nothing put in play beyond what the game does itself
        if ((LevelVariant.Default with { PutInPlay = false }).Boot(saveDir.Path, headless: true, autoplay) is not { } booted)
        {
            output.WriteLine("spikes: the level never opened");
            return;
        }
        var world = booted.World;

        var times = new double[frames];
        int listed = 0;
        for (int i = 0; i < frames; i++)
        {
            int gcs0 = GC.CollectionCount(0);
            long bytes0 = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            world.RunFrame(Dt);
            double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            times[i] = ms;
            if (ms <= SlowMs || listed++ >= ListedFrames) continue;
            int gcs = GC.CollectionCount(0) - gcs0;
            output.WriteLine($"frame {i}: {ms:F1} ms, {GC.GetAllocatedBytesForCurrentThread() - bytes0} bytes, {gcs} collections{(gcs > 0 ? " " + LastCollection() : "")}");
        }
        Array.Sort(times);
        output.WriteLine(
            $"spikes, full nursery{(autoplay ? ", autoplay" : "")}, {frames} frames: mean {times.Average():F2} ms, " +
            $"p99 {times[(int)(frames * 0.99)]:F2} ms, {times.Count(t => t > SlowMs)} over {SlowMs} ms, " +
            $"collections gen0/1/2 {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)}, {world.ExceptionCount} exceptions");
    }

    static string LastCollection()
    {
        var g = GC.GetGCMemoryInfo(GCKind.Any);
        return $"(last: gen{g.Generation}{(g.Compacted ? " compacting" : "")}{(g.Concurrent ? " background" : " blocking")}, " +
            $"pause {g.PauseDurations[0].TotalMilliseconds:F1} ms, {g.PromotedBytes / 1e6:F1} MB survived, " +
            $"gen1 before {g.GenerationInfo[1].SizeBeforeBytes / 1e6:F1} MB, gen2 before {g.GenerationInfo[2].SizeBeforeBytes / 1e6:F1} MB)";
    }
}
