/*
 * Drives buttons, toggles, sliders and filled images on a test canvas and checks their values,
 * their pressed and hovered states and the listener calls they make. The pointer tests build a
 * control, feed mouse or touch samples through the fixture, and then read a counter or list that a
 * listener filled. The sequence of samples is the scenario: a press, the moves made while held and
 * the release are judged against what came before them, so reordering the calls changes what is
 * tested. Positions are chosen so that the controls in a test do not overlap.
 */
using System.Numerics;
using Nursery.Engine.UI;

namespace Nursery.Engine.Tests.UI;

public class ControlTests
{
    readonly UIFixture _f = new();
    readonly Canvas _canvas;

    /// <summary>
    /// The canvas is made here because a field initializer may not read _f, another instance field.
    /// xUnit constructs the class anew for each test case, including each InlineData row, so no
    /// pointer state or control carries over.
    /// </summary>
    public ControlTests() => _canvas = _f.Canvas();

    [Fact]
    public void ClickNeedsPressAndReleaseOnTheSameButton()
    {
        // Button a spans x 0 to 100 and b spans 200 to 300, so x 50 hits a, 250 hits b and 600
        // hits neither.
        var a = UIFixture.ButtonAt(_canvas.transform, "a", 0, 0, 100, 100);
        var b = UIFixture.ButtonAt(_canvas.transform, "b", 200, 0, 100, 100);
        int clicksA = 0, clicksB = 0;
        a.onClick.AddListener(() => clicksA++);
        b.onClick.AddListener(() => clicksB++);

        _f.Click(50, 50);
        Assert.Equal((1, 0), (clicksA, clicksB));

        _f.Mouse(50, 50, true);   // down on a ...
        // The held move to b comes before the release, so the release is handled with the pointer
        // already over b and a click there would have to be wrongly credited.
        _f.Mouse(250, 50, true);
        _f.Mouse(250, 50, false); // ... up on b
        Assert.Equal((1, 0), (clicksA, clicksB));

        _f.Mouse(600, 50, true);  // down on nothing, up on a
        // Entering a with the button already held must not turn it into the pressed button: the
        // press began over empty space, and the later release on a therefore counts for nothing.
        _f.Mouse(50, 50, true);
        _f.Mouse(50, 50, false);
        Assert.Equal((1, 0), (clicksA, clicksB));

        _f.Mouse(50, 50, true);   // leave and come back while held still clicks
        _f.Mouse(600, 50, true);
        _f.Mouse(60, 60, true);
        _f.Mouse(60, 60, false);
        Assert.Equal((2, 0), (clicksA, clicksB));
    }

    [Fact]
    public void ClickBetweenTwoFramesCounts()
    {
        var a = UIFixture.ButtonAt(_canvas.transform, "a", 0, 0, 100, 100);
        int clicks = 0;
        a.onClick.AddListener(() => clicks++);
        // Both samples arrive before the single Frame call. If the input kept only the latest
        // state per frame, the press would be overwritten by the release and the count would stay
        // 0.
        _f.Input.FeedMouse(new Vector2(10, 10), true);
        _f.Input.FeedMouse(new Vector2(10, 10), false);
        _f.Frame();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void FingerTapClicksAndChildGraphicsBubbleToTheButton()
    {
        var a = UIFixture.ButtonAt(_canvas.transform, "a", 0, 0, 200, 100);
        // With raycastTarget on and the rect stretched over the button, the icon is what the
        // finger hits. The click reaches the listener only because the event passes up from the
        // icon to its parent.
        UIFactory.NewIcon(a.transform, "icon", "coin").raycastTarget = true;
        a.transform.Find("icon")!.GetComponent<RectTransform>()!.Stretch();
        int clicks = 0;
        a.onClick.AddListener(() => clicks++);
        // Down and up carry the same finger id, 9, and a frame runs after each, so the release is
        // matched to the earlier press.
        _f.Input.FeedTouch(9, new Vector2(100, 50));
        _f.Frame();
        _f.Input.FeedTouch(9, new Vector2(100, 50), down: false);
        _f.Frame();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void NonInteractableButtonsBlockButDoNotClick()
    {
        var a = UIFixture.ButtonAt(_canvas.transform, "a", 0, 0, 100, 100);
        int clicks = 0;
        a.onClick.AddListener(() => clicks++);
        a.interactable = false;
        _f.Click(50, 50);
        Assert.Equal(0, clicks);
        // The click left the pointer at (50, 50), so a button that refuses clicks still counts as
        // UI under it.
        Assert.True(_f.UI.IsPointerOverUI());

        a.interactable = true;
        // The group sits on the canvas object, an ancestor of the button. The button's own flag is
        // true by now, so IsInteractable() can only return false by also taking the group into
        // account.
        var group = _canvas.gameObject.AddComponent<CanvasGroup>();
        group.interactable = false;
        _f.Click(50, 50);
        Assert.Equal(0, clicks);
        Assert.False(a.IsInteractable());

        group.interactable = true;
        _f.Click(50, 50);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AThrowingListenerIsCountedAndTheOthersStillRun()
    {
        var a = UIFixture.ButtonAt(_canvas.transform, "a", 0, 0, 100, 100);
        int ran = 0;
        // The throwing listener is added first on purpose: the second one runs only if the event
        // carries on after the exception, which is recorded in the world's count instead of
        // reaching the test.
        a.onClick.AddListener(() => throw new InvalidOperationException("boom"));
        a.onClick.AddListener(() => ran++);
        _f.Click(50, 50);
        Assert.Equal(1, ran);
        Assert.Equal(1, _f.World.ExceptionCount);
    }

    [Fact]
    public void HoverAndPressStatesFollowThePointer()
    {
        var a = UIFixture.ButtonAt(_canvas.transform, "a", 0, 0, 100, 100);
        // A released sample over the button gives hover without press, which shows that the two
        // states are tracked separately.
        _f.Mouse(50, 50, false);
        Assert.True(a.IsHovered);
        Assert.False(a.IsPressed);
        _f.Mouse(50, 50, true);
        Assert.True(a.IsPressed);
        _f.Mouse(500, 50, true); // dragged off: no longer pressed-looking
        Assert.False(a.IsPressed);
        Assert.False(a.IsHovered);
        _f.Mouse(500, 50, false);
    }

    [Fact]
    public void ToggleFlipsOnClickAndShowsItsGraphic()
    {
        var t = UIFactory.NewToggle(_canvas.transform, "t", false);
        t.rectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(120, 60));
        var check = UIFactory.NewIcon(t.transform, "check", "check");
        // The graphic is assigned after the toggle was created as off, so the assignment itself
        // must bring the graphic into line; no click has happened yet.
        t.graphic = check;
        Assert.False(check.enabled);
        var values = new List<bool>();
        t.onValueChanged.AddListener(values.Add);

        _f.Click(30, 30);
        _f.Click(30, 30);
        Assert.Equal(new[] { true, false }, values);

        // The graphic follows the new state, but the list still holds the two entries from the
        // clicks, so this route changes the value without calling listeners.
        t.SetIsOnWithoutNotify(true);
        Assert.True(check.enabled);
        Assert.Equal(2, values.Count);
    }

    [Fact]
    public void SliderPressSetsTheValueAndDragFollowsPastTheEnds()
    {
        // 420 wide, 20 tall: the knob centre travels from x 10 to x 410
        var s = UIFactory.NewSlider(_canvas.transform, "s", 0, 100, 0);
        s.rectTransform.Place(Vector2.Zero, new Vector2(100, 100), new Vector2(420, 20));
        var seen = new List<float>();
        s.onValueChanged.AddListener(seen.Add);

        // The rect starts at x 100, so the knob centre travels from 110 to 510. A press at 310 is
        // 200 of those 400 pixels, which is half of the range 0 to 100.
        _f.Mouse(310, 110, true);
        Assert.Equal(50f, s.value, 3);
        _f.Mouse(1500, 400, true); // far outside the rect: still dragging, clamped
        Assert.Equal(100f, s.value, 3);
        Assert.True(s.IsPressed);
        // Repeating the sample leaves the value at 100, and the final list would have a third
        // entry if the event fired for an unchanged value.
        _f.Mouse(1500, 400, true); // no change, no event
        _f.Mouse(1500, 400, false);
        // If the drag had outlived the release, x 200 would give (200 - 110) / 400, or 22.5.
        _f.Mouse(200, 110, false); // hovering does not drag
        Assert.Equal(100f, s.value);
        Assert.Equal(new[] { 50f, 100f }, seen);
    }

    /// <summary>
    /// Rounding applies with whole numbers on (3.4 gives 3, 3.6 gives 4), and values outside the
    /// range go to the nearer end. NaN ends at the minimum, and the range 2 to 8 shows that this is
    /// not simply zero.
    /// </summary>
    [Theory]
    [InlineData(0, 10, true, 3.4, 3)]
    [InlineData(0, 10, true, 3.6, 4)]
    [InlineData(0, 10, false, -5, 0)]
    [InlineData(0, 10, false, 12, 10)]
    [InlineData(2, 8, false, float.NaN, 2)]
    public void SliderValueIsClampedAndRounded(float min, float max, bool whole, float set, float expected)
    {
        var s = UIFactory.NewSlider(_canvas.transform, "s", min, max, min);
        s.wholeNumbers = whole;
        s.value = set;
        Assert.Equal(expected, s.value, 4);
    }

    [Theory]
    [InlineData(-0.5, 0)]
    [InlineData(0.25, 0.25)]
    [InlineData(1.5, 1)]
    [InlineData(float.NaN, 0)]
    public void FillAmountIsClamped(float set, float expected)
    {
        var img = UIFixture.Panel(_canvas.transform, "bar", 0, 0, 10, 10);
        img.type = ImageType.Filled;
        img.fillAmount = set;
        Assert.Equal(expected, img.fillAmount);
        Assert.Equal(expected, img.visibleFill);
        // Only the filled type shows the stored amount. A simple image with 0.25 stored still
        // reports a visible fill of 1.
        img.type = ImageType.Simple;
        Assert.Equal(1f, img.visibleFill);
    }

    /// <summary>
    /// Its Buy method is bound as a listener, so the delegate's target is a component that gets
    /// copied along with the button, and each copy keeps its own count.
    /// </summary>
    sealed class Shop : Behaviour
    {
        public int Bought;
        public void Buy() => Bought++;
    }

    [Fact]
    public void CopiedButtonCallsTheCopiedListener()
    {
        var row = UIFixture.ButtonAt(_canvas.transform, "row", 0, 0, 100, 100);
        var shop = row.gameObject.AddComponent<Shop>();
        row.onClick.AddListener(shop.Buy);

        var copy = EngineObject.Instantiate(row.gameObject, _canvas.transform);
        // The copy moves to x 500 to 600, so the click at 550 can reach only the copy and not the
        // row it came from.
        copy.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(500, 0);
        // The copied object must end up with one RectTransform, not a copied one beside one made
        // with the object.
        Assert.Single(copy.GetComponents<RectTransform>());

        _f.Click(550, 50);
        // Zero here together with one on the copy proves that the listener was redirected to the
        // copied Shop; a delegate copied as it stood would have raised the first count.
        Assert.Equal(0, shop.Bought);
        Assert.Equal(1, copy.GetComponent<Shop>()!.Bought);
    }
}
