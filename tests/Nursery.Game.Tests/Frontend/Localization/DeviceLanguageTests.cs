/*
 * Pins the two steps from a device locale to a table code: FromLocaleName turns a POSIX locale
 * name into a culture or null, and CodeFor turns a culture into a table code.
 */
using System.Globalization;
using Nursery.Game.Frontend.Localization;

namespace Nursery.Game.Tests.Frontend.Localization;

public class DeviceLanguageTests
{
    /// <summary>
    /// Chinese is split by script or region, so zh-SG gives ZH-CN and zh-HK gives ZH-TW. The other
    /// languages ignore the region, and those without a table code, such as Turkish, give EN.
    /// </summary>
    [Theory]
    [InlineData("ar-EG", "AR")]
    [InlineData("zh", "ZH-CN")]
    [InlineData("zh-CN", "ZH-CN")]
    [InlineData("zh-Hans", "ZH-CN")]
    [InlineData("zh-SG", "ZH-CN")]
    [InlineData("zh-TW", "ZH-TW")]
    [InlineData("zh-HK", "ZH-TW")]
    [InlineData("zh-Hant", "ZH-TW")]
    [InlineData("fr-CA", "FR")]
    [InlineData("de-AT", "DE")]
    [InlineData("he-IL", "HE")]
    [InlineData("id-ID", "ID")]
    [InlineData("it-IT", "IT")]
    [InlineData("ja-JP", "JA")]
    [InlineData("ko-KR", "KO")]
    [InlineData("pt-BR", "PT")]
    [InlineData("ru-RU", "RU")]
    [InlineData("es-MX", "ES")]
    [InlineData("th-TH", "TH")]
    [InlineData("en-GB", "EN")]
    [InlineData("tr-TR", "EN")]
    [InlineData("nl-NL", "EN")]
    [InlineData("", "EN")]
    public void Culture_maps_to_its_table_code(string culture, string code)
    {
        Assert.Equal(code, DeviceLanguage.CodeFor(CultureInfo.GetCultureInfo(culture)));
    }

    /// <summary>
    /// The encoding after the dot and the modifier after @ are dropped, so sr_RS@latin gives sr-RS.
    /// C and POSIX name no language and give null, even with an encoding attached.
    /// </summary>
    [Theory]
    [InlineData("pt_BR.UTF-8", "pt-BR")]
    [InlineData("zh_TW.UTF-8", "zh-TW")]
    [InlineData("sr_RS@latin", "sr-RS")]
    [InlineData("fr", "fr")]
    [InlineData("C", null)]
    [InlineData("POSIX", null)]
    [InlineData("C.UTF-8", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void Posix_locale_names_become_cultures(string? locale, string? culture)
    {
        Assert.Equal(culture, DeviceLanguage.FromLocaleName(locale)?.Name);
    }
}
