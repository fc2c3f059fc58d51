/*
 * Runs LocalizationIO.FromDirectory on real files to pin how a manifest and its CSV sheets become
 * a dataset. Each test writes the files it needs, loads the folder, then checks the parsed sheets
 * or the reason kept in LoadProblem. xUnit builds a new instance for each case, so no case sees
 * another's files, and Dispose removes the folder.
 */
using Nursery.Game.Frontend.Localization;

namespace Nursery.Game.Tests.Frontend.Localization;

public sealed class LocalizationDataReaderTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("nursery-loc-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    void Write(string file, string text) => File.WriteAllText(Path.Combine(_dir, file), text);

    /// <summary>
    /// Index 1 selects the second entry, so a reader that ignored selectedSheetIndex and took the
    /// first sheet would be caught.
    /// </summary>
    const string Manifest = """{ "selectedSheetIndex": 1, "sheetVersions": [ { "name": "Old", "file": "old.csv" }, { "name": "Main", "file": "main.csv" } ] }""";

    [Fact]
    public void Reads_the_manifest_and_every_sheet()
    {
        Write(LocalizationDataReader.ManifestName, Manifest);
        Write("old.csv", "key,EN\nA,old\n");
        // Spaces around EN are trimmed, fr keeps its lower case, and the blank line between A and
        // B adds no row.
        Write("main.csv", "key, EN , fr\nA,\"Hello, you\",\"Salut, toi\"\n\nB,Bye,Salut\n");

        var data = LocalizationIO.FromDirectory(_dir).Data;

        Assert.Equal(["Old", "Main"], data.sheetVersions.Select(s => s.name));
        var main = data.SelectedSheet!;
        Assert.Equal("Main", main.name);
        Assert.Equal(["EN", "fr"], main.languageCodes);
        Assert.Equal(["A", "B"], main.translationRows.Select(r => r.key));
        Assert.Equal(["Hello, you", "Salut, toi"], main.translationRows[0].translations);
    }

    /// <summary>
    /// A null argument means that file is not written. With a manifest but no sheets, old.csv is
    /// named because it is listed first. Row numbers count the header, so the first data row is row
    /// 2.
    /// </summary>
    [Theory]
    [InlineData(null, null, "LocData.json")]                                        // no manifest
    [InlineData("{ \"sheetVersions\": [ ", null, "LocData.json")]                  // broken JSON
    [InlineData("{ \"sheets\": [] }", null, "sheetVersions")]                      // wrong shape
    [InlineData(Manifest, null, "old.csv")]                                         // missing sheet file
    [InlineData(Manifest, "key,EN\nA,\"open\n", "main.csv")]                       // unclosed quote
    [InlineData(Manifest, "key,EN,FR\nA,only one\n", "row 2 (\"A\") has 2 fields")] // short row
    [InlineData(Manifest, "name,EN\nA,a\n", "header")]                              // no key column
    [InlineData(Manifest, "key,EN,\nA,a,b\n", "no language code")]                 // blank code
    public void Faults_give_an_empty_dataset_with_a_reason_naming_the_place(string? manifest, string? mainSheet, string reasonPart)
    {
        if (manifest is not null) Write(LocalizationDataReader.ManifestName, manifest);
        if (mainSheet is not null)
        {
            // The other sheet is valid here, which leaves main.csv as the only possible source of
            // the fault.
            Write("old.csv", "key,EN\nA,old\n");
            Write("main.csv", mainSheet);
        }

        var io = LocalizationIO.FromDirectory(_dir);

        Assert.False(io.HasData);
        Assert.NotNull(io.LoadProblem);
        Assert.Contains(reasonPart, io.LoadProblem);
    }
}
