using Nursery.Game.Economy.Feedback;
using Nursery.Game.Frontend.Sound;
using Nursery.Game.Tests.Frontend.Settings;

namespace Nursery.Game.Tests.Economy.Feedback;

public sealed class PickupChimeTests
{
    const double Gap = PickupChime.RunGap;
    static int Top => PickupChime.Steps.Length - 1;

    // pickup times (s) → the run's step at each pickup
    public static readonly TheoryData<double[], int[]> Runs = new()
    {
        { [0], [0] },
        { [0, 0.1, 0.2], [0, 1, 2] },
        { [0, Gap, 2 * Gap], [0, 1, 2] },                            // a gap of exactly the limit keeps the run
        { [0, Gap + 0.01], [0, 0] },                                 // just over it starts again
        { [0, 0.1, 0.2, 0.2 + Gap + 0.5, 0.2 + Gap + 0.6], [0, 1, 2, 0, 1] },
        { Enumerable.Range(0, 14).Select(i => i * 0.05).ToArray(),   // a long shower climbs to the top and stays
          Enumerable.Range(0, 14).Select(i => Math.Min(i, Top)).ToArray() },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_run_climbs_one_step_per_pickup_stops_at_the_top_and_starts_over_after_a_pause(double[] times, int[] steps)
    {
        var chime = new PickupChime();
        var pitches = new List<float>();
        for (int i = 0; i < times.Length; i++)
        {
            pitches.Add(chime.Next(times[i]));
            Assert.Equal(steps[i], chime.Step);
            Assert.Equal(PickupChime.PitchOf(steps[i]), pitches[i]);
        }
        Assert.Equal(1f, PickupChime.PitchOf(0));
        // within a run each note is higher than the last until the top
        for (int i = 1; i < steps.Length; i++)
            if (steps[i] == steps[i - 1] + 1) Assert.True(pitches[i] > pitches[i - 1]);
    }

    [Fact]
    public void The_sound_manager_rings_bills_higher_one_per_frame_and_low_again_after_a_pause()
    {
        var w = new FeedbackWorld().WithServices();
        w.Sound.PlayCashChimeSound();
        w.Sound.PlayCashChimeSound();   // same frame: one chime
        w.Host.Frame();
        w.Sound.PlayCashChimeSound();
        w.Host.Frame();
        w.Sound.PlayCashChimeSound();
        Assert.Equal(Enumerable.Repeat(SoundLibrary.CashChimeClip, 3), w.Audio.Played);
        Assert.Equal(new[] { PickupChime.PitchOf(0), PickupChime.PitchOf(1), PickupChime.PitchOf(2) }, w.Audio.Pitches);

        w.Host.Seconds((float)Gap + 0.2f);
        w.Sound.PlayCashChimeSound();
        Assert.Equal(1f, w.Audio.Pitches[^1]);
    }
}
