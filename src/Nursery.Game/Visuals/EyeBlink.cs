using System.Numerics;
using Nursery.Engine;

namespace Nursery.Game.Visuals;

/// <summary>
/// Closes a character's eyes for a moment every few seconds, at intervals of its own, by
/// flattening the eyes on their height. Added by the character models once per template;
/// copies blink on their own clock. Touches the eyes only while they blink.
/// </summary>
public sealed class EyeBlink : Behaviour
{
    /// <summary>Seconds a blink lasts, eyes closing and opening again.</summary>
    public const float BlinkSeconds = 0.14f;
    public const float MinGap = 1.8f, MaxGap = 5.2f;
    /// <summary>Height of a closed eye, as a share of its open height.</summary>
    const float Closed = 0.1f;

    public Transform[] eyes = Array.Empty<Transform>();
    /// <summary>Each eye's open height, read when the model was built (a copy may be made mid-blink).</summary>
    public float[] openHeights = Array.Empty<float>();

    float _wait;
    uint _seed;
    static int _next;

    /// <summary>Adds blinking to <paramref name="character"/> for the given eyes, as they are now (open).</summary>
    public static EyeBlink Attach(GameObject character, params Transform[] eyes)
    {
        var blink = character.AddComponent<EyeBlink>();
        blink.eyes = eyes;
        blink.openHeights = new float[eyes.Length];
        for (int i = 0; i < eyes.Length; i++) blink.openHeights[i] = eyes[i].localScale.Y;
        return blink;
    }

    protected override void Awake()
    {
        // each character its own sequence, apart from the game's random draws
        _seed = (uint)Interlocked.Increment(ref _next) * 2654435761u | 1u;
        _wait = NextGap();
    }

    protected override void Update()
    {
        _wait -= Time.deltaTime;
        if (_wait > 0f) return;
        float t = -_wait / BlinkSeconds;
        if (t >= 1f)
        {
            SetOpen(1f);
            _wait = NextGap();
            return;
        }
        // down and up again: fully shut halfway through
        SetOpen(Closed + (1f - Closed) * MathF.Abs(1f - 2f * t));
    }

    void SetOpen(float share)
    {
        int n = Math.Min(eyes.Length, openHeights.Length);
        for (int i = 0; i < n; i++)
        {
            var e = eyes[i];
            if (e is null) continue;
            var s = e.localScale;
            e.localScale = new Vector3(s.X, openHeights[i] * share, s.Z);
        }
    }

    float NextGap()
    {
        _seed ^= _seed << 13;
        _seed ^= _seed >> 17;
        _seed ^= _seed << 5;
        return MinGap + (MaxGap - MinGap) * (_seed % 10000u) / 10000f;
    }
}
