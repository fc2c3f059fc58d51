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
    RenderBench.RunWindowed(Console.Out, args[1..]);
    return;
}
Nursery.Engine.Log.ToConsole = false;
if (mode == "spikes")
{
    // -- spikes [frames] [autoplay]: the slow frames of a full nursery and what ran in them
    SpikeBench.Run(Console.Out, args.Length > 1 ? int.Parse(args[1]) : 36000, args.Contains("autoplay"));
    return;
}
if (mode == "alloc")
{
    // -- alloc [settle frames] [measured frames] [flags]
    var counts = args[1..].Where(a => a.All(char.IsDigit)).Select(int.Parse).ToArray();
    AllocationBench.Run(Console.Out, LevelVariant.Pick(args), counts.Length > 0 ? counts[0] : 7200, counts.Length > 1 ? counts[1] : 36000);
    return;
}
if (mode == "start")
{
    // cold: the first boot of the process pays the first-use costs a player's launch pays
    bool asWindow = args.Contains("window");
    LevelStartBench.Run(Console.Out, LevelFrameBench.FullNursery, asWindow ? "full nursery, as a window boots" : "full nursery", asWindow);
    LevelStartBench.Run(Console.Out, null, asWindow ? "fresh save, as a window boots" : "fresh save", asWindow);
    return;
}
FrameLoopBench.RunQuick(Console.Out);
RunOptional("Nursery.Bench.ContactsBench");
RunOptional("Nursery.Bench.StoreFlushBench");
RunOptional("Nursery.Bench.LevelFrameBench");

static void RunOptional(string typeName)
{
    var t = typeof(FrameLoopBench).Assembly.GetType(typeName);
    t?.GetMethod("RunQuick")?.Invoke(null, new object[] { Console.Out });
}
