namespace Nursery.Game.Frontend.Haptics;

/// <summary>
/// One short vibration: <see cref="Pulses"/> buzzes of <see cref="PulseSeconds"/> at
/// <see cref="Amplitude"/> (0 to 1), <see cref="GapSeconds"/> apart.
/// </summary>
public sealed class HapticPattern
{
    public HapticPattern(string name, float amplitude, float pulseSeconds, int pulses = 1, float gapSeconds = 0f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Amplitude = Math.Clamp(amplitude, 0f, 1f);
        PulseSeconds = Math.Max(pulseSeconds, 0f);
        Pulses = Math.Max(pulses, 1);
        GapSeconds = Math.Max(gapSeconds, 0f);
    }

    public string Name { get; }
    public float Amplitude { get; }
    public float PulseSeconds { get; }
    public int Pulses { get; }
    public float GapSeconds { get; }

    /// <summary>From the first buzz's start to the last one's end.</summary>
    public float Duration => Pulses * PulseSeconds + (Pulses - 1) * GapSeconds;

    public override string ToString() => Name;
}
