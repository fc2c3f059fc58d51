/*
 * Checks the service's aids for judging text width: a rough length, the longest translation of a
 * key, and a debugger that forces languages or shows the longest texts. The tests that need a
 * table initialize the static service with the fixture's SmallTable, so the class runs in the
 * service collection.
 */
using Nursery.Game.Frontend.Localization;

namespace Nursery.Game.Tests.Frontend.Localization;

using Localization = Nursery.Game.Frontend.Localization.Localization;

[Collection(LocalizationServiceCollection.Name)]
public sealed class LocalizationDebuggerTests : LocalizationServiceFixture
{
    /// <summary>
    /// The totals fit a weight of 4 for M and W in either case, 1 for I, i and l, and 2 for the
    /// rest: Will is 4+1+1+1 = 7, max is 4+2+2 = 8.
    /// </summary>
    [Theory]
    [InlineData("Will", 7)]
    [InlineData("max", 8)]
    [InlineData("", 0)]
    [InlineData("MWmw", 16)]
    [InlineData("Iil", 3)]
    [InlineData("新床位", 6)]
    public void Rough_length_weighs_wide_and_narrow_letters(string text, int length)
    {
        Assert.Equal(length, Localization.RoughLength(text));
    }

    [Fact]
    public void Longest_string_is_the_widest_translation_and_the_first_on_a_tie()
    {
        Localization.Initialize(SmallTable(), Culture("en-US"));

        // Will 7, mmm 12, iiiiiiii 8, max 8
        Assert.Equal("mmm", Localization.GetLongestString("Wide"));
        Assert.Equal("Récupérer", Localization.GetLongestString("Claim"));
    }

    [Fact]
    public void L_cycles_the_forced_language_from_the_first_code_and_O_shows_longest_texts()
    {
        Localization.Initialize(SmallTable(), Culture("en-US"));
        var debugger = Localization.EnableDebugger();
        int retranslations = 0;
        void Count() => retranslations++;
        Localization.languageChanged += Count;
        try
        {
            debugger.ShowLongestStrings();
            Assert.Equal("mmm", Localization.GetTranslation("Wide"));

            var seen = new List<string>();
            for (int i = 0; i < 5; i++)
            {
                // The first step lands on the first code, EN, although EN is already current. With
                // four codes the fifth step wraps round to EN again.
                debugger.CycleLanguage();
                seen.Add(Localization.LanguageCode);
            }

            Assert.Equal(["EN", "FR", "HE", "AR", "EN"], seen);
            // Cycling also leaves longest-string mode, so Wide goes back from mmm to the English
            // Will.
            Assert.False(debugger.longestStringMode);
            Assert.Equal("Will", Localization.GetTranslation("Wide"));
            // One event from ShowLongestStrings plus five from the cycling, including the first
            // step, where the code stays EN.
            Assert.Equal(6, retranslations);
        }
        finally
        {
            Localization.languageChanged -= Count;
        }
    }
}
