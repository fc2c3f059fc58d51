/*
 * Derives window options from default launch options and from ones that change size, fullscreen
 * and save folder, expecting the same title from both.
 */
using Nursery.App;
using Nursery.Game.Core;

namespace Nursery.Game.Tests.App;

public sealed class WindowTitleTests
{
    [Fact]
    public void The_window_is_titled_with_the_games_name_whatever_the_command_line_asks()
    {
        foreach (var options in new[]
                 {
                     new LaunchOptions(),
                     new LaunchOptions { Fullscreen = true, WindowWidth = 800, WindowHeight = 600, SaveDirectory = "/tmp/x" },
                 })
            Assert.Equal("Nursery", WindowRun.WindowOptionsFor(options).title);
    }
}
