/*
 * Runs the demo scene in a real window with the real renderers, fonts and audio output, and judges
 * it by screenshots, object positions and playback state. The single test does the setup, stores
 * the window, renderers and world in fields, then runs the glyph, stick and button checks in turn
 * on the same scene. The helpers read those fields, so they work only after the setup. Hold,
 * Release and Frames all advance through Frame, which updates and draws once. Pointer input is fed
 * straight into the world's input, and durations are wall-clock time, so the number of frames
 * varies between machines.
 */
using System.Diagnostics;
using System.Numerics;
using Nursery.Engine;
using Nursery.Game.Core;
using Nursery.Game.Tests.Frontend.Localization;
using Nursery.Platform.Audio;
using Nursery.Platform.Rendering;
using Nursery.Platform.Text;
using Nursery.Platform.UI;
using Nursery.Platform.Window;
using Raylib_cs;
using Xunit.Abstractions;

namespace Nursery.Game.Tests.Window;

/// <summary>
/// Opens the real window on the demo scene. Skipped, with the reason, where no display can be
/// opened. In the localization collection because window tests must not run side by side.
/// </summary>
[Collection(LocalizationServiceCollection.Name)]
public class DemoSceneSmokeTests(ITestOutputHelper output, DisplayCheck display) : IClassFixture<DisplayCheck>
{
    /// <summary>
    /// Filled in by the test before the first Frame. The test's using declarations dispose the
    /// window and scene renderer, so these fields are of no use once it returns.
    /// </summary>
    GameWindow _window = null!;
    SceneRenderer _scene = null!;
    UiRenderer _ui = null!;
    World _world = null!;

    [SkippableFact]
    public void TheDemoDrawsEveryScriptAndTheStickAndButtonWork()
    {
        display.SkipWithoutDisplay();

        var dir = Path.Combine(Path.GetTempPath(), "nursery-demo-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(dir);
        // Declared first and therefore disposed last, since using declarations unwind in reverse
        // order. Textures belonging to the fonts and the scene need the window's graphics context
        // while they are loaded and freed.
        using var window = _window = new GameWindow(new WindowOptions { size = (1280, 720), saveDirectory = dir });
        double frozen = 0;                               // without a sound device a played clip stays "playing"
        using var audio = new RaylibAudioOutput(silentClock: () => frozen);
        using var fonts = new FontSet(BundledFonts.FindDirectory(AssetPaths.Fonts) ?? BundledFonts.FindDirectory()!);
        // No text in the scene contains a question mark, so it is added here. The glyph check
        // needs it baked, both as the fallback mark and for the "???" label.
        fonts.LoadForTexts(DemoScene.Texts.Append("?"));
        using var scene = _scene = new SceneRenderer { LabelFonts = fonts };
        _ui = new UiRenderer(new FontSetTextDrawer(fonts));
        // Has to be current before Build, which creates its objects in the current world.
        _world = new World().MakeCurrent();
        var demo = DemoScene.Build(audio);

        // two seconds of the scene, then its picture
        var shot = Path.Combine(dir, "demo.png");
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < 2.0) Frame();
        Frame(shot);
        output.WriteLine($"screenshot {shot}; {scene.LastStats}");
        int colours = ScreenshotPixels.DistinctColours(shot);
        output.WriteLine($"distinct colours: {colours}");
        // A cleared window shows a single colour, while lit and shaded shapes give a great many.
        Assert.True(colours > 200, $"the picture looks blank ({colours} colours)");

        CheckChineseGlyphs(fonts, demo, shot, Path.Combine(dir, "marks.png"));
        CheckStickWalks(demo, Path.Combine(dir, "stick.png"));
        CheckButtonPlays(demo, audio);
    }

    /// <summary>
    /// Every glyph of the Chinese label is a real one: baked inside its atlas with ink, not the
    /// fallback mark; on screen each glyph's cell has ink, and the label differs from the same
    /// label drawn as "???".
    /// </summary>
    void CheckChineseGlyphs(FontSet fonts, DemoScene demo, string shot, string marksShot)
    {
        var fallback = Single(fonts.Quads("?", 64f));
        int glyphs = 0;
        foreach (var q in fonts.Quads(DemoScene.ChineseText, 64f))
        {
            glyphs++;
            // Texture and rectangle must both match, because the same rectangle in another atlas
            // holds a different glyph.
            Assert.False(q.Texture.Id == fallback.Texture.Id && q.Source.Equals(fallback.Source), $"glyph {glyphs} of the label is the fallback mark");
            Assert.True(InkInAtlas(q) > 100, $"glyph {glyphs} of the label has no ink in its atlas ({q.Source.X}, {q.Source.Y}, {q.Source.Width}×{q.Source.Height})");
        }
        // Catches a dropped glyph, which the loop alone would miss. Each of the three characters
        // is one UTF-16 unit, so Length is the glyph count.
        Assert.Equal(DemoScene.ChineseText.Length, glyphs);

        var rect = demo.Chinese.rectTransform.GetScreenRect();
        // Turns the font size from canvas units into screen pixels.
        float px = demo.Chinese.fontSize * demo.Chinese.rectTransform.PixelsPerUnit;
        float width = fonts.MeasureText(DemoScene.ChineseText, px).X;
        // The text is left-aligned and centred vertically, so it starts at the left edge and half
        // the spare height down: at scale 1, (80 - 64) / 2 = 8 pixels.
        int x0 = (int)rect.x, y0 = (int)(rect.y + (rect.height - px) / 2f), w = (int)MathF.Ceiling(width), h = (int)MathF.Ceiling(px);
        var real = ScreenshotPixels.Region(shot, x0, y0, w, h);
        // Treats the glyphs as equally wide. Integer division can leave up to two columns at the
        // right uncounted.
        int cell = w / DemoScene.ChineseText.Length;
        for (int g = 0; g < DemoScene.ChineseText.Length; g++)
        {
            int ink = 0;
            for (int y = 0; y < h; y++)
                for (int x = g * cell; x < (g + 1) * cell; x++)
                    if (real[y * w + x] < 150) ink++;
            output.WriteLine($"ink in the cell of '{DemoScene.ChineseText[g]}': {ink}");
            // Asks for more than a twentieth of the cell, so a 64 by 64 cell needs over 204 dark
            // pixels.
            Assert.True(ink > cell * h / 20, $"'{DemoScene.ChineseText[g]}' drew (almost) nothing on screen");
        }

        demo.Chinese.text = "???";
        Frame(marksShot);
        var marks = ScreenshotPixels.Region(marksShot, x0, y0, w, h);
        // Small differences up to 64 are ignored. More than an eighth of the area must differ,
        // which is 1536 pixels for 192 by 64.
        int differing = real.Zip(marks).Count(p => Math.Abs(p.First - p.Second) > 64);
        output.WriteLine($"pixels differing from fallback marks: {differing} of {w * h}");
        Assert.True(differing > w * h / 8, "the Chinese label looks like fallback marks");
        demo.Chinese.text = DemoScene.ChineseText;
    }

    /// <summary>Pressing off the panel and dragging walks the character that way; letting go stops her; a press on the panel does not grab the stick.</summary>
    void CheckStickWalks(DemoScene demo, string dragShot)
    {
        var t = demo.Character.transform;
        var start = t.position;
        // In a 1280 by 720 window this is about (896, 432). It has to lie off the panel, where the
        // stick accepts presses.
        var press = new Vector2(_window.Width * 0.7f, _window.Height * 0.6f);
        // Puts the press down in place first, so the drag that follows starts from a settled
        // point.
        Hold(press, press, 0.05);
        Hold(press, press - new Vector2(0f, 200f), 0.6, dragShot);           // up the screen: away from the camera
        Assert.True(demo.Stick.IsDragging);
        Assert.True(demo.Stick.Value.Y > 0.9f, $"stick value {demo.Stick.Value}");
        var walked = t.position - start;
        output.WriteLine($"dragging up walked {walked}; drag picture {dragShot}");
        // Full stick for 0.6 seconds at speed 3 would cover about 1.8 units. The lower limit
        // allows for the ramp in Hold and for uneven frames.
        Assert.True(walked.Z > 0.8f && MathF.Abs(walked.X) < 0.2f, $"dragging up walked {walked}");

        Release(press - new Vector2(0f, 200f));
        // Read after the release frame, so only movement from then on counts as failing to stop.
        var stopped = t.position;
        Frames(0.2);
        Assert.False(demo.Stick.IsActive);
        Assert.Equal(stopped, t.position);

        Hold(press, press, 0.05);
        Hold(press, press + new Vector2(200f, 0f), 0.4);
        Release(press + new Vector2(200f, 0f));
        Assert.True(t.position.X - stopped.X > 0.5f, $"dragging right walked {t.position - stopped}");

        var onPanel = demo.English.rectTransform.GetScreenRect().center;
        var before = t.position;
        Hold(onPanel, onPanel + new Vector2(150f, 0f), 0.3);
        // Checked while the button is still down; after the release it would be false in any case.
        Assert.False(demo.Stick.IsDragging, "a press on the panel grabbed the stick");
        Release(onPanel + new Vector2(150f, 0f));
        Assert.Equal(before, t.position);
    }

    void CheckButtonPlays(DemoScene demo, RaylibAudioOutput audio)
    {
        // Silence beforehand shows that the playback found below comes from this click.
        Assert.False(audio.IsPlaying(demo.ButtonClip));
        var centre = demo.SoundButton.rectTransform.GetScreenRect().center;
        Hold(centre, centre, 0.05);
        Release(centre);
        Assert.True(audio.IsPlaying(demo.ButtonClip), "clicking the button played no sound");
    }

    /// <summary>
    /// Presses and drags over real time, and returns with the button still down, so a caller must
    /// Release to end the press. At least one frame is run, however short the time.
    /// </summary>
    void Hold(Vector2 from, Vector2 to, double seconds, string? shot = null)
    {
        var clock = Stopwatch.StartNew();
        do
        {
            // Reaches the target after 30% of the time and then stays there: a 0.6 second hold
            // arrives at 0.18 seconds. The floor avoids dividing by zero when the duration is
            // zero.
            float k = (float)Math.Min(1.0, clock.Elapsed.TotalSeconds / Math.Max(seconds * 0.3, 1e-3));
            _world.Input.FeedMouse(Vector2.Lerp(from, to, k), true);
            Frame();
        } while (clock.Elapsed.TotalSeconds < seconds);
        if (shot is not null)
        {
            _world.Input.FeedMouse(to, true);
            Frame(shot);
        }
    }

    void Release(Vector2 at)
    {
        _world.Input.FeedMouse(at, false);
        Frame();
    }

    void Frames(double seconds)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds) Frame();
    }

    /// <summary>
    /// Input must be fed before this call to count in the frame. The interface is drawn after the
    /// scene so that it lies on top, and the screenshot is taken before EndFrame, while the
    /// finished picture is still the one being drawn.
    /// </summary>
    void Frame(string? shot = null)
    {
        _world.Input.SetScreenSize(_window.Width, _window.Height);
        _window.BeginFrame();
        _world.RunFrame(_window.FrameDelta, () =>
        {
            _scene.Draw(_world);
            _ui.Draw(_world);
        });
        if (shot is not null) _window.TakeScreenshot(shot);
        _window.EndFrame();
    }

    static GlyphQuad Single(GlyphQuads quads)
    {
        foreach (var q in quads) return q;
        throw new InvalidOperationException("the fallback mark is not baked");
    }

    /// <summary>Pixels with coverage in a glyph's area of its atlas.</summary>
    static int InkInAtlas(GlyphQuad q)
    {
        var s = q.Source;
        // A rectangle that is empty, not finite or outside the atlas counts as no ink, so the
        // caller's assertion fails with its own message.
        if (!float.IsFinite(s.Width) || !float.IsFinite(s.Height) || s.Width <= 0 || s.Height <= 0 ||
            s.X < 0 || s.Y < 0 || s.X + s.Width > q.Texture.Width || s.Y + s.Height > q.Texture.Height)
            return 0;
        // Copies the atlas from graphics memory into an image that has to be unloaded by hand,
        // hence the finally.
        var img = Raylib.LoadImageFromTexture(q.Texture);
        try
        {
            int ink = 0;
            for (int y = (int)s.Y; y < (int)(s.Y + s.Height); y++)
                for (int x = (int)s.X; x < (int)(s.X + s.Width); x++)
                    if (Raylib.GetImageColor(img, x, y).A > 128) ink++;
            return ink;
        }
        finally { Raylib.UnloadImage(img); }
    }
}
