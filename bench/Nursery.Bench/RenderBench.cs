using System.Diagnostics;
using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Input;
using Nursery.Engine.Rendering;
using Nursery.Game.Core;
using Nursery.Game.Level;
using Nursery.Platform.Rendering;
using Nursery.Platform.Text;
using Nursery.Platform.UI;
using Nursery.Platform.Window;

namespace Nursery.Bench;

/// <summary>
/// Frames per second in a real window at 1280×720 (4× MSAA, no vsync, no frame cap): 3,000
/// boxes, 3,000 mixed primitives, the same with blob shadows, seen whole and from close by; then
/// the real level with its HUD, from a fresh save, with the whole nursery open and the same with
/// the hiring menu, skin shop and vending machine on (<see cref="LevelVariant"/>), the nurse pacing. Run it under <c>xvfb-run -a -s "-screen 0 1920x1080x24"</c> with
/// <c>LIBGL_ALWAYS_SOFTWARE=1</c> for the software-GL figures the window budget is set in.
/// "cpu" is the main thread's own time per frame (software GL transforms every vertex there),
/// steadier than frames per second when other work shares the machine; "all threads" adds the
/// rasterizer's threads. <c>-- render level</c> measures only the level, at 1280×720 and 1920×1080.
/// </summary>
public static class RenderBench
{
    const int Objects = 3000;
    const int WarmupFrames = 30;
    const double MeasureSeconds = 3.0;

    static readonly Color[] Pastels =
    [
        Color.Hex("#F7A8B8"), Color.Hex("#A8D8F0"), Color.Hex("#B8E6B8"), Color.Hex("#FFE3A3"),
        Color.Hex("#D4B8F0"), Color.Hex("#FFC8A8"), Color.Hex("#A8E6DC"), Color.Hex("#F0B8D8"),
    ];

    static readonly MeshShape[] Boxes = [MeshShape.Box];
    static readonly MeshShape[] Mixed = [MeshShape.Box, MeshShape.Sphere, MeshShape.Cylinder, MeshShape.Capsule];

    sealed record Case(string Name, MeshShape[] Shapes, bool Shadows, bool Close);

    static readonly Case[] Cases =
    [
        new("3,000 boxes, whole grid", Boxes, false, false),
        new("3,000 mixed, whole grid", Mixed, false, false),
        new("3,000 mixed + blob shadows", Mixed, true, false),
        new("3,000 boxes, close view", Boxes, false, true),
        new("3,000 mixed, close view", Mixed, false, true),
    ];

    /// <summary>
    /// <paramref name="args"/>: "level" measures only the level (as the game opens its window, at
    /// 1280×720 and 1920×1080); otherwise every case at 1280×720, without and with MSAA.
    /// </summary>
    public static void RunWindowed(TextWriter output, string[] args)
    {
        if (!GameWindow.DisplayAvailable(out var reason))
        {
            output.WriteLine($"render bench skipped: no display ({reason})");
            return;
        }
        if (args.Contains("level") || args.Contains("parts"))
        {
            _parts = args.Contains("parts");
            foreach (var size in LevelSizes)
                RunWindow(output, msaa: false, onlyInSoftware: false, size, levelOnly: true);
            return;
        }
        // on software GL a window without MSAA first: there the multisampled window smooths
        // nothing (see EdgeSmoothing) and costs the most of all; then the window as the game
        // opens it. In this order because Raylib keeps the MSAA request for later windows.
        var defaultSize = (WindowOptions.DefaultWidth, WindowOptions.DefaultHeight);
        RunWindow(output, msaa: false, onlyInSoftware: true, defaultSize, levelOnly: false);
        RunWindow(output, msaa: true, onlyInSoftware: false, defaultSize, levelOnly: false);
    }

    static readonly (int, int)[] LevelSizes = [(1280, 720), (1920, 1080)];

    /// <summary>"parts": the full level again without its edge filter, without its UI, and with only its UI (where a frame goes).</summary>
    static bool _parts;

    static void RunWindow(TextWriter output, bool msaa, bool onlyInSoftware, (int, int) size, bool levelOnly)
    {
        using var window = new GameWindow(new WindowOptions
        {
            size = size, saveDirectory = null,
            vsync = false, targetFps = 0, msaa = msaa,
        });
        using var renderer = new SceneRenderer();
        if (onlyInSoftware && !renderer.SoftwareRasterizer) return;
        string samples = renderer.WindowSamples > 1 ? $"{renderer.WindowSamples}× MSAA window" : "window without MSAA";
        output.WriteLine($"render bench: {window.Width}×{window.Height}, {samples}, {(renderer.SoftwareRasterizer ? "software" : "hardware")} GL");
        // where the scene is smoothed by default (software GL), the figures without it follow
        bool[] smoothing = levelOnly ? [renderer.EdgesSmoothed] : renderer.EdgesSmoothed ? [true, false] : [false];
        foreach (bool smooth in smoothing)
        {
            renderer.EdgesSmoothed = smooth;
            output.WriteLine(smooth ? "  edges smoothed (FXAA pass):" : "  edges not smoothed:");
            foreach (var c in levelOnly ? [] : Cases)
            {
                if (window.ShouldClose) break;
                var world = new World().MakeCurrent();
                Build(c);
                Report(output, c.Name, Measure(window, world, () => renderer.Draw(world), walk: false), renderer);
            }
            RunLevel(output, window, renderer);
        }
    }

    static void RunLevel(TextWriter output, GameWindow window, SceneRenderer renderer)
    {
        var fontsDir = BundledFonts.FindDirectory(AssetPaths.Fonts) ?? BundledFonts.FindDirectory();
        if (fontsDir is null)
        {
            output.WriteLine("  level: the bundled fonts are missing");
            return;
        }
        using var fonts = new FontSet(fontsDir);
        fonts.LoadForTexts(Directory.EnumerateFiles(AssetPaths.Localization, "*.*", SearchOption.AllDirectories).Select(File.ReadAllText));
        renderer.LabelFonts = fonts;
        var ui = new UiRenderer(new FontSetTextDrawer(fonts));
        foreach (var (name, variant) in LevelRuns)
        {
            if (window.ShouldClose) break;
            var world = variant.Boot(Path.Combine(Path.GetTempPath(), "nursery-render-bench"), headless: false)?.World;
            if (world is null)
            {
                output.WriteLine($"  {name}: the level never opened");
                continue;
            }
            // the parts are measured on one still view, so they compare
            Report(output, name, Measure(window, world, () =>
            {
                renderer.Draw(world);
                ui.Draw(world);
            }, walk: !_parts), renderer);
            if (!_parts || !variant.PutInPlay) continue;
            int budget = renderer.SoftwarePixelBudget;
            renderer.SoftwarePixelBudget = int.MaxValue;
            Report(output, "  picture at full size", Measure(window, world, () => { renderer.Draw(world); ui.Draw(world); }, walk: false), renderer);
            renderer.SoftwarePixelBudget = budget;
            bool smoothed = renderer.EdgesSmoothed;
            renderer.EdgesSmoothed = false;
            Report(output, "  without the edge filter", Measure(window, world, () => { renderer.Draw(world); ui.Draw(world); }, walk: false), renderer);
            renderer.EdgesSmoothed = smoothed;
            Report(output, "  without the UI", Measure(window, world, () => renderer.Draw(world), walk: false), renderer);
            Report(output, "  UI only", Measure(window, world, () => { Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.SkyBlue); ui.Draw(world); }, walk: false), renderer);
            Report(output, "  nothing drawn", Measure(window, world, () => Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.SkyBlue), walk: false), renderer);
        }
        renderer.LabelFonts = null;
    }

    static void Report(TextWriter output, string name, Measured m, SceneRenderer renderer) =>
        output.WriteLine($"    {name,-28} {m.Fps,6:F1} FPS  p99 {m.P99Ms,5:F1} ms  cpu {m.CpuMs,5:F2} ms  all threads {m.ProcessCpuMs,6:F2} ms  draw {m.DrawMs,5:F2} ms  ({renderer.LastStats})");

    /// <summary>
    /// Per frame: the main thread's CPU, and the whole process's (the software rasterizer's threads
    /// too): on a busy machine frames per second drift with the load, the CPU a frame costs much less.
    /// </summary>
    readonly record struct Measured(double Fps, double DrawMs, double CpuMs, double ProcessCpuMs, double P99Ms);

    /// <summary>The levels measured: a first launch, the whole nursery with the default flags, and with the flags on.</summary>
    static readonly (string, LevelVariant)[] LevelRuns =
    [
        ("level, fresh save", LevelVariant.Fresh),
        ("level, whole nursery open", LevelVariant.Default),
        ("level, flags on", LevelVariant.FlagsOn),
    ];

    static Measured Measure(GameWindow window, World world, Action draw, bool walk)
    {
        double drawMs = 0;
        void Draw()
        {
            long t0 = Stopwatch.GetTimestamp();
            draw();
            drawMs += Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        int frames = 0;
        for (; frames < WarmupFrames; frames++) Frame(window, world, Draw, walk, frames);
        drawMs = 0;
        var clock = Stopwatch.StartNew();
        double cpu0 = ThreadCpuMs(), all0 = CpuMs(ProcessCpuClock);
        int measured = 0;
        var frameMs = new List<double>(1024);
        while (clock.Elapsed.TotalSeconds < MeasureSeconds && !window.ShouldClose)
        {
            long f0 = Stopwatch.GetTimestamp();
            Frame(window, world, Draw, walk, frames++);
            frameMs.Add(Stopwatch.GetElapsedTime(f0).TotalMilliseconds);
            measured++;
        }
        int n = Math.Max(1, measured);
        double cpuMs = (ThreadCpuMs() - cpu0) / n, allMs = (CpuMs(ProcessCpuClock) - all0) / n;
        frameMs.Sort();
        double p99 = frameMs.Count == 0 ? 0 : frameMs[Math.Min(frameMs.Count - 1, (int)(frameMs.Count * 0.99))];
        return new Measured(measured / clock.Elapsed.TotalSeconds, drawMs / n, cpuMs, allMs, p99);
    }

    /// <summary>One frame; when walking, the nurse paces up and down (two seconds each way).</summary>
    static void Frame(GameWindow window, World world, Action draw, bool walk, int frame)
    {
        if (walk && frame % 120 == 0)
        {
            bool up = frame / 120 % 2 == 0;
            world.Input.FeedKey(Key.W, up);
            world.Input.FeedKey(Key.S, !up);
        }
        window.BeginFrame();
        world.Input.SetScreenSize(window.Width, window.Height);
        world.RunFrame(1f / 60f, draw);
        window.EndFrame();
    }

    /// <summary>CPU time of the calling thread in milliseconds (Linux; NaN elsewhere).</summary>
    static double ThreadCpuMs() => CpuMs(ThreadCpuClock);

    static double CpuMs(int clock)
    {
        if (!OperatingSystem.IsLinux()) return double.NaN;
        var ts = new long[2];
        return clock_gettime(clock, ts) == 0 ? ts[0] * 1e3 + ts[1] / 1e6 : double.NaN;
    }

    const int ProcessCpuClock = 2;  // CLOCK_PROCESS_CPUTIME_ID
    const int ThreadCpuClock = 3;   // CLOCK_THREAD_CPUTIME_ID

    [System.Runtime.InteropServices.DllImport("libc")]
    static extern int clock_gettime(int clock, long[] timespec);

    static void Build(Case c)
    {
        var cam = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>().fieldOfView = 55f;
        cam.transform.position = c.Close ? new Vector3(0, 11, -24) : new Vector3(0, 38, -42);
        cam.transform.eulerAngles = new Vector3(45, 0, 0);
        var sun = new GameObject("Sun");
        sun.AddComponent<Light>();
        sun.transform.eulerAngles = new Vector3(50, -30, 0);

        var floor = new GameObject("Floor").AddComponent<MeshRenderer>();
        floor.shape = MeshShape.Plane;
        floor.sharedMaterial = new Material(Color.Hex("#F3E9DC"));
        floor.transform.localScale = new Vector3(8, 1, 8);

        var materials = Pastels.Select(p => new Material(p)).ToArray();
        int side = (int)MathF.Ceiling(MathF.Sqrt(Objects));
        for (int i = 0; i < Objects; i++)
        {
            int x = i % side, z = i / side;
            var go = new GameObject("Object");
            go.transform.position = new Vector3((x - side / 2f) * 1.2f, 0.5f, (z - side / 2f) * 1.2f);
            go.transform.localScale = new Vector3(0.7f);
            go.transform.eulerAngles = new Vector3(0, i * 17 % 90, 0);
            var r = go.AddComponent<MeshRenderer>();
            r.shape = c.Shapes[i % c.Shapes.Length];
            r.sharedMaterial = materials[i % materials.Length];
            if (c.Shadows) go.AddComponent<BlobShadow>().radius = 0.5f;
        }
    }
}
