using System.Runtime.InteropServices;

namespace Nursery.Engine.Tests.Audio;

/// <summary>
/// Sends what native libraries print to the process's standard output and error into a file for
/// as long as it lives (Linux and macOS). Managed console writers are opened beforehand, so they
/// keep their own copy of the streams and the game's log lines are not captured.
/// </summary>
internal sealed class NativeOutputCapture : IDisposable
{
    const int StdOut = 1, StdErr = 2, WriteOnly = 1;

    readonly string _path;
    readonly int _savedOut, _savedErr;
    bool _done;

    public static bool Supported => OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();

    public NativeOutputCapture()
    {
        if (!Supported) throw new PlatformNotSupportedException();
        Console.Out.Flush();
        Console.Error.Flush();
        _path = Path.Combine(Path.GetTempPath(), "nursery-native-" + Guid.NewGuid().ToString("N") + ".txt");
        File.WriteAllText(_path, "");
        int file = open(_path, WriteOnly, 0);
        if (file < 0) throw new IOException($"cannot open {_path}");
        fflush(IntPtr.Zero);
        _savedOut = dup(StdOut);
        _savedErr = dup(StdErr);
        dup2(file, StdOut);
        dup2(file, StdErr);
        close(file);
    }

    /// <summary>Puts the streams back and returns every line printed meanwhile.</summary>
    public string[] Stop()
    {
        if (!_done)
        {
            _done = true;
            fflush(IntPtr.Zero);
            dup2(_savedOut, StdOut);
            dup2(_savedErr, StdErr);
            close(_savedOut);
            close(_savedErr);
        }
        var lines = File.ReadAllLines(_path).Where(l => l.Length > 0).ToArray();
        return lines;
    }

    public void Dispose()
    {
        Stop();
        File.Delete(_path);
    }

    [DllImport("libc")] static extern int open(string path, int flags, int mode);
    [DllImport("libc")] static extern int dup(int fd);
    [DllImport("libc")] static extern int dup2(int from, int to);
    [DllImport("libc")] static extern int close(int fd);
    [DllImport("libc")] static extern int fflush(IntPtr stream);
}
