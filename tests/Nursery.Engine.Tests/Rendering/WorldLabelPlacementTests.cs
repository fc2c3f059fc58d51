/*
 * Checks where a world label's box goes once its object has been projected to the screen. Place
 * decides whether the label is shown, keeps it whole on screen if asked, gives it an arrow when
 * the object is outside, and moves it off reserved areas. Separate then takes the box and arrow
 * from Place and slides a label that waits at an edge away from the boxes already there. Both are
 * fed plain rectangles and points in pixels with y down, so no world or camera is needed.
 */
using System.Numerics;
using Nursery.Engine.Rendering;
using Nursery.Engine.UI;

namespace Nursery.Engine.Tests.Rendering;

public class WorldLabelPlacementTests
{
    static readonly UIRect Screen = new(0f, 0f, 1280f, 720f);
    /// <summary>
    /// Margin is the gap kept from screen edges, reserved areas and other labels, Arrow the extra
    /// room left at the edge for the arrow, and Reach how far off screen an object may be before
    /// its label is hidden.
    /// </summary>
    const float Margin = 6f, Arrow = 20f, Reach = 300f;
    const float W = 120f, H = 40f;

    /// <summary>The label's box centred on its object's projected point.</summary>
    static UIRect BoxAt(Vector2 p) => new(p.X - W * 0.5f, p.Y - H * 0.5f, W, H);

    /// <summary>
    /// Labels are kept on screen unless a test passes keep: false, and nothing is reserved unless
    /// it passes keepOut.
    /// </summary>
    static WorldLabelPlacement.Spot Place(Vector2 anchor, bool keep = true, bool behind = false, params UIRect[] keepOut) =>
        WorldLabelPlacement.Place(BoxAt(anchor), anchor, behind, keep, Screen, Margin, Arrow, Reach, keepOut);

    /// <summary>
    /// An object at x = 1250 is still on screen, so its label only moves in by the margin, to a
    /// centre of 1280 - 6 - 60 = 1214, with no arrow. At x = 1400 the object is outside, so room
    /// for the arrow is taken too and the centre becomes 1194.
    /// </summary>
    public static TheoryData<string, float, float, bool, bool, float, float, float, float> Cases => new()
    {
        // case, anchor x, y, behind, shown, box centre x, y (NaN: where the object is), arrow x, y
        { "on screen", 640f, 360f, false, true, float.NaN, float.NaN, 0f, 0f },
        { "cut at the right edge", 1250f, 300f, false, true, 1280f - Margin - W * 0.5f, 300f, 0f, 0f },
        { "cut at the top", 400f, 5f, false, true, 400f, Margin + H * 0.5f, 0f, 0f },
        { "off the right", 1400f, 300f, false, true, 1280f - Margin - Arrow - W * 0.5f, 300f, 1f, 0f },
        { "off the left", -150f, 360f, false, true, Margin + Arrow + W * 0.5f, 360f, -1f, 0f },
        { "off the top", 640f, -100f, false, true, 640f, Margin + Arrow + H * 0.5f, 0f, -1f },
        { "off the bottom", 640f, 900f, false, true, 640f, 720f - Margin - Arrow - H * 0.5f, 0f, 1f },
        { "beyond reach", 1280f + Reach + 10f, 300f, false, false, 0f, 0f, 0f, 0f },
        { "behind the camera", 640f, 360f, true, false, 0f, 0f, 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_kept_label_stays_whole_on_screen_and_points_at_an_object_off_it(string name, float x, float y, bool behind, bool shown,
        float cx, float cy, float ax, float ay)
    {
        var anchor = new Vector2(x, y);
        var spot = Place(anchor, behind: behind);
        Assert.True(shown == spot.Visible, name);
        if (!shown) return;
        // NaN stands for an axis on which the label stays at its object's own coordinate.
        var expected = new Vector2(float.IsNaN(cx) ? x : cx, float.IsNaN(cy) ? y : cy);
        Assert.True(Vector2.Distance(expected, spot.Box.center) < 0.01f, $"{name}: {spot.Box.center}");
        Assert.True(spot.Box.x >= 0f && spot.Box.xMax <= Screen.width && spot.Box.y >= 0f && spot.Box.yMax <= Screen.height, name);
        if (ax == 0f && ay == 0f) Assert.Equal(Vector2.Zero, spot.Arrow);
        else
        {
            // Both vectors have length 1, so a dot product above 0.99 allows about 8 degrees of
            // difference.
            Assert.True(Vector2.Dot(spot.Arrow, new Vector2(ax, ay)) > 0.99f, $"{name}: arrow {spot.Arrow}");
            // the arrow points at the object from where the label waits
            Assert.True(Vector2.Dot(Vector2.Normalize(anchor - spot.Box.center), spot.Arrow) > 0.99f, name);
        }
    }

    [Fact]
    public void A_corner_object_gets_a_diagonal_arrow_and_an_ordinary_label_is_left_where_it_is()
    {
        // The object is past the right and bottom edges at once. The label waits with its centre
        // at (1194, 674), and from there the direction is about (0.85, 0.52).
        var spot = Place(new Vector2(1400f, 800f));
        Assert.True(spot.Arrow.X > 0.3f && spot.Arrow.Y > 0.3f);

        // Without keep the label stays centred on its object even off the screen, and still counts
        // as visible.
        var free = Place(new Vector2(1400f, 300f), keep: false);
        Assert.True(free.Visible);
        Assert.Equal(BoxAt(new Vector2(1400f, 300f)), free.Box);
        Assert.Equal(Vector2.Zero, free.Arrow);
    }

    [Fact]
    public void Labels_are_lifted_above_the_banner_and_left_alone_beside_it()
    {
        var banner = new UIRect(340f, 650f, 600f, 60f);
        // The label would span y from 640 to 680 and the banner starts at 650, so it is lifted
        // until its bottom is at 644. Its x does not change.
        var over = Place(new Vector2(640f, 660f), keep: false, keepOut: banner);
        Assert.Equal(banner.y - Margin, over.Box.yMax, 3);
        Assert.Equal(640f, over.Box.center.X, 3);

        // The edge rule alone would leave the box at y from 654 to 694, inside the banner, so the
        // reserved area has to be applied after it.
        var kept = Place(new Vector2(640f, 900f), keepOut: banner);   // waiting at the bottom edge, over the banner
        Assert.Equal(banner.y - Margin, kept.Box.yMax, 3);

        // This box ends at x = 210, well before the banner's left side at 340, so sharing its
        // height is no reason to move.
        var beside = Place(new Vector2(150f, 680f), keep: false, keepOut: banner);
        Assert.Equal(BoxAt(new Vector2(150f, 680f)), beside.Box);
    }

    [Fact]
    public void A_side_button_pushes_a_label_inward_and_a_top_badge_pushes_it_down()
    {
        var rightButton = new UIRect(Screen.xMax - 90f, 200f, 80f, 80f);
        // The button begins at x = 1190, so the label's right side goes to 1184. It moves left,
        // away from the screen edge, and keeps its height.
        var pushed = Place(new Vector2(Screen.xMax - 60f, 240f), keepOut: rightButton);
        Assert.Equal(rightButton.x - Margin, pushed.Box.xMax, 3);
        Assert.Equal(BoxAt(new Vector2(Screen.xMax - 60f, 240f)).y, pushed.Box.y, 3);

        var leftDock = new UIRect(10f, 300f, 160f, 60f);
        // The dock ends at x = 170, so the label starts at 176, again moving towards the middle of
        // the screen.
        Assert.Equal(leftDock.xMax + Margin, Place(new Vector2(100f, 330f), keep: false, keepOut: leftDock).Box.x, 3);

        var badge = new UIRect(540f, 10f, 200f, 50f);
        // The badge ends at y = 60, so the label's top goes to 66; moving up would take it off the
        // screen.
        Assert.Equal(badge.yMax + Margin, Place(new Vector2(640f, 40f), keep: false, keepOut: badge).Box.y, 3);
    }

    [Fact]
    public void Labels_waiting_at_one_edge_slide_along_it_off_each_other()
    {
        var first = Place(new Vector2(1400f, 300f));
        var second = Place(new Vector2(1450f, 310f));
        // Both labels wait at the right edge with the same x. The first covers y from 280 to 320
        // and the second from 290 to 330, so the second moves down to 326.
        var moved = WorldLabelPlacement.Separate(second.Box, second.Arrow, [first.Box], Margin);
        Assert.Equal(first.Box.yMax + Margin, moved.y, 3);   // below it, as its object is lower
        Assert.Equal(second.Box.x, moved.x, 3);

        var bottom = Place(new Vector2(600f, 900f));
        var next = Place(new Vector2(560f, 900f));
        // Here the arrow points down, so the slide runs along x. The first box starts at 540,
        // which puts the right side of the second at 534.
        var slid = WorldLabelPlacement.Separate(next.Box, next.Arrow, [bottom.Box], Margin);
        Assert.Equal(bottom.Box.x - Margin, slid.xMax, 3);   // to its left, along the bottom edge
        // A zero arrow marks a label whose object is on screen, and such a box comes back
        // unchanged even where it overlaps another.
        Assert.Equal(next.Box, WorldLabelPlacement.Separate(next.Box, Vector2.Zero, [bottom.Box], Margin));   // a label on screen is not moved
    }
}
