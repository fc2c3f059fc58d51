/*
 * Checks the synthesized clips as plain sample data: that each expected name exists, that the
 * sound is short, loud enough and free of jumps at its ends, and that a second build gives
 * identical samples. One static library feeds both the theory data and the tests, and the build
 * and duplicate-name tests make libraries of their own.
 */
using Nursery.Engine.Audio;
using Nursery.Game.Frontend.Sound;

namespace Nursery.Game.Tests.Frontend.Sound;

public class SoundLibraryTests
{
    // built once: every test here only reads it
    private static readonly SoundLibrary Library = new();

    /// <summary>
    /// Plain strings instead of SoundLibrary constants, so a constant changed by mistake does not
    /// change the expectation along with it.
    /// </summary>
    public static TheoryData<string> ManagerClipNames => new()
    {
        "clickClip", "clickSuccessClip", "createSpotSfxClip", "createSpaceSfxClip", "createRoomSfxClip",
        "boosterSpawnClip", "notifyClip", "upgradeClip", "moneyClip", "pickBottleClip", "pickDiaperClip",
        "giveBottleClip", "giveDiaperClip", "spendMoneyClip", "cashChimeClip", "babyHappyClip",
    };

    public static TheoryData<string> AllNames
    {
        get
        {
            var data = new TheoryData<string>();
            // Names come from the library itself, so a newly added recipe falls under the quality
            // checks without an edit here.
            foreach (string name in Library.Names) data.Add(name);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(ManagerClipNames))]
    [InlineData("click"), InlineData("successChime"), InlineData("coin"), InlineData("pop")]
    [InlineData("whoosh"), InlineData("thud"), InlineData("notify"), InlineData("cashFlutter")]
    public void Every_expected_clip_exists_under_its_name(string name)
    {
        var clip = Library.Get(name);
        Assert.Equal(name, clip.Name);
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Clip_is_a_short_audible_sound_without_clipping_or_drift(string name)
    {
        var clip = Library.Get(name);
        var s = clip.Samples;

        Assert.InRange(clip.Duration, 0.04f, 1.5f);
        // Duration must follow from the sample count; at a rate of R samples per second, R / 2
        // samples last 0.5 s.
        Assert.Equal(clip.SampleCount / (float)SoundClip.SampleRate, clip.Duration, 1e-6f);

        float peak = 0;
        double sum = 0;
        foreach (float x in s)
        {
            Assert.False(float.IsNaN(x) || float.IsInfinity(x), $"{name} has a non-finite sample");
            peak = Math.Max(peak, Math.Abs(x));
            sum += x;
        }
        // Below 0.2 the clip would be too faint, and above 1 it would exceed full scale. The
        // absolute value catches negative peaks too.
        Assert.InRange(peak, 0.2f, 1f);
        // The mean has to stay near zero. A balanced wave shifted up by 0.02 would average 0.02
        // and fail, although its peak might pass.
        Assert.InRange(sum / s.Length, -0.01, 0.01);
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Clip_starts_and_ends_on_silence(string name)
    {
        var s = Library.Get(name).Samples;
        Assert.Equal(0f, s[0], 1e-4f);
        Assert.Equal(0f, s[^1], 1e-4f);
        // the first and last few samples creep, they do not jump
        for (int i = 0; i < 8; i++)
        {
            // Checks eight samples from each end, since a sudden step there is heard as a click.
            Assert.InRange(Math.Abs(s[i]), 0f, 0.02f);
            Assert.InRange(Math.Abs(s[s.Length - 1 - i]), 0f, 0.02f);
        }
    }

    [Fact]
    public void Building_twice_gives_the_same_samples()
    {
        var again = new SoundLibrary();
        Assert.Equal(Library.Names.OrderBy(n => n), again.Names.OrderBy(n => n));
        // Samples are compared exactly, without tolerance, so synthesis must be deterministic; any
        // noise in a recipe has to repeat from build to build.
        foreach (string name in Library.Names)
            Assert.True(Library.Get(name).Samples.SequenceEqual(again.Get(name).Samples), $"{name} differs between builds");
    }

    [Fact]
    public void Unknown_name_is_reported_by_name()
    {
        var e = Assert.Throws<KeyNotFoundException>(() => Library.Get("crashClip"));
        Assert.Contains("crashClip", e.Message);
        // Get throws for an unknown name while TryGet answers false, and for a known name both
        // hand out the same clip object.
        Assert.False(Library.TryGet("crashClip", out _));
        Assert.True(Library.TryGet(SoundLibrary.Coin, out var coin));
        Assert.Same(Library.Get(SoundLibrary.Coin), coin);
    }

    [Fact]
    public void Two_recipes_with_one_name_are_refused()
    {
        // The renamed coin recipe takes the pop's name, and the message must tell which name is
        // doubled.
        var e = Assert.Throws<ArgumentException>(() =>
            new SoundLibrary([SoundRecipes.Pop, SoundRecipes.Coin.Renamed(SoundLibrary.Pop)]));
        Assert.Contains(SoundLibrary.Pop, e.Message);
    }
}
