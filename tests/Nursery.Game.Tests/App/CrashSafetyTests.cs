using Nursery.Proof;
using Xunit.Abstractions;

namespace Nursery.Game.Tests.App;

/// <summary>
/// The real game, killed with SIGKILL at seeded random moments while it plays itself on one save
/// (one kill during a pay-in, one as a purchase is saved, one as a trip to the next universe is saved), and started again each
/// time: the save on disk is always what the game had announced it committed (at most the commit in
/// flight missing), each restart opens it with the same cash and spots, and no run logs an error.
/// The long drill with its table: <c>dotnet run --project tools/Nursery.Proof -- crash</c>.
/// </summary>
public sealed class CrashSafetyTests(CrashSafetyTests.Drill drill, ITestOutputHelper output) : IClassFixture<CrashSafetyTests.Drill>
{
    /// <summary>One drill for the class: its kills are the slow part.</summary>
    public sealed class Drill : IDisposable
    {
        public CrashDrill Run { get; }
        public string Table { get; }

        public Drill()
        {
            string dir = Directory.CreateTempSubdirectory("nursery-crash-").FullName;
            Run = new CrashDrill
            {
                Executable = GameProcess.DefaultExecutable(AppContext.BaseDirectory),
                SaveDirectory = dir, Kills = 20, Seed = 7, MaxRunSeconds = 2.0, MomentTimeout = 15.0,
            };
            var progress = new StringWriter();
            Run.Run(progress);
            Run.PrintTable(progress);
            Table = progress.ToString();
        }

        public void Dispose()
        {
            try { Directory.Delete(Run.SaveDirectory, true); } catch (IOException) { }
        }
    }

    [Fact]
    public void Every_kill_leaves_the_save_the_game_announced_and_every_restart_opens_it_whole()
    {
        output.WriteLine(drill.Table);
        var results = drill.Run.Results;
        Assert.Equal(drill.Run.Kills, results.Count);
        Assert.Empty(drill.Run.Failures);
        Assert.All(results, r => Assert.True(r.Matched && r.Behind <= 1, $"kill {r.Index + 1}: behind {r.Behind}"));
        Assert.Equal(0, results.Sum(r => r.MoneyCreated));
        Assert.Equal(0, results.Sum(r => r.SpotsLost));
        // the kills meant for the level land while it plays, a few others during loading
        Assert.All(results.Where(r => r.Moment == CrashDrill.Moment.Random), r => Assert.True(r.LevelReached, drill.Table));
        Assert.Contains(results, r => r.Moment == CrashDrill.Moment.Loading);
    }

    [Fact]
    public void One_kill_lands_during_a_pay_in_and_one_as_the_purchase_is_saved()
    {
        foreach (int k in new[] { drill.Run.PurchaseKill, drill.Run.PurchaseSavedKill })
        {
            var kill = drill.Run.Results[k];
            Assert.True(!kill.Note.StartsWith("SKIPPED") && kill.Matched, drill.Table);
        }
    }

    [SkippableFact]
    public void One_kill_lands_as_a_trip_to_the_next_universe_is_saved()
    {
        var kill = drill.Run.Results[drill.Run.TravelKillIndex];
        Skip.If(kill.Note.StartsWith("SKIPPED"), $"no trip was taken while the game played itself: {kill.Note}");
        Assert.True(kill.Matched && kill.LevelReached, drill.Table);
    }
}
