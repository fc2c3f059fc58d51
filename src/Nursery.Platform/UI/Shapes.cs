using System.Numerics;
using Nursery.Engine.UI;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Nursery.Platform.UI;

/// <summary>The few 2D primitives the UI is drawn from, with the corner and winding details in one place.</summary>
public static class Shapes
{
    public static Rectangle Rec(UIRect r) => new(r.x, r.y, r.width, r.height);

    /// <summary>A rectangle with corners of <paramref name="radius"/> pixels (clamped to half the short side).</summary>
    public static void RoundedRect(UIRect r, float radius, RlColor color)
    {
        if (color.A == 0 || r.width <= 0f || r.height <= 0f) return;
        float half = MathF.Min(r.width, r.height) * 0.5f;
        if (radius < 0.75f) { Raylib.DrawRectangleRec(Rec(r), color); return; }
        float roundness = MathF.Min(1f, radius / half);
        Raylib.DrawRectangleRounded(Rec(r), roundness, Segments(radius), color);
    }

    /// <summary>An outline of <paramref name="thickness"/> pixels drawn inside the edge of the rect.</summary>
    public static void RoundedOutline(UIRect r, float radius, float thickness, RlColor color)
    {
        if (color.A == 0 || thickness <= 0f || r.width <= 0f || r.height <= 0f) return;
        var inner = r.Inflated(-thickness * 0.5f);
        float half = MathF.Min(inner.width, inner.height) * 0.5f;
        if (half <= 0f) return;
        float rad = MathF.Max(0f, radius - thickness * 0.5f);
        float roundness = MathF.Min(1f, rad / half);
        if (rad < 0.75f) Raylib.DrawRectangleLinesEx(Rec(r), thickness, color);
        else Raylib.DrawRectangleRoundedLinesEx(Rec(inner), roundness, Segments(rad), thickness, color);
    }

    /// <summary>
    /// A soft shadow: a few growing translucent layers offset under the rect. When the rect's own
    /// body is drawn opaque over it (<paramref name="bodyCoversInside"/>), each layer is drawn
    /// only where it shows, as a ring around the body: a big popup card's shadow then fills its
    /// rim, not four times the card's area.
    /// </summary>
    public static void SoftShadow(UIRect r, float radius, Vector2 offset, float softness, RlColor color, bool bodyCoversInside = false)
    {
        if (color.A == 0) return;
        const int layers = 4;
        var moved = new UIRect(r.x + offset.X, r.y + offset.Y, r.width, r.height);
        float step = MathF.Max(0.5f, softness) / layers;
        var layer = ColorConvert.Fade(color, 1f / layers);
        // the moved rect shrunk by the offset lies under the body; one pixel more is spare
        float shift = MathF.Max(MathF.Abs(offset.X), MathF.Abs(offset.Y));
        for (int i = 0; i < layers; i++)
        {
            float grow = step * (i + 0.5f) - softness * 0.35f;
            var shape = moved.Inflated(grow);
            if (!bodyCoversInside) RoundedRect(shape, radius + grow, layer);
            else if (grow + shift > 0f && !Rim(shape, radius + grow, grow + shift + 1f, layer))
                RoundedRect(shape, radius + grow, layer);
        }
    }

    /// <summary>
    /// The band <paramref name="width"/> pixels wide inside the edge of a rounded rect, drawn
    /// exactly as that part of <see cref="RoundedRect"/>. False (nothing drawn) where the band's
    /// inner edge would need a corner Raylib cannot draw.
    /// </summary>
    static bool Rim(UIRect r, float radius, float width, RlColor color)
    {
        // Raylib draws bands of a pixel or less as plain lines on the outer edge
        if (width <= 1f || r.width <= 0f || r.height <= 0f || radius > MathF.Min(r.width, r.height) * 0.5f) return false;
        var inner = r.Inflated(-width);
        float innerRadius = radius - width;
        float innerHalf = MathF.Min(inner.width, inner.height) * 0.5f;
        if (innerRadius < 0.75f || innerHalf <= 0f || innerRadius > innerHalf) return false;
        // Raylib draws the band outward from the rect it is given, the outer radius one width larger
        Raylib.DrawRectangleRoundedLinesEx(Rec(inner), innerRadius / innerHalf, Segments(radius), width, color);
        return true;
    }

    /// <summary>A filled triangle in either winding (Raylib culls one of them).</summary>
    public static void Triangle(Vector2 a, Vector2 b, Vector2 c, RlColor color)
    {
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross < 0f) Raylib.DrawTriangle(a, b, c, color);
        else Raylib.DrawTriangle(a, c, b, color);
    }

    /// <summary>A quad given corner by corner around its edge.</summary>
    public static void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, RlColor color)
    {
        Triangle(a, b, c, color);
        Triangle(a, c, d, color);
    }

    /// <summary>A thick line with round ends.</summary>
    public static void Stroke(Vector2 a, Vector2 b, float thickness, RlColor color)
    {
        Raylib.DrawLineEx(a, b, thickness, color);
        Raylib.DrawCircleV(a, thickness * 0.5f, color);
        Raylib.DrawCircleV(b, thickness * 0.5f, color);
    }

    /// <summary>A pie from <paramref name="startDeg"/> sweeping <paramref name="sweepDeg"/> (clockwise on screen when positive); 0° points right.</summary>
    public static void Pie(Vector2 center, float radius, float startDeg, float sweepDeg, RlColor color)
    {
        if (color.A == 0 || radius <= 0f || sweepDeg == 0f) return;
        float end = startDeg + sweepDeg;
        int segments = Math.Max(6, (int)(MathF.Abs(sweepDeg) / 6f));
        Raylib.DrawCircleSector(center, radius, MathF.Min(startDeg, end), MathF.Max(startDeg, end), segments, color);
    }

    public static int Segments(float radius) => Math.Clamp((int)(radius * 0.6f), 4, 24);
}
