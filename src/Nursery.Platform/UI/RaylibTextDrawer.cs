/*
 * Measures and draws strings with one Raylib font, using the same face and spacing in both, so
 * layouts match what is painted.
 */
using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Nursery.Platform.UI;

/// <summary>Text through one Raylib font (the built-in one unless given): the fallback until the bundled fonts are loaded.</summary>
public sealed class RaylibTextDrawer : ITextDrawer
{
    readonly Font? _font;

    public RaylibTextDrawer(Font? font = null) => _font = font;

    /// <summary>
    /// The default font is looked up at each use, not in the constructor.
    /// </summary>
    Font Face => _font ?? Raylib.GetFontDefault();

    static float Spacing(float size) => size / 10f;

    public Vector2 Measure(string visualText, float size) =>
        string.IsNullOrEmpty(visualText) ? new Vector2(0f, size) : Raylib.MeasureTextEx(Face, visualText, size, Spacing(size));

    public float LineHeight(float size) => size * 1.15f;

    /// <summary>
    /// The font is fixed, so the version never makes a layout stale.
    /// </summary>
    public int Version => 0;

    public void Draw(string visualText, Vector2 topLeft, float size, RlColor color)
    {
        if (string.IsNullOrEmpty(visualText) || color.A == 0) return;
        Raylib.DrawTextEx(Face, visualText, topLeft, size, Spacing(size), color);
    }
}
