using System.Diagnostics;
using Nursery.App;
using Nursery.Engine.Storage;
using Nursery.Game.Core;
using Nursery.Game.Tests.Frontend.Localization;
using Nursery.Proof;

namespace Nursery.Game.Tests.App;

/// <summary>
/// Paths a player can mistype: the real executable answers each with one clear line and exit
/// code 2, never a stack trace. Places that cannot be written are made in ways that hold even
/// for root: a regular file where a folder should be, and /proc, which takes no new files.
/// </summary>
[Collection(LocalizationServiceCollection.Name)] // one test runs the game in this process, translations and all
public sealed class LaunchFaultTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("nursery-launch-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    string File_ => Path.Combine(_dir, "a-file");

    public static TheoryData<string, string, string> BadLaunches => new()
    {
        // what the player typed (FILE stands for a regular file), what the line must say
        { "--save-dir", "FILE", "is a file, not a folder" },
        { "--save-dir", "FILE/saves", "is a file, so no folder can be made under it" },
        { "--save-dir", "/proc", "nothing can be written" },
        { "--save-dir", "/proc/nursery", "cannot be created" },
        { "--save-dir", "", "needs a path" },
        { "--report", "FILE/report.json", "cannot write the report" },
        { "--report", "/proc/report.json", "cannot write the report" },
        { "--report", "", "needs a path" },
        { "--seconds", "NaN", "--seconds wants a positive number" },
        { "--seconds", "Infinity", "--seconds wants a positive number" },
        { "--clock-ahead", "soon", "--clock-ahead wants a number of minutes" },
        { "--clock-ahead", "1e12", "--clock-ahead wants a number of minutes" },
        { "--clock-ahead", "60", "--clock-ahead is a developer option" },
    };

    [Theory]
    [MemberData(nameof(BadLaunches))]
    public void A_path_or_number_that_cannot_be_used_ends_with_one_clear_line_and_exit_code_2(string option, string value, string says)
    {
        File.WriteAllText(File_, "");
        var (code, output) = RunGame("--headless", "--seconds", "1", "--save-dir", Path.Combine(_dir, "save"),
            option, value.Replace("FILE", File_));

        Assert.True(code == 2, $"exit code {code}; output:\n{output}");
        Assert.Contains("nursery: ", output);
        Assert.Contains(says, output);
        Assert.DoesNotContain("Unhandled exception", output);
        Assert.DoesNotContain("   at ", output);
    }

    [Fact]
    public void A_report_that_fails_at_the_end_still_shuts_the_game_down_in_order()
    {
        // the check before the first frame passed, then the report's folder became a file
        string save = Path.Combine(_dir, "save"), folder = Path.Combine(_dir, "reports");
        var options = new LaunchOptions
        {
            Headless = true, Seconds = 8f, Autoplay = true, Seed = 1, InstantAds = true, SaveDirectory = save,
            ReportFile = Path.Combine(folder, "report.json"),
        };
        File.WriteAllText(folder, "");

        var fault = Assert.Throws<StartupError>(() => HeadlessRun.Run(options));
        Assert.Equal(2, fault.ExitCode);
        Assert.Contains("cannot write the report", fault.Message);

        // closed in order: the log's last line, and the store closed (its write-ahead log folded in)
        Assert.Contains(File.ReadAllLines(Path.Combine(save, "nursery.log")), line => line.EndsWith("Nursery closed"));
        Assert.False(File.Exists(Path.Combine(save, SqlitePrefsStore.FileName + "-wal")));
        using var reopened = new SqlitePrefsStore(save, _ => { });
        Assert.NotEmpty(reopened.Keys);
    }

    /// <summary>Runs the built game as a player would and returns its exit code and everything it printed.</summary>
    static (int Code, string Output) RunGame(params string[] args)
    {
        string exe = GameProcess.DefaultExecutable(AppContext.BaseDirectory);
        var start = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var game = Process.Start(start)!;
        var stdout = game.StandardOutput.ReadToEndAsync();
        var stderr = game.StandardError.ReadToEndAsync();
        if (!game.WaitForExit(60_000))
        {
            game.Kill(entireProcessTree: true);
            return (-1, "the game did not exit within a minute");
        }
        return (game.ExitCode, stdout.Result + stderr.Result);
    }
}
