/*
 * Builds the pictures for the things occupants ask for, once, when the class is initialised; a
 * universe such as QueenstownUniverse puts them into its rooms as DrinkIcon and DiaperIcon. Each
 * icon gets an id, a tile colour (white here), a primary and an accent colour, then its figures.
 * Figures are placed by centre and full size in the unit square and painted in list order, so a
 * later one covers an earlier one and reordering a list changes the picture.
 */
using Nursery.Engine.UI;
using Nursery.Engine;
using static Nursery.Game.Core.Content.ContentColors;
using K = Nursery.Engine.UI.IconShapeKind;

namespace Nursery.Game.Core.Content;

/// <summary>The need and station-sign icons of the universes' items.</summary>
public static class ItemIcons
{
    /// <summary>
    /// Has to stay above the icons: static fields initialise in textual order, and Diaper would
    /// read a default colour if this came later.
    /// </summary>
    static readonly Color White = Color.white;

    /// <summary>
    /// The parts overlap by 0.01 to leave no seam: the body starts at 0.62 - 0.25 = 0.37, while the
    /// collar ends at 0.33 + 0.05 = 0.38.
    /// </summary>
    public static readonly IconArt Bottle = new("need_bottle", Hex("#FFFFFF"), Hex("#F4F8FF"), Hex("#F59DB5"),
    [
        IconShape.Of(K.RoundRect, 0.5f, 0.62f, 0.36f, 0.5f, Hex("#EAF2FF")),
        IconShape.Of(K.Rect, 0.5f, 0.66f, 0.36f, 0.26f, Hex("#FFF7E8")),
        IconShape.Of(K.Rect, 0.5f, 0.33f, 0.42f, 0.1f, Hex("#F59DB5")),
        IconShape.Of(K.Drop, 0.5f, 0.2f, 0.16f, 0.18f, Hex("#F2C48C")),
    ]);

    /// <summary>
    /// The tabs stick out 0.01 past the body: 0.2 - 0.06 = 0.14 against 0.5 - 0.35 = 0.15.
    /// </summary>
    public static readonly IconArt Diaper = new("need_diaper", Hex("#FFFFFF"), White, Hex("#7FB8F0"),
    [
        IconShape.Of(K.RoundRect, 0.5f, 0.5f, 0.7f, 0.44f, Hex("#F4F7FB")),
        IconShape.Of(K.Triangle, 0.5f, 0.62f, 0.4f, 0.22f, Hex("#E3EAF3"), 180f),
        IconShape.Of(K.Rect, 0.2f, 0.4f, 0.12f, 0.1f, Hex("#7FB8F0")),
        IconShape.Of(K.Rect, 0.8f, 0.4f, 0.12f, 0.1f, Hex("#7FB8F0")),
    ]);

    /// <summary>
    /// The handles just touch the cup: the left ring ends at 0.2 + 0.09 = 0.29, where the cup
    /// begins, so a change of the cup's width must move both.
    /// </summary>
    public static readonly IconArt SippyCup = new("need_sippy", Hex("#FFFFFF"), Hex("#FFD86B"), Hex("#8E5BD8"),
    [
        IconShape.Of(K.RoundRect, 0.5f, 0.62f, 0.42f, 0.46f, Hex("#FFD86B")),
        IconShape.Of(K.Ring, 0.2f, 0.6f, 0.18f, 0.22f, Hex("#8E5BD8")),
        IconShape.Of(K.Ring, 0.8f, 0.6f, 0.18f, 0.22f, Hex("#8E5BD8")),
        IconShape.Of(K.Triangle, 0.5f, 0.28f, 0.3f, 0.2f, Hex("#8E5BD8")),
    ]);

    /// <summary>
    /// The carton sits left of centre because the straw, turned 20 degrees clockwise, leans out to
    /// the right at the top.
    /// </summary>
    public static readonly IconArt JuiceBox = new("need_juice", Hex("#FFFFFF"), Hex("#FF9F43"), Hex("#4CC38A"),
    [
        IconShape.Of(K.Rect, 0.46f, 0.6f, 0.44f, 0.56f, Hex("#FF9F43")),
        IconShape.Circle(0.46f, 0.62f, 0.22f, Hex("#FFE08A")),
        IconShape.Of(K.Rect, 0.64f, 0.22f, 0.06f, 0.3f, Hex("#4CC38A"), 20f),
    ]);

    /// <summary>
    /// The scoop reaches down to 0.47 and so covers the glass's upper edge at 0.36.
    /// </summary>
    public static readonly IconArt Milkshake = new("need_milkshake", Hex("#FFFFFF"), Hex("#FFB3C7"), Hex("#E2463F"),
    [
        IconShape.Of(K.Triangle, 0.5f, 0.62f, 0.46f, 0.52f, Hex("#FFB3C7"), 180f),
        IconShape.Circle(0.5f, 0.3f, 0.34f, Hex("#FFF1F5")),
        IconShape.Circle(0.5f, 0.14f, 0.12f, Hex("#E2463F")),
    ]);

    /// <summary>
    /// The primary colour is the drink's brown, not the blue of the mug, which is only in the
    /// figures.
    /// </summary>
    public static readonly IconArt Cocoa = new("need_cocoa", Hex("#FFFFFF"), Hex("#8A5A3C"), Hex("#F5E6D3"),
    [
        IconShape.Of(K.RoundRect, 0.45f, 0.62f, 0.46f, 0.44f, Hex("#4E6FD8")),
        IconShape.Of(K.Ring, 0.74f, 0.62f, 0.2f, 0.24f, Hex("#4E6FD8")),
        IconShape.Of(K.Rect, 0.45f, 0.42f, 0.42f, 0.06f, Hex("#8A5A3C")),
        IconShape.Of(K.Drop, 0.38f, 0.22f, 0.1f, 0.16f, Hex("#F5E6D3")),
        IconShape.Of(K.Drop, 0.54f, 0.18f, 0.1f, 0.16f, Hex("#F5E6D3")),
    ]);

    /// <summary>
    /// Ears and head share one colour, so their overlap reads as a single outline.
    /// </summary>
    public static readonly IconArt Teddy = new("need_teddy", Hex("#FFFFFF"), Hex("#C98B57"), Hex("#5A3A22"),
    [
        IconShape.Circle(0.3f, 0.26f, 0.2f, Hex("#C98B57")),
        IconShape.Circle(0.7f, 0.26f, 0.2f, Hex("#C98B57")),
        IconShape.Circle(0.5f, 0.46f, 0.44f, Hex("#C98B57")),
        IconShape.Circle(0.5f, 0.54f, 0.18f, Hex("#EBC9A5")),
        IconShape.Circle(0.5f, 0.52f, 0.06f, Hex("#5A3A22")),
    ]);

    /// <summary>
    /// The page is shifted right of the cover, leaving a spine of 0.14 on the left and an edge of
    /// 0.02 on the right.
    /// </summary>
    public static readonly IconArt Book = new("need_book", Hex("#FFFFFF"), Hex("#E2463F"), Hex("#FFF4D6"),
    [
        IconShape.Of(K.RoundRect, 0.5f, 0.5f, 0.6f, 0.66f, Hex("#E2463F")),
        IconShape.Of(K.Rect, 0.56f, 0.5f, 0.44f, 0.58f, Hex("#FFF4D6")),
        IconShape.Of(K.Star, 0.56f, 0.46f, 0.22f, 0.22f, Hex("#FFC93C")),
    ]);

    /// <summary>
    /// The wheels come last so that they cover the body's lower edge at 0.65.
    /// </summary>
    public static readonly IconArt ToyCar = new("need_car", Hex("#FFFFFF"), Hex("#FF6B6B"), Hex("#2F3640"),
    [
        IconShape.Of(K.RoundRect, 0.5f, 0.52f, 0.76f, 0.26f, Hex("#FF6B6B")),
        IconShape.Of(K.RoundRect, 0.48f, 0.36f, 0.4f, 0.18f, Hex("#BDE4F4")),
        IconShape.Circle(0.28f, 0.68f, 0.2f, Hex("#2F3640")),
        IconShape.Circle(0.72f, 0.68f, 0.2f, Hex("#2F3640")),
    ]);

    /// <summary>
    /// The flame is a triangle turned upside down, starting 0.01 below the hull's end at 0.74.
    /// </summary>
    public static readonly IconArt Rocket = new("need_rocket", Hex("#FFFFFF"), Hex("#E9EEF5"), Hex("#FF7A45"),
    [
        IconShape.Of(K.Drop, 0.5f, 0.44f, 0.3f, 0.6f, Hex("#E9EEF5")),
        IconShape.Circle(0.5f, 0.4f, 0.14f, Hex("#4E9BE8")),
        IconShape.Of(K.Triangle, 0.5f, 0.84f, 0.2f, 0.18f, Hex("#FF7A45"), 180f),
    ]);

    /// <summary>
    /// The three peaks reach 0.01 to 0.02 into the band, which starts at 0.52.
    /// </summary>
    public static readonly IconArt CrownToy = new("need_crown", Hex("#FFFFFF"), Hex("#FFC93C"), Hex("#D6336C"),
    [
        IconShape.Of(K.Rect, 0.5f, 0.62f, 0.6f, 0.2f, Hex("#FFC93C")),
        IconShape.Of(K.Triangle, 0.26f, 0.42f, 0.16f, 0.24f, Hex("#FFC93C")),
        IconShape.Of(K.Triangle, 0.5f, 0.38f, 0.18f, 0.3f, Hex("#FFC93C")),
        IconShape.Of(K.Triangle, 0.74f, 0.42f, 0.16f, 0.24f, Hex("#FFC93C")),
        IconShape.Circle(0.5f, 0.62f, 0.08f, Hex("#D6336C")),
    ]);
}
