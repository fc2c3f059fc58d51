namespace Nursery.Game.Frontend.Localization;

/// <summary>The in-memory table of one sheet: a registry per upper-cased language code.</summary>
public sealed class LocalizationSet : IDisposable
{
    public const string FallbackLanguage = "EN";

    public readonly Dictionary<string, LanguageRegistry> languages = new(StringComparer.Ordinal);
    bool _disposed;

    /// <summary>
    /// Builds the registries column by column. A repeated key is a fault of the data: it is
    /// reported once through <paramref name="warn"/> and its first row is kept.
    /// </summary>
    public static LocalizationSet FromSheet(LocalizationSheet sheet, Action<string>? warn = null)
    {
        var set = new LocalizationSet();
        var codes = sheet.languageCodes ?? [];
        var rows = sheet.translationRows ?? [];
        for (int i = 0; i < codes.Length; i++)
        {
            var registry = new LanguageRegistry();
            foreach (var row in rows)
            {
                if (row is null) continue;
                var texts = row.translations ?? [];
                bool added = registry.Add(row.key ?? "", i < texts.Length ? texts[i] ?? "" : "");
                if (!added && i == 0)
                    warn?.Invoke($"Localization sheet '{sheet.name}' repeats the key '{row.key}'; its first row is kept.");
            }
            set.languages.TryAdd(NormalizeCode(codes[i] ?? ""), registry);
        }
        return set;
    }

    /// <summary>Codes are compared upper-cased with invariant rules ("id" stays "ID" under a Turkish locale).</summary>
    public static string NormalizeCode(string code) => code.Trim().ToUpperInvariant();

    public bool HasLanguage(string code) => languages.ContainsKey(NormalizeCode(code));

    public LanguageRegistry? GetRegistry(string code) =>
        languages.TryGetValue(NormalizeCode(code), out var registry) ? registry : null;

    /// <summary>
    /// The text of a key in a language. A language the set lacks, or an empty cell, falls back
    /// to English so a label never goes blank over a gap in the data.
    /// </summary>
    public string Translate(string key, string code)
    {
        var registry = GetRegistry(code);
        if (registry is not null && registry.TryGetTranslation(key, out var text) && text.Length > 0) return text;
        if (languages.TryGetValue(FallbackLanguage, out var english) && english.TryGetTranslation(key, out text)) return text;
        return "";
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var registry in languages.Values) registry.Dispose();
        languages.Clear();
    }
}
