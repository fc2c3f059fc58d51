namespace Nursery.Game.Frontend.Localization;

/// <summary>
/// Holds the dataset, loaded on first use, and which sheet is in use. A missing or unreadable
/// dataset becomes an empty one; the reason is kept in <see cref="LoadProblem"/> for the single
/// log line that <see cref="Localization"/> writes.
/// </summary>
public sealed class LocalizationIO
{
    readonly Func<LocalizationData> _load;
    LocalizationData? _data;

    /// <summary>Raised after <see cref="SelectSheet"/>; <see cref="Localization"/> rebuilds its set on it.</summary>
    public event Action? sheetChanged;

    /// <param name="load">Produces the dataset; may throw, which counts as no dataset.</param>
    public LocalizationIO(Func<LocalizationData> load) => _load = load;

    /// <summary>The dataset of a folder holding "LocData.json" and its sheet files.</summary>
    public static LocalizationIO FromDirectory(string directory) =>
        new(() => LocalizationDataReader.ReadDirectory(directory));

    /// <summary>A dataset built in code (tests, tools).</summary>
    public static LocalizationIO FromData(LocalizationData data) => new(() => data);

    /// <summary>Why the dataset could not be loaded, or null.</summary>
    public string? LoadProblem { get; private set; }

    public LocalizationData Data
    {
        get
        {
            if (_data is null) Load();
            return _data!;
        }
    }

    public bool HasData => Data.sheetVersions.Count > 0;

    /// <summary>The selected sheet, or null.</summary>
    public LocalizationSheet? Sheet => Data.SelectedSheet;

    /// <summary>Replaces the sheet of the same name or appends it, then selects it.</summary>
    public void Add(LocalizationSheet sheet)
    {
        var sheets = Data.sheetVersions;
        int index = SheetIndexOf(sheet.name);
        if (index >= 0) sheets[index] = sheet;
        else
        {
            sheets.Add(sheet);
            index = sheets.Count - 1;
        }
        SelectSheet(index);
    }

    public int SheetIndexOf(string name)
    {
        var sheets = Data.sheetVersions;
        for (int i = 0; i < sheets.Count; i++)
            if (sheets[i].name == name) return i;
        return -1;
    }

    /// <summary>Ignored outside the sheet list; otherwise selects the sheet and raises <see cref="sheetChanged"/>.</summary>
    public void SelectSheet(int index)
    {
        if (index < 0 || index >= Data.sheetVersions.Count) return;
        Data.selectedSheetIndex = index;
        sheetChanged?.Invoke();
    }

    public string[] GetSheetNames()
    {
        var sheets = Data.sheetVersions;
        var names = new string[sheets.Count];
        for (int i = 0; i < names.Length; i++) names[i] = sheets[i].name;
        return names;
    }

    /// <summary>
    /// The selected sheet's codes, keys in row order and built set; all empty (set null) when
    /// there is no dataset or no sheet is selected.
    /// </summary>
    public void SetupSheet(out string[] langCodes, out string[] translationKeys, out LocalizationSet? set, Action<string>? warn = null)
    {
        var sheet = HasData ? Sheet : null;
        if (sheet is null)
        {
            langCodes = [];
            translationKeys = [];
            set = null;
            return;
        }
        langCodes = (string[])(sheet.languageCodes ?? []).Clone();
        var rows = sheet.translationRows ?? [];
        translationKeys = new string[rows.Length];
        for (int i = 0; i < rows.Length; i++) translationKeys[i] = rows[i]?.key ?? "";
        set = LocalizationSet.FromSheet(sheet, warn);
    }

    void Load()
    {
        try
        {
            _data = _load() ?? throw new InvalidDataException("no dataset");
            if (_data.sheetVersions.Count == 0) LoadProblem = "the dataset has no sheet";
        }
        catch (Exception e)
        {
            // whatever went wrong, the game runs on with empty texts and one log line
            LoadProblem = e.Message;
            _data = new LocalizationData();
        }
    }
}
