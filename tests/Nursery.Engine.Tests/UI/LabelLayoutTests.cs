/*
 * Checks how a label's text is broken into lines, sized and given a direction, and when a finished
 * layout may be reused. A fake text drawer with fixed character widths takes the place of real
 * fonts, so the expected sizes can be worked out by hand. Each test changes the one shared label,
 * builds a layout through Layout(), and reads the result or asks IsFor whether it still matches.
 */
using System.Numerics;
using Nursery.Engine.UI;
using Nursery.Platform.UI;
using RlColor = Raylib_cs.Color;

namespace Nursery.Engine.Tests.UI;

public class LabelLayoutTests
{
    /// <summary>Every character half as wide as the size is tall.</summary>
    sealed class MonoDrawer : ITextDrawer
    {
        /// <summary>
        /// Settable so that a test can pretend the drawer's measurements have changed, which must
        /// make layouts built earlier invalid.
        /// </summary>
        public int Version { get; set; }
        public Vector2 Measure(string visualText, float size) => new(visualText.Length * size * 0.5f, size);
        public float LineHeight(float size) => size * 1.2f;
        public void Draw(string visualText, Vector2 topLeft, float size, RlColor color) { }
    }

    readonly UIFixture _f = new();
    readonly MonoDrawer _drawer = new();
    readonly UILabel _label;

    public LabelLayoutTests()
    {
        var c = _f.Canvas();
        _label = UIFactory.NewLabel(c.transform, "l", "", 20, Color.white);
    }

    /// <summary>
    /// Makes a new layout on each call, so nothing is reused by accident. The rect starts at the
    /// origin, and IsFor must be given the same values to match.
    /// </summary>
    LabelLayout Layout(float width, float height)
    {
        var layout = new LabelLayout();
        layout.Build(_label, 1f, new UIRect(0, 0, width, height), _drawer);
        return layout;
    }

    /// <summary>
    /// At size 20 a character takes 10 pixels. "aaa bbb" needs 70 and fits in 75, but adding " ccc"
    /// needs 110 and wraps. Three characters in a width of 30 show that an exact fit is allowed.
    /// </summary>
    [Theory]
    [InlineData("aaa bbb ccc", 75, new[] { "aaa bbb", "ccc" })] // 10 px a character
    [InlineData("aaa bbb ccc", 200, new[] { "aaa bbb ccc" })]
    [InlineData("abcdefghij", 40, new[] { "abcd", "efgh", "ij" })] // a word wider than the rect breaks anywhere
    [InlineData("日子日子日子", 30, new[] { "日子日", "子日子" })]     // no spaces, as in Chinese
    [InlineData("one\ntwo", 200, new[] { "one", "two" })]
    public void WrapsWithinTheWidth(string text, float width, string[] lines)
    {
        _label.text = text;
        _label.wordWrap = true;
        Assert.Equal(lines, Layout(width, 500).Lines);
    }

    [Fact]
    public void AutoSizePicksTheLargestSizeThatFits()
    {
        _label.text = "abcdefghij"; // 10 characters: width 5 × size
        _label.autoSize = true;
        _label.minFontSize = 10;
        _label.maxFontSize = 60;
        Assert.Equal(40f, Layout(200, 100).PixelSize); // 5 × 40 = 200
        // At 30 the text is only 150 wide, so height decides. The fit uses the measured height,
        // 30; the line height would be 36 and would not fit.
        Assert.Equal(30f, Layout(500, 30).PixelSize);  // the height binds
        // Size 10 needs a width of 50, so the text overflows the rect instead of shrinking
        // further.
        Assert.Equal(10f, Layout(5, 5).PixelSize);     // never below the minimum
    }

    [Fact]
    public void RightToLeftTextIsDetectedOrForced()
    {
        // Without the flag the direction comes from the characters; setting the flag overrides
        // what "hello" would give.
        _label.text = "שלום";
        Assert.True(Layout(500, 100).RightToLeft);
        _label.text = "hello";
        Assert.False(Layout(500, 100).RightToLeft);
        _label.rightToLeft = true;
        Assert.True(Layout(500, 100).RightToLeft);
    }

    [Fact]
    public void CachedLayoutIsRedoneWhenItsInputsChange()
    {
        _label.text = "hello";
        var rect = new UIRect(0, 0, 300, 50);
        var layout = Layout(300, 50);
        Assert.True(layout.IsFor(_label, 1f, rect, _drawer));
        Assert.True(layout.IsFor(_label, 1f, new UIRect(0, 0, 10, 10), _drawer)); // plain labels ignore the rect

        Assert.False(layout.IsFor(_label, 2f, rect, _drawer));
        _drawer.Version++;
        Assert.False(layout.IsFor(_label, 1f, rect, _drawer));
        // Rebuilding takes in the new drawer version, so the next mismatch can come only from the
        // text. The same is done again before word wrap is tested.
        layout = Layout(300, 50);
        _label.text = "hello!";
        Assert.False(layout.IsFor(_label, 1f, rect, _drawer));
        _label.text = "hello";
        layout = Layout(300, 50);
        _label.wordWrap = true;
        Assert.False(layout.IsFor(_label, 1f, rect, _drawer));
    }
}
