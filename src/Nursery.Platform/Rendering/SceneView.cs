using System.Numerics;
using Nursery.Engine.Rendering;

namespace Nursery.Platform.Rendering;

/// <summary>
/// The camera as the GPU sees it this frame. <see cref="View"/> is the engine's left-handed
/// camera space with Z mirrored once, into the right-handed space OpenGL projects; every 3D
/// pass (scene, labels, effects) draws with these matrices, all row-vector.
/// </summary>
public readonly struct SceneView
{
    public Camera Camera { get; init; }
    public Matrix4x4 View { get; init; }
    public Matrix4x4 Projection { get; init; }
    public Matrix4x4 ViewProjection { get; init; }
    public Vector3 Position { get; init; }
    public Quaternion Rotation { get; init; }
    public Vector3 Forward { get; init; }
    public int Width { get; init; }
    public int Height { get; init; }

    /// <summary>Pixels per world unit at one unit of distance ahead of the camera.</summary>
    public float PixelsPerUnitAtOne { get; init; }

    public static SceneView For(Camera camera, int width, int height)
    {
        float aspect = (float)width / Math.Max(1, height);
        var mirror = Matrix4x4.CreateScale(1f, 1f, -1f);
        var view = camera.worldToCameraMatrix * mirror;
        var proj = GlPerspective(camera.fieldOfView, aspect, camera.nearClipPlane, camera.farClipPlane);
        var t = camera.transform;
        return new SceneView
        {
            Camera = camera,
            View = view,
            Projection = proj,
            ViewProjection = view * proj,
            Position = t.position,
            Rotation = t.rotation,
            Forward = t.forward,
            Width = width,
            Height = height,
            PixelsPerUnitAtOne = height / (2f * MathF.Tan(camera.fieldOfView * (MathF.PI / 360f))),
        };
    }

    /// <summary>OpenGL's right-handed perspective (looking down −Z, depth −1..1), row-vector.</summary>
    public static Matrix4x4 GlPerspective(float fovDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fovDegrees * (MathF.PI / 360f));
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, -(far + near) / (far - near), -1,
            0, 0, -2f * far * near / (far - near), 0);
    }

    /// <summary>Distance of a world point ahead of the camera.</summary>
    public float Depth(Vector3 world) => Vector3.Dot(world - Position, Forward);

    /// <summary>Window pixel of a world point (origin top left, as Raylib draws); false when behind the camera.</summary>
    public bool ToWindow(Vector3 world, out Vector2 pixel)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewProjection);
        if (clip.W <= 1e-6f)
        {
            pixel = default;
            return false;
        }
        pixel = new Vector2((clip.X / clip.W * 0.5f + 0.5f) * Width, (0.5f - clip.Y / clip.W * 0.5f) * Height);
        return true;
    }
}
