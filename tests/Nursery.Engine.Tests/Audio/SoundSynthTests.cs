/*
 * Renders short recipes through SoundSynth and measures the samples: pitch by zero crossings,
 * brightness by sample-to-sample change, loudness by the highest absolute sample. Render wraps the
 * given tones in a recipe with peak 0.8, so most tests describe only tones. The last tests check
 * which recipes are refused, and with which exception type.
 */
using Nursery.Engine.Audio;

namespace Nursery.Engine.Tests.Audio;

public class SoundSynthTests
{
    private static readonly Envelope Flat = new(0.01, 0, 1, 0.01);

    private static SoundClip Render(params Tone[] tones) => SoundSynth.Render(new SoundRecipe("test", 0.8, tones));

    // zero crossings per second / 2 = pitch of a clean tone
    private static double PitchBetween(SoundClip clip, double from, double to)
    {
        var s = clip.Samples;
        int a = (int)(from * SoundClip.SampleRate), b = (int)(to * SoundClip.SampleRate);
        int crossings = 0;
        for (int i = a + 1; i < b; i++)
            if ((s[i - 1] < 0) != (s[i] < 0)) crossings++;
        // For 441 Hz over 0.3 s, about 265 crossings / 0.6 gives 441. One crossing more or less
        // moves the result by 1.7 Hz, well within the ±5 allowed.
        return crossings / (2 * (to - from));
    }

    [Theory]
    [InlineData(Waveform.Sine, 441)]
    [InlineData(Waveform.Triangle, 300)]
    [InlineData(Waveform.Square, 1000)]
    public void Oscillator_plays_the_pitch_it_is_given(Waveform wave, double hz)
    {
        var clip = Render(new Tone { Wave = wave, FromHz = hz, ToHz = hz }.Held(0.5).Shaped(Flat));
        Assert.InRange(PitchBetween(clip, 0.1, 0.4), hz - 5, hz + 5);
    }

    [Fact]
    public void Glide_moves_from_its_start_pitch_to_its_end_pitch()
    {
        var clip = Render(Tone.Sine(200).Glide(800, 0.2).Held(0.5).Shaped(Flat));
        // A window of 0.01 s is coarse: one crossing counts for 50 Hz, hence the wide range.
        Assert.InRange(PitchBetween(clip, 0.0, 0.01), 150, 260);
        // The glide is over at 0.2 s, so this window sees only the steady end pitch.
        Assert.InRange(PitchBetween(clip, 0.25, 0.45), 790, 810);
    }

    [Theory]
    [InlineData(FilterMode.LowPass, 1000, 0, 0.03)]
    [InlineData(FilterMode.BandPass, 1000, 0.05, 0.2)]
    [InlineData(FilterMode.HighPass, 12000, 1.3, 2)]
    public void Filter_changes_the_brightness_of_noise(FilterMode mode, double cutoffHz, double minRatio, double maxRatio)
    {
        var raw = Render(Tone.Noise(5).Held(0.3).Shaped(Flat));
        // Both clips come from Noise(5), so the filter is the only difference between them.
        var filtered = Render(Tone.Noise(5).Held(0.3).Shaped(Flat) with { Filter = mode, CutoffFromHz = cutoffHz, CutoffToHz = cutoffHz });
        Assert.InRange(Brightness(filtered) / Brightness(raw), minRatio, maxRatio);
    }

    // energy of the sample-to-sample change against the energy of the signal
    private static double Brightness(SoundClip clip)
    {
        var s = clip.Samples;
        double diff = 0, level = 0;
        for (int i = 1; i < s.Length; i++)
        {
            diff += (s[i] - s[i - 1]) * (s[i] - s[i - 1]);
            level += s[i] * s[i];
        }
        // A ratio, so normalizing cancels out: a gain of k multiplies both sums by k².
        return diff / level;
    }

    [Fact]
    public void Clip_is_normalized_to_the_recipe_peak_however_loud_its_tones()
    {
        var clip = SoundSynth.Render(new SoundRecipe("loud", 0.5,
            Tone.Sine(300).Scaled(8), Tone.Sine(450).Scaled(8)));
        float peak = 0;
        foreach (float x in clip.Samples) peak = Math.Max(peak, Math.Abs(x));
        Assert.Equal(0.5f, peak, 1e-5f);
    }

    [Fact]
    public void Clip_lasts_until_its_latest_tone_has_released()
    {
        // The later tone ends at 0.3 + 0.1 + 0.2 = 0.6 s.
        var clip = Render(Tone.Sine(500).Held(0.05), Tone.Sine(700).At(0.3).Held(0.1).Shaped(new Envelope(0.01, 0, 1, 0.2)));
        Assert.InRange(clip.Duration, 0.6f, 0.65f);
    }

    /// <summary>
    /// Each recipe breaks one rule: no tones, zero pitch, peak above 1, negative start, zero
    /// cutoff.
    /// </summary>
    public static TheoryData<SoundRecipe> BadRecipes => new()
    {
        new SoundRecipe("none", 0.5),
        new SoundRecipe("zeroHz", 0.5, Tone.Sine(0)),
        new SoundRecipe("tooLoud", 1.2, Tone.Sine(440)),
        new SoundRecipe("backwards", 0.5, Tone.Sine(440).At(-0.1)),
        new SoundRecipe("badCutoff", 0.5, Tone.Noise().LowPass(0)),
    };

    [Theory]
    [MemberData(nameof(BadRecipes))]
    public void Broken_recipe_is_refused_with_its_name(SoundRecipe recipe)
    {
        var e = Assert.Throws<ArgumentException>(() => SoundSynth.Render(recipe));
        Assert.Contains(recipe.Name, e.Message);
    }

    [Fact]
    public void Silent_recipe_is_refused()
    {
        // Assert.Throws wants the exact type, so an ArgumentException would fail here.
        Assert.Throws<InvalidOperationException>(() => Render(Tone.Sine(440).Scaled(0)));
    }
}
