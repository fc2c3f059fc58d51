namespace Nursery.Game.Frontend.Localization;

/// <summary>One key of a sheet with its texts, one per language code of the sheet, in the same order.</summary>
public sealed class LocalizationRow
{
    public string key = "";
    public string[] translations = [];

    public LocalizationRow() { }

    public LocalizationRow(string key, params string[] translations)
    {
        this.key = key;
        this.translations = translations;
    }
}
