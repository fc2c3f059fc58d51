/*
 * Checks a baby's way from its first appearance to its crib, and what it needs once it is there.
 * BabyTestWorld supplies a room with spots and babies paired by index, and the tests advance its
 * host until a baby has arrived or a given time has passed. They cover how many path points are
 * walked, the delay before a baby appears, the crawling, walking and crying poses, the choice
 * between bottle and diaper, the sitting height and the speed. Several tests leave the parents
 * out.
 */
using System.Numerics;
using Nursery.Engine;
using Nursery.Game.Babies;
using Nursery.Game.Visuals;

namespace Nursery.Game.Tests.Babies;

public sealed class BabyArrivalTests
{
    [Theory]
    [InlineData(0, 6, 3)]   // babies 0 to 2 walk 3 points
    [InlineData(7, 6, 5)]   // (7 + 1) / 4 + 3
    [InlineData(7, 2, 2)]   // a short path is walked to its end
    public void A_baby_walks_its_share_of_the_path_then_sits_and_cries(int index, int pathPoints, int walked)
    {
        // One spot more than the index is the smallest room that contains this baby, and only its
        // own spot is unlocked.
        var t = new BabyTestWorld(spots: index + 1, unlocked: new[] { index }, pathPoints: pathPoints, parents: false);
        var baby = t.Babies[index];
        var spot = t.Spots[index];
        int highest = 0;
        bool arrived = t.Host.RunUntil(() =>
        {
            // The greatest index seen on the way is kept, so the check does not depend on what
            // parcoursIndex holds after arrival.
            highest = Math.Max(highest, baby.parcoursIndex);
            // Not moving is not enough to count as arrived: the baby must also be active, so one
            // that is still hidden cannot end the run early.
            return !baby.isMovingTowardSpot && baby.gameObject.activeSelf;
        }, 90f);

        Assert.True(arrived);
        Assert.Equal(walked, highest);
        Assert.Same(spot.transform, baby.transform.parent);
        Assert.Equal(baby.babyInSpotLocalPos, baby.transform.localPosition);
        Assert.Equal(new Vector3(1.3f), baby.transform.localScale);
        // The exclusive or demands exactly one need; both or neither would fail.
        Assert.True(baby.needBottle ^ baby.needDiaper);

        // The pose and the need icons are checked one frame after arrival, which gives the baby an
        // update in which to show them.
        t.Host.Frame();
        Assert.True(baby.animator!.IsPlaying(ChildPose.Cry));
        var shown = baby.needBottle ? baby.milkNeed! : baby.diaperNeed!;
        var other = baby.needBottle ? baby.diaperNeed! : baby.milkNeed!;
        Assert.True(shown.activeSelf);
        Assert.False(other.activeSelf);
    }

    [Fact]
    public void A_VIP_walks_and_an_ordinary_baby_crawls()
    {
        var t = new BabyTestWorld(spots: 5, unlocked: new[] { 4 });
        var baby = t.Babies[4];
        // Long enough for baby 4 to have appeared, yet short enough that it is still on its way;
        // the pose checks below only make sense while it moves.
        t.Host.Seconds(4.5f);
        Assert.True(baby.isMovingTowardSpot);
        Assert.True(baby.animator!.IsPlaying(ChildPose.Crawl));
        baby.SetVip();
        t.Host.Frame();
        Assert.True(baby.animator.IsPlaying(ChildPose.Walk));
        Assert.True(baby.glasses!.activeSelf && baby.vipText!.activeSelf && baby.vipFx!.activeSelf);
    }

    [Fact]
    public void Spots_1_and_2_go_straight_to_their_cribs_after_their_delay()
    {
        var t = new BabyTestWorld(spots: 3, unlocked: new[] { 0, 1, 2 });
        t.Host.Frame();
        Assert.True(t.Babies[0].gameObject.activeSelf);
        Assert.False(t.Babies[2].gameObject.activeSelf);
        // Baby 2 is still hidden after the first frame and visible after about two seconds more.
        t.Host.Seconds(2.1f);
        Assert.True(t.Babies[2].gameObject.activeSelf);
        // never past point 3: they skip the path
        Assert.Equal(3, t.Babies[1].parcoursIndex);
        Assert.Equal(3, t.Babies[2].parcoursIndex);
        Assert.True(t.RunUntilNeeding(t.Babies[2], 10f));
    }

    [Theory]
    [InlineData(0, 1, 0.9f, false)]  // room 0, spot 1: always a diaper
    [InlineData(0, 1, 0.1f, false)]
    [InlineData(0, 0, 0.51f, true)]
    [InlineData(0, 0, 0.5f, false)]  // a bottle needs strictly more than a half
    [InlineData(1, 1, 0.9f, true)]   // other rooms draw for spot 1 too
    [InlineData(1, 1, 0.2f, false)]
    public void The_need_follows_the_draw_except_in_the_tutorial_crib(int room, int index, float r, bool bottle)
    {
        var t = new BabyTestWorld(roomIndex: room, spots: index + 1, unlocked: new[] { index }, parents: false);
        var baby = t.Babies[index];
        // Later babies appear later, so the wait grows with the index: 0.1 s for baby 0 and 1.1 s
        // for baby 1.
        t.Host.Seconds(index + 0.1f); // shown and set up
        // The draw is passed in, so the outcome does not depend on chance. For spot 0 in room 0,
        // 0.51 gives a bottle and exactly 0.5 a diaper; spot 1 of that room gives a diaper even at
        // 0.9.
        baby.ChooseNeed(r);
        Assert.Equal(bottle, baby.needBottle);
        Assert.Equal(!bottle, baby.needDiaper);
    }

    [Fact]
    public void In_the_fourth_room_babies_sit_higher()
    {
        // Room indices start at zero, so 3 is the fourth room.
        var t = new BabyTestWorld(roomIndex: 3, parents: false);
        Assert.True(t.RunUntilNeeding(t.Babies[0]));
        Assert.Equal(BabyController.FourthRoomSpotHeight, t.Babies[0].transform.localPosition.Y, 4);
    }

    [Fact]
    public void Baby_speed_rises_with_the_level_and_the_tutorial()
    {
        Assert.Equal(1.25f, BabyController.BaseSpeed(0), 4);
        // Eight levels add 1.0 to the base speed of 1.25, an average of 0.125 per level.
        Assert.Equal(2.25f, BabyController.BaseSpeed(8), 4);

        var t = new BabyTestWorld(parents: false);
        t.Room.isInTutorialPhase = true;
        // Two frames pass before the first position is taken, so the measured frame is one in
        // which the baby is already under way.
        t.Host.Frames(2);
        var baby = t.Babies[0];
        var before = baby.transform.position;
        t.Host.Frame();
        float moved = Vector3.Distance(MathX.Flat(before), MathX.Flat(baby.transform.position));
        // Distance over frame time gives the speed. The tutorial factor makes the target 1.25 ×
        // 1.75 = 2.1875; the range allows 10% below it but only 0.1% above, so the baby may lag
        // slightly but not run faster.
        Assert.InRange(moved / t.Host.FrameDelta, 1.25f * 1.75f * 0.9f, 1.25f * 1.75f * 1.001f);
    }
}
