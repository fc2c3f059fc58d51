/*
 * Checks when house ads show and how often they answer. Tests ask through the static Tessaly
 * calls, move time with the host, then read CurrentAd, which is null when no ad is up, and what
 * the callbacks recorded. Most waits are built from AdConfig and HouseAdSession values, with 0.1
 * seconds added to step past a limit.
 */
using Nursery.Game.Sdk;

namespace Nursery.Game.Tests.Sdk;

/// <summary>House ads: each callback runs once; a video pays only when watched to its end.</summary>
public sealed class TessalyAdsTests
{
    [Theory]
    [InlineData(false, 0.5f, false)]   // closed early: no reward
    [InlineData(true, 0f, true)]       // watched to the end
    public void Rewarded_video_pays_only_when_watched_to_the_end(bool watch, float closeAfter, bool expected)
    {
        using var w = new SdkWorld();
        var results = new List<bool>();
        Tessaly.ShowRewardedVideo(results.Add, "Test");
        Assert.NotNull(Tessaly.Current.CurrentAd);
        Assert.False(Tessaly.IsRewardedVideoAvailable());

        // The reward card follows the video, so both times must pass before the ad ends by itself,
        // without CloseAd.
        if (watch) w.Host.Seconds(HouseAdSession.RewardedSeconds + HouseAdSession.RewardCardSeconds + 0.1f);
        else { w.Host.Seconds(closeAfter); TessalyRuntime.CloseAd(); }
        // A further second gives a wrongly repeated callback time to show up; the whole list is
        // compared below.
        w.Host.Seconds(1f);

        Assert.Equal(new[] { expected }, results);
        Assert.Null(Tessaly.Current.CurrentAd);
    }

    [Fact]
    public void Interstitial_cannot_be_skipped_before_its_delay_and_calls_back_once()
    {
        using var w = new SdkWorld();
        int calls = 0;
        Tessaly.ShowInterstitial(() => calls++, true, "Test");
        w.Host.Seconds(1f);
        // One second in, the close delay has not passed, so this call must leave the ad up and the
        // callback unrun.
        TessalyRuntime.CloseAd();
        Assert.Equal(0, calls);
        w.Host.Seconds(Tessaly.Current.AdConfig.InterstitialCloseAfter);
        TessalyRuntime.CloseAd();
        // The second close finds no ad, and the wait after it runs past the ad's natural end.
        // Neither may call back again.
        TessalyRuntime.CloseAd();
        w.Host.Seconds(HouseAdSession.InterstitialSeconds);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Interstitials_keep_a_gap_unless_told_to_ignore_conditions()
    {
        using var w = new SdkWorld();
        // Without this wait the first request would be refused by the opening delay, and the gap
        // would not be tested.
        w.Host.Seconds(Tessaly.Current.AdConfig.FirstInterstitialAfter + 0.1f);   // past the first minute
        Tessaly.ShowInterstitial(null, false, "First");
        w.Host.Seconds(HouseAdSession.InterstitialSeconds + 0.1f);
        Assert.Null(Tessaly.Current.CurrentAd);

        int skipped = 0;
        Tessaly.ShowInterstitial(() => skipped++, false, "TooSoon");
        Assert.Equal(1, skipped);                   // answered at once, nothing shown
        Assert.Null(Tessaly.Current.CurrentAd);

        Tessaly.ShowInterstitial(null, true, "Forced");
        Assert.NotNull(Tessaly.Current.CurrentAd);
    }

    /// <summary>
    /// Requests at the first second, just before and at the end of the first minute, then just
    /// before and at the end of the gap after that ad: only the last two of each rule show.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { false, false, true, false, true })]
    [InlineData(true, new[] { true, true, true, true, true })]
    public void Interstitials_wait_out_the_first_minute_and_the_gap_unless_conditions_are_ignored(bool ignore, bool[] expected)
    {
        using var w = new SdkWorld();
        var config = Tessaly.Current.AdConfig;
        var shown = new List<bool>();
        // Not a number until an ad has shown. In both rows the third request shows one, so the
        // value is real when it is copied to end.
        float lastEnd = float.NaN;
        void AskAt(float time)
        {
            // Times are absolute on the unscaled clock, so calls must come in rising order for the
            // wait to stay positive.
            w.Host.Seconds(time - w.Now);
            int answered = 0;
            Tessaly.ShowInterstitial(() => answered++, ignore, "Purchase");
            bool up = Tessaly.Current.CurrentAd is not null;
            shown.Add(up);
            // Time passes only for an ad that shows. A refused request must therefore have
            // answered inside the call to satisfy the count of one below.
            if (up) w.Host.Seconds(HouseAdSession.InterstitialSeconds + 0.1f);
            Assert.Equal(1, answered);
            if (up) lastEnd = w.Now;
        }

        AskAt(1f);
        AskAt(config.FirstInterstitialAfter - 1f);
        AskAt(config.FirstInterstitialAfter + 0.1f);
        float end = lastEnd;
        // The recorded end is about 0.1 seconds after the ad's real one, so this request comes
        // some 0.9 seconds before the gap is over.
        AskAt(end + config.MinInterstitialGap - 1f);
        // When conditions are ignored, the fourth request showed an ad too, and counting from the
        // older end could give a time already past. When they apply, it was refused and both
        // values are equal.
        AskAt(MathF.Max(end, lastEnd) + config.MinInterstitialGap + 0.1f);
        Assert.Equal(expected, shown);
    }

    [Theory]
    [InlineData(HouseAdKind.Interstitial, false)]
    [InlineData(HouseAdKind.RewardedVideo, true)]   // closing a video early forfeits it, so it may close at once
    public void The_close_button_appears_after_the_delay_on_an_interstitial(HouseAdKind kind, bool closableAtOnce)
    {
        using var w = new SdkWorld();
        if (kind == HouseAdKind.Interstitial) Tessaly.ShowInterstitial(null, true, "Test");
        else Tessaly.ShowRewardedVideo(_ => { }, "Test");
        // One frame lets the overlay take up the new ad before its close button is read.
        w.Host.Frame();
        var close = w.Host.Find<Nursery.Game.Sdk.Views.HouseAdView>(includeInactive: true)!.transform.Find("Card/Close")!.gameObject;
        Assert.Equal(closableAtOnce, close.activeInHierarchy);

        w.Host.Seconds(Tessaly.Current.AdConfig.InterstitialCloseAfter);
        Assert.True(close.activeInHierarchy);
    }

    [Fact]
    public void A_request_while_an_ad_is_up_is_answered_at_once()
    {
        using var w = new SdkWorld();
        Tessaly.ShowRewardedVideo(_ => { }, "First");
        bool? second = null;
        Tessaly.ShowRewardedVideo(ok => second = ok, "Second");
        // The assert fails on null as well as on true, so it also proves that the callback has
        // already run.
        Assert.False(second);
        int interstitial = 0;
        Tessaly.ShowInterstitial(() => interstitial++, true, "Third");
        Assert.Equal(1, interstitial);
    }

    [Fact]
    public void Instant_ads_complete_every_request_at_once_with_success()
    {
        using var w = new SdkWorld(instantAds: true);
        bool? rewarded = null;
        int interstitials = 0;
        Tessaly.ShowRewardedVideo(ok => rewarded = ok, "Test");
        // No time has passed, so the opening delay and the gap would both refuse these requests if
        // instant ads did not bypass them.
        Tessaly.ShowInterstitial(() => interstitials++, false, "A");
        Tessaly.ShowInterstitial(() => interstitials++, false, "B");
        Assert.True(rewarded);
        Assert.Equal(2, interstitials);
        Assert.Null(Tessaly.Current.CurrentAd);
        Assert.Equal(new[] { "Test", "A", "B" }, Tessaly.Current.AdRequests.Select(r => r.Placement));
    }

    [Fact]
    public void The_overlay_follows_the_ad_on_screen()
    {
        using var w = new SdkWorld();
        Tessaly.ShowRewardedVideo(_ => { }, "Test");
        w.Host.Frame();
        var view = w.Host.Find<Nursery.Game.Sdk.Views.HouseAdView>(includeInactive: true)!;
        Assert.True(view.gameObject.activeInHierarchy);
        // No frame runs between the close and the check, so closing must hide the overlay within
        // the call.
        TessalyRuntime.CloseAd();
        Assert.False(view.gameObject.activeInHierarchy);
    }
}
