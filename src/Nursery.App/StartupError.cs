namespace Nursery.App;

/// <summary>A problem the player should read (bad flag name, a file or folder that cannot be used); ends with an exit code.</summary>
public sealed class StartupError(string message, int exitCode = 2) : Exception(message)
{
    public int ExitCode { get; } = exitCode;
}
