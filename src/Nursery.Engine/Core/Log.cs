namespace Nursery.Engine;

/// <summary>
/// The game's log. Lines go to standard error and, once a file is opened by the app,
/// to the log file in the save directory. Tests can capture lines through <see cref="Sink"/>.
/// </summary>
public static class Log
{
    static readonly object Gate = new();
    static TextWriter? _file;
    // lines from before the app opened its file (the audio device's note, say), written there first
    static readonly List<string> Early = new();
    static bool _everOpened;
    const int MaxEarlyLines = 64;

    /// <summary>Extra receiver of every line (tests, the dev console).</summary>
    public static Action<string>? Sink;

    /// <summary>When false, nothing is written to standard error (quiet benchmarks).</summary>
    public static bool ToConsole = true;

    public static int WarningCount { get; private set; }
    public static int ErrorCount { get; private set; }

    /// <summary>Called by the app at start-up; lines are appended to the file from then on.</summary>
    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                _file?.Dispose();
                _file = new StreamWriter(path, append: true) { AutoFlush = true };
                if (!_everOpened) foreach (var line in Early) _file.WriteLine(line);
                _everOpened = true;
                Early.Clear();
            }
            catch (Exception e)
            {
                Console.Error.WriteLine($"[warn] cannot open log file {path}: {e.Message}");
            }
        }
    }

    public static void CloseFile()
    {
        lock (Gate) DropFile();
    }

    public static void Info(string message) => Write("info", message);

    public static void Warn(string message)
    {
        WarningCount++;
        Write("warn", message);
    }

    public static void Error(string message)
    {
        ErrorCount++;
        Write("error", message);
    }

    static void Write(string level, string message)
    {
        string line = $"[{level}] {message}";
        lock (Gate)
        {
            if (ToConsole) Console.Error.WriteLine(line);
            string stamped = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss} {line}";
            if (_file is not null) WriteToFile(stamped);
            else if (!_everOpened && Early.Count < MaxEarlyLines) Early.Add(stamped);
        }
        Sink?.Invoke(line);
    }

    /// <summary>A log file that stops taking lines (a full disk, a lost drive) is given up: the console keeps them.</summary>
    static void WriteToFile(string stamped)
    {
        try
        {
            _file!.WriteLine(stamped);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            DropFile();
            Console.Error.WriteLine($"[warn] the log file cannot be written any more ({e.Message}); logging to the console only");
        }
    }

    static void DropFile()
    {
        var file = _file;
        _file = null;
        try { file?.Dispose(); } catch (IOException) { } // its last buffered line has nowhere to go
    }
}
