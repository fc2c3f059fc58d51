namespace Nursery.Platform.Text;

/// <summary>
/// Thai tone marks sit directly on the consonant in our font; over a vowel drawn above the
/// consonant they have to be lifted, or the two marks overlap (a shaping engine would do this).
/// </summary>
internal static class ThaiMarks
{
    /// <summary>Lift of <paramref name="cp"/>, as a fraction of the em, given its neighbours.</summary>
    public static float Lift(int previous, int cp, int next)
    {
        if (cp < 0x0E48 || cp > 0x0E4C) return 0f;
        return IsAboveVowel(previous) || next == 0x0E33 ? 0.2f : 0f; // sara am carries a ring above
    }

    static bool IsAboveVowel(int cp) => cp == 0x0E31 || (cp >= 0x0E34 && cp <= 0x0E37) || cp == 0x0E47;
}
