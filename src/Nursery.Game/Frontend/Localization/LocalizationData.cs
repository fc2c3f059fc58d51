namespace Nursery.Game.Frontend.Localization;

/// <summary>The whole translation dataset ("LocData"): every sheet version and the one in use.</summary>
public sealed class LocalizationData
{
    /// <summary>The sheet in use; −1 means none.</summary>
    public int selectedSheetIndex = -1;
    public List<LocalizationSheet> sheetVersions = new();

    /// <summary>None below 0, else the sheet at the index clamped into the list.</summary>
    public LocalizationSheet? SelectedSheet
    {
        get
        {
            if (selectedSheetIndex < 0 || sheetVersions.Count == 0) return null;
            return sheetVersions[Math.Min(selectedSheetIndex, sheetVersions.Count - 1)];
        }
    }
}
