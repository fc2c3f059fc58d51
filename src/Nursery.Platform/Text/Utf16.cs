namespace Nursery.Platform.Text;

/// <summary>Walks a string by codepoints without allocating.</summary>
internal static class Utf16
{
    /// <summary>The codepoint at <paramref name="index"/>; moves the index past it. A lone surrogate reads as U+FFFD.</summary>
    public static int Next(string s, ref int index)
    {
        char c = s[index++];
        if (!char.IsSurrogate(c)) return c;
        if (char.IsHighSurrogate(c) && index < s.Length && char.IsLowSurrogate(s[index]))
            return char.ConvertToUtf32(c, s[index++]);
        return 0xFFFD;
    }

    /// <summary>Appends a codepoint as one or two chars.</summary>
    public static void Append(System.Text.StringBuilder sb, int codepoint)
    {
        if (codepoint < 0x10000) sb.Append((char)codepoint);
        else
        {
            codepoint -= 0x10000;
            sb.Append((char)(0xD800 + (codepoint >> 10)));
            sb.Append((char)(0xDC00 + (codepoint & 0x3FF)));
        }
    }
}
