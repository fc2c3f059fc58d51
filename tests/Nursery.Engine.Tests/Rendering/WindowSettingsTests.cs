/*
 * Checks how a window size is read from text and how the window's state is kept in a file between
 * runs. Both paths refuse sizes below the minimum, and a missing or unusable file gives null
 * instead of an exception.
 */
using Nursery.Engine.Tests.Storage;
using Nursery.Platform.Window;

namespace Nursery.Engine.Tests.Rendering;

public class WindowSettingsTests
{
    /// <summary>
    /// The separator may be x, X or ×, but spaces, signs and missing numbers are refused.
    /// </summary>
    [Theory]
    [InlineData("1280x720", 1280, 720)]
    [InlineData("1920X1080", 1920, 1080)]
    [InlineData("800×600", 800, 600)]
    [InlineData("640x360", 640, 360)]
    [InlineData("639x360", 0, 0)]      // below the smallest window
    [InlineData("1280", 0, 0)]
    [InlineData("x720", 0, 0)]
    [InlineData("1280x", 0, 0)]
    [InlineData("-1280x720", 0, 0)]
    [InlineData("1280 x 720", 0, 0)]
    [InlineData("wide", 0, 0)]
    [InlineData("", 0, 0)]
    public void Window_size_text_is_width_x_height(string text, int width, int height)
    {
        bool ok = WindowOptions.TryParseSize(text, out int w, out int h);
        // A width of 0 in the data marks text that must be refused, and both out values must then
        // be 0 as well.
        Assert.Equal(width != 0, ok);
        Assert.Equal((width, height), (w, h));
    }

    [Fact]
    public void Size_survives_a_restart_and_a_damaged_file_is_ignored()
    {
        using var dir = new ScratchDirectory();
        Assert.Null(WindowState.Load(dir.Path));

        new WindowState(1600, 900, true).Save(dir.Path);
        Assert.Equal(new WindowState(1600, 900, true), WindowState.Load(dir.Path));

        File.WriteAllText(dir.File(WindowState.FileName), "{ not json");
        Assert.Null(WindowState.Load(dir.Path));
        // Well-formed JSON this time, but 10 by 10 is too small for a window.
        File.WriteAllText(dir.File(WindowState.FileName), """{ "width": 10, "height": 10, "fullscreen": false }""");
        Assert.Null(WindowState.Load(dir.Path));
    }
}
