/*
 * Starts the real level through OfflineWorld at chosen clock times and checks what the
 * welcome-back popup offers, pays and saves. A test builds a world, which normally saves its
 * starting moment, and Restart then opens the same save at another time, so the gap between the
 * two becomes the time away. Restart returns a new world, so the variable has to be reassigned
 * before the popup, cash or stamp is read. Expected sums follow the hand-made save: one bot at
 * level 3 earns 2 a minute, up to 300.
 */
using System.Globalization;
using Nursery.Game.Core;
using Nursery.Game.Core.Saves;
using Nursery.Game.Frontend.Popups;
using Nursery.Game.Offline;
using Nursery.Game.Sdk;

namespace Nursery.Game.Tests.Offline;

/// <summary>Offline earnings in the real level: the welcome-back popup at start, its two choices and the saved moment.</summary>
public sealed class OfflineEarningsLevelTests
{
    static readonly DateTime T0 = OfflineWorld.T0;
    static readonly int Step = OfflineEarningsManager.BaseMoneyStep;

    /// <summary>
    /// Writes the moment with the machine's own culture and time zone, so the expected text matches
    /// the saved stamp wherever the tests run.
    /// </summary>
    static string TextOf(DateTime utc) => OfflineClockText.Write(utc, CultureInfo.CurrentCulture, TimeZoneInfo.Local);

    /// <summary>One bot's pay for <paramref name="minutes"/> at the save's level.</summary>
    static int OneBot(int minutes) => (int)OfflineEarningsRules.RoomShare(1, OfflineWorld.Level, Step, minutes);

    [Fact]
    public void The_first_start_saves_the_moment_and_ten_minutes_away_are_not_enough()
    {
        var o = new OfflineWorld(T0);
        Assert.False(o.PopupShown);
        Assert.Equal(TextOf(T0), o.Stamp);

        o = o.Restart(T0.AddMinutes(10));
        Assert.False(o.PopupShown);
        Assert.Equal(TextOf(T0), o.Stamp);

        // One second past ten minutes opens the popup, yet the pay counts whole minutes only: 10 x
        // 2 = 20.
        o = o.Restart(T0.AddMinutes(10).AddSeconds(1));
        Assert.True(o.PopupShown);
        Assert.Equal(OneBot(10).ToString(CultureInfo.InvariantCulture), o.Amount);
        Assert.True(o.Nurse.isPopOpened);
    }

    [Fact]
    public void Collect_pays_the_sum_once_and_the_clock_starts_again()
    {
        var o = new OfflineWorld(T0).Restart(T0.AddMinutes(60));
        Assert.Equal("120", o.Amount);
        int cash = o.Nurse.cash;

        // The second tap must find the sum already paid, so cash rises by 120 and not by 240.
        o.Manager.CollectBtn!.onClick.Invoke();
        o.Manager.CollectBtn.onClick.Invoke();
        Assert.Equal(cash + 120, o.Nurse.cash);
        Assert.False(o.PopupShown);
        Assert.False(o.Nurse.isPopOpened);
        Assert.Equal(TextOf(T0.AddMinutes(60)), o.Stamp);

        // Collecting moved the stamp to minute 60, so minute 65 is only five minutes away. Counted
        // from T0 it would have opened the popup.
        o = o.Restart(T0.AddMinutes(65));
        Assert.False(o.PopupShown);
    }

    [Fact]
    public void A_completed_video_pays_twice_the_sum_once()
    {
        var o = new OfflineWorld(T0).Restart(T0.AddMinutes(60));
        int cash = o.Nurse.cash;
        // Two taps must lead to one rewarded video and one doubled payment, 2 x 120 = 240. The
        // half second lets the video's result arrive before cash is read.
        o.Manager.CollectRVBtn!.onClick.Invoke();
        o.Manager.CollectRVBtn.onClick.Invoke();
        o.W.Host.Seconds(0.5f);
        Assert.Equal(cash + 240, o.Nurse.cash);
        Assert.False(o.PopupShown);
        Assert.Equal(TextOf(T0.AddMinutes(60)), o.Stamp);
        Assert.Single(Tessaly.Current.AdRequests, r => r.Kind == HouseAdKind.RewardedVideo);
    }

    [Fact]
    public void A_video_closed_early_pays_nothing_keeps_the_moment_and_the_next_start_offers_more()
    {
        // With realAds, InstantAds is off, so the video stays open until the test closes it.
        var o = new OfflineWorld(T0).Restart(T0.AddMinutes(30), realAds: true);
        int cash = o.Nurse.cash;
        o.Manager.CollectRVBtn!.onClick.Invoke();
        Assert.False(o.PopupShown);
        TessalyRuntime.CloseAd();
        o.W.Host.Seconds(0.5f);
        Assert.Equal(cash, o.Nurse.cash);
        // Nothing was paid, so the stamp stays at T0 and the start at minute 50 offers 50 x 2 =
        // 100, not just the 20 minutes since this one.
        Assert.Equal(TextOf(T0), o.Stamp);
        Assert.False(o.PopupShown);

        o = o.Restart(T0.AddMinutes(50));
        Assert.True(o.PopupShown);
        Assert.Equal(OneBot(50).ToString(CultureInfo.InvariantCulture), o.Amount);
    }

    [Fact]
    public void A_video_that_ends_after_the_level_was_left_pays_nothing_and_the_next_start_offers_the_sum_again()
    {
        var o = new OfflineWorld(T0).Restart(T0.AddMinutes(30), realAds: true);
        int cash = o.Nurse.cash;
        o.Manager.CollectRVBtn!.onClick.Invoke();
        // the level goes (its manager with it) while the video still plays; the save's nurse stays to be paid
        Nursery.Engine.EngineObject.Destroy(o.Manager.gameObject);
        o.W.Host.Frame();
        // Waits out the video and its reward card, so the ad ends by itself after its manager is
        // gone. That ending must not pay, move the stamp or throw.
        o.W.Host.Seconds(HouseAdSession.RewardedSeconds + HouseAdSession.RewardCardSeconds + 0.5f);
        Assert.Null(Tessaly.Current.CurrentAd);
        Assert.Equal(cash, o.Nurse.cash);
        Assert.Equal(TextOf(T0), o.Stamp);
        Assert.Equal(0, o.W.World.ExceptionCount);

        o = o.Restart(T0.AddMinutes(40));
        Assert.True(o.PopupShown);
        Assert.Equal(OneBot(40).ToString(CultureInfo.InvariantCulture), o.Amount);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not a date")]
    [InlineData("٢٠٢٦/١٢/٠١ ٠٩:٠٠:٠٠ م")]
    public void An_unreadable_moment_pays_nothing_and_the_clock_starts_from_now(string saved)
    {
        // The text goes in while the save is prepared, before the level reads it. This start then
        // replaces it with the current moment, which is why the restart 60 minutes later pays 120.
        var o = new OfflineWorld(T0.AddMinutes(500), save: () => GameProgress.Current.SetText(SaveKeys.CollectedTimeOfflineEarnings, saved));
        Assert.False(o.PopupShown);
        Assert.Equal(TextOf(T0.AddMinutes(500)), o.Stamp);

        o = o.Restart(T0.AddMinutes(560));
        Assert.True(o.PopupShown);
        Assert.Equal(OneBot(60).ToString(CultureInfo.InvariantCulture), o.Amount);
    }

    [Fact]
    public void A_clock_set_back_pays_nothing_and_does_not_stall_until_the_saved_moment_comes()
    {
        // Had the stamp stayed at T0, the time away would be held at zero for thirty days. Moving
        // it back with the clock lets the next 60 minutes pay.
        var o = new OfflineWorld(T0).Restart(T0.AddDays(-30));
        Assert.False(o.PopupShown);
        Assert.Equal(TextOf(T0.AddDays(-30)), o.Stamp);

        o = o.Restart(T0.AddDays(-30).AddMinutes(60));
        Assert.True(o.PopupShown);
        Assert.Equal("120", o.Amount);
    }

    [Fact]
    public void A_clock_set_a_century_ahead_pays_the_cap()
    {
        // A century at 2 a minute is far beyond the level's cap, so the offer is 3 x 100 = 300.
        var o = new OfflineWorld(T0).Restart(T0.AddYears(100));
        Assert.Equal((OfflineWorld.Level * Step).ToString(CultureInfo.InvariantCulture), o.Amount);
    }

    [Fact]
    public void With_offline_earnings_off_nothing_shows_and_no_moment_is_saved()
    {
        var o = new OfflineWorld(T0, flag: false);
        Assert.False(o.PopupShown);
        Assert.Equal("", o.Stamp);
        Assert.False(o.W.Store.HasKey(SaveKeys.CollectedTimeOfflineEarnings.Name));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void In_a_later_universe_the_popup_keeps_the_step_it_was_worked_out_with_and_the_panel_gets_the_raised_one(bool flag)
    {
        void Universe(ABTestRemoteConfig f) => f.NewEnvironments = true;
        var o = new OfflineWorld(T0, flag: flag, flags: Universe, save: () =>
        {
            GameProgress.Current.Set(SaveKeys.CurrentUniverse, 1);
            GameProgress.Current.Set(SaveKeys.UniverseUnlocked, 3);
            // the universe's own bots: four in its first room
            GameController.SetBabyBotAssistantCount(0, 4);
        });
        int raised = OfflineEarningsManager.ScaledStep(Step, NewUniverseManager.Instance);
        // The saved universe value 1 goes with the factor for 2, and the manager holds the step
        // already scaled by it.
        Assert.Equal(UniverseMoneyFactor.Scale(Step, UniverseMoneyFactor.For(2)), raised);
        Assert.Equal(raised, o.Manager.maxOfflineEarningsMoneyStep);
        // With the flag off there is no popup amount to compare, so only the raised step is
        // checked.
        if (!flag) return;

        o = o.Restart(T0.AddMinutes(600), flags: Universe);
        // Four bots would earn 4 x 5 x 600 = 12000, so the cap decides. It is formed with the base
        // step, 3 x 100, although CurrentMoneyStep is the raised one.
        Assert.Equal((OfflineWorld.Level * Step).ToString(CultureInfo.InvariantCulture), o.Amount);
        Assert.Equal(raised, OfflineEarningsManager.CurrentMoneyStep);
    }

    [Fact]
    public void Esc_collects_as_the_collect_button_does()
    {
        var o = new OfflineWorld(T0).Restart(T0.AddMinutes(60));
        int cash = o.Nurse.cash;
        Assert.True(PopupStack.Current.CloseTop());
        Assert.Equal(cash + 120, o.Nurse.cash);
        Assert.False(o.PopupShown);
    }

    [Fact]
    public void The_autoplayer_collects_and_plays_on()
    {
        var o = new OfflineWorld(T0).Restart(T0.AddMinutes(60), autoplay: true);
        Assert.True(o.PopupShown);
        // Runs the level until Collected turns true and fails with the given text if the limit of
        // 10 is reached first.
        Assert.True(o.W.Host.RunUntil(() => o.Manager.Collected, 10f), "the autoplayer to collect");
        Assert.False(o.PopupShown);
        Assert.False(o.Nurse.isPopOpened);
    }
}
