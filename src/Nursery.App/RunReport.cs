using System.Text.Json;
using Nursery.Engine;
using Nursery.Engine.Hosting;

namespace Nursery.App;

/// <summary>The JSON summary written on exit with --report.</summary>
public static class RunReport
{
    /// <summary>Writes the report; a file that cannot be written ends in a <see cref="StartupError"/> naming it.</summary>
    /// <param name="fps">Frames per second of a windowed run (mean, since the last scene load, worst second); headless runs have none.</param>
    /// <param name="timeline">A headless run's <see cref="Nursery.Game.Core.RunTimeline"/> fields.</param>
    public static void Write(string path, World world, FrameStats stats, IReadOnlyDictionary<string, object> game,
        IReadOnlyDictionary<string, double>? fps = null, SceneStartFrames? startFrames = null,
        IReadOnlyDictionary<string, object>? timeline = null)
    {
        var report = new Dictionary<string, object>
        {
            ["frames"] = stats.Count,
            ["ms_per_frame"] = new Dictionary<string, double>
            {
                ["mean"] = Math.Round(stats.Mean, 4),
                ["p50"] = Math.Round(stats.Percentile(50), 4),
                ["p99"] = Math.Round(stats.Percentile(99), 4),
                ["max"] = Math.Round(stats.Max, 4),
            },
            ["exceptions"] = world.ExceptionCount,
            ["scene"] = world.Scenes.activeSceneIndex,
        };
        if (fps is not null) report["fps"] = fps;
        if (startFrames is not null && startFrames.Scene >= 0)
        {
            // wall time of the frames right after the last scene load (a windowed run's opening)
            report["scene_start"] = new Dictionary<string, double>
            {
                ["build_frame_ms"] = Math.Round(startFrames.BuildFrameMs, 2),
                ["frames"] = startFrames.Count,
                ["first_frame_ms"] = startFrames.Count > 0 ? Math.Round(startFrames.Frames[0], 2) : 0,
                ["p99_ms"] = Math.Round(startFrames.Percentile(99), 2),
                ["max_ms"] = Math.Round(startFrames.Max, 2),
                ["slowest_frame"] = startFrames.SlowestFrame,
                ["max_after_first_ms"] = Math.Round(startFrames.MaxAfterFirst, 2),
            };
        }
        foreach (var (k, v) in game) report[k] = v;
        if (timeline is not null) foreach (var (k, v) in timeline) report[k] = v;
        try
        {
            var dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            File.WriteAllText(path, JsonSerializer.Serialize(report, new JsonSerializerOptions { WriteIndented = true }));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StartupError($"cannot write the report to '{path}': {e.Message}");
        }
    }
}
