using Nursery.Proof;

namespace Nursery.Game.Tests.Robustness;

/// <summary>
/// The real game started with a damaged remote configuration (--config) or a damaged copy of its
/// localization data: it warns, keeps its defaults, and plays a minute of game time by itself with
/// no exception and no error logged. The save is fine, so the player is told nothing about it.
/// </summary>
public sealed class DamagedAssetTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("nursery-damaged-asset-").FullName;

    string Save => Path.Combine(_dir, "save");

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    GameProcess Play(string executable, params string[] extra) => MinuteOfPlay.Play(executable, Save, _dir, extra);

    /// <summary>A clean minute, and the save was fine, so the player was told nothing.</summary>
    static void AssertPlayedClean(GameProcess run)
    {
        MinuteOfPlay.AssertPlayedClean(run);
        Assert.Equal(0, run.Notices);
    }

    public static TheoryData<string, string> Configs => new()
    {
        { "not JSON", "{{{ flags" },
        { "empty", "" },
        { "binary", "\u0001\u00ff\u0000\u00fe" },
        { "a list", "[1, 2, 3]" },
        { "null", "null" },
        { "unknown flags", """{ "NoSuchFlag": true, "": 1 }""" },
        { "wrong types", """{ "NewEnvironments": "maybe", "SkinShop": 99999999999999999999, "DebugString": 5 }""" },
        { "hostile numbers", """{ "timeBetweenIdleInterstitial": -2147483648, "FSOnboardingTime": 2147483647 }""" },
        { "cut short", """{ "NewEnvironments": tr""" },
        { "a folder", "FOLDER" },
    };

    [Theory]
    [MemberData(nameof(Configs))]
    public void A_damaged_config(string damage, string text)
    {
        string config = Path.Combine(_dir, "config.json");
        if (text == "FOLDER") Directory.CreateDirectory(config);
        else File.WriteAllText(config, text);

        var run = Play(GameProcess.DefaultExecutable(AppContext.BaseDirectory), "--config", config);
        AssertPlayedClean(run);
        Assert.True(run.Logged("warn").Any(l => l.Contains("config")) || damage == "hostile numbers", run.ToString());
    }

    public static TheoryData<string, string> Localizations => new()
    {
        // file in assets/localization, what it becomes (null: removed)
        { "LocData.json", "{ \"sheetVersions\": [ { \"name\": " },
        { "LocData.json", "\u0000\u0001garbage" },
        { "LocData.json", """{ "selectedSheetIndex": 99, "sheetVersions": [ { "name": "Main", "file": "../../../../etc/passwd" } ] }""" },
        { "LocData.json", "REMOVE" },
        { "Main.csv", "key,EN,FR\n\"unclosed,quote\nA_key,only one column\n,,,,,,,,,,,,,,,,,,,,,,,,\n" },
        { "Main.csv", "" },
        { "Main.csv", "REMOVE" },
    };

    [Theory]
    [MemberData(nameof(Localizations))]
    public void A_damaged_localization_file(string file, string text)
    {
        string app = CopyOfTheGame();
        string path = Path.Combine(app, "assets", "localization", file);
        if (text == "REMOVE") File.Delete(path);
        else File.WriteAllText(path, text);

        var run = Play(GameProcess.DefaultExecutable(app), "--lang", "fr");
        AssertPlayedClean(run);
        Assert.True(run.Logged("warn").Any(l => l.Contains("locali", StringComparison.OrdinalIgnoreCase)), run.ToString());
    }

    /// <summary>The built game copied to a folder of its own, so its assets can be damaged.</summary>
    string CopyOfTheGame()
    {
        string from = AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar), to = Path.Combine(_dir, "app");
        foreach (var source in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            string rel = Path.GetRelativePath(from, source);
            // the game needs its own files and the native libraries of this machine, not the tests'
            if (rel.StartsWith("Nursery.Game.Tests", StringComparison.Ordinal) || rel.StartsWith("xunit", StringComparison.Ordinal)) continue;
            string target = Path.Combine(to, rel);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(source, target);
        }
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(Path.Combine(to, "nursery"), File.GetUnixFileMode(Path.Combine(from, "nursery")));
        return to;
    }
}
