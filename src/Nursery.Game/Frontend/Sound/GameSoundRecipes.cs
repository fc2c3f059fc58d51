using Nursery.Engine.Audio;
using static Nursery.Engine.Audio.RecipeParts;

namespace Nursery.Game.Frontend.Sound;

/// <summary>
/// The clips the sound manager plays, one per gameplay moment. Where a moment is simply
/// a general effect (a button click, a cash pickup) it reuses that recipe under its own name.
/// </summary>
public static class GameSoundRecipes
{
    public static SoundRecipe ClickClip => SoundRecipes.Click.Renamed(SoundLibrary.ClickClip);

    public static SoundRecipe ClickSuccessClip => SoundRecipes.SuccessChime.Renamed(SoundLibrary.ClickSuccessClip);

    public static SoundRecipe NotifyClip => SoundRecipes.Notify.Renamed(SoundLibrary.NotifyClip);

    public static SoundRecipe MoneyClip => SoundRecipes.Coin.Renamed(SoundLibrary.MoneyClip);

    public static SoundRecipe SpendMoneyClip => SoundRecipes.CashFlutter.Renamed(SoundLibrary.SpendMoneyClip);

    // a new crib pops into place with a little twinkle
    public static SoundRecipe CreateSpotSfxClip => new(SoundLibrary.CreateSpotSfxClip,
        [.. SoundRecipes.Pop.Tones, .. Bell(Notes.E6, 0.06, 0.25, 0.5), Twinkle(Notes.G6, 0.12)], 0.65);

    // a floor piece swoops in, lands, and rings a low mallet
    public static SoundRecipe CreateSpaceSfxClip => new(SoundLibrary.CreateSpaceSfxClip,
        [Puff(0, 0.26, 300, 2200, 0.5, seed: 13), .. Shifted(SoundRecipes.Thud.Tones, 0.2), .. Mallet(Notes.C5, 0.22, 0.45)], 0.75);

    // buying a room is the big moment: a run up into a held toy-brass chord and sparkles
    public static SoundRecipe CreateRoomSfxClip => new(SoundLibrary.CreateRoomSfxClip,
        [
            Puff(0, 0.3, 300, 1800, 0.3, seed: 17),
            .. Run(0, 0.08, 0.5, Notes.C5, Notes.E5, Notes.G5),
            .. Chord(0.26, Notes.C5, Notes.E5, Notes.G5, Notes.C6),
            Twinkle(Notes.C7, 0.3), Twinkle(Notes.E7, 0.38, 0.25), Twinkle(Notes.C7 * 2, 0.46, 0.2),
        ], 0.75);

    // a power-up rising with a wobble, ending in sparkles
    public static SoundRecipe BoosterSpawnClip => new(SoundLibrary.BoosterSpawnClip,
        [
            Tone.Sine(330).Glide(1320, 0.35).Wobble(9, 0.02).Held(0.35).Shaped(new Envelope(0.02, 0.1, 0.7, 0.12)),
            Tone.Triangle(660).Glide(2640, 0.35).Held(0.3).Shaped(new Envelope(0.03, 0.1, 0.5, 0.1)).LowPass(4000).Scaled(0.25),
            Twinkle(Notes.G6, 0.3), Twinkle(Notes.C7, 0.38),
        ], 0.5);

    public static SoundRecipe UpgradeClip => new(SoundLibrary.UpgradeClip,
        [.. Run(0, 0.07, 0.7, Notes.C5, Notes.E5, Notes.G5, Notes.C6), .. Bell(Notes.E6, 0.21, 0.35, 0.5)], 0.65);

    // glassy plink going up: the bottle leaves the warmer
    public static SoundRecipe PickBottleClip => new(SoundLibrary.PickBottleClip, 0.5,
        Tone.Sine(1250).Glide(1700, 0.04).Held(0.09).Shaped(new Envelope(0.002, 0.09, 0, 0.04)),
        Tone.Sine(1250 * 2.76).Held(0.04).Shaped(new Envelope(0.002, 0.04, 0, 0.02)).Scaled(0.25),
        Tone.Triangle(620).Glide(850, 0.04).Held(0.07).Shaped(Envelope.Pluck with { Decay = 0.07 }).Scaled(0.3));

    // soft cloth lift
    public static SoundRecipe PickDiaperClip => new(SoundLibrary.PickDiaperClip, 0.5,
        Puff(0, 0.13, 700, 2000, 1, seed: 31),
        Tone.Sine(260).Glide(420, 0.06).Held(0.07).Shaped(Envelope.Pluck with { Decay = 0.08 }).Scaled(0.5));

    // two bubbles going down: a happy gulp
    public static SoundRecipe GiveBottleClip => new(SoundLibrary.GiveBottleClip, 0.6,
        Tone.Sine(900).Glide(420, 0.09).Held(0.1).Shaped(new Envelope(0.003, 0.1, 0, 0.04)),
        Tone.Sine(600).Glide(300, 0.07).At(0.07).Held(0.08).Shaped(new Envelope(0.003, 0.08, 0, 0.04)).Scaled(0.6));

    // a soft pomf, then a friendly knock
    public static SoundRecipe GiveDiaperClip => new(SoundLibrary.GiveDiaperClip,
        [
            Tone.Noise(41).LowPass(900, 300).Steeper().Held(0.09).Shaped(new Envelope(0.004, 0.09, 0, 0.05)),
            Tone.Sine(320).Glide(170, 0.1).Held(0.12).Shaped(new Envelope(0.003, 0.12, 0, 0.05)).Scaled(0.8),
            .. Mallet(Notes.G5, 0.05, 0.25),
        ], 0.6);

    // one bright ding per bill that reaches the nurse; a run of them is played higher note by note
    public static SoundRecipe CashChimeClip => new(SoundLibrary.CashChimeClip,
        [.. Bell(Notes.C6, 0, 0.16, 0.7), Twinkle(Notes.C7, 0.015, 0.18)], 0.35);

    // a served baby giggles: three quick rising "hee"s after the give sound, then a sparkle
    public static SoundRecipe BabyHappyClip => new(SoundLibrary.BabyHappyClip,
        [.. Giggle(0.12, Notes.A5, Notes.C6, Notes.E6), Twinkle(Notes.E7, 0.42, 0.2)], 0.45);

    public static IEnumerable<SoundRecipe> All =>
    [
        ClickClip, ClickSuccessClip, CreateSpotSfxClip, CreateSpaceSfxClip, CreateRoomSfxClip,
        BoosterSpawnClip, NotifyClip, UpgradeClip, MoneyClip, PickBottleClip, PickDiaperClip,
        GiveBottleClip, GiveDiaperClip, SpendMoneyClip, CashChimeClip, BabyHappyClip,
    ];

    private static IEnumerable<Tone> Shifted(IEnumerable<Tone> tones, double seconds) =>
        tones.Select(t => t.At(t.StartSeconds + seconds));

    // quick plucked notes one after another
    private static IEnumerable<Tone> Run(double at, double spacing, double gain, params double[] pitches)
    {
        for (int i = 0; i < pitches.Length; i++)
        {
            yield return Tone.Triangle(pitches[i]).At(at + spacing * i).Held(0.1)
                .Shaped(Envelope.Pluck with { Decay = 0.1 }).Scaled(gain);
        }
    }

    // short voiced chirps, each sliding up with a fast flutter, like a baby's laugh
    private static IEnumerable<Tone> Giggle(double at, params double[] pitches)
    {
        for (int i = 0; i < pitches.Length; i++)
        {
            double hz = pitches[i];
            double start = at + 0.09 * i;
            yield return Tone.Sine(hz).Glide(hz * 1.35, 0.05).Wobble(22, 0.03).At(start).Held(0.05)
                .Shaped(new Envelope(0.006, 0.05, 0, 0.03)).Scaled(0.8);
            yield return Tone.Triangle(hz * 2).Glide(hz * 2.7, 0.05).At(start).Held(0.04)
                .Shaped(new Envelope(0.006, 0.04, 0, 0.02)).LowPass(5000).Scaled(0.2);
        }
    }

    // held chord: triangles for the body, a filtered square on top for a toy-horn edge
    private static IEnumerable<Tone> Chord(double at, params double[] pitches)
    {
        var held = new Envelope(0.012, 0.2, 0.45, 0.35);
        foreach (double hz in pitches)
        {
            yield return Tone.Triangle(hz).At(at).Held(0.35).Shaped(held).Wobble(5.5, 0.003).LowPass(5000).Scaled(0.5);
            yield return Tone.Square(hz).At(at).Held(0.3).Shaped(held).LowPass(2500, 1200).Scaled(0.12);
        }
    }
}
