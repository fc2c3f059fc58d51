using Nursery.Game.Core;
using Nursery.Game.Level;
using Nursery.Game.Rooms;

namespace Nursery.Game.Tests.Upgrades.Rooms;

public sealed class RoomCreatorRulesTests
{
    static readonly int[] Prices = LevelLayout.RoomCreatorBasePrices;

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    [InlineData(3, 3)]
    public void A_price_is_the_base_price_times_the_universe_factor(int k, int universe)
    {
        long expected = (long)Prices[k] * UniverseMoneyFactor.For(universe);
        Assert.Equal(expected, RoomCreatorRules.Price(Prices, k, UniverseMoneyFactor.For(universe)));
    }

    [Fact]
    public void A_factor_past_the_32_bit_range_caps_the_price_instead_of_wrapping_below_the_wallet()
    {
        // a later universe: 50000 × 10^5 would wrap to a negative price that any wallet covers
        int price = RoomCreatorRules.Price(Prices, LevelLayout.RoomCreators - 1, 100_000);
        Assert.Equal(int.MaxValue, price);
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(99, 3)]
    public void A_creator_index_outside_the_table_reads_its_nearest_entry(int k, int entry) =>
        Assert.Equal(Prices[entry], RoomCreatorRules.Price(Prices, k, 1));

    [Theory]
    [InlineData(0, 1200, 1200)]    // nothing saved
    [InlineData(-5, 1200, 1200)]   // a negative value means nothing saved
    [InlineData(500, 1200, 500)]   // a partly paid room
    [InlineData(9999, 1200, 1200)] // a damaged save never asks more than the room costs
    public void The_start_price_is_the_saved_remainder_when_one_is_saved(int saved, int full, int expected) =>
        Assert.Equal(expected, RoomCreatorRules.StartCost(saved, full));

    [Theory]
    [InlineData(8, 0, 0, false)] // before the tutorial step
    [InlineData(9, 0, 0, true)]
    [InlineData(9, 3, 0, true)]  // every unbought creator shows, not only the next
    [InlineData(12, 0, 1, false)] // bought
    public void A_pad_shows_from_the_tutorial_step_while_its_room_is_not_bought(int step, int k, int roomCount, bool shown) =>
        Assert.Equal(shown, RoomCreatorRules.Shown(step, RoomCreatorRules.TutorialStepShow, k, roomCount));

    [Theory]
    [InlineData(true, 3, 3, 4, 4, true)]   // last universe, all unlocked
    [InlineData(true, 3, 2, 4, 4, false)]  // an earlier universe can still be completed
    [InlineData(true, 3, 3, 4, 3, false)]  // not every universe unlocked yet
    [InlineData(true, 2, 3, 4, 4, false)]  // only the last creator
    [InlineData(false, 3, 3, 4, 4, false)] // universes off
    public void Only_the_last_universe_with_all_unlocked_hides_its_last_creator(bool universes, int k, int current, int count, int unlocked, bool locked) =>
        Assert.Equal(locked, RoomCreatorRules.LockedInLastUniverse(universes, k, current, count, unlocked));

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(2, 3, 14)]
    [InlineData(3, int.MaxValue, int.MaxValue)] // a damaged level counter saturates
    public void A_purchase_reports_its_level_as_k_plus_four_per_completed_level(int k, int completed, int v) =>
        Assert.Equal(v, RoomCreatorRules.ReportedLevel(k, completed));

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void The_alternating_scenery_shows_the_second_set_on_even_level_counters(int counter, bool second) =>
        Assert.Equal(second, AllDecorationController.UsesSecondSet(counter));
}
