/*
 * Times a worker who carries bottles from cabinet to station and back, using the saved level's
 * speed and wait. Room builds one room and runs a frame; the tests then advance the clock by times
 * worked out from the route length and read the shelf count, the direction flag isStart, the
 * package box and the cabinet doors. While isStart is true the worker is carrying towards the
 * station; while false it is going back or waiting at the cabinet.
 */
using System.Numerics;
using Nursery.Engine;
using Nursery.Game.Core;
using Nursery.Game.Economy.Stations;
using Nursery.Game.Level;
using Nursery.Game.Staff.Workers;
using Nursery.Game.Tests.Nurse.Items;

namespace Nursery.Game.Tests.Staff.Workers;

/// <summary>The workers' walk between cabinet and station at the pace of the room's level.</summary>
public sealed class StationWorkerTests
{
    static readonly float RouteLength = Vector3.Distance(LevelLayout.BottleStationPlan.WorkerStart, LevelLayout.BottleStationPlan.WorkerEnd);

    /// <summary>
    /// Saves the level before the room is added, so the worker starts with it; the single frame
    /// lets the new room run once before a test reads it.
    /// </summary>
    static (CarryWorld World, BottlePlaceController Station, NurseMilkWorkerController Worker) Room(int savedLevel)
    {
        var w = new CarryWorld();
        GameController.SettMilkWorkerLevel(0, savedLevel);
        var list = new GameObject("RoomList").transform;
        var (_, bottle, _) = w.AddRoom(list, null, Vector3.Zero);
        var worker = bottle.GetComponentInChildren<NurseMilkWorkerController>()!;
        w.Host.Frame();
        return (w, bottle, worker);
    }

    [Theory]
    [InlineData(0, 5f, 1f)]
    [InlineData(1, 4.5f, 2f)]
    [InlineData(3, 3.5f, 4f)]
    [InlineData(6, 2f, 7f)]
    [InlineData(40, 2f, 7f)]
    public void Saved_level_sets_the_wait_and_the_speed(int level, float delay, float speed)
    {
        // In these rows speed is level + 1 and the wait is 5 - level / 2, so level 3 gives 4 and
        // 3.5. Both stop changing at level 6, which is why 40 gives the same pair as 6.
        var (_, _, worker) = Room(level);
        Assert.Equal(delay, worker.delay);
        Assert.Equal(speed, worker.speed);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    public void First_item_comes_after_the_walk_to_the_station_and_one_wait_then_one_per_cycle(int level)
    {
        var (w, station, worker) = Room(level);
        float first = RouteLength / worker.speed + worker.delay;
        // A full cycle is two walks and two waits, one at each end, while the first delivery needs
        // only one of each.
        float cycle = 2f * worker.delay + 2f * RouteLength / worker.speed;

        // The shelf starts with one bottle. Each delivery is bracketed by 0.15 seconds on both
        // sides, so the steps of 0.3 and cycle - 0.3 keep the checks centred on the expected
        // moment.
        w.Host.Seconds(first - 0.15f);
        Assert.Equal(1, station.bottleIndex);
        w.Host.Seconds(0.3f);
        Assert.Equal(2, station.bottleIndex);
        Assert.False(worker.isStart);
        Assert.False(worker.packageBox!.activeSelf);

        w.Host.Seconds(cycle - 0.3f);
        Assert.Equal(2, station.bottleIndex);
        w.Host.Seconds(0.3f);
        Assert.Equal(3, station.bottleIndex);
        Assert.Equal(0, w.World.ExceptionCount);
    }

    [Fact]
    public void An_upgrade_mid_walk_changes_the_speed_at_once()
    {
        var (w, _, worker) = Room(0);
        w.Host.Seconds(1f);
        var before = worker.transform.position;
        worker.ResetLevelValue(6);
        w.Host.Frame();
        float step = Vector3.Distance(before, worker.transform.position);
        // Level 6 moves 7 units a second, so one frame of 1/60 second covers 7/60; the old speed
        // would give 1/60.
        Assert.Equal(7f / 60f, step, 3);
        Assert.Equal(2f, worker.delay);
    }

    [Fact]
    public void With_a_full_shelf_the_worker_still_walks_and_waits_and_the_supply_adds_nothing()
    {
        var (w, station, worker) = Room(6);
        for (int i = 0; i < 12; i++) station.SupplyBottle();
        Assert.Equal(10, station.bottleIndex);
        // Each leg is one walk at speed 7 plus the two-second wait, with 0.2 seconds to spare to
        // land just after the turn.
        w.Host.Seconds(RouteLength / 7f + 2.2f);
        Assert.False(worker.isStart);
        Assert.Equal(10, station.bottleIndex);
        w.Host.Seconds(RouteLength / 7f + 2.2f);
        Assert.True(worker.isStart);
        Assert.True(worker.packageBox!.activeSelf);
    }

    [Fact]
    public void Cabinet_doors_open_while_the_worker_fetches_and_close_when_it_walks_back()
    {
        var (w, _, worker) = Room(6);
        w.Host.Seconds(RouteLength / 7f + 2.1f + 0.3f);
        Assert.False(worker.isStart);
        w.Host.Seconds(1f);
        Assert.True(worker.angle < -20f);
        var door = worker.cabinet1!.transform.GetChild(0);
        // The angle is negative while open; reading the door's rotation as well proves that the
        // value reaches the transform.
        Assert.True(MathX.Angle(door.localRotation, Quaternion.Identity) > 20f);

        Assert.True(w.Host.RunUntil(() => worker.isStart, 5f));
        w.Host.Seconds(1.5f);
        Assert.True(worker.angle > -1f);
    }
}
