using System.Globalization;

namespace Nursery.Platform.Text;

/// <summary>
/// Replaces Arabic letters by their joined presentation forms (isolated, final, initial,
/// medial) and lam followed by alef by its ligature, following the Unicode joining
/// types. Our fonts are drawn glyph by glyph without a shaping engine, so the joined
/// shapes have to be chosen here.
/// </summary>
internal static class ArabicShaping
{
    // base letter, isolated, final, initial, medial; 0 where the letter has no such form
    static readonly int[] FormTable =
    {
        0x0621, 0xFE80, 0, 0, 0,            // hamza
        0x0622, 0xFE81, 0xFE82, 0, 0,       // alef with madda above
        0x0623, 0xFE83, 0xFE84, 0, 0,       // alef with hamza above
        0x0624, 0xFE85, 0xFE86, 0, 0,       // waw with hamza above
        0x0625, 0xFE87, 0xFE88, 0, 0,       // alef with hamza below
        0x0626, 0xFE89, 0xFE8A, 0xFE8B, 0xFE8C, // yeh with hamza above
        0x0627, 0xFE8D, 0xFE8E, 0, 0,       // alef
        0x0628, 0xFE8F, 0xFE90, 0xFE91, 0xFE92, // beh
        0x0629, 0xFE93, 0xFE94, 0, 0,       // teh marbuta
        0x062A, 0xFE95, 0xFE96, 0xFE97, 0xFE98, // teh
        0x062B, 0xFE99, 0xFE9A, 0xFE9B, 0xFE9C, // theh
        0x062C, 0xFE9D, 0xFE9E, 0xFE9F, 0xFEA0, // jeem
        0x062D, 0xFEA1, 0xFEA2, 0xFEA3, 0xFEA4, // hah
        0x062E, 0xFEA5, 0xFEA6, 0xFEA7, 0xFEA8, // khah
        0x062F, 0xFEA9, 0xFEAA, 0, 0,       // dal
        0x0630, 0xFEAB, 0xFEAC, 0, 0,       // thal
        0x0631, 0xFEAD, 0xFEAE, 0, 0,       // reh
        0x0632, 0xFEAF, 0xFEB0, 0, 0,       // zain
        0x0633, 0xFEB1, 0xFEB2, 0xFEB3, 0xFEB4, // seen
        0x0634, 0xFEB5, 0xFEB6, 0xFEB7, 0xFEB8, // sheen
        0x0635, 0xFEB9, 0xFEBA, 0xFEBB, 0xFEBC, // sad
        0x0636, 0xFEBD, 0xFEBE, 0xFEBF, 0xFEC0, // dad
        0x0637, 0xFEC1, 0xFEC2, 0xFEC3, 0xFEC4, // tah
        0x0638, 0xFEC5, 0xFEC6, 0xFEC7, 0xFEC8, // zah
        0x0639, 0xFEC9, 0xFECA, 0xFECB, 0xFECC, // ain
        0x063A, 0xFECD, 0xFECE, 0xFECF, 0xFED0, // ghain
        0x0641, 0xFED1, 0xFED2, 0xFED3, 0xFED4, // feh
        0x0642, 0xFED5, 0xFED6, 0xFED7, 0xFED8, // qaf
        0x0643, 0xFED9, 0xFEDA, 0xFEDB, 0xFEDC, // kaf
        0x0644, 0xFEDD, 0xFEDE, 0xFEDF, 0xFEE0, // lam
        0x0645, 0xFEE1, 0xFEE2, 0xFEE3, 0xFEE4, // meem
        0x0646, 0xFEE5, 0xFEE6, 0xFEE7, 0xFEE8, // noon
        0x0647, 0xFEE9, 0xFEEA, 0xFEEB, 0xFEEC, // heh
        0x0648, 0xFEED, 0xFEEE, 0, 0,       // waw
        0x0649, 0xFEEF, 0xFEF0, 0xFBE8, 0xFBE9, // alef maksura
        0x064A, 0xFEF1, 0xFEF2, 0xFEF3, 0xFEF4, // yeh
        0x0671, 0xFB50, 0xFB51, 0, 0,       // alef wasla
        0x067E, 0xFB56, 0xFB57, 0xFB58, 0xFB59, // peh
        0x0686, 0xFB7A, 0xFB7B, 0xFB7C, 0xFB7D, // tcheh
        0x0698, 0xFB8A, 0xFB8B, 0, 0,       // jeh
        0x06A9, 0xFB8E, 0xFB8F, 0xFB90, 0xFB91, // keheh
        0x06AF, 0xFB92, 0xFB93, 0xFB94, 0xFB95, // gaf
        0x06CC, 0xFBFC, 0xFBFD, 0xFBFE, 0xFBFF, // farsi yeh
    };

    // alef kind, lam-alef isolated, lam-alef final
    static readonly int[] LamAlefTable =
    {
        0x0622, 0xFEF5, 0xFEF6,
        0x0623, 0xFEF7, 0xFEF8,
        0x0625, 0xFEF9, 0xFEFA,
        0x0627, 0xFEFB, 0xFEFC,
    };

    const int Lam = 0x0644;
    const int Isolated = 0, Final = 1, Initial = 2, Medial = 3;

    static readonly Dictionary<int, int> RowOf = BuildRows();

    static Dictionary<int, int> BuildRows()
    {
        var rows = new Dictionary<int, int>();
        for (int i = 0; i < FormTable.Length; i += 5) rows[FormTable[i]] = i;
        return rows;
    }

    enum Joining : byte { None, Right, Dual, Causing, Transparent }

    static Joining JoiningOf(int cp)
    {
        if (RowOf.TryGetValue(cp, out int row))
            return FormTable[row + 3] != 0 ? Joining.Dual : FormTable[row + 2] != 0 ? Joining.Right : Joining.None;
        if (cp == 0x0640 || cp == 0x200D) return Joining.Causing; // tatweel, zero-width joiner
        if (cp >= 0x0610 && cp <= 0x06FF && IsMark(cp)) return Joining.Transparent;
        return Joining.None;
    }

    static bool IsMark(int cp) => CharUnicodeInfo.GetUnicodeCategory(cp) == UnicodeCategory.NonSpacingMark;

    /// <summary>True when the text holds a letter this class would change.</summary>
    public static bool NeedsShaping(int[] cps, int count)
    {
        for (int i = 0; i < count; i++) if (RowOf.ContainsKey(cps[i])) return true;
        return false;
    }

    /// <summary>
    /// Shapes <paramref name="src"/>[0, count) in logical order into <paramref name="dst"/>
    /// (which must be as long) and returns the new count: a lam-alef pair becomes one codepoint.
    /// </summary>
    public static int Shape(int[] src, int count, int[] dst)
    {
        int o = 0;
        for (int i = 0; i < count; i++)
        {
            int cp = src[i];
            if (!RowOf.TryGetValue(cp, out int row)) { dst[o++] = cp; continue; }

            int prev = Neighbour(src, count, i, -1);
            bool joinsBefore = prev >= 0 && ConnectsForward(src[prev]);
            int next = Neighbour(src, count, i, +1);

            if (cp == Lam && next >= 0 && LamAlef(src[next], joinsBefore) is int ligature and > 0)
            {
                dst[o++] = ligature;
                for (int k = i + 1; k < next; k++) dst[o++] = src[k]; // marks on the lam
                i = next;
                continue;
            }

            bool joinsAfter = ConnectsBackward(next >= 0 ? src[next] : -1);
            int form = JoiningOf(cp) switch
            {
                Joining.Dual => joinsBefore ? (joinsAfter ? Medial : Final) : (joinsAfter ? Initial : Isolated),
                Joining.Right => joinsBefore ? Final : Isolated,
                _ => Isolated,
            };
            dst[o++] = FormTable[row + 1 + form];
        }
        return o;
    }

    /// <summary>Adds every presentation form a text holding <paramref name="cp"/> may draw.</summary>
    public static void AddDrawnForms(int cp, ISet<int> into)
    {
        if (!RowOf.TryGetValue(cp, out int row)) return;
        for (int f = 1; f <= 4; f++) if (FormTable[row + f] != 0) into.Add(FormTable[row + f]);
        for (int i = 0; i < LamAlefTable.Length; i += 3)
        {
            if (cp != Lam && cp != LamAlefTable[i]) continue;
            into.Add(LamAlefTable[i + 1]);
            into.Add(LamAlefTable[i + 2]);
        }
    }

    static int LamAlef(int alef, bool joinsBefore)
    {
        for (int i = 0; i < LamAlefTable.Length; i += 3)
            if (LamAlefTable[i] == alef) return LamAlefTable[i + (joinsBefore ? 2 : 1)];
        return 0;
    }

    // index of the nearest neighbour that is not a mark, or -1
    static int Neighbour(int[] cps, int count, int i, int step)
    {
        for (int j = i + step; j >= 0 && j < count; j += step)
            if (JoiningOf(cps[j]) != Joining.Transparent) return j;
        return -1;
    }

    // can the letter before join onto this one?
    static bool ConnectsForward(int cp)
    {
        var j = JoiningOf(cp);
        return j == Joining.Dual || j == Joining.Causing;
    }

    // can the letter after take a join from this one?
    static bool ConnectsBackward(int cp)
    {
        if (cp < 0) return false;
        var j = JoiningOf(cp);
        return j == Joining.Dual || j == Joining.Right || j == Joining.Causing;
    }
}
