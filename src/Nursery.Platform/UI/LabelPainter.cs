/*
 * Turns one label item into text draws. Draw gets a layout through LayoutFor, finds column and row
 * from the alignment, then stamps each line as shadow, outline and main text in that order.
 * Layouts are held weakly by label, one for each, so a label drawn in turn at two scales rebuilds
 * its layout at each switch.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Nursery.Engine.UI;
using RlColor = Raylib_cs.Color;

namespace Nursery.Platform.UI;

/// <summary>Draws a <see cref="UILabel"/>: lines placed by the alignment (right-to-left text mirrors left to right), with shadow, outline and bold.</summary>
internal sealed class LabelPainter
{
    readonly ConditionalWeakTable<UILabel, LabelLayout> _layouts = new();

    public ITextDrawer Text { get; set; }

    public LabelPainter(ITextDrawer text) => Text = text;

    internal LabelLayout LayoutFor(UILabel label, float scale, UIRect rect)
    {
        // A new layout has no recorded drawer or text, so the check below fails and it is built
        // before use.
        var layout = _layouts.GetValue(label, static _ => new LabelLayout());
        if (!layout.IsFor(label, scale, rect, Text)) layout.Build(label, scale, rect, Text);
        return layout;
    }

    public void Draw(in UIDrawItem item, UILabel label)
    {
        if (label.text.Length == 0) return;
        var r = item.rect;
        var layout = LayoutFor(label, item.scale, r);
        float size = layout.PixelSize;
        if (size < 1f) return;

        // The alignment counts row by row in threes: 5 gives column 2 and row 1, the right middle.
        int col = (int)label.alignment % 3;   // 0 left, 1 centre, 2 right
        int row = (int)label.alignment / 3;   // 0 top, 1 middle, 2 bottom
        if (item.mirrored) col = 2 - col;    // a mirrored layout starts its lines at the right
        // Must follow the mirroring: a mirrored right-aligned label has just become column 0, and
        // right-to-left text sends it back to 2.
        if (layout.RightToLeft && col == 0) col = 2;
        int n = layout.Lines.Count;
        float total = size + (n - 1) * layout.LineHeight;
        float y = row switch
        {
            0 => r.y,
            1 => r.y + (r.height - total) * 0.5f,
            _ => r.yMax - total,
        };

        var main = ColorConvert.ToRl(label.color * item.tint, item.alpha);
        var shadow = ColorConvert.ToRl(label.shadowColor, item.alpha);
        var outline = ColorConvert.ToRl(label.outlineColor, item.alpha);
        var shadowOffset = label.shadowOffset * item.scale;
        float outlinePx = label.outlineWidth * item.scale;
        // Size 48 shifts the second copy by 2 pixels; sizes up to 24 use 1.
        float boldPx = label.bold ? MathF.Max(1f, size / 24f) : 0f;

        for (int i = 0; i < n; i++)
        {
            string line = layout.Lines[i];
            // The bold shift counts as width, so centred and right-aligned lines allow for it.
            float w = layout.Widths[i] + boldPx;
            float x = col switch
            {
                0 => r.x,
                1 => r.x + (r.width - w) * 0.5f,
                _ => r.xMax - w,
            };
            // Only the drawn position is rounded; y keeps its fraction, so rounding errors do not
            // add up down the lines.
            var p = new Vector2(MathF.Round(x), MathF.Round(y));
            if (shadow.A > 0) Stamp(line, p + shadowOffset, size, shadow, boldPx);
            if (outline.A > 0 && outlinePx > 0f)
            {
                // Eight copies, 45° apart on a circle, form the outline; the main text then covers
                // their middle.
                for (int k = 0; k < 8; k++)
                {
                    float a = k * MathF.PI / 4f;
                    Stamp(line, p + new Vector2(MathF.Cos(a), MathF.Sin(a)) * outlinePx, size, outline, boldPx);
                }
            }
            Stamp(line, p, size, main, boldPx);
            y += layout.LineHeight;
        }
    }

    /// <summary>One pass of a line; bold is the same line drawn again a little to the right.</summary>
    void Stamp(string line, Vector2 p, float size, RlColor color, float boldPx)
    {
        Text.Draw(line, p, size, color);
        if (boldPx > 0f) Text.Draw(line, p + new Vector2(boldPx, 0f), size, color);
    }
}
