using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Rendering;
using Nursery.Game.Core;
using Nursery.Game.Visuals;

namespace Nursery.Game.Level;

/// <summary>
/// The floor and wall materials a room is drawn with, chosen by the flags as the material swap
/// chooses them (<see cref="VisualReworkMaterialOverrider.Dress"/>): the room's own plain pastel,
/// the same pastel patterned with the visual rework, and the universe's own with universes on
/// (when the universe sets one). The chosen one is copied and fitted to the room, its pattern
/// repeated at a fixed size in metres whatever the room's size.
/// </summary>
public static class SurfaceMaterials
{
    /// <summary>Metres one repeat of a floor pattern covers.</summary>
    public const float FloorRepeat = 1.2f;
    /// <summary>Repeats of a wall pattern on one wall panel.</summary>
    public static readonly Vector2 WallRepeats = new(2f, 2f);

    /// <summary>Patterns of the reworked look.</summary>
    public const string ReworkFloorPattern = "planks", ReworkWallPattern = "stripes";

    static readonly Color[] DefaultFloors = { Palette.Sand, Palette.Cream, Palette.Sand, Palette.Cream };
    static readonly Color[] DefaultWalls = { Palette.Pink, Palette.Mint, Palette.Lilac, Palette.Lemon };

    /// <summary>What room <paramref name="index"/>'s floor wears, fitted to the room; <paramref name="room"/> is the universe's dressing of it.</summary>
    public static Material Floor(RoomData? room, int index) =>
        FitFloor(VisualReworkMaterialOverrider.Dress(PlainFloor(index), ReworkFloor(index), room, isFloor: true));

    /// <summary>What room <paramref name="index"/>'s wall panels wear, fitted to a panel.</summary>
    public static Material Wall(RoomData? room, int index) =>
        FitWall(VisualReworkMaterialOverrider.Dress(PlainWall(index), ReworkWall(index), room, isFloor: false));

    /// <summary>A room's own floor, the look before the visual rework: its pastel, plain.</summary>
    public static Material PlainFloor(int index) => new(DefaultFloors[index % DefaultFloors.Length], "Floor" + index);
    /// <summary>The reworked floor: the same pastel in planks.</summary>
    public static Material ReworkFloor(int index) => new(DefaultFloors[index % DefaultFloors.Length], "Floor" + index) { texture = ReworkFloorPattern };
    public static Material PlainWall(int index) => new(DefaultWalls[index % DefaultWalls.Length], "Wall" + index);
    public static Material ReworkWall(int index) => new(DefaultWalls[index % DefaultWalls.Length], "Wall" + index) { texture = ReworkWallPattern };

    static Material FitFloor(Material source)
    {
        var m = source.Clone();
        m.texture = PatternId(m.texture);
        m.textureTiling = new Vector2(LevelLayout.RoomWidth / FloorRepeat, LevelLayout.RoomDepth / FloorRepeat);
        return m;
    }

    static Material FitWall(Material source)
    {
        var m = source.Clone();
        m.texture = PatternId(m.texture);
        m.textureTiling = WallRepeats;
        return m;
    }

    /// <summary>The colour of a room's top rail: its wall colour, a little deeper.</summary>
    public static Color Trim(Material wall) => Color.Lerp(wall.color, Palette.Ink, 0.18f);

    /// <summary>
    /// Pattern names the universe content uses, as the drawn patterns are called ("wood" floors
    /// are planks, "checks" the checker). Names without a twin pass through unchanged.
    /// </summary>
    public static string? PatternId(string? id) => id switch
    {
        "wood" => "planks",
        "checks" => "checker",
        _ => id,
    };
}
