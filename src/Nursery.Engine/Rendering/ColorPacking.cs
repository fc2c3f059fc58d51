using System.Numerics;

namespace Nursery.Engine.Rendering;

/// <summary>Colour conversions the render model needs: packed vertex colours and box transforms.</summary>
public static class ColorPacking
{
    /// <summary>Packed as 0xAABBGGRR (bytes R, G, B, A in memory), as vertex colours are stored.</summary>
    public static uint ToRgba32(this Color c)
    {
        static uint B(float v) => (uint)(MathX.Clamp01(v) * 255f + 0.5f);
        return B(c.r) | B(c.g) << 8 | B(c.b) << 16 | B(c.a) << 24;
    }

    public static Color FromRgba32(uint v) =>
        Color.Bytes((byte)v, (byte)(v >> 8), (byte)(v >> 16), (byte)(v >> 24));

    /// <summary>Colour of a hue, saturation and value, each in 0..1.</summary>
    public static Color FromHsv(float h, float s, float v)
    {
        h = (h % 1f + 1f) % 1f * 6f;
        int sector = (int)h;
        float f = h - sector, p = v * (1f - s), q = v * (1f - s * f), t = v * (1f - s * (1f - f));
        return sector switch
        {
            0 => new(v, t, p),
            1 => new(q, v, p),
            2 => new(p, v, t),
            3 => new(p, q, v),
            4 => new(t, p, v),
            _ => new(v, p, q),
        };
    }
}
