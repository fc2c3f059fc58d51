namespace Nursery.App;

/// <summary>
/// Checks, before the first frame, that the places the game will write to can be written:
/// the save directory and the folders of --report and --screenshot. A place that cannot be
/// used ends the start with a <see cref="StartupError"/> that names it and says why, so a
/// mistyped path costs the player a clear line rather than a stack trace or a lost run.
/// </summary>
public static class OutputPaths
{
    /// <summary>Creates the save directory if needed and proves a file can be written in it.</summary>
    public static void PrepareSaveDirectory(string directory)
    {
        if (ProblemWithFolder(directory, "it") is string why)
            throw new StartupError($"cannot use '{directory}' as the save directory: {why}; choose another with --save-dir DIR");
    }

    /// <summary>Checks that <paramref name="file"/> (given to <paramref name="option"/>) can be written when the run ends.</summary>
    public static void CheckFileTarget(string option, string file)
    {
        string folder = Path.GetDirectoryName(file) ?? Path.GetPathRoot(file) ?? file;
        string? why = Directory.Exists(file) ? "it is a folder" : ProblemWithFolder(folder, $"its folder '{folder}'");
        if (why is not null) throw new StartupError($"cannot write {option} to '{file}': {why}");
    }

    /// <summary>Null when <paramref name="folder"/> exists (or was created) and takes a new file, else why not, of <paramref name="subject"/>.</summary>
    static string? ProblemWithFolder(string folder, string subject)
    {
        if (File.Exists(folder)) return $"{subject} is a file, not a folder";
        if (FileAbove(folder) is string file) return $"'{file}' is a file, so no folder can be made under it";
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{subject} cannot be created ({Reason(e)})";
        }
        try
        {
            // a probe that removes itself: the only proof a folder takes files (as root, the
            // permission bits say yes to folders the system still refuses, like /proc)
            string probe = Path.Combine(folder, $".nursery-write-check-{Environment.ProcessId}");
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"nothing can be written in {subject} ({Reason(e)})";
        }
    }

    /// <summary>The nearest existing ancestor of <paramref name="path"/> when it is a regular file.</summary>
    static string? FileAbove(string path)
    {
        for (string? p = Path.GetDirectoryName(path); !string.IsNullOrEmpty(p); p = Path.GetDirectoryName(p))
        {
            if (File.Exists(p)) return p;
            if (Directory.Exists(p)) return null;
        }
        return null;
    }

    static string Reason(Exception e) => e switch
    {
        UnauthorizedAccessException => "permission denied",
        FileNotFoundException or DirectoryNotFoundException => "the system does not allow it there",
        _ => e.Message,
    };
}
