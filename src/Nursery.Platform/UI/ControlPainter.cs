/*
 * Draws a toggle, a slider and a movement stick straight through Raylib and Shapes, keeping no
 * state between calls. The toggle and slider take rectangle, tint, alpha and mirroring from the
 * draw item and their colours and position from the control, while the stick supplies its own
 * geometry and is drawn in fixed colours. Layers overlap and blend, so each method must issue its
 * calls back to front, with the knob over its shadow and track.
 */
using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Input;
using Nursery.Engine.UI;
using Raylib_cs;
using Color = Nursery.Engine.Color;
using RlColor = Raylib_cs.Color;

namespace Nursery.Platform.UI;

/// <summary>The built-in looks: the toggle's sliding switch, the slider's track and knob, and the movement stick.</summary>
internal static class ControlPainter
{
    static readonly RlColor KnobShadow = new(20, 30, 50, 60);

    public static void DrawToggle(in UIDrawItem item, Toggle t)
    {
        var r = item.rect;
        // A control that is not interactable keeps 55% of its alpha, and the factor reaches each
        // layer below so they fade together: 0.8 becomes 0.44.
        float alpha = item.alpha * (item.interactable ? 1f : 0.55f);
        float h = r.height;
        var track = Color.Lerp(t.offColor, t.onColor, t.switchPosition) * item.tint;
        Shapes.RoundedRect(r, h * 0.5f, ColorConvert.ToRl(track, alpha));
        // Below a height of 25 the 4% width would fall under one pixel, so it is held at 1.
        Shapes.RoundedOutline(r, h * 0.5f, MathF.Max(1f, h * 0.04f), new RlColor(0, 0, 0, (int)(28 * alpha)));

        float pad = h * 0.1f;
        // With h = 50 the pad is 5 and the radius 20; centres stay 25 from either end, leaving a 5
        // pixel margin all round.
        float radius = h * 0.5f - pad;
        float x0 = r.x + h * 0.5f, x1 = r.xMax - h * 0.5f;
        // a mirrored switch is on at its left end
        float at = item.mirrored ? 1f - t.switchPosition : t.switchPosition;
        var c = new Vector2(x0 + (x1 - x0) * at, r.y + h * 0.5f);
        Raylib.DrawCircleV(c + new Vector2(0f, h * 0.05f), radius + 1f, ColorConvert.Fade(KnobShadow, alpha));
        Raylib.DrawCircleV(c, radius, ColorConvert.ToRl(t.knobColor * item.tint, alpha));
    }

    public static void DrawSlider(in UIDrawItem item, Slider s)
    {
        var r = item.rect;
        float alpha = item.alpha * (item.interactable ? 1f : 0.55f);
        bool vertical = s.direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        float thick = vertical ? r.width : r.height;
        float trackThick = thick * 0.36f;
        s.GetKnobTravel(r, out var from, out var to);
        var knob = Vector2.Lerp(from, to, s.normalizedValue);

        var track = vertical
            ? new UIRect(r.center.X - trackThick * 0.5f, r.y, trackThick, r.height)
            : new UIRect(r.x, r.center.Y - trackThick * 0.5f, r.width, trackThick);
        Shapes.RoundedRect(track, trackThick * 0.5f, ColorConvert.ToRl(s.trackColor * item.tint, alpha));

        // the fill runs from the minimum end of the track to the knob
        var end = vertical ? (s.direction == SliderDirection.BottomToTop ? track.yMax : track.y) : (s.visualDirection == SliderDirection.LeftToRight ? track.x : track.xMax);
        // The knob can lie on either side of the minimum end, so Min and Max order the corners:
        // right to left on a track from 0 to 200, a knob at 150 fills 150 to 200.
        UIRect fill = vertical
            ? UIRect.FromMinMax(new Vector2(track.x, MathF.Min(end, knob.Y)), new Vector2(track.xMax, MathF.Max(end, knob.Y)))
            : UIRect.FromMinMax(new Vector2(MathF.Min(end, knob.X), track.y), new Vector2(MathF.Max(end, knob.X), track.yMax));
        if (s.normalizedValue > 0f) Shapes.RoundedRect(fill, trackThick * 0.5f, ColorConvert.ToRl(s.fillColor * item.tint, alpha));

        // Pressing enlarges the knob by 6%, and its shadow and inner ring follow because both
        // derive from this radius.
        float radius = thick * 0.5f * (s.IsPressed ? 1.06f : 1f);
        Raylib.DrawCircleV(knob + new Vector2(0f, thick * 0.06f), radius + 1f, ColorConvert.Fade(KnobShadow, alpha));
        Raylib.DrawCircleV(knob, radius, ColorConvert.ToRl(s.handleColor * item.tint, alpha));
        Raylib.DrawRing(knob, radius * 0.62f, radius * 0.78f, 0f, 360f, 32, ColorConvert.ToRl(s.fillColor * item.tint, alpha));
    }

    public static void DrawStick(OnScreenStick stick)
    {
        float radius = stick.RadiusPixels;
        var start = stick.StartPosition;
        Raylib.DrawCircleV(start, radius, new RlColor(30, 40, 60, 50));
        // The rim grows inward from the base's edge, at least 2 pixels wide, which applies to
        // radii under 50.
        Raylib.DrawRing(start, radius - MathF.Max(2f, radius * 0.04f), radius, 0f, 360f, 48, new RlColor(255, 255, 255, 150));
        float knob = radius * 0.42f;
        Raylib.DrawCircleV(stick.KnobPosition + new Vector2(0f, knob * 0.12f), knob + 1f, new RlColor(20, 30, 50, 50));
        Raylib.DrawCircleV(stick.KnobPosition, knob, new RlColor(255, 255, 255, 215));
    }
}
