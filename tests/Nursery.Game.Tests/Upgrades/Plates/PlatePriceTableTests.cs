/*
 * Compares the cost and labels of both plates with PlatePrices.upgradeCostValue, scaled by
 * UniverseMoneyFactor when environments are on. One theory sweeps rooms, levels and the cases from
 * Universes; another pins a few final prices as plain numbers, so a change to those prices is
 * noticed even if table and formula still agree. The other tests check the table's size and how
 * BasePrice treats a room outside it.
 */
using System.Globalization;
using Nursery.Game.Core;
using Nursery.Game.Core.Content;
using Nursery.Game.Frontend.Localization;
using Nursery.Game.Plates;
using Nursery.Game.Staff.Workers;

namespace Nursery.Game.Tests.Upgrades.Plates;

/// <summary>What each plate asks and shows, by room, level and universe, up to its top level.</summary>
public sealed class PlatePriceTableTests
{
    /// <summary>
    /// Pairs each universe with environments on and off, then adds one index past the end with
    /// environments on, where a wrong factor would change the price.
    /// </summary>
    public static TheoryData<bool, int> Universes()
    {
        var data = new TheoryData<bool, int>();
        for (int u = 0; u <= UniverseCatalog.MaxIndex; u++)
        {
            data.Add(true, u);
            data.Add(false, u);
        }
        // a saved universe past the chain prices as the universe manager dresses it: universe 0
        data.Add(true, UniverseCatalog.MaxIndex + 5);
        return data;
    }

    [Theory]
    [MemberData(nameof(Universes))]
    public void Every_room_and_level_asks_its_table_price_times_the_universe_factor_and_the_top_level_reads_MAX(bool environments, int universe)
    {
        int inForce = universe <= UniverseCatalog.MaxIndex ? universe : 0;
        // With environments off the factor is 1, whatever universe is saved.
        int factor = environments ? UniverseMoneyFactor.For(inForce) : 1;
        for (int room = 0; room < PlatePrices.upgradeCostValue.GetLength(0); room++)
        {
            var w = new PlateWorld(room, environments: environments, universe: universe);
            foreach (StationUpgradePlate plate in new StationUpgradePlate[] { w.BottlePlate, w.DiaperPlate })
            {
                for (int level = 0; level <= StationWorker.MaxLevel; level++)
                {
                    // Setting the level by hand and calling Reset reprices the plate without
                    // paying, so one world serves levels 0 to 6.
                    plate.level = level;
                    plate.Reset();
                    w.Carry.Host.Frame();
                    string where = $"{plate.name} room {room} level {level} universe {universe} environments {environments}";
                    if (level < StationWorker.MaxLevel)
                    {
                        int price = UniverseMoneyFactor.Scale(PlatePrices.upgradeCostValue[room, level], factor);
                        Assert.True(price == plate.cost, where + ": cost " + plate.cost + ", expected " + price);
                        Assert.Equal("$" + price.ToString(CultureInfo.InvariantCulture), plate.costText!.text);
                        // The label names the level being bought, one above the current one.
                        Assert.Equal(string.Format(CultureInfo.InvariantCulture, Localization.GetTranslation("Level_short"), level + 1), plate.lvlText!.text);
                    }
                    else
                    {
                        Assert.True(plate.IsMax, where);
                        Assert.Equal(Localization.GetTranslation("Max"), plate.lvlText!.text);
                        Assert.False(plate.costText!.gameObject.activeSelf, where + ": price still shown");
                        Assert.Equal(StationUpgradePlate.MaxLevelTextPosition, plate.lvlText.transform.localPosition);
                    }
                }
            }
        }
    }

    /// <summary>
    /// Room 0 level 0 costs 15 in the table: in universe 2 it becomes 1500 with environments on and
    /// stays 15 with them off.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, 0, 15)]
    [InlineData(0, 0, true, 2, 1500)]
    [InlineData(0, 0, false, 2, 15)] // universes off: the table price wherever the save says she is
    [InlineData(1, 1, true, 1, 1500)]
    [InlineData(3, 5, true, 3, 1_000_000)]
    public void Prices_players_see(int room, int level, bool environments, int universe, int price)
    {
        var w = new PlateWorld(room, bottleLevel: level, diaperLevel: level, environments: environments, universe: universe);
        Assert.Equal(price, w.BottlePlate.cost);
        Assert.Equal(price, w.DiaperPlate.cost);
    }

    [Fact]
    public void The_table_has_a_price_for_every_level_below_the_top_in_every_room()
    {
        // Six columns cover levels 0 to 5; at level 6 there is nothing left to buy, so it needs no
        // price.
        Assert.Equal(StationWorker.MaxLevel, PlatePrices.upgradeCostValue.GetLength(1));
        Assert.True(PlatePrices.upgradeCostValue.GetLength(0) >= Nursery.Game.Level.LevelLayout.RoomCount);
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(int.MinValue, 0)]
    [InlineData(9, 3)]
    public void A_room_index_outside_the_table_prices_as_the_nearest_row(int room, int row)
    {
        // Room -1 must match row 0 and room 9 row 3, over the whole row and not just its first
        // price.
        for (int level = 0; level < StationWorker.MaxLevel; level++)
            Assert.Equal(PlatePrices.upgradeCostValue[row, level], PlatePrices.BasePrice(room, level));
    }
}
