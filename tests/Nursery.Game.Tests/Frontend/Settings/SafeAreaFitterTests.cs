/*
 * Checks how SafeAreaFitter turns a safe rectangle into anchors, once as a component run by a
 * headless frame and once through its static Fit call with a made-up notch.
 */
using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Hosting;
using Nursery.Engine.UI;
using Nursery.Game.Frontend.Settings;

namespace Nursery.Game.Tests.Frontend.Settings;

public sealed class SafeAreaFitterTests
{
    [Fact]
    public void On_a_desktop_the_rect_spans_the_whole_window()
    {
        var host = new HeadlessHost(new World().MakeCurrent());
        var canvas = UIFactory.NewCanvas("Canvas");
        var rect = UIFactory.NewRect("Safe", canvas.transform);
        rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10f, 10f));
        // The rect starts centred and without size, so filling the canvas after one frame can only
        // come from the fitter.
        rect.sizeDelta = Vector2.Zero;
        rect.gameObject.AddComponent<SafeAreaFitter>();
        host.Frame();
        Assert.Equal(Vector2.Zero, rect.anchorMin);
        Assert.Equal(Vector2.One, rect.anchorMax);
        Assert.Equal(canvas.canvasSize, rect.size);
    }

    [Fact]
    public void A_notch_and_rounded_corners_become_anchor_fractions()
    {
        _ = new World().MakeCurrent();
        var rect = UIFactory.NewRect("Safe", UIFactory.NewCanvas("Canvas").transform);
        // The safe area runs from x 100 to 100 + 2000 = 2100 on a screen 2200 wide, and from y 0
        // to 1040 on one 1080 high.
        SafeAreaFitter.Fit(rect, new UIRect(100f, 0f, 2000f, 1040f), new Vector2(2200f, 1080f));
        Assert.Equal(100f / 2200f, rect.anchorMin.X, 5);
        Assert.Equal(0f, rect.anchorMin.Y, 5);
        Assert.Equal(2100f / 2200f, rect.anchorMax.X, 5);
        Assert.Equal(1040f / 1080f, rect.anchorMax.Y, 5);
    }
}
