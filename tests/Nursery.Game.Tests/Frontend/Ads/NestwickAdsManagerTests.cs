/*
 * Drives NestwickAdsManager through simulated time and checks which ad requests reach the SDK.
 * Each test opens an SdkWorld, adds a manager through Manager and reads the placements back with
 * Requests. With instantAds on, ads do not hold up the clock, which suits the pacing tests; the
 * tests of the in-ad flag leave it off so that a running ad can be observed. Flags are set before
 * the manager is created, since it takes them over at its start.
 */
using Nursery.Game.Core.Saves;
using Nursery.Engine;
using Nursery.Game.Frontend.Ads;
using Nursery.Game.Sdk;
using Nursery.Game.Tests.Sdk;

namespace Nursery.Game.Tests.Frontend.Ads;

/// <summary>Interstitial pacing, the onboarding gate and the in-ad flag.</summary>
public sealed class NestwickAdsManagerTests
{
    static NestwickAdsManager Manager() => new GameObject("Ads").AddComponent<NestwickAdsManager>();

    static List<string> Requests() => Tessaly.Current.AdRequests.Select(r => r.Placement).ToList();

    [Fact]
    public void Idle_interstitial_comes_after_the_idle_time_and_any_request_restarts_the_count()
    {
        using var w = new SdkWorld(instantAds: true);
        var ads = Manager();
        w.Host.Seconds(100f);
        // This request at 100 s restarts the count, so the 120 s idle ad is due at about 220 s:
        // 119 s later (219 s) there is still none, and 1.1 s more crosses the mark.
        ads.ShowInterstitial(null, false, "BabyCreateSpot");
        w.Host.Seconds(119f);
        Assert.Equal(new[] { "BabyCreateSpot" }, Requests());
        w.Host.Seconds(1.1f);
        Assert.Equal(new[] { "BabyCreateSpot", "Idle" }, Requests());
        Assert.False(Tessaly.Current.AdRequests[^1].IgnoreConditions);
    }

    [Fact]
    public void Idle_time_and_forcing_come_from_the_ads_flags_at_level_start()
    {
        using var w = new SdkWorld(instantAds: true);
        RemoteConfigsLoader.AdsRemoteConfig.timeBetweenIdleInterstitial = 30;
        RemoteConfigsLoader.AdsRemoteConfig.ForceIdleInterstitial = true;
        Manager();
        // Holds straight after creation, before a frame has run.
        Assert.Equal(30, NestwickAdsManager.IdleSecondsTimer);
        w.Host.Seconds(30.1f);
        Assert.Equal(new[] { "Idle" }, Requests());
        Assert.True(Tessaly.Current.AdRequests[0].IgnoreConditions);
    }

    [Fact]
    public void Onboarding_refuses_early_requests_without_resetting_then_opens_for_good()
    {
        using var w = new SdkWorld(instantAds: true);
        RemoteConfigsLoader.AdsRemoteConfig.FSOnboarding = true;
        var ads = Manager();
        w.Host.Seconds(30f);
        ads.ShowInterstitial(null, false, "MaxStack");
        Assert.Empty(Requests());
        Assert.InRange(ads.CurrentIdleTimer, 29.9f, 30.1f); // not reset by the refusal

        w.Host.Seconds(100f);                    // the idle trigger at 120 s is refused each frame
        Assert.Empty(Requests());
        // The key is absent while the gate is shut, at 130 s of play, and reads 1 once the request
        // at about 160 s has passed.
        Assert.False(w.Store.HasKey(SaveKeys.FSOnboardingDone.Name));
        w.Host.Seconds(30.2f);                   // past 160 s it goes through
        Assert.Equal(new[] { "Idle" }, Requests());
        Assert.Equal(1, w.Store.GetInt(SaveKeys.FSOnboardingDone.Name));

        w.Host.Seconds(1f);
        ads.ShowInterstitial(null, false, "MaxStack"); // the gate stays open
        Assert.Equal(new[] { "Idle", "MaxStack" }, Requests());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void In_ad_flag_is_set_while_a_video_runs_and_cleared_whatever_its_outcome(bool watch)
    {
        using var w = new SdkWorld();
        var ads = Manager();
        // Lets the idle timer build up, so the zero read below shows that the request reset it.
        w.Host.Seconds(5f);
        var results = new List<bool>();
        ads.ShowRewardedVideo(results.Add, "earningX2");
        Assert.True(ads.IsInAd);
        Assert.True(NestwickAdsManager.AdShowing);
        Assert.Equal(0f, ads.CurrentIdleTimer);

        // Ten seconds let the video run out, which reports true; closing it early reports false.
        // The expected result therefore equals watch.
        if (watch) w.Host.Seconds(10f);
        else TessalyRuntime.CloseAd();

        Assert.False(ads.IsInAd);
        Assert.Equal(new[] { watch }, results);
    }

    [Fact]
    public void An_interstitial_sets_the_time_scale_to_one_and_hands_back_completion()
    {
        using var w = new SdkWorld();
        var ads = Manager();
        // Starts from a stopped clock, so the value 1 below can only come from the request.
        Time.timeScale = 0f;
        int done = 0;
        ads.ShowInterstitial(() => done++, true, "HireAssistant");
        Assert.Equal(1f, Time.timeScale);
        Assert.True(ads.IsInAd);
        w.Host.Seconds(HouseAdSession.InterstitialSeconds + 0.2f);
        Assert.False(ads.IsInAd);
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_second_manager_destroys_itself()
    {
        using var w = new SdkWorld(instantAds: true);
        var first = Manager();
        var second = Manager();
        // The second manager's removal is checked after a frame has run; the asserts then use the
        // engine object's conversion to bool, which is false for a destroyed component.
        w.Host.Frame();
        Assert.True(first);
        Assert.False(second);
        Assert.Same(first, NestwickAdsManager.Instance);
    }
}
