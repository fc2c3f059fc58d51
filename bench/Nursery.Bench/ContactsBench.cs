/*
 * Measures one physics step over a floor of wandering trigger colliders, either under
 * BenchmarkDotNet or in a hand-timed loop that prints its own figures. Build makes the world and
 * fills three arrays that share one index per mover. Wander steers each mover through them, and
 * Physics.Step must follow it to act on those moves. Both routes warm up first; the
 * BenchmarkDotNet figure includes Wander, while the hand-timed one covers the step alone.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Nursery.Engine;

namespace Nursery.Bench;

/// <summary>
/// One physics step with many moving trigger colliders (spheres and boxes, a third of them on
/// bodies) wandering a floor, about one contact each. Budget: 1,000 triggers in 0.5 ms a step,
/// nothing allocated in steady state.
/// </summary>
[MemoryDiagnoser]
public class ContactsBench
{
    const float Step = 0.02f;
    const float Density = 0.3f;   // colliders per square unit
    const int WarmUpSteps = 300;
    const int QuickSteps = 2000;

    sealed class Counter : Behaviour
    {
        public int Enters, Exits;
        protected override void OnTriggerEnter(Collider other) => Enters++;
        protected override void OnTriggerExit(Collider other) => Exits++;
    }

    [Params(100, 1_000)]
    public int Colliders;

    World _world = null!;
    Transform[] _movers = [];
    /// <summary>
    /// Null where the mover has no Rigidbody; Wander chooses how to move it by this.
    /// </summary>
    Rigidbody?[] _bodies = [];
    Vector3[] _velocity = [];
    float _half;

    [GlobalSetup]
    public void Setup()
    {
        Build(Colliders, seed: 7);
        for (int i = 0; i < WarmUpSteps; i++) Advance();
    }

    [Benchmark]
    public void PhysicsStep()
    {
        Wander();
        _world.Physics.Step(Step);
    }

    void Build(int count, int seed)
    {
        _world = new World().MakeCurrent();
        var rng = new Random(seed);
        // The floor's area is count / Density, so crowding stays the same at any count: 1,000
        // colliders need 3,333 square units, a side of 57.7 and a half side of 28.9.
        _half = MathF.Sqrt(count / Density) * 0.5f;
        _movers = new Transform[count];
        _bodies = new Rigidbody?[count];
        _velocity = new Vector3[count];
        for (int i = 0; i < count; i++)
        {
            var go = new GameObject("t" + i);
            go.transform.position = new Vector3(Range(rng, -_half, _half), 0.5f, Range(rng, -_half, _half));
            if (i % 2 == 0)
            {
                var s = go.AddComponent<SphereCollider>();
                s.radius = Range(rng, 0.3f, 0.6f);
                s.isTrigger = true;
            }
            else
            {
                go.transform.rotation = MathX.Euler(0f, Range(rng, 0f, 90f), 0f);
                var b = go.AddComponent<BoxCollider>();
                b.size = new Vector3(Range(rng, 0.5f, 1f), 1f, Range(rng, 0.5f, 1f));
                b.isTrigger = true;
            }
            float angle = Range(rng, 0f, MathF.Tau), speed = Range(rng, 0.5f, 3f);
            _velocity[i] = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * speed;
            if (i % 3 == 0)
            {
                var rb = go.AddComponent<Rigidbody>();
                // Bodies fall on i = 0, 3, 6, 9 and so on: the even ones are kinematic spheres,
                // the odd ones dynamic boxes.
                rb.isKinematic = i % 2 == 0;
                rb.velocity = _velocity[i];
                _bodies[i] = rb;
            }
            // One mover in four counts, so the printed callback figure covers only these, which
            // are spheres because i is even.
            if (i % 4 == 0) go.AddComponent<Counter>();
            _movers[i] = go.transform;
        }
        // solid walls round the floor: static colliders filed once
        for (int k = 0; k < 4; k++)
        {
            var wall = new GameObject("wall" + k);
            // k = 0 and 1 stand at +_half and -_half on X and run along Z; k = 2 and 3 do the same
            // on Z and run along X.
            float along = k < 2 ? _half : 0f, across = k < 2 ? 0f : _half;
            wall.transform.position = new Vector3((k % 2 == 0 ? 1 : -1) * along, 1f, (k % 2 == 0 ? 1 : -1) * across);
            wall.AddComponent<BoxCollider>().size = k < 2 ? new Vector3(0.2f, 2f, 2f * _half) : new Vector3(2f * _half, 2f, 0.2f);
        }
    }

    /// <summary>What game code would do between steps: steer the kinematic ones, move the plain ones, bounce at the edge.</summary>
    void Wander()
    {
        for (int i = 0; i < _movers.Length; i++)
        {
            var t = _movers[i];
            var p = t.position;
            var v = _velocity[i];
            // Turns only a mover heading outward. Without the sign test, one still in the 1-unit
            // edge band after turning would flip again on the next step: at X = 28.5 with v.X = 2
            // it flips to -2, the next product is negative, and it keeps going inward.
            if (MathF.Abs(p.X) > _half - 1f && p.X * v.X > 0f) v.X = -v.X;
            if (MathF.Abs(p.Z) > _half - 1f && p.Z * v.Z > 0f) v.Z = -v.Z;
            _velocity[i] = v;
            var rb = _bodies[i];
            // A dynamic body gets only its velocity, and the step does the moving.
            if (rb is null) t.position = p + v * Step;
            else if (rb.isKinematic) rb.MovePosition(p + v * Step);
            else rb.velocity = v;
        }
    }

    void Advance()
    {
        Wander();
        _world.Physics.Step(Step);
    }

    /// <summary>
    /// A running total since Build, so callers subtract two readings.
    /// </summary>
    long Heard()
    {
        long n = 0;
        foreach (var t in _movers)
            if (t.gameObject.GetComponent<Counter>() is { } c) n += c.Enters + c.Exits;
        return n;
    }

    static float Range(Random rng, float min, float max) => min + (float)rng.NextDouble() * (max - min);

    /// <summary>Times physics steps by hand for 100 and 1,000 triggers and prints µs and bytes per step.</summary>
    public static void RunQuick(TextWriter output)
    {
        foreach (int count in new[] { 100, 1_000 })
        {
            var bench = new ContactsBench();
            bench.Build(count, seed: 7);
            // long enough for the JIT to settle on optimised code
            var warm = Stopwatch.StartNew();
            // Runs until both limits are met: at least 300 steps and at least 1.5 s.
            for (int i = 0; i < WarmUpSteps || warm.ElapsedMilliseconds < 1500; i++) bench.Advance();

            long heardBefore = bench.Heard();
            var ticks = new long[QuickSteps];
            long bytes = 0, contacts = 0;
            for (int i = 0; i < QuickSteps; i++)
            {
                bench.Wander();
                // The byte counter is read outside the two timestamps, so reading it adds nothing
                // to the step's time.
                long before = GC.GetAllocatedBytesForCurrentThread();
                long start = Stopwatch.GetTimestamp();
                bench._world.Physics.Step(Step);
                ticks[i] = Stopwatch.GetTimestamp() - start;
                bytes += GC.GetAllocatedBytesForCurrentThread() - before;
                contacts += bench._world.Physics.ContactCount;
            }
            double callbacks = (bench.Heard() - heardBefore) / (double)QuickSteps;

            Array.Sort(ticks);
            double mean = 0;
            foreach (long t in ticks) mean += t;
            mean = mean * 1e6 / Stopwatch.Frequency / QuickSteps;
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"contacts ({count} moving triggers, {contacts / QuickSteps} in contact): mean {mean:F1} µs/step, p50 {Us(ticks, 0.5):F1} µs, p99 {Us(ticks, 0.99):F1} µs, {(double)bytes / QuickSteps:F1} B/step, {callbacks:F1} callbacks/step"));
        }
    }

    static double Us(long[] sorted, double quantile)
    {
        // Nearest rank in an ascending, non-empty array: with 2,000 samples p99 is index 1980 - 1
        // = 1979. The clamp turns the -1 of quantile 0 into 0.
        int index = (int)Math.Ceiling(quantile * sorted.Length) - 1;
        return sorted[Math.Clamp(index, 0, sorted.Length - 1)] * 1e6 / Stopwatch.Frequency;
    }
}
