namespace Nursery.Platform.Text;

/// <summary>
/// The fonts shipped in assets/fonts (made by tools/fonts/subset-fonts.sh), in the order
/// a codepoint looks for its glyph: the rounded main face first, the CJK face last.
/// </summary>
public static class BundledFonts
{
    public static readonly IReadOnlyList<BundledFont> All =
    [
        new("NurseryRounded-Bold.ttf", 1f),      // Latin, Greek, punctuation, currency
        new("NotoSans-Regular.ttf", 1f),         // Cyrillic, and signs the rounded face lacks (₪, ₹)
        new("NotoSansHebrew-Regular.ttf", 1f),
        new("NotoSansArabic-Regular.ttf", 1.1f), // Arabic letters sit small on the same em
        new("NotoSansThai-Regular.ttf", 1f),
        new("WenQuanYiMicroHei-Subset.ttf", 0.95f),
    ];

    /// <summary>
    /// The assets/fonts folder: beside the executable (where the build copies assets), else the
    /// first one found walking up from <paramref name="start"/> (tests and tools run from the
    /// repository). Null when there is none.
    /// </summary>
    public static string? FindDirectory(string? start = null)
    {
        for (var dir = new DirectoryInfo(start ?? AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "assets", "fonts");
            if (File.Exists(Path.Combine(candidate, All[0].File))) return candidate;
        }
        return null;
    }
}
