/*
 * Builds a PlateWorld from worker levels outside 0 to StationWorker.MaxLevel and checks that plate
 * and worker both act on the nearest valid level. Two tests go on to pay or try to pay, then read
 * the saved level back through GameController. The last one skips the save and hands the level
 * straight to the worker.
 */
using Nursery.Game.Core;
using Nursery.Game.Plates;
using Nursery.Game.Staff.Workers;

namespace Nursery.Game.Tests.Upgrades.Plates;

/// <summary>Saved worker levels a hand-edited or damaged save may hold, as the plates and workers use them.</summary>
public sealed class DamagedPlateSaveTests
{
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(int.MinValue, 0)]
    [InlineData(7, 6)]
    [InlineData(int.MaxValue, 6)]
    public void A_saved_level_outside_the_levels_is_used_as_the_nearest_level(int saved, int level)
    {
        // Both plates get the same saved value, so bottle and diaper are each put through the
        // clamp: -3 acts as 0, 7 as 6.
        var w = new PlateWorld(bottleLevel: saved, diaperLevel: saved, cash: 1000);
        foreach (StationUpgradePlate plate in new StationUpgradePlate[] { w.BottlePlate, w.DiaperPlate })
        {
            Assert.Equal(level, plate.level);
            Assert.Equal(StationWorker.DelayForLevel(level), plate.Worker!.delay);
            Assert.Equal(StationWorker.SpeedForLevel(level), plate.Worker.speed);
            if (level < StationWorker.MaxLevel) Assert.Equal(PlatePrices.Price(0, level), plate.cost);
            else Assert.True(plate.IsMax);
        }
        Assert.Equal(0, w.Carry.World.ExceptionCount);
    }

    [Fact]
    public void Paying_over_a_negative_saved_level_saves_the_level_paid_for()
    {
        var w = new PlateWorld(bottleLevel: -3, cash: 1000);
        w.StepOn(w.BottlePlate);
        // Counting starts from the clamped 0, so one payment gives 1, not -2.
        Assert.True(w.RunUntil(() => w.BottlePlate.level == 1, 3f));
        // the worker reads the same level after a restart
        Assert.Equal(1, GameController.GetMilkWorkerLevel(0));
    }

    [Fact]
    public void A_top_level_saved_too_high_takes_no_cash()
    {
        var w = new PlateWorld(bottleLevel: 40, cash: 1000);
        w.StepOn(w.BottlePlate);
        w.Carry.Host.Seconds(2f);
        Assert.Equal(1000, w.Nurse.cash);
        // The save keeps 40: the clamp applies on use, and standing on a MAX plate does not write
        // 6 back.
        Assert.Equal(40, GameController.GetMilkWorkerLevel(0));
    }

    [Theory]
    [InlineData(-3, 0)]
    [InlineData(99, 6)]
    public void A_worker_told_a_level_outside_the_levels_walks_at_the_nearest_one(int told, int level)
    {
        var w = new PlateWorld();
        var worker = w.BottlePlate.Worker!;
        worker.ResetLevelValue(told);
        Assert.Equal(StationWorker.DelayForLevel(level), worker.delay);
        Assert.Equal(StationWorker.SpeedForLevel(level), worker.speed);
    }
}
