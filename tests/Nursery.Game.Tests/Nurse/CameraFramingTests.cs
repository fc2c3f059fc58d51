/*
 * Checks that the layout's camera points still show what they should in portrait, wide and very
 * wide windows. CameraAt places a plain camera at a framed point, and AssertInView projects world
 * points through it to see whether they land on the screen. The other tests check the framing
 * arithmetic directly and then the real level camera in a portrait window, both at its start and
 * after following the nurse.
 */
using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Rendering;
using Nursery.Game.Core;
using Nursery.Game.Level;
using Nursery.Game.Nurse;
using static Nursery.Game.Level.LevelLayout;

namespace Nursery.Game.Tests.Nurse;

public sealed class CameraFramingTests
{
    /// <summary>
    /// The aspects are about 0.56, 1.78 and 2.37, so one window is taller than it is wide and two
    /// are wider.
    /// </summary>
    public static TheoryData<int, int> Windows => new() { { 720, 1280 }, { 1280, 720 }, { 2560, 1080 } };

    /// <summary>A level camera at <paramref name="point"/> framed for a window of the given size.</summary>
    static Camera CameraAt(World world, Vector3 point, int width, int height)
    {
        // The screen size has to be set first, because the camera's aspect is read below to frame
        // the point.
        world.Input.SetScreenSize(width, height);
        var go = new GameObject("Camera");
        go.transform.rotation = MathX.Euler(CameraPitch, 0f, 0f);
        var cam = go.AddComponent<Camera>();
        cam.fieldOfView = CameraFieldOfView;
        go.transform.position = CameraFraming.Framed(point, cam.aspect);
        return cam;
    }

    static void AssertInView(Camera cam, Vector3 p, string what)
    {
        var v = cam.WorldToViewportPoint(p);
        // Z must be positive as well, since a point behind the camera can still project to X and Y
        // between 0 and 1.
        Assert.True(v.Z > 0f && v.X >= 0f && v.X <= 1f && v.Y >= 0f && v.Y <= 1f, $"{what} at {p} is off the view: {v}");
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_world_view_shows_each_rooms_four_corners_and_following_shows_the_rooms_width(int width, int height)
    {
        var world = new World().MakeCurrent();
        for (int room = 0; room < RoomCount; room++)
        {
            var cam = CameraAt(world, WorldViewCamera(room), width, height);
            foreach (float x in new[] { RoomMinX(room), RoomMaxX(room) })
                foreach (float z in new[] { FrontZ, BackZ })
                    AssertInView(cam, new Vector3(x, 0f, z), $"room {room} corner");
        }
        // following the nurse in the middle of room 0: both side walls at her feet's depth are in view
        var nurse = new Vector3(RoomCentreX(0), 0f, 0f);
        // The start offset is added to the nurse's place before framing, as the pull-back depends
        // on the whole camera point and not on the offset alone.
        var follow = CameraAt(world, nurse + CameraStartOffset, width, height);
        AssertInView(follow, new Vector3(RoomMinX(0), 0f, nurse.Z), "left wall");
        AssertInView(follow, new Vector3(RoomMaxX(0), 0f, nurse.Z), "right wall");
        AssertInView(follow, nurse, "the nurse");
    }

    [Fact]
    public void Wide_windows_keep_the_layouts_points_and_a_narrow_one_backs_away_along_the_line_of_sight()
    {
        var point = CameraStartOffset;
        // At 16:9 and wider the point comes back exactly as given; only the 9:16 window below
        // moves it.
        Assert.Equal(point, CameraFraming.Framed(point, 16f / 9f));
        Assert.Equal(point, CameraFraming.Framed(point, 21f / 9f));
        var portrait = CameraFraming.Framed(point, 9f / 16f);
        Assert.True(portrait.Y > point.Y * 2f);
        // the same ground point stays in the middle of the view
        Assert.True(Vector3.Distance(GroundFramedBy(point), GroundFramedBy(portrait)) < 1e-3f);
        // a far world view already shows a room across: it stays
        Assert.Equal(WorldViewCamera(0), CameraFraming.Framed(WorldViewCamera(0), 9f / 16f));
        // Input that can't give a usable distance, here NaN or zero, yields a factor of 1, which
        // leaves the camera where it is.
        Assert.Equal(1f, CameraFraming.PullBack(float.NaN, 0.5f));
        Assert.Equal(1f, CameraFraming.PullBack(5f, 0f));
    }

    [Fact]
    public void In_a_portrait_window_the_level_camera_starts_and_follows_from_its_framed_point()
    {
        var rig = new NurseRig();
        // The window is made portrait before the camera is built, so that its starting position is
        // already framed for it.
        rig.World.Input.SetScreenSize(720, 1280);
        rig.Build(camera: true);
        var cam = rig.Camera!;
        CameraPoints.Apply(cam);
        GameController.SetIsTutoSHowGeneral();
        GameController.SetIsTutoSHowBotUpgrade();
        GameController.SetIsTutoSHowNextRoom();
        rig.Host.Frame();
        float aspect = 720f / 1280f;
        Assert.Equal(CameraStartOffset, cam.nurseInit);   // the layout's offset, whatever the window
        var expected = CameraFraming.Framed(rig.Nurse.transform.position + CameraStartOffset, aspect);
        Assert.True(Vector3.Distance(expected, cam.transform.position) < 0.05f, $"{cam.transform.position}");

        rig.Nurse.transform.position = new Vector3(3f, 0f, 2f);
        // Two hundred steps of 0.02 make 4 seconds, enough for the smoothed movement to settle
        // within the 0.01 allowed below.
        for (int i = 0; i < 200; i++) cam.Run(0.02f);
        // FollowTarget gives the point before framing, so the expected position has to be framed
        // here for the window's aspect.
        expected = CameraFraming.Framed(cam.FollowTarget(rig.Nurse), aspect);
        Assert.True(Vector3.Distance(expected, cam.transform.position) < 0.01f, $"{cam.transform.position}");
    }
}
