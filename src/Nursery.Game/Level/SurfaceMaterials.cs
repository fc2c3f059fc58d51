using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Rendering;
using Nursery.Game.Core;
using Nursery.Game.Visuals;

namespace Nursery.Game.Level;

/// <summary>
/// The floor and wall materials a room is drawn with: the universe's own (a copy, with the
/// pattern repeated at a fixed size in metres whatever the room's size), or a pastel default
/// when the universe leaves them unset.
/// </summary>
public static class SurfaceMaterials
{
    /// <summary>Metres one repeat of a floor pattern covers.</summary>
    public const float FloorRepeat = 1.2f;
    /// <summary>Repeats of a wall pattern on one wall panel.</summary>
    public static readonly Vector2 WallRepeats = new(2f, 2f);

    static readonly Color[] DefaultFloors = { Palette.Sand, Palette.Cream, Palette.Sand, Palette.Cream };
    static readonly Color[] DefaultWalls = { Palette.Pink, Palette.Mint, Palette.Lilac, Palette.Lemon };

    public static Material Floor(RoomData? data, int index)
    {
        var m = data?.FloorMaterial?.Clone() ?? new Material(DefaultFloors[Clamp(index)], "Floor" + index) { texture = "planks" };
        m.texture = PatternId(m.texture);
        m.textureTiling = new Vector2(LevelLayout.RoomWidth / FloorRepeat, LevelLayout.RoomDepth / FloorRepeat);
        return m;
    }

    public static Material Wall(RoomData? data, int index)
    {
        var m = data?.WallMaterial?.Clone() ?? new Material(DefaultWalls[Clamp(index)], "Wall" + index) { texture = "stripes" };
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

    static int Clamp(int index) => MathX.Clamp(index, 0, LevelLayout.RoomCount - 1);
}
