/*
 * Follows a parent from the call to the end of its visit: walking in along the path, lifting the
 * baby, and walking out again. Served has a bot feed the baby and stops as soon as the parent is
 * called, so the tests start at the beginning of that walk. They then wait on the parent's state,
 * which goes from isGettingBaby through isLiftingBaby to isLeaving. At the pick-up the real baby
 * is hidden and the parent carries a copy, which returns to a pool after the walk and is used
 * again at the next fetch.
 */
using System.Numerics;
using Nursery.Engine;
using Nursery.Game.Babies;
using Nursery.Game.Parents;
using Nursery.Game.Tests.Babies;
using Nursery.Game.Visuals;

namespace Nursery.Game.Tests.Parents;

public sealed class ParentFetchTests
{
    /// <summary>Baby 0 of room 1 served by a bot; returns once the parent has been called.</summary>
    static (BabyTestWorld World, BabyController Baby, ParentController Parent) Served(bool vip = false, bool tutorial = false)
    {
        var t = new BabyTestWorld(roomIndex: 1, pathPoints: 5);
        var baby = t.Babies[0];
        Assert.True(t.RunUntilNeeding(baby));
        // Must come before the delivery, because the parent takes over the VIP state when it is
        // called.
        if (vip) baby.SetVip();
        // Set after the wait for a need, so it cannot affect that wait, and before the parent is
        // called, so it applies to the walk in.
        t.Room.isInTutorialPhase = tutorial;
        baby.ChooseNeed(1f);
        var bot = t.AddCarrier("b");
        baby.nurseBotController = bot;
        baby.SatisfyNeedByBot();
        // One frame is enough for the call; the bottle itself only moves on the next.
        t.Host.Frame();
        var parent = t.Parents[0];
        Assert.True(parent.isGettingBaby);
        return (t, baby, parent);
    }

    [Fact]
    public void The_parent_walks_in_lifts_a_copy_of_the_baby_and_walks_back_over_the_points_it_passed()
    {
        var (t, baby, parent) = Served();
        var spot = t.Spots[0];
        var passed = new List<int>();
        int last = -1;
        Assert.True(t.Host.RunUntil(() =>
        {
            // Adds an index only when it differs from the previous one; starting from -1 makes
            // point 0 count too.
            if (parent.isGettingBaby && parent.parcoursIndex != last) passed.Add(last = parent.parcoursIndex);
            return parent.isLiftingBaby;
        }, 60f));
        // On the way in the index runs one ahead of the last point reached. The parent turns to
        // the baby while it is at 3, so point 4 is not used.
        Assert.Equal(new[] { 0, 1, 2, 3 }, passed);
        Assert.Equal(2, parent.parcoursIndex); // the last point reached
        Assert.InRange(Vector3.Distance(MathX.Flat(parent.transform.position), MathX.Flat(baby.transform.position)), 0f, 0.76f);

        // The two waits bracket the pick-up: no copy at 1.95 s after the lift began, and a copy in
        // place of the baby by 2.05 s.
        t.Host.Seconds(1.95f);
        Assert.True(baby.gameObject.activeSelf);
        Assert.Null(parent.newBabyInHand);
        t.Host.Seconds(0.1f);
        Assert.False(baby.gameObject.activeSelf);
        var copy = parent.newBabyInHand!;
        Assert.Same(parent.root, copy.transform.parent);
        var copyBaby = copy.GetComponent<BabyController>()!;
        Assert.True(copyBaby.isGettingLift || copy.transform.localPosition == copyBaby.babyInArmLocalPos);
        // With its skin chooser off, the copy keeps the look taken from the baby and does not pick
        // one of its own.
        Assert.False(copy.GetComponent<BabySkinSelector>()!.enabled);
        Assert.True(parent.animator!.IsPlaying(ParentPose.IdleCarry));
        Assert.False(spot.isGeneratingCash);

        // the lift's clock went on from 2.3 s: about 0.7 s more and the parent turns to leave, and the spot pays
        int frames = 0;
        Assert.True(t.Host.RunUntil(() => { frames++; return parent.isLeaving; }, 2f));
        // Frames are turned into seconds, to measure the rest of the lift from the moment the copy
        // was checked.
        Assert.InRange(frames * t.Host.FrameDelta, 0.6f, 0.75f);
        Assert.True(parent.animator.IsPlaying(ParentPose.WalkCarry));
        Assert.True(spot.isGeneratingCash && spot.isReadyToReset && spot.isReadySpot);

        var back = new List<int>();
        last = -1;
        Assert.True(t.Host.RunUntil(() =>
        {
            // Values below 0 are not path points and are left out of the record.
            if (parent.isLeaving && parent.parcoursIndex >= 0 && parent.parcoursIndex != last) back.Add(last = parent.parcoursIndex);
            return !parent.gameObject.activeSelf;
        }, 60f));
        // The way out begins at the last point reached, so 3, which was only aimed at, does not
        // appear.
        Assert.Equal(new[] { 2, 1, 0 }, back);
        Assert.InRange(Vector3.Distance(parent.transform.position, BabyTestWorld.PathPoint(0)), 0f, 0.11f);
        t.Host.Frame();
        // given back with the walk: out of play, waiting for the baby's next fetch
        Assert.False(copy.activeInHierarchy);
        Assert.Equal(1, t.World.Pools.WaitingCount(baby.gameObject));
        // Back at the first point, ready for the next walk in.
        Assert.Equal(0, parent.parcoursIndex);
    }

    [Fact]
    public void The_next_fetch_reuses_the_copy_given_back_and_it_wears_the_baby_s_look_of_that_visit()
    {
        var (t, baby, parent) = Served();
        Assert.True(t.Host.RunUntil(() => parent.newBabyInHand is not null, 60f));
        // Kept to compare with the copy of the second fetch.
        var first = parent.newBabyInHand!;
        Assert.True(t.Host.RunUntil(() => !parent.gameObject.activeSelf, 60f));

        // the baby comes back in another skin (as a universe's skin chooser dresses it at every visit)
        Assert.True(t.RunUntilNeeding(baby));
        var skin = new Engine.Rendering.Material(Color.Hex("#123456"));
        var babyRenderers = baby.GetComponentsInChildren<Engine.Rendering.MeshRenderer>(true);
        // Only the first renderer is repainted. The check on the copy reads the same position, so
        // it relies on baby and copy listing their renderers in the same order.
        babyRenderers[0].sharedMaterial = skin;
        Serve(t, baby);
        Assert.True(t.Host.RunUntil(() => parent.newBabyInHand is not null, 60f));

        var copy = parent.newBabyInHand!;
        Assert.Same(first, copy);
        // Nothing is left waiting, so the copy was taken out of the pool and not made beside it.
        Assert.Equal(0, t.World.Pools.WaitingCount(baby.gameObject));
        Assert.Same(parent.root, copy.transform.parent);
        Assert.Same(skin, copy.GetComponentsInChildren<Engine.Rendering.MeshRenderer>(true)[0].sharedMaterial);
        Assert.False(copy.GetComponent<BabySkinSelector>()!.enabled);
        var copyBaby = copy.GetComponent<BabyController>()!;
        Assert.False(copyBaby.mBoxCollider!.enabled);
        Assert.True(t.Host.RunUntil(() => !copyBaby.isGettingLift, 5f));
        Assert.Equal(copyBaby.babyInArmLocalPos, copy.transform.localPosition);
        Assert.Equal(copyBaby.babyInArmLocalScale, copy.transform.localScale);

        // round trips leave nothing behind: the baby and its one copy, waiting
        Assert.True(t.Host.RunUntil(() => !parent.gameObject.activeSelf, 60f));
        t.Host.Frame();
        // The count includes inactive objects: the baby and one copy make 2, where a new copy for
        // each fetch would make 3.
        Assert.Equal(2, CountBabies(t.World));
        Assert.Equal(1, t.World.Pools.WaitingCount(baby.gameObject));
    }

    static void Serve(BabyTestWorld t, BabyController baby)
    {
        baby.ChooseNeed(1f);
        // A new carrier each time, since the earlier one gave away its only bottle.
        baby.nurseBotController = t.AddCarrier("b");
        baby.SatisfyNeedByBot();
        t.Host.Frame();
    }

    static int CountBabies(World world)
    {
        var all = new List<BabyController>();
        // Inactive objects must be included, because a copy waiting in the pool is switched off.
        world.CollectAll(all, includeInactive: true);
        return all.Count;
    }

    [Fact]
    public void The_copy_settles_into_the_arms_pose()
    {
        var (t, _, parent) = Served();
        Assert.True(t.Host.RunUntil(() => parent.newBabyInHand is not null, 60f));
        var copy = parent.newBabyInHand!.GetComponent<BabyController>()!;
        Assert.True(t.Host.RunUntil(() => !copy.isGettingLift, 5f));
        // Compared without a tolerance: when the lift ends, the copy has exactly the stored pose,
        // not one close to it.
        Assert.Equal(copy.babyInArmLocalPos, copy.transform.localPosition);
        Assert.Equal(copy.babyInArmLocalScale, copy.transform.localScale);
        Assert.True(copy.animator!.IsPlaying(ChildPose.Idle));
        Assert.False(copy.mBoxCollider!.enabled);
    }

    [Fact]
    public void In_the_tutorial_the_parent_hurries_in_but_leaves_at_its_own_pace()
    {
        var (t, _, parent) = Served(tutorial: true);
        t.Host.Frames(2);
        float inSpeed = Step(t, parent);
        // The normal speed of 1.5 is multiplied by 1.8 on the way in, giving 2.7 units per second.
        // The way out is back at 1.5.
        Assert.Equal(1.5f * 1.8f, inSpeed, 2);

        Assert.True(t.Host.RunUntil(() => parent.isLeaving, 60f));
        // Keeps the frame of the turn out of the measurement.
        t.Host.Frame();
        float outSpeed = Step(t, parent);
        Assert.Equal(1.5f, outSpeed, 2);
    }

    static float Step(BabyTestWorld t, ParentController parent)
    {
        var before = parent.transform.position;
        t.Host.Frame();
        // Straight distance over one frame divided by its length, so the frame measured should not
        // be one that rounds a path point.
        return Vector3.Distance(before, parent.transform.position) / t.Host.FrameDelta;
    }

    [Fact]
    public void A_VIP_parent_wears_sunglasses_and_its_label_until_reset()
    {
        var (t, baby, parent) = Served(vip: true);
        t.Host.Frame();
        Assert.True(parent.isVip);
        Assert.True(parent.glasses!.activeSelf && parent.vipText!.activeSelf && parent.vipFx!.activeSelf);
        // The label keeps a fixed rotation in the world, whichever way the parent faces as it
        // walks.
        Assert.Equal(Quaternion.Identity, parent.vipText.transform.rotation);

        // at the pick-up the baby's sparkles and label go, its glasses stay
        Assert.True(t.Host.RunUntil(() => parent.newBabyInHand is not null, 60f));
        Assert.False(baby.vipFx!.activeSelf || baby.vipText!.activeSelf);
        Assert.True(baby.glasses!.activeSelf);

        // Called while the copy is still in the parent's arms, so it has to clear the hand as well
        // as the VIP accessories.
        parent.Reset();
        t.Host.Frame();
        Assert.False(parent.glasses.activeSelf || parent.vipText.activeSelf || parent.vipFx.activeSelf);
        Assert.Null(parent.newBabyInHand);
    }

    /// <summary>
    /// The rows lie on 1.5 + level / 7: level 7 gives 2.5 and level 14 gives 3.5.
    /// </summary>
    [Theory]
    [InlineData(0, 1.5f)]
    [InlineData(7, 2.5f)]
    [InlineData(14, 3.5f)]
    public void Parents_walk_faster_with_the_baby_speed_level(int level, float speed) =>
        Assert.Equal(speed, ParentController.SpeedAtLevel(level), 4);
}
