/*
 * Plays the daily quests in the real level with the wall clock under the test's control. Level
 * fixes the clock at Start and saves a period that ends 50 minutes later, and tests then move time
 * on through the clock's Offset or by running frames. Open presses the HUD button, and that
 * opening is what starts a new set once the period is over. Progress, claims and the quest index
 * live in the save, so a second LevelWorld on the same store shows what outlasts a restart.
 * NotingAudio records the clips played, for the tests about the ready sound.
 */
using Nursery.Engine;
using Nursery.Engine.Audio;
using Nursery.Game.Core;
using Nursery.Game.Frontend.Hud;
using Nursery.Game.Frontend.Localization;
using Nursery.Game.Frontend.Popups;
using Nursery.Game.Frontend.Sound;
using Nursery.Game.Nurse;
using Nursery.Game.Quests;
using Nursery.Game.Sdk;
using Nursery.Game.Tests.EndToEnd;
using Nursery.Game.Tests.Frontend.Settings;

namespace Nursery.Game.Tests.Quests;

/// <summary>The daily quests in the real level: the button's first showing, claiming, a period running out, the ready sound.</summary>
public sealed class DailyQuestLevelTests
{
    static readonly DateTime Start = new(2026, 12, 25, 9, 0, 0, DateTimeKind.Utc);

    static LevelUIController Hud(LevelWorld w) => w.Ctx.HudCanvas!.GetComponent<LevelUIController>()!;
    static DailyQuestPopController Pop(LevelWorld w) => Hud(w).dailyQuestPopController!;
    static QuestTables Tables => QuestTables.For(RemoteConfigsLoader.ABTestRemoteConfig.UpgradesRework);
    /// <summary>
    /// Looks up the quest index at the time of the call, so the same slot can give another figure
    /// once a new period has moved the index on. Reward works the same way.
    /// </summary>
    static int Target(int slot) => Tables.Target(slot, QuestSaves.Index(Tables));
    static int Reward(int slot) => Tables.Reward(slot, QuestSaves.Index(Tables));

    /// <summary>Time left in the saved period when the level starts.</summary>
    static readonly TimeSpan Left = TimeSpan.FromMinutes(50);

    /// <summary>A level whose clock stands at <see cref="Start"/>, a period running and the quest button already introduced.</summary>
    static LevelWorld Level(Action? save = null, Action<ABTestRemoteConfig>? flags = null, bool introduced = true) =>
        new(save: () =>
        {
            WallClock.Current.FixedUtc = Start;
            // The saved date is the end of the period, not its beginning, so the popup counts down
            // from 50 minutes.
            GameController.SetDailyQuestDate(QuestDate.Write(Start + Left));
            // A saved 0 means the button was already introduced. Without it the flag reads 1 and
            // the button stays hidden until enough cash is earned.
            if (introduced) GameController.SetIsFirstDailyQuest(0);
            save?.Invoke();
        }, flags: flags);

    static void Open(LevelWorld w)
    {
        // Goes through the HUD button as a player does, since hiding the hand and the badge and
        // starting a new period are checked on this path.
        Hud(w).OnDailyTaksButton();
        w.Host.Frame();
        Assert.True(Pop(w).gameObject.activeSelf);
    }

    [Fact]
    public void The_quest_button_first_shows_with_its_hand_once_more_than_170_is_earned()
    {
        var w = Level(introduced: false);
        w.Host.Frame();
        var hud = Hud(w);
        var button = hud.dailyTaksButton!.gameObject;
        var nurse = w.Nurse;
        Assert.False(button.activeSelf);

        int first = LevelUIController.DailyQuestsFirstCash;
        // The wallet multiplies what it is given, so the amount is divided first to land exactly
        // on the threshold. Reaching it is not enough, and the button waits for one more.
        nurse.Wallet.AddMoney((int)(first / nurse.Wallet.MoneyMultiply));
        w.Host.Frames(2);
        Assert.Equal(first, nurse.totalCashEarned);
        Assert.False(button.activeSelf);
        Assert.False(hud.handImage!.activeSelf);
        Assert.Equal(1, GameController.GetIsFirstDailyQuest());

        nurse.Wallet.AddMoney(1);
        w.Host.Frames(2);
        Assert.Equal(first + 1, nurse.totalCashEarned);
        Assert.True(button.activeSelf);
        Assert.True(hud.handImage.activeSelf);
        // The saved flag drops to 0 as the button appears, which is why the next launch shows the
        // button without the hand.
        Assert.Equal(0, GameController.GetIsFirstDailyQuest());

        // opening the popup puts the hand away
        Open(w);
        Assert.False(hud.handImage.activeSelf);

        // the next launch shows the button from the start, without the hand
        var again = new LevelWorld(store: w.Store);
        again.Host.Frame();
        Assert.True(Hud(again).dailyTaksButton!.gameObject.activeSelf);
        Assert.False(Hud(again).handImage!.activeSelf);
    }

    [Fact]
    public void With_the_skin_shop_on_there_is_no_quest_button_and_no_check()
    {
        NotingAudio? audio = null;
        var w = Level(save: () =>
        {
            audio = NotingAudio.Install();
            GameController.SetCurrentQuest1(999);
        }, flags: f => f.SkinShop = true);
        // Two intervals give a periodic check time to run, so a silent, badgeless result means
        // that none took effect.
        w.Host.Seconds(LevelUIController.CheckNotifyInterval * 2f);
        Assert.False(Hud(w).dailyTaksButton!.gameObject.activeSelf);
        Assert.False(Pop(w).notifyImage!.activeSelf);
        Assert.DoesNotContain(SoundLibrary.NotifyClip, audio!.Output.Played);
    }

    [Fact]
    public void A_finished_quest_pays_once_with_flying_dollars_and_stays_claimed()
    {
        var w = Level(save: () =>
        {
            // Slot 1 stands exactly on its target and slot 2 one below, which covers both sides of
            // the limit.
            GameController.SetCurrentQuest1(Target(1));
            GameController.SetCurrentQuest2(Target(2) - 1);
        });
        w.Host.Frame();
        var pop = Pop(w);
        var nurse = w.Nurse;
        Open(w);

        // one short of the target: the count shows and a tap does nothing
        Assert.Equal($"{Target(2) - 1}/{Target(2)}", pop.questView2.AB_buttonText!.text);
        int cash = nurse.cash;
        pop.OnQuestButton2();
        Assert.Equal(cash, nurse.cash);
        Assert.Equal(0, GameController.GetIsClaimed2());

        Assert.Equal(Localization.GetTranslation(DailyQuestPopController.ClaimKey), pop.questView1.AB_buttonText!.text);
        Assert.Equal("$" + Reward(1), pop.questView1.AB_earnMoneyText!.text);
        var moneyUI = Hud(w).moneyUI!;
        int dollars = moneyUI.childCount;
        pop.OnQuestButton1();
        // The popup shows the plain reward, but the wallet multiplies it on payment, so the
        // expected cash needs the same multiplication.
        int paid = WalletRules.Multiplied(Reward(1), nurse.Wallet.MoneyMultiply);
        Assert.Equal(cash + paid, nurse.cash);
        // The dollars become children of moneyUI within the tap itself, so they are counted before
        // another frame runs.
        Assert.Equal(dollars + DailyQuestPopController.FlyingDollars, moneyUI.childCount);
        Assert.Equal(1, GameController.GetIsClaimed1());
        Assert.Equal(0, GameController.GetCurrentQuest1());
        Assert.False(pop.questView1.container!.activeSelf);

        // progress after the claim counts again but pays nothing more this period
        pop.OnQuestButton1();
        // Progress is filled up again to show that the claimed mark, not the emptied count, stops
        // a second payment.
        GameController.SetCurrentQuest1(Target(1));
        pop.OnQuestButton1();
        Assert.Equal(cash + paid, nurse.cash);

        // closed and opened again (and after a restart) the claimed quest stays hidden
        pop.OnExitButton();
        w.Host.Frame();
        Open(w);
        Assert.False(pop.questView1.container.activeSelf);
        Assert.True(pop.questView2.container!.activeSelf);
        w.World.CommitSaves();
        // A plain LevelWorld is used because Level would write a new period end over the saved
        // one. The clock is fixed at Start again so that the saved period is still running, as its
        // end would clear the claim.
        var again = new LevelWorld(store: w.Store, save: () => WallClock.Current.FixedUtc = Start);
        again.Host.Frame();
        Open(again);
        Assert.False(Pop(again).questView1.container!.activeSelf);
    }

    [Fact]
    public void A_period_that_runs_out_while_playing_starts_the_next_set_at_the_next_opening()
    {
        var w = Level();
        w.Host.Frame();
        var pop = Pop(w);
        var length = DailyQuestPeriod.Length(RemoteConfigsLoader.ABTestRemoteConfig.UpgradesRework);
        Open(w);
        Assert.Equal(DailyQuestPeriod.Countdown(Left), pop.AB_timeText!.text);

        // the countdown is rewritten while the popup stays open
        var clock = WallClock.Current;
        // The offset is added to the fixed time, leaving 45 of the 50 minutes. Running slightly
        // longer than one countdown interval gives the label time to change.
        clock.Offset = TimeSpan.FromMinutes(5);
        w.Host.Seconds(DailyQuestPopController.CountdownInterval + 0.2f);
        Assert.Equal(DailyQuestPeriod.Countdown(Left - TimeSpan.FromMinutes(5)), pop.AB_timeText.text);
        pop.OnExitButton();

        // Leaves unfinished progress and a claimed quest behind, then moves the clock one minute
        // past the end, so the next opening has old state to clear.
        GameController.SetCurrentQuest1(Target(1) - 1);
        GameController.SetIsClaimed3();
        clock.Offset = Left + TimeSpan.FromMinutes(1);
        w.Host.Seconds(1f);
        Assert.Equal(0, GameController.GetDailyQuestIndex()); // nothing happens until the popup opens

        Open(w);
        Assert.Equal(1, GameController.GetDailyQuestIndex());
        Assert.Equal(0, GameController.GetCurrentQuest1());
        Assert.True(pop.questView3.container!.activeSelf);
        Assert.Equal(DailyQuestPeriod.Countdown(length), pop.AB_timeText.text);
        Assert.Equal($"0/{Tables.Target(1, 1)}", pop.questView1.AB_buttonText!.text);
        Assert.True(QuestDate.TryRead(GameController.GetDailyQuestDate(), out var reset));
        // The new period counts its full length from the opening, 51 minutes after Start, and not
        // from the end of the old one.
        Assert.Equal(Start + clock.Offset + length, reset);
    }

    [Fact]
    public void A_ready_quest_shows_the_badge_and_sounds_once_per_quest_in_a_run()
    {
        NotingAudio? audio = null;
        var w = Level(save: () =>
        {
            // Install works on World.Current, so it is called while the new world is being
            // prepared, before the level plays a sound.
            audio = NotingAudio.Install();
            GameController.SetCurrentQuest1(Target(1));
        });
        w.Host.Frame();
        var pop = Pop(w);
        float check = LevelUIController.CheckNotifyInterval;
        w.Host.Seconds(check + 0.5f);
        Assert.True(pop.notifyImage!.activeSelf);
        Assert.Equal(1, audio!.Notifies);

        // Two more checks find the same quest ready, and the count must stay at 1.
        w.Host.Seconds(check * 2f);
        Assert.Equal(1, audio.Notifies);

        // opening hides the badge; the next check shows it again, silently
        Open(w);
        Assert.False(pop.notifyImage.activeSelf);
        pop.OnExitButton();
        w.Host.Seconds(check + 0.5f);
        Assert.True(pop.notifyImage.activeSelf);
        Assert.Equal(1, audio.Notifies);

        // When quest 2 becomes ready as well, only that quest sounds, taking the count from 1 to
        // 2.
        GameController.SetCurrentQuest2(Target(2));
        w.Host.Seconds(check + 0.5f);
        Assert.Equal(2, audio.Notifies);

        // a new run of the game may sound again for a quest still waiting
        w.World.CommitSaves();
        NotingAudio? next = null;
        var again = new LevelWorld(store: w.Store, save: () =>
        {
            WallClock.Current.FixedUtc = Start;
            next = NotingAudio.Install();
        });
        again.Host.Seconds(check + 0.5f);
        // Quests 1 and 2 both still wait, and the save does not remember which have sounded, so
        // the new run plays the clip once for each.
        Assert.Equal(2, next!.Notifies);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Each_layout_and_economy_shows_its_own_button_labels_and_tables(bool visualRework, bool upgradesRework)
    {
        var w = Level(save: () =>
        {
            // Index 1 makes the expected figures below the second entries of the tables.
            GameController.SetDailyQuestIndex(1);
            GameController.SetCurrentQuest3(1);
        }, flags: f =>
        {
            f.VisualRework = visualRework;
            f.UpgradesRework = upgradesRework;
        });
        w.Host.Frame();
        var hud = Hud(w);
        Assert.Equal(visualRework ? "AB_DailyTasksBtn" : "DailyTasksBtn", hud.dailyTaksButton!.name);
        Assert.True(hud.dailyTaksButton.gameObject.activeSelf);
        // The HUD holds a button for each layout. The flag decides which one the controller uses,
        // and the other must stay inactive.
        Assert.False(w.Ctx.HudCanvas!.transform.Find(visualRework ? "DailyTasksBtn" : "AB_DailyTasksBtn")!.gameObject.activeSelf);

        Open(w);
        var pop = Pop(w);
        var tables = QuestTables.For(upgradesRework);
        var view = pop.questView3;
        // The two flags act apart: visualRework picks which label is read, while upgradesRework
        // picks the table its figures come from.
        Assert.Equal($"1/{tables.upgradeQuest3[1]}", view.Caption(visualRework)!.text);
        Assert.Equal("$" + tables.earnMoneyQuest1[1], pop.questView1.Earn(visualRework)!.text);
        Assert.Contains(tables.babiesServicedQuest1[1].ToString(System.Globalization.CultureInfo.InvariantCulture), pop.questView1.Content(visualRework)!.text);
        Assert.NotEqual("", (visualRework ? pop.AB_timeText : pop.timeText)!.text);

        // Esc closes it as its close button would
        Assert.True(PopupStack.Current.CloseTop());
        Assert.False(pop.gameObject.activeSelf);
    }

    /// <summary>Notes the clips the level plays.</summary>
    sealed class NotingAudio
    {
        public readonly FeedbackWorld.NotingAudioOutput Output;
        NotingAudio(FeedbackWorld.NotingAudioOutput output) => Output = output;
        /// <summary>
        /// Counts the notify clip alone, so other sounds in the level do not disturb the tests.
        /// </summary>
        public int Notifies => Output.Played.Count(c => c == SoundLibrary.NotifyClip);

        public static NotingAudio Install()
        {
            var world = World.Current;
            // Time is handed over as a function, so it is read when the output asks for it and not
            // fixed at installation.
            var output = new FeedbackWorld.NotingAudioOutput(() => world.Time.unscaledTime);
            world.Services.Set<IAudioOutput>(output);
            return new NotingAudio(output);
        }
    }
}
