using System.Text;

namespace Nursery.Platform.Text;

/// <summary>
/// Turns a text as stored (logical order) into the text to draw glyph by glyph from left
/// to right: Arabic letters joined into their presentation forms, right-to-left runs
/// reversed with numbers and Latin words inside them kept left to right, brackets
/// mirrored in right-to-left runs. Lines (split at '\n') are ordered one by one.
/// </summary>
/// <remarks>
/// Labels are drawn every frame, so results are cached by the logical string and a text
/// without Hebrew or Arabic is handed back as it is, without a look-up or an allocation.
/// Safe to call from several threads (tests run in parallel); the game calls it from the
/// main thread only.
/// </remarks>
public static class TextShaper
{
    const int CacheLimit = 1024;

    static readonly object Gate = new();
    static readonly Dictionary<string, (string Visual, bool Rtl)> Cache = new(StringComparer.Ordinal);
    static readonly StringBuilder Builder = new();
    static int[] _logical = new int[64];
    static int[] _shaped = new int[64];
    static BidiType[] _types = new BidiType[64];
    static byte[] _levels = new byte[64];

    /// <summary>
    /// The visual string to draw for <paramref name="logical"/>. Called by the label renderer
    /// each frame; <paramref name="isRightToLeft"/> says the text reads right to left (its first
    /// letter is Hebrew or Arabic), so the renderer can align it to the right.
    /// </summary>
    public static string ToVisual(string logical, out bool isRightToLeft)
    {
        if (string.IsNullOrEmpty(logical) || !HasRtlCodepoint(logical))
        {
            isRightToLeft = false;
            return logical ?? string.Empty;
        }
        lock (Gate)
        {
            if (Cache.TryGetValue(logical, out var hit))
            {
                isRightToLeft = hit.Rtl;
                return hit.Visual;
            }
            isRightToLeft = FirstStrongIsRtl(logical);
            string visual = Convert(logical, isRightToLeft);
            if (Cache.Count >= CacheLimit) Cache.Clear();
            Cache[logical] = (visual, isRightToLeft);
            return visual;
        }
    }

    /// <summary>True when the first letter of <paramref name="s"/> that has a direction is Hebrew or Arabic.</summary>
    public static bool IsRightToLeft(string s) => !string.IsNullOrEmpty(s) && HasRtlCodepoint(s) && FirstStrongIsRtl(s);

    /// <summary>
    /// Adds <paramref name="cp"/> and every codepoint a shaped text holding it may draw
    /// instead (joined Arabic forms, lam-alef ligatures, mirrored brackets). The font set
    /// bakes these so a shaped label never misses a glyph.
    /// </summary>
    internal static void AddDrawnVariants(int cp, ISet<int> into)
    {
        into.Add(cp);
        ArabicShaping.AddDrawnForms(cp, into);
        int mirrored = BidiReorder.Mirror(cp);
        if (mirrored != cp) into.Add(mirrored);
    }

    static bool HasRtlCodepoint(string s)
    {
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            if (c >= 0x0590 && BidiTypes.IsRtlCodepoint(c)) return true;
        }
        return false;
    }

    static bool FirstStrongIsRtl(string s)
    {
        for (int i = 0; i < s.Length;)
        {
            var t = BidiTypes.Of(Utf16.Next(s, ref i));
            if (t == BidiType.L) return false;
            if (BidiTypes.IsStrongRtl(t)) return true;
        }
        return false;
    }

    static string Convert(string logical, bool rtl)
    {
        int count = Decode(logical);
        int[] cps = _logical;
        if (ArabicShaping.NeedsShaping(_logical, count))
        {
            count = ArabicShaping.Shape(_logical, count, _shaped);
            cps = _shaped;
        }
        int lineStart = 0;
        for (int i = 0; i <= count; i++)
        {
            if (i < count && cps[i] != '\n') continue;
            BidiReorder.Line(cps, lineStart, i, rtl, _types, _levels);
            lineStart = i + 1;
        }
        Builder.Clear();
        for (int i = 0; i < count; i++) Utf16.Append(Builder, cps[i]);
        return Builder.ToString();
    }

    static int Decode(string s)
    {
        if (_logical.Length < s.Length)
        {
            int size = Math.Max(s.Length, _logical.Length * 2);
            _logical = new int[size];
            _shaped = new int[size];
            _types = new BidiType[size];
            _levels = new byte[size];
        }
        int n = 0;
        for (int i = 0; i < s.Length;) _logical[n++] = Utf16.Next(s, ref i);
        return n;
    }
}
