/*
 * Builds the full level and looks up each plate through its room's parts. One test walks over the
 * rooms and compares object references. The other teleports the nurse onto room 0's bottle plate,
 * waits for the upgrade, then builds a second level from the first one's saved keys to see the
 * upgrade survive.
 */
using Nursery.Engine;
using Nursery.Engine.Storage;
using Nursery.Game.Core;
using Nursery.Game.Core.Saves;
using Nursery.Game.Nurse;
using Nursery.Game.Plates;
using Nursery.Game.Staff.Workers;
using Nursery.Game.Tests.EndToEnd;

namespace Nursery.Game.Tests.Upgrades.Plates;

/// <summary>The plates of the real level: where they stand, and a nurse levelling a worker through one.</summary>
public sealed class PlateInLevelTests
{
    [Fact]
    public void Every_room_has_a_plate_beside_each_station_that_levels_that_stations_worker()
    {
        var w = new LevelWorld();
        for (int r = 0; r < w.Ctx.RoomParts.Length; r++)
        {
            var parts = w.Ctx.RoomParts[r];
            var bottle = parts.BottlePlatePlace.GetComponentInChildren<BottleUpgradeController>(true)!;
            var diaper = parts.DiaperPlatePlace.GetComponentInChildren<DiaperUpgradeController>(true)!;
            // Same compares references, so a plate wired to another room's worker would fail here
            // although the type is right.
            Assert.Same(parts.BottleStationPlace.GetComponentInChildren<NurseMilkWorkerController>(true), bottle.Worker);
            Assert.Same(parts.DiaperStationPlace.GetComponentInChildren<NurseDiaperWorkerController>(true), diaper.Worker);
            Assert.Same(parts.Controller, bottle.roomController);
            // the environment's stand-in pad gave way to the plate's own look
            Assert.False(parts.BottlePlatePlace.Find(Visuals.PadModels.VisualName)!.gameObject.activeSelf);
            // The place and the plate each have a child of this name; leaving both active would
            // show two pads.
            Assert.True(bottle.transform.Find(Visuals.PadModels.VisualName)!.gameObject.activeSelf);
        }
        Assert.Equal(0, w.World.ExceptionCount);
    }

    [Fact]
    public void The_nurse_pays_room_0s_bottle_plate_in_and_its_worker_walks_faster_also_after_a_reload()
    {
        const int Cash = 100;
        var w = new LevelWorld(save: () => { LevelWorld.PastTheTutorial(); GameProgress.Current.SetCash(Cash); });
        var nurse = w.Nurse;
        var plate = w.Ctx.RoomParts[0].BottlePlatePlace.GetComponentInChildren<BottleUpgradeController>()!;
        var worker = plate.nurseMilkWorkerController!;
        w.Host.Frame();
        int price = plate.cost;
        Assert.Equal(PlatePrices.Price(0, 0), price);
        Assert.Equal(StationWorker.SpeedForLevel(0), worker.speed);

        // Standing on the plate is enough to start paying: she is put there and RunUntil lets the
        // level run for at most 5 seconds.
        w.Teleport(plate.transform.position);
        Assert.True(w.Host.RunUntil(() => plate.level == 1, 5f), "the upgrade");
        Assert.Equal(Cash - price, nurse.cash);
        Assert.Equal(1, GameController.GetMilkWorkerLevel(0));
        Assert.Equal(StationWorker.SpeedForLevel(1), worker.speed);
        Assert.Equal(StationWorker.DelayForLevel(1), worker.delay);
        // The label is read a frame after the upgrade, so that it has had time to follow the new
        // price.
        w.Host.Frame();
        Assert.Equal("$" + PlatePrices.Price(0, 1), plate.costText!.text);
        Assert.Equal(0, w.World.ExceptionCount);

        // the next level load reads the level back: plate and worker alike
        var saved = w.Store;
        // The callback fills the new world's store from the old one, key by key as ints, so the
        // level 1 expected below comes from what the payment saved.
        var again = new LevelWorld(save: () =>
        {
            var store = World.Current.Services.Get<IPrefsStore>()!;
            foreach (var key in saved.Keys) store.SetInt(key, saved.GetInt(key));
        });
        var plate2 = again.Ctx.RoomParts[0].BottlePlatePlace.GetComponentInChildren<BottleUpgradeController>()!;
        again.Host.Frame();
        Assert.Equal(1, plate2.level);
        Assert.Equal(PlatePrices.Price(0, 1), plate2.cost);
        Assert.Equal(StationWorker.SpeedForLevel(1), plate2.nurseMilkWorkerController!.speed);
    }
}
