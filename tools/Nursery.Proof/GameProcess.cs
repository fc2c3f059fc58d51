using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Nursery.Proof;

/// <summary>One run of the real game, headless and playing itself: its exit code, what it printed and its run report.</summary>
public sealed class GameProcess
{
    public int ExitCode { get; private init; }
    public string Output { get; private init; } = "";
    /// <summary>The run report's top-level numbers; empty when no report was written.</summary>
    public Dictionary<string, double> Report { get; private init; } = new();

    public long Exceptions => (long)Report.GetValueOrDefault("exceptions", -1);

    /// <summary>Lines the game logged at this level ("error", "warn", "info").</summary>
    public IEnumerable<string> Logged(string level) =>
        Output.Split('\n').Where(l => l.StartsWith($"[{level}]", StringComparison.Ordinal));

    /// <summary>The times the player was told something about their save.</summary>
    public int Notices => Output.Split('\n').Count(l => l.Contains("telling the player:", StringComparison.Ordinal));

    public static string DefaultExecutable(string folder) =>
        Path.Combine(folder, OperatingSystem.IsWindows() ? "nursery.exe" : "nursery");

    /// <summary>Plays <paramref name="seconds"/> of game time with autoplay and instant ads on <paramref name="saveDirectory"/>.</summary>
    public static GameProcess Play(string executable, string saveDirectory, float seconds, string reportFile, params string[] extra)
    {
        var start = new ProcessStartInfo(executable) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "--save-dir", saveDirectory, "--headless", "--autoplay", "--ads", "instant", "--seed", "1",
                     "--seconds", seconds.ToString(CultureInfo.InvariantCulture), "--report", reportFile })
            start.ArgumentList.Add(a);
        foreach (var a in extra) start.ArgumentList.Add(a);
        using var game = Process.Start(start)!;
        var stdout = game.StandardOutput.ReadToEndAsync();
        var stderr = game.StandardError.ReadToEndAsync();
        if (!game.WaitForExit(120_000))
        {
            game.Kill(entireProcessTree: true);
            return new GameProcess { ExitCode = -1, Output = "the game did not end within two minutes\n" + stdout.Result };
        }
        var report = new Dictionary<string, double>();
        if (File.Exists(reportFile))
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(reportFile));
            foreach (var p in doc.RootElement.EnumerateObject())
                if (p.Value.ValueKind == JsonValueKind.Number) report[p.Name] = p.Value.GetDouble();
            File.Delete(reportFile);
        }
        return new GameProcess { ExitCode = game.ExitCode, Output = stdout.Result + stderr.Result, Report = report };
    }

    public override string ToString() => $"exit {ExitCode}, exceptions {Exceptions}\n{string.Join("\n", Output.Split('\n').TakeLast(40))}";
}
