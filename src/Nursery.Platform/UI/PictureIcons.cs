/*
 * Registers ten icons and then has NurseryIcons add its own, so one RegisterAll here makes both
 * sets available. Painters stack flat shapes from back to front in fractions of the icon's box,
 * and the order of calls decides what stays visible. Depth comes from a darker copy set slightly
 * lower or larger behind the main shape. Star, gear and clock compute their repeated parts from
 * angles, where -90° points up because y grows downward.
 */
using System.Numerics;

namespace Nursery.Platform.UI;

/// <summary>Coloured pictograms of money, rewards and settings.</summary>
internal static class PictureIcons
{
    const uint Gold = 0xFFC93C, GoldDark = 0xE39A1C, GoldLight = 0xFFE79A;
    const uint Green = 0x5DBB63, GreenDark = 0x3C8D45, GreenLight = 0xB3E6A8;
    const uint Red = 0xFF5C7A, Grey = 0x8E9AAF, Light = 0xEEF1F6, Ink = 0x3F4A5C;

    public static void RegisterAll()
    {
        IconPainter.Register("coin", Coin);
        IconPainter.Register("cash", Cash);
        IconPainter.Register("heart", Heart);
        IconPainter.Register("star", Star);
        IconPainter.Register("gear", Gear);
        IconPainter.Register("lock", Lock);
        IconPainter.Register("clock", Clock);
        IconPainter.Register("bolt", Bolt);
        IconPainter.Register("crown", Crown);
        IconPainter.Register("globe", Globe);
        NurseryIcons.RegisterAll();
    }

    static void Coin(in IconBox b)
    {
        // The dark disc sits 0.05 lower than the gold one, so a crescent of it shows as the coin's
        // edge.
        b.Circle(0.5f, 0.53f, 0.44f, b.C(GoldDark));
        b.Circle(0.5f, 0.48f, 0.44f, b.C(Gold));
        b.Ring(0.5f, 0.48f, 0.31f, 0.36f, 0f, 360f, b.C(GoldDark, 150));
        // the dollar sign: two arcs and a bar
        var ink = b.C(GoldDark);
        b.Ring(0.5f, 0.4f, 0.06f, 0.115f, 90f, 330f, ink);
        // Both arcs sweep 240°. The upper one starts at its bottom and the lower one at its top,
        // and these ends overlap near y 0.48, which joins them into an S.
        b.Ring(0.5f, 0.56f, 0.06f, 0.115f, -90f, 150f, ink);
        b.Line(0.5f, 0.22f, 0.5f, 0.74f, 0.055f, ink);
        b.Ring(0.5f, 0.48f, 0.38f, 0.42f, 200f, 250f, b.C(GoldLight));
    }

    static void Cash(in IconBox b)
    {
        b.Round(0.14f, 0.16f, 0.8f, 0.5f, 0.07f, b.C(GreenDark));
        // The same size as the note behind it, moved 0.08 left and 0.14 down so that the back one
        // stays visible.
        b.Round(0.06f, 0.3f, 0.8f, 0.5f, 0.07f, b.C(GreenDark));
        b.Round(0.09f, 0.33f, 0.74f, 0.44f, 0.05f, b.C(Green));
        b.Circle(0.46f, 0.55f, 0.13f, b.C(GreenLight));
        b.Circle(0.46f, 0.55f, 0.075f, b.C(Green));
        b.Circle(0.19f, 0.43f, 0.035f, b.C(GreenLight));
        // Opposite the dot before it: each lies 0.27 across and 0.12 up or down from the note's
        // centre at (0.46, 0.55).
        b.Circle(0.73f, 0.67f, 0.035f, b.C(GreenLight));
    }

    static void Heart(in IconBox b)
    {
        var c = b.C(Red);
        // The lobes reach 0.52 and 0.48, so they overlap in the middle and leave no slit.
        b.Circle(0.3f, 0.38f, 0.22f, c);
        b.Circle(0.7f, 0.38f, 0.22f, c);
        // sides tangent to the lobes, meeting in the point
        b.Quad(0.12f, 0.51f, 0.5f, 0.42f, 0.88f, 0.51f, 0.5f, 0.9f, c);
        b.Circle(0.26f, 0.32f, 0.065f, b.C(0xFFFFFF, 150));
    }

    static void StarShape(in IconBox b, float cx, float cy, float outer, float inner, Raylib_cs.Color c)
    {
        Span<Vector2> pts = stackalloc Vector2[11];
        pts[0] = new Vector2(cx, cy);
        for (int i = 0; i < 10; i++)
        {
            // Ten rim points, 36° apart, start straight up. Even ones are tips at the outer radius
            // and odd ones are notches at the inner: i = 0 gives (cx, cy - outer), and i = 1 lies
            // at -54°.
            float a = (-90f + i * 36f) * MathF.PI / 180f;
            float r = (i & 1) == 0 ? outer : inner;
            pts[i + 1] = new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        for (int i = 1; i <= 10; i++)
        {
            var p = pts[i];
            // The last rim point joins back to index 1, not 0, because index 0 holds the centre.
            var q = pts[i == 10 ? 1 : i + 1];
            b.Tri(cx, cy, p.X, p.Y, q.X, q.Y, c);
        }
    }

    static void Star(in IconBox b)
    {
        // Larger and 0.02 lower than the gold star, so its rim is thicker below.
        StarShape(b, 0.5f, 0.54f, 0.47f, 0.21f, b.C(GoldDark));
        StarShape(b, 0.5f, 0.52f, 0.42f, 0.18f, b.C(Gold));
        b.Circle(0.42f, 0.42f, 0.05f, b.C(0xFFFFFF, 160));
    }

    static void Gear(in IconBox b)
    {
        var c = b.C(Grey);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // At right angles to the tooth's direction, half a tooth wide; the tip uses 80% of it,
            // so teeth taper. For i = 0 the corners are (0.78, 0.415), (0.97, 0.432), (0.97,
            // 0.568) and (0.78, 0.585).
            var side = new Vector2(-dir.Y, dir.X) * 0.085f;
            var p0 = new Vector2(0.5f, 0.5f) + dir * 0.28f;
            var p1 = new Vector2(0.5f, 0.5f) + dir * 0.47f;
            var sideTip = side * 0.8f;
            b.Quad(p0.X - side.X, p0.Y - side.Y, p1.X - sideTip.X, p1.Y - sideTip.Y, p1.X + sideTip.X, p1.Y + sideTip.Y, p0.X + side.X, p0.Y + side.Y, c);
        }
        // Covers the tooth roots, which start at 0.28, inside this radius of 0.34.
        b.Circle(0.5f, 0.5f, 0.34f, c);
        // The hole is painted in a light colour, not cut out, so the background does not show
        // through it.
        b.Circle(0.5f, 0.5f, 0.14f, b.C(Light));
    }

    static void Lock(in IconBox b)
    {
        var shackle = b.C(0xA3ADBD);
        b.Ring(0.5f, 0.42f, 0.15f, 0.23f, 180f, 360f, shackle);
        // The legs continue the half ring: 0.5 - 0.23 = 0.27 for the left, 0.5 + 0.15 = 0.65 for
        // the right, and width 0.23 - 0.15 = 0.08. Their lower ends vanish under the body.
        b.Rect(0.27f, 0.41f, 0.08f, 0.12f, shackle);
        b.Rect(0.65f, 0.41f, 0.08f, 0.12f, shackle);
        b.Round(0.18f, 0.48f, 0.64f, 0.44f, 0.1f, b.C(GoldDark));
        b.Round(0.18f, 0.46f, 0.64f, 0.42f, 0.1f, b.C(Gold));
        var hole = b.C(0x7A4E12);
        b.Circle(0.5f, 0.63f, 0.065f, hole);
        b.Tri(0.455f, 0.66f, 0.545f, 0.66f, 0.5f, 0.78f, hole);
    }

    static void Clock(in IconBox b)
    {
        b.Circle(0.5f, 0.5f, 0.45f, b.C(Ink));
        b.Circle(0.5f, 0.5f, 0.37f, b.C(0xFFFFFF));
        var ink = b.C(Ink);
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI / 2f;
            // Quarter-hour dots reach 0.32 from the centre, inside the white face's 0.37.
            b.Circle(0.5f + MathF.Cos(a) * 0.29f, 0.5f + MathF.Sin(a) * 0.29f, 0.03f, ink);
        }
        b.Line(0.5f, 0.5f, 0.5f, 0.27f, 0.065f, ink);
        b.Line(0.5f, 0.5f, 0.67f, 0.58f, 0.065f, ink);
        b.Circle(0.5f, 0.5f, 0.05f, b.C(Red));
    }

    static void Bolt(in IconBox b)
    {
        var dark = b.C(GoldDark);
        var c = b.C(0xFFD94A);
        // The bolt has inward corners, so it takes two quads. They share the corner (0.58, 0.42),
        // or (0.56, 0.42) in the bright pair, and must keep it in common.
        b.Quad(0.64f, 0.04f, 0.2f, 0.58f, 0.5f, 0.58f, 0.58f, 0.42f, dark);
        b.Quad(0.58f, 0.42f, 0.46f, 0.58f, 0.36f, 0.98f, 0.84f, 0.42f, dark);
        b.Quad(0.62f, 0.08f, 0.25f, 0.54f, 0.5f, 0.54f, 0.56f, 0.42f, c);
        b.Quad(0.56f, 0.42f, 0.47f, 0.54f, 0.4f, 0.9f, 0.78f, 0.45f, c);
    }

    static void Crown(in IconBox b)
    {
        var c = b.C(Gold);
        // Point 0 is the hub of a triangle fan. The last point repeats point 1, so the loop below
        // closes the shape without wrapping its index.
        Span<Vector2> pts = stackalloc Vector2[]
        {
            new(0.5f, 0.66f), new(0.12f, 0.74f), new(0.12f, 0.3f), new(0.32f, 0.5f),
            new(0.5f, 0.22f), new(0.68f, 0.5f), new(0.88f, 0.3f), new(0.88f, 0.74f), new(0.12f, 0.74f),
        };
        for (int i = 1; i + 1 < pts.Length; i++) b.Tri(pts[0].X, pts[0].Y, pts[i].X, pts[i].Y, pts[i + 1].X, pts[i + 1].Y, c);
        b.Round(0.12f, 0.7f, 0.76f, 0.14f, 0.03f, b.C(GoldDark));
        b.Circle(0.12f, 0.28f, 0.055f, c);
        b.Circle(0.5f, 0.2f, 0.055f, c);
        b.Circle(0.88f, 0.28f, 0.055f, c);
        b.Circle(0.5f, 0.56f, 0.06f, b.C(Red));
    }

    static void Globe(in IconBox b)
    {
        b.Circle(0.5f, 0.5f, 0.44f, b.C(0x4FA9E6));
        var land = b.C(0x72CF78);
        // Nothing here clips land to the sea, so each circle must stay within 0.44 of the centre;
        // the farthest reaches about 0.35.
        b.Circle(0.36f, 0.36f, 0.13f, land);
        b.Circle(0.46f, 0.47f, 0.08f, land);
        b.Circle(0.67f, 0.63f, 0.12f, land);
        b.Circle(0.58f, 0.74f, 0.07f, land);
        b.Circle(0.72f, 0.3f, 0.05f, land);
        b.Ring(0.5f, 0.5f, 0.36f, 0.4f, 200f, 250f, b.C(0xFFFFFF, 140));
    }
}
