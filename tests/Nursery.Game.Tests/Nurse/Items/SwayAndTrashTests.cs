/*
 * Checks the motion of stacked items over time: sway while the carrier walks, the return to rest
 * when it stands, and the throw into a trash can. The sway tests use a TestCarrier whose walking
 * switch stands in for real movement, while the throw needs the real nurse and her contact zones.
 * Frames are stepped by hand, and angles, scales and positions are read between them.
 */
using System.Numerics;
using Nursery.Engine;
using Nursery.Game.Nurse.Items;

namespace Nursery.Game.Tests.Nurse.Items;

/// <summary>The sway of a stack on a walking carrier, its rest when she stands, and items thrown into a can.</summary>
public sealed class SwayAndTrashTests
{
    /// <summary>
    /// Samples the angle after each frame and keeps the largest size, whichever way the item leans.
    /// Two seconds make 120 frames, and a part of a frame is cut off.
    /// </summary>
    static float MaxAbsAngle(CarryWorld w, AbstractItem item, float seconds)
    {
        float max = 0f;
        int frames = (int)(seconds * 60f);
        for (int i = 0; i < frames; i++)
        {
            w.Host.Frame();
            max = MathF.Max(max, MathF.Abs(item.angle));
        }
        return max;
    }

    [Fact]
    public void Walking_sways_each_item_within_its_amplitude_and_bottles_and_diapers_differ()
    {
        var w = new CarryWorld();
        var carrier = TestCarrier.Create(Vector3.Zero);
        var items = new List<AbstractItem>();
        for (int i = 0; i < 12; i++) items.Add(w.Give(carrier, diaper: i >= 6));
        carrier.walking = true;

        // bottles: 1.5 × place among the bottles + 5, at most 15; diapers: 3 × stack place + 5, at most 30
        float firstBottle = MaxAbsAngle(w, items[0], 2f);
        // The peak may pass the border of 5 by one frame's swing, 100 / 60 or about 1.67, so the
        // top of the range is about 6.68.
        Assert.InRange(firstBottle, 4.5f, 5f + 100f / 60f + 0.01f);
        Assert.Equal(5f, items[0].angleBorder);
        Assert.Equal(12.5f, items[5].angleBorder);
        // Stack place 6 gives 3 × 6 + 5 = 23, while place 11 would give 38 and is held at 30. The
        // sixth bottle, at place 5, gives 1.5 × 5 + 5 = 12.5.
        Assert.Equal(23f, items[6].angleBorder);
        Assert.Equal(30f, items[11].angleBorder);

        // a diaper sways around its flat pose, never further than its amplitude on each axis
        var flat = MathX.Euler(90f, 0f, 0f);
        for (int i = 0; i < 30; i++)
        {
            w.Host.Frame();
            Assert.True(MathX.Angle(items[6].transform.localRotation, flat) <= 2f * (23f + 2.5f));
        }
    }

    [Fact]
    public void Standing_still_brings_the_stack_back_to_its_rest_rotation()
    {
        var w = new CarryWorld();
        var carrier = TestCarrier.Create(Vector3.Zero);
        var bottle = w.Give(carrier, diaper: false);
        var diaper = w.Give(carrier, diaper: true);
        carrier.walking = true;
        w.Host.Seconds(0.5f);
        // Proves the stack really was tilted, as otherwise the rest checks below would pass
        // without any return.
        Assert.True(MathX.Angle(bottle.transform.localRotation, Quaternion.Identity) > 1f);

        carrier.walking = false;
        w.Host.Seconds(1f);
        Assert.True(MathX.Angle(bottle.transform.localRotation, Quaternion.Identity) < 0.1f);
        Assert.True(MathX.Angle(diaper.transform.localRotation, MathX.Euler(90f, 0f, 0f)) < 0.1f);
        Assert.Equal(CarryStack.Slot(1) + new Vector3(0f, 0.15f, 0f), diaper.transform.localPosition);
    }

    [Fact]
    public void Front_zone_at_a_can_throws_the_top_item_which_shrinks_and_is_gone_within_a_fraction_of_a_second()
    {
        var w = new CarryWorld();
        var nurse = w.AddNurse(new Vector3(0f, 0f, -1f));
        var bottom = w.Give(nurse, diaper: true);
        var top = w.Give(nurse, diaper: false);
        var can = w.AddTrashCan(new Vector3(0f, 0f, 0.2f));

        Assert.True(w.Host.RunUntil(() => nurse.carryCount == 1, 0.5f));
        Assert.True(can.isShowingUp);
        Assert.True(top.isOnTrash);
        Assert.Same(can.transform, top.transform.parent);
        // She leaves as soon as one item is gone, so that the diaper beneath is not thrown too.
        nurse.transform.position = new Vector3(0f, 0f, -10f);
        w.Host.Frame();
        Assert.True(top.transform.localScale.Y < top.GetComponent<MilkBottleController>()!.targetLocalScale.Y);
        // This bottle is a plain clone from Give and not from a station's pool, so it ends
        // destroyed and tests as false.
        Assert.True(w.Host.RunUntil(() => !top, 0.6f));
        Assert.True(bottom);
        Assert.Same(bottom, nurse.GetItemOnTopOfList());
    }
}
