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
            host.Seconds(options.Seconds ?? 10f);
            if (options.ReportFile is not null)
                RunReport.Write(options.ReportFile, world, host.Stats, NurseryGame.Summary(world));
        }
        finally
        {
            // saved and closed in order even when the report could not be written
            GameSetup.Shutdown(world);
        }
        return 0;
    }
}
