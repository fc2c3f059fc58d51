using Nursery.Engine.UI;
using static Nursery.Game.Core.Content.ContentColors;
using K = Nursery.Engine.UI.IconShapeKind;

namespace Nursery.Game.Core.Content;

/// <summary>The taxi-popup icons of the universes.</summary>
public static class UniverseIcons
{
    /// <summary>A little pink house with a heart on its door.</summary>
    public static readonly IconArt Tallwich = new("universe_house_heart", Hex("#FFD6E0"), Hex("#FFFFFF"), Hex("#F0568C"),
    [
        IconShape.Of(K.Rect, 0.5f, 0.64f, 0.56f, 0.42f, Hex("#FFFFFF")),
        IconShape.Of(K.Triangle, 0.5f, 0.32f, 0.74f, 0.3f, Hex("#F0568C")),
        IconShape.Of(K.Rect, 0.5f, 0.74f, 0.18f, 0.22f, Hex("#F9A8C2")),
        IconShape.Of(K.Heart, 0.5f, 0.52f, 0.18f, 0.16f, Hex("#F0568C")),
    ]);

    /// <summary>A golden crown with three jewels on royal purple.</summary>
    public static readonly IconArt Queenstown = new("universe_crown", Hex("#5B3A9E"), Hex("#FFC93C"), Hex("#FF5C8A"),
    [
        IconShape.Of(K.Rect, 0.5f, 0.64f, 0.64f, 0.2f, Hex("#FFC93C")),
        IconShape.Of(K.Triangle, 0.24f, 0.44f, 0.18f, 0.26f, Hex("#FFC93C")),
        IconShape.Of(K.Triangle, 0.5f, 0.4f, 0.2f, 0.32f, Hex("#FFC93C")),
        IconShape.Of(K.Triangle, 0.76f, 0.44f, 0.18f, 0.26f, Hex("#FFC93C")),
        IconShape.Circle(0.32f, 0.64f, 0.08f, Hex("#FF5C8A")),
        IconShape.Circle(0.5f, 0.64f, 0.09f, Hex("#4FC3F7")),
        IconShape.Circle(0.68f, 0.64f, 0.08f, Hex("#FF5C8A")),
    ]);

    /// <summary>A toy wheel with spokes on sea teal.</summary>
    public static readonly IconArt Wheelley = new("universe_wheel", Hex("#2BB3A6"), Hex("#FFFFFF"), Hex("#FF7F50"),
    [
        IconShape.Of(K.Ring, 0.5f, 0.5f, 0.7f, 0.7f, Hex("#FFFFFF")),
        IconShape.Of(K.Rect, 0.5f, 0.5f, 0.06f, 0.6f, Hex("#FFFFFF")),
        IconShape.Of(K.Rect, 0.5f, 0.5f, 0.06f, 0.6f, Hex("#FFFFFF"), 60f),
        IconShape.Of(K.Rect, 0.5f, 0.5f, 0.06f, 0.6f, Hex("#FFFFFF"), 120f),
        IconShape.Circle(0.5f, 0.5f, 0.2f, Hex("#FF7F50")),
    ]);

    /// <summary>A crescent moon and stars on a night sky.</summary>
    public static readonly IconArt Hardstead = new("universe_moon_stars", Hex("#1F2A52"), Hex("#FFE8A3"), Hex("#9BD5FF"),
    [
        IconShape.Of(K.Crescent, 0.42f, 0.5f, 0.5f, 0.5f, Hex("#FFE8A3"), -20f),
        IconShape.Of(K.Star, 0.74f, 0.3f, 0.2f, 0.2f, Hex("#FFE8A3")),
        IconShape.Of(K.Star, 0.7f, 0.7f, 0.12f, 0.12f, Hex("#9BD5FF")),
        IconShape.Circle(0.22f, 0.22f, 0.05f, Hex("#9BD5FF")),
    ]);
}
