/*
 * Checks that a layout written for left to right can be mirrored and restored without changing
 * what was written. Tests place rects in canvas units, record where they land, switch mirrorLayout
 * on the UI system, and compare the new rects with a reflection about the canvas width. Rects
 * marked to keep left to right, positions set while mirrored, slider direction and the drawing of
 * filled images are covered as well. Expected rects are read before the switch, since the same
 * calls return mirrored values after it.
 */
using System.Numerics;
using Nursery.Engine.UI;
using Nursery.Platform.UI;

namespace Nursery.Engine.Tests.UI;

public class LayoutMirrorTests
{
    /// <summary>
    /// Reflection is about this width, so it has to equal the width of the fixture's canvas.
    /// </summary>
    const float CanvasWidth = 1920f;
    readonly UIFixture _f = new();

    /// <summary>
    /// The old right edge becomes the new left edge. A rect at x 100 with width 800 ends at 900, so
    /// it moves to 1920 - 900 = 1020; its height, width and y stay the same.
    /// </summary>
    static UIRect Reflected(UIRect r) => new(CanvasWidth - r.xMax, r.y, r.width, r.height);

    /// <summary>
    /// In the second row the panel spans 100 to 900, so a right edge 36 inside it is at 864 and a
    /// width of 112 starts at 752. Mirrored, that child spans 1056 to 1168.
    /// </summary>
    [Theory]
    // anchor min x, anchor max x, pivot x, pos x, width: a child of a panel placed at the top left
    [InlineData(0, 0, 0, 40, 300)]        // from the left edge, pivot left
    [InlineData(1, 1, 1, -36, 112)]       // from the right edge, pivot right
    [InlineData(0.5, 0.5, 0.5, 120, 200)] // off the middle
    [InlineData(0, 1, 0.5, 10, -40)]      // stretched across, inset, shifted
    [InlineData(0.2, 0.6, 0, 15, 30)]     // uneven anchors
    public void A_mirrored_canvas_reflects_nested_rects_and_gives_back_the_exact_layout(float minX, float maxX, float pivotX, float posX, float width)
    {
        var c = _f.Canvas();
        var panel = UIFactory.NewRect("panel", c.transform).Place(Vector2.Zero, new Vector2(100f, 50f), new Vector2(800f, 400f));
        var child = UIFactory.NewRect("child", panel.transform);
        child.anchorMin = new Vector2(minX, 0.5f);
        child.anchorMax = new Vector2(maxX, 0.5f);
        child.pivot = new Vector2(pivotX, 0.5f);
        child.sizeDelta = new Vector2(width, 60f);
        child.anchoredPosition = new Vector2(posX, 8f);
        var panelRect = panel.GetCanvasRect();
        var childRect = child.GetCanvasRect();

        // No frame runs between the switch and the reads, so the rects have to be worked out from
        // the current setting when asked for.
        _f.UI.mirrorLayout = true;
        Assert.True(child.isMirrored);
        UIFixture.AssertRect(Reflected(panelRect), panel.GetCanvasRect());
        UIFixture.AssertRect(Reflected(childRect), child.GetCanvasRect());
        // what the builder wrote is kept
        Assert.Equal(new Vector2(minX, 0.5f), child.anchorMin);
        // Anchors and position still read as written, so mirroring is applied on the way out and
        // never stored. That is why switching it off gives back the first rects without drift.
        Assert.Equal(new Vector2(posX, 8f), child.anchoredPosition);

        _f.UI.mirrorLayout = false;
        Assert.False(child.isMirrored);
        UIFixture.AssertRect(panelRect, panel.GetCanvasRect());
        UIFixture.AssertRect(childRect, child.GetCanvasRect());
    }

    [Fact]
    public void A_rect_that_keeps_left_to_right_moves_with_its_mirrored_parent_but_keeps_its_subtree_as_written()
    {
        var c = _f.Canvas();
        var panel = UIFactory.NewRect("panel", c.transform).Place(Vector2.Zero, new Vector2(100f, 50f), new Vector2(800f, 400f));
        var pad = UIFactory.NewRect("pad", panel.transform).Place(Vector2.Zero, new Vector2(20f, 20f), new Vector2(300f, 300f));
        // The flag goes on the pad alone; the key below it is left unmarked to show that the whole
        // subtree follows.
        pad.keepLeftToRight = true;
        var key = UIFactory.NewRect("key", pad.transform).Place(Vector2.Zero, new Vector2(10f, 10f), new Vector2(50f, 50f));
        var written = pad.GetCanvasRect();
        var keyWritten = key.GetCanvasRect();

        _f.UI.mirrorLayout = true;
        // The panel lands at x 1020. The pad was written at 120, 20 from the panel's left edge, so
        // it is expected at 1040, where a full reflection would put it at 1500.
        var mirroredPanel = panel.GetCanvasRect();
        Assert.False(pad.isMirrored);
        Assert.False(key.isMirrored);
        // same offset from the mirrored panel's left edge, same key inside it
        UIFixture.AssertRect(new UIRect(mirroredPanel.x + (written.x - 100f), written.y, written.width, written.height), pad.GetCanvasRect());
        Assert.Equal(keyWritten.x - written.x, key.GetCanvasRect().x - pad.GetCanvasRect().x, 3);
    }

    [Fact]
    public void Setting_a_mirrored_rects_position_puts_its_pivot_there()
    {
        var c = _f.Canvas();
        var rt = UIFactory.NewRect("r", c.transform).Place(Vector2.Zero, new Vector2(40f, 36f), new Vector2(300f, 100f));
        _f.UI.mirrorLayout = true;
        Assert.Equal(new Vector2(CanvasWidth - 40f, 36f), rt.position);   // its top-left pivot became the top-right corner
        // The setter takes the point as seen in the mirrored layout and has to convert it back
        // before storing. With mirroring off, the same rect therefore reads 1920 - 900 = 1020.
        rt.position = new Vector2(900f, 500f);
        Assert.Equal(900f, rt.position.X, 3);
        Assert.Equal(500f, rt.position.Y, 3);
        _f.UI.mirrorLayout = false;
        Assert.Equal(CanvasWidth - 900f, rt.position.X, 3);
    }

    /// <summary>
    /// A press at a tenth of the track from the left gives 0.1 left to right. Mirrored, the slider
    /// runs from the right, so the same spot gives 0.9. A right-to-left slider turns round as well
    /// and is back to 0.1.
    /// </summary>
    [Theory]
    [InlineData(SliderDirection.LeftToRight, false, 0.1f)]
    [InlineData(SliderDirection.LeftToRight, true, 0.9f)]
    [InlineData(SliderDirection.RightToLeft, true, 0.1f)]
    [InlineData(SliderDirection.BottomToTop, true, 0.5f)]   // vertical sliders do not turn round
    public void A_slider_runs_from_the_right_in_a_mirrored_layout(SliderDirection direction, bool mirrored, float expected)
    {
        var c = _f.Canvas();
        var slider = UIFactory.NewSlider(c.transform, "s", 0f, 1f, 0.5f);
        slider.direction = direction;
        bool vertical = direction == SliderDirection.BottomToTop;
        slider.rectTransform.Place(Vector2.Zero, new Vector2(100f, 100f), vertical ? new Vector2(50f, 500f) : new Vector2(500f, 50f));
        _f.UI.mirrorLayout = mirrored;
        // Read after the mirror setting is applied, because the slider itself moves across the
        // canvas and a rect taken earlier would put the press in the wrong place.
        var r = slider.rectTransform.GetScreenRect();
        // press at the tenth of the way along the track from the rect's left (or the middle for a vertical one)
        var at = vertical ? r.center : new Vector2(r.x + 25f + (r.width - 50f) * 0.1f, r.center.Y);
        _f.Click(at.X, at.Y);
        Assert.Equal(expected, slider.normalizedValue, 2);
        // Horizontal directions swap when mirrored, while the vertical one is reported unchanged.
        // The direction written on the slider is the input to this rule.
        Assert.Equal(mirrored && !vertical ? Slider.Mirrored(direction) : direction, slider.visualDirection);
    }

    [Fact]
    public void Draw_items_say_they_are_mirrored_and_a_horizontal_fill_then_starts_at_the_right()
    {
        var c = _f.Canvas();
        var bar = UIFactory.NewPanel(c.transform, "bar", Color.white);
        bar.rectTransform.Place(Vector2.Zero, new Vector2(100f, 100f), new Vector2(400f, 40f));
        bar.type = ImageType.Filled;
        bar.fillAmount = 0.25f;
        _f.UI.mirrorLayout = true;
        var items = new List<UIDrawItem>();
        _f.UI.CollectDrawables(items);
        var item = Assert.Single(items);
        Assert.True(item.mirrored);
        // A quarter of the 400-wide bar is 100, taken from the right end when the item is
        // mirrored. Painting code has to pass item.mirrored on, because leaving the argument out
        // cuts from the left, as the last check shows.
        var cut = ImagePainter.LinearCut(item.rect, bar, bar.fillAmount, item.mirrored);
        Assert.Equal(item.rect.xMax, cut.xMax, 3);
        Assert.Equal(item.rect.width * 0.25f, cut.width, 3);
        Assert.Equal(item.rect.x, ImagePainter.LinearCut(item.rect, bar, bar.fillAmount).x, 3);
    }
}
