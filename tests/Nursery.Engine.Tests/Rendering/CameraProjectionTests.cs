/*
 * Checks the camera's conversions between world points, window pixels, viewport coordinates and
 * rays, mostly by going one way and back or by comparing with hand-worked positions. Screen points
 * carry the depth along the camera's forward axis in Z, which is what lets them be turned back
 * into world points. The tests rely on a window of 1280 by 720 unless one sets another size.
 */
using System.Numerics;
using Nursery.Engine.Rendering;

namespace Nursery.Engine.Tests.Rendering;

public class CameraProjectionTests
{
    /// <summary>
    /// Built anew for each test case, because xUnit creates a new instance of the class every time,
    /// and made current before MakeCamera adds objects.
    /// </summary>
    readonly World _world = new World().MakeCurrent();

    Camera MakeCamera(Vector3 position, Vector3 euler, float fov = 60f)
    {
        var cam = new GameObject("Camera").AddComponent<Camera>();
        cam.transform.position = position;
        cam.transform.eulerAngles = euler;
        cam.fieldOfView = fov;
        return cam;
    }

    /// <summary>
    /// Each row is camera position, camera angles in degrees and a world point, which must lie in
    /// front of that camera for the depth check to hold.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> Placements => new()
    {
        { new Vector3(0, 0, -10), Vector3.Zero, new Vector3(1, 2, 3) },
        // the game's follow camera: above and behind, looking down
        { new Vector3(0, 12, -9), new Vector3(50, 0, 0), new Vector3(-2.5f, 0, 1.5f) },
        { new Vector3(5, 3, 5), new Vector3(20, 225, 0), new Vector3(0, 0.5f, 0) },
        { new Vector3(0, 5, 0), new Vector3(10, 30, 15), new Vector3(3, 4, 10) },
    };

    [Theory, MemberData(nameof(Placements))]
    public void Screen_point_and_back_give_the_same_world_point(Vector3 camPos, Vector3 camEuler, Vector3 point)
    {
        var cam = MakeCamera(camPos, camEuler);
        var screen = cam.WorldToScreenPoint(point);
        Assert.True(screen.Z > 0f);
        AssertClose(point, cam.ScreenToWorldPoint(screen));

        var ray = cam.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        // This is the point on the ray's line nearest to the target, and it equals the target only
        // if the line passes through it. The formula needs a direction of unit length.
        var onRay = ray.origin + ray.direction * Vector3.Dot(point - ray.origin, ray.direction);
        AssertClose(point, onRay);
        // The factor 1.5 leaves room for pixels off the centre, whose place on the near plane is
        // farther from the camera than the plane itself.
        Assert.True(Vector3.Distance(ray.origin, camPos) <= cam.nearClipPlane * 1.5f);
    }

    [Fact]
    public void Right_and_up_in_the_world_are_right_and_up_on_the_screen()
    {
        var cam = MakeCamera(new Vector3(0, 0, -10), Vector3.Zero);
        var centre = cam.WorldToScreenPoint(Vector3.Zero);
        AssertClose(new Vector3(640, 360, 10), centre);

        Assert.True(cam.WorldToScreenPoint(new Vector3(1, 0, 0)).X > 640f);
        Assert.True(cam.WorldToScreenPoint(new Vector3(0, 1, 0)).Y < 360f);   // window pixels: y down
        // the top edge of the window is at half the field of view
        float half = MathF.Tan(30f * MathX.Deg2Rad) * 10f;
        // With a 60 degree field of view and depth 10, half is 0.577 * 10 = 5.77, so that height
        // lands on pixel row 0 and viewport height 1.
        Assert.Equal(0f, cam.WorldToScreenPoint(new Vector3(0, half, 0)).Y, 2);
        Assert.Equal(1f, cam.WorldToViewportPoint(new Vector3(0, half, 0)).Y, 4);     // viewport: y up
    }

    [Fact]
    public void Points_behind_the_camera_have_negative_depth()
    {
        var cam = MakeCamera(Vector3.Zero, new Vector3(0, 90, 0));   // looking along +X
        Assert.True(cam.WorldToScreenPoint(new Vector3(5, 0, 0)).Z > 0f);
        Assert.True(cam.WorldToScreenPoint(new Vector3(-5, 0, 0)).Z < 0f);
    }

    [Fact]
    public void Screen_size_set_by_the_host_scales_pixels()
    {
        var cam = MakeCamera(new Vector3(0, 0, -10), Vector3.Zero);
        // Set after the camera exists, so the camera has to use the current size and not one
        // remembered from its creation.
        _world.Input.SetScreenSize(1920, 1080);
        AssertClose(new Vector3(960, 540, 10), cam.WorldToScreenPoint(Vector3.Zero));
        var ray = cam.ScreenPointToRay(new Vector2(960, 1080));               // bottom edge: looks down
        // The bottom edge looks 30 degrees below the horizon, so the ray must meet the level y =
        // -5; d is the distance along the ray to that hit.
        Assert.True(ray.IntersectGround(-5f, out float d));
        Assert.Equal(-5f, ray.GetPoint(d).Y, 3);
    }

    /// <summary>
    /// The tolerance grows with the expected vector once it is longer than 1: for (640, 360, 10),
    /// of length about 734, it allows about 0.73.
    /// </summary>
    static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance * MathF.Max(1f, expected.Length()),
            $"expected {expected}, got {actual}");
}
