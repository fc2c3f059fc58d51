/*
 * Paints one image item from back to front: soft shadow, body, then outline. Draw takes the
 * visible fill and picks a radial pie, a whole body or a body clipped by a scissor; DrawBody then
 * chooses between an icon and a rounded panel. Nothing is kept between calls, so the result
 * depends on the item and image alone. Lengths that come from the image are multiplied by the
 * item's scale, while the rect is used as it is.
 */
using System.Numerics;
using Nursery.Engine.UI;
using Raylib_cs;
using Image = Nursery.Engine.UI.Image;
using RlColor = Raylib_cs.Color;

namespace Nursery.Platform.UI;

/// <summary>Draws an <see cref="Image"/>: shadow, panel or icon, the cut of a fill, and the outline.</summary>
internal static class ImagePainter
{
    public static void Draw(in UIDrawItem item, Image img)
    {
        var r = item.rect;
        float s = item.scale;
        float fill = img.visibleFill;
        float radius = img.cornerRadius * s;
        var color = ColorConvert.ToRl(img.color * item.tint, item.alpha);

        if (img.shadowColor.a > 0f && fill > 0f)
        {
            // The shadow may leave out its middle only if an opaque, full panel will hide the gap.
            // A colour alpha of 254, a fill of 0.9 or an icon with holes would let the gap show,
            // so each of them makes this false.
            bool bodyCovers = fill >= 1f && color.A == 255 && img.type != ImageType.Filled && string.IsNullOrEmpty(img.icon) && string.IsNullOrEmpty(img.mirroredIcon);
            Shapes.SoftShadow(r, radius, img.shadowOffset * s, img.shadowSoftness * s, ColorConvert.ToRl(img.shadowColor, item.alpha), bodyCovers);
        }

        if (img.type == ImageType.Filled && img.fillMethod == FillMethod.Radial360)
        {
            DrawRadial(r, img, fill, color);
        }
        else if (fill >= 1f)
        {
            DrawBody(r, img, item.mirrored, radius, color);
        }
        else if (fill > 0f)
        {
            var cut = LinearCut(r, img, fill, item.mirrored);
            // clip the whole body so a rounded bar keeps its rounded ends
            Raylib.BeginScissorMode((int)MathF.Floor(cut.x), (int)MathF.Floor(cut.y), (int)MathF.Ceiling(cut.width), (int)MathF.Ceiling(cut.height));
            DrawBody(r, img, item.mirrored, radius, color);
            Raylib.EndScissorMode();
        }

        // Drawn after the scissor ends, so it frames the whole rect even when the fill is zero.
        if (img.outlineWidth > 0f && img.outlineColor.a > 0f)
            Shapes.RoundedOutline(r, radius, img.outlineWidth * s, ColorConvert.ToRl(img.outlineColor * item.tint, item.alpha));
    }

    static void DrawBody(UIRect r, Image img, bool mirrored, float radius, RlColor color)
    {
        string? icon = mirrored && img.mirroredIcon is { } m ? m : img.icon;
        if (string.IsNullOrEmpty(icon)) Shapes.RoundedRect(r, radius, color);
        else IconPainter.Draw(icon, IconBoxFor(r, img.preserveAspect), color);
    }

    static UIRect IconBoxFor(UIRect r, bool preserveAspect)
    {
        if (!preserveAspect) return r;
        // The largest centred square: a 100 by 40 rect gives side 40, moved 30 to the right.
        float side = MathF.Min(r.width, r.height);
        return new UIRect(r.x + (r.width - side) * 0.5f, r.y + (r.height - side) * 0.5f, side, side);
    }

    /// <summary>The part of the rect a horizontal or vertical fill shows; a mirrored layout fills from the other side.</summary>
    internal static UIRect LinearCut(UIRect r, Image img, float fill, bool mirrored = false)
    {
        if (img.fillMethod == FillMethod.Vertical)
        {
            float h = r.height * fill;
            return img.fillOrigin == FillOrigin.Top
                ? new UIRect(r.x, r.y, r.width, h)
                : new UIRect(r.x, r.yMax - h, r.width, h);
        }
        float w = r.width * fill;
        // Mirroring swaps the side. With x 0, width 200 and fill 0.25, a Right origin starts at
        // 150, or at 0 when mirrored.
        return (img.fillOrigin == FillOrigin.Right) != mirrored
            ? new UIRect(r.xMax - w, r.y, w, r.height)
            : new UIRect(r.x, r.y, w, r.height);
    }

    /// <summary>Screen angle (0° right, clockwise positive) a radial fill starts from.</summary>
    internal static float RadialStart(FillOrigin origin) => origin switch
    {
        FillOrigin.Right => 0f,
        FillOrigin.Bottom => 90f,
        FillOrigin.Left => 180f,
        _ => -90f,
    };

    static void DrawRadial(UIRect r, Image img, float fill, RlColor color)
    {
        if (fill <= 0f) return;
        var c = r.center;
        float radius = MathF.Min(r.width, r.height) * 0.5f;
        if (fill >= 1f)
        {
            Raylib.DrawCircleV(c, radius, color);
            return;
        }
        // The sign sets the direction: a quarter fill from the top, clockwise, runs from -90° to
        // 0°.
        float sweep = 360f * fill * (img.fillClockwise ? 1f : -1f);
        Shapes.Pie(c, radius, RadialStart(img.fillOrigin), sweep, color);
    }
}
