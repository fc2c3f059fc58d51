/*
 * Defines the icons for four upgradeable values as layered shapes, each value having a white or
 * grey version and an AB version with its own colours. The icons are built once, when the class is
 * first initialised, and then shared by their users. Each pair repeats the same base geometry, so
 * a change to one outline usually belongs in its partner too.
 */
using Nursery.Engine.UI;
using static Nursery.Game.Core.Content.ContentColors;
using K = Nursery.Engine.UI.IconShapeKind;

namespace Nursery.Game.Core.Content;

/// <summary>Icons of the upgradeable values: a plain one (tinted by the old look) and a coloured one.</summary>
public static class UpgradeIcons
{
    /// <summary>
    /// The ring is grey because a white one would vanish against the white disc; at 0.58 it sits
    /// inside the 0.76 disc.
    /// </summary>
    public static readonly IconArt Money = new("upgrade_money", Hex("#FFFFFF"), Hex("#FFFFFF"), Hex("#FFFFFF"),
    [
        IconShape.Circle(0.5f, 0.5f, 0.76f, Hex("#FFFFFF")),
        IconShape.Of(K.Ring, 0.5f, 0.5f, 0.58f, 0.58f, Hex("#D9D9D9")),
    ]);

    /// <summary>
    /// Adds an upright bar to the coin, listed last so that it lies over the disc.
    /// </summary>
    public static readonly IconArt MoneyAB = new("upgrade_money_ab", Hex("#FFF4D6"), Hex("#FFC93C"), Hex("#E0A100"),
    [
        IconShape.Circle(0.5f, 0.5f, 0.76f, Hex("#FFC93C")),
        IconShape.Of(K.Ring, 0.5f, 0.5f, 0.58f, 0.58f, Hex("#E0A100")),
        IconShape.Of(K.Rect, 0.5f, 0.5f, 0.08f, 0.36f, Hex("#E0A100")),
    ]);

    /// <summary>
    /// Three bars narrow by 0.08 per step. Centres are 0.24 apart and bars 0.2 high, which leaves a
    /// gap of 0.04; without it the white bars would merge.
    /// </summary>
    public static readonly IconArt Stack = new("upgrade_stack", Hex("#FFFFFF"), Hex("#FFFFFF"), Hex("#FFFFFF"),
    [
        IconShape.Of(K.RoundRect, 0.5f, 0.74f, 0.64f, 0.2f, Hex("#FFFFFF")),
        IconShape.Of(K.RoundRect, 0.5f, 0.5f, 0.56f, 0.2f, Hex("#FFFFFF")),
        IconShape.Of(K.RoundRect, 0.5f, 0.26f, 0.48f, 0.2f, Hex("#FFFFFF")),
    ]);

    /// <summary>
    /// Alternating colours separate the layers here, with the same positions as Stack.
    /// </summary>
    public static readonly IconArt StackAB = new("upgrade_stack_ab", Hex("#E3F4FF"), Hex("#7FB8F0"), Hex("#F59DB5"),
    [
        IconShape.Of(K.RoundRect, 0.5f, 0.74f, 0.64f, 0.2f, Hex("#7FB8F0")),
        IconShape.Of(K.RoundRect, 0.5f, 0.5f, 0.56f, 0.2f, Hex("#F59DB5")),
        IconShape.Of(K.RoundRect, 0.5f, 0.26f, 0.48f, 0.2f, Hex("#7FB8F0")),
    ]);

    /// <summary>
    /// The two triangles form a bolt: their centres mirror each other through (0.5, 0.5), and their
    /// angles, 200 and 20, differ by half a turn. Move or turn both together.
    /// </summary>
    public static readonly IconArt Speed = new("upgrade_speed", Hex("#FFFFFF"), Hex("#FFFFFF"), Hex("#FFFFFF"),
    [
        IconShape.Of(K.Triangle, 0.56f, 0.32f, 0.4f, 0.4f, Hex("#FFFFFF"), 200f),
        IconShape.Of(K.Triangle, 0.44f, 0.68f, 0.4f, 0.4f, Hex("#FFFFFF"), 20f),
    ]);

    /// <summary>
    /// The 0.86 ring frames the bolt, whose triangles keep Speed's positions and angles.
    /// </summary>
    public static readonly IconArt SpeedAB = new("upgrade_speed_ab", Hex("#E6F8EE"), Hex("#4CC38A"), Hex("#FFD86B"),
    [
        IconShape.Of(K.Triangle, 0.56f, 0.32f, 0.4f, 0.4f, Hex("#FFD86B"), 200f),
        IconShape.Of(K.Triangle, 0.44f, 0.68f, 0.4f, 0.4f, Hex("#FFD86B"), 20f),
        IconShape.Of(K.Ring, 0.5f, 0.5f, 0.86f, 0.86f, Hex("#4CC38A")),
    ]);

    public static readonly IconArt Vip = new("upgrade_vip", Hex("#FFFFFF"), Hex("#FFFFFF"), Hex("#FFFFFF"),
    [
        IconShape.Of(K.Star, 0.5f, 0.5f, 0.78f, 0.78f, Hex("#FFFFFF")),
    ]);

    /// <summary>
    /// The circle follows the star in the list because it is drawn on top of it.
    /// </summary>
    public static readonly IconArt VipAB = new("upgrade_vip_ab", Hex("#F3E9FF"), Hex("#8E5BD8"), Hex("#FFC93C"),
    [
        IconShape.Of(K.Star, 0.5f, 0.5f, 0.78f, 0.78f, Hex("#FFC93C")),
        IconShape.Circle(0.5f, 0.54f, 0.18f, Hex("#8E5BD8")),
    ]);
}
