namespace Nursery.Game.Frontend.Localization;

/// <summary>
/// Development aid for checking layouts in every language: one action steps the forced
/// language through the sheet's codes, the other shows each key's longest translation
/// everywhere. The key bindings (L and O) call these two.
/// </summary>
public sealed class LocalizationDebugger
{
    int _nextLanguage;

    /// <summary>While on, every lookup answers the key's longest text over all languages.</summary>
    public bool longestStringMode;

    /// <summary>L: forces the next code of the sheet (the first one on the first press) and leaves the longest-string mode.</summary>
    public void CycleLanguage()
    {
        var codes = Localization.LanguageCodes;
        longestStringMode = false;
        if (codes.Count > 0)
        {
            if (_nextLanguage >= codes.Count) _nextLanguage = 0;
            Localization.forcedLanguage = LocalizationSet.NormalizeCode(codes[_nextLanguage]);
            _nextLanguage++;
        }
        Localization.TranslateAll();
    }

    /// <summary>O: turns the longest-string mode on.</summary>
    public void ShowLongestStrings()
    {
        longestStringMode = true;
        Localization.TranslateAll();
    }
}
