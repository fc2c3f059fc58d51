namespace Nursery.Game.Economy.Feedback;

/// <summary>
/// The beat of the HUD's cash counter: while the shown number climbs the text swells and settles
/// again and again, one beat at a time; when the number stops, the beat under way finishes and the
/// text rests at its own size. Spending (a falling number) gives no beat.
/// </summary>
/// <remarks>
/// A new beat starts only once the last one has ended, so the text never jumps from a swollen size
/// back to rest. The HUD calls <see cref="Step"/> once a frame and applies the scale it returns.
/// </remarks>
public sealed class CounterPulse
{
    /// <summary>Seconds of one beat.</summary>
    public const float BeatSeconds = 0.22f;
    /// <summary>Extra scale at the top of a beat.</summary>
    public const float Amplitude = 0.16f;

    float _age = BeatSeconds;

    /// <summary>True while a beat is under way.</summary>
    public bool IsBeating => _age < BeatSeconds;

    /// <summary>
    /// One frame: <paramref name="rising"/> when the shown number went up this frame. Returns the
    /// text's scale (1 at rest).
    /// </summary>
    public float Step(bool rising, float dt)
    {
        if (IsBeating) _age += dt;
        if (!IsBeating) _age = rising ? 0f : BeatSeconds;
        return 1f + Amplitude * ScaleBounce.Pulse(_age / BeatSeconds);
    }
}
