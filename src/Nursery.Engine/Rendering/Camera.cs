using System.Numerics;

namespace Nursery.Engine.Rendering;

/// <summary>
/// A perspective camera looking along its object's forward (+Z). Screen points are window
/// pixels as the input and UI models use them (origin top left, y down) with z the distance
/// ahead of the camera; viewport points run 0..1 from the bottom left, y up.
/// </summary>
public sealed class Camera : Behaviour, IRenderSlot
{
    public const string MainCameraTag = "MainCamera";

    int _renderSlot = -1;
    int IRenderSlot.RenderSlot { get => _renderSlot; set => _renderSlot = value; }

    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView { get; set; } = 60f;
    public float nearClipPlane { get; set; } = 0.3f;
    public float farClipPlane { get; set; } = 1000f;

    /// <summary>What the screen is cleared to before the scene is drawn.</summary>
    public Color backgroundColor { get; set; } = new(0.80f, 0.89f, 0.96f);

    /// <summary>The camera the game sees through: the first live one tagged "MainCamera", else any live one.</summary>
    public static Camera? main => RenderRegistry.Of(World.Current).mainCamera;

    RenderRegistry Registry => RenderRegistry.Of(OwnerWorld);

    /// <summary>Window size, as the host reported it to the input model.</summary>
    public int pixelWidth => OwnerWorld.Input.screenWidth;
    public int pixelHeight => OwnerWorld.Input.screenHeight;
    public float aspect => (float)pixelWidth / pixelHeight;

    /// <summary>World to camera space (left-handed: +X right, +Y up, +Z ahead).</summary>
    public Matrix4x4 worldToCameraMatrix
    {
        get
        {
            var t = transform;
            var pose = Matrix4x4.CreateFromQuaternion(t.rotation) * Matrix4x4.CreateTranslation(t.position);
            Matrix4x4.Invert(pose, out var inv);
            return inv;
        }
    }

    /// <summary>Camera space to clip space; x, y and z of the result over w fall in −1..1 when visible.</summary>
    public Matrix4x4 projectionMatrix => Perspective(fieldOfView, aspect, nearClipPlane, farClipPlane);

    /// <summary>Left-handed perspective (row-vector): depth −1 at the near plane, +1 at the far plane.</summary>
    public static Matrix4x4 Perspective(float fovDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fovDegrees * MathX.Deg2Rad * 0.5f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (far - near), 1,
            0, 0, -2f * far * near / (far - near), 0);
    }

    /// <summary>(x, y) in 0..1 across the view from the bottom left; z the distance ahead of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var cam = Vector3.Transform(world, worldToCameraMatrix);
        var clip = Vector4.Transform(new Vector4(cam, 1f), projectionMatrix);
        float w = MathF.Abs(clip.W) < 1e-8f ? 1e-8f : clip.W;
        return new Vector3(clip.X / w * 0.5f + 0.5f, clip.Y / w * 0.5f + 0.5f, cam.Z);
    }

    /// <summary>Window pixel of a world point (origin top left, y down), z its distance ahead of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3(v.X * pixelWidth, (1f - v.Y) * pixelHeight, v.Z);
    }

    /// <summary>The world point at a window pixel (origin top left) and a distance <paramref name="screen"/>.Z ahead.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var dir = CameraSpaceDirection(new Vector2(screen.X, screen.Y));
        var cam = dir / dir.Z * screen.Z;
        return transform.position + Vector3.Transform(cam, transform.rotation);
    }

    /// <summary>Ray from the near plane through a window pixel (origin top left), for clicks and picking.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var dir = CameraSpaceDirection(screen);
        var rot = transform.rotation;
        var origin = transform.position + Vector3.Transform(dir / dir.Z * nearClipPlane, rot);
        return new Ray(origin, Vector3.Transform(dir, rot));
    }

    public Ray ScreenPointToRay(Vector3 screen) => ScreenPointToRay(new Vector2(screen.X, screen.Y));

    Vector3 CameraSpaceDirection(Vector2 screen)
    {
        float tan = MathF.Tan(fieldOfView * MathX.Deg2Rad * 0.5f);
        float nx = screen.X / pixelWidth * 2f - 1f;
        float ny = 1f - screen.Y / pixelHeight * 2f;
        return new Vector3(nx * tan * aspect, ny * tan, 1f);
    }

    internal override void OnLiveChangedInternal(bool live)
    {
        if (live) Registry.cameras.Add(this);
        else Registry.cameras.Remove(this);
    }

    internal override void OnClonedInternal() => _renderSlot = -1;
}
