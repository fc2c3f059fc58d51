/*
 * Exercises DailyQuestPeriod through state saved behind GameController's static accessors: a reset
 * date as text, a set index, three progress counters and three claim flags. A test builds a
 * fixture with Fresh, writes the saved state it needs, then calls CheckAtLevelStart or
 * CheckOnOpening with an explicit current time and reads the state back. The two entry points
 * differ in how high they let the index climb. The rest checks how QuestSaves and QuestTables read
 * a saved index, and the text of the countdown.
 */
using Nursery.Game.Core;
using Nursery.Game.Quests;
using Nursery.Game.Tests.Core;

namespace Nursery.Game.Tests.Quests;

/// <summary>The quest period against the world's clock: first start, run out, damaged and future dates, set index limits.</summary>
public sealed class DailyQuestPeriodTests
{
    /// <summary>
    /// Marked UTC because TryRead returns UTC instants and DateTime equality compares ticks, not
    /// Kind: a local value here would be off by the machine's zone offset.
    /// </summary>
    static readonly DateTime Now = new(2026, 12, 25, 14, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Callers may drop the returned fixture, since the saved state is reached through statics.
    /// Call this before writing any saved value.
    /// </summary>
    static ProgressFixture Fresh()
    {
        var f = new ProgressFixture();
        WallClock.Current.FixedUtc = Now;
        return f;
    }

    /// <summary>
    /// Fails the test when the saved text cannot be read, so a caller also proves that a readable
    /// date was written.
    /// </summary>
    static DateTime SavedReset()
    {
        Assert.True(QuestDate.TryRead(GameController.GetDailyQuestDate(), out var reset));
        return reset;
    }

    /// <summary>
    /// Leaves every counter non-zero and claim 2 raised, so that clearing and keeping progress give
    /// different results.
    /// </summary>
    static void SomeProgress()
    {
        GameController.SetCurrentQuest1(7);
        GameController.SetCurrentQuest2(3);
        GameController.SetCurrentQuest3(2);
        GameController.SetIsClaimed2();
    }

    static void AssertProgressCleared()
    {
        Assert.Equal([0, 0, 0], new[] { GameController.GetCurrentQuest1(), GameController.GetCurrentQuest2(), GameController.GetCurrentQuest3() });
        Assert.Equal([0, 0, 0], new[] { GameController.GetIsClaimed1(), GameController.GetIsClaimed2(), GameController.GetIsClaimed3() });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_first_level_start_starts_a_period_of_its_economy_on_set_0(bool rework)
    {
        Fresh();
        DailyQuestPeriod.CheckAtLevelStart(rework, skinShop: false, Now);
        Assert.Equal(Now + DailyQuestPeriod.Length(rework), SavedReset());
        Assert.Equal(0, GameController.GetDailyQuestIndex());
        var tables = QuestTables.For(rework);
        // Taking one second off pins the lengths themselves: 3 hours for the reworked economy, 24
        // hours for the classic one.
        Assert.Equal(DailyQuestPeriod.Countdown(DailyQuestPeriod.Length(rework) - TimeSpan.FromSeconds(1)),
            rework ? "2:59:59" : "23:59:59");
        Assert.Equal(tables.babiesServicedQuest1[0], tables.Target(1, QuestSaves.Index(tables)));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 4)]
    [InlineData(4, 4)]
    [InlineData(10, 4)]   // the reworked sets climb to 11 in play; a reset at level start brings them back to 4
    public void Coming_back_after_the_reset_raises_the_set_once_however_long_away(int index, int expected)
    {
        Fresh();
        DailyQuestPeriod.CheckAtLevelStart(true, false, Now);
        GameController.SetDailyQuestIndex(index);
        SomeProgress();
        // Three days hold 24 reworked periods of 3 hours, yet index 3 becomes 4: the rise is one
        // step per check, not one per period missed.
        var later = Now + TimeSpan.FromDays(3);
        WallClock.Current.FixedUtc = later;
        DailyQuestPeriod.CheckAtLevelStart(true, false, later);
        Assert.Equal(expected, GameController.GetDailyQuestIndex());
        Assert.Equal(later + DailyQuestPeriod.Length(true), SavedReset());
        AssertProgressCleared();
    }

    [Theory]
    [InlineData(true, 9, 10)]
    [InlineData(true, 10, 11)]
    [InlineData(true, 11, 11)]
    [InlineData(false, 3, 4)]
    [InlineData(false, 4, 4)]
    [InlineData(false, 11, 4)]   // saved under the reworked sets, read with the classic five
    public void Opening_the_popup_after_the_reset_raises_the_set_up_to_the_tables_last(bool rework, int index, int expected)
    {
        Fresh();
        // A reset equal to the current time already counts as over.
        GameController.SetDailyQuestDate(QuestDate.Write(Now)); // runs out exactly now
        GameController.SetDailyQuestIndex(index);
        SomeProgress();
        // The cap here is the last set of the table in use, 11 reworked or 4 classic, whereas a
        // level start stops at 4 even for the reworked sets.
        var reset = DailyQuestPeriod.CheckOnOpening(QuestTables.For(rework), rework, false, Now);
        Assert.Equal(expected, GameController.GetDailyQuestIndex());
        Assert.Equal(Now + DailyQuestPeriod.Length(rework), reset);
        AssertProgressCleared();
    }

    [Theory]
    [InlineData(11, false, 4)]
    [InlineData(11, true, 11)]
    [InlineData(7, false, 4)]
    [InlineData(-5, false, 0)]
    [InlineData(-5, true, 0)]
    [InlineData(int.MaxValue, true, 11)]
    public void The_saved_set_is_read_inside_the_table_in_use(int saved, bool rework, int read)
    {
        Fresh();
        GameController.SetDailyQuestIndex(saved);
        var tables = QuestTables.For(rework);
        Assert.Equal(read, QuestSaves.Index(tables));
        Assert.Equal(tables.earnMoneyQuest3[read], tables.Reward(3, QuestSaves.Index(tables)));
        // Takes the raw saved index, not the one from QuestSaves.Index, so Target has to bring it
        // into range itself: 7 under the classic tables reads entry 4.
        Assert.Equal(tables.upgradeQuest3[read], tables.Target(3, saved));
        // The largest counter must still count as reached, so the readiness check cannot do
        // arithmetic on it that wraps negative.
        GameController.SetCurrentQuest2(int.MaxValue);
        Assert.True(QuestSaves.IsReady(tables, 2));
    }

    [Theory]
    [InlineData("")]
    [InlineData("garbage")]
    [InlineData("\u22128584033865572395323")] // a minus sign another culture writes
    public void A_date_that_cannot_be_read_restarts_the_period_without_raising_the_set(string text)
    {
        Fresh();
        GameController.SetDailyQuestIndex(2);
        GameController.SetDailyQuestDate(text);
        SomeProgress();
        // An unreadable date clears progress like a period that ran out, but the index stays at 2
        // because nothing shows that a period was completed.
        DailyQuestPeriod.CheckAtLevelStart(false, false, Now);
        Assert.Equal(Now + DailyQuestPeriod.Length(false), SavedReset());
        Assert.Equal(2, GameController.GetDailyQuestIndex());
        AssertProgressCleared();
    }

    [Fact]
    public void A_clock_set_back_never_stalls_the_period_nor_costs_the_progress()
    {
        Fresh();
        DailyQuestPeriod.CheckAtLevelStart(false, false, Now);
        SomeProgress();
        // the player set the clock back a week: the saved reset now lies eight days ahead
        var back = Now - TimeSpan.FromDays(7);
        // A reset further ahead than one period cannot come from the current clock, so it is
        // pulled in to 24 hours from now. Since no period has ended, counters and index stay.
        DailyQuestPeriod.CheckAtLevelStart(false, false, back);
        var reset = SavedReset();
        Assert.Equal(back + DailyQuestPeriod.Length(false), reset);
        Assert.Equal(7, GameController.GetCurrentQuest1());
        Assert.Equal(0, GameController.GetDailyQuestIndex());
        // a popup opened then shows at most one period left
        Assert.Equal(reset, DailyQuestPeriod.CheckOnOpening(QuestTables.Classic, false, false, back));
    }

    [Fact]
    public void A_clock_at_the_end_of_the_calendar_still_starts_a_period()
    {
        // One hour before DateTime.MaxValue, adding the 24-hour length would throw, so the check
        // must settle for an earlier reset. The test asks just that it lies after the current
        // time.
        var end = DateTime.SpecifyKind(DateTime.MaxValue, DateTimeKind.Utc) - TimeSpan.FromHours(1);
        Fresh();
        DailyQuestPeriod.CheckAtLevelStart(false, false, end);
        Assert.True(SavedReset() > end);
        Assert.Equal(0, GameController.GetDailyQuestIndex());
    }

    /// <summary>
    /// Negative spans are held at zero as a whole, not per component. 3725 seconds is 1 hour, 2
    /// minutes and 5 seconds, shown without padding.
    /// </summary>
    [Theory]
    [InlineData(0, "0:0:0")]
    [InlineData(-1, "0:0:0")]        // ran out while the popup is open: never "0:0:-1"
    [InlineData(-3725, "0:0:0")]
    [InlineData(3725, "1:2:5")]
    public void The_countdown_reads_plain_numbers_and_stops_at_zero(int seconds, string shown) =>
        Assert.Equal(shown, DailyQuestPeriod.Countdown(TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void A_period_across_the_spring_forward_night_lasts_exactly_its_length()
    {
        // Europe moves its clocks at 01:00 UTC on 2026-03-29; the period counts real time
        var evening = new DateTime(2026, 3, 28, 22, 30, 0, DateTimeKind.Utc);
        Fresh();
        DailyQuestPeriod.CheckAtLevelStart(false, false, evening);
        var almost = evening + TimeSpan.FromHours(23);
        // The date is saved as local time, so where clocks jump that night, adding 24 hours on the
        // local clock would be an hour out. After 23 real hours one must remain, and this opening
        // must not move the index.
        Assert.Equal("1:0:0", DailyQuestPeriod.Countdown(DailyQuestPeriod.CheckOnOpening(QuestTables.Classic, false, false, almost) - almost));
        Assert.Equal(0, GameController.GetDailyQuestIndex());
        // Exactly 24 hours after the start the period is over, and the index rises to 1.
        DailyQuestPeriod.CheckOnOpening(QuestTables.Classic, false, false, evening + TimeSpan.FromDays(1));
        Assert.Equal(1, GameController.GetDailyQuestIndex());
    }

    [Fact]
    public void With_the_skin_shop_counting_the_progress_is_never_cleared()
    {
        Fresh();
        SomeProgress();
        // Starts a period with skinShop true, which leaves counters and claims as they were.
        DailyQuestPeriod.CheckAtLevelStart(false, skinShop: true, Now);
        Assert.Equal(7, GameController.GetCurrentQuest1());
        Assert.Equal(1, GameController.GetIsClaimed2());
    }

    [Theory]
    [InlineData(7, 5, 9, "7:5:9")]
    [InlineData(0, 0, 0, "0:0:0")]
    public void The_countdown_shows_plain_components(int h, int m, int s, string text) =>
        Assert.Equal(text, DailyQuestPeriod.Countdown(new TimeSpan(h, m, s)));
}
