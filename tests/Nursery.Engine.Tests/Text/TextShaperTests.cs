/*
 * Checks TextShaper, which turns text from logical order into the order in which glyphs are drawn
 * from left to right. Hebrew cases cover reordering with numbers, Latin words, brackets and line
 * breaks, and Arabic cases add the choice of joined letter forms. Expected Arabic is written as
 * code points in visual order, so the last letter of a word comes first. The remaining tests cover
 * the reported direction and the reuse of cached results.
 */
using Nursery.Platform.Text;

namespace Nursery.Engine.Tests.Text;

public class TextShaperTests
{
    /// <summary>
    /// Builds a string from code points, which keeps Arabic presentation forms readable and free of
    /// editor reordering.
    /// </summary>
    static string Cps(params int[] codepoints) => string.Concat(codepoints.Select(char.ConvertFromUtf32));

    [Theory]
    [InlineData("Nursery")]
    [InlineData("Level 3 (max)")]
    [InlineData("新床位 123")]
    [InlineData("Привет, Γειά!")]
    [InlineData("ระดับ 5")]
    public void LeftToRightTextIsHandedBackAsItIs(string text)
    {
        string visual = TextShaper.ToVisual(text, out bool rtl);

        // The same instance must come back, so plain left-to-right text costs no new string.
        Assert.Same(text, visual);
        Assert.False(rtl);
    }

    [Theory]
    [InlineData("שלב 2 !", "! 2 בלש")]
    [InlineData("שלב 12", "12 בלש")]
    [InlineData("שלב 3.5", "3.5 בלש")]
    [InlineData("מחיר $5", "$5 ריחמ")]
    [InlineData("(שלב 2)", "(2 בלש)")]
    [InlineData("שלום Nursery 123 עולם", "םלוע Nursery 123 םולש")]
    [InlineData("Level שלב 2", "Level 2 בלש")]
    [InlineData("שלום\nעולם", "םולש\nםלוע")]
    [InlineData("😀 שלום", "םולש 😀")]
    public void HebrewReadsRightToLeftWithNumbersAndLatinKept(string logical, string expected)
    {
        // Digits keep their own order, so "12" does not become "21". Brackets are mirrored as well
        // as moved, so a phrase in brackets still opens on the left.
        Assert.Equal(expected, TextShaper.ToVisual(logical, out _));
    }

    [Fact]
    public void LongTextIsReorderedWhole()
    {
        // 40 words of 4 letters and 39 spaces make 199 characters. With no digits, marks or
        // brackets among them, the expected result is a plain reversal.
        string logical = string.Join(' ', Enumerable.Repeat("שלום", 40));

        string visual = TextShaper.ToVisual(logical, out _);

        Assert.Equal(new string(logical.Reverse().ToArray()), visual);
    }

    [Fact]
    public void ArabicWordIsJoinedAndReversed()
    {
        // meem initial, reh final, hah initial (reh does not join forward), beh medial, alef final
        string visual = TextShaper.ToVisual("مرحبا", out bool rtl);

        Assert.True(rtl);
        Assert.Equal(Cps(0xFE8E, 0xFE92, 0xFEA3, 0xFEAE, 0xFEE3), visual);
    }

    [Theory]
    [InlineData("لا", new[] { 0xFEFB })]
    [InlineData("سلام", new[] { 0xFEE1, 0xFEFC, 0xFEB3 })]
    [InlineData("السلام", new[] { 0xFEE1, 0xFEFC, 0xFEB4, 0xFEDF, 0xFE8D })]
    [InlineData("لأ", new[] { 0xFEF7 })]
    [InlineData("ء", new[] { 0xFE80 })]
    public void LamAlefBecomesOneLigature(string logical, int[] expected)
    {
        // Lam and alef merge into one glyph, so the four letters of the second case give three.
        // The ligature is 0xFEFB when it stands alone and 0xFEFC when the letter before joins it.
        Assert.Equal(Cps(expected), TextShaper.ToVisual(logical, out _));
    }

    [Fact]
    public void MarksDoNotBreakTheJoin()
    {
        // beh with fatha, then teh: the mark is skipped when choosing the join
        string visual = TextShaper.ToVisual("بَت", out _);

        // Beh still takes its initial form and teh its final one, and the fatha (0x064E) stays
        // between them after the reversal.
        Assert.Equal(Cps(0xFE96, 0x064E, 0xFE91), visual);
    }

    [Fact]
    public void ArabicWithNumberAndLatin()
    {
        string level = TextShaper.ToVisual("المستوى 3", out bool rtl);
        string named = TextShaper.ToVisual("مرحبا Nursery", out _);

        Assert.True(rtl);
        Assert.Equal("3 " + Cps(0xFEEF, 0xFEEE, 0xFE98, 0xFEB4, 0xFEE4, 0xFEDF, 0xFE8D), level);
        Assert.Equal("Nursery " + Cps(0xFE8E, 0xFE92, 0xFEA3, 0xFEAE, 0xFEE3), named);
    }

    [Fact]
    public void RepeatedTextComesFromTheCache()
    {
        string logical = "ביי " + 42;

        string first = TextShaper.ToVisual(logical, out _);
        // A new string with equal content, so the cache has to match by text and not by reference.
        string again = TextShaper.ToVisual(new string(logical.AsSpan()), out _);

        Assert.Same(first, again);
    }

    [Theory]
    [InlineData("שלב Level", true)]
    [InlineData("123 مرحبا", true)]
    [InlineData("Level שלב", false)]
    [InlineData("123 !", false)]
    [InlineData("", false)]
    public void DirectionComesFromTheFirstLetter(string text, bool expected)
    {
        // Digits and spaces are passed over until a letter decides; text with no letters counts as
        // left to right. ToVisual must report the same answer as IsRightToLeft.
        Assert.Equal(expected, TextShaper.IsRightToLeft(text));
        TextShaper.ToVisual(text, out bool rtl);
        Assert.Equal(expected, rtl);
    }
}
