using System.Numerics;
using Nursery.Platform.Text;
using RlColor = Raylib_cs.Color;

namespace Nursery.Platform.UI;

/// <summary>UI labels drawn with the bundled <see cref="FontSet"/>.</summary>
public sealed class FontSetTextDrawer : ITextDrawer
{
    readonly FontSet _fonts;

    public FontSetTextDrawer(FontSet fonts) => _fonts = fonts;

    public int Version { get; private set; }

    public Vector2 Measure(string visualText, float size) =>
        visualText.Length == 0 ? new Vector2(0f, size) : _fonts.MeasureText(visualText, size);

    public float LineHeight(float size) => _fonts.LineHeight(size);

    public void Draw(string visualText, Vector2 topLeft, float size, RlColor color)
    {
        if (color.A != 0) _fonts.DrawText(visualText, topLeft, size, color);
    }

    /// <summary>Bakes glyphs drawn since the last bake (between frames) and has label layouts measured again.</summary>
    public bool BakePending()
    {
        if (!_fonts.BakePending()) return false;
        Version++;
        return true;
    }

    /// <summary>Call after loading new texts into the font set elsewhere.</summary>
    public void FontsChanged() => Version++;
}
