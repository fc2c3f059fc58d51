/*
 * Checks which UI element a screen point hits, and whether the mouse or a given finger is over the
 * UI. Tests lay overlapping panels on canvases, run a frame, and ask the UI system with Raycast or
 * IsPointerOverUI. The rule behind them is that the element drawn last wins, unless something
 * excludes it from hits. After a change to the tree or its flags, the tests run another frame
 * before asking again.
 */
using System.Numerics;
using Nursery.Engine.UI;

namespace Nursery.Engine.Tests.UI;

public class HitTestTests
{
    readonly UIFixture _f = new();

    [Fact]
    public void LastDrawnCatcherUnderThePointerWins()
    {
        var c = _f.Canvas();
        var back = UIFixture.Panel(c.transform, "back", 0, 0, 500, 500);
        var front = UIFixture.Panel(c.transform, "front", 100, 100, 100, 100);
        // It lies at 300 to 400 on both axes, clear of front, and wins over back there because a
        // child is drawn after its parent.
        var child = UIFixture.Panel(back.transform, "child", 300, 300, 100, 100); // child of the earlier sibling

        _f.Frame();
        Assert.Same(front.rectTransform, _f.UI.Raycast(new Vector2(150, 150)));
        Assert.Same(child.rectTransform, _f.UI.Raycast(new Vector2(350, 350)));
        Assert.Same(back.rectTransform, _f.UI.Raycast(new Vector2(50, 450)));
        Assert.Null(_f.UI.Raycast(new Vector2(700, 700)));
    }

    [Fact]
    public void HigherSortingOrderIsOnTopWhateverTheCreationOrder()
    {
        // The canvas with order 5 is created first, so a rule based on creation order would
        // wrongly put b on top.
        var top = _f.Canvas(sortingOrder: 5);
        var bottom = _f.Canvas(sortingOrder: 0);
        var a = UIFixture.Panel(top.transform, "a", 0, 0, 100, 100);
        UIFixture.Panel(bottom.transform, "b", 0, 0, 100, 100);
        _f.Frame();
        Assert.Same(a.rectTransform, _f.UI.Raycast(new Vector2(50, 50)));

        // Raising the order from 0 to 10 on a live canvas must re-sort the two, since 10 now beats
        // 5.
        bottom.sortingOrder = 10;
        _f.Frame();
        Assert.NotSame(a.rectTransform, _f.UI.Raycast(new Vector2(50, 50)));
    }

    [Fact]
    public void SkippedAreInactiveObjectsNonTargetsAndGroupsThatLetThrough()
    {
        var c = _f.Canvas();
        // Everything added after this panel covers the same square and is drawn later, so under is
        // hit only if each of the others is skipped for its own reason.
        var under = UIFixture.Panel(c.transform, "under", 0, 0, 200, 200);
        var hidden = UIFixture.Panel(c.transform, "hidden", 0, 0, 200, 200);
        hidden.gameObject.SetActive(false);
        var decor = UIFixture.Panel(c.transform, "decor", 0, 0, 200, 200);
        decor.raycastTarget = false;
        var label = UIFactory.NewLabel(c.transform, "label", "hi", 30, Color.white); // labels let the pointer through
        label.rectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(200, 200));
        var groupRoot = UIFixture.Panel(c.transform, "glass", 0, 0, 200, 200);
        var group = groupRoot.gameObject.AddComponent<CanvasGroup>();
        group.blocksRaycasts = false;
        // This panel is itself a target and has no group of its own; it is skipped only because
        // the parent's blocksRaycasts setting reaches down to descendants.
        UIFixture.Panel(groupRoot.transform, "inGlass", 0, 0, 200, 200);

        _f.Frame();
        Assert.Same(under.rectTransform, _f.UI.Raycast(new Vector2(100, 100)));

        group.blocksRaycasts = true;
        _f.Frame();
        Assert.NotSame(under.rectTransform, _f.UI.Raycast(new Vector2(100, 100)));

        // The flag is false again, yet inGlass is hit, because disabling the group cancels its
        // settings. The glass panel stops being a target itself, which leaves inGlass as the
        // topmost catcher.
        group.blocksRaycasts = false;
        group.enabled = false; // a disabled group has no say
        groupRoot.raycastTarget = false;
        _f.Frame();
        Assert.Equal("inGlass", _f.UI.Raycast(new Vector2(100, 100))!.name);
    }

    [Fact]
    public void PointerOverUIForMouseAndFingers()
    {
        var c = _f.Canvas();
        UIFixture.Panel(c.transform, "hud", 0, 0, 300, 100);

        _f.Mouse(50, 50, false);
        Assert.True(_f.UI.IsPointerOverUI());
        Assert.True(_f.UI.IsPointerOverUI(UISystem.MousePointerId));
        Assert.True(_f.UI.IsPointerOverUI(0)); // no finger down: finger 0 is the mouse

        _f.Mouse(800, 800, false);
        Assert.False(_f.UI.IsPointerOverUI());

        // Finger 4 lands on the 300 by 100 panel and finger 5 misses it. The mouse was last at
        // (800, 800), also off the panel, so the call without an id returns true on account of
        // finger 4.
        _f.Input.FeedTouch(4, new Vector2(10, 10));
        _f.Input.FeedTouch(5, new Vector2(900, 900));
        _f.Frame();
        Assert.True(_f.UI.IsPointerOverUI(4));
        Assert.False(_f.UI.IsPointerOverUI(5));
        Assert.False(_f.UI.IsPointerOverUI(0));
        Assert.True(_f.UI.IsPointerOverUI());
    }

    [Fact]
    public void NoCanvasNoPointerNoUI()
    {
        // No canvas exists and no pointer sample was fed, so both questions must get a plain false
        // instead of an exception.
        _f.Frame();
        Assert.False(_f.UI.IsPointerOverUI());
        Assert.False(_f.UI.IsPointerOverUI(UISystem.MousePointerId));
    }

    [Fact]
    public void DestroyedCanvasLeavesTheUI()
    {
        var c = _f.Canvas();
        UIFixture.Panel(c.transform, "p", 0, 0, 100, 100);
        _f.Frame();
        Assert.NotNull(_f.UI.Raycast(new Vector2(10, 10)));
        // After the next frame the canvas must be gone from hit testing and from the canvases list
        // too, or stale entries would pile up.
        EngineObject.DestroyImmediate(c.gameObject);
        _f.Frame();
        Assert.Null(_f.UI.Raycast(new Vector2(10, 10)));
        Assert.Empty(_f.UI.canvases);
    }
}
