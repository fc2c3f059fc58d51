/*
 * Compares the view used for drawing with the engine camera's own projection, and tests the
 * culling volume taken from that view. FollowCamera sets up one tilted, turned camera,
 * SceneView.For derives the drawing matrices from it, and Frustum.From reads the visible volume
 * out of ViewProjection. If the two projections drifted apart, objects would be drawn away from
 * where screen points and labels expect them.
 */
using System.Numerics;
using Nursery.Engine.Rendering;
using Nursery.Platform.Rendering;

namespace Nursery.Engine.Tests.Rendering;

/// <summary>The GPU view (Z mirrored into OpenGL's space) must put things where the engine's camera math says.</summary>
public class SceneViewTests
{
    readonly World _world = new World().MakeCurrent();

    Camera FollowCamera()
    {
        var cam = new GameObject("Camera").AddComponent<Camera>();
        cam.transform.position = new Vector3(2, 9, -8);
        cam.transform.eulerAngles = new Vector3(45, 15, 0);
        cam.fieldOfView = 50f;
        // Must equal the size passed to SceneView.For, or the two sides would measure in different
        // pixels.
        _world.Input.SetScreenSize(1280, 720);
        return cam;
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(4f, 1f, 3f)]
    [InlineData(-3f, 2.5f, -1f)]
    [InlineData(6f, 0f, 10f)]
    public void Drawn_position_matches_the_cameras_screen_point(float x, float y, float z)
    {
        var cam = FollowCamera();
        var view = SceneView.For(cam, 1280, 720);
        var p = new Vector3(x, y, z);

        Assert.True(view.ToWindow(p, out var drawn));
        var expected = cam.WorldToScreenPoint(p);
        Assert.True(Vector2.Distance(new Vector2(expected.X, expected.Y), drawn) < 0.05f, $"engine {expected}, drawn {drawn}");
        // Depth has to stay positive in front of the camera even though Z is mirrored for drawing.
        Assert.Equal(expected.Z, view.Depth(p), 3);
    }

    [Fact]
    public void Culling_keeps_what_is_in_view_and_drops_the_rest()
    {
        var cam = FollowCamera();
        var view = SceneView.For(cam, 1280, 720);
        var frustum = Frustum.From(view.ViewProjection);
        var ahead = cam.transform.position + cam.transform.forward * 10f;

        Assert.True(frustum.SphereVisible(ahead, 0.5f));
        Assert.False(frustum.SphereVisible(cam.transform.position - cam.transform.forward * 5f, 0.5f));
        // At depth 10 the view is only about 8.3 wide to each side (tan 25° * 16/9 * 10), so a
        // centre 30 to the right is well outside.
        Assert.False(frustum.SphereVisible(ahead + cam.transform.right * 30f, 0.5f));
        // The same centre lies about 16.7 from the side plane, so a radius of 25 reaches into
        // view.
        Assert.True(frustum.SphereVisible(ahead + cam.transform.right * 30f, 25f));     // a big one reaching in
        // Straight ahead, so it can only be dropped for lying beyond the far plane.
        Assert.False(frustum.SphereVisible(cam.transform.position + cam.transform.forward * 2000f, 1f));
    }
}
