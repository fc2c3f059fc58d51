namespace Nursery.App;

/// <summary>A start-up problem the player should read (bad flag name, unreadable file); ends with an exit code.</summary>
public sealed class StartupError(string message, int exitCode = 2) : Exception(message)
{
    public int ExitCode { get; } = exitCode;
}
