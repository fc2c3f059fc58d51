/*
 * Turns a folder into a complete LocalizationData and keeps no state between calls. ReadDirectory
 * parses the manifest, then passes the text of each listed file to ReadSheet, which touches no
 * files itself and so also works on CSV text from elsewhere. Sheets are read eagerly and nothing
 * partial is returned: one bad sheet, even one not in use, fails the whole load. LocalizationIO
 * runs this on first use and turns an exception into an empty dataset plus its message.
 */
using System.Text.Json;

namespace Nursery.Game.Frontend.Localization;

/// <summary>
/// Reads the dataset from its folder: the manifest "LocData.json" names the sheets and the one
/// in use, and each sheet is a CSV file whose header is <c>key,CODE1,CODE2,...</c>.
/// Every fault is thrown as <see cref="InvalidDataException"/> or an IO error naming the file.
/// </summary>
public static class LocalizationDataReader
{
    public const string ManifestName = "LocData.json";

    public static LocalizationData ReadDirectory(string directory)
    {
        string manifestPath = Path.Combine(directory, ManifestName);
        if (!File.Exists(manifestPath)) throw new FileNotFoundException($"{manifestPath} not found");

        var data = new LocalizationData();
        using (var doc = ParseManifest(manifestPath))
        {
            // The elements are views into the document and die with it, so what the dataset keeps
            // is copied out as strings and an int inside this block.
            var root = doc.RootElement;
            // The kind is tested first because TryGetProperty throws on an element that is not an
            // object.
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("sheetVersions", out var sheets) || sheets.ValueKind != JsonValueKind.Array)
                throw new InvalidDataException($"{ManifestName}: expected an object with a \"sheetVersions\" array");

            foreach (var entry in sheets.EnumerateArray())
            {
                string name = ReadString(entry, "name");
                string file = ReadString(entry, "file");
                string path = Path.Combine(directory, file);
                if (!File.Exists(path)) throw new FileNotFoundException($"{path} not found (sheet '{name}')");
                // Sheets keep the manifest's order, which selectedSheetIndex counts from 0. The
                // index is stored unchecked; SelectedSheet treats a negative one as none and
                // clamps one past the end.
                data.sheetVersions.Add(ReadSheet(name, File.ReadAllText(path), file));
            }
            // a manifest without the field uses its first sheet
            data.selectedSheetIndex = root.TryGetProperty("selectedSheetIndex", out var index) && index.TryGetInt32(out int i) ? i : 0;
        }
        return data;
    }

    /// <summary>One sheet from CSV text; <paramref name="source"/> names the file in error messages.</summary>
    public static LocalizationSheet ReadSheet(string name, string csvText, string source = "sheet")
    {
        List<string[]> rows;
        try { rows = CsvParser.Parse(csvText); }
        catch (InvalidDataException e) { throw new InvalidDataException($"{source}: {e.Message}"); }

        if (rows.Count == 0) throw new InvalidDataException($"{source}: empty, expected a header row key,EN,...");
        var header = rows[0];
        if (header.Length < 2 || !string.Equals(header[0].Trim(), "key", StringComparison.OrdinalIgnoreCase))
            throw new InvalidDataException($"{source}: the header must start with \"key\" followed by language codes");

        var codes = new string[header.Length - 1];
        for (int c = 0; c < codes.Length; c++)
        {
            // Codes sit one column right of their index, and messages count from 1: c = 0 reads
            // header[1], reported as column 2.
            codes[c] = header[c + 1].Trim();
            if (codes[c].Length == 0) throw new InvalidDataException($"{source}: header column {c + 2} has no language code");
        }

        var result = new List<LocalizationRow>(rows.Count - 1);
        for (int r = 1; r < rows.Count; r++)
        {
            var row = rows[r];
            string key = row[0].Trim();
            // Tested before the field count, so a blank row of any width is skipped instead of
            // rejected.
            if (key.Length == 0 && row.All(string.IsNullOrWhiteSpace)) continue;
            if (key.Length == 0) throw new InvalidDataException($"{source}: row {r + 1} has texts but no key");
            // Equal lengths keep translations[i] under languageCodes[i]: with the header key,EN,DE
            // a row "a,Hi" has 2 fields against 3 and is refused.
            if (row.Length != header.Length)
                throw new InvalidDataException($"{source}: row {r + 1} (\"{key}\") has {row.Length} fields, the header has {header.Length}");
            // Texts stay untrimmed, unlike key and codes. Repeated keys pass through here;
            // LocalizationSet.FromSheet keeps the first.
            result.Add(new LocalizationRow(key, row[1..]));
        }
        return new LocalizationSheet(name, codes, result.ToArray());
    }

    static JsonDocument ParseManifest(string path)
    {
        try
        {
            return JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{ManifestName}: {e.Message}");
        }
    }

    static string ReadString(JsonElement entry, string property)
    {
        if (entry.ValueKind == JsonValueKind.Object && entry.TryGetProperty(property, out var value) && value.ValueKind == JsonValueKind.String)
        {
            string text = value.GetString()!;
            if (text.Length > 0) return text;
        }
        throw new InvalidDataException($"{ManifestName}: every sheet needs a \"{property}\" text");
    }
}
