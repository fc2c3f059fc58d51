/*
 * Classifies a codepoint by itself, with no regard to its neighbours; BidiReorder then adjusts the
 * classes by context. Of tries ASCII first, then the right-to-left blocks, then single exceptions
 * and small ranges, and leaves the rest to the Unicode general category. BidiReorder.Line
 * classifies the whole line up front, and AssignLevels asks again to find trailing spaces, so the
 * answer must depend on the codepoint alone.
 */
using System.Globalization;

namespace Nursery.Platform.Text;

/// <summary>Direction class of a codepoint, from block ranges and the general category.</summary>
internal static class BidiTypes
{
    public static BidiType Of(int cp)
    {
        if (cp < 0x80) return Ascii(cp);
        if (cp >= 0x0590 && cp <= 0x05FF) return Hebrew(cp);
        if (cp >= 0x0600 && cp <= 0x06FF) return Arabic(cp);
        // Whatever is not a mark here counts as AL, so European digits after it become AN in
        // ResolveWeak.
        if (cp >= 0x0700 && cp <= 0x08FF) return IsMark(cp) ? BidiType.NSM : BidiType.AL;
        if (cp >= 0xFB1D && cp <= 0xFB4F) return cp == 0xFB1E ? BidiType.NSM : BidiType.R;
        if (cp >= 0xFB50 && cp <= 0xFDFF) return BidiType.AL;
        // Stops before 0xFEFF, which has category Format and so ends up as NSM through ByCategory.
        if (cp >= 0xFE70 && cp <= 0xFEFE) return BidiType.AL;
        switch (cp)
        {
            // These cases must come before ByCategory, which would answer differently: the
            // no-break space 0x00A0 would be WS and no longer join the digits in "1 000" into one
            // number.
            case 0x00A0: case 0x202F: case 0x2044: return BidiType.CS;
            case 0x00B2: case 0x00B3: case 0x00B9: return BidiType.EN;
            case 0x00A2: case 0x00A3: case 0x00A4: case 0x00A5: case 0x00B0: case 0x00B1:
            case 0x2030: case 0x2031: case 0x2212: return BidiType.ET;
            // The two direction marks are invisible but strong; as plain Format characters they
            // would only copy their neighbour's class.
            case 0x200E: return BidiType.L;
            case 0x200F: return BidiType.R;
        }
        if (cp >= 0x2070 && cp <= 0x2079) return BidiType.EN;
        if (cp >= 0x2080 && cp <= 0x2089) return BidiType.EN;
        if (cp >= 0x20A0 && cp <= 0x20CF) return BidiType.ET;
        // Fullwidth digits are DecimalDigitNumber, so ByCategory would make them L.
        if (cp >= 0xFF10 && cp <= 0xFF19) return BidiType.EN;
        if (cp == 0x3000 || (cp >= 0x2000 && cp <= 0x200A)) return BidiType.WS;
        return ByCategory(cp);
    }

    /// <summary>True for the classes that make a text read right to left.</summary>
    public static bool IsStrongRtl(BidiType t) => t == BidiType.R || t == BidiType.AL;

    /// <summary>Cheap pre-check: could this codepoint make a text need reordering?</summary>
    public static bool IsRtlCodepoint(int cp) =>
        (cp >= 0x0590 && cp <= 0x08FF) || (cp >= 0xFB1D && cp <= 0xFDFF) || (cp >= 0xFE70 && cp <= 0xFEFE) || cp == 0x200F;

    static BidiType Ascii(int cp)
    {
        if (cp >= '0' && cp <= '9') return BidiType.EN;
        // Setting bit 0x20 folds capitals onto small letters: 'A' 0x41 becomes 0x61, while '@'
        // becomes 0x60 and '[' becomes 0x7B, both just outside the range.
        if ((cp | 0x20) >= 'a' && (cp | 0x20) <= 'z') return BidiType.L;
        return cp switch
        {
            ' ' or '\t' => BidiType.WS,
            '+' or '-' => BidiType.ES,
            '#' or '$' or '%' => BidiType.ET,
            ',' or '.' or '/' or ':' => BidiType.CS,
            _ => BidiType.ON,
        };
    }

    static BidiType Hebrew(int cp)
    {
        // The first test also catches 0x0590, which is no mark, so the return sorts it out as R.
        if (cp <= 0x05BD || cp == 0x05BF || cp == 0x05C1 || cp == 0x05C2 || cp == 0x05C4 || cp == 0x05C5 || cp == 0x05C7)
            return cp == 0x0590 ? BidiType.R : BidiType.NSM;
        return BidiType.R;
    }

    static BidiType Arabic(int cp)
    {
        if (cp >= 0x0660 && cp <= 0x0669) return BidiType.AN;
        // Tested before the AL fallback; as AN, a decimal separator 0x066B keeps the digits around
        // it in one run.
        if (cp == 0x066B || cp == 0x066C || (cp >= 0x0600 && cp <= 0x0605) || cp == 0x06DD) return BidiType.AN;
        // These start as EN and turn into AN only when the last strong character is AL.
        if (cp >= 0x06F0 && cp <= 0x06F9) return BidiType.EN;
        if (cp == 0x060C) return BidiType.CS;
        if (cp == 0x066A) return BidiType.ET;
        if (IsMark(cp)) return BidiType.NSM;
        return BidiType.AL;
    }

    static bool IsMark(int cp)
    {
        var cat = CharUnicodeInfo.GetUnicodeCategory(cp);
        return cat == UnicodeCategory.NonSpacingMark || cat == UnicodeCategory.EnclosingMark;
    }

    static BidiType ByCategory(int cp)
    {
        switch (CharUnicodeInfo.GetUnicodeCategory(cp))
        {
            case UnicodeCategory.UppercaseLetter:
            case UnicodeCategory.LowercaseLetter:
            case UnicodeCategory.TitlecaseLetter:
            case UnicodeCategory.ModifierLetter:
            case UnicodeCategory.OtherLetter:
            case UnicodeCategory.SpacingCombiningMark:
            case UnicodeCategory.LetterNumber:
            case UnicodeCategory.DecimalDigitNumber: // Thai and other native digits read left to right
                return BidiType.L;
            case UnicodeCategory.NonSpacingMark:
            case UnicodeCategory.EnclosingMark:
            // Invisible controls take the preceding class, so they don't split a run.
            case UnicodeCategory.Format:
                return BidiType.NSM;
            case UnicodeCategory.SpaceSeparator:
                return BidiType.WS;
            default:
                return BidiType.ON;
        }
    }
}
