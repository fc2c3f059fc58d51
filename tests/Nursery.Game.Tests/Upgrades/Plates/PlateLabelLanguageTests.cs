/*
 * Switches the static Localization between two languages around one plate and reads its level
 * label after a frame each time. The language is shared state, so the class joins the localization
 * collection, whose tests xUnit does not run in parallel with each other.
 */
using System.Globalization;
using Nursery.Game.Frontend.Localization;
using Nursery.Game.Tests.Frontend.Localization;

namespace Nursery.Game.Tests.Upgrades.Plates;

/// <summary>The plate's level label in the player's language, and again after she changes it.</summary>
[Collection(LocalizationServiceCollection.Name)]
public sealed class PlateLabelLanguageTests : LocalizationServiceFixture
{
    [Fact]
    public void In_chinese_the_label_reads_级_and_the_next_level_and_it_follows_a_language_change()
    {
        Localization.Initialize(LocalizationIO.FromDirectory(RealAssets.LocalizationDirectory), CultureInfo.InvariantCulture);
        Localization.SetLanguage("ZH-CN");
        var w = new PlateWorld();
        w.Carry.Host.Frame();
        // A plate at level 0 shows 1, the level she would buy.
        Assert.Equal("级-1", w.BottlePlate.lvlText!.text);

        Localization.SetLanguage("EN");
        w.Carry.Host.Frame();
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, Localization.GetTranslation("Level_short", "EN"), 1), w.BottlePlate.lvlText.text);
        Assert.NotEqual("级-1", w.BottlePlate.lvlText.text);
    }
}
