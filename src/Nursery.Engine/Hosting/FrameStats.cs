using System.Runtime.InteropServices;

namespace Nursery.Engine.Hosting;

/// <summary>Milliseconds per frame, kept for the run report (mean, p50, p99, max).</summary>
public sealed class FrameStats
{
    readonly List<double> _ms = new(4096);

    public int Count => _ms.Count;

    public void Add(double ms) => _ms.Add(ms);

    /// <summary>Makes room for this many frames at once, so a long run's samples do not grow the heap as it goes.</summary>
    public void Reserve(int frames) => _ms.EnsureCapacity(frames);

    /// <summary>The latest frame's milliseconds (0 before the first).</summary>
    public double Last => _ms.Count == 0 ? 0 : _ms[^1];

    public double Mean => _ms.Count == 0 ? 0 : _ms.Average();

    public double Max => _ms.Count == 0 ? 0 : _ms.Max();

    public double Percentile(double p) => PercentileOf(CollectionsMarshal.AsSpan(_ms), p);

    /// <summary>The <paramref name="p"/>th percentile (nearest rank) of <paramref name="ms"/>, 0 when empty; the samples stay as they are.</summary>
    public static double PercentileOf(ReadOnlySpan<double> ms, double p)
    {
        if (ms.IsEmpty) return 0;
        var sorted = ms.ToArray();
        Array.Sort(sorted);
        int i = (int)Math.Ceiling(p / 100.0 * sorted.Length) - 1;
        return sorted[Math.Clamp(i, 0, sorted.Length - 1)];
    }
}
