using Nursery.Engine;
using Nursery.Game.Core;

namespace Nursery.Game.Sdk;

/// <summary>
/// The publisher SDK as the game sees it. On the desktop this is our own stand-in: house ads with
/// a countdown, analytics to analytics.jsonl, small overlays for the banner, cross-promotion and
/// consent. All calls and callbacks happen on the main thread; every request's callback runs
/// exactly once.
/// </summary>
public static class Tessaly
{
    /// <summary>This world's SDK state (tests tune <see cref="TessalyState.InitDelay"/> here).</summary>
    public static TessalyState Current => WorldState<TessalyState>.Current;

    static readonly AnalyticsProvider[] SdkOnly = { AnalyticsProvider.Tessaly };

    // ---- start-up ----

    /// <summary>Runs <paramref name="callback"/> once the SDK is ready (at once when it already is).</summary>
    public static void SubscribeOnInitFinishedEvent(Action callback)
    {
        var s = Current;
        if (s.InitFinished) { callback(); return; }
        s.InitSubscribers += callback;
        TessalyRuntime.Ensure();
    }

    public static void UnSubscribeOnInitFinishedEvent(Action callback) => Current.InitSubscribers -= callback;

    public static bool IsChinaApp() => false;

    public static bool IsStandardEdition() => !IsChinaApp();

    // ---- games ----

    /// <summary>Announces that a game (a level) has started.</summary>
    public static void OnGameStarted()
    {
        Current.GamesStartedThisRun = true;
        Record("GameStarted", null, null, SdkOnly, null);
    }

    /// <summary>Announces a finished level.</summary>
    public static void OnGameFinished(bool levelComplete, int score, string levelNumber,
        IReadOnlyDictionary<string, object>? eventProperties = null)
    {
        var props = new Dictionary<string, object> { ["levelComplete"] = levelComplete, ["score"] = score, ["level"] = levelNumber };
        if (eventProperties is not null)
            foreach (var (k, v) in eventProperties) props[k] = v;
        Record("GameFinished", props, null, SdkOnly, null);
    }

    // ---- analytics ----

    public static void TrackCustomEvent(string eventName, IReadOnlyDictionary<string, object>? eventProperties, string? type,
        IReadOnlyList<AnalyticsProvider> providers, IReadOnlyDictionary<string, object>? eventContextProperties) =>
        Record(eventName, eventProperties, type, providers, eventContextProperties);

    static void Record(string name, IReadOnlyDictionary<string, object>? props, string? type,
        IReadOnlyList<AnalyticsProvider> providers, IReadOnlyDictionary<string, object>? context) =>
        Current.Analytics.Record(new AnalyticsEvent(name, props, type, providers, context, DateTime.UtcNow));

    // ---- ads ----

    /// <summary>
    /// Shows an interstitial. <paramref name="callback"/> runs exactly once, whether or not an ad
    /// was shown: at once when another ad is up or, unless <paramref name="ignoreConditions"/>, the
    /// display conditions of <see cref="TessalyState.AdConfig"/> say no (the first minute of play,
    /// the gap since the last interstitial); else when the house ad closes.
    /// </summary>
    public static void ShowInterstitial(Action? callback, bool ignoreConditions, string interstitialType)
    {
        var s = Current;
        s.NoteRequest(HouseAdKind.Interstitial, interstitialType, ignoreConditions);
        if (TessalyState.InstantAds) { callback?.Invoke(); return; }
        if (s.CurrentAd is not null || (!ignoreConditions && !s.InterstitialAllowed)) { callback?.Invoke(); return; }
        Show(HouseAdKind.Interstitial, interstitialType, _ =>
        {
            s.LastInterstitialEnd = Time.realtimeSinceStartup;
            callback?.Invoke();
        });
    }

    /// <summary>Shows a rewarded video; <paramref name="callback"/> gets true only when it was watched to the end.</summary>
    public static void ShowRewardedVideo(Action<bool> callback, string? rewardedType = null)
    {
        Current.NoteRequest(HouseAdKind.RewardedVideo, rewardedType ?? "", false);
        if (TessalyState.InstantAds) { callback(true); return; }
        if (Current.CurrentAd is not null) { callback(false); return; }
        Show(HouseAdKind.RewardedVideo, rewardedType ?? "", callback);
    }

    /// <summary>The house ad is always in stock, except while an ad is on screen.</summary>
    public static bool IsRewardedVideoAvailable() => Current.CurrentAd is null;

    /// <summary>Puts a house ad up; when it ends it is taken down before the caller hears, so the caller may ask for the next.</summary>
    static void Show(HouseAdKind kind, string placement, Action<bool> done)
    {
        var s = Current;
        HouseAdSession? session = null;
        session = new HouseAdSession(kind, placement, s.AdConfig.InterstitialCloseAfter, ok =>
        {
            if (ReferenceEquals(s.CurrentAd, session)) s.CurrentAd = null;
            TessalyRuntime.Ensure().Refresh();
            done(ok);
        });
        s.CurrentAd = session;
        TessalyRuntime.Ensure().Refresh();
    }

    // ---- small overlays ----

    public static void ShowBanner()
    {
        Current.BannerShown = true;
        TessalyRuntime.Ensure().Refresh();
    }

    public static void HideBanner()
    {
        Current.BannerShown = false;
        TessalyRuntime.Ensure().Refresh();
    }

    public static void ShowCrossPromo()
    {
        Current.CrossPromoShown = true;
        TessalyRuntime.Ensure().Refresh();
    }

    public static void HideCrossPromo()
    {
        Current.CrossPromoShown = false;
        TessalyRuntime.Ensure().Refresh();
    }

    /// <summary>Consent rules apply to every desktop player in our stand-in.</summary>
    public static void RequestGdprApplicability(Action<bool> callback) => callback(true);

    /// <summary>Opens the consent screen.</summary>
    public static void ShowGDPRSettings()
    {
        Current.ConsentShown = true;
        TessalyRuntime.Ensure().Refresh();
    }

    internal static void HideGDPRSettings()
    {
        Current.ConsentShown = false;
        TessalyRuntime.Ensure().Refresh();
    }
}
