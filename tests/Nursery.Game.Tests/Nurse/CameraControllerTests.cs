/*
 * Drives the level camera by hand in small fixed steps and checks its offsets and position in each
 * of its modes: following, shop, world view, finished district and upgrade hint. Rig builds a
 * nurse with a camera, gives it the layout's points and marks the hints as given, so that they
 * can't take over. Run then advances only the camera, so the nurse stays as the test set her. The
 * hint test skips Rig, because it needs a hint that hasn't been given.
 */
using System.Numerics;
using Nursery.Game.Core;
using Nursery.Game.Level;
using Nursery.Game.Nurse;

namespace Nursery.Game.Tests.Nurse;

public sealed class CameraControllerTests
{
    const float Step = 0.02f;

    static (NurseRig Rig, CameraController Cam) Rig(int cash = 0)
    {
        var rig = new NurseRig(savedCash: cash).Build(camera: true);
        CameraPoints.Apply(rig.Camera!);
        // hints already given, so they don't take the camera away
        GameController.SetIsTutoSHowGeneral();
        GameController.SetIsTutoSHowBotUpgrade();
        GameController.SetIsTutoSHowNextRoom();
        rig.Host.Frame();
        return (rig, rig.Camera!);
    }

    static void Run(CameraController cam, float seconds)
    {
        // Rounding matters because 0.3 / 0.02 in floats can land just under 15, and a plain cast
        // would then lose a step.
        int steps = (int)MathF.Round(seconds / Step);
        for (int i = 0; i < steps; i++) cam.Run(Step);
    }

    [Fact]
    public void A_tall_stack_raises_the_camera_and_pulls_it_back_gradually_and_dropping_to_ten_snaps_it_back()
    {
        var (rig, cam) = Rig();
        Assert.Equal(LevelLayout.CameraStartOffset, cam.nurseInit);
        rig.Nurse.carryCount = 15;

        Run(cam, 0.3f);
        // After 0.3 seconds the offset is 0.3 long, so it grows by 1 unit a second along the
        // diagonal and not on each axis.
        Assert.Equal(0.3f, cam.marge.Length(), 3);
        Assert.True(cam.marge.Y > 0f && cam.marge.Z < 0f);

        Run(cam, 1f);
        Assert.Equal(0.5f, cam.marge.Y, 3);
        Assert.Equal(-0.5f, cam.marge.Z, 3);
        // The nurse stands at the origin, so this is the start offset (0, 5.5, -4.6) plus the full
        // stack offset (0, 0.5, -0.5).
        Assert.Equal(new Vector3(0f, 6f, -5.1f), cam.FollowTarget(rig.Nurse));

        rig.Nurse.carryCount = 10;
        cam.Run(Step);
        Assert.Equal(Vector3.Zero, cam.marge);
    }

    [Fact]
    public void The_camera_follows_the_nurse_and_her_offsets()
    {
        var (rig, cam) = Rig();
        rig.Nurse.transform.position = new Vector3(10f, 0f, 2f);
        rig.Nurse.margeSpot = new Vector3(0f, 1.5f, -1.5f);
        Run(cam, 3f);
        // The nurse's place, her own offset and the start offset add up: 0 + 1.5 + 5.5 = 7 in
        // height and 2 - 1.5 - 4.6 = -4.1 in depth.
        Assert.True(Vector3.Distance(cam.transform.position, new Vector3(10f, 7f, -4.1f)) < 0.01f);
        cam.isShopOpened = true;
        Run(cam, 3f);
        Assert.Equal(7f - CameraController.ShopDrop, cam.transform.position.Y, 2);
    }

    [Fact]
    public void World_view_frames_the_nursery_from_the_room_and_drops_back_once_she_moves()
    {
        var (rig, cam) = Rig();
        rig.Nurse.inRoomIndex = 2;
        cam.isWorldZoomOut = true;
        Run(cam, 3f);
        Assert.True(Vector3.Distance(cam.transform.position, LevelLayout.WorldViewCamera(2)) < 0.01f);
        rig.Nurse.isMoving = true;
        cam.Run(Step);
        Assert.False(cam.isWorldZoomOut);
    }

    [Fact]
    public void A_finished_district_sweeps_the_camera_along_the_street()
    {
        var (rig, cam) = Rig();
        rig.Nurse.isNextDistrict = true;
        var turn = LevelLayout.LevelFinishedCamera;
        // out at 4 units a second, a little past the turning point
        Run(cam, turn.X / 4f + 0.2f);
        // The extra 0.2 seconds is about 0.8 units of travel after the turn, so the sign has
        // already flipped while the position is still within 1 unit of the turning point.
        Assert.Equal(-1, cam.sign);
        Assert.InRange(cam.xPosMarge, turn.X - 1f, turn.X + 1f);
        Assert.Equal(turn.Y, cam.transform.position.Y, 1);
    }

    [Fact]
    public void The_general_upgrade_hint_comes_once_past_150_cash_and_looks_at_the_pads()
    {
        // The saved cash is one above the limit of 150, and the hint is expected to appear within
        // two frames.
        var rig = new NurseRig(savedCash: 151).Build(camera: true);
        var cam = rig.Camera!;
        CameraPoints.Apply(cam);
        var pad = new Nursery.Engine.GameObject("GeneralPad");
        pad.SetActive(false);
        cam.generalPlace = pad;
        rig.Host.Frames(2);
        Assert.True(rig.Nurse.Messages.Big.IsShowing);
        Assert.True(pad.activeSelf);
        Assert.Equal(1, GameController.GetIsTutoSHowGeneral());
        Assert.True(cam.lookAtGeneralUpgradeCounter > 0f);
        Run(cam, 2f);
        Assert.True(Vector3.Distance(cam.transform.position, cam.generalUpgradePos) < 0.05f);
        Assert.False(cam.isShowGeneralUpgrade);
    }
}
