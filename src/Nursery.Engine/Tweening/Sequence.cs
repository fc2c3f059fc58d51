namespace Nursery.Engine.Tweening;

/// <summary>
/// Tweens and callbacks laid out on one timeline and played as a single tween: build it
/// (Append, Join, Insert, intervals, callbacks), then set loops or callbacks on it.
/// Its parts belong to it from then on; kill the sequence, not its parts.
/// </summary>
/// <remarks>
/// Each frame the parts are placed at the sequence's time in the order they were added
/// (in reverse when playing backwards), and only parts whose place changed are touched, so
/// consecutive moves of one object hand over cleanly: a part reads its start value when the
/// timeline first reaches it.
/// </remarks>
public sealed class Sequence : Tween
{
    readonly List<SequenceEntry> _entries = new();
    float _lastStart;
    double _lastTime;

    internal Sequence() => SetEase(Ease.Linear);

    /// <summary>Adds a tween after everything added so far.</summary>
    public Sequence Append(Tween tween)
    {
        float at = _duration;
        Insert(at, tween);
        _lastStart = at;
        return this;
    }

    /// <summary>Adds a tween that starts together with the last appended one.</summary>
    public Sequence Join(Tween tween) => Insert(_lastStart, tween);

    /// <summary>Adds a tween starting at <paramref name="atPosition"/> seconds into the sequence.</summary>
    public Sequence Insert(float atPosition, Tween tween)
    {
        CheckBuilding();
        if (tween is null || ReferenceEquals(tween, this) || tween.Parent is not null || tween.IsStarted || !tween.IsActive)
            throw new ArgumentException("only a fresh tween that is not in a sequence can be added", nameof(tween));
        tween.Parent = this;
        tween.MakeFinite();
        var e = new SequenceEntry { Tween = tween, Start = MathF.Max(0f, atPosition) };
        e.Length = (float)(tween.Delay + tween.TotalPlay);
        _entries.Add(e);
        _duration = MathF.Max(_duration, e.Start + e.Length);
        return this;
    }

    /// <summary>Adds a pause after everything added so far.</summary>
    public Sequence AppendInterval(float seconds)
    {
        CheckBuilding();
        _lastStart = _duration;
        _duration += MathF.Max(0f, seconds);
        return this;
    }

    /// <summary>Adds a call at the current end of the sequence.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(_duration, callback);

    public Sequence InsertCallback(float atPosition, Action callback)
    {
        CheckBuilding();
        ArgumentNullException.ThrowIfNull(callback);
        _entries.Add(new SequenceEntry { Callback = callback, Start = MathF.Max(0f, atPosition) });
        _duration = MathF.Max(_duration, atPosition);
        return this;
    }

    void CheckBuilding()
    {
        if (IsStarted || !IsActive) throw new InvalidOperationException("a sequence cannot change once it has started");
    }

    internal override bool Capture() => true;

    internal override void Apply(float eased, float linear) => SweepTo(eased * (double)_duration);

    private protected override void OnRoundChanged(int previousRound)
    {
        // play out the end of the round that was left mid-frame, so its parts finish and its
        // callbacks fire; a restart then rewinds every part to its start, last part first
        bool wentForward = LoopType == LoopType.Restart || (previousRound & 1) == 0;
        SweepTo(wentForward ? _duration : -1.0);
        if (LoopType == LoopType.Restart) SweepTo(-1.0);
        _lastTime = Math.Max(0.0, _lastTime);
    }

    private protected override void OnEnded()
    {
        foreach (var e in _entries) e.Tween?.EndWithSequence();
    }

    void SweepTo(double time)
    {
        if (time >= _lastTime)
        {
            for (int i = 0; i < _entries.Count; i++) Visit(_entries[i], time, forward: true);
        }
        else
        {
            for (int i = _entries.Count - 1; i >= 0; i--) Visit(_entries[i], time, forward: false);
        }
        _lastTime = time;
    }

    void Visit(SequenceEntry e, double time, bool forward)
    {
        if (e.Tween is null)
        {
            if (!forward) { if (time < e.Start) e.Fired = false; }
            else if (!e.Fired && time >= e.Start)
            {
                e.Fired = true;
                Runner.World.Guard(e.Callback!, "sequence callback");
            }
            return;
        }
        double local = time < e.Start ? -1.0 : Math.Min(time - e.Start, e.Length);
        if (local == e.LastLocal) return;
        e.LastLocal = local;
        e.Tween.SeekInSequence(local);
    }
}
