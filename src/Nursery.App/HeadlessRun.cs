using Nursery.Engine.Hosting;
using Nursery.Game;
using Nursery.Game.Core;

namespace Nursery.App;

/// <summary>--headless: fixed 60 Hz frames as fast as the machine runs them, then the report.</summary>
public static class HeadlessRun
{
    public static int Run(LaunchOptions options)
    {
        if (options.ScreenshotFile is not null)
            throw new StartupError("--screenshot needs a window; it cannot be used with --headless");
        var world = GameSetup.Create(options);
        try
        {
            var host = new HeadlessHost(world);
            float seconds = options.Seconds ?? 10f;
            if (options.ReportFile is null)
            {
                host.Seconds(seconds);
                return 0;
            }
            // a reported run also keeps its timeline: universes, cash curve, heap, frame p99 at start and end
            var timeline = new RunTimeline(host.FrameDelta);
            int frames = (int)MathF.Ceiling(seconds / host.FrameDelta - 1e-4f);
            // the frame times are kept whole; their room is taken now so the heap marks measure the game
            host.Stats.Reserve(frames);
            for (int i = 0; i < frames; i++)
            {
                host.Frame();
                timeline.AfterFrame(world, host.FrameDelta, host.Stats.Last);
            }
            RunReport.Write(options.ReportFile, world, host.Stats, NurseryGame.Summary(world), timeline: timeline.Fields());
        }
        finally
        {
            // saved and closed in order even when the report could not be written
            GameSetup.Shutdown(world);
        }
        return 0;
    }
}
