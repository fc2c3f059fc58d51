/*
 * Pins how a universe index becomes a price multiplier, ten times more per universe, and that the
 * multiplied prices fit in an int. For and Scale are tested on plain numbers. Apply and Current
 * depend on the flags, the save and the manager, so their tests build a UniverseTestWorld first.
 */
using Nursery.Game.Core;
using Nursery.Game.Core.Content;

namespace Nursery.Game.Tests.Core;

public sealed class UniverseMoneyFactorTests
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 10)]
    [InlineData(2, 100)]
    [InlineData(3, 1000)]
    [InlineData(-5, 1)]
    [InlineData(4, 1000)]
    [InlineData(999, 1000)]
    public void Factor_is_ten_to_the_universe_kept_inside_the_chain(int universe, int factor) =>
        Assert.Equal(factor, UniverseMoneyFactor.For(universe));

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_universe_keeps_its_prices_well_inside_32_bit_cash(int universe)
    {
        // Held as a long so the products below are worked out in 64 bits; a wrapped int could slip
        // under the limit.
        long factor = UniverseMoneyFactor.For(universe);
        // the dearest single purchase leaves a forty-fold margin
        Assert.True(UniverseCatalog.LargestBasePrice * factor * 40 <= int.MaxValue);
        // a whole level's purchases, saved up five times over, still fit
        Assert.True(UniverseCatalog.LevelSpendAtBase * factor * 5 <= int.MaxValue);
    }

    [Fact]
    public void A_fifth_universe_could_not_hold_its_own_level()
    {
        Assert.Equal(UniverseCatalog.Count - 1, UniverseCatalog.MaxIndex);
        // Count is one past the last index, so this is the factor a further universe would get.
        // Math.Pow gives a double, which cannot wrap here.
        Assert.True(UniverseCatalog.LevelSpendAtBase * Math.Pow(10, UniverseCatalog.Count) > int.MaxValue);
    }

    [Theory]
    [InlineData(true, 0, 1200)]
    [InlineData(true, 1, 12000)]
    [InlineData(true, 2, 120000)]
    [InlineData(true, 3, 1200000)]
    [InlineData(false, 2, 1200)]
    public void Base_price_scales_with_the_current_universe_only_when_universes_are_on(bool environments, int universe, int price)
    {
        var t = new UniverseTestWorld(environments, universe);
        t.AddUniverseManager();
        Assert.Equal(price, UniverseMoneyFactor.Apply(1200));
    }

    /// <summary>
    /// For(999) is held to the top factor, 1000, but a saved 999 must give 1, so a damaged save
    /// does not raise prices.
    /// </summary>
    [Theory]
    [InlineData(2, 100)]
    [InlineData(-5, 1)]
    [InlineData(999, 1)]
    public void Without_a_manager_the_saved_universe_counts_and_a_damaged_one_is_universe_zero(int saved, int factor)
    {
        var t = new UniverseTestWorld(universe: saved);
        Assert.Null(NewUniverseManager.Instance);
        Assert.Equal(factor, UniverseMoneyFactor.Current);
    }

    [Fact]
    public void A_universe_index_naming_no_universe_charges_first_universe_prices()
    {
        // With index 7 saved, the manager falls back to the first universe, and the factor has to
        // agree with the universe it reports.
        var t = new UniverseTestWorld(universe: 7);
        var manager = t.AddUniverseManager();
        Assert.Equal("Tallwich", manager.CurrentUniverse!.UniverseName);
        Assert.Equal(1, UniverseMoneyFactor.Current);
    }

    [Fact]
    public void Scaling_saturates_instead_of_wrapping() =>
        Assert.Equal(int.MaxValue, UniverseMoneyFactor.Scale(int.MaxValue / 2, 1000));
}
