/*
 * Checks the price functions of the assistant panel against their own tables, then the label texts
 * and the offline money step. UniverseTestWorld supplies the saved universe and the flag that the
 * scaling depends on, so it is built before a price is read. Expected values are worked out from
 * the tables and a factor written in the test data, which lets the tables change without touching
 * these tests.
 */
using System.Globalization;
using Nursery.Game.Core;
using Nursery.Game.Core.Saves;
using Nursery.Game.Frontend.Localization;
using Nursery.Game.Offline;
using Nursery.Game.Tests.Core;
using Nursery.Game.Upgrades.Panel;

namespace Nursery.Game.Tests.Upgrades.Panel;

/// <summary>The panel's prices in every room, level and universe; the labels built from them; the offline cap step.</summary>
public sealed class AssistantPanelPricesTests
{
    [Theory]
    [InlineData(true, 0, 1)]
    [InlineData(true, 1, 10)]
    [InlineData(true, 2, 100)]
    [InlineData(true, 3, 1000)]
    [InlineData(false, 3, 1)]      // one nursery only: the table values
    [InlineData(true, 999, 1)]     // a damaged saved universe counts as the first
    [InlineData(true, -4, 1)]
    public void Every_price_is_the_table_times_ten_to_the_universe(bool environments, int universe, long factor)
    {
        // Hire, Level and CollectCash take no universe, so they must find the factor through the
        // state set up here. The factor is a long, so the expected product cannot wrap.
        var t = new UniverseTestWorld(environments, universe);
        t.AddUniverseManager();
        for (int room = 0; room < AssistantPanelPrices.Rooms; room++)
        {
            for (int hired = 0; hired < AssistantPanelPrices.HiringMaxCount; hired++)
                Assert.Equal(AssistantPanelPrices.HireCostValue[room, hired] * factor, AssistantPanelPrices.Hire(room, hired));
            for (int level = 0; level < AssistantPanelPrices.MaxLevel; level++)
                Assert.Equal(AssistantPanelPrices.SpeedCostValue[room, level] * factor, AssistantPanelPrices.Level(room, level));
            Assert.Equal(AssistantPanelPrices.CollectCashCost[room] * factor, AssistantPanelPrices.CollectCash(room));
        }
    }

    [Fact]
    public void Room_level_and_count_out_of_the_tables_are_held_at_their_ends()
    {
        // With environments off the factor is 1, so results can be compared with the bare table.
        new UniverseTestWorld(environments: false);
        int last = AssistantPanelPrices.Rooms - 1;
        Assert.Equal(AssistantPanelPrices.HireCostValue[0, 0], AssistantPanelPrices.Hire(-3, -1));
        // Room 40 is held at the last room and count 9 at index 3, the fourth hire. In the next
        // line level 12 is held at index 5.
        Assert.Equal(AssistantPanelPrices.HireCostValue[last, 3], AssistantPanelPrices.Hire(40, 9));
        Assert.Equal(AssistantPanelPrices.SpeedCostValue[last, 5], AssistantPanelPrices.Level(7, 12));
        Assert.Equal(AssistantPanelPrices.CollectCashCost[0], AssistantPanelPrices.CollectCash(-1));
    }

    [Fact]
    public void The_dearest_price_in_the_last_universe_fits_and_a_huge_factor_is_capped_not_wrapped()
    {
        int last = AssistantPanelPrices.Rooms - 1;
        // The cast comes before the multiplication, or the product could wrap in the test itself.
        // The huge universe number asks for the largest factor there is.
        long dearest = (long)AssistantPanelPrices.CollectCashCost[last] * UniverseMoneyFactor.For(int.MaxValue);
        Assert.True(dearest < int.MaxValue);
        // Here int.MaxValue is the factor itself, so the product is far beyond an int and must
        // come back as the largest int, not as a negative price.
        Assert.Equal(int.MaxValue, UniverseMoneyFactor.Scale(AssistantPanelPrices.CollectCashCost[last], int.MaxValue));
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    [InlineData("en-US")]
    public void Speed_multiplier_reads_with_a_decimal_point_whatever_the_culture(string culture)
    {
        new UniverseTestWorld();
        var before = CultureInfo.CurrentCulture;
        try
        {
            // German and French write 1.1 as 1,1, so formatting by the current culture would fail
            // here. The space after the number tells "x1 " from "x1.1 ". Each level adds a tenth,
            // which makes the top level x1.6.
            CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = new CultureInfo(culture);
            // the number part only: the word after it follows the language, which other tests may switch meanwhile
            Assert.StartsWith("x1 ", UpgradeBabyUIController.SpeedDetail(0));
            Assert.StartsWith("x1.1 ", UpgradeBabyUIController.SpeedDetail(1));
            Assert.StartsWith("x1.3 ", UpgradeBabyUIController.SpeedDetail(3));
            Assert.StartsWith("x1.6 ", UpgradeBabyUIController.SpeedDetail(AssistantPanelPrices.MaxLevel));
        }
        finally
        {
            // Put back even when an assertion throws, so the culture does not leak into other
            // tests on this thread.
            CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = before;
        }
    }

    /// <summary>
    /// Outside the first universe the factor is ten to the unlocked count less one: 3 unlocked
    /// gives 100. The current universe only matters in being the first or not.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 1, 1)]
    [InlineData(true, 0, 3, 1)]    // back in the first universe: the first step
    [InlineData(true, 1, 2, 10)]
    [InlineData(true, 2, 3, 100)]
    [InlineData(false, 1, 3, 100)] // scaled whatever the universe flag
    [InlineData(true, 1, 999, 1000)] // a damaged unlocked count stays inside the chain
    public void Offline_step_grows_tenfold_per_universe_unlocked_after_the_first(bool environments, int current, int unlocked, int factor)
    {
        var t = new UniverseTestWorld(environments, current);
        // The unlocked count is saved before the managers are added, so they start with it. The
        // frame further down lets the offline manager register itself and set its step.
        t.Store.SetInt(SaveKeys.UniverseUnlocked.Name, unlocked);
        var manager = t.AddUniverseManager();
        var offline = new Nursery.Engine.GameObject("Offline").AddComponent<OfflineEarningsManager>();
        t.Host.Frame();
        Assert.Same(offline, OfflineEarningsManager.Instance);
        Assert.Equal(OfflineEarningsManager.BaseMoneyStep * factor, offline.maxOfflineEarningsMoneyStep);
        // The static calculation must agree with the value the component holds.
        Assert.Equal(OfflineEarningsManager.BaseMoneyStep * factor, OfflineEarningsManager.ScaledStep(OfflineEarningsManager.BaseMoneyStep, manager));
        // The label shows level times step, so level 3 at a factor of 10 reads 30 times the base
        // step, followed by the suffix.
        Assert.Equal((OfflineEarningsManager.BaseMoneyStep * factor * 3).ToString(CultureInfo.InvariantCulture) + UpgradeBabyUIController.MaxSuffix,
            UpgradeBabyUIController.OfflineDetail(3));
    }
}
