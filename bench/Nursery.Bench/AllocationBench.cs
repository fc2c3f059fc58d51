using System.Diagnostics.Tracing;
using Nursery.Engine;

namespace Nursery.Bench;

/// <summary>
/// What a full nursery allocates once it has settled (<c>-- alloc [flags]</c>): the runtime's
/// allocation samples (one about every 100 KB) counted by type, over a long stretch of play. The
/// level is put in play while it settles; the measured stretch runs the game alone.
/// </summary>
public static class AllocationBench
{
    const float Dt = 1f / 60f;

    sealed class Sampler : EventListener
    {
        public readonly Dictionary<string, int> ByType = new();
        public bool On;

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
                EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1); // GC keyword: AllocationTick
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (!On || e.EventName != "GCAllocationTick_V4" || e.Payload is null) return;
            int i = e.PayloadNames!.IndexOf("TypeName");
            string type = i >= 0 ? e.Payload[i]?.ToString() ?? "?" : "?";
            lock (ByType) ByType[type] = ByType.GetValueOrDefault(type) + 1;
        }
    }

    public static void Run(TextWriter output, LevelVariant variant, int settleFrames = 7200, int frames = 36000)
    {
        using var saveDir = new BenchSaveDirectory();
        using var sampler = new Sampler();
        if (variant.Boot(saveDir.Path, headless: true) is not { } booted)
        {
            output.WriteLine($"{variant.Name}: the level never opened");
            return;
        }
        var (world, inPlay) = booted;
        for (int i = 0; i < settleFrames; i++)
        {
            inPlay?.Tick(i);
            world.RunFrame(Dt);
            if (i % 1200 == 0) output.WriteLine($"  frame {i}: {world.Physics.ColliderCount} colliders");
        }
        long b0 = GC.GetAllocatedBytesForCurrentThread();
        sampler.On = true;
        for (int i = 0; i < frames; i++) world.RunFrame(Dt);
        sampler.On = false;
        output.WriteLine($"  frame {settleFrames + frames}: {world.Physics.ColliderCount} colliders");
        double perFrame = (double)(GC.GetAllocatedBytesForCurrentThread() - b0) / frames;
        output.WriteLine($"{variant.Name}, {frames} frames after {settleFrames}: {perFrame:F1} bytes/frame; {inPlay?.Summary()}; allocation samples by type:");
        lock (sampler.ByType)
            foreach (var (type, n) in sampler.ByType.OrderByDescending(kv => kv.Value))
                output.WriteLine($"  {n,5}  {type}");
    }
}
