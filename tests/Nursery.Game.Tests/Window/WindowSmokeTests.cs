/*
 * Checks real drawing by rendering to a window, saving a PNG and judging its pixels through
 * ScreenshotPixels. One test runs the whole game for a few seconds and counts colours; the other
 * draws two labels itself and compares them. Both first skip when no display opens, then work in a
 * scratch directory of their own.
 */
using System.Numerics;
using Nursery.App;
using Nursery.Game.Core;
using Nursery.Game.Tests.Frontend.Localization;
using Nursery.Platform.Text;
using Nursery.Platform.Window;
using Raylib_cs;
using Xunit.Abstractions;

namespace Nursery.Game.Tests.Window;

/// <summary>
/// Opens the real window. Skipped, with the reason, where no display can be opened.
/// Shares the localization collection because the game switches the global language.
/// </summary>
[Collection(LocalizationServiceCollection.Name)]
public class WindowSmokeTests(ITestOutputHelper output, DisplayCheck display) : IClassFixture<DisplayCheck>
{
    /// <summary>
    /// Eight hex digits of a fresh GUID keep repeated runs from meeting each other's saves and
    /// screenshots.
    /// </summary>
    static string Scratch(string name)
    {
        var dir = Path.Combine(Path.GetTempPath(), "nursery-smoke-" + name + "-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(dir);
        return dir;
    }

    void SkipWithoutDisplay() => display.SkipWithoutDisplay();

    [SkippableFact]
    public void TheGameOpensAWindowAndDrawsAFullPicture()
    {
        SkipWithoutDisplay();
        var dir = Scratch("game");
        var shot = Path.Combine(dir, "shot.png");
        var options = new LaunchOptions
        {
            SaveDirectory = dir, Seconds = 3f, ScreenshotFile = shot, InstantAds = true,
            Language = "ZH-CN", Seed = 1, WindowWidth = 1280, WindowHeight = 720,
        };
        // Run blocks until the game ends, so the screenshot can be checked straight after it.
        Assert.Equal(0, WindowRun.Run(options));
        Assert.True(File.Exists(shot));
        int colours = ScreenshotPixels.DistinctColours(shot);
        output.WriteLine($"distinct colours in the screenshot: {colours}");
        Assert.True(colours > 200, $"the picture looks blank ({colours} colours)");
    }

    [SkippableFact]
    public void CjkLabelsDrawRealGlyphsNotFallbackMarks()
    {
        SkipWithoutDisplay();
        var dir = Scratch("cjk");
        var shot = Path.Combine(dir, "cjk.png");
        using var window = new GameWindow(new WindowOptions { size = (640, 360), saveDirectory = dir });
        using var fonts = new FontSet(BundledFonts.FindDirectory(AssetPaths.Fonts) ?? BundledFonts.FindDirectory()!);
        const string cjk = "新床位";
        // The question marks are loaded too, because the second label needs their glyphs for the
        // comparison.
        fonts.LoadForTexts(new[] { cjk, "???" });
        foreach (var ch in cjk) Assert.True(fonts.Covers(ch), $"the bundled fonts do not cover {ch}");
        for (int frame = 0; frame < 5; frame++)
        {
            window.BeginFrame();
            Raylib.ClearBackground(Color.White);
            fonts.DrawText(cjk, new Vector2(20, 20), 96, Color.Black);
            fonts.DrawText("???", new Vector2(20, 200), 96, Color.Black);
            if (frame == 4) window.TakeScreenshot(shot);
            window.EndFrame();
        }
        // Both regions have the same size and the same offset from their label's origin, so Zip
        // pairs matching pixels.
        var real = ScreenshotPixels.Region(shot, 20, 20, 300, 110);
        var marks = ScreenshotPixels.Region(shot, 20, 200, 300, 110);
        int dark = real.Count(p => p < 128);
        // A grey difference of 64 or less is ignored, so faint edge shading does not count.
        int differing = real.Zip(marks).Count(p => Math.Abs(p.First - p.Second) > 64);
        output.WriteLine($"ink pixels {dark}, pixels differing from the fallback marks {differing}");
        // This check is needed beside the next one: an empty label would also differ from the
        // marks, by their ink alone. Of 300 x 110 = 33000 pixels, over 2000 must be dark.
        Assert.True(dark > 2000, "the CJK label drew almost nothing");
        Assert.True(differing > 1500, "the CJK label looks like fallback marks");
    }
}
