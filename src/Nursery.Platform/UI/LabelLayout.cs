/*
 * Keeps the measured lines of one label and tells when they must be made again. The caller asks
 * IsFor with the current inputs and calls Build when it answers false; Build records those inputs,
 * picks a size and lets Fill rewrite the lines, widths and metrics together. Text is broken in
 * logical order, and TextShaper turns each piece to visual order for measuring or storing. The
 * lists are reused, so their content is only good until the next Build.
 */
using Nursery.Engine.UI;
using Nursery.Platform.Text;

namespace Nursery.Platform.UI;

/// <summary>
/// A label broken into visual-order lines at a chosen pixel size, remembered until the text,
/// the size or the rect changes (so drawing a steady label allocates nothing).
/// </summary>
internal sealed class LabelLayout
{
    public readonly List<string> Lines = new();
    /// <summary>
    /// Widths[i] belongs to Lines[i]; AddLine grows both lists and Fill clears both.
    /// </summary>
    public readonly List<float> Widths = new();
    public float PixelSize;
    public float LineHeight;
    public bool RightToLeft;

    // what the layout was made from
    string? _text;
    float _baseSize, _minSize, _maxSize, _width, _height, _spacing;
    bool _wrap, _auto, _forceRtl;
    ITextDrawer? _drawer;
    int _drawerVersion;

    /// <summary>
    /// Text is compared by reference, which is cheap, but an equal string in a new object causes a
    /// rebuild. The rect's size counts only with wrapping or auto size, and its position is not
    /// compared.
    /// </summary>
    public bool IsFor(UILabel l, float scale, UIRect rect, ITextDrawer drawer) =>
        ReferenceEquals(_text, l.text) && _baseSize == l.fontSize * scale && _wrap == l.wordWrap && _auto == l.autoSize
        && _forceRtl == l.rightToLeft && _spacing == l.lineSpacing && ReferenceEquals(_drawer, drawer) && _drawerVersion == drawer.Version
        && (!_auto || (_minSize == l.minFontSize * scale && _maxSize == l.maxFontSize * scale))
        && (!(_wrap || _auto) || (_width == rect.width && _height == rect.height));

    public void Build(UILabel l, float scale, UIRect rect, ITextDrawer drawer)
    {
        _text = l.text;
        _baseSize = l.fontSize * scale;
        _minSize = l.minFontSize * scale;
        _maxSize = l.maxFontSize * scale;
        _width = rect.width;
        _height = rect.height;
        _wrap = l.wordWrap;
        _auto = l.autoSize;
        _forceRtl = l.rightToLeft;
        _spacing = l.lineSpacing;
        _drawer = drawer;
        _drawerVersion = drawer.Version;

        float size = _baseSize;
        if (_auto) size = BestFit(drawer);
        // Needed after BestFit too, because its last trial may have been a size that did not fit.
        Fill(drawer, size);
    }

    /// <summary>The largest whole pixel size between the bounds whose lines fit the rect.</summary>
    float BestFit(ITextDrawer drawer)
    {
        int lo = Math.Max(1, (int)MathF.Floor(MathF.Min(_minSize, _maxSize)));
        int hi = Math.Max(lo, (int)MathF.Floor(MathF.Max(_minSize, _maxSize)));
        while (lo < hi)
        {
            // Rounding up keeps the search moving: for 12 and 13 it tries 13, while rounding down
            // would try 12 and set lo to 12 for ever. If nothing fits, the lower bound is
            // returned.
            int mid = (lo + hi + 1) / 2;
            Fill(drawer, mid);
            if (Fits()) lo = mid;
            else hi = mid - 1;
        }
        return lo;
    }

    bool Fits()
    {
        // Three lines at size 20 with line height 23 need 20 + 2 * 23 = 66 pixels.
        float total = Lines.Count == 0 ? 0f : PixelSize + (Lines.Count - 1) * LineHeight;
        if (total > _height + 0.5f) return false;
        foreach (float w in Widths)
            if (w > _width + 0.5f) return false;
        return true;
    }

    void Fill(ITextDrawer drawer, float size)
    {
        Lines.Clear();
        Widths.Clear();
        PixelSize = size;
        LineHeight = drawer.LineHeight(size) * _spacing;
        bool rtl = _forceRtl;
        // Split gives at least one piece, so an empty text or a blank line still makes a line.
        foreach (var paragraph in _text!.Split('\n'))
        {
            if (_wrap) Wrap(paragraph, drawer, size, ref rtl);
            else AddLine(paragraph, drawer, size, ref rtl);
        }
        RightToLeft = rtl;
    }

    void AddLine(string logical, ITextDrawer drawer, float size, ref bool rtl)
    {
        string visual = TextShaper.ToVisual(logical, out bool lineRtl);
        // One right-to-left line marks the whole label.
        rtl |= lineRtl;
        Lines.Add(visual);
        Widths.Add(drawer.Measure(visual, size).X);
    }

    float Width(string logical, ITextDrawer drawer, float size) =>
        drawer.Measure(TextShaper.ToVisual(logical, out _), size).X;

    /// <summary>Greedy breaks at spaces; a word wider than the rect breaks between characters (as CJK text needs).</summary>
    void Wrap(string paragraph, ITextDrawer drawer, float size, ref bool rtl)
    {
        string current = "";
        foreach (var word in paragraph.Split(' '))
        {
            string candidate = current.Length == 0 ? word : current + " " + word;
            if (Width(candidate, drawer, size) <= _width || candidate.Length == 0)
            {
                current = candidate;
                continue;
            }
            if (current.Length > 0) AddLine(current, drawer, size, ref rtl);
            current = word;
            while (current.Length > 1 && Width(current, drawer, size) > _width)
            {
                // Starting at one character makes each pass shorten the word, so the loop ends
                // even in a rect narrower than a glyph.
                int fit = 1;
                while (fit < current.Length && Width(current[..(fit + 1)], drawer, size) <= _width) fit++;
                // Takes the second half of a surrogate pair along, since a cut between the halves
                // would leave two broken characters.
                if (fit < current.Length && char.IsHighSurrogate(current[fit - 1])) fit++;
                AddLine(current[..fit], drawer, size, ref rtl);
                current = current[fit..];
            }
        }
        AddLine(current, drawer, size, ref rtl);
    }
}
