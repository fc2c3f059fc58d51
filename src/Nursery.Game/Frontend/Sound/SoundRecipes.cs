using Nursery.Engine.Audio;
using static Nursery.Engine.Audio.RecipeParts;

namespace Nursery.Game.Frontend.Sound;

/// <summary>
/// The general-purpose effects: UI clicks, chimes, coins, pops, whooshes, thuds.
/// Soft attacks, short tails and bright toy pitches; nothing harsh or long.
/// </summary>
public static class SoundRecipes
{
    public static SoundRecipe Click => new(SoundLibrary.Click, 0.45,
        Tone.Triangle(1500).Glide(900, 0.02).Held(0.035).Shaped(Envelope.Blip),
        Tone.Noise(7).BandPass(3500, q: 1.2).Held(0.01).Shaped(new Envelope(0.001, 0.008, 0, 0.005)).Scaled(0.3));

    public static SoundRecipe SuccessChime => new(SoundLibrary.SuccessChime,
        [.. Bell(Notes.C6, 0), .. Bell(Notes.G6, 0.07), Twinkle(Notes.C7, 0.14, 0.25)], 0.6);

    // the classic two-step coin, squares filtered down to a mellow buzz
    public static SoundRecipe Coin => new(SoundLibrary.Coin, 0.5,
        Tone.Square(Notes.B5).LowPass(3500).Steeper().Held(0.06).Shaped(new Envelope(0.002, 0.02, 0.8, 0.01)).Scaled(0.6),
        Tone.Square(Notes.E6).At(0.06).LowPass(4000, 1800).Steeper().Held(0.26).Shaped(new Envelope(0.002, 0.25, 0, 0.05)));

    public static SoundRecipe Pop => new(SoundLibrary.Pop, 0.7,
        Tone.Sine(280).Glide(950, 0.045).Held(0.06).Shaped(new Envelope(0.002, 0.06, 0, 0.03)),
        Tone.Noise(3).BandPass(2000, q: 1).Held(0.012).Shaped(new Envelope(0.001, 0.01, 0, 0.01)).Scaled(0.15));

    public static SoundRecipe Whoosh => new(SoundLibrary.Whoosh, 0.45,
        Puff(0, 0.38, 350, 2600, 1, seed: 11),
        Tone.Noise(12).LowPass(600).Steeper().Held(0.17).Shaped(Envelope.Swell with { Attack = 0.12 }).Scaled(0.4));

    // a soft landing: falling sine body and a dull knock of low noise
    public static SoundRecipe Thud => new(SoundLibrary.Thud, 0.8,
        Tone.Sine(150).Glide(48, 0.12).Held(0.22).Shaped(new Envelope(0.003, 0.22, 0, 0.06)),
        Tone.Triangle(90).Glide(45, 0.1).Held(0.12).Shaped(new Envelope(0.003, 0.12, 0, 0.04)).Scaled(0.3),
        Tone.Noise(5).LowPass(350).Held(0.05).Shaped(new Envelope(0.002, 0.05, 0, 0.03)).Scaled(0.5));

    public static SoundRecipe Notify => new(SoundLibrary.Notify,
        [.. Mallet(Notes.G5, 0, 0.8), .. Mallet(Notes.C6, 0.12),
         Tone.Sine(Notes.C6).At(0.12).Held(0.15).Shaped(Envelope.Bell).Wobble(6, 0.004).Scaled(0.3)], 0.6);

    // paper bills riffling: a row of short bright noise flicks over a soft rustle
    public static SoundRecipe CashFlutter => new(SoundLibrary.CashFlutter,
        [.. Flicks(4), Puff(0, 0.16, 900, 1400, 0.25, seed: 29)], 0.4);

    public static IEnumerable<SoundRecipe> All =>
        [Click, SuccessChime, Coin, Pop, Whoosh, Thud, Notify, CashFlutter];

    private static IEnumerable<Tone> Flicks(int count)
    {
        for (int k = 0; k < count; k++)
        {
            yield return Tone.Noise((uint)(20 + k)).At(0.03 * k)
                .BandPass(2800 + 400 * k, q: 2.5).Steeper().Held(0.028)
                .Shaped(new Envelope(0.003, 0.025, 0, 0.015)).Scaled(1 - 0.18 * k);
        }
    }
}
