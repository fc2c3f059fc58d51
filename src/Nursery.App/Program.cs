/*
 * Parses the command line, checks the output paths, then runs headless or windowed and returns the
 * outcome as the exit code.
 */
using Nursery.App;
using Nursery.Engine;
using Nursery.Engine.Hosting;
using Nursery.Game;
using Nursery.Game.Core;

LaunchOptions? options;
try
{
    options = CommandLine.Parse(args);
}
catch (CommandLine.ParseError e)
{
    Console.Error.WriteLine($"nursery: {e.Message}");
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}
// Null is not a failure: usage goes to standard output with code 0.
if (options is null)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}

try
{
    OutputPaths.PrepareSaveDirectory(options.SaveDirectory);
    if (options.ReportFile is string report) OutputPaths.CheckFileTarget("the report", report);
    if (options.ScreenshotFile is string shot) OutputPaths.CheckFileTarget("the screenshot", shot);
    return options.Headless ? HeadlessRun.Run(options) : WindowRun.Run(options);
}
catch (StartupError e)
{
    Console.Error.WriteLine($"nursery: {e.Message}");
    // 2 unless the thrower passed another, such as 1 for no display.
    return e.ExitCode;
}
