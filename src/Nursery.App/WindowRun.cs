using System.Diagnostics;
using Nursery.Engine;
using Nursery.Engine.Audio;
using Nursery.Engine.Hosting;
using Nursery.Game;
using Nursery.Game.Core;
using Nursery.Game.Frontend.Settings;
using Nursery.Platform.Audio;
using Nursery.Platform.Input;
using Nursery.Platform.Rendering;
using Nursery.Platform.Text;
using Nursery.Platform.UI;
using Nursery.Platform.Window;

namespace Nursery.App;

/// <summary>The windowed game loop: devices, one world frame, the 3D pass and the UI on top.</summary>
public static class WindowRun
{
    public static int Run(LaunchOptions options)
    {
        if (!GameWindow.DisplayAvailable(out var reason))
            throw new StartupError($"cannot open a window ({reason}); use --headless to run without one", 1);

        using var window = OpenWindow(options);
        using var audio = new RaylibAudioOutput();
        using var fonts = LoadFonts();
        using var scene = new SceneRenderer { LabelFonts = fonts };
        var text = new FontSetTextDrawer(fonts);
        var ui = new UiRenderer(text);
        GameIcons.RegisterAll();

        var modes = new WindowModes(window);
        var world = GameSetup.Create(options, beforeBoot: wd =>
        {
            wd.Services.Set<IAudioOutput>(audio);
            wd.Services.Set<IWindowModes>(modes);
        });
        window.FocusChanged += focused => world.RaiseApplicationFocus(focused);
        window.PauseChanged += paused => world.RaiseApplicationPause(paused);

        var stats = new FrameStats();
        var startFrames = new SceneStartFrames();
        bool startLogged = false;
        var clock = Stopwatch.StartNew();
        // frames per second as the player sees them, counted afresh from the last scene load
        // (the loading screen's long first frames say nothing about the level)
        double sinceLoad = 0;
        int framesSinceLoad = 0, second = 0, framesThisSecond = 0, worstSecond = -1;
        world.Scenes.SceneLoaded += index =>
        {
            sinceLoad = clock.Elapsed.TotalSeconds;
            framesSinceLoad = framesThisSecond = 0;
            second = 0;
            worstSecond = -1;
            startFrames.SceneLoaded(index);
            scene.PrepareScene(world);
            startLogged = false;
        };
        void Draw()
        {
            scene.Draw(world);
            ui.Draw(world);
            CursorPainter.Draw(world.Input);
        }
        while (true)
        {
            bool last = window.ShouldClose || options.Seconds is float s && clock.Elapsed.TotalSeconds >= s;
            long frameStart = Stopwatch.GetTimestamp();
            DeviceInput.Sample(world.Input);
            window.BeginFrame();
            modes.Follow();
            long t0 = Stopwatch.GetTimestamp();
            world.RunFrame(window.FrameDelta, Draw);
            stats.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
            if (last && options.ScreenshotFile is not null) window.TakeScreenshot(options.ScreenshotFile);
            window.EndFrame();
            text.BakePending(); // also tells the label layouts the fonts changed
            startFrames.Add(Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds);
            if (options.Dev && startFrames.Full && !startLogged)
            {
                startLogged = true;
                Log.Info($"scene {startFrames.Scene} start: build frame {startFrames.BuildFrameMs:F1} ms, first frame {startFrames.Frames[0]:F1} ms, first {startFrames.Count} frames p99 {startFrames.Percentile(99):F1} ms, max {startFrames.Max:F1} ms (frame {startFrames.SlowestFrame})");
            }
            int nowSecond = (int)(clock.Elapsed.TotalSeconds - sinceLoad);
            if (nowSecond != second)
            {
                if (second > 0 && (worstSecond < 0 || framesThisSecond < worstSecond)) worstSecond = framesThisSecond;
                second = nowSecond;
                framesThisSecond = 0;
            }
            framesSinceLoad++;
            framesThisSecond++;
            if (last) break;
        }
        try
        {
            if (options.ReportFile is not null)
            {
                double total = clock.Elapsed.TotalSeconds, level = total - sinceLoad;
                var fps = new Dictionary<string, double>
                {
                    ["mean"] = Math.Round(stats.Count / Math.Max(total, 1e-3), 1),
                    ["since_load"] = Math.Round(framesSinceLoad / Math.Max(level, 1e-3), 1),
                    // fewest frames in one whole second after the first one since the load
                    ["worst_second"] = Math.Max(worstSecond, 0),
                };
                RunReport.Write(options.ReportFile, world, stats, NurseryGame.Summary(world), fps, startFrames);
            }
        }
        finally
        {
            GameSetup.Shutdown(world); // saved and closed in order even when the report failed
        }
        return 0;
    }

    /// <summary>The game's name, shown in the window's title bar.</summary>
    public const string Title = "Nursery";

    /// <summary>The window the command line asks for, titled with the game's name.</summary>
    public static WindowOptions WindowOptionsFor(LaunchOptions options) => new()
    {
        title = Title,
        size = options.WindowWidth is int w && options.WindowHeight is int h ? (w, h) : null,
        fullscreen = options.Fullscreen,
        saveDirectory = options.SaveDirectory,
    };

    /// <summary>The bundled fonts, baked for every character the game's texts use.</summary>
    static FontSet LoadFonts()
    {
        var dir = BundledFonts.FindDirectory(AssetPaths.Fonts) ?? BundledFonts.FindDirectory()
            ?? throw new StartupError("the bundled fonts are missing (assets/fonts)", 1);
        var fonts = new FontSet(dir);
        var texts = new List<string>();
        try
        {
            foreach (var f in Directory.EnumerateFiles(AssetPaths.Localization, "*.*", SearchOption.AllDirectories))
                texts.Add(File.ReadAllText(f));
        }
        catch (Exception e)
        {
            Log.Warn($"could not read the texts to bake their glyphs: {e.Message}");
        }
        texts.Add("0123456789$+-×%.,:!?()[]/ ");
        fonts.LoadForTexts(texts);
        return fonts;
    }

    // the display can go away between the check above and the window opening (a virtual display
    // shutting down, a remote session dropped): the player gets the same one line, not a trace
    static GameWindow OpenWindow(LaunchOptions options)
    {
        try
        {
            return new GameWindow(WindowOptionsFor(options));
        }
        catch (InvalidOperationException e)
        {
            throw new StartupError($"{e.Message}; use --headless to run without one", 1);
        }
    }
}
