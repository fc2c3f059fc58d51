namespace Nursery.Engine.Audio;

/// <summary>
/// Turns a <see cref="SoundRecipe"/> into a finished <see cref="SoundClip"/>: renders and sums
/// its tones, takes out any DC drift, fades the very edges so the clip starts and ends on
/// silence, and normalizes it to the recipe's peak. Pure and deterministic; runs at start-up.
/// </summary>
public static class SoundSynth
{
    // room after the last release so filter ringing and the DC blocker settle
    private const double TailSeconds = 0.012;

    // edge fades guard against a click even when a recipe starts hard
    private const int FadeInSamples = 64;
    private const int FadeOutSamples = 256;

    // one-pole DC blocker, corner near 35 Hz: below anything a toy speaker plays
    private const double DcBlockPole = 0.995;

    /// <summary>Builds the clip a recipe describes. Throws for a recipe that makes no sound.</summary>
    public static SoundClip Render(SoundRecipe recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        if (recipe.Tones.Count == 0)
            throw new ArgumentException($"sound '{recipe.Name}' has no tones", nameof(recipe));
        if (recipe.Peak is <= 0 or > 1)
            throw new ArgumentException($"sound '{recipe.Name}' wants a peak of {recipe.Peak}; it must be in (0, 1]", nameof(recipe));

        double length = 0;
        foreach (var tone in recipe.Tones)
        {
            Validate(recipe.Name, tone);
            length = Math.Max(length, tone.EndSeconds);
        }

        var mix = new double[(int)Math.Ceiling((length + TailSeconds) * SoundClip.SampleRate)];
        foreach (var tone in recipe.Tones)
            RenderTone(tone, mix);

        BlockDc(mix);
        FadeEdges(mix);
        return new SoundClip(recipe.Name, Normalize(recipe, mix));
    }

    private static void Validate(string name, Tone tone)
    {
        if (tone.Wave != Waveform.Noise && (tone.FromHz <= 0 || tone.ToHz <= 0))
            throw new ArgumentException($"sound '{name}': pitches must be above 0 Hz");
        if (tone.StartSeconds < 0 || tone.GateSeconds < 0 || tone.Envelope.Release < 0)
            throw new ArgumentException($"sound '{name}': times must not be negative");
        if (tone.Filter != FilterMode.None && (tone.CutoffFromHz <= 0 || tone.CutoffToHz <= 0))
            throw new ArgumentException($"sound '{name}': filter cutoffs must be above 0 Hz");
    }

    private static void RenderTone(Tone tone, double[] mix)
    {
        const double rate = SoundClip.SampleRate;
        double toneSeconds = tone.GateSeconds + tone.Envelope.Release;
        int start = (int)Math.Round(tone.StartSeconds * rate);
        int count = Math.Min((int)Math.Ceiling(toneSeconds * rate), mix.Length - start);
        double sweepSeconds = tone.SweepSeconds > 0 ? tone.SweepSeconds : toneSeconds;
        double pitchRatio = tone.ToHz / tone.FromHz;
        double cutoffRatio = tone.CutoffToHz / tone.CutoffFromHz;

        var filter = new StateVariableFilter();
        var secondStage = new StateVariableFilter();
        var noise = new NoiseSource(tone.Seed);
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            double t = i / rate;
            double hz = tone.FromHz * Math.Pow(pitchRatio, Math.Min(t / sweepSeconds, 1));
            if (tone.VibratoDepth != 0)
                hz *= 1 + tone.VibratoDepth * Math.Sin(2 * Math.PI * tone.VibratoHz * t);
            double step = hz / rate;

            double sample = Oscillate(tone.Wave, phase, step, ref noise);
            phase += step;
            phase -= Math.Floor(phase);

            double cutoff = tone.CutoffFromHz * Math.Pow(cutoffRatio, Math.Min(t / toneSeconds, 1));
            sample = filter.Process(sample, tone.Filter, cutoff, tone.Resonance);
            if (tone.SteepFilter)
                sample = secondStage.Process(sample, tone.Filter, cutoff, tone.Resonance);
            mix[start + i] += sample * tone.Envelope.LevelAt(t, tone.GateSeconds) * tone.Gain;
        }
    }

    private static double Oscillate(Waveform wave, double phase, double step, ref NoiseSource noise) => wave switch
    {
        Waveform.Sine => Math.Sin(2 * Math.PI * phase),
        // shifted so it starts at 0 going up, like the sine
        Waveform.Triangle => 1 - 4 * Math.Abs((phase + 0.25) % 1 - 0.5),
        Waveform.Square => SoftSquare(phase, step),
        _ => noise.Next(),
    };

    // band-limited square (polyBLEP): keeps the toy buzz without the aliasing fizz
    private static double SoftSquare(double phase, double step)
    {
        double value = phase < 0.5 ? 1 : -1;
        value += PolyBlep(phase, step);
        value -= PolyBlep((phase + 0.5) % 1, step);
        return value;
    }

    private static double PolyBlep(double t, double step)
    {
        if (t < step)
        {
            t /= step;
            return t + t - t * t - 1;
        }
        if (t > 1 - step)
        {
            t = (t - 1) / step;
            return t * t + t + t + 1;
        }
        return 0;
    }

    private static void BlockDc(double[] mix)
    {
        double previousIn = 0, previousOut = 0;
        for (int i = 0; i < mix.Length; i++)
        {
            double output = mix[i] - previousIn + DcBlockPole * previousOut;
            previousIn = mix[i];
            previousOut = output;
            mix[i] = output;
        }
    }

    private static void FadeEdges(double[] mix)
    {
        int fadeIn = Math.Min(FadeInSamples, mix.Length / 2);
        for (int i = 0; i < fadeIn; i++)
            mix[i] *= SmoothRamp(i / (double)fadeIn);
        int fadeOut = Math.Min(FadeOutSamples, mix.Length / 2);
        for (int i = 0; i < fadeOut; i++)
            mix[mix.Length - 1 - i] *= SmoothRamp(i / (double)fadeOut);
    }

    private static double SmoothRamp(double x)
    {
        double s = Math.Sin(Math.PI * 0.5 * x);
        return s * s;
    }

    private static float[] Normalize(SoundRecipe recipe, double[] mix)
    {
        double peak = 0;
        foreach (double s in mix)
            peak = Math.Max(peak, Math.Abs(s));
        if (peak < 1e-6)
            throw new InvalidOperationException($"sound '{recipe.Name}' renders silence");

        double scale = recipe.Peak / peak;
        var samples = new float[mix.Length];
        for (int i = 0; i < mix.Length; i++)
            samples[i] = (float)(mix[i] * scale);
        return samples;
    }
}
