using Nursery.Engine;
using Nursery.Game.Core.Saves;

namespace Nursery.Game.Core;

/// <summary>
/// How a long run went over time, for the run report: the game time at which each universe was
/// reached, the wallet every few game minutes, the managed heap at a few marks, and the frame
/// time p99 of the run's first and last minutes. The host calls it once a frame; it keeps fixed
/// buffers and allocates only when it takes a sample.
/// </summary>
public sealed class RunTimeline
{
    /// <summary>Game seconds between two samples of the wallet.</summary>
    public const float CashEvery = 300f;
    /// <summary>Game minutes at which the heap is measured (after a full collection).</summary>
    public static readonly int[] HeapMinutes = { 5, 30, 60 };
    /// <summary>Game seconds of the start and of the end whose frame times are compared.</summary>
    public const float WindowSeconds = 300f;
    /// <summary>Game seconds between two looks at the universe index.</summary>
    const float UniverseEvery = 1f;

    readonly float[] _first, _last;
    int _firstCount, _lastCount, _lastNext;
    readonly List<(int Universe, float At)> _universes = new();
    readonly List<int> _cash = new();
    readonly List<(int Minute, double Mb)> _heap = new();
    // game time counted in frames: a float sum of 1/60 s drifts by seconds over an hour
    long _frames;
    double _time;
    float _nextCash, _nextUniverse;
    int _nextHeap;
    readonly bool _measureHeap;

    /// <param name="frameDelta">Game seconds per frame (sizes the start and end windows).</param>
    /// <param name="measureHeap">Take the heap samples (each forces a full collection).</param>
    public RunTimeline(float frameDelta, bool measureHeap = true)
    {
        int frames = Math.Max(1, (int)MathF.Ceiling(WindowSeconds / Math.Max(frameDelta, 1e-4f)));
        _first = new float[frames];
        _last = new float[frames];
        _measureHeap = measureHeap;
    }

    /// <summary>Game seconds recorded so far.</summary>
    public double GameSeconds => _time;

    /// <summary>Once after every frame: the frame's game seconds and its cost in milliseconds.</summary>
    public void AfterFrame(World world, float dt, double frameMs)
    {
        if (_firstCount < _first.Length) _first[_firstCount++] = (float)frameMs;
        _last[_lastNext] = (float)frameMs;
        _lastNext = (_lastNext + 1) % _last.Length;
        if (_lastCount < _last.Length) _lastCount++;

        double before = _time;
        _time = ++_frames * (double)dt;
        if (_time >= _nextUniverse)
        {
            _nextUniverse = (float)_time + UniverseEvery;
            int u = UniverseNow(world);
            if (_universes.Count == 0 || _universes[^1].Universe != u) _universes.Add((u, (float)before));
        }
        if (_time >= _nextCash)
        {
            _nextCash += CashEvery;
            _cash.Add(RunSummary.CashOf(world));
        }
        if (_measureHeap && _nextHeap < HeapMinutes.Length && _time >= HeapMinutes[_nextHeap] * 60.0 - 1e-6)
        {
            _heap.Add((HeapMinutes[_nextHeap], Math.Round(GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024.0), 1)));
            _nextHeap++;
        }
    }

    static int UniverseNow(World world)
    {
        world.MakeCurrent();
        return GameProgress.Current.UniverseIndex;
    }

    /// <summary>The report's fields: universe_times, cash_curve, heap_mb, frame_p99_ms.</summary>
    public IReadOnlyDictionary<string, object> Fields()
    {
        var universes = new List<Dictionary<string, object>>(_universes.Count);
        for (int i = 0; i < _universes.Count; i++)
        {
            var (u, at) = _universes[i];
            var entry = new Dictionary<string, object> { ["universe"] = u, ["reached_s"] = MathF.Round(at) };
            // the last one is still being played when the run ends
            if (i + 1 < _universes.Count) entry["took_s"] = MathF.Round(_universes[i + 1].At - at);
            universes.Add(entry);
        }
        var d = new Dictionary<string, object>
        {
            ["game_seconds"] = Math.Round(_time),
            ["universe_times"] = universes,
            ["cash_curve"] = new Dictionary<string, object> { ["every_s"] = CashEvery, ["cash"] = _cash.ToArray() },
            ["frame_p99_ms"] = new Dictionary<string, double>
            {
                ["first_5min"] = Math.Round(P99(_first, _firstCount), 4),
                ["last_5min"] = Math.Round(P99(_last, _lastCount), 4),
            },
        };
        if (_heap.Count > 0)
        {
            var heap = new Dictionary<string, double>();
            foreach (var (minute, mb) in _heap) heap[minute + "min"] = mb;
            d["heap_mb"] = heap;
        }
        return d;
    }

    static double P99(float[] ms, int count)
    {
        if (count == 0) return 0;
        var sorted = new float[count];
        Array.Copy(ms, sorted, count);
        Array.Sort(sorted);
        int i = (int)Math.Ceiling(0.99 * count) - 1;
        return sorted[Math.Clamp(i, 0, count - 1)];
    }
}
