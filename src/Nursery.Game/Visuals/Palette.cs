using Nursery.Engine;
using Nursery.Engine.Rendering;

namespace Nursery.Game.Visuals;

/// <summary>
/// The game's pastel colours and the shared materials built from them. Shared materials keep
/// the number of distinct mesh+material batches small; tint a single object through
/// <c>renderer.material</c>, which gives it its own copy.
/// </summary>
public static class Palette
{
    // soft pastels
    public static readonly Color Cream = Color.Hex("#FFF6E9");
    public static readonly Color Peach = Color.Hex("#FFCBA4");
    public static readonly Color Coral = Color.Hex("#FF8E7F");
    public static readonly Color Pink = Color.Hex("#F9B7D0");
    public static readonly Color Rose = Color.Hex("#F27BA6");
    public static readonly Color Lilac = Color.Hex("#C9B6F2");
    public static readonly Color Lavender = Color.Hex("#A99BE8");
    public static readonly Color Sky = Color.Hex("#A8D8F8");
    public static readonly Color Blue = Color.Hex("#6FB3EC");
    public static readonly Color Mint = Color.Hex("#A8E6CF");
    public static readonly Color Green = Color.Hex("#74C69D");
    public static readonly Color Lemon = Color.Hex("#FFE98A");
    public static readonly Color Gold = Color.Hex("#F6C445");
    public static readonly Color Sand = Color.Hex("#E9D8B9");
    public static readonly Color Wood = Color.Hex("#D4A373");
    public static readonly Color DarkWood = Color.Hex("#9C6B43");
    public static readonly Color White = Color.Hex("#FCFCFC");
    public static readonly Color Snow = Color.Hex("#F1F4F8");
    public static readonly Color Grey = Color.Hex("#B8BEC8");
    public static readonly Color Slate = Color.Hex("#6B7280");
    public static readonly Color Ink = Color.Hex("#3A3F4B");
    public static readonly Color Skin = Color.Hex("#F7D1B5");
    public static readonly Color SkinTan = Color.Hex("#D9A47E");
    public static readonly Color SkinBrown = Color.Hex("#9E6B4A");
    public static readonly Color Milk = Color.Hex("#FFFDF7");
    public static readonly Color Cash = Color.Hex("#7DCB8A");
    public static readonly Color CashDark = Color.Hex("#3F9A5A");

    // UI
    public static readonly Color UiPanel = Color.Hex("#FFFFFFEE");
    public static readonly Color UiText = Color.Hex("#3A3F4B");
    public static readonly Color UiAccent = Color.Hex("#FF8E7F");
    public static readonly Color UiPositive = Color.Hex("#56B870");
    public static readonly Color UiDisabled = Color.Hex("#C4C8D0");

    /// <summary>The <paramref name="i"/>-th colour of a look's list, wrapping both ways; <paramref name="fallback"/> when the list is missing or empty.</summary>
    public static Color Pick(IReadOnlyList<Color>? colors, int i, Color fallback) =>
        colors is { Count: > 0 } ? colors[((i % colors.Count) + colors.Count) % colors.Count] : fallback;

    static readonly Dictionary<(Color, string?), Material> Shared = new();
    static readonly object Gate = new();

    /// <summary>One shared material per colour (and optional texture pattern).</summary>
    public static Material Mat(Color c, string? texture = null)
    {
        lock (Gate)
        {
            if (!Shared.TryGetValue((c, texture), out var m))
            {
                m = new Material(c, texture is null ? $"pal{Shared.Count}" : $"pal{Shared.Count}-{texture}") { texture = texture };
                Shared[(c, texture)] = m;
            }
            return m;
        }
    }

    static readonly Dictionary<Color, Material> SharedGlow = new();

    /// <summary>A shared material that glows in its own colour, unaffected by light (lamp bulbs, window glass, signs).</summary>
    public static Material Glow(Color c)
    {
        lock (Gate)
        {
            if (!SharedGlow.TryGetValue(c, out var m))
            {
                m = new Material(c, $"glow{SharedGlow.Count}") { unlit = true };
                SharedGlow[c] = m;
            }
            return m;
        }
    }

    static readonly Dictionary<(Color, string, System.Numerics.Vector2), Material> SharedTiled = new();

    /// <summary>One shared material per colour, pattern and pattern repeat count (floors and paving of a known size).</summary>
    public static Material Mat(Color c, string texture, System.Numerics.Vector2 tiling)
    {
        lock (Gate)
        {
            if (!SharedTiled.TryGetValue((c, texture, tiling), out var m))
            {
                m = new Material(c, $"tiled{SharedTiled.Count}-{texture}") { texture = texture, textureTiling = tiling };
                SharedTiled[(c, texture, tiling)] = m;
            }
            return m;
        }
    }
}
