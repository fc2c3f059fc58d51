using System.Diagnostics;

namespace Nursery.Game.Tests.App;

/// <summary>A display that refuses the game (not running, no authorization) ends the launch with one line and exit code 1, not a crash in the window library.</summary>
public sealed class UnreachableDisplayTests
{
    [SkippableFact]
    public void A_display_that_refuses_the_window_ends_the_launch_with_a_reason()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "X displays are a Linux matter");
        string save = Directory.CreateTempSubdirectory("nursery-display-").FullName;
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "nursery"))
        {
            RedirectStandardOutput = true, RedirectStandardError = true,
        };
        foreach (var a in new[] { "--save-dir", save, "--seconds", "1" }) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = ":4711";          // a display nobody runs
        start.Environment.Remove("WAYLAND_DISPLAY");
        using var game = Process.Start(start)!;
        var output = game.StandardError.ReadToEndAsync();
        var stdout = game.StandardOutput.ReadToEndAsync();
        Assert.True(game.WaitForExit(60_000), "the game did not give up on the display");
        Assert.True(game.ExitCode == 1, $"exit code {game.ExitCode}; output:\n{stdout.Result}{output.Result}");
        Assert.Contains("cannot open a window", output.Result);
        Assert.Contains(":4711", output.Result);
        try { Directory.Delete(save, true); } catch (IOException) { }
    }
}
