namespace Nursery.Engine.Animation;

/// <summary>
/// Which procedural animation set a character plays ("idle", "walk", "run", "carry", "crawl",
/// "cry", "drink", "clap", "happy", "lift", ...), how fast, and how far into it. It poses
/// nothing itself: the character's visual code reads it each LateUpdate and poses the parts,
/// blending from <see cref="previousSet"/> while <see cref="blendWeight"/> is below 1.
/// Game code swaps sets and speed, and keeps named parameters here for the pose code.
/// </summary>
public sealed class Animator : Behaviour
{
    /// <summary>Set played when nothing else was asked for.</summary>
    public const string DefaultSet = "idle";

    /// <summary>Playback speed: 1 is normal, 0 holds the pose, 2 plays twice as fast.</summary>
    public float speed = 1f;

    /// <summary>Seconds one cycle of a set lasts at speed 1; <see cref="normalizedTime"/> counts cycles of it.</summary>
    public float cycleLength = 1f;

    string _set = DefaultSet;
    string? _previousSet;
    float _time, _previousTime;
    float _blend = 1f, _fadeSeconds;

    readonly Dictionary<string, float> _floats = new();
    readonly Dictionary<string, bool> _bools = new();
    readonly Dictionary<string, bool> _triggers = new();

    /// <summary>The set playing now.</summary>
    public string animationSet => _set;

    /// <summary>The set being faded out during a cross-fade, or null.</summary>
    public string? previousSet => _previousSet;

    /// <summary>Weight of <see cref="animationSet"/> against <see cref="previousSet"/>: 0 all previous, 1 all current.</summary>
    public float blendWeight => _blend;

    /// <summary>Seconds into the current set, times speed.</summary>
    public float time
    {
        get => _time;
        set => _time = MathF.Max(0f, value);
    }

    /// <summary>Seconds into the previous set, still running while it fades out.</summary>
    public float previousTime => _previousTime;

    /// <summary>Cycles played of the current set (2.5 = halfway through the third); the fraction is the phase.</summary>
    public float normalizedTime
    {
        get => cycleLength > 0f ? _time / cycleLength : 0f;
        set => time = value * cycleLength;
    }

    public bool IsPlaying(string set) => _set == set;

    /// <summary>Switches to <paramref name="set"/> at once. Asking for the set already playing keeps its time unless <paramref name="restart"/>.</summary>
    public void Play(string set, bool restart = false)
    {
        ArgumentNullException.ThrowIfNull(set);
        if (set == _set && !restart) return;
        _set = set;
        _time = 0f;
        _previousSet = null;
        _previousTime = 0f;
        _blend = 1f;
        _fadeSeconds = 0f;
    }

    /// <summary>Fades from the current set to <paramref name="set"/> over <paramref name="seconds"/> of game time.</summary>
    public void CrossFade(string set, float seconds)
    {
        ArgumentNullException.ThrowIfNull(set);
        if (set == _set) return;
        if (seconds <= 0f) { Play(set); return; }
        if (set == _previousSet)
        {
            // turning back mid-fade: fade back from where the blend is, without a jump
            (_previousSet, _set) = (_set, set);
            (_previousTime, _time) = (_time, _previousTime);
            _blend = 1f - _blend;
            _fadeSeconds = seconds;
            return;
        }
        _previousSet = _set;
        _previousTime = _time;
        _set = set;
        _time = 0f;
        _blend = 0f;
        _fadeSeconds = seconds;
    }

    // ---- parameters for the pose code ----

    public void SetFloat(string name, float value) => _floats[name] = value;

    public float GetFloat(string name) => _floats.TryGetValue(name, out var v) ? v : 0f;

    public void SetBool(string name, bool value) => _bools[name] = value;

    public bool GetBool(string name) => _bools.TryGetValue(name, out var v) && v;

    /// <summary>Raises a one-shot flag the pose code picks up with <see cref="ConsumeTrigger"/>.</summary>
    public void SetTrigger(string name) => _triggers[name] = true;

    public void ResetTrigger(string name) => _triggers[name] = false;

    /// <summary>True while the trigger is raised, without lowering it.</summary>
    public bool GetTrigger(string name) => _triggers.TryGetValue(name, out var v) && v;

    /// <summary>True once per raise: reading lowers the trigger.</summary>
    public bool ConsumeTrigger(string name)
    {
        if (!_triggers.TryGetValue(name, out var v) || !v) return false;
        _triggers[name] = false;
        return true;
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        float step = dt * speed;
        _time = MathF.Max(0f, _time + step);
        if (_previousSet is null) return;
        _previousTime = MathF.Max(0f, _previousTime + step);
        _blend = _fadeSeconds > 0f ? MathF.Min(1f, _blend + dt / _fadeSeconds) : 1f;
        if (_blend >= 1f)
        {
            _previousSet = null;
            _previousTime = 0f;
        }
    }
}
