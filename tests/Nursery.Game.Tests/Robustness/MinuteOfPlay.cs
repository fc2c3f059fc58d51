using Nursery.Proof;

namespace Nursery.Game.Tests.Robustness;

/// <summary>The damaged-file tests' run of the real game: a minute of game time playing itself, and what a clean one shows.</summary>
static class MinuteOfPlay
{
    public const float Seconds = 60f;

    public static GameProcess Play(string executable, string saveDirectory, string scratchDirectory, params string[] extra) =>
        GameProcess.Play(executable, saveDirectory, Seconds, Path.Combine(scratchDirectory, "report.json"), extra);

    /// <summary>It ended by itself after the whole minute, with nothing thrown or logged as an error.</summary>
    public static void AssertPlayedClean(GameProcess run)
    {
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(run.Exceptions == 0, run.ToString());
        Assert.Empty(run.Logged("error"));
        Assert.True(run.Report.GetValueOrDefault("frames") >= Seconds * 60, run.ToString());
        Assert.Equal(1, run.Report.GetValueOrDefault("scene"));
    }
}
