namespace Nursery.Engine.Audio;

/// <summary>
/// Small instrument building blocks the recipes share, each a handful of tones:
/// a toy bell, a soft mallet, a high twinkle and a puff of air.
/// </summary>
public static class RecipeParts
{
    /// <summary>Toy chime: a sine with two soft harmonics that die away faster than the body.</summary>
    public static IEnumerable<Tone> Bell(double hz, double at, double ring = 0.3, double gain = 1)
    {
        var body = new Envelope(0.003, 0.08, 0.35, ring);
        yield return Tone.Sine(hz).At(at).Held(0.09).Shaped(body).Scaled(gain);
        yield return Tone.Sine(hz * 2).At(at).Held(0.05).Shaped(body with { Sustain = 0.15, Release = ring * 0.6 }).Scaled(gain * 0.3);
        yield return Tone.Sine(hz * 3).At(at).Held(0.03).Shaped(Envelope.Pluck with { Decay = 0.03 }).Scaled(gain * 0.1);
    }

    /// <summary>Wooden mallet: round body with a quick bright knock at four times the pitch.</summary>
    public static IEnumerable<Tone> Mallet(double hz, double at, double gain = 1)
    {
        yield return Tone.Sine(hz).At(at).Held(0.2).Shaped(new Envelope(0.003, 0.2, 0, 0.06)).Scaled(gain);
        yield return Tone.Sine(hz * 4).At(at).Held(0.03).Shaped(new Envelope(0.001, 0.03, 0, 0.01)).Scaled(gain * 0.2);
    }

    /// <summary>A tiny high ping, used in rows to sprinkle a jingle.</summary>
    public static Tone Twinkle(double hz, double at, double gain = 0.3) =>
        Tone.Sine(hz).At(at).Held(0.05).Shaped(new Envelope(0.002, 0.05, 0, 0.08)).Scaled(gain);

    /// <summary>Band of noise that swells and fades, like air or cloth moving.</summary>
    public static Tone Puff(double at, double length, double fromHz, double toHz, double gain = 1, uint seed = 1) =>
        Tone.Noise(seed).At(at).Held(length * 0.55)
            .Shaped(new Envelope(length * 0.35, length * 0.2, 0.7, length * 0.45))
            .BandPass(fromHz, toHz, 1.3).Steeper().Scaled(gain);
}
