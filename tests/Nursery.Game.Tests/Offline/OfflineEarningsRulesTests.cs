/*
 * Checks the arithmetic of offline earnings without starting the level. ProgressFixture puts a
 * save in place, the GameController setters fill in rooms, bots and levels, and
 * OfflineEarningsRules.Total reads them back to form the sum. A room pays bots x (bots + 1) for
 * each whole minute, up to its level times the step, and the rooms' shares are added. The other
 * tests hand extreme or backward clocks and the ten-minute limit straight to the rule methods.
 */
using Nursery.Game.Core;
using Nursery.Game.Level;
using Nursery.Game.Offline;
using Nursery.Game.Tests.Core;
using Nursery.Game.Upgrades.Panel;

namespace Nursery.Game.Tests.Offline;

/// <summary>The sum the bots earned while the player was away, over saved rooms, bots, levels, minutes and universes.</summary>
public sealed class OfflineEarningsRulesTests
{
    const int Step = OfflineEarningsManager.BaseMoneyStep;
    /// <summary>
    /// Both limits come from the upgrade panel, so the rows for damaged saves follow it if it
    /// changes.
    /// </summary>
    const int Hired = AssistantPanelPrices.HiringMaxCount;
    const int TopLevel = AssistantPanelPrices.MaxLevel;

    /// <summary>
    /// With a step of 100, three bots at level 6 earn 3 x 4 x 20 = 240 in 20 minutes, under their
    /// cap of 600. Two bots at level 1 would earn 2 x 3 x 60 = 360 in an hour but stop at 100.
    /// </summary>
    public static TheoryData<string, int, int, string, string, double, int, int> Table => new()
    {
        // what the row shows; universe (-1: universes off); extra rooms; bots per room; levels per room; minutes away; step; sum
        { "two bots stop at one level's cap", -1, 0, "2", "1", 60, Step, 100 },
        { "one bot under three levels' cap", -1, 0, "1", "3", 60, Step, 120 },
        { "whole minutes only", -1, 0, "1", "3", 60.99, Step, 120 },
        { "three bots earn 12 a minute", -1, 0, "3", "6", 20, Step, 240 },
        { "both rooms of a second room count", -1, 1, "1,3", "1,6", 60, Step, 100 + 600 },
        { "a room at level 0 earns nothing", -1, 1, "2,2", "0,1", 60, Step, 100 },
        { "no time away, nothing", -1, 0, "4", "6", 0, Step, 0 },
        { "the plain save always has a bot", -1, 0, "0", "1", 30, Step, 60 },
        { "a later universe's step raises the cap", -1, 0, "4", "2", 120, Step * 10, 2000 },
        { "a damaged bot count is held to the hiring limit", -1, 0, "99", "6", 10, Step, Hired * (Hired + 1) * 10 },
        { "a damaged level is held to the panel's top", -1, 0, "4", "5000", 600, Step, TopLevel * Step },
        { "a negative level pays nothing", -1, 0, "4", "-7", 600, Step, 0 },
        { "a damaged room count is held to the rooms built", -1, 77, "1,1,1,1", "1,1,1,1", 600, Step, LevelLayout.RoomCount * Step },
        { "a negative room count still pays the first room", -1, -5, "1", "1", 600, Step, 100 },
        { "in universe 2 its own bots are read", 2, 0, "2", "1", 10, Step, 60 },
        { "a universe room without bots earns nothing", 2, 1, "0,1", "6,6", 60, Step, 120 },
        { "ten years away pay the cap and no more", -1, 3, "4,4,4,4", "6,6,6,6", 10 * 365.25 * 24 * 60, Step, LevelLayout.RoomCount * TopLevel * Step },
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void The_sum_over_the_saved_rooms(string row, int universe, int extraRooms, string bots, string levels, double minutes, int step, int sum)
    {
        // The fixture has to come first, since the setters below write into the save it puts in
        // place. A universe of -1 turns scoping off and is passed on as 0.
        _ = new ProgressFixture(scoped: universe >= 0, universe: Math.Max(0, universe));
        GameController.SettRoomCount(extraRooms);
        var b = bots.Split(',').Select(int.Parse).ToArray();
        var l = levels.Split(',').Select(int.Parse).ToArray();
        for (int r = 0; r < b.Length; r++)
        {
            GameController.SetBabyBotAssistantCount(r, b[r]);
            GameController.SetOfflineEarningsLevel(r, l[r]);
        }
        // The row's text is the failure message, so a failing case names itself.
        Assert.True(sum == OfflineEarningsRules.Total(TimeSpan.FromMinutes(minutes), step), row);
    }

    [Fact]
    public void A_clock_set_back_gives_no_time_away_and_one_far_ahead_never_wraps()
    {
        var now = new DateTime(2026, 12, 1, 9, 0, 0, DateTimeKind.Utc);
        // The saved moment lies three days after now, and the difference is held at zero instead
        // of going negative.
        Assert.Equal(TimeSpan.Zero, OfflineEarningsRules.Elapsed(now.AddDays(3), now));
        Assert.Equal(0, OfflineEarningsRules.WholeMinutes(TimeSpan.FromMinutes(-90)));
        Assert.False(OfflineEarningsRules.LongEnough(OfflineEarningsRules.Elapsed(now.AddDays(3), now)));

        // the whole calendar away, with every count at its most: the cap, formed without overflow
        var away = OfflineEarningsRules.Elapsed(DateTime.MinValue, DateTime.MaxValue);
        long minutes = OfflineEarningsRules.WholeMinutes(away);
        // The whole calendar holds about 5.26 billion minutes, more than an int can carry, so they
        // are counted in a long.
        Assert.True(minutes > 5_000_000_000L);
        // Level times step at their largest is about 4.6e18, which still fits a long, while the
        // earnings before the cap would not.
        Assert.Equal((long)int.MaxValue * int.MaxValue, OfflineEarningsRules.RoomShare(int.MaxValue, int.MaxValue, int.MaxValue, long.MaxValue));
        Assert.Equal(0, OfflineEarningsRules.RoomShare(4, 6, Step, -minutes));

        _ = new ProgressFixture();
        GameController.SettRoomCount(3);
        for (int r = 0; r < 4; r++)
        {
            GameController.SetBabyBotAssistantCount(r, 4);
            GameController.SetOfflineEarningsLevel(r, 6);
        }
        // Each of the four rooms is capped at 6 x int.MaxValue, so their sum leaves the int range
        // and must stop at its top.
        Assert.Equal(int.MaxValue, OfflineEarningsRules.Total(away, int.MaxValue));
    }

    [Theory]
    [InlineData(10.0, false)]
    [InlineData(10.0 + 1.0 / 60.0, true)]
    [InlineData(9.99, false)]
    public void The_popup_needs_more_than_ten_minutes(double minutes, bool shown) =>
        Assert.Equal(shown, OfflineEarningsRules.LongEnough(TimeSpan.FromMinutes(minutes)));
}
