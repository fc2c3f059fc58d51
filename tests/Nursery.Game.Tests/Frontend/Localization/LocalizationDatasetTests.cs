/*
 * Checks the contents of the shipped localization folder: its language codes, gaps, placeholders,
 * required keys and some exact Chinese texts. The table tests share one LocalizationIO and read it
 * through Sheet, which first asserts that loading reported no problem. The nested class goes
 * through the static Localization service instead, so it joins the service collection and uses the
 * fixture that restores the service afterwards.
 */
using System.Globalization;
using Nursery.Game.Frontend.Localization;

namespace Nursery.Game.Tests.Frontend.Localization;

using Localization = Nursery.Game.Frontend.Localization.Localization;

/// <summary>Checks the shipped table itself.</summary>
public class LocalizationDatasetTests
{
    /// <summary>
    /// The table must have exactly these columns, so adding or dropping a language means changing
    /// this list too. Both sides are sorted before comparison, which leaves the column order free.
    /// </summary>
    static readonly string[] DeviceCodes =
        ["AR", "ZH-CN", "FR", "DE", "HE", "ID", "IT", "JA", "KO", "PT", "RU", "ES", "TH", "ZH-TW", "EN"];

    /// <summary>
    /// Loaded on first use and then shared by the tests in this class, so they must only read from
    /// it.
    /// </summary>
    static readonly Lazy<LocalizationIO> Shipped = new(() => LocalizationIO.FromDirectory(RealAssets.LocalizationDirectory));

    static LocalizationSheet Sheet
    {
        get
        {
            var io = Shipped.Value;
            // Asserting here makes a failed load show its reason instead of a null sheet later on.
            Assert.Null(io.LoadProblem);
            return io.Sheet!;
        }
    }

    [Fact]
    public void Loads_cleanly_with_exactly_the_device_language_codes()
    {
        // FromSheet reports trouble through this callback, not by throwing, so the list has to be
        // checked for the test to notice it.
        var warnings = new List<string>();
        var set = LocalizationSet.FromSheet(Sheet, warnings.Add);

        Assert.Empty(warnings);
        Assert.Equal(DeviceCodes.Order(), Sheet.languageCodes.Order());
        Assert.Equal(DeviceCodes.Order(), set.languages.Keys.Order());
    }

    [Fact]
    public void Every_key_has_a_text_in_every_language()
    {
        // Gaps are collected as key/code and asserted once at the end, so a single run lists all
        // the missing texts.
        var gaps = new List<string>();
        foreach (var row in Sheet.translationRows)
            for (int i = 0; i < Sheet.languageCodes.Length; i++)
                if (string.IsNullOrWhiteSpace(row.translations[i]))
                    gaps.Add($"{row.key}/{Sheet.languageCodes[i]}");
        Assert.Empty(gaps);
    }

    [Fact]
    public void Format_texts_carry_their_placeholder_in_every_language_and_format_cleanly()
    {
        var faults = new List<string>();
        foreach (var row in Sheet.translationRows)
        {
            // The first column decides whether the row is a format, and the other languages must
            // agree with it, whether {0} is present or absent.
            bool isFormat = row.translations[0].Contains("{0}");
            for (int i = 0; i < row.translations.Length; i++)
            {
                string text = row.translations[i];
                if (text.Contains("{0}") != isFormat) faults.Add($"{row.key}/{Sheet.languageCodes[i]} placeholder");
                // Formatting with one argument also exposes stray braces and indexes above zero: a
                // text holding {1} would throw here.
                try { string.Format(CultureInfo.InvariantCulture, text, 25); }
                catch (FormatException) { faults.Add($"{row.key}/{Sheet.languageCodes[i]} format"); }
            }
        }
        Assert.Empty(faults);
    }

    /// <summary>
    /// The flag tells whether the text must hold {0} in all languages, as Quest1 does for its
    /// target number. Renaming a key in the table breaks its row here.
    /// </summary>
    [Theory]
    [InlineData("Assistant_can_collect_cash", false)]
    [InlineData("Baby_is_coming", false)]
    [InlineData("Claim", false)]
    [InlineData("Collect_cash", false)]
    [InlineData("Faster_assistant", false)]
    [InlineData("General_upgrade_here", false)]
    [InlineData("Hire_assistant", true)]
    [InlineData("Hire_assistant_here", false)]
    [InlineData("Hire_me", true)]
    [InlineData("Mom_is_coming", false)]
    [InlineData("Need_diaper", false)]
    [InlineData("New_assistant_hired", false)]
    [InlineData("New_room", false)]
    [InlineData("Offline_earning_upgraded", false)]
    [InlineData("Quest1", true)]
    [InlineData("Quest2", true)]
    [InlineData("Quest3", true)]
    [InlineData("Speed", false)]
    [InlineData("Story1", false)]
    [InlineData("Story2", false)]
    [InlineData("Story3", false)]
    [InlineData("Story4", false)]
    [InlineData("Unlock_next_room", false)]
    public void Holds_every_key_the_game_asks_for_by_name(string key, bool isFormat)
    {
        // Assert.Single fails on a missing key and on a repeated one.
        var row = Assert.Single(Sheet.translationRows, r => r.key == key);
        Assert.All(row.translations, text => Assert.Equal(isFormat, text.Contains("{0}")));
    }

    /// <summary>
    /// The comparison is exact, down to spaces and exclamation marks, and {0} stays unfilled
    /// because Translate returns the raw text.
    /// </summary>
    [Theory]
    [InlineData("New_spot", "新床位")]
    [InlineData("New_space", "新空间 !!")]
    [InlineData("Not_enough_cash", "不够钱")]
    [InlineData("Max_amount", "{0}最大")]
    [InlineData("Level_short", "级-{0}")]
    [InlineData("District_number", "日子 {0}")]
    public void Chinese_texts_the_game_shows_literally_are_kept_as_written(string key, string simplifiedChinese)
    {
        var set = LocalizationSet.FromSheet(Sheet);
        Assert.Equal(simplifiedChinese, set.Translate(key, "ZH-CN"));
    }

    [Fact]
    public void No_key_is_repeated_and_keys_are_plain_identifiers()
    {
        var keys = Sheet.translationRows.Select(r => r.key).ToList();
        // Ordinal comparison counts keys that differ only in case as different keys.
        Assert.Equal(keys.Count, keys.Distinct(StringComparer.Ordinal).Count());
        Assert.All(keys, k => Assert.Matches("^[A-Za-z][A-Za-z0-9_]*$", k));
    }

    [Collection(LocalizationServiceCollection.Name)]
    public sealed class ThroughTheService : LocalizationServiceFixture
    {
        [Fact]
        public void French_device_gets_the_French_quest_format()
        {
            // The fixture has already redirected Warn to Logged, so the empty list below shows
            // that neither the load nor the choice of language raised a complaint.
            Localization.Initialize(LocalizationIO.FromDirectory(RealAssets.LocalizationDirectory), Culture("fr-FR"));

            Assert.Empty(Logged);
            Assert.Equal("FR", Localization.LanguageCode);
            Assert.Equal("Occupe-toi de 25 bébés", string.Format(Localization.GetTranslation("Quest1"), 25));
        }
    }
}
