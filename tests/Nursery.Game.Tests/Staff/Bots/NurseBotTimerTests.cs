/*
 * Checks the countdown that ends a temporary assistant's shift. StartWorking takes a callback and
 * a duration; as time runs, Fill falls from 1 to 0, the needle turns and the segments go dark, and
 * the callback comes once at the end. Each test makes an SdkWorld first, then builds the timer
 * with Timer and moves time through w.Host.
 */
using Nursery.Engine;
using Nursery.Game.Bots;
using Nursery.Game.Frontend.Ads;
using Nursery.Game.Sdk;
using Nursery.Game.Tests.Sdk;

namespace Nursery.Game.Tests.Staff.Bots;

/// <summary>A temporary assistant's work timer: its needle and fill, the pause during ads, the one callback.</summary>
public sealed class NurseBotTimerTests
{
    static (NurseBotTimerController Timer, Transform Needle, Transform Segments) Timer(bool workDuringAds = false)
    {
        var go = new GameObject("Bot");
        var timer = go.AddComponent<NurseBotTimerController>();
        var face = new GameObject("Face", go.transform).transform;
        timer.ChronoNeedle = new GameObject("Needle", face).transform;
        timer.fillSegments = new GameObject("Fill", face).transform;
        // Four segments, so each one stands for a quarter of the time.
        for (int i = 0; i < 4; i++) new GameObject("Segment" + i, timer.fillSegments);
        timer.workDuringAds = workDuringAds;
        return (timer, timer.ChronoNeedle, timer.fillSegments);
    }

    static int Lit(Transform segments)
    {
        int n = 0;
        for (int i = 0; i < segments.childCount; i++) if (segments.GetChild(i).gameObject.activeSelf) n++;
        return n;
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-3f)]
    [InlineData(float.NaN)]
    public void A_duration_of_zero_or_less_calls_back_at_once_and_only_once(float duration)
    {
        using var w = new SdkWorld(instantAds: true);
        var (timer, _, segments) = Timer();
        int done = 0;
        timer.StartWorking(() => done++, duration);
        Assert.Equal(1, done);
        Assert.Equal(0f, timer.Fill);
        w.Host.Seconds(2f);
        Assert.Equal(1, done);
        Assert.Equal(0, Lit(segments));
    }

    [Fact]
    public void The_needle_and_fill_run_down_with_the_time_and_the_callback_comes_once_at_the_end()
    {
        using var w = new SdkWorld(instantAds: true);
        var (timer, needle, segments) = Timer();
        int done = 0;
        timer.StartWorking(() => done++, 4f);
        Assert.Equal(1f, timer.Fill);
        Assert.Equal(4, Lit(segments));

        w.Host.Seconds(1.2f);
        // After 1.2 of 4 s, 2.8 s are left: a fill of 0.70, a needle at 0.70 × 360 = 252 degrees,
        // and three of four segments lit.
        Assert.InRange(timer.Fill, 0.68f, 0.72f);
        Assert.InRange(needle.localEulerAngles.Z, 245f, 260f);
        Assert.Equal(3, Lit(segments));
        Assert.Equal(0, done);

        // the last frame overshoots below 0: the fill stays at 0, not below
        w.Host.Seconds(2.9f);
        Assert.Equal(1, done);
        Assert.Equal(0f, timer.Fill);
        Assert.Equal(0, Lit(segments));
        w.Host.Seconds(2f);
        Assert.Equal(1, done);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void While_an_ad_shows_the_timer_waits_unless_the_assistant_works_during_ads(bool workDuringAds)
    {
        // Made without instantAds, so the ad stays up for the two seconds the test needs.
        using var w = new SdkWorld();
        var ads = new GameObject("Ads").AddComponent<NestwickAdsManager>();
        var (timer, _, _) = Timer(workDuringAds);
        timer.StartWorking(null, 10f);
        ads.ShowRewardedVideo(null, "earningX2");
        Assert.True(NestwickAdsManager.AdShowing);
        w.Host.Seconds(2f);
        Assert.True(NestwickAdsManager.AdShowing);
        // A running timer goes from 10 to about 8 in two seconds; a waiting one must be exactly
        // 10, with not even one frame taken off.
        if (workDuringAds) Assert.InRange(timer._timer, 7.9f, 8.1f);
        else Assert.Equal(10f, timer._timer);
        // AdShowing is static, so an ad left open could hold up timers in a later test.
        TessalyRuntime.CloseAd();
    }
}
