using Nursery.Engine;
using RlColor = Raylib_cs.Color;

namespace Nursery.Platform.UI;

/// <summary>Engine colours (0..1 floats, may exceed 1 after a brightening tint) to Raylib bytes.</summary>
public static class ColorConvert
{
    public static RlColor ToRl(Color c, float alpha = 1f) =>
        new(B(c.r), B(c.g), B(c.b), B(c.a * alpha));

    /// <summary>A Raylib colour with its alpha multiplied.</summary>
    public static RlColor Fade(RlColor c, float alpha) => new(c.R, c.G, c.B, B(c.A / 255f * alpha));

    /// <summary>Channel-wise product (an icon's own colour tinted by the image colour).</summary>
    public static RlColor Multiply(RlColor c, RlColor tint) =>
        new((byte)(c.R * tint.R / 255), (byte)(c.G * tint.G / 255), (byte)(c.B * tint.B / 255), (byte)(c.A * tint.A / 255));

    public static RlColor Hex(uint rgb, byte alpha = 255) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, alpha);

    static byte B(float v) => v <= 0f ? (byte)0 : v >= 1f ? (byte)255 : (byte)(v * 255f + 0.5f);
}
