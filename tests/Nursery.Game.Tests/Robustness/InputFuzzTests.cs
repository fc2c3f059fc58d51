using Nursery.Engine.Storage;
using Nursery.Game.Core.Saves;
using Nursery.Game.Staff.Workers;
using Nursery.Proof;
using Xunit.Abstractions;

namespace Nursery.Game.Tests.Robustness;

/// <summary>
/// Seeded random pointer, key and gamepad input over the real level (two minutes of game time here;
/// ten with <c>dotnet run --project tools/Nursery.Proof -- fuzz</c>): nothing throws, nothing is
/// logged as an error, cash never goes below zero, she never picks up with full hands, and the room
/// count and every saved level stay inside their tables.
/// </summary>
public sealed class InputFuzzTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)] // the debug panel and its cheats too
    public void Two_minutes_of_random_input_break_nothing(int seed, bool dev)
    {
        var fuzz = new InputFuzz { Seed = seed, Seconds = 120f, Dev = dev };
        fuzz.Run();
        var table = new StringWriter();
        fuzz.Print(table);
        output.WriteLine(table.ToString());

        Assert.True(fuzz.Exceptions == 0 && fuzz.ErrorLines == 0 && fuzz.InvariantFailures == 0, table.ToString());
        // the taps reach the popups: settings opened, something closed again
        Assert.Contains("SettingsButton", fuzz.ButtonsTapped);
        Assert.Contains(fuzz.ButtonsTapped, name => name.Contains("Close", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(-1, true)]
    [InlineData(StationWorker.MaxLevel + 1, true)]
    [InlineData(StationWorker.MaxLevel, false)]
    [InlineData(0, false)]
    public void The_level_check_sees_a_saved_level_outside_its_table(int level, bool outside)
    {
        var store = new MemoryPrefsStore();
        store.SetInt(SaveKeys.MilkWorkerLevel.Text(true, 2, room: 1), level);
        Assert.Equal(outside, new SavedLevelTables().FirstOutside(store) is not null);
    }
}
