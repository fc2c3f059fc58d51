/*
 * Exercises LocalizationIO and LocalizationData on sheets built in memory: adding, selecting, the
 * limits of the selected index, and what SetupSheet derives from the selected sheet. The last test
 * passes a loader delegate that throws, to show that a failed load leaves an object without data
 * and not an exception.
 */
using Nursery.Game.Frontend.Localization;

namespace Nursery.Game.Tests.Frontend.Localization;

public class LocalizationIOTests
{
    static LocalizationSheet Sheet(string name, string text) =>
        new(name, ["EN"], new LocalizationRow("Hi", text));

    [Fact]
    public void Add_replaces_a_sheet_of_the_same_name_or_appends_and_selects_it()
    {
        var io = LocalizationIO.FromData(new LocalizationData());
        int changes = 0;
        io.sheetChanged += () => changes++;

        // A takes index 0 and B index 1; the second A replaces the first in place, so the order
        // stays A, B and the selection returns to 0. The replacement raises sheetChanged too,
        // which makes three events.
        io.Add(Sheet("A", "a1"));
        io.Add(Sheet("B", "b"));
        io.Add(Sheet("A", "a2"));

        Assert.Equal(["A", "B"], io.GetSheetNames());
        Assert.Equal(0, io.Data.selectedSheetIndex);
        Assert.Equal("a2", io.Sheet!.translationRows[0].translations[0]);
        Assert.Equal(3, changes);
        Assert.Equal(1, io.SheetIndexOf("B"));
        Assert.Equal(-1, io.SheetIndexOf("C"));
    }

    /// <summary>
    /// The two values lie just outside the valid indexes 0 and 1. Starting from 1 means that
    /// clamping -1 to 0 would show up as a changed selection.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void Selecting_outside_the_list_is_ignored(int index)
    {
        var data = new LocalizationData { selectedSheetIndex = 1, sheetVersions = { Sheet("A", "a"), Sheet("B", "b") } };
        var io = LocalizationIO.FromData(data);
        bool raised = false;
        io.sheetChanged += () => raised = true;

        io.SelectSheet(index);

        Assert.Equal(1, data.selectedSheetIndex);
        Assert.False(raised);
    }

    [Fact]
    public void Selected_sheet_is_none_below_zero_and_clamped_above()
    {
        var data = new LocalizationData { sheetVersions = { Sheet("A", "a"), Sheet("B", "b") } };
        // No index was set, so this also pins that new data starts with nothing selected. Index 7
        // is then read as the last sheet, index 1.
        Assert.Null(data.SelectedSheet);
        data.selectedSheetIndex = 7;
        Assert.Equal("B", data.SelectedSheet!.name);
    }

    [Fact]
    public void SetupSheet_gives_codes_keys_in_row_order_and_a_set_or_clears_all()
    {
        var sheet = new LocalizationSheet("S", ["EN", "fr"], new LocalizationRow("B", "b", "bé"), new LocalizationRow("A", "a", "à"));
        var io = LocalizationIO.FromData(new LocalizationData { selectedSheetIndex = 0, sheetVersions = { sheet } });

        io.SetupSheet(out var codes, out var keys, out var set);
        Assert.Equal(["EN", "fr"], codes);
        Assert.Equal(["B", "A"], keys);
        // The codes keep the sheet's own spelling, yet the set finds the fr column when asked for
        // FR.
        Assert.Equal("à", set!.Translate("A", "FR"));

        // The same variables are passed again, so values left over from the first call would fail
        // the checks below.
        LocalizationIO.FromData(new LocalizationData()).SetupSheet(out codes, out keys, out set);
        Assert.Empty(codes);
        Assert.Empty(keys);
        Assert.Null(set);
        Assert.Empty(LocalizationIO.FromData(new LocalizationData()).GetSheetNames());
    }

    [Fact]
    public void A_loader_that_throws_gives_an_empty_dataset_and_keeps_the_reason()
    {
        // Only the exception's message is kept as LoadProblem, so a loader should put the whole
        // reason there.
        var io = new LocalizationIO(() => throw new InvalidOperationException("disk on fire"));

        Assert.False(io.HasData);
        Assert.Null(io.Sheet);
        Assert.Equal("disk on fire", io.LoadProblem);
    }
}
