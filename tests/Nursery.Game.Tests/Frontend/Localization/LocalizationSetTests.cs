/*
 * Checks how a localization sheet becomes a LocalizationSet and how lookups behave when codes or
 * data are irregular. Each test builds a small in-memory sheet whose rows hold a key and then one
 * text per language code, in the order of the codes. FromSheet turns it into the set, and the
 * asserts read it back through Translate.
 */
using System.Globalization;
using Nursery.Game.Frontend.Localization;

namespace Nursery.Game.Tests.Frontend.Localization;

public class LocalizationSetTests
{
    [Fact]
    public void Lower_case_codes_are_found_upper_cased_even_under_a_Turkish_locale()
    {
        var previous = CultureInfo.CurrentCulture;
        // Set before FromSheet runs, and undone in the finally block so that a failed assert
        // cannot leave Turkish casing to later code on this thread.
        CultureInfo.CurrentCulture = new CultureInfo("tr-TR");
        try
        {
            // "id" upper-cased by Turkish rules would be "İD"
            var sheet = new LocalizationSheet("S", ["en", "id", "zh-tw"], new LocalizationRow("Hi", "Hello", "Halo", "你好"));

            var set = LocalizationSet.FromSheet(sheet);

            Assert.Equal(["EN", "ID", "ZH-TW"], set.languages.Keys.Order());
            Assert.Equal("Halo", set.Translate("Hi", "ID"));
            // The mixed-case code must reach the "ZH-TW" map, so lookups ignore the case of the
            // code as well.
            Assert.Equal("你好", set.Translate("Hi", "zh-TW"));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void Repeated_key_keeps_the_first_row_and_is_reported_once()
    {
        var warnings = new List<string>();
        var sheet = new LocalizationSheet("S", ["EN", "FR"],
            new LocalizationRow("Claim", "Claim", "Récupérer"),
            new LocalizationRow("Claim", "Other", "Autre"));

        var set = LocalizationSet.FromSheet(sheet, warnings.Add);

        Assert.Equal("Récupérer", set.Translate("Claim", "FR"));
        Assert.Single(warnings);
        Assert.Contains("Claim", warnings[0]);
    }

    [Fact]
    public void Gaps_in_the_data_fall_back_to_English()
    {
        // "Short" has one text for three languages and "Blank" has an empty French one: a missing
        // text and an empty text must both give the English.
        var sheet = new LocalizationSheet("S", ["EN", "FR", "DE"],
            new LocalizationRow("Short", "Only English"),
            new LocalizationRow("Blank", "Blank", "", "Leer"));
        var set = LocalizationSet.FromSheet(sheet);

        Assert.Equal("Only English", set.Translate("Short", "DE"));
        Assert.Equal("Blank", set.Translate("Blank", "FR"));
        Assert.Equal("Leer", set.Translate("Blank", "DE"));
        Assert.Equal("Blank", set.Translate("Blank", "KO"));
        // An unknown key has no English to fall back to and gives an empty string, not the key.
        Assert.Equal("", set.Translate("Nope", "FR"));
    }

    [Fact]
    public void Dispose_empties_every_map_and_can_run_twice()
    {
        var set = LocalizationSet.FromSheet(new LocalizationSheet("S", ["EN"], new LocalizationRow("A", "a")));
        // Taken before Dispose, because the set no longer holds the map afterwards.
        var english = set.GetRegistry("EN")!;

        set.Dispose();
        set.Dispose();

        Assert.Empty(set.languages);
        Assert.Empty(english.translations);
    }
}
