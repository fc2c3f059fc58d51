namespace Nursery.Engine.Hosting;

/// <summary>
/// Wall-clock milliseconds of the first frames after the last scene load, the frame that built
/// the scene counted apart: the level must open without a hitch, and a run's overall p99 hides
/// a stall in its first two seconds. The window loop feeds it; the run report carries it.
/// </summary>
public sealed class SceneStartFrames
{
    /// <summary>Two seconds at 60 FPS.</summary>
    public const int DefaultCapacity = 120;

    readonly double[] _ms;

    public SceneStartFrames(int capacity = DefaultCapacity) => _ms = new double[Math.Max(1, capacity)];

    /// <summary>Frames recorded since the last load, at most the capacity.</summary>
    public int Count { get; private set; }

    /// <summary>The frame in which the scene was built (the loading screen's last one), ms; -1 before a load.</summary>
    public double BuildFrameMs { get; private set; } = -1;

    /// <summary>The scene index of the last load; -1 before one.</summary>
    public int Scene { get; private set; } = -1;

    bool _buildFramePending;

    /// <summary>Called from the scene-loaded event: the frame in flight is the build frame, the next ones are recorded.</summary>
    public void SceneLoaded(int scene)
    {
        Scene = scene;
        Count = 0;
        BuildFrameMs = -1;
        MaxAfterFirst = 0;
        _afterFirst = false;
        _buildFramePending = true;
    }

    /// <summary>Called once per frame with its wall time, after the frame is shown.</summary>
    public void Add(double ms)
    {
        if (_buildFramePending)
        {
            BuildFrameMs = ms;
            _buildFramePending = false;
            return;
        }
        if (Scene < 0) return;
        if (_afterFirst) MaxAfterFirst = Math.Max(MaxAfterFirst, ms);
        _afterFirst = true;
        if (Count >= _ms.Length) return;
        _ms[Count++] = ms;
    }

    bool _afterFirst;

    /// <summary>
    /// The slowest frame since the load but its first, however long the run went on (after a
    /// level load the first frame is still under the loading picture: this is the slowest the
    /// player saw), ms.
    /// </summary>
    public double MaxAfterFirst { get; private set; }

    public bool Full => Count >= _ms.Length;

    /// <summary>The slowest recorded frame, ms (0 when none).</summary>
    public double Max => SlowestFrame is int at and >= 0 ? _ms[at] : 0;

    /// <summary>The index of the slowest recorded frame (0 the first frame after the build); -1 when none.</summary>
    public int SlowestFrame
    {
        get
        {
            int at = -1;
            for (int i = 0; i < Count; i++) if (at < 0 || _ms[i] > _ms[at]) at = i;
            return at;
        }
    }

    public double Percentile(double p) => FrameStats.PercentileOf(Frames, p);

    /// <summary>The recorded frames, oldest first.</summary>
    public ReadOnlySpan<double> Frames => _ms.AsSpan(0, Count);
}
