using System.Numerics;
using Nursery.Engine;

namespace Nursery.Engine.UI;

/// <summary>
/// One figure of a procedural icon, in the icon's unit square: (0, 0) is the top-left corner,
/// (1, 1) the bottom-right. <see cref="Size"/> is the figure's width and height in that square,
/// <see cref="Rotation"/> turns it clockwise in degrees around its centre. Radii, corners and
/// thicknesses are fractions of the square's short side, so a figure stays round in a wide box.
/// </summary>
public sealed record IconShape(IconShapeKind Kind, Vector2 Center, Vector2 Size, Color Color, float Rotation = 0f)
{
    /// <summary>A ring's inner radius, or the radius of a star's inner corners.</summary>
    public float Inner { get; init; } = Kind == IconShapeKind.Star ? Size.X / 2f * 0.45f : Size.X * 0.32f;

    /// <summary>The part of a ring drawn, in degrees: 0° points right, angles grow clockwise.</summary>
    public float FromDegrees { get; init; }

    public float ToDegrees { get; init; } = 360f;

    /// <summary>A rounded rectangle's corner radius.</summary>
    public float Corner { get; init; } = MathF.Min(Size.X, Size.Y) * 0.3f;

    /// <summary>A line's width.</summary>
    public float Thickness { get; init; }

    /// <summary>The corners of a polygon in order, or the two ends of a line.</summary>
    public IReadOnlyList<Vector2> Points { get; init; } = [];

    public static IconShape Circle(float x, float y, float diameter, Color color) =>
        new(IconShapeKind.Circle, new(x, y), new(diameter, diameter), color);

    public static IconShape Of(IconShapeKind kind, float x, float y, float w, float h, Color color, float rotation = 0f) =>
        new(kind, new(x, y), new(w, h), color, rotation);

    // ---- the forms the pictures are drawn with: corners, radii and end points

    /// <summary>A disc of <paramref name="radius"/> around (x, y).</summary>
    public static IconShape Disc(float x, float y, float radius, Color color) => Circle(x, y, radius * 2f, color);

    /// <summary>A rectangle from its top-left corner.</summary>
    public static IconShape Box(float x, float y, float w, float h, Color color) =>
        Of(IconShapeKind.Rect, x + w / 2f, y + h / 2f, w, h, color);

    /// <summary>A rounded rectangle from its top-left corner.</summary>
    public static IconShape RoundBox(float x, float y, float w, float h, float corner, Color color) =>
        Of(IconShapeKind.RoundRect, x + w / 2f, y + h / 2f, w, h, color) with { Corner = corner };

    /// <summary>The band between <paramref name="inner"/> and <paramref name="outer"/> from one angle to another.</summary>
    public static IconShape Arc(float x, float y, float inner, float outer, float fromDegrees, float toDegrees, Color color) =>
        Circle(x, y, outer * 2f, color) with { Kind = IconShapeKind.Ring, Inner = inner, FromDegrees = fromDegrees, ToDegrees = toDegrees };

    /// <summary>A five-pointed star, point up.</summary>
    public static IconShape StarOf(float x, float y, float outer, float inner, Color color) =>
        Circle(x, y, outer * 2f, color) with { Kind = IconShapeKind.Star, Inner = inner };

    public static IconShape Tri(float ax, float ay, float bx, float by, float cx, float cy, Color color) =>
        Polygon(color, new(ax, ay), new(bx, by), new(cx, cy));

    /// <summary>A quadrilateral given corner by corner around its edge.</summary>
    public static IconShape Quad(float ax, float ay, float bx, float by, float cx, float cy, float dx, float dy, Color color) =>
        Polygon(color, new(ax, ay), new(bx, by), new(cx, cy), new(dx, dy));

    /// <summary>A polygon through <paramref name="points"/>; its centre and size are its bounds'.</summary>
    public static IconShape Polygon(Color color, params Vector2[] points)
    {
        var (center, size) = Bounds(points);
        return new IconShape(IconShapeKind.Polygon, center, size, color) { Points = points };
    }

    /// <summary>A stroke from (ax, ay) to (bx, by) with round ends.</summary>
    public static IconShape Stroke(float ax, float ay, float bx, float by, float thickness, Color color)
    {
        Vector2[] ends = [new(ax, ay), new(bx, by)];
        var (center, size) = Bounds(ends);
        return new IconShape(IconShapeKind.Line, center, size, color) { Points = ends, Thickness = thickness };
    }

    /// <summary>A colour from its 0xRRGGBB value, as the pictures' palettes are written.</summary>
    public static Color Rgb(uint rgb, byte alpha = 255) => Color.Bytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, alpha);

    static (Vector2 Center, Vector2 Size) Bounds(Vector2[] points)
    {
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return ((min + max) / 2f, max - min);
    }
}
