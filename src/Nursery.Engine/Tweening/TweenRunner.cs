using System.Numerics;

namespace Nursery.Engine.Tweening;

/// <summary>
/// The world's tweens (<c>World.Current.Tweens</c>). The world advances them after the
/// routines each frame, in creation order; game code makes them through the transform
/// extensions or the <see cref="Tweens"/> facade.
/// </summary>
/// <remarks>
/// Each tween's step runs isolated: a throwing setter or callback is logged and counted, the
/// faulty tween ends and the others go on. Ended tweens leave the list at the end of the
/// step, compacted in place; those marked recyclable go back to a pool, so fire-and-forget
/// effects cost no allocation once warmed up. A frame with nothing new allocates nothing.
/// </remarks>
public sealed class TweenRunner
{
    const int MaxPooled = 256;

    readonly World _world;
    readonly List<Tween> _tweens = new(64);
    readonly Stack<TransformTween> _freeTransform = new();
    readonly Stack<FloatTween> _freeFloat = new();
    readonly Stack<IntervalTween> _freeInterval = new();
    readonly Action _stepCurrent;
    Tween? _current;
    float _scaledDt, _unscaledDt;
    bool _faulted, _advancing;

    public TweenRunner(World world)
    {
        _world = world;
        _stepCurrent = StepCurrent;
    }

    internal World World => _world;

    /// <summary>Tweens that have not ended (parts of sequences are counted with their sequence).</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var t in _tweens)
                if (t.IsActive && t.Parent is null) n++;
            return n;
        }
    }

    // ---- making tweens ----

    /// <summary>Tweens any float from its value when the tween starts to <paramref name="endValue"/>.</summary>
    public Tween To(Func<float> getter, Action<float> setter, float endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var t = _freeFloat.Count > 0 ? _freeFloat.Pop() : new FloatTween();
        t.Init(this, duration);
        t.Setup(getter, setter, endValue);
        return Add(t);
    }

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of game time; dropped silently if <paramref name="target"/> is destroyed first.</summary>
    public Tween Delay(float seconds, Action action, object? target = null)
    {
        ArgumentNullException.ThrowIfNull(action);
        var t = _freeInterval.Count > 0 ? _freeInterval.Pop() : new IntervalTween();
        t.Init(this, seconds);
        t.SetTarget(target).OnComplete(action);
        return Add(t);
    }

    /// <summary>An empty sequence to fill with Append, Join and friends.</summary>
    public Sequence CreateSequence()
    {
        var s = new Sequence();
        s.Init(this, 0f);
        Add(s);
        return s;
    }

    internal Tween NewTransformTween(TransformTweenKind kind, Transform transform, Vector3 end, float duration, float height = 0f, int count = 1)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var t = _freeTransform.Count > 0 ? _freeTransform.Pop() : new TransformTween();
        t.Init(this, duration);
        t.Setup(kind, transform, end, height, count);
        return Add(t);
    }

    Tween Add(Tween t)
    {
        _tweens.Add(t);
        return t;
    }

    // ---- finding and killing ----

    /// <summary>Ends every tween whose target or id is <paramref name="target"/> (a game object also matches its transform's tweens).</summary>
    public int KillTweensOf(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        int killed = 0;
        // completing can run callbacks that add tweens; those are new and stay
        int n = _tweens.Count;
        for (int i = 0; i < n; i++)
        {
            var t = _tweens[i];
            if (!t.IsActive || t.Parent is not null || !Matches(t, target)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>True while some tween runs on <paramref name="target"/>.</summary>
    public bool IsTweening(object target)
    {
        foreach (var t in _tweens)
            if (t.IsActive && t.Parent is null && Matches(t, target)) return true;
        return false;
    }

    public void KillAll(bool complete = false)
    {
        int n = _tweens.Count;
        for (int i = 0; i < n; i++)
            if (_tweens[i].Parent is null) _tweens[i].Kill(complete);
    }

    static bool Matches(Tween t, object target)
    {
        if (ReferenceEquals(t.Target, target)) return true;
        if (t.Id is not null && t.Id.Equals(target)) return true;
        return target is GameObject go && !go.IsDestroyed && ReferenceEquals(t.Target, go.transform);
    }

    // ---- the world's calls ----

    internal void Advance(float scaledDt, float unscaledDt)
    {
        if (_tweens.Count == 0) return;
        _scaledDt = scaledDt;
        _unscaledDt = unscaledDt;
        _advancing = true;
        // tweens made by callbacks during this step wait for the next frame
        int n = _tweens.Count;
        for (int i = 0; i < n; i++)
        {
            var t = _tweens[i];
            if (!t.IsPlaying || t.Parent is not null) continue;
            _current = t;
            _faulted = false;
            _world.Guard(_stepCurrent, "tween");
            if (_faulted) t.MarkKilled();
        }
        _current = null;
        _advancing = false;
        Compact();
    }

    void StepCurrent()
    {
        var t = _current!;
        _faulted = true;
        t.Step(t.IsUnscaled ? _unscaledDt : _scaledDt);
        _faulted = false;
    }

    /// <summary>Ends the tweens whose target was destroyed (scene changes).</summary>
    internal void KillDead()
    {
        foreach (var t in _tweens)
            if (t.IsActive && t.TargetGone) t.MarkKilled();
        if (!_advancing) Compact();
    }

    void Compact()
    {
        int w = 0;
        for (int r = 0; r < _tweens.Count; r++)
        {
            var t = _tweens[r];
            if (t.IsActive && t.Parent is null) { _tweens[w++] = t; continue; }
            if (t.Parent is null && t.Recyclable) Recycle(t);
        }
        if (w < _tweens.Count) _tweens.RemoveRange(w, _tweens.Count - w);
    }

    void Recycle(Tween t)
    {
        t.Reset();
        switch (t)
        {
            case TransformTween tt when _freeTransform.Count < MaxPooled: _freeTransform.Push(tt); break;
            case FloatTween ft when _freeFloat.Count < MaxPooled: _freeFloat.Push(ft); break;
            case IntervalTween it when _freeInterval.Count < MaxPooled: _freeInterval.Push(it); break;
        }
    }
}
