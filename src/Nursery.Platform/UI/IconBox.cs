using System.Numerics;
using Nursery.Engine.UI;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Nursery.Platform.UI;

/// <summary>
/// Drawing surface of one icon: coordinates run 0 to 1 across the box (y down), lengths are
/// fractions of the box's short side, and every colour is multiplied by the image's tint.
/// </summary>
public readonly struct IconBox
{
    readonly Vector2 _origin;
    readonly float _w, _h, _unit;
    public readonly RlColor Tint;

    public IconBox(UIRect box, RlColor tint)
    {
        _origin = box.min;
        _w = box.width;
        _h = box.height;
        _unit = MathF.Min(box.width, box.height);
        Tint = tint;
    }

    public Vector2 P(float x, float y) => new(_origin.X + x * _w, _origin.Y + y * _h);

    public float S(float v) => v * _unit;

    /// <summary>A colour of the icon's palette, tinted.</summary>
    public RlColor C(uint rgb, byte alpha = 255) => ColorConvert.Multiply(ColorConvert.Hex(rgb, alpha), Tint);

    /// <summary>An engine colour of the icon's palette, tinted.</summary>
    public RlColor Tinted(Nursery.Engine.Color color) => ColorConvert.Multiply(ColorConvert.ToRl(color), Tint);

    public void Circle(float x, float y, float r, RlColor c) => Raylib.DrawCircleV(P(x, y), S(r), c);

    public void Rect(float x, float y, float w, float h, RlColor c)
    {
        var a = P(x, y);
        var b = P(x + w, y + h);
        Raylib.DrawRectangleRec(new Rectangle(a.X, a.Y, b.X - a.X, b.Y - a.Y), c);
    }

    public void Round(float x, float y, float w, float h, float radius, RlColor c)
    {
        var a = P(x, y);
        var b = P(x + w, y + h);
        Shapes.RoundedRect(new UIRect(a.X, a.Y, b.X - a.X, b.Y - a.Y), S(radius), c);
    }

    public void Tri(float ax, float ay, float bx, float by, float cx, float cy, RlColor c) =>
        Shapes.Triangle(P(ax, ay), P(bx, by), P(cx, cy), c);

    public void Quad(float ax, float ay, float bx, float by, float cx, float cy, float dx, float dy, RlColor c) =>
        Shapes.Quad(P(ax, ay), P(bx, by), P(cx, cy), P(dx, dy), c);

    public void Line(float ax, float ay, float bx, float by, float thickness, RlColor c) =>
        Shapes.Stroke(P(ax, ay), P(bx, by), S(thickness), c);

    /// <summary>A ring (or arc of one) between two radii; angles in degrees, 0° right, clockwise on screen.</summary>
    public void Ring(float x, float y, float inner, float outer, float startDeg, float endDeg, RlColor c) =>
        Raylib.DrawRing(P(x, y), S(inner), S(outer), startDeg, endDeg, Math.Max(8, (int)(MathF.Abs(endDeg - startDeg) / 8f)), c);

    /// <summary>A convex polygon as a fan from its first point.</summary>
    public void Fan(ReadOnlySpan<Vector2> unitPoints, RlColor c)
    {
        for (int i = 1; i + 1 < unitPoints.Length; i++)
            Shapes.Triangle(P(unitPoints[0].X, unitPoints[0].Y), P(unitPoints[i].X, unitPoints[i].Y), P(unitPoints[i + 1].X, unitPoints[i + 1].Y), c);
    }
}
