using Nursery.Engine;
using Nursery.Game.Core;
using Nursery.Game.Core.Saves;
using Nursery.Game.Sdk;

namespace Nursery.Game.Frontend.Ads;

/// <summary>
/// The one gateway for full-screen ads: paces interstitials (idle timer, onboarding period),
/// keeps the in-ad flag that freezes the nurse and the timers, and hands the end of each ad back
/// to the caller. One per level; a later copy destroys itself.
/// </summary>
public sealed class NestwickAdsManager : Behaviour
{
    public const string IdleType = "Idle";

    float _currentIdleTimer;
    bool _isInAd;

    static AdsManagerState State => WorldState<AdsManagerState>.Current;

    /// <summary>The level's ads gateway (the registered one, else the one in the scene).</summary>
    public static NestwickAdsManager? Instance => SceneSingleton<NestwickAdsManager>.Get();

    /// <summary>Seconds of play without an ad before an idle interstitial; set at level start from the ads flags.</summary>
    public static int IdleSecondsTimer
    {
        get => State.IdleSecondsTimer;
        set => State.IdleSecondsTimer = value;
    }

    /// <summary>An ad is on screen: the nurse, bot timers and booster countdowns stand still.</summary>
    public bool IsInAd => _isInAd;

    /// <summary>The in-ad flag of the level's gateway; false when the level has none.</summary>
    public static bool AdShowing => Instance is { } m && m._isInAd;

    /// <summary>Seconds since the last ad request or ad end.</summary>
    public float CurrentIdleTimer => _currentIdleTimer;

    protected override void Awake()
    {
        if (!FirstInstance<NestwickAdsManager>.Claim(this))
        {
            Destroy(gameObject);
            return;
        }
        SceneSingleton<NestwickAdsManager>.Register(this);
        IdleSecondsTimer = RemoteConfigsLoader.AdsRemoteConfig.timeBetweenIdleInterstitial;
    }

    protected override void OnDestroy()
    {
        FirstInstance<NestwickAdsManager>.Release(this);
        SceneSingleton<NestwickAdsManager>.Unregister(this);
    }

    protected override void Update()
    {
        _currentIdleTimer += Time.deltaTime;
        if (_currentIdleTimer >= IdleSecondsTimer)
            ShowInterstitial(null, RemoteConfigsLoader.AdsRemoteConfig.ForceIdleInterstitial, IdleType);
    }

    /// <summary>
    /// Asks for an interstitial at a gameplay moment. During the onboarding period it does
    /// nothing (not even reset the idle count). <paramref name="onComplete"/> runs when the ad is over.
    /// </summary>
    public void ShowInterstitial(Action? onComplete, bool ignoreConditions, string interstitialType)
    {
        var ads = RemoteConfigsLoader.AdsRemoteConfig;
        if (ads.FSOnboarding)
        {
            var progress = GameProgress.Current;
            if (_currentIdleTimer < ads.FSOnboardingTime && !progress.Has(SaveKeys.FSOnboardingDone)) return;
            progress.Set(SaveKeys.FSOnboardingDone, 1);
        }
        _currentIdleTimer = 0f;
        _isInAd = true;
        Tessaly.ShowInterstitial(() => OnAdDone(onComplete), ignoreConditions, interstitialType);
        Time.timeScale = 1f;
    }

    void OnAdDone(Action? onComplete)
    {
        _isInAd = false;
        _currentIdleTimer = 0f;
        onComplete?.Invoke();
    }

    /// <summary>Starts a rewarded video; <paramref name="onComplete"/> gets true only when it was watched to the end.</summary>
    public void ShowRewardedVideo(Action<bool>? onComplete, string rewardedType)
    {
        _currentIdleTimer = 0f;
        _isInAd = true;
        Tessaly.ShowRewardedVideo(success => OnRVAdDone(success, onComplete), rewardedType);
        Time.timeScale = 1f;
    }

    void OnRVAdDone(bool success, Action<bool>? callback)
    {
        _isInAd = false;
        _currentIdleTimer = 0f;
        callback?.Invoke(success);
    }
}
