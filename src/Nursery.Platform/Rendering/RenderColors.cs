using System.Numerics;
using Nursery.Engine;

namespace Nursery.Platform.Rendering;

/// <summary>Engine colours in the forms Raylib and the shader take.</summary>
internal static class RenderColors
{
    public static Raylib_cs.Color ToRaylib(Color c) => new(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a));

    public static Vector3 ToVector3(Color c) => new(c.r, c.g, c.b);

    static byte Byte(float v) => (byte)(MathX.Clamp01(v) * 255f + 0.5f);
}
