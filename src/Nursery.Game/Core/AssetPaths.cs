namespace Nursery.Game.Core;

/// <summary>
/// Where the game's data files live. The app ships them in "assets" next to the executable;
/// a build run from the repository without that copy falls back to the repository's "assets"
/// folder (found beside Nursery.slnx, walking up from the executable).
/// </summary>
public static class AssetPaths
{
    public const string SolutionFileName = "Nursery.slnx";

    static string? _root;

    /// <summary>The assets folder; looked up once.</summary>
    public static string Root => _root ??= FindRoot(AppContext.BaseDirectory);

    /// <summary>The localization dataset folder.</summary>
    public static string Localization => Path.Combine(Root, "localization");

    /// <summary>The fonts folder.</summary>
    public static string Fonts => Path.Combine(Root, "fonts");

    /// <summary>A path inside the assets folder.</summary>
    public static string Combine(params string[] parts) => Path.Combine([Root, .. parts]);

    /// <summary>"assets" under <paramref name="start"/> if present, else the repository's, else the first.</summary>
    public static string FindRoot(string start)
    {
        string beside = Path.Combine(start, "assets");
        if (Directory.Exists(beside)) return beside;
        string? repository = FindRepositoryRoot(start);
        return repository is null ? beside : Path.Combine(repository, "assets");
    }

    /// <summary>The nearest folder at or above <paramref name="start"/> that holds Nursery.slnx, or null.</summary>
    public static string? FindRepositoryRoot(string start)
    {
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, SolutionFileName))) return dir.FullName;
        return null;
    }
}
