using Nursery.Game.Core;

namespace Nursery.App;

/// <summary>The windowed game loop.</summary>
public static class WindowRun
{
    public static int Run(LaunchOptions options)
    {
        // the desktop window arrives with the platform layer; until then run headless so the game still boots
        Console.Error.WriteLine("nursery: the window is not built yet; running headless instead");
        options.Headless = true;
        return HeadlessRun.Run(options);
    }
}
