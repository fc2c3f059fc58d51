/*
 * Plays boosters through a whole simulated level: each test builds a Level, lets simulated time
 * bring a booster or spawns one itself, moves the nurse onto it and checks the popup, her cash and
 * her timers. Some tests skip the walk and apply a bonus directly. Time passes only when the host
 * runs frames, so waits are written in terms of the spawner's and the bonuses' own durations.
 * Managers and popups are found through the running world, and references taken before a scene
 * load must be looked up again after it.
 */
using Nursery.Engine;
using Nursery.Game.Boosters;
using Nursery.Game.Core;
using Nursery.Game.Core.Saves;
using Nursery.Game.Frontend.Ads;
using Nursery.Game.Frontend.Popups;
using Nursery.Game.Nurse;
using Nursery.Game.Sdk;
using Nursery.Game.Tests.EndToEnd;

namespace Nursery.Game.Tests.Boosters;

/// <summary>Boosters in the real level: the spawner's rhythm, the offer popup's free rule, the ad guard, earnings x2.</summary>
public sealed class BoosterLevelTests
{
    /// <summary>
    /// Holds one running level with the objects the tests use most. The references belong to the
    /// scene loaded by the constructor and are not refreshed if a test loads the scene again.
    /// </summary>
    sealed class Level
    {
        public readonly LevelWorld W;
        public readonly BoostersManager Manager;
        public readonly BoostersPopup Popup;
        public readonly NurseController Nurse;

        /// <summary>
        /// Takes changes to the remote flags and to the save. The test's own save step runs after
        /// the tutorial has been marked as passed, so its values are the last written.
        /// </summary>
        public Level(Action<ABTestRemoteConfig>? flags = null, Action? save = null)
        {
            // boosters come in the game after the first lessons: the tutorial's hidden pieces (the x2 button) are out
            W = new LevelWorld(save: () => { LevelWorld.PastTheTutorial(); save?.Invoke(); }, flags: flags);
            W.Host.Frame();
            Manager = BoostersManager.Instance!;
            // The true argument includes inactive objects. The popup is hidden until an offer
            // opens, so a plain search would miss it.
            Popup = (BoostersPopup)W.Ctx.World.FindObjectOfType<BoostersPopup>(true)!;
            Nurse = W.Nurse;
        }

        /// <summary>Runs until the next booster lies on the floor.</summary>
        public AbstractBoosterCollectible NextBooster()
        {
            // Waiting for the count to rise, rather than for a current booster to exist, keeps an
            // earlier booster still on the floor from being taken for the new one.
            int before = Manager.SpawnCount;
            Assert.True(W.Host.RunUntil(() => Manager.SpawnCount > before, BoostersManager.DelayBetweenBooster + 1f));
            W.Host.Frame();
            return Manager.CurrentBooster!;
        }

        /// <summary>The nurse steps onto the booster (the offer opens).</summary>
        public void StepOn(AbstractBoosterCollectible booster)
        {
            W.Teleport(booster.transform.position);
            // Contact is noticed by running frames, not by the teleport itself, so the offer can
            // be checked only after these.
            W.Host.Frames(3);
        }

        public void StepOff()
        {
            // Four units along z takes her off the booster, so the next step onto one is a fresh
            // contact.
            W.Teleport(Nurse.transform.position + new System.Numerics.Vector3(0f, 0f, -4f));
            W.Host.Frames(3);
        }
    }

    [Fact]
    public void A_booster_comes_every_two_minutes_near_her_and_one_left_lying_expires()
    {
        var level = new Level();
        var first = level.NextBooster();
        Assert.True(first.gameObject.activeInHierarchy);
        // it lies on one of the spawn points of her room
        var spawns = level.Nurse.CurrentRoom!.boostersPosition!;
        // Any spawn point of the room will do, since the choice among them is not fixed here. The
        // small tolerance allows for float error.
        Assert.Contains(Enumerable.Range(0, spawns.childCount), i =>
            System.Numerics.Vector3.Distance(spawns.GetChild(i).position, first.transform.position) < 0.01f);

        level.StepOn(first);
        Assert.True(level.Popup.gameObject.activeSelf);
        // The open offer is left unanswered for a whole interval, so the next spawn has to clear
        // away both the old booster and its popup.
        var second = level.NextBooster();
        // the one left lying is gone and took its offer with it
        Assert.False(first);
        Assert.False(level.Popup.gameObject.activeSelf);
        Assert.False(level.Nurse.isPopOpened);
        // The destroyed booster's C# object can still be asked for its type, which shows that two
        // boosters in a row differ.
        Assert.NotEqual(first.GetType(), second.GetType());
    }

    [Fact]
    public void With_the_flag_off_no_booster_ever_comes()
    {
        var level = new Level(f => f.BoostersRVs = false);
        // Covers two full intervals and a margin, so a spawner that was merely late would still be
        // caught.
        level.W.Host.Seconds(BoostersManager.DelayBetweenBooster * 2f + 5f);
        Assert.Equal(0, level.Manager.SpawnCount);
        Assert.Null(level.Manager.CurrentBooster);
    }

    [Fact]
    public void A_booster_whose_video_plays_is_not_expired_and_the_watched_video_gives_its_bonus()
    {
        var level = new Level();
        var booster = level.NextBooster();
        // the free offer is gone: the video is the only way
        NewUniverseFreeChecker.Instance!.FreeDone = true;
        // a video that takes real time, started a few seconds before the next booster is due
        level.W.World.Services.Get<LaunchOptions>()!.InstantAds = false;
        // Most of the booster's time on the floor passes before she steps on it, which puts the
        // next spawn about three seconds away when the video starts.
        level.W.Host.Seconds(BoostersManager.DelayBetweenBooster - 3f);
        level.StepOn(booster);
        Assert.True(level.Popup.RVDock!.activeSelf);
        Assert.False(level.Popup.FreeDock!.activeSelf);
        int cash = level.Nurse.cash;

        // Calls the button's listeners directly, so no mouse input or screen position is involved.
        level.Popup.RVButton!.onClick.Invoke();
        Assert.True(NestwickAdsManager.AdShowing);
        Assert.True(level.W.Host.RunUntil(() => !NestwickAdsManager.AdShowing, 20f));

        Assert.True(booster.IsCollected);
        // Still one: the spawner did not replace this booster while its video was showing.
        Assert.Equal(1, level.Manager.SpawnCount);
        // Which booster comes is not fixed, so each kind is checked by its own effect. The timers
        // may have run down a little since the bonus was given, hence the two seconds of slack.
        switch (booster)
        {
            case FreeCashBoosterCollectible gift: Assert.True(level.Nurse.cash > cash, $"{gift.Name} paid nothing"); break;
            case InfiniteStackBoosterCollectible stack: Assert.True(level.Nurse.infiniteStackTimer > stack.Duration - 2f); break;
            case RollersBoosterCollectible rollers: Assert.True(level.Nurse.rollersTimer > rollers.Duration - 2f); break;
        }
        // the spawner goes on once the ad is over
        Assert.True(level.Manager.Timer > 0f);
        level.NextBooster();
        Assert.Equal(2, level.Manager.SpawnCount);
    }

    [Fact]
    public void A_skipped_video_gives_nothing_and_leaves_the_offer_open()
    {
        var level = new Level();
        var booster = level.NextBooster();
        NewUniverseFreeChecker.Instance!.FreeDone = true;
        level.StepOn(booster);
        // Reports an unfinished video straight to the popup, without running an ad. The booster
        // must stay uncollected so that the offer can be tried again.
        level.Popup.OnRVDone(false);
        Assert.False(booster.IsCollected);
        Assert.True(level.Popup.gameObject.activeSelf);

        // Esc closes the offer like its close button, and she may walk again
        Assert.True(PopupStack.Current.CloseTop());
        Assert.False(level.Popup.gameObject.activeSelf);
        Assert.False(level.Nurse.isPopOpened);
        Assert.False(booster.IsCollected);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_first_offer_is_free_once_per_run_with_universes_else_once_per_level(bool universes, bool freeAfterReload)
    {
        // With universes on, the free offer stays used up after the level reloads, so the first
        // row expects a video. With them off, the reload brings it back.
        var level = new Level(f => f.NewEnvironments = universes);
        var first = level.NextBooster();
        level.StepOn(first);
        Assert.True(level.Popup.FreeDock!.activeSelf);
        level.Popup.FreeButton!.onClick.Invoke();
        Assert.True(first.IsCollected);
        Assert.False(level.Popup.gameObject.activeSelf);

        // the next offer in the same level costs a video either way
        level.StepOff();
        // Spawns at once instead of waiting out the interval. The frame after it lets the new
        // booster start before she steps on it.
        level.Manager.SpawnNow();
        level.W.Host.Frame();
        level.StepOn(level.Manager.CurrentBooster!);
        Assert.True(level.Popup.RVDock!.activeSelf);

        // a new level load in the same run
        level.W.Host.LoadScene(NurseryGame.LevelScene);
        level.W.Host.Frame();
        // The manager and the popup are looked up again because those held by the Level belong to
        // the scene that was just replaced.
        var again = BoostersManager.Instance!;
        again.SpawnNow();
        level.W.Host.Frame();
        var popup = level.W.World.FindObjectOfType<BoostersPopup>(true)!;
        // the reloaded level has a nurse of its own
        var nurse = NurseController.Instance!;
        Assert.NotSame(level.Nurse, nurse);
        nurse.transform.position = again.CurrentBooster!.transform.position;
        // The physics body is moved along with the transform, so both agree on where she stands
        // when the frames run.
        nurse.body!.position = nurse.transform.position;
        level.W.Host.Frames(3);
        Assert.True(popup.gameObject.activeSelf);
        Assert.Equal(freeAfterReload, popup.FreeDock!.activeSelf);
        Assert.Equal(!freeAfterReload, popup.RVDock!.activeSelf);
    }

    [Fact]
    public void A_running_boost_keeps_its_dock_and_starts_again_from_full()
    {
        var level = new Level();
        var strip = level.W.World.FindObjectOfType<ActiveBoostersUI>(true)!;
        var rollers = level.Manager.Boosters.OfType<RollersBoosterCollectible>().Single();
        // Applies a copy of the manager's booster directly, which tests the timer and its dock
        // without a spawn or an offer.
        var first = EngineObject.Instantiate(rollers.gameObject, level.Nurse.transform.position, System.Numerics.Quaternion.Identity);
        first.SetActive(true);
        first.GetComponent<RollersBoosterCollectible>()!.ApplyBonus();
        level.W.Host.Seconds(61f);
        var dock = strip.TimerDocks[0];
        Assert.True(dock.gameObject.activeSelf);
        // The countdown is compared through the same formatter the dock's text should follow,
        // after 61 simulated seconds.
        Assert.Equal(AbstractBoosterCollectible.SecondsToTimeString(rollers.Duration - 61), dock.TimerText!.text);
        Assert.InRange(dock.Fill!.fillAmount, 0.15f, 0.25f);

        var second = EngineObject.Instantiate(rollers.gameObject, level.Nurse.transform.position, System.Numerics.Quaternion.Identity);
        second.SetActive(true);
        second.GetComponent<RollersBoosterCollectible>()!.ApplyBonus();
        level.W.Host.Frame();
        // The first pair had lost 61 seconds by now, so a timer this close to full shows that the
        // second one restarted it.
        Assert.True(level.Nurse.rollersTimer > rollers.Duration - 1f);
        // The second pair reuses the dock already showing instead of opening another.
        Assert.Single(strip.TimerDocks, d => d.gameObject.activeSelf);

        // the dock goes when the skates come off
        level.W.Host.Seconds(rollers.Duration + 1f);
        Assert.False(dock.gameObject.activeSelf);
    }

    [Fact]
    public void The_cash_gift_takes_her_rooms_entry_clamped_to_the_list_times_the_universe_and_the_multiplier()
    {
        // The universe is written before the level is built, so the level starts in universe 1.
        var level = new Level(save: () => GameProgress.Current.Set(SaveKeys.CurrentUniverse, 1));
        var gift = EngineObject.Instantiate(level.Manager.Boosters.OfType<FreeCashBoosterCollectible>().Single().gameObject,
            level.Nurse.transform.position, System.Numerics.Quaternion.Identity).GetComponent<FreeCashBoosterCollectible>()!;
        gift.gameObject.SetActive(true);
        gift.AmountPerRoom = new[] { 100, 300 };
        // Index 2 lies past the end of a two-entry list, so the last entry, 300, applies.
        level.Nurse.inRoomIndex = 2;
        Assert.Equal(300 * UniverseMoneyFactor.For(1), gift.GetAmount());
        Assert.Contains(gift.GetAmount().ToString(System.Globalization.CultureInfo.InvariantCulture), gift.GetDescription());

        level.Nurse.MoneyMultiply = EarningX2Button.Multiplier;
        int before = level.Nurse.cash;
        gift.ApplyBonus();
        // The multiplier is applied when the cash is paid, on top of the universe's factor. The 2
        // written here relies on EarningX2Button.Multiplier being 2.
        Assert.Equal(2 * 300 * UniverseMoneyFactor.For(1), level.Nurse.cash - before);
        // An empty list has no last entry to fall back on, and must give zero rather than an index
        // error.
        gift.AmountPerRoom = Array.Empty<int>();
        Assert.Equal(0, gift.GetAmount());
    }

    [Fact]
    public void Earnings_x2_doubles_every_bill_for_its_duration_then_pays_normally()
    {
        var level = new Level();
        var x2 = level.W.World.FindObjectOfType<EarningX2Button>(true)!;
        var nurse = level.Nurse;
        // Read before the button is pressed, so it is the plain value that the later payments are
        // measured against.
        int bill = nurse.Wallet.BillAmount(false);

        // Pays in one bill and returns the change in cash, so each check is independent of what
        // she already holds.
        int Pays()
        {
            int before = nurse.cash;
            nurse.AddStackedMoney(false);
            return nurse.cash - before;
        }

        Assert.Equal(bill, Pays());
        x2.Button!.onClick.Invoke();
        level.W.Host.Frame();
        Assert.True(x2.TimerDock!.activeSelf);
        Assert.False(x2.ClickableDock!.activeSelf);
        Assert.Equal(2 * bill, Pays());

        // Stops about a second before the boost ends, where bills must still count double.
        level.W.Host.Seconds(x2.Duration - 1f);
        Assert.Equal(2 * bill, Pays());
        Assert.Equal(EarningX2Button.CountdownText(x2.TimeLeft), x2.TimerText!.text);
        // Two more seconds carry the clock past the end, where the plain bill returns and the
        // button can be clicked again.
        level.W.Host.Seconds(2f);
        Assert.Equal(bill, Pays());
        Assert.False(x2.TimerDock.activeSelf);
        Assert.True(x2.ClickableDock.activeSelf);
    }
}
