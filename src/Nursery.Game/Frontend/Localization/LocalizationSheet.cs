namespace Nursery.Game.Frontend.Localization;

/// <summary>One version of the translation table: its language columns and one row per key.</summary>
public sealed class LocalizationSheet
{
    /// <summary>Unique within the dataset; adding a sheet of the same name replaces it.</summary>
    public string name = "";
    public string[] languageCodes = [];
    public LocalizationRow[] translationRows = [];

    public LocalizationSheet() { }

    public LocalizationSheet(string name, string[] languageCodes, params LocalizationRow[] translationRows)
    {
        this.name = name;
        this.languageCodes = languageCodes;
        this.translationRows = translationRows;
    }
}
