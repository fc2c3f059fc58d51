using Nursery.Engine.UI;
using System.Numerics;
using RlColor = Raylib_cs.Color;
using Color = Nursery.Engine.Color;

namespace Nursery.Platform.UI;

/// <summary>Paints one <see cref="IconShape"/> on an icon's box, with no allocation; a crescent's bite takes <c>cutout</c>, the icon's background.</summary>
internal static class FigurePainter
{
    // corner points of a turned rounded rectangle; turned ones are rare, so a few are enough
    const int CornerSteps = 4;
    /// <summary>How many points a figure may need (<see cref="Paint"/>'s scratch span).</summary>
    public const int MaxPoints = 64;

    /// <summary>Paints one figure; <paramref name="pts"/> is scratch room of <see cref="MaxPoints"/> points, shared by an icon's figures.</summary>
    public static void Paint(in IconBox b, IconShape f, Color cutout, Span<Vector2> pts)
    {
        var c = b.Tinted(f.Color);
        float x = f.Center.X, y = f.Center.Y, w = f.Size.X, h = f.Size.Y;
        switch (f.Kind)
        {
            case IconShapeKind.Circle:
                b.Circle(x, y, w / 2f, c);
                break;
            case IconShapeKind.Ring:
                b.Ring(x, y, f.Inner, w / 2f, f.FromDegrees + f.Rotation, f.ToDegrees + f.Rotation, c);
                break;
            case IconShapeKind.Rect when f.Rotation == 0f:
                b.Rect(x - w / 2, y - h / 2, w, h, c);
                break;
            case IconShapeKind.Rect:
                pts[0] = new(x - w / 2, y - h / 2);
                pts[1] = new(x + w / 2, y - h / 2);
                pts[2] = new(x + w / 2, y + h / 2);
                pts[3] = new(x - w / 2, y + h / 2);
                Fan(b, pts[..4], f, c);
                break;
            case IconShapeKind.RoundRect when f.Rotation == 0f:
                b.Round(x - w / 2, y - h / 2, w, h, f.Corner, c);
                break;
            case IconShapeKind.RoundRect:
                Fan(b, RoundedCorners(pts, x, y, w, h, f.Corner), f, c);
                break;
            case IconShapeKind.Triangle:
                pts[0] = new(x, y - h / 2);
                pts[1] = new(x - w / 2, y + h / 2);
                pts[2] = new(x + w / 2, y + h / 2);
                Fan(b, pts[..3], f, c);
                break;
            case IconShapeKind.Diamond:
                pts[0] = new(x, y - h / 2);
                pts[1] = new(x - w / 2, y);
                pts[2] = new(x, y + h / 2);
                pts[3] = new(x + w / 2, y);
                Fan(b, pts[..4], f, c);
                break;
            case IconShapeKind.Star:
                Fan(b, StarPoints(pts, x, y, w / 2f, f.Inner), f, c);
                break;
            case IconShapeKind.Heart:
                b.Circle(x - w * 0.22f, y - h * 0.12f, w * 0.27f, c);
                b.Circle(x + w * 0.22f, y - h * 0.12f, w * 0.27f, c);
                b.Tri(x - w * 0.48f, y - h * 0.02f, x, y + h * 0.5f, x + w * 0.48f, y - h * 0.02f, c);
                break;
            case IconShapeKind.Crescent:
                b.Circle(x, y, w / 2f, c);
                b.Circle(x + w * 0.22f, y - h * 0.12f, w * 0.4f, b.Tinted(cutout));
                break;
            case IconShapeKind.Drop:
                b.Circle(x, y + h * 0.15f, w * 0.38f, c);
                b.Tri(x, y - h / 2, x - w * 0.36f, y + h * 0.08f, x + w * 0.36f, y + h * 0.08f, c);
                break;
            case IconShapeKind.Polygon:
                Fan(b, Copy(f.Points, pts), f, c);
                break;
            case IconShapeKind.Line when f.Points.Count >= 2:
                var ends = Turn(Copy(f.Points, pts)[..2], f.Center, f.Rotation);
                b.Line(ends[0].X, ends[0].Y, ends[1].X, ends[1].Y, f.Thickness, c);
                break;
        }
    }

    static void Fan(in IconBox b, Span<Vector2> points, IconShape f, RlColor c) =>
        b.Fan(Turn(points, f.Center, f.Rotation), c);

    static Span<Vector2> Copy(IReadOnlyList<Vector2> from, Span<Vector2> into)
    {
        int n = Math.Min(from.Count, into.Length);
        for (int i = 0; i < n; i++) into[i] = from[i];
        return into[..n];
    }

    /// <summary>The points turned clockwise on screen about <paramref name="pivot"/>, in place.</summary>
    static Span<Vector2> Turn(Span<Vector2> points, Vector2 pivot, float degrees)
    {
        if (degrees == 0f) return points;
        float a = degrees * MathF.PI / 180f, cos = MathF.Cos(a), sin = MathF.Sin(a);
        for (int i = 0; i < points.Length; i++)
        {
            var d = points[i] - pivot;
            points[i] = pivot + new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
        }
        return points;
    }

    /// <summary>The centre, then the ten corners from the top point round, then the top point again: a fan from the centre fills the star.</summary>
    static Span<Vector2> StarPoints(Span<Vector2> into, float x, float y, float outer, float inner)
    {
        into[0] = new(x, y);
        for (int i = 0; i < 10; i++)
        {
            float a = (-90f + i * 36f) * MathF.PI / 180f;
            float r = (i & 1) == 0 ? outer : inner;
            into[i + 1] = new(x + MathF.Cos(a) * r, y + MathF.Sin(a) * r);
        }
        into[11] = into[1];
        return into[..12];
    }

    /// <summary>A rounded rectangle's outline, corner arcs clockwise from the bottom right.</summary>
    static Span<Vector2> RoundedCorners(Span<Vector2> into, float x, float y, float w, float h, float corner)
    {
        float r = MathF.Min(corner, MathF.Min(w, h) / 2f);
        for (int k = 0; k < 4; k++)
        {
            float cx = k is 0 or 3 ? x + w / 2 - r : x - w / 2 + r;
            float cy = k is 0 or 1 ? y + h / 2 - r : y - h / 2 + r;
            for (int i = 0; i < CornerSteps; i++)
            {
                float a = (k + i / (float)(CornerSteps - 1)) * MathF.PI / 2f;
                into[k * CornerSteps + i] = new(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
            }
        }
        return into[..(4 * CornerSteps)];
    }
}
