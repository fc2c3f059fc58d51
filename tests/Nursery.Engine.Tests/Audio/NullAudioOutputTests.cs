/*
 * Checks how the silent output works out from a clock alone whether a clip would still be
 * sounding. The tests share a hand-set clock, so they play a clip, move the time and ask again
 * without waiting. A clip lasts its length divided by its pitch, and counts as over at the very
 * moment it ends.
 */
using Nursery.Engine.Audio;

namespace Nursery.Engine.Tests.Audio;

public class NullAudioOutputTests
{
    /// <summary>
    /// The output reads this field through the lambda below, so assigning it moves the output's
    /// time. xUnit makes a new instance for each test case, so it starts at 0.
    /// </summary>
    private double _now;
    private readonly NullAudioOutput _output;
    /// <summary>
    /// Half a second's worth of samples; the one below lasts a full second.
    /// </summary>
    private readonly SoundClip _half = new("half", new float[SoundClip.SampleRate / 2]);
    private readonly SoundClip _other = new("other", new float[SoundClip.SampleRate]);

    public NullAudioOutputTests()
    {
        _output = new NullAudioOutput(() => _now);
    }

    [Fact]
    public void Without_a_clock_nothing_ever_plays()
    {
        var output = new NullAudioOutput();
        output.Play(_half);
        Assert.False(output.IsPlaying(_half));
        Assert.False(output.IsAnyPlaying);
        Assert.False(output.HasDevice);
    }

    [Theory]
    [InlineData(1f, 0.49, true)]
    [InlineData(1f, 0.5, false)]
    [InlineData(2f, 0.24, true)]    // played faster, over sooner
    [InlineData(2f, 0.26, false)]
    [InlineData(0.5f, 0.99, true)]
    [InlineData(0f, 10.0, true)]    // pitch 0 does not divide by zero
    public void Clip_plays_for_its_duration_at_its_pitch(float pitch, double later, bool playing)
    {
        // Starting at 3 instead of 0 shows that the end is counted from the moment of playing. At
        // pitch 2 the clip lasts 0.5 / 2 = 0.25 s, between the 0.24 and 0.26 cases.
        _now = 3;
        _output.Play(_half, pitch: pitch);
        _now += later;
        Assert.Equal(playing, _output.IsPlaying(_half));
    }

    [Fact]
    public void Layered_copies_keep_the_clip_playing_until_the_last_ends()
    {
        _output.Play(_half);
        _now = 0.3;
        _output.Play(_half, pitch: 4f);   // ends at 0.425, before the first copy
        _now = 0.45;
        Assert.True(_output.IsPlaying(_half));
        // Played at 0.45, this copy ends at 0.95, so it outlives the first one, which ends at 0.5.
        _output.Play(_half);
        _now = 0.9;
        Assert.True(_output.IsPlaying(_half));
        _now = 0.95;
        Assert.False(_output.IsPlaying(_half));
    }

    [Fact]
    public void Clips_are_tracked_apart_and_stop_all_ends_every_one()
    {
        _output.Play(_other);
        Assert.True(_output.IsPlaying(_other));
        Assert.False(_output.IsPlaying(_half));

        _output.Play(_half);
        _output.StopAll();
        Assert.False(_output.IsPlaying(_half));
        Assert.False(_output.IsPlaying(_other));
        Assert.False(_output.IsAnyPlaying);
    }

    [Fact]
    public void The_output_is_busy_until_its_longest_clip_ends()
    {
        Assert.False(_output.IsAnyPlaying);
        _output.Play(_other);
        _now = 0.2;
        _output.Play(_half);
        _now = 0.8;   // the half-second clip is over, the one-second clip is not
        Assert.False(_output.IsPlaying(_half));
        Assert.True(_output.IsAnyPlaying);
        // The long clip began at 0 and lasts 1 s, so it is over at exactly 1.0; the short one
        // ended at 0.7.
        _now = 1.0;
        Assert.False(_output.IsAnyPlaying);
    }
}
