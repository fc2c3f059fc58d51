/*
 * Follows a bottle from a station to the trash can and back out of the station, to prove that the
 * same object returns with no trace of its earlier use. The nurse is teleported between a spot far
 * from the can and one beside it, so a throw happens only when the test wants one. One test
 * compares the bottle's state on both trips, the other changes the carrier between them.
 */
using System.Numerics;
using Nursery.Engine;
using Nursery.Game.Nurse.Items;

namespace Nursery.Game.Tests.Nurse.Items;

/// <summary>Items taken at a station come from a pool: one thrown away or served comes back as a new one.</summary>
public sealed class ItemReuseTests
{
    static readonly Vector3 AwayFromTheCan = new(0f, 0f, -10f);
    static readonly Vector3 AtTheCan = new(0f, 0f, -1f);

    /// <summary>What a station take leaves on a new item, before any frame runs.</summary>
    static (bool, bool, bool, bool, bool, int, Vector3, object?, object?) JustTaken(AbstractItem item) =>
        (item.isMoving, item.isStacking, item.isStacked, item.isUnstacking, item.isOnTrash, item.carryIndex,
            item.transform.localScale, item.nurseController, item.nurseBotController);

    [Fact]
    public void A_bottle_thrown_away_comes_back_from_the_station_as_a_new_one_and_can_be_thrown_again()
    {
        var w = new CarryWorld();
        var nurse = w.AddNurse(AwayFromTheCan);
        var station = w.AddBottleStation(nurse, new Vector3(0f, 0f, 10f));
        var can = w.AddTrashCan(new Vector3(0f, 0f, 0.2f));
        w.Host.Frame();

        station.TakeBottle(CarryStack.NextSlot(nurse));
        var first = nurse.GetItemOnTopOfList()!;
        // The state is read before any frame runs, because the flight to the stack starts changing
        // flags and scale as soon as frames pass.
        var fresh = JustTaken(first);
        Assert.True(w.Host.RunUntil(() => first.isStacked, 8f));
        var landed = (first.transform.localPosition, first.transform.localScale, first.trail?.activeSelf);

        // Z -1 is 1.2 units from the can at 0.2, near enough for the throw. A pooled bottle goes
        // inactive rather than being destroyed, so the wait is on activeInHierarchy.
        nurse.transform.position = AtTheCan;
        Assert.True(w.Host.RunUntil(() => !first.gameObject.activeInHierarchy, 2f));
        Assert.Equal(0, nurse.carryCount);
        nurse.transform.position = AwayFromTheCan;
        w.Host.Frames(30);

        station.SupplyBottle();
        station.TakeBottle(CarryStack.NextSlot(nurse));
        var second = nurse.GetItemOnTopOfList()!;
        // Same object, so the equal state below shows a reset and not merely a new clone.
        // Comparing the landed pose as well catches a scale still shrunk by the throw or a trail
        // left on.
        Assert.Same(first, second);
        Assert.Same(nurse.carryMilkList, second.transform.parent);
        Assert.Equal(fresh, JustTaken(second));
        Assert.True(w.Host.RunUntil(() => second.isStacked, 8f));
        Assert.Equal(landed, (second.transform.localPosition, second.transform.localScale, second.trail?.activeSelf));

        // thrown a second time it leaves play again
        nurse.transform.position = AtTheCan;
        Assert.True(w.Host.RunUntil(() => !second.gameObject.activeInHierarchy, 2f));
        Assert.Equal(0, nurse.carryCount);
        Assert.True(can);
    }

    [Fact]
    public void A_bottle_one_carrier_threw_away_is_the_next_carriers_alone()
    {
        var w = new CarryWorld();
        var nurse = w.AddNurse(AwayFromTheCan);
        var station = w.AddBottleStation(nurse, new Vector3(0f, 0f, 10f));
        w.AddTrashCan(new Vector3(0f, 0f, 0.2f));
        var bot = TestCarrier.Create(new Vector3(5f, 0f, -20f));
        w.Host.Frame();

        station.TakeBottle(CarryStack.NextSlot(nurse));
        var item = nurse.GetItemOnTopOfList()!;
        w.Host.RunUntil(() => item.isStacked, 8f);
        nurse.transform.position = AtTheCan;
        Assert.True(w.Host.RunUntil(() => !item.gameObject.activeInHierarchy, 2f));
        w.Host.Frame();

        station.SupplyBottle();
        station.TakeBottleByBot(CarryStack.NextSlot(bot), bot);
        Assert.Same(item, bot.GetItemOnTopOfList());
        // The old owner must be cleared as well as the new one set, since an item holds nurse and
        // bot carriers in separate fields. Index 0 is the bot's own first slot, as its stack was
        // empty.
        Assert.Null(item.nurseController);
        Assert.Same(bot, item.nurseBotController);
        Assert.Same(bot, item.Carrier);
        Assert.Equal(0, item.carryIndex);
        Assert.True(w.Host.RunUntil(() => item.isStacked, 8f));
        Assert.Same(bot.milk, item.transform.parent);
    }
}
