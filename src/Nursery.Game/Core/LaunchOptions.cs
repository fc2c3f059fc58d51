namespace Nursery.Game.Core;

/// <summary>How the game was started: the command line, as the game needs to know it.</summary>
public sealed class LaunchOptions
{
    public string SaveDirectory { get; set; } = DefaultSaveDirectory();
    public bool Reset { get; set; }
    public string? ConfigFile { get; set; }
    public List<KeyValuePair<string, string>> Flags { get; } = new();
    public bool InstantAds { get; set; }
    public string? Language { get; set; }
    public int? Seed { get; set; }
    public bool Dev { get; set; }
    /// <summary>Developer runs only: minutes the world's wall clock runs ahead of the machine's (negative: behind).</summary>
    public double? ClockAheadMinutes { get; set; }
    public bool Headless { get; set; }
    public float? Seconds { get; set; }
    public bool Autoplay { get; set; }
    public string? ScreenshotFile { get; set; }
    public string? ReportFile { get; set; }
    public int? WindowWidth { get; set; }
    public int? WindowHeight { get; set; }
    public bool Fullscreen { get; set; }

    /// <summary>$XDG_DATA_HOME/nursery, else ~/.local/share/nursery.</summary>
    public static string DefaultSaveDirectory()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrWhiteSpace(xdg))
            xdg = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(xdg, "nursery");
    }
}
