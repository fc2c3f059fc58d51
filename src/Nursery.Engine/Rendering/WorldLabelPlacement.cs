using System.Numerics;
using Nursery.Engine.UI;

namespace Nursery.Engine.Rendering;

/// <summary>
/// Where a world label facing the camera is drawn on the window. A label that keeps on screen
/// (<see cref="WorldLabel.keepOnScreen"/>) slides inside the window's edges, and when its object
/// is off screen but within <c>reach</c> of it, it sits on the edge nearest the object with room
/// for an arrow that points at it; farther objects (and those behind the camera, whose projection
/// would mirror them onto the screen) show nothing, so the edges hold only what is close by.
/// Every label is moved clear of the keep-out rects (the ad banner, the HUD's buttons) toward the middle of the window, and labels waiting at an
/// edge slide along it off each other (<see cref="Separate"/>). The label renderer calls these
/// once per label and frame.
/// </summary>
public static class WorldLabelPlacement
{
    /// <summary>The result: where the text box goes, and the arrow's direction when its object is off screen (zero otherwise).</summary>
    public readonly record struct Spot(bool Visible, UIRect Box, Vector2 Arrow);

    /// <summary>
    /// Places <paramref name="box"/>, the label's text box (window pixels) at its object's projected
    /// point <paramref name="anchor"/>; <paramref name="behind"/> says the object is behind the camera.
    /// <paramref name="arrowRoom"/> is kept free between the box and the edge for the arrow;
    /// <paramref name="reach"/> is how far past the edges a kept label's object may be.
    /// </summary>
    public static Spot Place(UIRect box, Vector2 anchor, bool behind, bool keepOnScreen, UIRect screen, float margin, float arrowRoom,
        float reach, ReadOnlySpan<UIRect> keepOut)
    {
        if (behind) return default;
        bool off = !screen.Contains(anchor);
        if (off && keepOnScreen && !screen.Inflated(reach).Contains(anchor)) return default;
        if (keepOnScreen)
        {
            var inner = screen.Inflated(-(margin + (off ? arrowRoom : 0f)));
            box = Moved(box, new Vector2(Into(box.x, box.width, inner.x, inner.width), Into(box.y, box.height, inner.y, inner.height)));
        }
        foreach (var r in keepOut)
            if (Overlaps(box, r)) box = Moved(box, AwayFromKeepOut(box, r, screen, margin));
        var arrow = Vector2.Zero;
        if (keepOnScreen && off)
        {
            var d = anchor - box.center;
            arrow = d.LengthSquared() > 1e-6f ? Vector2.Normalize(d) : Vector2.Zero;
        }
        return new Spot(true, box, arrow);
    }

    /// <summary>
    /// The shift that takes <paramref name="box"/> clear of <paramref name="r"/> toward the middle
    /// of the window: a rect along the bottom edge (the banner) lifts labels above it, one in a
    /// side column (the HUD's buttons) pushes them inward beside it, one at the top below it.
    /// </summary>
    static Vector2 AwayFromKeepOut(UIRect box, UIRect r, UIRect screen, float margin)
    {
        float top = r.y - screen.y, bottom = screen.yMax - r.yMax, left = r.x - screen.x, right = screen.xMax - r.xMax;
        float nearest = MathF.Min(MathF.Min(top, bottom), MathF.Min(left, right));
        if (nearest == bottom) return new Vector2(0f, r.y - margin - box.yMax);
        if (nearest == right) return new Vector2(r.x - margin - box.xMax, 0f);
        if (nearest == left) return new Vector2(r.xMax + margin - box.x, 0f);
        return new Vector2(0f, r.yMax + margin - box.y);
    }

    /// <summary>
    /// Slides a label waiting at an edge (its <paramref name="arrow"/> points off screen) along
    /// that edge until it overlaps none of the boxes already <paramref name="placed"/>.
    /// </summary>
    public static UIRect Separate(UIRect box, Vector2 arrow, ReadOnlySpan<UIRect> placed, float margin)
    {
        if (arrow == Vector2.Zero) return box;
        // along a side edge labels stack vertically, along the top or bottom one side by side
        bool alongY = MathF.Abs(arrow.X) >= MathF.Abs(arrow.Y);
        for (int pass = 0; pass < placed.Length; pass++)
        {
            bool moved = false;
            foreach (var r in placed)
            {
                if (!Overlaps(box, r)) continue;
                var d = box.center - r.center;
                var step = alongY
                    ? new Vector2(0f, d.Y >= 0f ? r.yMax + margin - box.y : r.y - margin - box.yMax)
                    : new Vector2(d.X >= 0f ? r.xMax + margin - box.x : r.x - margin - box.xMax, 0f);
                box = Moved(box, step);
                moved = true;
            }
            if (!moved) break;
        }
        return box;
    }

    /// <summary>The shift that brings a span [start, start + length) inside [min, min + room): centred when it is too long.</summary>
    static float Into(float start, float length, float min, float room)
    {
        if (length >= room) return min + (room - length) * 0.5f - start;
        if (start < min) return min - start;
        float end = start + length, max = min + room;
        return end > max ? max - end : 0f;
    }

    static UIRect Moved(UIRect r, Vector2 d) => new(r.x + d.X, r.y + d.Y, r.width, r.height);

    static bool Overlaps(UIRect a, UIRect b) => a.x < b.xMax && b.x < a.xMax && a.y < b.yMax && b.y < a.yMax;
}
