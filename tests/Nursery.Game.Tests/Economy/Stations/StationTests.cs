/*
 * Checks how an item station stocks its shelf and hands items to a nurse or a bot. CarryWorld
 * supplies the scene; tests either call Supply and Take methods directly, with the nurse far off,
 * or stand her at the station and let frames do the taking. A shelf's stock index equals its
 * number of visible items, which fill children 1 upwards while child 0 stays hidden. The last two
 * tests add universes, where a room may bring its own item model.
 */
using System.Numerics;
using Nursery.Engine;
using Nursery.Game.Economy.Stations;
using Nursery.Game.Nurse;
using Nursery.Game.Nurse.Items;
using Nursery.Game.Tests.Nurse.Items;

namespace Nursery.Game.Tests.Economy.Stations;

/// <summary>The stations' shelves, their hand-out to the nurse and to bots, and the room's own item models.</summary>
public sealed class StationTests
{
    /// <summary>
    /// Near enough to a nurse at the origin for her to be served without moving. Tests that take by
    /// direct call put her at z -20 and the station at z 10 instead, so that standing there cannot
    /// add takes.
    /// </summary>
    static readonly Vector3 StationInFront = new(0f, 0f, 1.7f);

    /// <summary>
    /// Counts by each child's own active flag, whatever the state of its parents.
    /// </summary>
    static int Shown(Transform shelf)
    {
        int n = 0;
        for (int i = 0; i < shelf.childCount; i++) if (shelf.GetChild(i).gameObject.activeSelf) n++;
        return n;
    }

    [Fact]
    public void Fresh_station_shows_slot_1_only_and_a_shelf_of_n_children_holds_n_minus_1()
    {
        var w = new CarryWorld();
        var station = w.AddBottleStation(null, new Vector3(0f, 0f, 10f));
        var shelf = station.bottleList!;
        Assert.Equal(11, shelf.childCount);
        Assert.Equal(1, station.bottleIndex);
        Assert.True(shelf.GetChild(1).gameObject.activeSelf);
        Assert.Equal(1, Shown(shelf));

        // From 1, fifteen supplies would reach 16, but the index stops at 10, the last child of an
        // 11-child shelf.
        for (int i = 0; i < 15; i++) station.SupplyBottle();
        Assert.Equal(10, station.bottleIndex);
        Assert.Equal(10, Shown(shelf));
        Assert.False(shelf.GetChild(0).gameObject.activeSelf);
    }

    [Fact]
    public void Taking_the_last_item_empties_the_shelf_and_the_next_take_makes_nothing()
    {
        var w = new CarryWorld();
        var nurse = w.AddNurse(new Vector3(0f, 0f, -20f));
        var station = w.AddBottleStation(nurse, new Vector3(0f, 0f, 10f));
        // A fresh station holds one item, so this single take brings the index from 1 to 0.
        station.TakeBottle(CarryStack.NextSlot(nurse));
        Assert.Equal(0, station.bottleIndex);
        Assert.Equal(1, nurse.carryCount);
        Assert.Equal(1, nurse.carryMilkList!.childCount);
        Assert.Equal(0, Shown(station.bottleList!));

        station.TakeBottle(CarryStack.NextSlot(nurse));
        Assert.Equal(1, nurse.carryCount);
        Assert.Equal(1, nurse.carryMilkList.childCount);
        Assert.Equal(0, station.bottleIndex);
    }

    [Fact]
    public void Standing_at_a_station_hands_out_one_item_per_fifth_of_a_second_while_the_stack_has_room()
    {
        var w = new CarryWorld();
        var nurse = w.AddNurse(Vector3.Zero);
        var station = w.AddBottleStation(nurse, StationInFront);
        // Nine on top of the first item fill the shelf to 10, so the nurse's limit of 5 ends the
        // taking, not an empty shelf.
        for (int i = 0; i < 9; i++) station.SupplyBottle();

        var takes = new List<int>();
        int last = 0;
        for (int frame = 0; frame < 90; frame++)
        {
            w.Host.Frame();
            // Records the frame at which the count changes, so the differences between entries are
            // the intervals between takes.
            if (nurse.carryCount != last) { takes.Add(frame); last = nurse.carryCount; }
        }
        Assert.Equal(5, nurse.carryCount);
        Assert.Equal(5, takes.Count);
        // At 60 frames a second, 12 frames are 0.2 s; a thirteenth is accepted as well.
        for (int i = 1; i < takes.Count; i++) Assert.InRange(takes[i] - takes[i - 1], 12, 13);
        Assert.All(Enumerable.Range(0, 5), i => Assert.Equal(i, nurse.carryMilkList!.GetChild(i).GetComponent<AbstractItem>()!.carryIndex));
        Assert.Equal(0, w.World.ExceptionCount);
    }

    [Fact]
    public void Full_stack_takes_nothing_but_keeps_the_counter_so_a_freed_place_is_refilled_at_once()
    {
        var w = new CarryWorld();
        var nurse = w.AddNurse(Vector3.Zero);
        var station = w.AddBottleStation(nurse, StationInFront);
        for (int i = 0; i < 9; i++) station.SupplyBottle();
        Assert.True(w.Host.RunUntil(() => nurse.carryCount == 5, 2f));
        // Much longer than one take interval, so the counter is already due when a place comes
        // free. The shelf must stay at 10 - 5 = 5 meanwhile.
        w.Host.Seconds(1f);
        Assert.Equal(5, station.bottleIndex);

        var hand = new GameObject("Hand").transform;
        CarryWorld.HandToBaby(nurse, diaper: false, hand);
        // One frame is enough for the refill; a counter restarted by the full stack would need
        // about twelve. The shelf drops from 5 to 4.
        w.Host.Frame();
        Assert.Equal(5, nurse.carryCount);
        Assert.Equal(4, station.bottleIndex);
    }

    [Fact]
    public void The_take_that_fills_the_stack_asks_once_for_the_MaxStack_interstitial()
    {
        var w = new CarryWorld();
        w.AddAds();
        var nurse = w.AddNurse(Vector3.Zero);
        var station = w.AddBottleStation(nurse, StationInFront);
        for (int i = 0; i < 9; i++) station.SupplyBottle();
        // Stops one item short of a full stack, to show that the earlier takes ask for no ad.
        Assert.True(w.Host.RunUntil(() => nurse.carryCount == 4, 2f));
        Assert.DoesNotContain(ItemStation.InterstitialMaxStack, CarryWorld.AdRequests());
        // Covers the fifth take and many intervals of standing there full, so a request repeated
        // on each interval would make the list longer than one.
        w.Host.Seconds(2f);
        Assert.Equal(new[] { ItemStation.InterstitialMaxStack }, CarryWorld.AdRequests());
    }

    [Fact]
    public void A_bot_take_goes_onto_the_bots_stack_with_no_ad()
    {
        var w = new CarryWorld();
        w.AddAds();
        var bot = TestCarrier.Create(new Vector3(0f, 0f, -20f));
        // With room for one item, this take fills the bot's stack, the very case in which a
        // nurse's take would request the ad.
        bot.max = 1;
        var station = w.AddBottleStation(null, new Vector3(0f, 0f, 10f));
        station.SupplyBottle();
        station.TakeBottleByBot(CarryStack.NextSlot(bot), bot);

        var item = bot.milk!.GetChild(0).GetComponent<AbstractItem>()!;
        Assert.Same(bot, item.nurseBotController);
        Assert.Null(item.nurseController);
        Assert.Equal(0, item.carryIndex);
        Assert.Equal(1, bot.count);
        // The first item plus one supplied make 2, and the take leaves 1.
        Assert.Equal(1, station.bottleIndex);
        Assert.True(item.isMoving && item.isStacking);
        Assert.Empty(CarryWorld.AdRequests());
    }

    [Fact]
    public void With_universes_each_slot_gets_the_rooms_own_model_once_and_takes_copy_it()
    {
        var w = new CarryWorld(newEnvironments: true, withUniverses: true);
        var roomData = w.Universes!.GetRoom(0)!;
        var drink = roomData.DrinkPrefab!;
        var nurse = w.AddNurse(new Vector3(0f, 0f, -20f));
        var list = new GameObject("RoomList").transform;
        var (_, bottle, diaper) = w.AddRoom(list, nurse, new Vector3(0f, 0f, 30f));
        var shelf = bottle.bottleList!;

        Assert.Equal(drink.name, shelf.GetChild(1).name);
        // Lists the slots whose model has been swapped for the room's own; only slot 1 has been
        // shown so far.
        Assert.Equal(new[] { 1 }, bottle.replacedIndex);
        Assert.Same(roomData.DiaperObject!.GetComponent<AbstractItem>(), diaper.diaperController);

        bottle.SupplyBottle();
        var second = shelf.GetChild(2);
        bottle.TakeBottle(CarryStack.NextSlot(nurse));
        Assert.Equal(drink.name, nurse.carryMilkList!.GetChild(0).name);
        // Slot 2 was filled, emptied by the take and is now filled again. It must show the same
        // object, and 2 must not enter the list twice.
        bottle.SupplyBottle();
        Assert.Same(second, shelf.GetChild(2));
        Assert.Equal(new[] { 1, 2 }, bottle.replacedIndex);
        Assert.Equal(11, shelf.childCount);
        // The child count is checked at once and again some frames later, so a swapped-out model
        // left on the shelf would show up as a twelfth child.
        w.Host.Frames(3);
        Assert.Equal(11, shelf.childCount);
        Assert.Equal(0, w.World.ExceptionCount);
    }

    [Fact]
    public void With_universes_but_no_room_model_the_scenes_default_item_is_used_everywhere()
    {
        var w = new CarryWorld(newEnvironments: true, withUniverses: true);
        // Cleared before AddRoom, so that the room is set up with no drink model and has to fall
        // back on the scene's default bottle for the shelf and for the copies taken from it.
        w.Universes!.GetRoom(0)!.DrinkPrefab = null;
        var nurse = w.AddNurse(new Vector3(0f, 0f, -20f));
        var list = new GameObject("RoomList").transform;
        var (_, bottle, _) = w.AddRoom(list, nurse, new Vector3(0f, 0f, 30f));

        Assert.Same(w.Items.Bottle, bottle.bottleController);
        Assert.Equal(w.Items.Bottle.name, bottle.bottleList!.GetChild(1).name);
        bottle.TakeBottle(CarryStack.NextSlot(nurse));
        Assert.Equal(w.Items.Bottle.name, nurse.carryMilkList!.GetChild(0).name);
    }
}
