/*
 * Builds a world of game objects that each carry one updating and one idle component, then
 * measures whole frames of it, through BenchmarkDotNet or in a hand-timed loop that prints its
 * figures.
 */
using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using Nursery.Engine;

namespace Nursery.Bench;

/// <summary>Per-frame cost of dispatching Update to many components.</summary>
[MemoryDiagnoser]
public class FrameLoopBench
{
    sealed class Spinner : Behaviour
    {
        public float Angle;
        protected override void Update() => Angle += Time.deltaTime * 90f;
    }

    sealed class Idle : Behaviour { }

    [Params(1_000, 10_000)]
    public int Components;

    World _world = null!;

    [GlobalSetup]
    public void Setup() => _world = Build(Components);

    [Benchmark]
    public void Frame() => _world.RunFrame(1f / 60f);

    static World Build(int count)
    {
        var w = new World().MakeCurrent();
        for (int i = 0; i < count; i++)
        {
            var go = new GameObject("c" + i);
            go.AddComponent<Spinner>();
            go.AddComponent<Idle>(); // costs nothing: it overrides no callback
        }
        // Ten frames run here so that first-frame work of the new components falls outside the
        // measurement on either route; RunQuick adds 200 more before it starts timing.
        for (int i = 0; i < 10; i++) w.RunFrame(1f / 60f);
        return w;
    }

    public static void RunQuick(TextWriter output)
    {
        foreach (int n in new[] { 1_000, 10_000 })
        {
            var w = Build(n);
            const int frames = 2000;
            for (int i = 0; i < 200; i++) w.RunFrame(1f / 60f);
            long bytes0 = GC.GetAllocatedBytesForCurrentThread();
            var sw = Stopwatch.StartNew();
            for (int i = 0; i < frames; i++) w.RunFrame(1f / 60f);
            sw.Stop();
            // Counts this thread's allocations only, and is read after the watch stops so that the
            // reading itself isn't timed.
            long bytes = GC.GetAllocatedBytesForCurrentThread() - bytes0;
            output.WriteLine($"frame loop, {n,6} updating components: {sw.Elapsed.TotalMilliseconds * 1000 / frames,8:F1} µs/frame, {(double)bytes / frames,6:F1} bytes/frame");
        }
    }
}
