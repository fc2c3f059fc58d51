/*
 * Drives the nurse with fed mouse and key input and checks where she goes, how fast, and which
 * animation and skates she shows. NurseRig takes the flags before Build, because they choose drag
 * or stick controls and her starting speed. Input is fed first and read in the frames that follow,
 * so tests leave a few frames before asserting. The speed formulas are also checked alone through
 * NurseSpeeds, and the walking tests then compare distance covered with them.
 */
using System.Numerics;
using Nursery.Engine;
using Nursery.Game.Nurse;

namespace Nursery.Game.Tests.Nurse;

public sealed class NurseMotionTests
{
    // the headless window is 1280 × 720: a viewport fraction f of the width is 1280 f pixels
    const float W = 1280f, H = 720f;

    /// <summary>
    /// Both flags off select the drag controls. The popup state is set before the first frame, so
    /// it already holds when a touch begins.
    /// </summary>
    static NurseRig Classic(bool popup = false)
    {
        var rig = new NurseRig(f => { f.BetterControls = false; f.FasterPlayer = false; }).Build();
        rig.Nurse.isPopOpened = popup;
        rig.Host.Frame();
        return rig;
    }

    /// <summary>Presses the mouse at <paramref name="from"/>, drags to <paramref name="to"/> and holds there for some frames.</summary>
    static void Drag(NurseRig rig, Vector2 from, Vector2 to, int holdFrames)
    {
        // The press gets a frame of its own so that its position becomes the start of the drag.
        // The button is still down on return, and a test that needs a release feeds it itself.
        rig.Input.FeedMouse(from, true);
        rig.Host.Frame();
        rig.Input.FeedMouse(to, true);
        rig.Host.Frames(holdFrames);
    }

    /// <summary>
    /// The threshold is 12.8 pixels on a width of 1280: 0.0099 gives about 12.7 and leaves her in
    /// place, 0.02 gives 25.6 and moves her. isMoving is true in either case, since it follows the
    /// held touch and not the distance walked.
    /// </summary>
    [Theory]
    [InlineData(0.005f, false)]
    [InlineData(0.0099f, false)]
    [InlineData(0.02f, true)]
    [InlineData(0.2f, true)]
    public void A_drag_shorter_than_a_hundredth_of_the_screen_does_not_move_her(float dragShare, bool moves)
    {
        var rig = Classic();
        var start = rig.Nurse.transform.position;
        Drag(rig, new Vector2(W / 2, H / 4), new Vector2(W / 2 + dragShare * W, H / 4), 30);
        Assert.True(rig.Nurse.isMoving);
        float moved = Vector3.Distance(start, rig.Nurse.transform.position);
        Assert.Equal(moves, moved > 0.01f);
    }

    [Theory]
    [InlineData(false, 0.8f, true)]
    [InlineData(false, 0.2f, true)]
    [InlineData(true, 0.8f, true)]   // upper half steers even with a popup open
    [InlineData(true, 0.5f, true)]   // the middle line counts as upper
    [InlineData(true, 0.2f, false)]  // lower half is the popup's
    public void With_a_popup_open_only_touches_beginning_in_the_upper_half_steer(bool popup, float viewportY, bool moves)
    {
        var rig = Classic(popup);
        // Viewport height is measured from the bottom and mouse pixels from the top, so 0.8
        // becomes pixel 144 and 0.2 becomes 576.
        float y = (1f - viewportY) * H;
        Drag(rig, new Vector2(W / 2, y), new Vector2(W / 2 + 0.1f * W, y), 10);
        Assert.Equal(moves, rig.Nurse.isMoving);
        Assert.Equal(moves, rig.Nurse.transform.position.X > 0.01f);
    }

    [Fact]
    public void Drag_controls_walk_four_units_per_unit_of_speed_toward_the_drag_and_stop_on_release()
    {
        var rig = Classic();
        rig.Nurse.CurrentSpeed = 1f;
        // drag straight up the screen: forward, +z
        Drag(rig, new Vector2(W / 2, H / 2), new Vector2(W / 2, H / 2 - 100f), 60);
        var p = rig.Nurse.transform.position;
        // Sixty frames at 4 units per second cover 4 units. The lower bound allows for one frame
        // without movement, 4 × 59 / 60 or about 3.93, and both ends have 0.05 to spare.
        Assert.InRange(p.Z, 4f * 59f / 60f - 0.05f, 4f + 0.05f);
        Assert.Equal(0f, p.X, 3);
        // she faces where she goes
        Assert.True(Vector3.Dot(rig.Nurse.transform.forward, Vector3.UnitZ) > 0.99f);

        rig.Input.FeedMouse(new Vector2(W / 2, H / 2 - 100f), false);
        rig.Host.Frame();
        Assert.False(rig.Nurse.isMoving);
        float z = rig.Nurse.transform.position.Z;
        rig.Host.Frames(10);
        Assert.Equal(z, rig.Nurse.transform.position.Z, 4);
    }

    /// <summary>
    /// The speed is current × 4, times 1.5 on rollers and times 1.02 with the skin. With both, 1 ×
    /// 4 × 1.5 × 1.02 = 6.12.
    /// </summary>
    [Theory]
    // current speed, rollers, speed skin → world units per second with drag controls
    [InlineData(0.75f, false, false, 3f)]
    [InlineData(1.1f, false, false, 4.4f)]
    [InlineData(1f, true, false, 6f)]
    [InlineData(1f, false, true, 4.08f)]
    [InlineData(1f, true, true, 6.12f)]
    public void Drag_speeds(float current, bool rollers, bool skin, float expected) =>
        Assert.Equal(expected, NurseSpeeds.Drag(current, rollers, skin), 4);

    /// <summary>
    /// The stick length blends from min to max, so half a stick between 2 and 6 gives 4, and 0.65 ×
    /// 4 × 1.5 = 3.9. Length 0 still gives the minimum, and rollers multiply by a further 1.5. The
    /// skin is a percentage here, 10 making 1.1, where the drag formula takes a plain yes or no.
    /// </summary>
    [Theory]
    // current speed, rollers, skin %, min, max, stick length → units per second
    [InlineData(0.65f, false, null, 2f, 6f, 1f, 0.65f * 6f * 1.5f)]
    [InlineData(0.65f, false, null, 2f, 6f, 0.5f, 0.65f * 4f * 1.5f)]
    [InlineData(0.65f, true, null, 2f, 6f, 0f, 0.65f * 1.5f * 2f * 1.5f)]
    [InlineData(1f, false, 10f, 2f, 6f, 1f, 1.1f * 6f * 1.5f)]
    [InlineData(1f, false, null, 0f, 0f, 1f, 0f)]
    public void Stick_speeds(float current, bool rollers, float? skin, float min, float max, float length, float expected) =>
        Assert.Equal(expected, NurseSpeeds.Stick(current, rollers, skin, min, max, length), 4);

    /// <summary>
    /// The faster-player flag does not simply raise the number: with the stick it gives 0.65, below
    /// the 0.75 used without it, and with drag controls 1.1.
    /// </summary>
    [Theory]
    [InlineData(false, true, 0.75f)]
    [InlineData(true, true, 0.65f)]
    [InlineData(true, false, 1.1f)]
    public void The_faster_player_test_picks_her_speed_at_creation(bool faster, bool stick, float expected)
    {
        var rig = new NurseRig(f => { f.FasterPlayer = faster; f.BetterControls = stick; }).Build();
        Assert.Equal(expected, rig.Nurse.CurrentSpeed, 4);
    }

    [Fact]
    public void The_stick_walks_her_at_the_stick_speed_and_keys_feed_it()
    {
        var rig = new NurseRig(f => f.FasterPlayer = true).Build();
        rig.Stick.MinMovementSpeed = 2f;
        rig.Stick.MaxMovementSpeed = 4f;
        rig.Host.Frame();
        rig.Input.FeedKey(Nursery.Engine.Input.Key.D, true);
        rig.Host.Seconds(1f);
        Assert.True(rig.Nurse.isMoving);
        // A held key counts as a full stick, so the expected speed is 0.65 × 4 × 1.5 = 3.9 units
        // per second. The range runs from about 3.51 to 4.10, wider below to leave room for the
        // start.
        float expected = NurseSpeeds.Stick(0.65f, false, null, 2f, 4f, 1f);
        var p = rig.Nurse.transform.position;
        Assert.InRange(p.X, expected * 0.9f, expected * 1.05f);
        Assert.Equal(0f, p.Z, 3);
        Assert.Equal(0f, p.Y, 4);

        rig.Input.FeedKey(Nursery.Engine.Input.Key.D, false);
        rig.Host.Frames(3);
        Assert.False(rig.Nurse.isMoving);
        float x = rig.Nurse.transform.position.X;
        rig.Host.Frames(10);
        Assert.Equal(x, rig.Nurse.transform.position.X, 4);
    }

    /// <summary>
    /// The finger starts in one half and is dragged sideways by 200 pixels, so only the height
    /// where it began differs between the rows.
    /// </summary>
    [Theory]
    [InlineData(0.2f, false)]
    [InlineData(0.8f, true)]
    public void With_a_popup_open_a_stick_drag_from_the_lower_half_does_not_start_her(float viewportY, bool moves)
    {
        var rig = new NurseRig().Build();
        rig.Nurse.isPopOpened = true;
        rig.Host.Frame();
        float y = (1f - viewportY) * H;
        rig.Input.FeedMouse(new Vector2(W / 2, y), true);
        rig.Host.Frame();
        rig.Input.FeedMouse(new Vector2(W / 2 + 200f, y), true);
        rig.Host.Frames(20);
        Assert.Equal(moves, rig.Nurse.transform.position.X > 0.05f);
    }

    [Fact]
    public void Stopping_while_carrying_freezes_the_carry_pose_and_the_idle_keeps_that_speed()
    {
        var rig = new NurseRig().Build();
        var animator = rig.Nurse.animator!;
        // Setting the count without adding items is enough here, because the animation choice
        // depends on the number alone.
        rig.Nurse.carryCount = 2;
        rig.Input.FeedKey(Nursery.Engine.Input.Key.W, true);
        rig.Host.Frames(10);
        Assert.Equal(NurseAnimations.RunCarry, animator.animationSet);
        Assert.True(animator.speed > 0f);

        rig.Input.FeedKey(Nursery.Engine.Input.Key.W, false);
        rig.Host.Frames(3);
        Assert.Equal(NurseAnimations.IdleCarry, animator.animationSet);
        // Speed 0 holds the carry pose still. Going idle does not set the speed again, so it stays
        // 0 after the items are gone, and only the next run restores it.
        Assert.Equal(0f, animator.speed);

        // the last item goes while she stands: idle, still at speed 0
        rig.Nurse.carryCount = 0;
        rig.Host.Frames(3);
        Assert.Equal(NurseAnimations.Idle, animator.animationSet);
        Assert.Equal(0f, animator.speed);

        rig.Input.FeedKey(Nursery.Engine.Input.Key.W, true);
        rig.Host.Frames(3);
        Assert.Equal(NurseAnimations.RunV2, animator.animationSet);
        Assert.Equal(NurseSpeeds.RunPlayback(rig.Nurse.CurrentSpeed, 1f), animator.speed, 4);
    }

    [Fact]
    public void Rollers_show_speed_her_up_and_go_when_their_time_is_up()
    {
        var rig = new NurseRig().Build();
        var skate = new GameObject("Skate", rig.Nurse.transform);
        rig.Nurse.rollers = new[] { skate };
        rig.Host.Frame();
        Assert.False(skate.activeSelf);
        rig.Nurse.AddRollers(0.5f);
        Assert.True(skate.activeSelf);
        rig.Input.FeedKey(Nursery.Engine.Input.Key.W, true);
        rig.Host.Frames(5);
        Assert.Equal(NurseAnimations.RollerRun, rig.Nurse.animator!.animationSet);
        // With the five frames before it, this passes the 0.5 seconds of the rollers. The key is
        // still held, so she falls back to the ordinary run and not to idle.
        rig.Host.Seconds(0.5f);
        Assert.False(skate.activeSelf);
        Assert.Equal(NurseAnimations.RunV2, rig.Nurse.animator.animationSet);
    }

    [Fact]
    public void A_second_pair_of_rollers_restarts_the_countdown_and_the_skates_say_when_they_go_on_and_off()
    {
        var rig = new NurseRig().Build();
        var skates = rig.Nurse.Skates;
        var changes = new List<bool>();
        skates.Changed += changes.Add;
        rig.Nurse.AddRollers(1f);
        rig.Host.Seconds(0.8f);
        rig.Nurse.AddRollers(1f);
        Assert.Equal(1f, rig.Nurse.rollersTimer);
        // The second pair sets the timer to 1 again and does not add to the 0.2 left. After 0.9
        // seconds she still rolls, though the first pair alone would have ended, and after 1.1 she
        // has stopped, which a sum of 1.2 would not allow.
        rig.Host.Seconds(0.9f);
        Assert.True(skates.IsRolling);
        rig.Host.Seconds(0.2f);
        Assert.False(skates.IsRolling);
        // Renewing rollers that are already on raises no event, so the list holds one start and
        // one end.
        Assert.Equal(new[] { true, false }, changes);
    }
}
