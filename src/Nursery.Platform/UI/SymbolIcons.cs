/*
 * Draws named pictograms from a few primitives and registers them with IconPainter. RegisterAll
 * binds names to painters, and nothing is drawn until a registered painter is called with an
 * IconBox. Shapes are laid out in fractions of the box, with (0.5, 0.5) as the centre and y
 * growing downwards. Within a painter later shapes cover earlier ones, so the order of calls
 * matters where dark parts lie on white. The class keeps no state between calls.
 */
using System.Numerics;

namespace Nursery.Platform.UI;

/// <summary>White glyphs the image colour paints: arrows, signs, marks, and simple pictograms.</summary>
internal static class SymbolIcons
{
    const uint White = 0xFFFFFF;

    public static void RegisterAll()
    {
        // "arrow" and "arrow_right" draw the same glyph; the number counts clockwise quarter turns
        // from pointing right, so 1 is down, 2 left and 3 up.
        IconPainter.Register("arrow", (in IconBox b) => Arrow(b, 0));
        IconPainter.Register("arrow_right", (in IconBox b) => Arrow(b, 0));
        IconPainter.Register("arrow_down", (in IconBox b) => Arrow(b, 1));
        IconPainter.Register("arrow_left", (in IconBox b) => Arrow(b, 2));
        IconPainter.Register("arrow_up", (in IconBox b) => Arrow(b, 3));
        IconPainter.Register("plus", Plus);
        IconPainter.Register("minus", Minus);
        IconPainter.Register("check", Check);
        IconPainter.Register("cross", Cross);
        IconPainter.Register("play", Play);
        IconPainter.Register("video", Video);
        IconPainter.Register("person", Person);
        IconPainter.Register("sound", (in IconBox b) => Speaker(b, on: true));
        IconPainter.Register("sound_off", (in IconBox b) => Speaker(b, on: false));
        IconPainter.Register("vibrate", Vibrate);
        IconPainter.Register("info", Info);
    }

    /// <summary>Point (x, y) turned by quarter turns about the centre (clockwise on screen).</summary>
    static Vector2 Turn(float x, float y, int quarters)
    {
        float dx = x - 0.5f, dy = y - 0.5f;
        // The mask keeps the count in 0 to 3, so 4 acts as 0 and -1 as 3. One pass takes the arrow
        // tip (0.9, 0.5), offset (0.4, 0), to offset (0, 0.4), which is (0.5, 0.9), pointing down.
        for (int i = 0; i < (quarters & 3); i++) (dx, dy) = (-dy, dx);
        return new Vector2(0.5f + dx, 0.5f + dy);
    }

    static void Arrow(in IconBox b, int quarters)
    {
        var c = b.C(White);
        // The shaft runs to 0.58 while the head starts at 0.5, so the two overlap and no seam
        // shows between them.
        var s0 = Turn(0.12f, 0.4f, quarters);
        var s1 = Turn(0.58f, 0.4f, quarters);
        var s2 = Turn(0.58f, 0.6f, quarters);
        var s3 = Turn(0.12f, 0.6f, quarters);
        b.Quad(s0.X, s0.Y, s1.X, s1.Y, s2.X, s2.Y, s3.X, s3.Y, c);
        var h0 = Turn(0.5f, 0.16f, quarters);
        var h1 = Turn(0.9f, 0.5f, quarters);
        var h2 = Turn(0.5f, 0.84f, quarters);
        b.Tri(h0.X, h0.Y, h1.X, h1.Y, h2.X, h2.Y, c);
    }

    static void Plus(in IconBox b)
    {
        var c = b.C(White);
        b.Line(0.5f, 0.2f, 0.5f, 0.8f, 0.17f, c);
        b.Line(0.2f, 0.5f, 0.8f, 0.5f, 0.17f, c);
    }

    static void Minus(in IconBox b) => b.Line(0.2f, 0.5f, 0.8f, 0.5f, 0.17f, b.C(White));

    static void Check(in IconBox b)
    {
        var c = b.C(White);
        b.Line(0.2f, 0.52f, 0.42f, 0.74f, 0.15f, c);
        // Starts at (0.42, 0.74), where the first stroke ends; move both points together or the
        // tick comes apart.
        b.Line(0.42f, 0.74f, 0.82f, 0.28f, 0.15f, c);
    }

    static void Cross(in IconBox b)
    {
        var c = b.C(White);
        b.Line(0.24f, 0.24f, 0.76f, 0.76f, 0.15f, c);
        b.Line(0.76f, 0.24f, 0.24f, 0.76f, 0.15f, c);
    }

    static void Play(in IconBox b) => b.Tri(0.32f, 0.2f, 0.32f, 0.8f, 0.82f, 0.5f, b.C(White));

    static void Video(in IconBox b)
    {
        b.Round(0.08f, 0.2f, 0.84f, 0.6f, 0.14f, b.C(White));
        // Drawn after the white plate, which would otherwise hide it.
        b.Tri(0.41f, 0.34f, 0.41f, 0.66f, 0.66f, 0.5f, b.C(0x000000, 110));
    }

    static void Person(in IconBox b)
    {
        var c = b.C(White);
        b.Circle(0.5f, 0.3f, 0.18f, c);
        // The radius 0.19 is half the height 0.38, which makes the ends fully round. The head ends
        // at 0.3 + 0.18 = 0.48, leaving a gap of 0.07 above the shoulders.
        b.Round(0.18f, 0.55f, 0.64f, 0.38f, 0.19f, c);
    }

    static void Speaker(in IconBox b, bool on)
    {
        var c = b.C(White);
        b.Round(0.1f, 0.37f, 0.18f, 0.26f, 0.03f, c);
        // The narrow edge spans 0.37 to 0.63, the height of the body, and starts at 0.24, inside
        // the body's right end at 0.28, so the two join.
        b.Quad(0.24f, 0.37f, 0.5f, 0.16f, 0.5f, 0.84f, 0.24f, 0.63f, c);
        if (on)
        {
            // Both arcs are centred on the cone's wide edge and differ in radius, so they read as
            // waves leaving it.
            b.Ring(0.5f, 0.5f, 0.14f, 0.2f, -50f, 50f, c);
            b.Ring(0.5f, 0.5f, 0.27f, 0.33f, -50f, 50f, c);
        }
        else
        {
            b.Line(0.62f, 0.36f, 0.88f, 0.64f, 0.08f, c);
            b.Line(0.88f, 0.36f, 0.62f, 0.64f, 0.08f, c);
        }
    }

    static void Vibrate(in IconBox b)
    {
        var c = b.C(White);
        b.Round(0.32f, 0.12f, 0.36f, 0.76f, 0.07f, c);
        // Inset by 0.05 at the sides, 0.08 at the top and 0.14 at the bottom, and drawn after the
        // body so that it shows as a screen.
        b.Round(0.37f, 0.2f, 0.26f, 0.54f, 0.03f, b.C(0x000000, 70));
        b.Line(0.18f, 0.34f, 0.18f, 0.66f, 0.06f, c);
        b.Line(0.82f, 0.34f, 0.82f, 0.66f, 0.06f, c);
        b.Line(0.07f, 0.4f, 0.07f, 0.6f, 0.05f, c);
        b.Line(0.93f, 0.4f, 0.93f, 0.6f, 0.05f, c);
    }

    static void Info(in IconBox b)
    {
        var c = b.C(White);
        b.Circle(0.5f, 0.24f, 0.09f, c);
        b.Round(0.41f, 0.4f, 0.18f, 0.46f, 0.06f, c);
    }
}
