namespace Nursery.Engine.Tests.Core;

/// <summary>The log on a disk that fills up: the game goes on, lines still reach the console and the sink.</summary>
public sealed class LogFileTests
{
    [SkippableFact]
    public void A_log_file_on_a_full_disk_is_given_up_without_a_throw()
    {
        // writes to /dev/full fail with "no space left on device", as on a full disk
        Skip.IfNot(File.Exists("/dev/full"), "no /dev/full on this system");
        var seen = new List<string>();
        void Catch(string line) { lock (seen) seen.Add(line); }
        Log.Sink += Catch;
        try
        {
            Log.OpenFile("/dev/full");
            for (int i = 0; i < 3; i++) Log.Info($"line {i} on a full disk");
            Log.CloseFile();
        }
        finally
        {
            Log.Sink -= Catch;
            Log.CloseFile();
        }
        lock (seen) Assert.Equal(3, seen.Count(l => l.Contains("on a full disk")));
    }
}
