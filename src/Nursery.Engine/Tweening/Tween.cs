namespace Nursery.Engine.Tweening;

/// <summary>
/// One running animation of a value toward an end over time. Made by the transform
/// extensions (<see cref="TransformTweenExtensions"/>) or the <see cref="Tweens"/> facade and
/// configured with the fluent setters right after creation; the world's
/// <see cref="TweenRunner"/> advances it after the routines each frame.
/// </summary>
/// <remarks>
/// The start value is read when the tween first runs (after its delay), so a tween made
/// while something else still moves the object starts from wherever it is by then.
/// Settings that shape the start (delay, relative) have no effect once it has started.
/// </remarks>
public abstract class Tween
{
    /// <summary>Ease of a tween nobody set one for.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    // float sums of frame deltas fall a hair short of the duration; count that as the end
    const double EndSnap = 1e-5;

    internal TweenRunner Runner = null!;
    internal Sequence? Parent;
    internal bool Recyclable;

    private protected float _duration;
    float _delay;
    int _loops = 1;
    LoopType _loopType;
    Ease _ease = DefaultEase;
    bool _unscaled, _relative, _paused;
    object? _id, _target;
    Action? _onComplete, _onUpdate;

    float _delayLeft;
    double _played;
    bool _started, _done, _killed, _reachedEnd;
    int _renderedLoop;

    private protected Tween() { }

    public float Duration => _duration;
    public float Delay => _delay;
    /// <summary>Number of rounds; -1 loops until killed.</summary>
    public int Loops => _loops;
    public LoopType LoopType => _loopType;
    public Ease Ease => _ease;
    public object? Id => _id;
    public object? Target => _target;
    public bool IsRelative => _relative;
    /// <summary>True when the tween runs on unscaled time (keeps going at time scale 0).</summary>
    public bool IsUnscaled => _unscaled;

    /// <summary>Neither finished nor killed.</summary>
    public bool IsActive => !_done && !_killed;

    /// <summary>Active and not paused.</summary>
    public bool IsPlaying => IsActive && !_paused;

    /// <summary>True once the delay is over and the start value was read.</summary>
    public bool IsStarted => _started;

    /// <summary>Seconds played after the delay, over all rounds.</summary>
    public float Elapsed => (float)_played;

    // ---- fluent setup ----

    public Tween SetEase(Ease ease) { _ease = ease; return this; }

    /// <summary>Seconds to wait before the tween starts (once, not per round).</summary>
    public Tween SetDelay(float seconds)
    {
        if (!_started && Parent is null) _delay = _delayLeft = MathF.Max(0f, seconds);
        return this;
    }

    /// <summary>Runs on unscaled time (menus and popups that animate while the game is paused), or on game time.</summary>
    public Tween SetUpdate(bool unscaled) { _unscaled = unscaled; return this; }

    /// <summary>Plays <paramref name="count"/> rounds (-1: until killed).</summary>
    public Tween SetLoops(int count, LoopType loopType = LoopType.Restart)
    {
        if (Parent is not null || _started) return this;
        _loops = count < 0 ? -1 : Math.Max(1, count);
        _loopType = loopType;
        return this;
    }

    /// <summary>The end value is an offset from the start value instead of a place.</summary>
    public Tween SetRelative(bool relative = true)
    {
        if (!_started) _relative = relative;
        return this;
    }

    public Tween SetId(object? id) { _id = id; return this; }

    /// <summary>The object <see cref="TweenRunner.KillTweensOf"/> finds this tween by; a destroyed engine object ends it silently.</summary>
    public Tween SetTarget(object? target) { _target = target; return this; }

    /// <summary>Called once when the tween reaches its end (or is killed with complete). Runs isolated.</summary>
    public Tween OnComplete(Action? action) { _onComplete = action; return this; }

    /// <summary>Called each frame the tween moved. Runs isolated.</summary>
    public Tween OnUpdate(Action? action) { _onUpdate = action; return this; }

    /// <summary>
    /// Lets the runner reuse this tween object once it has ended. Only for fire-and-forget
    /// tweens: the caller must not keep the reference, since it will belong to a later tween.
    /// </summary>
    public Tween SetRecyclable() { Recyclable = true; return this; }

    public Tween Pause() { _paused = true; return this; }

    public Tween Play() { _paused = false; return this; }

    /// <summary>Ends the tween. With <paramref name="complete"/> it first jumps to its end and calls on-complete.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete && Parent is null && !TargetGone && (_started || Begin()))
        {
            _played = EndOfRun();
            Render(atEnd: true);
            Finish();
            return;
        }
        MarkKilled();
    }

    // ---- what each kind of tween supplies ----

    /// <summary>Reads the start value; false when the target is gone.</summary>
    internal abstract bool Capture();

    /// <summary>Shows the tween at eased progress <paramref name="eased"/> (exactly 1 at the end) and linear progress <paramref name="linear"/>.</summary>
    internal abstract void Apply(float eased, float linear);

    internal virtual bool TargetGone => _target is EngineObject o && o.IsDestroyed;

    /// <summary>Called when play moves into another round, before it is shown (sequences finish the old round first).</summary>
    private protected virtual void OnRoundChanged(int previousRound) { }

    /// <summary>Called once when the tween finishes or is killed.</summary>
    private protected virtual void OnEnded() { }

    // ---- running ----

    internal void Init(TweenRunner runner, float duration)
    {
        Runner = runner;
        _duration = MathF.Max(0f, duration);
    }

    /// <summary>Clears everything so a recycled object starts as a fresh tween.</summary>
    internal virtual void Reset()
    {
        Runner = null!;
        Parent = null;
        Recyclable = false;
        _duration = _delay = _delayLeft = 0f;
        _loops = 1;
        _loopType = LoopType.Restart;
        _ease = DefaultEase;
        _unscaled = _relative = _paused = false;
        _id = _target = null;
        _onComplete = _onUpdate = null;
        _played = 0;
        _started = _done = _killed = _reachedEnd = false;
        _renderedLoop = 0;
    }

    /// <summary>Seconds of play after the delay until the end; infinity when looping forever.</summary>
    internal double TotalPlay => _duration <= 0f ? 0.0 : _loops < 0 ? double.PositiveInfinity : (double)_duration * _loops;

    /// <summary>A top-level step by this frame's delta (the runner picks scaled or unscaled).</summary>
    internal void Step(float dt)
    {
        if (!IsActive || _paused) return;
        if (TargetGone) { MarkKilled(); return; }
        if (dt <= 0f) return;
        if (!_started)
        {
            _delayLeft -= dt;
            if (_delayLeft > 1e-6f) return;
            dt = MathF.Max(0f, -_delayLeft);
            _delayLeft = 0f;
            if (!Begin()) return;
        }
        double total = TotalPlay;
        _played += dt;
        if (total - _played < EndSnap) _played = total;
        Render();
        if (_onUpdate is not null) Runner.World.Guard(_onUpdate, "tween on-update");
        if (IsActive && _played >= total) Finish();
    }

    /// <summary>
    /// Places a tween that belongs to a sequence at <paramref name="local"/> seconds into its
    /// slot (delay included; negative: the sequence has not reached it yet).
    /// </summary>
    internal void SeekInSequence(double local)
    {
        if (!IsActive) return;
        if (TargetGone) { MarkKilled(); return; }
        if (!_started)
        {
            if (local < _delay) return;
            if (!Begin()) return;
        }
        double total = TotalPlay;
        _played = Math.Clamp(local - _delay, 0.0, total);
        if (total - _played < EndSnap) _played = total;
        Render();
        if (_onUpdate is not null) Runner.World.Guard(_onUpdate, "tween on-update");
        if (!IsActive) return;
        if (_played < total) { _reachedEnd = false; return; }
        if (_reachedEnd) return;
        _reachedEnd = true;
        if (_onComplete is not null) Runner.World.Guard(_onComplete, "tween on-complete");
    }

    /// <summary>Ends a tween without callbacks (target gone, fault, owner sequence ended).</summary>
    internal void MarkKilled()
    {
        if (!IsActive) return;
        _killed = true;
        OnEnded();
    }

    /// <summary>A part of a sequence ends with the sequence.</summary>
    internal void EndWithSequence()
    {
        if (!IsActive) return;
        _done = true;
        OnEnded();
    }

    /// <summary>Keeps a tween inside a sequence to finite rounds, so its slot has a length.</summary>
    internal void MakeFinite()
    {
        if (_loops < 0) _loops = 1;
    }

    bool Begin()
    {
        _started = true;
        if (Capture()) return true;
        MarkKilled();
        return false;
    }

    void Finish()
    {
        _done = true;
        OnEnded();
        if (_onComplete is not null) Runner.World.Guard(_onComplete, "tween on-complete");
    }

    // where Kill(complete) jumps to: the end, or the end of this round when looping forever
    double EndOfRun()
    {
        double total = TotalPlay;
        if (!double.IsInfinity(total)) return total;
        double rounds = Math.Ceiling(_played / _duration);
        return Math.Max(1.0, rounds) * _duration;
    }

    /// <summary>Shows the tween at its play position; <paramref name="atEnd"/> shows the end of the current round.</summary>
    void Render(bool atEnd = false)
    {
        float linear;
        int round;
        double rounds = _duration <= 0f ? 1.0 : _played / _duration;
        double whole = Math.Round(rounds);
        if (Math.Abs(rounds - whole) * _duration < EndSnap) rounds = whole;
        if (rounds <= 0.0 && !atEnd)
        {
            round = 0;
            linear = 0f;
        }
        else
        {
            // a time exactly on a boundary shows the end of the round before it
            round = Math.Max(0, (int)Math.Ceiling(rounds) - 1);
            linear = atEnd || _played >= TotalPlay ? 1f : MathF.Min(1f, (float)(rounds - round));
        }
        if (_loopType == LoopType.Yoyo && (round & 1) == 1) linear = 1f - linear;
        if (round != _renderedLoop)
        {
            int previous = _renderedLoop;
            _renderedLoop = round;
            OnRoundChanged(previous);
        }
        Apply(Easing.Evaluate(_ease, linear), linear);
    }
}
