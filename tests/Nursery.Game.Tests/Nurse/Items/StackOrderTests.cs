/*
 * Checks the numbering of a column whose bottles and diapers hang under two separate lists but
 * share one run of indices. Items are put on with CarryWorld.Give and taken off with HandToBaby,
 * which removes the last item of one kind, lowers the count and then closes the gap. Indices
 * change at once within those calls, while positions are asserted after a frame. The last test
 * follows one item's flight and its final pose.
 */
using System.Numerics;
using Nursery.Engine;
using Nursery.Game.Nurse.Items;

namespace Nursery.Game.Tests.Nurse.Items;

/// <summary>Bottles and diapers share one column: pick-up order, the top item, and closing the gap a taken item leaves.</summary>
public sealed class StackOrderTests
{
    [Fact]
    public void Bottle_diaper_bottle_numbers_0_1_2_and_a_baby_takes_the_top_bottle_without_moving_anything()
    {
        var w = new CarryWorld();
        var nurse = w.AddNurse(Vector3.Zero);
        var b0 = w.Give(nurse, diaper: false);
        var d1 = w.Give(nurse, diaper: true);
        var b2 = w.Give(nurse, diaper: false);
        // The index counts both kinds together, so the second bottle gets 2 although it is only
        // the second child of its list.
        Assert.Equal(new[] { 0, 1, 2 }, new[] { b0.carryIndex, d1.carryIndex, b2.carryIndex });
        Assert.Same(b2, nurse.GetItemOnTopOfList());

        var hand = new GameObject("Hand").transform;
        var given = CarryWorld.HandToBaby(nurse, diaper: false, hand);
        w.Host.Frame();

        Assert.Same(b2, given);
        Assert.Equal(new[] { 0, 1 }, new[] { b0.carryIndex, d1.carryIndex });
        // The bottle left from index 2, above everything else, so the diaper keeps slot 1. It
        // rests 0.15 above the slot's own position, an offset the bottles do not have.
        Assert.Equal(CarryStack.Slot(1) + new Vector3(0f, 0.15f, 0f), d1.transform.localPosition);
        Assert.Equal(2, nurse.carryCount);
        Assert.Same(d1, nurse.GetItemOnTopOfList());
    }

    [Fact]
    public void Bottle_bottle_diaper_a_baby_takes_the_second_bottle_and_the_diaper_drops_into_slot_1_at_once()
    {
        var w = new CarryWorld();
        var nurse = w.AddNurse(Vector3.Zero);
        var b0 = w.Give(nurse, diaper: false);
        var b1 = w.Give(nurse, diaper: false);
        var d2 = w.Give(nurse, diaper: true);
        Assert.Same(d2, nurse.GetItemOnTopOfList());

        var hand = new GameObject("Hand").transform;
        var given = CarryWorld.HandToBaby(nurse, diaper: false, hand);
        Assert.Same(b1, given);
        // Removing index 1 lowers the diaper from 2 to 1, and the bottle below the gap keeps 0. No
        // frame has run yet, so the renumbering is part of the hand-over itself.
        Assert.Equal(1, d2.carryIndex);
        Assert.Equal(0, b0.carryIndex);

        w.Host.Frame();
        Assert.Equal(CarryStack.Slot(1) + new Vector3(0f, 0.15f, 0f), d2.transform.localPosition);
        Assert.Equal(CarryStack.Slot(0), b0.transform.localPosition);
    }

    /// <summary>
    /// In the last row the diapers hold 0, 1 and 3 and the bottles 2 and 4, so the top is the
    /// bottle at 4. The items need not land first, as the index is given when they are attached.
    /// </summary>
    [Theory]
    [InlineData(new[] { false }, 0)]
    [InlineData(new[] { true }, 0)]
    [InlineData(new[] { true, false }, 1)]
    [InlineData(new[] { false, true, true }, 2)]
    [InlineData(new[] { true, true, false, true, false }, 4)]
    public void Top_item_is_the_highest_in_either_list(bool[] diapers, int topIndex)
    {
        var w = new CarryWorld();
        var carrier = TestCarrier.Create(Vector3.Zero);
        var items = diapers.Select(d => w.Give(carrier, d, landed: false)).ToList();
        Assert.Same(items[topIndex], carrier.GetItemOnTopOfList());
    }

    [Fact]
    public void Nothing_carried_means_no_top_item_even_when_lists_still_hold_objects()
    {
        var w = new CarryWorld();
        var carrier = TestCarrier.Create(Vector3.Zero);
        Assert.Null(carrier.GetItemOnTopOfList());
        w.Give(carrier, diaper: false, landed: false);
        // The bottle stays in its list while the count drops to zero, so the answer must come from
        // the count before the lists are looked at.
        carrier.count = 0;
        Assert.Null(carrier.GetItemOnTopOfList());
    }

    [Fact]
    public void A_new_item_flies_from_where_it_was_made_and_lands_in_its_slot_in_the_stack_pose()
    {
        var w = new CarryWorld();
        var nurse = w.AddNurse(Vector3.Zero);
        w.Give(nurse, diaper: false);
        // Not waiting for the landing lets the test see the flight, with its stacking flag and
        // trail, before the item settles.
        var diaper = (DiaperController)w.Give(nurse, diaper: true, landed: false);
        w.Host.Frame();
        Assert.True(diaper.isStacking);
        Assert.True(diaper.trail!.activeSelf);

        Assert.True(w.Host.RunUntil(() => diaper.isStacked, 2f));
        Assert.False(diaper.isMoving || diaper.isStacking);
        Assert.False(diaper.trail.activeSelf);
        Assert.Equal(diaper.targetLocalScale, diaper.transform.localScale);
        Assert.Equal(CarryStack.Slot(1) + diaper.margeLocalPos, diaper.transform.localPosition);

        // the stretched stack pose is undone by the look: the diaper shows its natural shape, upright
        var look = diaper.transform.Find("Model/Look")!;
        // Transformed unit axes carry rotation and scale but no translation, so their lengths are
        // the world scale along each axis. A dot product above 0.999 keeps the up axis within
        // about 2.6 degrees of vertical.
        var m = look.localToWorldMatrix;
        var x = Vector3.TransformNormal(Vector3.UnitX, m);
        var y = Vector3.TransformNormal(Vector3.UnitY, m);
        var z = Vector3.TransformNormal(Vector3.UnitZ, m);
        Assert.Equal(1f, x.Length(), 3);
        Assert.Equal(1f, y.Length(), 3);
        Assert.Equal(1f, z.Length(), 3);
        Assert.True(Vector3.Dot(Vector3.Normalize(y), Vector3.UnitY) > 0.999f);
        Assert.Equal(0, w.World.ExceptionCount);
    }
}
