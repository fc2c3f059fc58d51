namespace Nursery.Platform.Text;

/// <summary>
/// Puts one line of codepoints into visual (left-to-right drawing) order. A trimmed
/// bidi algorithm for UI strings: one paragraph direction, no explicit embeddings,
/// weak-type rules for numbers, neutrals resolved from their neighbours, runs
/// reversed by level and brackets mirrored where they read right to left.
/// </summary>
/// <remarks>Works in caller-owned buffers so a new string costs only its result.</remarks>
internal static class BidiReorder
{
    /// <summary>Reorders <paramref name="cps"/>[start, end) in place.</summary>
    /// <param name="types">scratch, at least as long as the line</param>
    /// <param name="levels">scratch, at least as long as the line</param>
    public static void Line(int[] cps, int start, int end, bool rtl, BidiType[] types, byte[] levels)
    {
        int n = end - start;
        if (n <= 0) return;
        BidiType sos = rtl ? BidiType.R : BidiType.L;
        for (int i = 0; i < n; i++) types[i] = BidiTypes.Of(cps[start + i]);

        ResolveWeak(types, n, sos);
        ResolveNeutrals(types, n, sos);
        AssignLevels(cps, start, types, levels, n, rtl);
        ReverseByLevels(cps, start, levels, n);
        for (int i = 0; i < n; i++)
            if ((levels[i] & 1) == 1) cps[start + i] = Mirror(cps[start + i]);
    }

    static void ResolveWeak(BidiType[] t, int n, BidiType sos)
    {
        // marks take the class of what they sit on
        BidiType prev = sos;
        for (int i = 0; i < n; i++)
        {
            if (t[i] == BidiType.NSM) t[i] = prev == BidiType.WS ? BidiType.ON : prev;
            prev = t[i];
        }
        // digits after Arabic letters are Arabic numbers; Arabic letters then count as R
        BidiType strong = sos;
        for (int i = 0; i < n; i++)
        {
            if (t[i] == BidiType.L || t[i] == BidiType.R || t[i] == BidiType.AL) strong = t[i];
            else if (t[i] == BidiType.EN && strong == BidiType.AL) t[i] = BidiType.AN;
        }
        for (int i = 0; i < n; i++) if (t[i] == BidiType.AL) t[i] = BidiType.R;
        // one separator between two numbers of a kind joins them: 1,5 / 3.14 / 2-3
        for (int i = 1; i + 1 < n; i++)
        {
            if (t[i - 1] == BidiType.EN && t[i + 1] == BidiType.EN && (t[i] == BidiType.ES || t[i] == BidiType.CS)) t[i] = BidiType.EN;
            else if (t[i - 1] == BidiType.AN && t[i + 1] == BidiType.AN && t[i] == BidiType.CS) t[i] = BidiType.AN;
        }
        // currency and percent signs stick to the number they touch
        for (int i = 0; i < n; i++)
        {
            if (t[i] != BidiType.ET) continue;
            int j = i;
            while (j < n && t[j] == BidiType.ET) j++;
            bool touches = (i > 0 && t[i - 1] == BidiType.EN) || (j < n && t[j] == BidiType.EN);
            if (touches) for (int k = i; k < j; k++) t[k] = BidiType.EN;
            i = j - 1;
        }
        for (int i = 0; i < n; i++)
            if (t[i] == BidiType.ES || t[i] == BidiType.ET || t[i] == BidiType.CS) t[i] = BidiType.ON;
        // European digits in left-to-right context are plain left-to-right text
        strong = sos;
        for (int i = 0; i < n; i++)
        {
            if (t[i] == BidiType.L || t[i] == BidiType.R) strong = t[i];
            else if (t[i] == BidiType.EN && strong == BidiType.L) t[i] = BidiType.L;
        }
    }

    static void ResolveNeutrals(BidiType[] t, int n, BidiType sos)
    {
        for (int i = 0; i < n; i++)
        {
            if (!IsNeutral(t[i])) continue;
            int j = i;
            while (j < n && IsNeutral(t[j])) j++;
            BidiType before = i == 0 ? sos : AsStrong(t[i - 1]);
            BidiType after = j == n ? sos : AsStrong(t[j]);
            BidiType resolved = before == after ? before : sos;
            for (int k = i; k < j; k++) t[k] = resolved;
            i = j - 1;
        }
    }

    static void AssignLevels(int[] cps, int start, BidiType[] t, byte[] levels, int n, bool rtl)
    {
        for (int i = 0; i < n; i++)
        {
            levels[i] = (rtl, t[i]) switch
            {
                (false, BidiType.L) => 0,
                (false, BidiType.R) => 1,
                (false, _) => 2,
                (true, BidiType.R) => 1,
                (true, _) => 2,
            };
        }
        // trailing spaces go back to the paragraph's level so they stay at the line's end
        byte baseLevel = (byte)(rtl ? 1 : 0);
        for (int i = n - 1; i >= 0 && BidiTypes.Of(cps[start + i]) == BidiType.WS; i--) levels[i] = baseLevel;
    }

    static void ReverseByLevels(int[] cps, int start, byte[] levels, int n)
    {
        byte highest = 0, lowestOdd = byte.MaxValue;
        for (int i = 0; i < n; i++)
        {
            if (levels[i] > highest) highest = levels[i];
            if ((levels[i] & 1) == 1 && levels[i] < lowestOdd) lowestOdd = levels[i];
        }
        if (lowestOdd == byte.MaxValue) lowestOdd = highest > 0 ? (byte)1 : (byte)0;
        for (int level = highest; level >= lowestOdd && level > 0; level--)
        {
            for (int i = 0; i < n; i++)
            {
                if (levels[i] < level) continue;
                int j = i;
                while (j < n && levels[j] >= level) j++;
                Array.Reverse(cps, start + i, j - i);
                Array.Reverse(levels, i, j - i);
                i = j - 1;
            }
        }
    }

    static bool IsNeutral(BidiType t) => t == BidiType.WS || t == BidiType.ON;

    // numbers read as right-to-left when deciding what surrounds a neutral
    static BidiType AsStrong(BidiType t) => t == BidiType.L ? BidiType.L : BidiType.R;

    /// <summary>The mirrored glyph of a bracket drawn inside right-to-left text.</summary>
    public static int Mirror(int cp) => cp switch
    {
        '(' => ')', ')' => '(',
        '[' => ']', ']' => '[',
        '{' => '}', '}' => '{',
        '<' => '>', '>' => '<',
        0x00AB => 0x00BB, 0x00BB => 0x00AB, // « »
        0x2039 => 0x203A, 0x203A => 0x2039, // ‹ ›
        0x2264 => 0x2265, 0x2265 => 0x2264, // ≤ ≥
        0x300C => 0x300D, 0x300D => 0x300C, // 「 」
        0xFF08 => 0xFF09, 0xFF09 => 0xFF08, // （ ）
        _ => cp,
    };
}
