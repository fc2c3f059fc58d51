namespace Nursery.Engine.Audio;

/// <summary>
/// One layer of a sound recipe: an oscillator with a pitch sweep, an envelope, an optional
/// swept filter and a gain, placed at a start time inside the sound.
/// Recipes build these with the factories and the small <c>with</c>-style helpers below.
/// </summary>
public sealed record Tone
{
    public Waveform Wave { get; init; }

    /// <summary>Pitch at the start; noise ignores it.</summary>
    public double FromHz { get; init; } = 440;

    /// <summary>Pitch the sweep ends on (exponential glide).</summary>
    public double ToHz { get; init; } = 440;

    /// <summary>Length of the glide; 0 glides over the whole tone.</summary>
    public double SweepSeconds { get; init; }

    public double VibratoHz { get; init; }

    /// <summary>Vibrato depth as a fraction of the pitch (0.01 = 1 %).</summary>
    public double VibratoDepth { get; init; }

    public double StartSeconds { get; init; }

    /// <summary>Time the note is held before its release begins.</summary>
    public double GateSeconds { get; init; } = 0.1;

    public Envelope Envelope { get; init; } = Envelope.Pluck;

    public double Gain { get; init; } = 1;

    public FilterMode Filter { get; init; }

    public double CutoffFromHz { get; init; } = 2000;

    public double CutoffToHz { get; init; } = 2000;

    /// <summary>Filter quality; 0.707 is flat, higher rings at the cutoff.</summary>
    public double Resonance { get; init; } = 0.707;

    /// <summary>Runs the filter twice (24 dB per octave), so noise keeps its colour without hiss.</summary>
    public bool SteepFilter { get; init; }

    /// <summary>Seed of the noise generator, so noisy clips come out the same every run.</summary>
    public uint Seed { get; init; } = 1;

    public double EndSeconds => StartSeconds + GateSeconds + Envelope.Release;

    public static Tone Sine(double hz) => new() { Wave = Waveform.Sine, FromHz = hz, ToHz = hz };

    public static Tone Triangle(double hz) => new() { Wave = Waveform.Triangle, FromHz = hz, ToHz = hz };

    public static Tone Square(double hz) => new() { Wave = Waveform.Square, FromHz = hz, ToHz = hz };

    public static Tone Noise(uint seed = 1) => new() { Wave = Waveform.Noise, Seed = seed };

    public Tone At(double seconds) => this with { StartSeconds = seconds };

    public Tone Held(double seconds) => this with { GateSeconds = seconds };

    public Tone Shaped(Envelope envelope) => this with { Envelope = envelope };

    public Tone Scaled(double gain) => this with { Gain = gain };

    public Tone Glide(double toHz, double seconds = 0) => this with { ToHz = toHz, SweepSeconds = seconds };

    public Tone Wobble(double hz, double depth) => this with { VibratoHz = hz, VibratoDepth = depth };

    public Tone LowPass(double fromHz, double? toHz = null, double q = 0.707) =>
        Filtered(FilterMode.LowPass, fromHz, toHz, q);

    public Tone BandPass(double fromHz, double? toHz = null, double q = 0.707) =>
        Filtered(FilterMode.BandPass, fromHz, toHz, q);

    public Tone HighPass(double fromHz, double? toHz = null, double q = 0.707) =>
        Filtered(FilterMode.HighPass, fromHz, toHz, q);

    public Tone Steeper() => this with { SteepFilter = true };

    private Tone Filtered(FilterMode mode, double fromHz, double? toHz, double q) =>
        this with { Filter = mode, CutoffFromHz = fromHz, CutoffToHz = toHz ?? fromHz, Resonance = q };
}
