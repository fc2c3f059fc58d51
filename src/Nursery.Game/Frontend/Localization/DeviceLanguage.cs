using System.Globalization;

namespace Nursery.Game.Frontend.Localization;

/// <summary>The operating system's language and its language code in the table.</summary>
public static class DeviceLanguage
{
    /// <summary>
    /// The UI culture, or, when that is the invariant one (a bare "C" locale), the first usable
    /// of LC_ALL, LC_MESSAGES and LANG.
    /// </summary>
    public static CultureInfo Current()
    {
        var culture = CultureInfo.CurrentUICulture;
        if (!string.IsNullOrEmpty(culture.Name)) return culture;
        foreach (var variable in (ReadOnlySpan<string>)["LC_ALL", "LC_MESSAGES", "LANG"])
        {
            var parsed = FromLocaleName(Environment.GetEnvironmentVariable(variable));
            if (parsed is not null) return parsed;
        }
        return CultureInfo.InvariantCulture;
    }

    /// <summary>A POSIX locale name such as "pt_BR.UTF-8" or "sr_RS@latin" as a culture, or null.</summary>
    public static CultureInfo? FromLocaleName(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale)) return null;
        string name = locale.Trim();
        int cut = name.IndexOfAny(['.', '@']);
        if (cut >= 0) name = name[..cut];
        name = name.Replace('_', '-');
        if (name.Length == 0 || name == "C" || name == "POSIX") return null;
        try
        {
            var culture = CultureInfo.GetCultureInfo(name);
            return string.IsNullOrEmpty(culture.Name) ? null : culture;
        }
        catch (CultureNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// The table's code for a culture: Arabic "AR", Chinese "ZH-CN" unless written in
    /// traditional characters ("ZH-TW"), French "FR", German "DE", Hebrew "HE", Indonesian "ID",
    /// Italian "IT", Japanese "JA", Korean "KO", Portuguese "PT", Russian "RU", Spanish "ES",
    /// Thai "TH"; anything else "EN".
    /// </summary>
    public static string CodeFor(CultureInfo culture)
    {
        switch (culture.TwoLetterISOLanguageName)
        {
            case "ar": return "AR";
            case "zh": return IsTraditionalChinese(culture) ? "ZH-TW" : "ZH-CN";
            case "fr": return "FR";
            case "de": return "DE";
            case "he" or "iw": return "HE";
            case "id" or "in": return "ID";
            case "it": return "IT";
            case "ja": return "JA";
            case "ko": return "KO";
            case "pt": return "PT";
            case "ru": return "RU";
            case "es": return "ES";
            case "th": return "TH";
            default: return "EN";
        }
    }

    // zh-Hant and the regions that write traditional characters; bare "zh" counts as simplified
    static bool IsTraditionalChinese(CultureInfo culture)
    {
        for (var c = culture; !string.IsNullOrEmpty(c.Name); c = c.Parent)
        {
            switch (c.Name)
            {
                case "zh-Hant" or "zh-TW" or "zh-HK" or "zh-MO" or "zh-CHT": return true;
                case "zh-Hans" or "zh-CN" or "zh-SG" or "zh-CHS": return false;
            }
        }
        return false;
    }
}
