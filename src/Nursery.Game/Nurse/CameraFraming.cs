using System.Numerics;
using static Nursery.Game.Level.LevelLayout;

namespace Nursery.Game.Nurse;

/// <summary>
/// Fits the level camera to the window's shape. Its points are laid out for a 16:9 window; with
/// the vertical field of view fixed, a wider window (up to 21:9) keeps the same height framed and
/// simply sees more to the sides. A narrower one (4:3, 9:16 portrait) would lose the sides, so
/// the camera backs away along its line of sight, which keeps the point it centres: far enough to
/// show what a 16:9 window shows across, but never further than needed to show a room's width
/// (with a margin) there, so the far world views stay as they are.
/// </summary>
public static class CameraFraming
{
    /// <summary>The window shape the camera points are made for.</summary>
    public const float ReferenceAspect = 16f / 9f;

    /// <summary>Ground width a narrow window keeps in view at the point the camera centres: a room and a little floor beside it.</summary>
    public const float FramedWidth = RoomWidth + 1f;

    static readonly float TanHalfFov = MathF.Tan(CameraFieldOfView * MathF.PI / 360f);
    static readonly float SinPitch = MathF.Sin(CameraPitch * MathF.PI / 180f);

    /// <summary>How many times further from its centred point a camera at <paramref name="height"/> stands for a window of <paramref name="aspect"/>.</summary>
    public static float PullBack(float height, float aspect)
    {
        if (!(aspect > 0f) || !(height > 0f) || aspect >= ReferenceAspect) return 1f;
        float distance = height / SinPitch;
        float widthSeen = 2f * distance * TanHalfFov * aspect;
        float toRoom = FramedWidth / widthSeen;
        return MathF.Max(1f, MathF.Min(ReferenceAspect / aspect, toRoom));
    }

    /// <summary>The camera point <paramref name="point"/> moved back along the line of sight for a window of <paramref name="aspect"/>.</summary>
    public static Vector3 Framed(Vector3 point, float aspect)
    {
        float k = PullBack(point.Y, aspect);
        if (k == 1f) return point;
        var ground = GroundFramedBy(point);
        return ground + (point - ground) * k;
    }
}
