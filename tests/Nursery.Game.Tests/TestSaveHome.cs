using System.Runtime.CompilerServices;

namespace Nursery.Game.Tests;

/// <summary>
/// Points the default save directory of this test run at a scratch folder, so fixtures that
/// do not set one never write analytics or logs into the developer's real save directory.
/// </summary>
internal static class TestSaveHome
{
    [ModuleInitializer]
    internal static void Init()
    {
        var dir = Path.Combine(Path.GetTempPath(), "nursery-tests-" + Environment.ProcessId);
        Directory.CreateDirectory(dir);
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", dir);
    }
}
