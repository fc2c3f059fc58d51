/*
 * Puts the nurse on a plate in a PlateWorld, lets simulated time run, then checks cash, price,
 * level, labels and worker. StepOn and StepOff begin and end the contact; RunUntil waits for a
 * condition up to a limit, while Seconds lets a fixed time pass. Payment starts after
 * BuyPointPayIn.StartDelay and goes in chunks of cashDec, lowering plate.cost until the level
 * rises. After that she must step off and on before the next level takes cash.
 */
using System.Globalization;
using System.Numerics;
using Nursery.Game.Buying;
using Nursery.Game.Core;
using Nursery.Game.Frontend.Sound;
using Nursery.Game.Plates;
using Nursery.Game.Staff.Workers;
using Nursery.Game.Tests.Nurse.Items;

namespace Nursery.Game.Tests.Upgrades.Plates;

/// <summary>The nurse paying a plate in: chunks, stepping off and on, the upgrade and what it tells the worker.</summary>
public sealed class PlatePayInTests
{
    [Fact]
    public void Room_0_level_0_takes_15_chunks_of_1_then_the_worker_and_the_save_rise_and_the_next_price_shows()
    {
        var w = new PlateWorld(cash: 40);
        var plate = w.BottlePlate;
        var worker = plate.nurseMilkWorkerController!;
        int basePrice = PlatePrices.upgradeCostValue[0, 0];
        Assert.Equal(basePrice, plate.cost);
        Assert.Equal(StationWorker.SpeedForLevel(0), worker.speed);

        int payments = 0;
        // Counts each change of her cash: with chunks of 1 the count has to equal the price, 15,
        // and 40 - 15 leaves her 25.
        w.Nurse.CashChanged += () => payments++;
        w.StepOn(plate);
        float start = w.Carry.World.Time.time;
        Assert.True(w.RunUntil(() => plate.level == 1, 3f), "the upgrade");
        float took = w.Carry.World.Time.time - start;

        Assert.Equal(basePrice, payments);
        Assert.Equal(40 - basePrice, w.Nurse.cash);
        // The time spans the start delay and the 15 chunks together, so a change to either pace
        // can move it out of this window.
        Assert.InRange(took, 1.3f, 1.5f);
        Assert.Equal(1, GameController.GetMilkWorkerLevel(0));
        Assert.Equal(StationWorker.DelayForLevel(1), worker.delay);
        Assert.Equal(StationWorker.SpeedForLevel(1), worker.speed);
        // The diaper worker has its own saved level, which a bottle payment must not raise.
        Assert.Equal(0, GameController.GetDiaperWorkerLevel(0));
        Assert.Equal(1, w.Nurse.Vibrations);
        Assert.Equal(1, w.Audio.Played.Count(clip => clip == SoundLibrary.UpgradeClip));
        Assert.Contains(BottleUpgradeController.InterstitialPlacement, CarryWorld.AdRequests());
        Assert.True(w.Nurse.SpendingAsks > 0);

        w.Carry.Host.Frame();
        Assert.Equal(PlatePrices.Price(0, 1), plate.cost);
        Assert.Equal("$" + PlatePrices.Price(0, 1).ToString(CultureInfo.InvariantCulture), plate.costText!.text);
        // The chunk is back at 1 and the contact flag is cleared though she has not stepped off,
        // which goes with her not paying straight on for the next level.
        Assert.Equal(1f, plate.cashDec);
        Assert.False(plate.isContactPlayer);
    }

    [Fact]
    public void The_labels_rise_over_her_head_while_she_stands_on_the_plate_and_settle_when_she_leaves()
    {
        var w = new PlateWorld(cash: 0);
        var plate = w.BottlePlate;
        var rest = plate.container!.localPosition;
        w.StepOn(plate);
        w.Carry.Host.Seconds(0.5f);
        // Half a second is enough for the lift to finish, so the exact end position is compared,
        // not just a rise.
        Assert.Equal(rest + StationUpgradePlate.OverHeadLift, plate.container.localPosition);
        w.StepOff();
        w.Carry.Host.Seconds(0.5f);
        Assert.Equal(rest, plate.container.localPosition);
    }

    [Fact]
    public void After_an_upgrade_she_steps_off_and_on_to_pay_the_next_level()
    {
        var w = new PlateWorld(cash: 100);
        var plate = w.DiaperPlate;
        w.StepOn(plate);
        Assert.True(w.RunUntil(() => plate.level == 1, 3f));
        int cash = w.Nurse.cash;
        // Two seconds is well past the start delay, so a plate that went on charging would show up
        // here.
        w.Carry.Host.Seconds(2f);
        Assert.Equal(cash, w.Nurse.cash);
        Assert.Equal(1, plate.level);

        w.StepOff();
        w.StepOn(plate);
        Assert.True(w.RunUntil(() => plate.level == 2, 4f), "the second upgrade");
        Assert.Equal(cash - PlatePrices.Price(0, 1), w.Nurse.cash);
        Assert.Equal(2, GameController.GetDiaperWorkerLevel(0));
        Assert.Equal(StationWorker.SpeedForLevel(2), plate.nurseDiaperWorkerController!.speed);
        Assert.Contains(DiaperUpgradeController.InterstitialPlacement, CarryWorld.AdRequests());
        Assert.DoesNotContain(BottleUpgradeController.InterstitialPlacement, CarryWorld.AdRequests());
    }

    [Fact]
    public void With_less_cash_than_the_chunk_the_chunk_falls_back_to_1_and_she_pays_what_she_has()
    {
        var w = new PlateWorld(cash: 3);
        var plate = w.BottlePlate;
        // A chunk of 5 is more than the 3 she has. It falls to 1, three payments empty her cash,
        // and the price goes from 15 to 12 with the level still 0.
        plate.cashDec = 5f;
        w.StepOn(plate);
        w.Carry.Host.Seconds(3f);
        Assert.Equal(0, w.Nurse.cash);
        Assert.Equal(PlatePrices.Price(0, 0) - 3, plate.cost);
        Assert.Equal(0, plate.level);
        Assert.Equal(1f, plate.cashDec);
    }

    [Fact]
    public void Stepping_off_half_way_keeps_the_lowered_price_and_stepping_on_again_waits_half_a_second_first()
    {
        var w = new PlateWorld(room: 1, cash: 1000);
        var plate = w.BottlePlate;
        int full = plate.cost;
        w.StepOn(plate);
        Assert.True(w.RunUntil(() => plate.cost <= full / 2, 5f));
        w.StepOff();
        // Price and cash are noted after she leaves, so the second visit can be shown to charge
        // this remainder and not the full price again.
        int left = plate.cost, cash = w.Nurse.cash;
        w.Carry.Host.Seconds(1f);
        Assert.Equal(left, plate.cost);
        Assert.Equal("$" + left.ToString(CultureInfo.InvariantCulture), plate.costText!.text);
        Assert.False(plate.info!.gameObject.activeSelf);
        Assert.Equal(Vector3.Zero, plate.info.localScale);

        w.StepOn(plate);
        // Stops 0.05 seconds short of the delay, when no cash may have moved yet.
        w.Carry.Host.Seconds(BuyPointPayIn.StartDelay - 0.05f);
        Assert.Equal(cash, w.Nurse.cash);
        Assert.True(w.RunUntil(() => plate.level == 1, 5f));
        Assert.Equal(cash - left, w.Nurse.cash);
    }

    [Fact]
    public void The_hint_grows_to_its_size_while_she_stands_on_the_plate()
    {
        var w = new PlateWorld();
        var plate = w.BottlePlate;
        Assert.False(plate.info!.gameObject.activeSelf);
        w.StepOn(plate);
        Assert.True(plate.info.gameObject.activeSelf);
        w.Carry.Host.Seconds(1f);
        Assert.Equal(plate.infoTargetScale, plate.info.localScale);
        // Without this, a target scale of zero would let the check above pass with an invisible
        // hint.
        Assert.NotEqual(Vector3.Zero, plate.infoTargetScale);
    }

    [Fact]
    public void At_the_top_level_the_plate_reads_MAX_hides_its_hint_and_takes_no_cash()
    {
        var w = new PlateWorld(bottleLevel: StationWorker.MaxLevel, cash: 1000);
        var plate = w.BottlePlate;
        w.StepOn(plate);
        w.Carry.Host.Seconds(3f);
        Assert.Equal(1000, w.Nurse.cash);
        Assert.True(plate.IsMax);
        Assert.False(plate.info!.gameObject.activeSelf);
        Assert.False(plate.costText!.gameObject.activeSelf);
        Assert.Equal(StationWorker.MaxLevel, GameController.GetMilkWorkerLevel(0));
    }

    [Fact]
    public void Paying_the_last_level_turns_the_plate_to_MAX()
    {
        // Starts at level 5 of 6, so one payment reaches the top.
        var w = new PlateWorld(bottleLevel: StationWorker.MaxLevel - 1, cash: 1000);
        var plate = w.BottlePlate;
        w.StepOn(plate);
        Assert.True(w.RunUntil(() => plate.IsMax, 5f));
        w.Carry.Host.Frame();
        Assert.Equal(1000 - PlatePrices.Price(0, StationWorker.MaxLevel - 1), w.Nurse.cash);
        Assert.False(plate.costText!.gameObject.activeSelf);
        Assert.Equal(StationWorker.SpeedForLevel(StationWorker.MaxLevel), plate.nurseMilkWorkerController!.speed);
        // A fresh contact is what would start another payment, so she steps off and on to show
        // that the MAX plate takes none.
        w.StepOff();
        w.StepOn(plate);
        w.Carry.Host.Seconds(2f);
        Assert.Equal(1000 - PlatePrices.Price(0, StationWorker.MaxLevel - 1), w.Nurse.cash);
    }
}
