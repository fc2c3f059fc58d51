/*
 * Checks how the two config records are filled: defaults first, then the JSON file, then the flag
 * overrides. A test writes its own temporary file, points the world's options at it and calls
 * InitializeABTest, which reads those options, so they must be set before the call. The records
 * are then read back through the static loader, which serves those of the current world.
 */
using Nursery.Game.Core;
using Nursery.Game.Sdk;

namespace Nursery.Game.Tests.Sdk;

/// <summary>Flags from the configuration file, then the --flag overrides; bad input keeps the defaults.</summary>
public sealed class RemoteConfigsLoaderTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so each starts with a fresh
    /// world and untouched records.
    /// </summary>
    readonly SdkWorld _w = new();
    readonly string _file = Path.Combine(Path.GetTempPath(), "nursery-config-" + Guid.NewGuid().ToString("N") + ".json");

    public void Dispose()
    {
        // Deleting a file that does not exist does not throw, so tests that never write one need
        // no special case.
        File.Delete(_file);
        _w.Dispose();
    }

    static KeyValuePair<string, string> F(string name, string value) => new(name, value);

    [Fact]
    public void Defaults_hold_until_the_loading_screen_replaces_the_records()
    {
        // The reference is kept because the end of the test checks that initializing puts a new
        // record in place and does not refill this one.
        var before = RemoteConfigsLoader.ABTestRemoteConfig;
        var ab = before;
        Assert.Equal(("Default", true, true, true, false, false, false, false, true),
            (ab.DebugString, ab.BetterControls, ab.NewEnvironments, ab.FasterPlayer, ab.VendingMachines, ab.SkinShop,
             ab.OfflineEarnings, ab.HireMenuRevamp, ab.CountQuestFromStart));
        var ads = RemoteConfigsLoader.AdsRemoteConfig;
        Assert.Equal((120, false, false, 160), (ads.timeBetweenIdleInterstitial, ads.ForceIdleInterstitial, ads.FSOnboarding, ads.FSOnboardingTime));

        RemoteConfigsLoader.InitializeABTest();
        Assert.NotSame(before, RemoteConfigsLoader.ABTestRemoteConfig);
        Assert.True(RemoteConfigsLoader.IsInitialized);
    }

    [Theory]
    [InlineData("""{"SkinShop": true, "FSOnboardingTime": 90, "DebugString": "B"}""")]
    [InlineData("""{"ABTestRemoteConfig": {"SkinShop": "true", "DebugString": "B"}, "AdsRemoteConfig": {"FSOnboardingTime": "90"}}""")]
    public void Config_file_fills_both_records_flat_or_by_record(string json)
    {
        // Both shapes must give the same result: names at the top level, or grouped under the
        // record's name. The second row also writes true and 90 as strings, which are converted.
        File.WriteAllText(_file, json);
        _w.Options.ConfigFile = _file;
        RemoteConfigsLoader.InitializeABTest();
        Assert.True(RemoteConfigsLoader.ABTestRemoteConfig.SkinShop);
        Assert.Equal("B", RemoteConfigsLoader.ABTestRemoteConfig.DebugString);
        Assert.Equal(90, RemoteConfigsLoader.AdsRemoteConfig.FSOnboardingTime);
    }

    [Fact]
    public void Overrides_win_over_the_file_and_bad_entries_keep_the_default()
    {
        // VendingMachines gets a number where a bool is due and NoSuchFlag belongs to no record.
        // Both are passed over, and FSOnboarding after them is still read.
        File.WriteAllText(_file, """{"SkinShop": true, "VendingMachines": 7, "NoSuchFlag": 1, "FSOnboarding": true}""");
        _w.Options.ConfigFile = _file;
        _w.Options.Flags.Add(F("SkinShop", "false"));
        _w.Options.Flags.Add(F("timeBetweenIdleInterstitial", "45"));
        // A value that does not parse leaves the flag as it was, here the default true.
        _w.Options.Flags.Add(F("FasterPlayer", "maybe"));
        RemoteConfigsLoader.InitializeABTest();

        var ab = RemoteConfigsLoader.ABTestRemoteConfig;
        var ads = RemoteConfigsLoader.AdsRemoteConfig;
        Assert.False(ab.SkinShop);
        Assert.False(ab.VendingMachines);
        Assert.True(ab.FasterPlayer);
        Assert.True(ads.FSOnboarding);
        Assert.Equal(45, ads.timeBetweenIdleInterstitial);
    }

    [Theory]
    [InlineData(null)]                      // missing file
    [InlineData("{ \"SkinShop\": tru")]     // broken JSON
    [InlineData("[1, 2]")]                  // not an object
    public void A_missing_or_malformed_file_gives_the_defaults(string? content)
    {
        // For null nothing is written, and the GUID in the name means that no file is there.
        if (content is not null) File.WriteAllText(_file, content);
        // The reader is tried directly for its false result, then through the loader, which must
        // carry on with the defaults.
        Assert.False(RemoteConfigReader.ApplyFile(_file, new ABTestRemoteConfig(), new AdsRemoteConfig()));
        _w.Options.ConfigFile = _file;
        RemoteConfigsLoader.InitializeABTest();
        Assert.False(RemoteConfigsLoader.ABTestRemoteConfig.SkinShop);
        Assert.Equal(120, RemoteConfigsLoader.AdsRemoteConfig.timeBetweenIdleInterstitial);
    }

    /// <summary>A config file is read up to the size cap and no further: a longer one counts as bad.</summary>
    [Theory]
    [InlineData(0, true)]       // exactly at the cap: read
    [InlineData(1, false)]      // one byte over: refused, however valid the JSON
    public void A_file_over_the_size_cap_is_a_bad_config(int overCap, bool accepted)
    {
        const string json = """{"SkinShop": true}""";
        // The JSON is plain ASCII, so its 18 characters are 18 bytes and the padding brings the
        // file to exactly the cap plus overCap. Trailing spaces are valid JSON, so only the size
        // can cause a refusal.
        File.WriteAllText(_file, json + new string(' ', RemoteConfigReader.MaxFileBytes - json.Length + overCap));
        var ab = new ABTestRemoteConfig();
        Assert.Equal(accepted, RemoteConfigReader.ApplyFile(_file, ab, new AdsRemoteConfig()));
        Assert.Equal(accepted, ab.SkinShop);
    }

    [SkippableFact]
    public void An_endless_device_as_config_gives_the_defaults()
    {
        // Reads from /dev/zero never reach an end, so the reader must stop by counting what it has
        // read; waiting for the end of the file would hang the test.
        Skip.IfNot(File.Exists("/dev/zero"), "this system has no /dev/zero");
        Assert.False(RemoteConfigReader.ApplyFile("/dev/zero", new ABTestRemoteConfig(), new AdsRemoteConfig()));
        _w.Options.ConfigFile = "/dev/zero";
        RemoteConfigsLoader.InitializeABTest();
        Assert.True(RemoteConfigsLoader.IsInitialized);
        Assert.Equal(120, RemoteConfigsLoader.AdsRemoteConfig.timeBetweenIdleInterstitial);
    }

    [Theory]
    [InlineData("SkinShop", "true", true)]
    [InlineData("skinshop", "0", true)]
    [InlineData("FSOnboardingTime", "-5", true)]
    [InlineData("DebugString", "anything", true)]
    [InlineData("SkinShop", "yes", false)]
    [InlineData("FSOnboardingTime", "1.5", false)]
    [InlineData("FSOnboardingTime", "true", false)]
    [InlineData("NoSuchFlag", "1", false)]
    public void Flag_validation_names_the_fault_and_lists_the_valid_names(string name, string value, bool valid)
    {
        // The rows show the rules: names match in any case, 0 passes as a bool, and a negative
        // whole number passes. A word such as yes, a fraction, or true for a number is refused.
        string? message = RemoteConfigsLoader.ValidateFlags(new[] { F(name, value) });
        if (valid) { Assert.Null(message); return; }
        Assert.NotNull(message);
        Assert.Contains(name, message);
        Assert.Contains("BetterControls", message);
        Assert.Contains("FSOnboardingTime", message);
    }

    [Fact]
    public void Records_of_one_world_are_not_seen_by_another()
    {
        RemoteConfigsLoader.ABTestRemoteConfig.SkinShop = true;
        // Building a second world makes it the current one, so the same static property now leads
        // to that world's record, with SkinShop at its default.
        using var other = new SdkWorld();
        Assert.False(RemoteConfigsLoader.ABTestRemoteConfig.SkinShop);
    }
}
