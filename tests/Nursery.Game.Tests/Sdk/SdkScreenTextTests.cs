using System.Globalization;
using System.Text.RegularExpressions;
using Nursery.Engine;
using Nursery.Engine.UI;
using Nursery.Game.Frontend.Localization;
using Nursery.Game.Sdk;
using Nursery.Game.Tests.Frontend.Localization;

namespace Nursery.Game.Tests.Sdk;

using Localization = Nursery.Game.Frontend.Localization.Localization;

/// <summary>
/// The SDK stand-in's screens speak the player's language: every word on the banner, the
/// cross-promotion, the consent and no-connection screens and both kinds of house ad, at each
/// stage of their countdowns, is a text of the localization data in the language chosen.
/// </summary>
[Collection(LocalizationServiceCollection.Name)]
public sealed class SdkScreenTextTests : LocalizationServiceFixture
{
    public static TheoryData<string> Languages()
    {
        var data = new TheoryData<string>();
        foreach (var code in LocalizationIO.FromDirectory(RealAssets.LocalizationDirectory).Sheet!.languageCodes) data.Add(code);
        return data;
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_word_on_the_sdk_screens_comes_from_the_localization_data(string language)
    {
        Localization.Initialize(LocalizationIO.FromDirectory(RealAssets.LocalizationDirectory), CultureInfo.InvariantCulture);
        Localization.SetLanguage(language);
        var known = KnownTexts(language);
        var faults = new List<string>();
        using var w = new SdkWorld();
        var sdk = TessalyRuntime.Ensure().transform;
        w.Host.Frame();
        var canvas = sdk.Find("SdkCanvas")!;
        foreach (var screen in new[] { "Banner", "CrossPromo", "Consent", "NoConnection" })
            canvas.Find(screen)!.gameObject.SetActive(true);

        void Check(string moment)
        {
            w.Host.Frame();
            foreach (var label in canvas.gameObject.GetComponentsInChildren<UILabel>())
            {
                string text = label.text;
                if (text.Length <= 1) continue;   // the close cross and the warning mark
                if (!known.Any(k => k.IsMatch(text))) faults.Add($"{moment}: {label.gameObject.name} shows '{text}'");
            }
        }

        Check("screens");
        Tessaly.ShowInterstitial(null, true, "Test");
        Check("interstitial starts");
        w.Host.Seconds(Tessaly.Current.AdConfig.InterstitialCloseAfter + 0.1f);
        Check("interstitial may close");
        TessalyRuntime.CloseAd();
        Tessaly.ShowRewardedVideo(_ => { }, "Test");
        Check("video runs");
        w.Host.Seconds(HouseAdSession.RewardedSeconds + 0.1f);
        Check("video watched");

        Assert.Empty(faults);
    }

    /// <summary>Every text of the language, a format text matching any whole number in its place.</summary>
    static List<Regex> KnownTexts(string language)
    {
        var known = new List<Regex>();
        foreach (var key in Localization.TranslationKeys)
        {
            string pattern = Regex.Escape(Localization.GetTranslation(key, language)).Replace(@"\{0}", @"\d+");
            known.Add(new Regex("^" + pattern + "$"));
        }
        return known;
    }
}
