using System.Numerics;

namespace Nursery.Engine.Effects;

/// <summary>
/// A particle effect (confetti, hearts, sparkles, smell, appear puff, ...). It only simulates:
/// particles live in a fixed array in world space, stepped each Update by the rules of their
/// kind, and the platform draws <see cref="particles"/> as they stand. Builders set the
/// fields; game code calls <see cref="Play"/> and <see cref="Stop"/>.
/// </summary>
/// <remarks>
/// The array is made once (at the first play) and particles are removed by swapping in the
/// last one, so a running effect allocates nothing per frame. Each effect rolls its own
/// random numbers, so eye candy never shifts the game's seeded random.
/// </remarks>
public sealed class ParticleEffect : Behaviour, IPooled
{
    public EffectKind kind;
    /// <summary>Colour of every particle; null takes the kind's own colour.</summary>
    public Color? color;
    /// <summary>Several colours, one picked per particle (wins over <see cref="color"/>).</summary>
    public Color[]? colors;
    /// <summary>Keeps emitting until stopped.</summary>
    public bool loop;
    /// <summary>Seconds of emission after Play when not looping.</summary>
    public float duration = 1f;
    /// <summary>Particles per second while emitting.</summary>
    public float emissionRate;
    /// <summary>Particles thrown out at once by Play.</summary>
    public int burstCount = 12;
    /// <summary>Plays whenever the effect becomes enabled and active.</summary>
    public bool playOnAwake;
    /// <summary>Most particles alive at once; more are dropped.</summary>
    public int maxParticles = 64;
    public float sizeScale = 1f;
    public float speedScale = 1f;
    /// <summary>Runs on unscaled time (effects on menus shown while the game is paused).</summary>
    public bool useUnscaledTime;
    /// <summary>Ends the object once a play has ended and its last particle died (one-shot effects): back to its pool, else destroyed.</summary>
    public bool destroyWhenDone;

    static readonly Color[] ConfettiPalette =
    {
        new(1f, 0.55f, 0.6f, 1f), new(1f, 0.85f, 0.4f, 1f), new(0.55f, 0.85f, 0.65f, 1f),
        new(0.5f, 0.7f, 1f, 1f), new(0.8f, 0.6f, 1f, 1f),
    };

    Particle[] _particles = Array.Empty<Particle>();
    int _count;
    bool _emitting, _played;
    float _emitTime, _emitCarry;
    EffectRandom _random = new(1);
    EffectPreset _preset;
    EffectKind _presetKind;
    bool _hasPreset;

    /// <summary>Emitting, or particles still alive.</summary>
    public bool isPlaying => _emitting || _count > 0;

    public bool isEmitting => _emitting;

    public int particleCount => _count;

    /// <summary>The living particles, for drawing.</summary>
    public ReadOnlySpan<Particle> particles => _particles.AsSpan(0, _count);

    /// <summary>The particle array itself; the first <see cref="particleCount"/> are alive.</summary>
    public Particle[] particleBuffer => _particles;

    /// <summary>Starts emitting: a burst now, then <see cref="emissionRate"/> per second for <see cref="duration"/> (or until stopped if looping).</summary>
    public void Play()
    {
        _emitting = true;
        _played = true;
        _emitTime = 0f;
        _emitCarry = 0f;
        Emit(burstCount);
    }

    /// <summary>Stops emitting; particles in the air finish their life unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        _emitting = false;
        if (clear) _count = 0;
    }

    public void Clear() => _count = 0;

    /// <summary>Throws out <paramref name="count"/> particles now, whether playing or not.</summary>
    public void Emit(int count)
    {
        if (count <= 0) return;
        EnsureCapacity();
        ref readonly var preset = ref Preset();
        var origin = transform.position;
        for (int i = 0; i < count && _count < _particles.Length; i++)
            Spawn(ref _particles[_count++], origin, preset);
    }

    protected override void Awake() => _random = new EffectRandom(InstanceId);

    /// <summary>A reused effect rolls a stream of its own, as a new copy would, and has played nothing yet.</summary>
    void IPooled.OnTakenFromPool()
    {
        _random = new EffectRandom(NextId());
        _emitting = _played = false;
        _count = 0;
        _emitTime = _emitCarry = 0f;
    }

    protected override void OnEnable()
    {
        if (playOnAwake) Play();
    }

    protected override void OnDisable()
    {
        _emitting = false;
        _count = 0;
    }

    protected override void Update()
    {
        float dt = useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime;
        if (dt <= 0f) return;
        ref readonly var preset = ref Preset();

        // the oldest first, from the end, so a particle swapped in has had its step already
        for (int i = _count - 1; i >= 0; i--)
        {
            ref var p = ref _particles[i];
            ParticleMotion.Step(ref p, kind, preset, dt);
            if (p.Age < p.Life) continue;
            p = _particles[--_count];
        }

        if (_emitting)
        {
            _emitTime += dt;
            if (emissionRate > 0f)
            {
                _emitCarry += emissionRate * dt;
                int n = (int)_emitCarry;
                _emitCarry -= n;
                Emit(n);
            }
            if (!loop && _emitTime >= duration) _emitting = false;
        }

        if (destroyWhenDone && _played && !isPlaying) ReleaseToPool(gameObject);
    }

    internal override void OnClonedInternal()
    {
        // a copy starts quiet with its own array
        _particles = Array.Empty<Particle>();
        _count = 0;
        _emitting = _played = false;
    }

    ref readonly EffectPreset Preset()
    {
        if (!_hasPreset || _presetKind != kind)
        {
            _preset = EffectPreset.For(kind);
            _presetKind = kind;
            _hasPreset = true;
        }
        return ref _preset;
    }

    void EnsureCapacity()
    {
        int cap = Math.Max(1, maxParticles);
        if (_particles.Length == cap) return;
        var bigger = new Particle[cap];
        _count = Math.Min(_count, cap);
        Array.Copy(_particles, bigger, _count);
        _particles = bigger;
    }

    void Spawn(ref Particle p, Vector3 origin, in EffectPreset preset)
    {
        var dir = Vector3.Lerp(RandomDirection(), Vector3.UnitY, preset.UpBias);
        dir = dir.LengthSquared() > 1e-8f ? Vector3.Normalize(dir) : Vector3.UnitY;
        p = default;
        p.Position = origin + RandomDirection() * (preset.SpawnRadius * _random.Next());
        p.Velocity = dir * (_random.Range(preset.SpeedMin, preset.SpeedMax) * speedScale);
        p.Life = _random.Range(preset.LifeMin, preset.LifeMax);
        p.StartSize = _random.Range(preset.SizeMin, preset.SizeMax) * sizeScale;
        p.StartColor = PickColor(preset);
        p.Spin = _random.Signed() * preset.SpinMax;
        p.Rotation = _random.Range(0f, 360f);
        p.Phase = _random.Range(0f, 10f);
        // size and colour at birth
        ParticleMotion.Step(ref p, kind, preset, 0f);
    }

    Color PickColor(in EffectPreset preset)
    {
        var palette = colors is { Length: > 0 } ? colors : color is null && kind == EffectKind.Confetti ? ConfettiPalette : null;
        if (palette is not null) return palette[Math.Min(palette.Length - 1, (int)(_random.Next() * palette.Length))];
        return color ?? preset.Color;
    }

    Vector3 RandomDirection()
    {
        // a point in the unit ball pushed out to its surface
        for (int tries = 0; tries < 8; tries++)
        {
            var v = new Vector3(_random.Signed(), _random.Signed(), _random.Signed());
            float l2 = v.LengthSquared();
            if (l2 > 1e-4f && l2 <= 1f) return v / MathF.Sqrt(l2);
        }
        return Vector3.UnitY;
    }
}
