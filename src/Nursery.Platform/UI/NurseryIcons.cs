/*
 * Registers ten pictograms by name with IconPainter and holds the methods that paint them. Each
 * painter lays flat shapes from back to front, so a later call covers an earlier one and the order
 * of lines is part of the picture. Positions and sizes are fractions, not pixels, with y growing
 * downward. Outlined shapes are painted twice by a shared helper, first enlarged in a darker
 * colour and then at true size.
 */
namespace Nursery.Platform.UI;

/// <summary>Coloured pictograms of the nursery: its items, its people and its shops.</summary>
internal static class NurseryIcons
{
    const uint Skin = 0xFFD3B0, SkinDark = 0xE8A57A, Blue = 0x6EC1F5, BlueDark = 0x3B8ED8;
    const uint White = 0xFFFFFF, Ink = 0x3F4A5C, Pink = 0xFF8FB1;

    /// <summary>
    /// PictureIcons.RegisterAll ends by calling this, so one call there covers both sets. The names
    /// are the keys by which icons are asked for, so a renamed one is no longer found under its old
    /// name.
    /// </summary>
    public static void RegisterAll()
    {
        IconPainter.Register("bottle", Bottle);
        IconPainter.Register("diaper", Diaper);
        IconPainter.Register("baby", Baby);
        IconPainter.Register("hand", Hand);
        IconPainter.Register("gift", Gift);
        IconPainter.Register("bag", Bag);
        IconPainter.Register("clipboard", Clipboard);
        IconPainter.Register("car", Car);
        IconPainter.Register("shirt", Shirt);
        IconPainter.Register("skate", Skate);
    }

    static void Bottle(in IconBox b)
    {
        b.Circle(0.5f, 0.13f, 0.075f, b.C(0xF5A35C));
        b.Rect(0.43f, 0.13f, 0.14f, 0.1f, b.C(0xF5A35C));
        b.Round(0.3f, 0.21f, 0.4f, 0.11f, 0.03f, b.C(BlueDark));
        b.Round(0.3f, 0.31f, 0.4f, 0.62f, 0.12f, b.C(0x9CCBEB));
        // Inset by 0.03 at the sides and bottom, which leaves the darker shape showing as a rim.
        b.Round(0.33f, 0.33f, 0.34f, 0.57f, 0.1f, b.C(0xE4F3FF));
        // Shares its bottom with the shape above: 0.55 + 0.35 and 0.33 + 0.57 both give 0.9, so
        // change them together.
        b.Round(0.33f, 0.55f, 0.34f, 0.35f, 0.1f, b.C(White));
        var mark = b.C(BlueDark, 150);
        b.Rect(0.37f, 0.42f, 0.11f, 0.025f, mark);
        b.Rect(0.37f, 0.5f, 0.07f, 0.025f, mark);
        b.Rect(0.37f, 0.58f, 0.11f, 0.025f, mark);
    }

    /// <summary>
    /// The g parameter widens the shape for the outline pass. The quad's lower edge stays at 0.7 in
    /// both passes because the circle covers it.
    /// </summary>
    static void DiaperShape(in IconBox b, float g, Raylib_cs.Color c)
    {
        b.Quad(0.1f - g, 0.28f - g, 0.9f + g, 0.28f - g, 0.7f + g, 0.7f, 0.3f - g, 0.7f, c);
        b.Circle(0.5f, 0.66f, 0.22f + g, c);
    }

    static void Diaper(in IconBox b)
    {
        DiaperShape(b, 0.035f, b.C(0x8CC7EE));
        DiaperShape(b, 0f, b.C(White));
        b.Rect(0.12f, 0.3f, 0.76f, 0.07f, b.C(0xCBE8FB));
        b.Round(0.06f, 0.26f, 0.15f, 0.15f, 0.04f, b.C(Blue));
        // Mirror of the left tab: 1 - (0.06 + 0.15) = 0.79.
        b.Round(0.79f, 0.26f, 0.15f, 0.15f, 0.04f, b.C(Blue));
        b.Circle(0.5f, 0.6f, 0.05f, b.C(Pink));
    }

    static void Baby(in IconBox b)
    {
        var skin = b.C(Skin);
        // Ears go first, so the head hides their inner part: the left ear spans 0.04 to 0.22 and
        // the head begins at 0.11.
        b.Circle(0.13f, 0.56f, 0.09f, b.C(SkinDark));
        b.Circle(0.87f, 0.56f, 0.09f, b.C(SkinDark));
        b.Circle(0.5f, 0.55f, 0.39f, skin);
        // The end angle runs past 360 to keep the range rising: 120 to 420 sweeps 300° and leaves
        // a gap between 60° and 120°.
        b.Ring(0.55f, 0.19f, 0.045f, 0.09f, 120f, 420f, b.C(0x9A6A44));
        var ink = b.C(Ink);
        b.Circle(0.37f, 0.53f, 0.045f, ink);
        b.Circle(0.63f, 0.53f, 0.045f, ink);
        b.Circle(0.38f, 0.515f, 0.015f, b.C(White));
        b.Circle(0.64f, 0.515f, 0.015f, b.C(White));
        b.Circle(0.28f, 0.66f, 0.07f, b.C(Pink, 140));
        b.Circle(0.72f, 0.66f, 0.07f, b.C(Pink, 140));
        b.Ring(0.5f, 0.64f, 0.07f, 0.1f, 20f, 160f, b.C(0xD9576B));
    }

    /// <summary>
    /// Grows by g on each side: the start moves back by g and the size gains 2g, so the centre
    /// stays. With g at 0.03 the finger spans 0.27 to 0.49 instead of 0.3 to 0.46.
    /// </summary>
    static void HandShape(in IconBox b, float g, Raylib_cs.Color c)
    {
        b.Round(0.3f - g, 0.06f - g, 0.16f + 2 * g, 0.5f + 2 * g, 0.08f + g, c);   // the pointing finger, beside the thumb
        b.Round(0.3f - g, 0.42f - g, 0.46f + 2 * g, 0.42f + 2 * g, 0.14f + g, c);  // palm
        b.Circle(0.53f, 0.45f, 0.075f + g, c);                                        // curled fingers
        b.Circle(0.67f, 0.47f, 0.07f + g, c);
        b.Round(0.14f - g, 0.52f - g, 0.24f + 2 * g, 0.14f + 2 * g, 0.07f + g, c);  // thumb
    }

    static void Hand(in IconBox b)
    {
        HandShape(b, 0.03f, b.C(SkinDark));
        HandShape(b, 0f, b.C(Skin));
        var crease = b.C(SkinDark);
        b.Line(0.6f, 0.44f, 0.6f, 0.5f, 0.025f, crease);
        b.Line(0.46f, 0.44f, 0.46f, 0.5f, 0.025f, crease);
        // Starts at 0.82, just above the palm's end at 0.84, so no gap opens at the wrist.
        b.Round(0.32f, 0.82f, 0.42f, 0.14f, 0.04f, b.C(Blue));
    }

    static void Gift(in IconBox b)
    {
        var ribbon = b.C(0xFFC93C);
        b.Circle(0.37f, 0.25f, 0.1f, ribbon);
        b.Circle(0.63f, 0.25f, 0.1f, ribbon);
        b.Round(0.16f, 0.42f, 0.68f, 0.5f, 0.05f, b.C(0xF0506A));
        // The lid sticks out 0.06 on both sides and overlaps the box from 0.42 to 0.47.
        b.Round(0.1f, 0.31f, 0.8f, 0.16f, 0.04f, b.C(0xFF7489));
        // Runs from the lid's top at 0.31 to the box's bottom at 0.92, so it must follow if either
        // moves.
        b.Rect(0.44f, 0.31f, 0.12f, 0.61f, ribbon);
        b.Circle(0.5f, 0.29f, 0.06f, b.C(0xE39A1C));
    }

    static void Bag(in IconBox b)
    {
        // The half ring ends at 0.38, below the bag's top at 0.36, so the body painted next hides
        // its ends.
        b.Ring(0.5f, 0.38f, 0.11f, 0.16f, 180f, 360f, b.C(0xD9771F));
        b.Round(0.16f, 0.36f, 0.68f, 0.56f, 0.09f, b.C(0xFF9F43));
        b.Round(0.16f, 0.36f, 0.68f, 0.12f, 0.05f, b.C(0xFFB86B));
        b.Circle(0.34f, 0.45f, 0.035f, b.C(0xB85F12));
        b.Circle(0.66f, 0.45f, 0.035f, b.C(0xB85F12));
    }

    static void Clipboard(in IconBox b)
    {
        b.Round(0.16f, 0.12f, 0.68f, 0.82f, 0.07f, b.C(0xC98B4C));
        b.Round(0.23f, 0.2f, 0.54f, 0.67f, 0.03f, b.C(White));
        b.Round(0.36f, 0.06f, 0.28f, 0.13f, 0.04f, b.C(0x9AA5B4));
        var line = b.C(0xD5DBE4);
        var tick = b.C(0x47C96F);
        for (int i = 0; i < 3; i++)
        {
            // Rows lie at 0.36, 0.52 and 0.68. Both tick strokes meet at (0.35, y + 0.04), so
            // those two points must stay equal.
            float y = 0.36f + i * 0.16f;
            b.Line(0.3f, y, 0.35f, y + 0.04f, 0.035f, tick);
            b.Line(0.35f, y + 0.04f, 0.42f, y - 0.04f, 0.035f, tick);
            b.Rect(0.47f, y - 0.015f, 0.24f, 0.04f, line);
        }
    }

    static void Car(in IconBox b)
    {
        var body = b.C(0xFFC933);
        b.Quad(0.22f, 0.5f, 0.33f, 0.27f, 0.67f, 0.27f, 0.78f, 0.5f, body);
        b.Quad(0.3f, 0.48f, 0.37f, 0.32f, 0.48f, 0.32f, 0.48f, 0.48f, b.C(0xBFE6FF));
        b.Quad(0.52f, 0.48f, 0.52f, 0.32f, 0.63f, 0.32f, 0.7f, 0.48f, b.C(0xBFE6FF));
        // Painted after the cabin and windows to cover their lower edges: it begins at 0.47, while
        // they reach 0.5 and 0.48.
        b.Round(0.06f, 0.47f, 0.88f, 0.26f, 0.08f, body);
        b.Round(0.42f, 0.17f, 0.16f, 0.09f, 0.02f, b.C(Ink));
        b.Rect(0.08f, 0.56f, 0.84f, 0.05f, b.C(Ink, 200));
        foreach (float x in stackalloc float[] { 0.27f, 0.73f })
        {
            b.Circle(x, 0.74f, 0.11f, b.C(Ink));
            b.Circle(x, 0.74f, 0.045f, b.C(0xC9CED6));
        }
    }

    static void Shirt(in IconBox b)
    {
        var c = b.C(0x7C9CFF);
        b.Quad(0.3f, 0.2f, 0.06f, 0.36f, 0.16f, 0.55f, 0.3f, 0.47f, c);
        // The left sleeve with x turned into 1 - x. Its corners are listed in reverse, so both
        // quads run the same way round.
        b.Quad(0.7f, 0.2f, 0.7f, 0.47f, 0.84f, 0.55f, 0.94f, 0.36f, c);
        // Reaches 0.02 past the inner edge of each sleeve, which hides the seams.
        b.Round(0.28f, 0.2f, 0.44f, 0.72f, 0.05f, c);
        b.Ring(0.5f, 0.2f, 0.07f, 0.12f, 0f, 180f, b.C(0x5C7CE6));
    }

    static void Skate(in IconBox b)
    {
        var boot = b.C(Pink);
        b.Round(0.22f, 0.12f, 0.34f, 0.58f, 0.1f, boot);
        b.Round(0.22f, 0.46f, 0.62f, 0.24f, 0.1f, boot);
        b.Rect(0.26f, 0.26f, 0.26f, 0.04f, b.C(White));
        b.Rect(0.26f, 0.36f, 0.26f, 0.04f, b.C(White));
        b.Round(0.18f, 0.68f, 0.7f, 0.07f, 0.03f, b.C(0x9AA5B4));
        // Wheel tops reach 0.74 and the plate ends at 0.75, so they touch without a gap.
        foreach (float x in stackalloc float[] { 0.3f, 0.53f, 0.76f })
            b.Circle(x, 0.82f, 0.08f, b.C(Ink));
    }
}
