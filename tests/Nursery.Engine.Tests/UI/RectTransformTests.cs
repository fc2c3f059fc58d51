/*
 * Places rects on a canvas through UIFactory and compares the rectangle each RectTransform
 * reports, in canvas units or screen pixels, with one worked out by hand. Every test builds its
 * canvas through the shared UIFixture field, whose default screen of 1920×1080 gives a scale of 1,
 * so the two units agree until a test resizes the screen. No test runs a frame: a rect must be
 * right at the moment it is read, even just after a parent, an anchor or the window changed.
 */
using System.Numerics;
using Nursery.Engine.UI;

namespace Nursery.Engine.Tests.UI;

public class RectTransformTests
{
    readonly UIFixture _f = new();

    [Theory]
    // anchor x, anchor y, pivot x, pivot y, pos x, pos y, w, h → rect on a 1920×1080 canvas
    [InlineData(0, 0, 0, 0, 10, 20, 100, 50, 10, 20)]          // top-left corner, y down
    [InlineData(0.5, 0.5, 0.5, 0.5, 0, 0, 200, 100, 860, 490)]  // centred
    [InlineData(1, 1, 1, 1, -10, -10, 100, 100, 1810, 970)]    // bottom-right, inset
    [InlineData(1, 0, 1, 0, 0, 0, 300, 80, 1620, 0)]           // top-right
    public void AnchoredRectsLandWhereTheAnchorsSay(float ax, float ay, float px, float py, float x, float y, float w, float h, float ex, float ey)
    {
        var c = _f.Canvas();
        var rt = UIFactory.NewRect("r", c.transform);
        // Left edge is anchor × canvas size + position − pivot × size. Bottom-right row: 1920 − 10
        // − 100 = 1810 across and 1080 − 10 − 100 = 970 down.
        rt.Place(new Vector2(ax, ay), new Vector2(px, py), new Vector2(x, y), new Vector2(w, h));
        UIFixture.AssertRect(new UIRect(ex, ey, w, h), rt.GetCanvasRect());
    }

    [Fact]
    public void StretchInsetsAndNestedRectsFollowTheirParent()
    {
        var c = _f.Canvas();
        var panel = UIFactory.NewRect("panel", c.transform).Stretch(100, 50, 100, 50);
        // The insets come off both sides: 1920 − 200 = 1720 wide and 1080 − 100 = 980 high.
        UIFixture.AssertRect(new UIRect(100, 50, 1720, 980), panel.GetCanvasRect());

        var child = UIFactory.NewRect("child", panel.transform);
        // Without a pivot argument the anchor serves as pivot too. The child's right edge sits 20
        // inside the panel's, at 1820 − 20 = 1800, so its left edge is 1760.
        child.Place(new Vector2(1, 0), new Vector2(-20, 20), new Vector2(40, 40));
        UIFixture.AssertRect(new UIRect(1760, 70, 40, 40), child.GetCanvasRect()); // pivot on its right edge
    }

    [Fact]
    public void ScreenRectScalesWithTheWindowAndTheMatchSetting()
    {
        _f.Input.SetScreenSize(1280, 720);
        var c = _f.Canvas();
        var rt = UIFactory.NewRect("r", c.transform);
        rt.Place(Vector2.Zero, new Vector2(300, 150), new Vector2(600, 300));
        // 1280 / 1920 and 720 / 1080 are both 2/3, so the match setting makes no difference and
        // 300 becomes 200.
        UIFixture.AssertRect(new UIRect(200, 100, 400, 200), rt.GetScreenRect());

        // a wide window: matching the height keeps the layout's height
        _f.Input.SetScreenSize(2160, 540);
        c.matchWidthOrHeight = 1f;
        Assert.Equal(0.5f, c.scaleFactor, 4);
        // The canvas size is the screen divided by the scale: 2160 / 0.5 = 4320 and 540 / 0.5 =
        // 1080.
        Assert.Equal(new Vector2(4320, 1080), c.canvasSize);
        c.matchWidthOrHeight = 0f;
        Assert.Equal(2160f / 1920f, c.scaleFactor, 4);
    }

    [Fact]
    public void LocalScaleScalesAboutThePivotAndCarriesToChildren()
    {
        var c = _f.Canvas();
        var parent = UIFactory.NewRect("p", c.transform);
        parent.Place(Vector2.Zero, Vector2.Zero, new Vector2(100, 100), new Vector2(200, 100));
        parent.transform.localScale = new Vector3(2, 1, 1);
        UIFixture.AssertRect(new UIRect(100, 100, 400, 100), parent.GetCanvasRect());

        var child = UIFactory.NewRect("c", parent.transform);
        child.Place(Vector2.Zero, Vector2.Zero, new Vector2(10, 10), new Vector2(20, 20));
        // The parent's scale stretches the child's offset as well as its width: 100 + 10 × 2 = 120
        // across, 20 × 2 = 40 wide. Vertical values keep a scale of 1.
        UIFixture.AssertRect(new UIRect(120, 110, 40, 20), child.GetCanvasRect());
    }

    [Fact]
    public void CachedRectsNoticeEveryChangeUpTheChain()
    {
        var c = _f.Canvas();
        var a = UIFactory.NewRect("a", c.transform);
        a.Place(Vector2.Zero, new Vector2(0, 0), new Vector2(100, 100));
        var b = UIFactory.NewRect("b", a.transform);
        b.Place(Vector2.Zero, new Vector2(10, 10), new Vector2(10, 10));
        // This first read matters: it gives a cached rect the chance to go stale in the steps
        // below.
        Assert.Equal(10f, b.GetCanvasRect().x);

        // move the grandparent twice without reading in between, then read the child
        a.anchoredPosition = new Vector2(50, 0);
        a.anchoredPosition = new Vector2(70, 0);
        Assert.Equal(80f, b.GetCanvasRect().x);

        a.sizeDelta = new Vector2(400, 400);
        // Only the anchors move. The pivot stays at the left edge, so the child now starts 10
        // beyond its parent's right edge.
        b.anchorMin = b.anchorMax = new Vector2(1, 0);
        Assert.Equal(70f + 400f + 10f, b.GetCanvasRect().x);

        _f.Input.SetScreenSize(960, 540);
        // Half the window gives a scale of 0.5, so 480 canvas units become 240 pixels.
        Assert.Equal(240f, b.GetScreenRect().x, 3);

        var other = UIFactory.NewRect("other", c.transform);
        other.Place(Vector2.Zero, new Vector2(1000, 0), new Vector2(10, 10));
        // Passing false keeps the local layout values, so the right-hand anchor now refers to the
        // new parent: 1000 + 10 + 10.
        b.transform.SetParent(other.transform, false);
        Assert.Equal(1000f + 10f + 10f, b.GetCanvasRect().x);
    }

    [Fact]
    public void SettingPositionMovesThePivotThere()
    {
        var c = _f.Canvas();
        var a = UIFactory.NewRect("a", c.transform).Stretch(200, 100, 0, 0);
        var b = UIFactory.NewRect("b", a.transform);
        b.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(50, 50));
        // The position is given in canvas space here, not relative to the parent, which starts at
        // 200, 100. With a centred pivot the 50-wide rect begins at 300 − 25 = 275.
        b.position = new Vector2(300, 400);
        Assert.Equal(new Vector2(300, 400), b.position);
        UIFixture.AssertRect(new UIRect(275, 375, 50, 50), b.GetCanvasRect());
    }

    [Theory]
    [InlineData(1920, 1080, 0.5, 1)]
    [InlineData(3840, 2160, 0.5, 2)]
    [InlineData(1920, 540, 0, 1)]
    [InlineData(1920, 540, 1, 0.5)]
    [InlineData(1920, 540, 0.5, 0.7071)] // halfway in log space
    public void ScaleBlendsWidthAndHeightFits(int w, int h, float match, float expected)
    {
        // In the last row the width fits at 1 and the height at 0.5. Halfway between their
        // logarithms is the square root of 0.5, about 0.7071, where a plain average would give
        // 0.75.
        Assert.Equal(expected, Canvas.ComputeScale(w, h, new Vector2(1920, 1080), match), 3);
    }
}
