/*
 * Draws the money, reward and settings pictograms, and supplies Picture, the factory that
 * NurseryIcons and SymbolIcons use as well. Picture needs at least one figure, because it reads
 * the first colour as the primary and the last as the accent; an empty list would throw. Figures
 * are given in the unit square with y pointing down and are painted in list order. Parts that
 * repeat round a centre, the gear's teeth and the clock's marks, are computed by iterators that
 * run once, when the icon's list is built.
 */
using Nursery.Engine.UI;
using System.Numerics;
using Nursery.Engine;
using static Nursery.Engine.UI.IconShape;

namespace Nursery.Game.Core.Content;

/// <summary>
/// Coloured pictograms of money, rewards and settings for the HUD and popups. Each brings its
/// own palette, which the image colour tints.
/// </summary>
public static class PictureIcons
{
    /// <summary>
    /// Keep these three palette lines above the icons: static initialisers run from top to bottom,
    /// and an icon built earlier would get default colours.
    /// </summary>
    static readonly Color Gold = Rgb(0xFFC93C), GoldDark = Rgb(0xE39A1C), GoldLight = Rgb(0xFFE79A);
    static readonly Color Green = Rgb(0x5DBB63), GreenDark = Rgb(0x3C8D45), GreenLight = Rgb(0xB3E6A8);
    static readonly Color Red = Rgb(0xFF5C7A), Grey = Rgb(0x8E9AAF), Light = Rgb(0xEEF1F6), Ink = Rgb(0x3F4A5C);

    /// <summary>A gold coin with a dollar sign.</summary>
    public static readonly IconArt Coin = Picture("coin",
    [
        Disc(0.5f, 0.53f, 0.44f, GoldDark),
        Disc(0.5f, 0.48f, 0.44f, Gold),
        Arc(0.5f, 0.48f, 0.31f, 0.36f, 0f, 360f, Rgb(0xE39A1C, 150)),
        // the dollar sign: two arcs and a bar
        Arc(0.5f, 0.4f, 0.06f, 0.115f, 90f, 330f, GoldDark),
        Arc(0.5f, 0.56f, 0.06f, 0.115f, -90f, 150f, GoldDark),
        Stroke(0.5f, 0.22f, 0.5f, 0.74f, 0.055f, GoldDark),
        Arc(0.5f, 0.48f, 0.38f, 0.42f, 200f, 250f, GoldLight),
    ]);

    /// <summary>Two green bills.</summary>
    public static readonly IconArt Cash = Picture("cash",
    [
        RoundBox(0.14f, 0.16f, 0.8f, 0.5f, 0.07f, GreenDark),
        RoundBox(0.06f, 0.3f, 0.8f, 0.5f, 0.07f, GreenDark),
        RoundBox(0.09f, 0.33f, 0.74f, 0.44f, 0.05f, Green),
        Disc(0.46f, 0.55f, 0.13f, GreenLight),
        Disc(0.46f, 0.55f, 0.075f, Green),
        Disc(0.19f, 0.43f, 0.035f, GreenLight),
        Disc(0.73f, 0.67f, 0.035f, GreenLight),
    ]);

    /// <summary>
    /// The lobes' centres are 0.4 apart with a radius of 0.22, so they overlap by 0.04 in the
    /// middle, and the quad fills the rest down to the point at 0.9.
    /// </summary>
    public static readonly IconArt Heart = Picture("heart",
    [
        Disc(0.3f, 0.38f, 0.22f, Red),
        Disc(0.7f, 0.38f, 0.22f, Red),
        // sides tangent to the lobes, meeting in the point
        Quad(0.12f, 0.51f, 0.5f, 0.42f, 0.88f, 0.51f, 0.5f, 0.9f, Red),
        Disc(0.26f, 0.32f, 0.065f, Rgb(0xFFFFFF, 150)),
    ]);

    /// <summary>
    /// The dark star is larger (outer radius 0.47 against 0.42) and sits 0.02 lower, so its rim
    /// looks heavier at the bottom, like a shadow.
    /// </summary>
    public static readonly IconArt Star = Picture("star",
    [
        StarOf(0.5f, 0.54f, 0.47f, 0.21f, GoldDark),
        StarOf(0.5f, 0.52f, 0.42f, 0.18f, Gold),
        Disc(0.42f, 0.42f, 0.05f, Rgb(0xFFFFFF, 160)),
    ]);

    /// <summary>An unlit rating star: the star's shape in soft greys.</summary>
    public static readonly IconArt StarEmpty = Picture("star_empty",
    [
        StarOf(0.5f, 0.54f, 0.47f, 0.21f, Rgb(0xB8BEC8)),
        StarOf(0.5f, 0.52f, 0.42f, 0.18f, Rgb(0xE3E6EB)),
    ]);

    /// <summary>The settings gear: eight tapered teeth round a hub.</summary>
    public static readonly IconArt Gear = Picture("gear",
    [
        .. GearTeeth(),
        Disc(0.5f, 0.5f, 0.34f, Grey),
        Disc(0.5f, 0.5f, 0.14f, Light),
    ]);

    /// <summary>
    /// The shackle's half ring covers x from 0.5 - 0.23 = 0.27 to 0.5 - 0.15 = 0.35 on its left
    /// end; the straight boxes have those same edges and carry it down into the body. A new radius
    /// means new boxes.
    /// </summary>
    public static readonly IconArt Lock = Picture("lock",
    [
        Arc(0.5f, 0.42f, 0.15f, 0.23f, 180f, 360f, Rgb(0xA3ADBD)),
        Box(0.27f, 0.41f, 0.08f, 0.12f, Rgb(0xA3ADBD)),
        Box(0.65f, 0.41f, 0.08f, 0.12f, Rgb(0xA3ADBD)),
        RoundBox(0.18f, 0.48f, 0.64f, 0.44f, 0.1f, GoldDark),
        RoundBox(0.18f, 0.46f, 0.64f, 0.42f, 0.1f, Gold),
        Disc(0.5f, 0.63f, 0.065f, Rgb(0x7A4E12)),
        Tri(0.455f, 0.66f, 0.545f, 0.66f, 0.5f, 0.78f, Rgb(0x7A4E12)),
    ]);

    /// <summary>
    /// The hands follow the marks and the red pin follows the hands, so each covers the one before.
    /// The upright hand is 0.23 long, the other about 0.19.
    /// </summary>
    public static readonly IconArt Clock = Picture("clock",
    [
        Disc(0.5f, 0.5f, 0.45f, Ink),
        Disc(0.5f, 0.5f, 0.37f, Rgb(0xFFFFFF)),
        .. ClockMarks(),
        Stroke(0.5f, 0.5f, 0.5f, 0.27f, 0.065f, Ink),
        Stroke(0.5f, 0.5f, 0.67f, 0.58f, 0.065f, Ink),
        Disc(0.5f, 0.5f, 0.05f, Red),
    ]);

    /// <summary>
    /// A bolt's zigzag outline is concave, so it is split into two convex quads that meet at the
    /// middle, once for the dark rim and once, slightly smaller, for the yellow face.
    /// </summary>
    public static readonly IconArt Bolt = Picture("bolt",
    [
        Quad(0.64f, 0.04f, 0.2f, 0.58f, 0.5f, 0.58f, 0.58f, 0.42f, GoldDark),
        Quad(0.58f, 0.42f, 0.46f, 0.58f, 0.36f, 0.98f, 0.84f, 0.42f, GoldDark),
        Quad(0.62f, 0.08f, 0.25f, 0.54f, 0.5f, 0.54f, 0.56f, 0.42f, Rgb(0xFFD94A)),
        Quad(0.56f, 0.42f, 0.47f, 0.54f, 0.4f, 0.9f, 0.78f, 0.45f, Rgb(0xFFD94A)),
    ]);

    /// <summary>
    /// The polygon's outline starts and ends at the same point, (0.12, 0.74), which closes the fan
    /// round its first point.
    /// </summary>
    public static readonly IconArt Crown = Picture("crown",
    [
        // the band and its three peaks, filled from the middle of the band
        Polygon(Gold, new(0.5f, 0.66f), new(0.12f, 0.74f), new(0.12f, 0.3f), new(0.32f, 0.5f),
            new(0.5f, 0.22f), new(0.68f, 0.5f), new(0.88f, 0.3f), new(0.88f, 0.74f), new(0.12f, 0.74f)),
        RoundBox(0.12f, 0.7f, 0.76f, 0.14f, 0.03f, GoldDark),
        Disc(0.12f, 0.28f, 0.055f, Gold),
        Disc(0.5f, 0.2f, 0.055f, Gold),
        Disc(0.88f, 0.28f, 0.055f, Gold),
        Disc(0.5f, 0.56f, 0.06f, Red),
    ]);

    /// <summary>
    /// The lands have to stay inside the sea's radius of 0.44, since nothing here clips them; the
    /// furthest, at (0.72, 0.3), reaches about 0.35 from the centre.
    /// </summary>
    public static readonly IconArt Globe = Picture("globe",
    [
        Disc(0.5f, 0.5f, 0.44f, Rgb(0x4FA9E6)),
        Disc(0.36f, 0.36f, 0.13f, Rgb(0x72CF78)),
        Disc(0.46f, 0.47f, 0.08f, Rgb(0x72CF78)),
        Disc(0.67f, 0.63f, 0.12f, Rgb(0x72CF78)),
        Disc(0.58f, 0.74f, 0.07f, Rgb(0x72CF78)),
        Disc(0.72f, 0.3f, 0.05f, Rgb(0x72CF78)),
        Arc(0.5f, 0.5f, 0.36f, 0.4f, 200f, 250f, Rgb(0xFFFFFF, 140)),
    ]);

    /// <summary>
    /// Makes a new list at each read from the same icon objects; a new icon has to be added by
    /// hand.
    /// </summary>
    public static IEnumerable<IconArt> All => [Coin, Cash, Heart, Star, StarEmpty, Gear, Lock, Clock, Bolt, Crown, Globe];

    /// <summary>A picture: no tile behind it, its own colours as the primary and accent.</summary>
    internal static IconArt Picture(string id, IReadOnlyList<IconShape> shapes) =>
        new(id, Color.clear, shapes[0].Color, shapes[^1].Color, shapes);

    /// <summary>
    /// Yields one tapered quad per tooth. They come first in the gear's list so that the hub covers
    /// their roots.
    /// </summary>
    static IEnumerable<IconShape> GearTeeth()
    {
        var centre = new Vector2(0.5f, 0.5f);
        for (int i = 0; i < 8; i++)
        {
            // Eight steps of 45 degrees make a full turn.
            float a = i * MathF.PI / 4f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // The direction turned by a right angle, scaled to half the tooth's width at its root.
            var side = new Vector2(-dir.Y, dir.X) * 0.085f;
            // The root lies at 0.28, inside the hub's radius of 0.34, so no gap opens where a
            // tooth meets the hub.
            var p0 = centre + dir * 0.28f;
            var p1 = centre + dir * 0.47f;
            // The outer end is narrowed to 0.8 of the root: 0.068 instead of 0.085 to each side.
            var tip = side * 0.8f;
            // The corners go round the outline, as crossing them would twist the quad. For i = 0
            // they are (0.78, 0.415), (0.97, 0.432), (0.97, 0.568) and (0.78, 0.585).
            yield return Quad(p0.X - side.X, p0.Y - side.Y, p1.X - tip.X, p1.Y - tip.Y, p1.X + tip.X, p1.Y + tip.Y, p0.X + side.X, p0.Y + side.Y, Grey);
        }
    }

    /// <summary>
    /// Dots for the four quarter hours, centred 0.29 from the middle, so with their radius of 0.03
    /// they stay inside the white face of 0.37.
    /// </summary>
    static IEnumerable<IconShape> ClockMarks()
    {
        for (int i = 0; i < 4; i++)
        {
            // Starts at the right and goes clockwise on screen: i = 1 gives (0.5, 0.79), the
            // bottom mark.
            float a = i * MathF.PI / 2f;
            yield return Disc(0.5f + MathF.Cos(a) * 0.29f, 0.5f + MathF.Sin(a) * 0.29f, 0.03f, Ink);
        }
    }
}
