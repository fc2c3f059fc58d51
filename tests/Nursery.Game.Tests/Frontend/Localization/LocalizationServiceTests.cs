/*
 * Drives the static Localization service through start-up, language changes, lookups and shutdown.
 * Initialize takes a dataset and a device culture, chooses the language and prepares the table
 * that GetTranslation reads. The fixture collects warnings in Logged and initializes the service
 * again after each test, but it does not remove event handlers, so a test that subscribes must
 * unsubscribe itself.
 */
using System.Globalization;
using Nursery.Game.Frontend.Localization;

namespace Nursery.Game.Tests.Frontend.Localization;

using Localization = Nursery.Game.Frontend.Localization.Localization;

[Collection(LocalizationServiceCollection.Name)]
public sealed class LocalizationServiceTests : LocalizationServiceFixture
{
    [Fact]
    public void Turkish_device_uses_English_without_a_log_line()
    {
        // Turkish maps to EN before the table is consulted, so English is the regular choice here
        // and not a fallback worth logging.
        Localization.Initialize(SmallTable(), Culture("tr-TR"));

        Assert.Equal("EN", Localization.LanguageCode);
        Assert.Empty(Logged);
    }

    [Fact]
    public void French_device_without_a_French_column_logs_and_uses_English()
    {
        // French does map to a code of its own, FR. The table lacks that column, so this time the
        // switch to English is logged.
        Localization.Initialize(SmallTable(withFrench: false), Culture("fr-FR"));

        Assert.Equal("EN", Localization.LanguageCode);
        Assert.Equal(["FR is not defined in the localization registry. Switching to English as default."], Logged);
    }

    [Fact]
    public void French_quest_text_is_a_format_that_takes_the_target()
    {
        Localization.Initialize(SmallTable(), Culture("fr-FR"));

        // The lookup hands back the raw format; filling {0} is left to the caller.
        string text = Localization.GetTranslation("Quest1", null, true);

        Assert.Equal("Occupe-toi de {0} bébés", text);
        Assert.Equal("Occupe-toi de 25 bébés", string.Format(text, 25));
    }

    /// <summary>
    /// Codes match in either case. A null, empty or unknown code, such as KO, does not fail but
    /// gives the text of the current language, here English.
    /// </summary>
    [Theory]
    [InlineData("FR", "Récupérer")]
    [InlineData("fr", "Récupérer")]
    [InlineData("", "Claim")]
    [InlineData(null, "Claim")]
    [InlineData("KO", "Claim")]
    public void An_explicit_code_wins_over_the_current_language(string? code, string expected)
    {
        Localization.Initialize(SmallTable(), Culture("en-US"));
        Assert.Equal(expected, Localization.GetTranslation("Claim", code));
    }

    [Fact]
    public void Missing_key_is_logged_every_time_and_gives_the_empty_text()
    {
        Localization.Initialize(SmallTable(), Culture("en-US"));

        // Passing logError: false does not silence the message: this lookup and the next account
        // for the two logged lines, while KeyExist adds none.
        Assert.Equal("", Localization.GetTranslation("Nope", null, logError: false));
        Assert.Equal("", Localization.GetTranslation("Nope"));
        Assert.False(Localization.KeyExist("Nope"));
        Assert.True(Localization.KeyExist("Claim"));
        Assert.Equal(2, Logged.Count);
        Assert.Equal("Key: <color=cyan>Nope</color> doesn't exist.", Logged[0]);
    }

    [Fact]
    public void Unreadable_dataset_logs_one_line_and_every_text_is_empty()
    {
        string dir = Directory.CreateTempSubdirectory("nursery-loc-").FullName;
        try
        {
            // The manifest is valid and only the sheet has an unclosed quote, so the logged reason
            // has to name main.csv.
            File.WriteAllText(Path.Combine(dir, LocalizationDataReader.ManifestName), """{ "sheetVersions": [ { "name": "Main", "file": "main.csv" } ] }""");
            File.WriteAllText(Path.Combine(dir, "main.csv"), "key,EN\nClaim,\"broken\n");

            Localization.Initialize(LocalizationIO.FromDirectory(dir), Culture("fr-FR"));

            // A single line carries both the general message and the load reason.
            string line = Assert.Single(Logged);
            Assert.StartsWith("No valid Localization dataset could be load.", line);
            Assert.Contains("main.csv", line);
            Assert.False(Localization.IsValid);
            // The French culture has no effect without a table: the code falls back to EN.
            Assert.Equal("EN", Localization.LanguageCode);
            Assert.Empty(Localization.TranslationKeys);
            Assert.Equal("", Localization.GetTranslation("Claim"));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void Missing_dataset_folder_logs_one_line_and_does_not_throw()
    {
        // FromDirectory does not throw for a missing folder; the problem comes out as a log line
        // once Initialize receives the result.
        Localization.Initialize(LocalizationIO.FromDirectory(Path.Combine(Path.GetTempPath(), "nursery-no-such-dir")), Culture("de-DE"));

        Assert.StartsWith(Localization.NoDatasetMessage, Assert.Single(Logged));
        Assert.Contains("not found", Logged[0]);
        Assert.Equal("", Localization.GetTranslation("Claim"));
        // Switching language must also work with no table loaded, and lookups stay empty
        // afterwards.
        Localization.SetLanguage("FR");
        Assert.Equal("", Localization.GetTranslation("Claim"));
    }

    /// <summary>
    /// HE sets the flag in either case. AR is in the small table as well and is expected to leave
    /// it false.
    /// </summary>
    [Theory]
    [InlineData("HE", true)]
    [InlineData("he", true)]
    [InlineData("AR", false)]
    [InlineData("EN", false)]
    public void Only_Hebrew_runs_right_to_left(string code, bool rightToLeft)
    {
        Localization.Initialize(SmallTable(), Culture("en-US"));
        Localization.SetLanguage(code);
        Assert.Equal(rightToLeft, Localization.IsRightToLeftLanguage);
    }

    [Fact]
    public void Setting_the_language_retranslates_through_the_event()
    {
        Localization.Initialize(SmallTable(), Culture("en-US"));
        var seen = new List<string>();
        // The handler looks the text up while the event is being raised, so the new language must
        // be in place before languageChanged fires; otherwise the previous language's text would
        // be recorded.
        void Record() => seen.Add(Localization.GetTranslation("Claim"));
        Localization.languageChanged += Record;
        try
        {
            Localization.SetLanguage("fr");
            Localization.SetLanguage("EN");
        }
        finally
        {
            // The event is static, so a handler left attached would still run during the fixture's
            // clean-up and in later tests.
            Localization.languageChanged -= Record;
        }
        Assert.Equal(["Récupérer", "Claim"], seen);
        Assert.Equal("EN", Localization.LanguageCode);
    }

    /// <summary>
    /// Besides plain codes, locale names and culture names are accepted: fr_CA.UTF-8 gives FR and
    /// en-GB gives EN. nl-NL is refused and logged, although a Dutch device would get EN. A null or
    /// empty code counts as no override and logs nothing.
    /// </summary>
    [Theory]
    [InlineData("FR", "FR", false)]
    [InlineData("fr", "FR", false)]
    [InlineData("fr_CA.UTF-8", "FR", false)]
    [InlineData("en-GB", "EN", false)]
    [InlineData("XX", "HE", true)]
    [InlineData("nl-NL", "HE", true)]
    [InlineData("", "HE", false)]
    [InlineData(null, "HE", false)]
    public void Override_takes_a_known_code_or_keeps_the_device_language(string? code, string expected, bool logged)
    {
        Localization.Initialize(SmallTable(), Culture("he-IL"));
        // Moves the current language away from HE, so the rows expecting HE prove that the
        // override returns to the device language and does not just leave the current one alone.
        Localization.SetLanguage("EN");

        Localization.OverrideLanguage(code);

        Assert.Equal(expected, Localization.LanguageCode);
        Assert.Equal(logged, Logged.Count == 1);
        if (logged) Assert.Contains("Keeping the device language HE", Logged[0]);
    }

    [Fact]
    public void Selecting_another_sheet_rebuilds_the_table()
    {
        var io = SmallTable();
        Localization.Initialize(io, Culture("en-US"));

        // Add selects the new sheet, and the service follows without a second Initialize. The old
        // table is replaced, not merged, so Claim is gone.
        io.Add(new LocalizationSheet("Next", ["EN"], new LocalizationRow("Only", "only here")));

        Assert.Equal(["Only"], Localization.TranslationKeys);
        Assert.Equal("only here", Localization.GetTranslation("Only"));
        Assert.Equal("", Localization.GetTranslation("Claim"));
    }

    [Fact]
    public void Shutdown_disposes_the_set_and_clears_codes_and_keys()
    {
        Localization.Initialize(SmallTable(), Culture("en-US"));
        // Kept from before Shutdown so that the old set can be inspected: its languages must be
        // emptied, not merely let go by the service.
        var set = Localization.Set!;

        Localization.Shutdown();

        Assert.Empty(set.languages);
        Assert.Empty(Localization.LanguageCodes);
        Assert.Empty(Localization.TranslationKeys);
        // Lookups after Shutdown still return the empty text and do not throw.
        Assert.Equal("", Localization.GetTranslation("Claim"));
    }
}
