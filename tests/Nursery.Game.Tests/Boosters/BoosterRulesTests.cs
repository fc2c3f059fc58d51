/*
 * Checks booster helpers that work from their arguments alone, so no world or level is built.
 * NextIndex is driven by scripted random sources that cover each possible draw, then by a seeded
 * Random over a chain of picks in which each result becomes the next call's last index. The two
 * time formatters are checked for their text and for handing back an existing string on repeated
 * calls. The two fill functions must give a fractional share of used time, and zero where the
 * duration is zero.
 */
using Nursery.Game.Boosters;

namespace Nursery.Game.Tests.Boosters;

/// <summary>The booster rules that need no level: the "never twice" draw, the two clock formats and the timer fills.</summary>
public sealed class BoosterRulesTests
{
    [Fact]
    public void The_draw_never_loops_or_reads_past_a_short_list()
    {
        // a random source that always answers its lowest or its highest value
        Func<int, int, int> low = (min, _) => min, high = (_, max) => max - 1;
        // An empty list yields -1 whatever the last index was, so the result has to be tested
        // before it is used as an index.
        Assert.Equal(-1, BoostersManager.NextIndex(0, -1, low));
        Assert.Equal(-1, BoostersManager.NextIndex(0, 3, high));
        // one template comes every time, even right after itself
        Assert.Equal(0, BoostersManager.NextIndex(1, -1, high));
        // Leaving out the last index would leave nothing to draw from here, so the repeat is
        // allowed.
        Assert.Equal(0, BoostersManager.NextIndex(1, 0, high));
        // a last index that names no template (a shorter list than before) is ignored
        Assert.InRange(BoostersManager.NextIndex(2, 5, high), 0, 1);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    public void With_two_or_more_templates_every_other_one_can_come_and_the_last_one_never(int count)
    {
        for (int last = 0; last < count; last++)
        {
            var seen = new HashSet<int>();
            // One index is barred, so only count - 1 draws exist. With count 3 and last 1, r takes
            // 0 and 1, and the results must be 0 and 2.
            for (int r = 0; r < count - 1; r++)
            {
                int drawn = r;
                int index = BoostersManager.NextIndex(count, last, (min, max) =>
                {
                    // The upper bound is exclusive, as in Random.Next, so the request covers
                    // exactly count - 1 values and needs no redraw.
                    Assert.Equal((0, count - 1), (min, max));
                    return drawn;
                });
                Assert.NotEqual(last, index);
                Assert.InRange(index, 0, count - 1);
                seen.Add(index);
            }
            // As many distinct results as draws means no two draws share an index, so an even
            // random source stays even.
            Assert.Equal(count - 1, seen.Count);
        }
    }

    [Fact]
    public void Two_templates_alternate_strictly()
    {
        var random = new Random(7);
        int last = -1;
        for (int i = 0; i < 20; i++)
        {
            int next = BoostersManager.NextIndex(2, last, random.Next);
            // The first pick has no predecessor and goes unchecked; after that 1 - last turns 0
            // into 1 and 1 into 0.
            if (last >= 0) Assert.Equal(1 - last, next);
            last = next;
        }
    }

    [Theory]
    [InlineData(300, "5:00")]
    [InlineData(59, "0:59")]
    [InlineData(61, "1:01")]
    [InlineData(600, "10:00")]
    [InlineData(3661, "1:01")]
    [InlineData(0, "0:00")]
    [InlineData(-5, "0:00")]
    public void Dock_times_read_minutes_and_two_digit_seconds(int seconds, string text) =>
        Assert.Equal(text, AbstractBoosterCollectible.SecondsToTimeString(seconds));

    [Theory]
    [InlineData(125f, "2:5")]
    [InlineData(65f, "1:5")]
    [InlineData(150f, "2:30")]
    [InlineData(9.9f, "0:9")]
    [InlineData(60f, "1:0")]
    public void The_earnings_countdown_has_no_leading_zeros(float seconds, string text) =>
        Assert.Equal(text, EarningX2Button.CountdownText(seconds));

    [Fact]
    public void A_running_dock_and_the_earnings_countdown_make_each_time_text_once()
    {
        // These calls come before the byte count is taken, so building the two texts is not
        // charged to the loop.
        string dock = AbstractBoosterCollectible.SecondsToTimeString(125);
        string countdown = EarningX2Button.CountdownText(125.5f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
        {
            AbstractBoosterCollectible.SecondsToTimeString(125);
            // 125.5, 125.2 and 125 all cut down to 125 whole seconds, which is why they can share
            // one text.
            EarningX2Button.CountdownText(125.2f);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // whole hours are dropped from a dock's time, so the text is the same one
        Assert.Same(dock, AbstractBoosterCollectible.SecondsToTimeString(125 + 3600));
        Assert.Same(countdown, EarningX2Button.CountdownText(125f));
        // The countdown keeps hours as minutes: 3700 seconds are 61 minutes and 40 seconds. The
        // dock format would drop the hour.
        Assert.Equal("61:40", EarningX2Button.CountdownText(3700f));
    }

    /// <summary>
    /// The fill is the used share, (300 - 150) / 300 = 0.5 in the first row. Integer division would
    /// give 0 there. A zero initial time, or more time left than the initial 300, gives 0.
    /// </summary>
    [Theory]
    [InlineData(150, 300, 0.5f)]
    [InlineData(300, 300, 0f)]
    [InlineData(1, 300, 299f / 300f)]
    [InlineData(5, 0, 0f)]
    [InlineData(400, 300, 0f)]
    public void A_dock_fill_is_worked_out_in_floating_point(int left, int initial, float fill) =>
        Assert.Equal(fill, BoosterTimerDock.FillFor(left, initial), 5);

    [Theory]
    [InlineData(75f, 150f, 0.5f)]
    [InlineData(150f, 150f, 0f)]
    [InlineData(1f, 150f, 149f / 150f)]
    [InlineData(10f, 0f, 0f)]
    public void The_earnings_ring_is_worked_out_in_floating_point(float left, float duration, float fill) =>
        Assert.Equal(fill, EarningX2Button.UsedFraction(left, duration), 5);
}
