namespace Nursery.Engine.Audio;

/// <summary>
/// Attack, decay, sustain, release shape of one tone, in seconds (sustain is a level 0..1).
/// Every segment is curved with zero slope at its ends, so a tone fades in and out
/// without the clicks a straight ramp or a hard stop would make.
/// </summary>
public readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>Plucked or struck: quick rise, falls away by itself.</summary>
    public static Envelope Pluck => new(0.004, 0.12, 0.0, 0.05);

    /// <summary>Very short tick for UI feedback.</summary>
    public static Envelope Blip => new(0.002, 0.03, 0.0, 0.02);

    /// <summary>Struck metal or glass: rings on at a low level until released.</summary>
    public static Envelope Bell => new(0.003, 0.08, 0.35, 0.3);

    /// <summary>Swelling air or pad: slow in, slow out.</summary>
    public static Envelope Swell => new(0.08, 0.05, 0.8, 0.15);

    /// <summary>Level 0..1 at <paramref name="t"/> seconds after the tone starts; release begins at <paramref name="gate"/>.</summary>
    public double LevelAt(double t, double gate)
    {
        if (t <= 0) return 0;
        if (t < gate) return HeldLevel(t);
        double released = t - gate;
        if (Release <= 0 || released >= Release) return 0;
        double x = 1 - released / Release;
        return HeldLevel(gate) * x * x;
    }

    private double HeldLevel(double t)
    {
        if (t < Attack)
        {
            double s = Math.Sin(Math.PI * 0.5 * t / Attack);
            return s * s;
        }
        double intoDecay = t - Attack;
        if (Decay <= 0 || intoDecay >= Decay) return Sustain;
        double x = 1 - intoDecay / Decay;
        return Sustain + (1 - Sustain) * x * x;
    }
}
