using System.Numerics;
using Nursery.Engine.Rendering;
using Nursery.Engine.UI;
using Nursery.Platform.Text;
using Raylib_cs;

namespace Nursery.Platform.Rendering;

/// <summary>
/// Draws one label's text, shaped for right-to-left scripts, with its outline, through the
/// bundled fonts, or Raylib's own font when none are loaded yet.
/// </summary>
internal sealed class LabelText
{
    static readonly Vector2[] OutlineDirections =
    [
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    public FontSet? Fonts { get; set; }

    /// <summary>The text's box at <paramref name="size"/> around <paramref name="anchor"/>, aligned on it as the label asks.</summary>
    public UIRect Box(WorldLabel label, Vector2 anchor, float size)
    {
        string visual = TextShaper.ToVisual(label.text, out bool rtl);
        float alignX = AlignX(label, rtl);
        var box = Measure(visual, size);
        return new UIRect(anchor.X - box.X * alignX, anchor.Y - box.Y * 0.5f, box.X, box.Y);
    }

    static float AlignX(WorldLabel label, bool rtl) => label.alignment switch
    {
        LabelAlignment.Left => rtl || label.rightToLeft ? 1f : 0f,      // a right-to-left line starts at the anchor and runs left
        LabelAlignment.Right => 1f,
        _ => 0.5f,
    };

    /// <summary>Draws with the line's vertical middle at <paramref name="anchor"/>.Y, aligned on it horizontally.</summary>
    public void Draw(WorldLabel label, Vector2 anchor, float size, float outline) =>
        Draw(label, Box(label, anchor, size), size, outline);

    /// <summary>Draws into <paramref name="box"/>, a <see cref="Box"/> of the label at <paramref name="size"/> (moved, not resized).</summary>
    public void Draw(WorldLabel label, UIRect box, float size, float outline)
    {
        string visual = TextShaper.ToVisual(label.text, out bool rtl);
        float alignX = AlignX(label, rtl);
        var topLeft = new Vector2(box.x + box.width * alignX, box.y);
        var oc = label.outlineColor;
        if (oc.a > 0.001f && outline >= 0.5f)
        {
            var outlineColor = RenderColors.ToRaylib(oc);
            foreach (var d in OutlineDirections) Text(visual, topLeft + d * outline, size, outlineColor, alignX, box.width);
        }
        Text(visual, topLeft, size, RenderColors.ToRaylib(label.color), alignX, box.width);
    }

    Vector2 Measure(string visual, float size)
    {
        if (Fonts is { } f) return f.MeasureText(visual, size);
        return Raylib.MeasureTextEx(Raylib.GetFontDefault(), visual, size, size / 10f);
    }

    void Text(string visual, Vector2 topLeft, float size, Raylib_cs.Color color, float alignX, float width)
    {
        if (Fonts is { } f)
        {
            f.DrawText(visual, topLeft, size, color, alignX);
            return;
        }
        var at = new Vector2(topLeft.X - width * alignX, topLeft.Y);
        Raylib.DrawTextEx(Raylib.GetFontDefault(), visual, at, size, size / 10f, color);
    }
}
