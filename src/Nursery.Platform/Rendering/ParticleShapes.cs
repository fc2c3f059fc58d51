using Nursery.Engine;

namespace Nursery.Platform.Rendering;

/// <summary>
/// Alpha masks of effect shapes over the unit square (u, v in 0..1, v down), white so each
/// particle's colour tints them. Edges are softened over about a texel for smooth quads.
/// </summary>
internal static class ParticleShapes
{
    public static Func<float, float, (float Shade, float Alpha)>? For(string id) => id switch
    {
        "heart" => (u, v) => (1f, HeartMask(u, v)),
        "star" => (u, v) => (1f, Star(u, v, 5, 0.45f)),
        "sparkle" => (u, v) => (1f, Star(u, v, 4, 0.22f)),
        "coin" => Coin,
        "confetti" => Confetti,
        "puff" => Puff,
        _ => null,
    };

    static float Edge(float inside) => MathX.Clamp01(0.5f + inside * 64f);

    /// <summary>Coverage of a heart filling the square.</summary>
    public static float HeartMask(float u, float v)
    {
        float x = (u * 2 - 1) * 1.25f, y = (1 - v * 2) * 1.25f + 0.15f;
        float a = x * x + y * y - 1f;
        float f = a * a * a - x * x * y * y * y;
        return Edge(-f * 0.5f);
    }

    /// <summary>Coverage of a star with <paramref name="points"/> points filling the square.</summary>
    public static float Star(float u, float v, int points, float innerRatio)
    {
        float x = u * 2 - 1, y = 1 - v * 2;
        float r = MathF.Sqrt(x * x + y * y);
        float a = MathF.Atan2(x, y);
        float sector = MathF.Tau / points;
        float t = MathF.Abs((a % sector + sector) % sector / sector - 0.5f) * 2f;   // 1 at a point, 0 between
        float outer = 0.95f, inner = outer * innerRatio;
        float limit = inner + (outer - inner) * t * t;
        return Edge(limit - r);
    }

    static (float, float) Coin(float u, float v)
    {
        float x = u * 2 - 1, y = v * 2 - 1;
        float r = MathF.Sqrt(x * x + y * y);
        float shade = r > 0.72f ? 0.82f : 1f - 0.12f * y;
        return (shade, Edge(0.95f - r));
    }

    static (float, float) Confetti(float u, float v)
    {
        float x = MathF.Abs(u * 2 - 1), y = MathF.Abs(v * 2 - 1);
        return (1f, Edge(MathF.Min(0.9f - x, 0.5f - y)));
    }

    static (float, float) Puff(float u, float v)
    {
        float x = u * 2 - 1, y = v * 2 - 1;
        float r2 = x * x + y * y;
        return (1f, r2 >= 1f ? 0f : MathF.Exp(-3f * r2) * (1f - r2));
    }
}
