using Nursery.Engine;
using Nursery.Engine.Rendering;

namespace Nursery.Game.Core.Content;

/// <summary>Shorthands the authored universe data is written with.</summary>
internal static class ContentColors
{
    public static Color Hex(string hex) => Color.Hex(hex);

    public static IReadOnlyList<Color> Hexes(params string[] hexes)
    {
        var list = new Color[hexes.Length];
        for (int i = 0; i < hexes.Length; i++) list[i] = Color.Hex(hexes[i]);
        return list;
    }

    /// <summary>A room surface: colour, procedural pattern id and how often the pattern repeats.</summary>
    public static Material Surface(string name, string hex, string pattern, float tileX, float tileY) =>
        new(Color.Hex(hex), name) { texture = pattern, textureTiling = new(tileX, tileY) };

    /// <summary>A plain cloth or skin material.</summary>
    public static Material Cloth(string name, string hex) => new(Color.Hex(hex), name);

    /// <summary>Skin tones every occupant set draws from.</summary>
    public static readonly IReadOnlyList<Color> SkinTones = Hexes("#F6D7C3", "#EBC09F", "#D39B72", "#A86E4A", "#7A4B2E");

    public static readonly IReadOnlyList<Color> HairColors = Hexes("#3B2A20", "#6B4226", "#C68B4E", "#E8C77A", "#1E1B1A");
}
