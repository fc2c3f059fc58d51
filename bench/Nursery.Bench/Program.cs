using BenchmarkDotNet.Running;
using Nursery.Bench;

// "quick" (default): hand-timed figures for the closing notes; "bdn": the BenchmarkDotNet suites
string mode = args.Length > 0 ? args[0] : "quick";
if (mode == "bdn")
{
    BenchmarkSwitcher.FromAssembly(typeof(FrameLoopBench).Assembly).Run(args[1..]);
    return;
}
if (mode == "render")
{
    // needs a display: LIBGL_ALWAYS_SOFTWARE=1 xvfb-run -a -s "-noreset -screen 0 1920x1080x24" ...
    RenderBench.RunWindowed(Console.Out);
    return;
}
Nursery.Engine.Log.ToConsole = false;
FrameLoopBench.RunQuick(Console.Out);
RunOptional("Nursery.Bench.ContactsBench");
RunOptional("Nursery.Bench.StoreFlushBench");
RunOptional("Nursery.Bench.LevelFrameBench");

static void RunOptional(string typeName)
{
    var t = typeof(FrameLoopBench).Assembly.GetType(typeName);
    t?.GetMethod("RunQuick")?.Invoke(null, new object[] { Console.Out });
}
