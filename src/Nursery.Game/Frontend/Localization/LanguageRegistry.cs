namespace Nursery.Game.Frontend.Localization;

/// <summary>The texts of one language, by key.</summary>
public sealed class LanguageRegistry : IDisposable
{
    public readonly Dictionary<string, string> translations = new(StringComparer.Ordinal);
    bool _disposed;

    /// <summary>False when the key is already there: the first text of a key wins.</summary>
    public bool Add(string key, string text) => translations.TryAdd(key, text);

    public bool TryGetTranslation(string key, out string text)
    {
        if (translations.TryGetValue(key, out var found))
        {
            text = found;
            return true;
        }
        text = "";
        return false;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        translations.Clear();
    }
}
