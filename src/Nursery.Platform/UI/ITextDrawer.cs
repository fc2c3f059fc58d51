using System.Numerics;
using RlColor = Raylib_cs.Color;

namespace Nursery.Platform.UI;

/// <summary>What the UI needs of a font: measuring and drawing one line of visual-order text.</summary>
public interface ITextDrawer
{
    /// <summary>Width and height of one line at <paramref name="size"/> pixels.</summary>
    Vector2 Measure(string visualText, float size);

    /// <summary>Distance between the tops of two lines at <paramref name="size"/>.</summary>
    float LineHeight(float size);

    /// <summary>Changes whenever measurements may have changed (a font re-baked), so cached label layouts are redone.</summary>
    int Version { get; }

    /// <summary>Draws one line with its top-left corner at <paramref name="topLeft"/>.</summary>
    void Draw(string visualText, Vector2 topLeft, float size, RlColor color);
}
