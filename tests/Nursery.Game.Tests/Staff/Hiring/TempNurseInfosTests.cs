/*
 * Checks the candidate values that hiring a temporary nurse rests on: ratings from random draws,
 * the price by room count, and the choice of a look. The draws and the picker are passed in as
 * plain values, so each result is exact. The price tests first build a ProgressFixture and then
 * compare with the entries of the cost table.
 */
using Nursery.Engine.Rendering;
using Nursery.Game.Core;
using Nursery.Game.Core.Content;
using Nursery.Game.Staff.Hiring;
using Nursery.Game.Tests.Core;
using Xunit;

namespace Nursery.Game.Tests.Staff.Hiring;

public class TempNurseInfosTests
{
    // a draw on each edge of the chances: speed and duration reach 3, money stops at 2
    [Theory]
    [InlineData(0f, 1, 1)]
    [InlineData(TempNurseInfos.BadChance, 1, 1)]
    [InlineData(TempNurseInfos.BadChance + 0.001f, 2, 2)]
    [InlineData(TempNurseInfos.BadChance + TempNurseInfos.GooodChance, 2, 2)]
    [InlineData(TempNurseInfos.BadChance + TempNurseInfos.GooodChance + 0.001f, 3, 2)]
    [InlineData(1f, 3, 2)]
    public void Ratings_follow_the_draw_table(float r, int level, int money)
    {
        // One draw feeds all three ratings, so each row checks three tables at once. The upper
        // edge belongs to the lower level: a draw of exactly BadChance still gives 1, and 0.001
        // more gives 2.
        var c = TempNurseInfos.Ordinary("Ann", null, r, r, r);
        Assert.Equal((level, money, level), (c.SpeedLevel, c.MoneyLevel, c.DurationLevel));
        Assert.False(c.CollectsCash);
    }

    [Fact]
    public void A_perfect_candidate_walks_fastest_works_longest_and_collects_cash()
    {
        var c = TempNurseInfos.Perfect("Ann", null);
        Assert.True(c.IsPerfect && c.CollectsCash && c.HalfPrice);
        Assert.Equal(TempNurseInfos.Speeds[^1], c.Speed);
        Assert.Equal(TempNurseInfos.WorkSeconds[^1], c.WorkTime);
    }

    // the last creator paid makes the room count 4, one past the table; a damaged save may hold anything
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(4, 3)]
    [InlineData(99, 3)]
    [InlineData(-5, 0)]
    public void The_price_reads_the_table_clamped_and_halves_from_money_two(int roomCount, int entry)
    {
        _ = new ProgressFixture();
        int full = NewEconomyConfig.AssistantClientCost[entry];
        Assert.Equal(full, new TempNurseInfos { MoneyLevel = 1 }.Price(roomCount));
        // A money level of 2 halves the price in whole numbers, so an odd table entry rounds down.
        Assert.Equal(full / 2, new TempNurseInfos { MoneyLevel = 2 }.Price(roomCount));
    }

    [Fact]
    public void The_price_in_the_last_universe_goes_through_the_capped_factor()
    {
        _ = new ProgressFixture(scoped: true, universe: UniverseCatalog.MaxIndex);
        int last = NewEconomyConfig.AssistantClientCost.Count - 1;
        // One past the last entry brings in the clamp and the universe factor together. The check
        // above zero catches a product that overflowed int and turned negative.
        int price = new TempNurseInfos { MoneyLevel = 1 }.Price(last + 1);
        Assert.True(price > 0);
        Assert.Equal(UniverseMoneyFactor.Apply(NewEconomyConfig.AssistantClientCost[last]), price);
    }

    [Fact]
    public void A_look_never_repeats_the_previous_material_when_another_exists()
    {
        var a = new NurseVisualData(new Material("A"), "person");
        var b = new NurseVisualData(new Material("B"), "person");
        var c = new NurseVisualData(new Material("C"), "person");
        var looks = new[] { a, b, c };
        // The picker answers the same number on each call. With k = 1 it names B's own place in
        // the full array, and the result must still not be B.
        for (int k = 0; k < 2; k++)
            Assert.NotSame(b.Mat, TempNurseInfos.DrawLook(looks, b.Mat, _ => k)!.Mat);
    }

    // fewer than two distinct looks: the draw returns at once (a picker that always says 0 would loop for ever otherwise)
    [Fact]
    public void Fewer_than_two_distinct_looks_never_loop_and_none_gives_no_look()
    {
        var mat = new Material("Only");
        var one = new NurseVisualData(mat, "person");
        Assert.Same(one, TempNurseInfos.DrawLook(new[] { one }, mat, _ => 0));
        // Two entries sharing one material count as a single look, so the first is returned
        // although its material equals the previous one.
        Assert.Same(one, TempNurseInfos.DrawLook(new[] { one, new NurseVisualData(mat, "star") }, mat, _ => 0));
        Assert.Null(TempNurseInfos.DrawLook(Array.Empty<NurseVisualData>(), null, _ => 0));
    }
}
