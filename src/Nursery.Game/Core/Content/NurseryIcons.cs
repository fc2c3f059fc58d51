/*
 * Draws the nursery's own pictograms as layered discs, boxes, arcs and polygons in the unit
 * square, each built once through PictureIcons.Picture. That method takes the first figure's
 * colour as the icon's primary and the last one's as its accent, so the order of a list decides
 * both what covers what and those two colours. Helpers at the end return groups of figures that
 * are spread into the lists, either to repeat a part or to draw it twice as a rim. All gathers the
 * finished icons.
 */
using Nursery.Engine.UI;
using Nursery.Engine;
using static Nursery.Engine.UI.IconShape;
using static Nursery.Game.Core.Content.PictureIcons;

namespace Nursery.Game.Core.Content;

/// <summary>Coloured pictograms of the nursery for the HUD and popups: its items, its people and its shops.</summary>
public static class NurseryIcons
{
    /// <summary>
    /// The palette must stay above the icons, since static fields initialise in textual order and
    /// the icons read these colours while they are built.
    /// </summary>
    static readonly Color Skin = Rgb(0xFFD3B0), SkinDark = Rgb(0xE8A57A), Blue = Rgb(0x6EC1F5), BlueDark = Rgb(0x3B8ED8);
    /// <summary>
    /// Rgb's optional second argument, used in the icons below, is the opacity out of 255.
    /// </summary>
    static readonly Color White = Rgb(0xFFFFFF), Ink = Rgb(0x3F4A5C), Pink = Rgb(0xFF8FB1);

    /// <summary>
    /// The glass is three nested boxes: a darker rim, a light inside 0.03 further in, and white
    /// milk from 0.55 down to the same bottom edge, 0.33 + 0.57 = 0.55 + 0.35 = 0.9. The measuring
    /// marks come last to lie on top of both.
    /// </summary>
    public static readonly IconArt Bottle = Picture("bottle",
    [
        Disc(0.5f, 0.13f, 0.075f, Rgb(0xF5A35C)),
        Box(0.43f, 0.13f, 0.14f, 0.1f, Rgb(0xF5A35C)),
        RoundBox(0.3f, 0.21f, 0.4f, 0.11f, 0.03f, BlueDark),
        RoundBox(0.3f, 0.31f, 0.4f, 0.62f, 0.12f, Rgb(0x9CCBEB)),
        RoundBox(0.33f, 0.33f, 0.34f, 0.57f, 0.1f, Rgb(0xE4F3FF)),
        RoundBox(0.33f, 0.55f, 0.34f, 0.35f, 0.1f, White),
        Box(0.37f, 0.42f, 0.11f, 0.025f, Rgb(0x3B8ED8, 150)),
        Box(0.37f, 0.5f, 0.07f, 0.025f, Rgb(0x3B8ED8, 150)),
        Box(0.37f, 0.58f, 0.11f, 0.025f, Rgb(0x3B8ED8, 150)),
    ]);

    /// <summary>
    /// The blue outline, grown by 0.035, goes first; the white one at its true size then leaves
    /// only a rim of it visible.
    /// </summary>
    public static readonly IconArt Diaper = Picture("diaper",
    [
        .. DiaperShape(0.035f, Rgb(0x8CC7EE)),
        .. DiaperShape(0f, White),
        Box(0.12f, 0.3f, 0.76f, 0.07f, Rgb(0xCBE8FB)),
        RoundBox(0.06f, 0.26f, 0.15f, 0.15f, 0.04f, Blue),
        RoundBox(0.79f, 0.26f, 0.15f, 0.15f, 0.04f, Blue),
        Disc(0.5f, 0.6f, 0.05f, Pink),
    ]);

    /// <summary>
    /// The ears precede the head, which hides their inner halves. Angles run clockwise from the
    /// right because y points down, so the mouth's 20 to 160 degrees is a smile, and the curl's 120
    /// to 420 leaves a gap at the bottom.
    /// </summary>
    public static readonly IconArt Baby = Picture("baby",
    [
        Disc(0.13f, 0.56f, 0.09f, SkinDark),
        Disc(0.87f, 0.56f, 0.09f, SkinDark),
        Disc(0.5f, 0.55f, 0.39f, Skin),
        Arc(0.55f, 0.19f, 0.045f, 0.09f, 120f, 420f, Rgb(0x9A6A44)),
        Disc(0.37f, 0.53f, 0.045f, Ink),
        Disc(0.63f, 0.53f, 0.045f, Ink),
        Disc(0.38f, 0.515f, 0.015f, White),
        Disc(0.64f, 0.515f, 0.015f, White),
        Disc(0.28f, 0.66f, 0.07f, Rgb(0xFF8FB1, 140)),
        Disc(0.72f, 0.66f, 0.07f, Rgb(0xFF8FB1, 140)),
        Arc(0.5f, 0.64f, 0.07f, 0.1f, 20f, 160f, Rgb(0xD9576B)),
    ]);

    /// <summary>The tutorial's pointing hand.</summary>
    public static readonly IconArt Hand = Picture("hand",
    [
        .. HandShape(0.03f, SkinDark),
        .. HandShape(0f, Skin),
        Stroke(0.6f, 0.44f, 0.6f, 0.5f, 0.025f, SkinDark),
        Stroke(0.46f, 0.44f, 0.46f, 0.5f, 0.025f, SkinDark),
        RoundBox(0.32f, 0.82f, 0.42f, 0.14f, 0.04f, Blue),
    ]);

    /// <summary>
    /// The ribbon spans lid and box in one piece: 0.31 + 0.61 = 0.92, the same bottom as the box at
    /// 0.42 + 0.5. The knot is last to cover the place where the bow's loops meet it.
    /// </summary>
    public static readonly IconArt Gift = Picture("gift",
    [
        Disc(0.37f, 0.25f, 0.1f, Rgb(0xFFC93C)),
        Disc(0.63f, 0.25f, 0.1f, Rgb(0xFFC93C)),
        RoundBox(0.16f, 0.42f, 0.68f, 0.5f, 0.05f, Rgb(0xF0506A)),
        RoundBox(0.1f, 0.31f, 0.8f, 0.16f, 0.04f, Rgb(0xFF7489)),
        Box(0.44f, 0.31f, 0.12f, 0.61f, Rgb(0xFFC93C)),
        Disc(0.5f, 0.29f, 0.06f, Rgb(0xE39A1C)),
    ]);

    /// <summary>
    /// The handle is the upper half of a ring (180 to 360 degrees). Its ends at 0.38 lie below the
    /// bag's top at 0.36, so the bag, drawn later, hides them.
    /// </summary>
    public static readonly IconArt Bag = Picture("bag",
    [
        Arc(0.5f, 0.38f, 0.11f, 0.16f, 180f, 360f, Rgb(0xD9771F)),
        RoundBox(0.16f, 0.36f, 0.68f, 0.56f, 0.09f, Rgb(0xFF9F43)),
        RoundBox(0.16f, 0.36f, 0.68f, 0.12f, 0.05f, Rgb(0xFFB86B)),
        Disc(0.34f, 0.45f, 0.035f, Rgb(0xB85F12)),
        Disc(0.66f, 0.45f, 0.035f, Rgb(0xB85F12)),
    ]);

    /// <summary>
    /// The ticked rows must follow the paper, or it would cover them.
    /// </summary>
    public static readonly IconArt Clipboard = Picture("clipboard",
    [
        RoundBox(0.16f, 0.12f, 0.68f, 0.82f, 0.07f, Rgb(0xC98B4C)),
        RoundBox(0.23f, 0.2f, 0.54f, 0.67f, 0.03f, White),
        RoundBox(0.36f, 0.06f, 0.28f, 0.13f, 0.04f, Rgb(0x9AA5B4)),
        .. TickedRows(),
    ]);

    /// <summary>
    /// The cabin runs down to 0.5, behind the body that starts at 0.47, so no gap shows between
    /// them. The space between the windows, 0.48 to 0.52, is left as the pillar.
    /// </summary>
    public static readonly IconArt Car = Picture("car",
    [
        Quad(0.22f, 0.5f, 0.33f, 0.27f, 0.67f, 0.27f, 0.78f, 0.5f, Rgb(0xFFC933)),
        Quad(0.3f, 0.48f, 0.37f, 0.32f, 0.48f, 0.32f, 0.48f, 0.48f, Rgb(0xBFE6FF)),
        Quad(0.52f, 0.48f, 0.52f, 0.32f, 0.63f, 0.32f, 0.7f, 0.48f, Rgb(0xBFE6FF)),
        RoundBox(0.06f, 0.47f, 0.88f, 0.26f, 0.08f, Rgb(0xFFC933)),
        RoundBox(0.42f, 0.17f, 0.16f, 0.09f, 0.02f, Ink),
        Box(0.08f, 0.56f, 0.84f, 0.05f, Rgb(0x3F4A5C, 200)),
        .. Wheel(0.27f),
        .. Wheel(0.73f),
    ]);

    /// <summary>
    /// The sleeves mirror each other about x = 0.5 (0.06 and 0.94, 0.16 and 0.84) and share the
    /// body's colour, so the seams vanish.
    /// </summary>
    public static readonly IconArt Shirt = Picture("shirt",
    [
        Quad(0.3f, 0.2f, 0.06f, 0.36f, 0.16f, 0.55f, 0.3f, 0.47f, Rgb(0x7C9CFF)),
        Quad(0.7f, 0.2f, 0.7f, 0.47f, 0.84f, 0.55f, 0.94f, 0.36f, Rgb(0x7C9CFF)),
        RoundBox(0.28f, 0.2f, 0.44f, 0.72f, 0.05f, Rgb(0x7C9CFF)),
        Arc(0.5f, 0.2f, 0.07f, 0.12f, 0f, 180f, Rgb(0x5C7CE6)),
    ]);

    /// <summary>
    /// Shaft and foot both end at 0.7, under the sole plate that begins at 0.68; the wheels are
    /// spaced 0.23 apart.
    /// </summary>
    public static readonly IconArt Skate = Picture("skate",
    [
        RoundBox(0.22f, 0.12f, 0.34f, 0.58f, 0.1f, Pink),
        RoundBox(0.22f, 0.46f, 0.62f, 0.24f, 0.1f, Pink),
        Box(0.26f, 0.26f, 0.26f, 0.04f, White),
        Box(0.26f, 0.36f, 0.26f, 0.04f, White),
        RoundBox(0.18f, 0.68f, 0.7f, 0.07f, 0.03f, Rgb(0x9AA5B4)),
        Disc(0.3f, 0.82f, 0.08f, Ink),
        Disc(0.53f, 0.82f, 0.08f, Ink),
        Disc(0.76f, 0.82f, 0.08f, Ink),
    ]);

    /// <summary>
    /// Builds a new list at each read, holding the same icon objects. An icon added above has to be
    /// entered here by hand.
    /// </summary>
    public static IEnumerable<IconArt> All => [Bottle, Diaper, Baby, Hand, Gift, Bag, Clipboard, Car, Shirt, Skate];

    // the diaper's outline grown by g, so the same shape drawn twice makes a rim
    static IEnumerable<IconShape> DiaperShape(float g, Color c) =>
    [
        Quad(0.1f - g, 0.28f - g, 0.9f + g, 0.28f - g, 0.7f + g, 0.7f, 0.3f - g, 0.7f, c),
        Disc(0.5f, 0.66f, 0.22f + g, c),
    ];

    /// <summary>
    /// Grows the hand by g on every side: a corner moves by -g, a size by 2g and a corner radius by
    /// g. With g = 0.03 the finger's 0.3 to 0.46 becomes 0.27 to 0.49, which leaves an even rim.
    /// </summary>
    static IEnumerable<IconShape> HandShape(float g, Color c) =>
    [
        RoundBox(0.3f - g, 0.06f - g, 0.16f + 2 * g, 0.5f + 2 * g, 0.08f + g, c),   // the pointing finger, beside the thumb
        RoundBox(0.3f - g, 0.42f - g, 0.46f + 2 * g, 0.42f + 2 * g, 0.14f + g, c),  // palm
        Disc(0.53f, 0.45f, 0.075f + g, c),                                          // curled fingers
        Disc(0.67f, 0.47f, 0.07f + g, c),
        RoundBox(0.14f - g, 0.52f - g, 0.24f + 2 * g, 0.14f + 2 * g, 0.07f + g, c),  // thumb
    ];

    /// <summary>
    /// Each row is a two-stroke tick and a grey bar standing for text.
    /// </summary>
    static IEnumerable<IconShape> TickedRows()
    {
        for (int i = 0; i < 3; i++)
        {
            // Gives rows at 0.36, 0.52 and 0.68; the lowest tick point, 0.72, stays on the paper,
            // which ends at 0.87.
            float y = 0.36f + i * 0.16f;
            yield return Stroke(0.3f, y, 0.35f, y + 0.04f, 0.035f, Rgb(0x47C96F));
            yield return Stroke(0.35f, y + 0.04f, 0.42f, y - 0.04f, 0.035f, Rgb(0x47C96F));
            yield return Box(0.47f, y - 0.015f, 0.24f, 0.04f, Rgb(0xD5DBE4));
        }
    }

    /// <summary>
    /// The tyre comes before the hub, which would otherwise be hidden; only x differs between the
    /// wheels.
    /// </summary>
    static IEnumerable<IconShape> Wheel(float x) =>
    [
        Disc(x, 0.74f, 0.11f, Ink),
        Disc(x, 0.74f, 0.045f, Rgb(0xC9CED6)),
    ];
}
