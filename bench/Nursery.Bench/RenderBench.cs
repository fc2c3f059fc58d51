using System.Diagnostics;
using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Rendering;
using Nursery.Platform.Rendering;
using Nursery.Platform.Window;

namespace Nursery.Bench;

/// <summary>
/// Frames per second of the 3D pass in a real window at 1280×720 (4× MSAA, no vsync, no frame
/// cap): 3,000 boxes, 3,000 mixed primitives, the same with blob shadows, seen whole and from
/// close by. Run it under <c>xvfb-run -a -s "-screen 0 1920x1080x24"</c> with
/// <c>LIBGL_ALWAYS_SOFTWARE=1</c> for the software-GL figure the window budget is set in.
/// </summary>
public static class RenderBench
{
    const int Objects = 3000;
    const int WarmupFrames = 30;
    const double MeasureSeconds = 4.0;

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

    public static void RunWindowed(TextWriter output)
    {
        if (!GameWindow.DisplayAvailable(out var reason))
        {
            output.WriteLine($"render bench skipped: no display ({reason})");
            return;
        }
        using var window = new GameWindow(new WindowOptions
        {
            size = (WindowOptions.DefaultWidth, WindowOptions.DefaultHeight), saveDirectory = null,
            vsync = false, targetFps = 0,
        });
        using var renderer = new SceneRenderer();
        string gl = Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") == "1" ? "software GL" : "default GL";
        output.WriteLine($"render bench: window {window.Width}×{window.Height}, 4× MSAA, {gl}");
        foreach (var c in Cases)
        {
            if (window.ShouldClose) break;
            var world = new World().MakeCurrent();
            Build(c);
            var (fps, drawMs) = Measure(window, renderer, world);
            output.WriteLine($"  {c.Name,-30} {fps,6:F1} FPS  draw {drawMs:F2} ms  ({renderer.LastStats})");
        }
    }

    static (double Fps, double DrawMs) Measure(GameWindow window, SceneRenderer renderer, World world)
    {
        double drawMs = 0;
        void Draw()
        {
            long t0 = Stopwatch.GetTimestamp();
            renderer.Draw(world);
            drawMs += Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        for (int f = 0; f < WarmupFrames; f++) Frame(window, world, Draw);
        drawMs = 0;
        int frames = 0;
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < MeasureSeconds && !window.ShouldClose)
        {
            Frame(window, world, Draw);
            frames++;
        }
        return (frames / clock.Elapsed.TotalSeconds, drawMs / Math.Max(1, frames));
    }

    static void Frame(GameWindow window, World world, Action draw)
    {
        window.BeginFrame();
        world.Input.SetScreenSize(window.Width, window.Height);
        world.RunFrame(1f / 60f, draw);
        window.EndFrame();
    }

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
