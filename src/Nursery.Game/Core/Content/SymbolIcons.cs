/*
 * Draws single-colour glyphs for buttons and signs, built once through PictureIcons.Picture. Their
 * figures are white so that the image's colour decides how they look; a few carry translucent
 * black for a darker inner part. The five arrows come from one set of points, which ArrowShapes
 * passes through Turn before making polygons, and the two sound icons share Speaker. All lists the
 * finished glyphs.
 */
using Nursery.Engine.UI;
using System.Numerics;
using Nursery.Engine;
using static Nursery.Engine.UI.IconShape;
using static Nursery.Game.Core.Content.PictureIcons;

namespace Nursery.Game.Core.Content;

/// <summary>White glyphs the image colour paints: arrows, signs, marks, and simple pictograms.</summary>
public static class SymbolIcons
{
    /// <summary>
    /// Must remain the first static field, because the glyphs below read it while they are
    /// initialised.
    /// </summary>
    static readonly Color White = Rgb(0xFFFFFF);

    /// <summary>
    /// Same drawing as Arrow under a second id, so either name can be looked up.
    /// </summary>
    public static readonly IconArt ArrowRight = Picture("arrow_right", ArrowShapes(0));
    public static readonly IconArt Arrow = Picture("arrow", ArrowShapes(0));
    /// <summary>
    /// One clockwise quarter from the right points down, two point left and three point up.
    /// </summary>
    public static readonly IconArt ArrowDown = Picture("arrow_down", ArrowShapes(1));
    public static readonly IconArt ArrowLeft = Picture("arrow_left", ArrowShapes(2));
    public static readonly IconArt ArrowUp = Picture("arrow_up", ArrowShapes(3));

    /// <summary>
    /// Both bars are 0.6 long and cross in the centre; Minus repeats the horizontal one exactly, so
    /// the two look alike side by side.
    /// </summary>
    public static readonly IconArt Plus = Picture("plus",
    [
        Stroke(0.5f, 0.2f, 0.5f, 0.8f, 0.17f, White),
        Stroke(0.2f, 0.5f, 0.8f, 0.5f, 0.17f, White),
    ]);

    public static readonly IconArt Minus = Picture("minus", [Stroke(0.2f, 0.5f, 0.8f, 0.5f, 0.17f, White)]);

    /// <summary>
    /// The strokes share the point (0.42, 0.74), which must be moved in both to keep the tick
    /// joined.
    /// </summary>
    public static readonly IconArt Check = Picture("check",
    [
        Stroke(0.2f, 0.52f, 0.42f, 0.74f, 0.15f, White),
        Stroke(0.42f, 0.74f, 0.82f, 0.28f, 0.15f, White),
    ]);

    public static readonly IconArt Cross = Picture("cross",
    [
        Stroke(0.24f, 0.24f, 0.76f, 0.76f, 0.15f, White),
        Stroke(0.76f, 0.24f, 0.24f, 0.76f, 0.15f, White),
    ]);

    public static readonly IconArt Play = Picture("play", [Tri(0.32f, 0.2f, 0.32f, 0.8f, 0.82f, 0.5f, White)]);

    /// <summary>
    /// The triangle is black at opacity 110 of 255, so it shows as a darker shade of the plate. As
    /// the last figure it also gives the icon's accent colour.
    /// </summary>
    public static readonly IconArt Video = Picture("video",
    [
        RoundBox(0.08f, 0.2f, 0.84f, 0.6f, 0.14f, White),
        Tri(0.41f, 0.34f, 0.41f, 0.66f, 0.66f, 0.5f, Rgb(0x000000, 110)),
    ]);

    /// <summary>
    /// The shoulders' corner radius, 0.19, is half their height of 0.38, which rounds the ends
    /// completely.
    /// </summary>
    public static readonly IconArt Person = Picture("person",
    [
        Disc(0.5f, 0.3f, 0.18f, White),
        RoundBox(0.18f, 0.55f, 0.64f, 0.38f, 0.19f, White),
    ]);

    /// <summary>
    /// The waves are rings cut to 50 degrees above and below the rightward direction, centred on
    /// the speaker's mouth at x = 0.5.
    /// </summary>
    public static readonly IconArt Sound = Picture("sound",
    [
        .. Speaker(),
        Arc(0.5f, 0.5f, 0.14f, 0.2f, -50f, 50f, White),
        Arc(0.5f, 0.5f, 0.27f, 0.33f, -50f, 50f, White),
    ]);

    /// <summary>Four corners of a screen: the full-screen switch.</summary>
    public static readonly IconArt Fullscreen = Picture("fullscreen",
    [
        Stroke(0.2f, 0.2f, 0.42f, 0.2f, 0.1f, White), Stroke(0.2f, 0.2f, 0.2f, 0.42f, 0.1f, White),
        Stroke(0.8f, 0.2f, 0.58f, 0.2f, 0.1f, White), Stroke(0.8f, 0.2f, 0.8f, 0.42f, 0.1f, White),
        Stroke(0.2f, 0.8f, 0.42f, 0.8f, 0.1f, White), Stroke(0.2f, 0.8f, 0.2f, 0.58f, 0.1f, White),
        Stroke(0.8f, 0.8f, 0.58f, 0.8f, 0.1f, White), Stroke(0.8f, 0.8f, 0.8f, 0.58f, 0.1f, White),
    ]);

    /// <summary>A letter with a small plus: the UI scale.</summary>
    public static readonly IconArt UiScale = Picture("ui_scale",
    [
        Stroke(0.16f, 0.82f, 0.4f, 0.2f, 0.11f, White), Stroke(0.4f, 0.2f, 0.64f, 0.82f, 0.11f, White),
        Stroke(0.26f, 0.6f, 0.54f, 0.6f, 0.09f, White),
        Stroke(0.8f, 0.16f, 0.8f, 0.44f, 0.08f, White), Stroke(0.66f, 0.3f, 0.94f, 0.3f, 0.08f, White),
    ]);

    /// <summary>
    /// The small cross takes the place of the waves, beginning at 0.62, clear of the speaker, which
    /// ends at 0.5.
    /// </summary>
    public static readonly IconArt SoundOff = Picture("sound_off",
    [
        .. Speaker(),
        Stroke(0.62f, 0.36f, 0.88f, 0.64f, 0.08f, White),
        Stroke(0.88f, 0.36f, 0.62f, 0.64f, 0.08f, White),
    ]);

    /// <summary>
    /// The side strokes are mirrored about x = 0.5 and shorten outwards, from 0.32 to 0.2.
    /// </summary>
    public static readonly IconArt Vibrate = Picture("vibrate",
    [
        RoundBox(0.32f, 0.12f, 0.36f, 0.76f, 0.07f, White),
        RoundBox(0.37f, 0.2f, 0.26f, 0.54f, 0.03f, Rgb(0x000000, 70)),
        Stroke(0.18f, 0.34f, 0.18f, 0.66f, 0.06f, White),
        Stroke(0.82f, 0.34f, 0.82f, 0.66f, 0.06f, White),
        Stroke(0.07f, 0.4f, 0.07f, 0.6f, 0.05f, White),
        Stroke(0.93f, 0.4f, 0.93f, 0.6f, 0.05f, White),
    ]);

    public static readonly IconArt Info = Picture("info",
    [
        Disc(0.5f, 0.24f, 0.09f, White),
        RoundBox(0.41f, 0.4f, 0.18f, 0.46f, 0.06f, White),
    ]);

    /// <summary>
    /// Creates a new list at each read; a glyph added above has to be entered here as well.
    /// </summary>
    public static IEnumerable<IconArt> All =>
        [ArrowRight, Arrow, ArrowDown, ArrowLeft, ArrowUp, Plus, Minus, Check, Cross, Play, Video, Person, Sound, SoundOff, Vibrate, Info, Fullscreen, UiScale];

    /// <summary>A right-pointing arrow turned by quarter turns (clockwise on screen).</summary>
    static IconShape[] ArrowShapes(int quarters)
    {
        // The s points are the shaft, the h points the head. The shaft runs to 0.58 while the head
        // begins at 0.5, and this overlap keeps a seam from showing between the two polygons.
        var s0 = Turn(0.12f, 0.4f, quarters);
        var s1 = Turn(0.58f, 0.4f, quarters);
        var s2 = Turn(0.58f, 0.6f, quarters);
        var s3 = Turn(0.12f, 0.6f, quarters);
        var h0 = Turn(0.5f, 0.16f, quarters);
        var h1 = Turn(0.9f, 0.5f, quarters);
        var h2 = Turn(0.5f, 0.84f, quarters);
        return
        [
            Polygon(White, s0, s1, s2, s3),
            Polygon(White, h0, h1, h2),
        ];
    }

    /// <summary>Point (x, y) turned by quarter turns about the centre.</summary>
    static Vector2 Turn(float x, float y, int quarters)
    {
        // Works relative to the centre, so that turning a point leaves (0.5, 0.5) in place.
        float dx = x - 0.5f, dy = y - 0.5f;
        // The mask keeps the count within 0 to 3, so 4 means no turn and -1 means three. With y
        // pointing down, (dx, dy) to (-dy, dx) is clockwise: the arrow's tip (0.9, 0.5) has the
        // offset (0.4, 0), which becomes (0, 0.4), the point (0.5, 0.9).
        for (int i = 0; i < (quarters & 3); i++) (dx, dy) = (-dy, dx);
        return new Vector2(0.5f + dx, 0.5f + dy);
    }

    /// <summary>
    /// The horn's narrow side spans 0.37 to 0.63, the same height as the box, and starts 0.04
    /// inside it so that they join.
    /// </summary>
    static IEnumerable<IconShape> Speaker() =>
    [
        RoundBox(0.1f, 0.37f, 0.18f, 0.26f, 0.03f, White),
        Quad(0.24f, 0.37f, 0.5f, 0.16f, 0.5f, 0.84f, 0.24f, 0.63f, White),
    ];
}
