/*
 * Checks the flat list of draw items that the UI system collects from its canvases: their order,
 * alpha, scale, rect and tint. Each test builds a small tree and then calls Names(), which refills
 * the shared _items list. Items therefore describe the tree as it was at the last call, and a test
 * must call Names() again after a change.
 */
using System.Numerics;
using Nursery.Engine.UI;

namespace Nursery.Engine.Tests.UI;

public class DrawListTests
{
    readonly UIFixture _f = new();
    readonly List<UIDrawItem> _items = new();

    /// <summary>
    /// Clears the list first, so repeated calls in one test do not add up. Some tests ignore the
    /// returned names and call it just to fill _items.
    /// </summary>
    List<string> Names()
    {
        _items.Clear();
        _f.UI.CollectDrawables(_items);
        return _items.Select(i => i.element.name).ToList();
    }

    [Fact]
    public void HierarchyOrderParentsFirstAndCanvasesBySortingOrder()
    {
        var top = _f.Canvas(sortingOrder: 1);
        var bottom = _f.Canvas(sortingOrder: 0);
        UIFixture.Panel(top.transform, "T", 0, 0, 10, 10);
        var a = UIFixture.Panel(bottom.transform, "A", 0, 0, 10, 10);
        UIFixture.Panel(a.transform, "A1", 0, 0, 10, 10);
        UIFixture.Panel(bottom.transform, "B", 0, 0, 10, 10);
        var hidden = UIFixture.Panel(bottom.transform, "H", 0, 0, 10, 10);
        hidden.gameObject.SetActive(false);
        var t = UIFactory.NewToggle(bottom.transform, "Switch", true);

        Assert.Equal(new[] { "A", "A1", "B", "Switch", "T" }, Names());

        // Moving A to the end takes A1 along, because a subtree is listed as one run after its
        // parent.
        a.transform.SetAsLastSibling();
        Assert.Equal(new[] { "B", "Switch", "A", "A1", "T" }, Names());

        t.switchLook = false; // a toggle without its own look is not drawn itself
        Assert.DoesNotContain("Switch", Names());
    }

    [Fact]
    public void GroupAlphaMultipliesAndScaleFollowsTheWindow()
    {
        _f.Input.SetScreenSize(1280, 720);
        var c = _f.Canvas();
        var outer = UIFixture.Panel(c.transform, "outer", 0, 0, 300, 300);
        outer.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var inner = UIFixture.Panel(outer.transform, "inner", 30, 30, 60, 60);
        inner.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;

        // Alpha multiplies down the tree, 0.5 × 0.5 = 0.25, and at a scale of 2/3 the inner offset
        // of 30 becomes 20 pixels.
        Names();
        Assert.Equal(0.5f, _items[0].alpha);
        Assert.Equal(0.25f, _items[1].alpha);
        Assert.Equal(2f / 3f, _items[1].scale, 4);
        Assert.Equal(20f, _items[1].rect.x, 3);
    }

    [Fact]
    public void PressedButtonIsDrawnSmallerButHitTestedAtFullSize()
    {
        var c = _f.Canvas();
        var b = UIFixture.ButtonAt(c.transform, "b", 0, 0, 200, 100);
        // With no fade time the tint can equal pressedColor exactly instead of a blend on the way
        // to it.
        b.colors = b.colors with { fadeDuration = 0f };
        _f.Mouse(100, 50, true);
        for (int i = 0; i < 5; i++) _f.Mouse(100, 50, true);
        _f.World.Time.unscaledDeltaTime = 0.5f; // the fade and shrink run on real time
        _f.Mouse(100, 50, true);
        Names();
        Assert.True(_items[0].rect.width < 200f);
        // The button spans x 0 to 200, so a centre still at 100 means that it shrinks evenly from
        // both sides.
        Assert.Equal(100f, _items[0].rect.center.X, 3);
        Assert.Equal(b.colors.pressedColor, _items[0].tint);
        Assert.True(_f.UI.IsScreenPointOverUI(new Vector2(1, 1)));
    }
}
