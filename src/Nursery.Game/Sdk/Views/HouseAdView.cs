/*
 * Shows one ad session at a time and holds no timing of its own: progress, remaining seconds and
 * permission to close are all read from the session. Show takes the session and switches the whole
 * object on or off, Retranslate writes the fixed words, and Tick copies the moving values. The
 * _shown fields remember what the countdown last displayed, so its text is rebuilt only on a
 * change. Retranslate clears part of that memory and ends in Tick, which makes the countdown
 * follow a new ad or language at once.
 */
using System.Globalization;
using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.UI;
using Nursery.Game.Frontend.Localization;
using Nursery.Game.Visuals;

namespace Nursery.Game.Sdk.Views;

/// <summary>
/// The house ad on screen: a card with a "video" area, a countdown and a progress strip, in the
/// player's language. A rewarded video shows "Reward earned!" once it has run to its end;
/// closing it before then forfeits the reward. An interstitial's close button appears when the
/// session allows closing.
/// </summary>
public sealed class HouseAdView : Behaviour, ITranslatedLabel
{
    UILabel _badge = null!, _headline = null!, _body = null!, _countdown = null!;
    Image _progress = null!, _screen = null!;
    Button _close = null!;
    HouseAdSession? _shown;
    /// <summary>
    /// -1 stands for no count shown yet and makes the next Tick write the text.
    /// </summary>
    int _shownSeconds = -1;
    bool _shownEarned, _shownCanClose;

    public static HouseAdView Build(Transform parent)
    {
        var root = UIFactory.NewRect("HouseAd", parent);
        root.Stretch();
        // The component sits on the root that Show switches, so hiding the ad also runs OnDisable.
        var view = root.gameObject.AddComponent<HouseAdView>();
        SdkUi.Backdrop(root.transform);
        var card = SdkUi.Card(root.transform, "Card", new Vector2(980f, 680f));
        var ct = card.transform;

        var badge = UIFactory.NewPanel(ct, "Badge", Palette.Gold, 18f);
        badge.rectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(36f, 30f), new Vector2(170f, 44f));
        view._badge = UIFactory.NewFittedLabel(badge.transform, "Text", "", 26f, Palette.Ink);
        view._badge.minFontSize = 16f;
        view._badge.rectTransform.Stretch(8f, 0f, 8f, 0f);

        view._screen = UIFactory.NewPanel(ct, "Screen", Palette.Sky, 28f);
        view._screen.raycastTarget = false;
        view._screen.rectTransform.Place(SdkUi.TopCenter, new Vector2(0f, 96f), new Vector2(880f, 330f));
        // soft bubbles drifting behind the "video" text
        Bubble(view._screen.transform, new Vector2(0.12f, 0.3f), 120f);
        Bubble(view._screen.transform, new Vector2(0.88f, 0.72f), 160f);
        Bubble(view._screen.transform, new Vector2(0.78f, 0.18f), 60f);
        Bubble(view._screen.transform, new Vector2(0.2f, 0.85f), 70f);
        view._headline = SdkUi.Text(view._screen.transform, "Headline", "", 56f, Palette.White, SdkUi.Center,
            new Vector2(0f, -30f), new Vector2(820f, 90f), bold: true);
        view._headline.autoSize = true;
        view._headline.maxFontSize = 56f;
        view._headline.minFontSize = 34f;
        view._headline.shadowColor = new Color(0f, 0f, 0f, 0.25f);
        view._body = SdkUi.Text(view._screen.transform, "Body", "", 32f, Palette.White, SdkUi.Center,
            new Vector2(0f, 60f), new Vector2(800f, 90f));

        // Bar returns the fill, not the track, so Tick can set fillAmount on it directly.
        view._progress = SdkUi.Bar(ct, "Progress", SdkUi.TopCenter, new Vector2(0f, 460f), new Vector2(880f, 22f),
            Palette.Snow, Palette.Coral);
        view._countdown = SdkUi.Text(ct, "Countdown", "", 40f, Palette.UiText, SdkUi.TopCenter,
            new Vector2(0f, 540f), new Vector2(880f, 80f), bold: true);

        // The click goes through the runtime to the session current at that moment, so the button
        // needs no link to the ad shown here.
        view._close = SdkUi.CloseButton(ct, TessalyRuntime.CloseAd);
        Frontend.Popups.PopupStackEntry.Join(root.gameObject, view._close);   // Esc closes it once it may close
        root.gameObject.SetActive(false);
        return view;
    }

    /// <summary>
    /// The anchor is a fraction of the parent and the radius half the size, giving a circle. On the
    /// 880 by 330 screen, (0.12, 0.3) puts the centre 105.6 from the left and 99 from the top.
    /// </summary>
    static void Bubble(Transform parent, Vector2 anchor, float size)
    {
        var dot = UIFactory.NewPanel(parent, "Bubble", Palette.White.WithAlpha(0.18f), size * 0.5f);
        dot.raycastTarget = false;
        dot.rectTransform.Place(anchor, SdkUi.Center, Vector2.Zero, new Vector2(size, size));
    }

    /// <summary>
    /// Registered only while active, so a hidden view misses language changes; Show makes up for it
    /// by translating each new session.
    /// </summary>
    protected override void OnEnable()
    {
        if (World.HasCurrent) TranslatedLabels.Of(World.Current).Add(this);
    }

    protected override void OnDisable()
    {
        if (World.HasCurrent) TranslatedLabels.Of(World.Current).Remove(this);
    }

    /// <summary>Follows the SDK state: shown while an ad runs, hidden otherwise.</summary>
    public void Show(HouseAdSession? session)
    {
        bool on = session is not null;
        if (gameObject.activeSelf != on) gameObject.SetActive(on);
        // The same session again keeps its texts and countdown. Null clears _shown, so Tick and
        // Retranslate do nothing until the next ad.
        if (session is null || ReferenceEquals(session, _shown)) { _shown = session; return; }
        _shown = session;
        _screen.color = session.Kind == HouseAdKind.RewardedVideo ? Palette.Lavender : Palette.Sky;
        Retranslate();
    }

    /// <summary>The ad's words in the current language (at the start of each ad, and when the language changes).</summary>
    public void Retranslate()
    {
        if (_shown is not { } ad) return;
        bool rewarded = ad.Kind == HouseAdKind.RewardedVideo;
        _badge.text = Localization.GetTranslation(rewarded ? "Ad_video" : "Ad_label");
        _headline.text = Localization.GetTranslation(rewarded ? "Ad_video_title" : "Ad_house_title");
        _body.text = Localization.GetTranslation(rewarded ? "Ad_video_text" : "Ad_house_text");
        // Without this reset, a language change within one second would find the same count in
        // Tick and leave the countdown in the old language.
        _shownSeconds = -1;
        _shownEarned = false;
        Tick();
    }

    /// <summary>Countdown text and strip, rebuilt only when the whole second changes.</summary>
    public void Tick()
    {
        if (_shown is not { } ad) return;
        _progress.fillAmount = ad.Progress;
        bool canClose = ad.CanClose;
        if (_close.gameObject.activeSelf != canClose) _close.gameObject.SetActive(canClose);
        bool rewarded = ad.Kind == HouseAdKind.RewardedVideo;
        bool earned = rewarded && ad.WatchedToEnd;
        // An interstitial that cannot close yet, with 3 seconds until it can, shows "Ad_skip_in"
        // with 3. Once it can close, with 7 seconds left, it shows "Ad_closes_in" with 7. An
        // earned reward pins the count to 0, so the text then stays put.
        int seconds = earned ? 0 : canClose ? ad.SecondsLeft : ad.SecondsUntilClose;
        // canClose is compared too, because the two counts can be equal at the switch while the
        // wording still has to change.
        if (seconds == _shownSeconds && earned == _shownEarned && canClose == _shownCanClose) return;
        _shownSeconds = seconds;
        _shownEarned = earned;
        _shownCanClose = canClose;
        _countdown.text = earned ? Localization.GetTranslation("Ad_reward_earned")
            : Format(rewarded ? "Ad_reward_in" : canClose ? "Ad_closes_in" : "Ad_skip_in", seconds);
        _countdown.color = earned ? Palette.UiPositive : Palette.UiText;
    }

    /// <summary>
    /// The translation is itself the format string: {0} takes the seconds, a text without it comes
    /// out unchanged, and a stray brace throws FormatException.
    /// </summary>
    static string Format(string key, int seconds) =>
        string.Format(CultureInfo.InvariantCulture, Localization.GetTranslation(key), seconds);
}
