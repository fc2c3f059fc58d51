/*
 * Checks that the autoplayer deals with the daily quest popup, both with a reward waiting and with
 * none. Autoplay pins the clock and the quest state before the level starts, then runs one frame
 * so the tests begin on a running level. The tests then wait for the popup to close.
 */
using Nursery.Engine;
using Nursery.Engine.Hosting;
using Nursery.Game.Core;
using Nursery.Game.DevTools;
using Nursery.Game.Frontend.Hud;
using Nursery.Game.Nurse;
using Nursery.Game.Quests;
using Nursery.Game.Sdk;
using Nursery.Game.Tests.EndToEnd;

namespace Nursery.Game.Tests.DevTools;

/// <summary>The autoplayer claims finished daily quests through the popup and never stays behind it.</summary>
public sealed class AutoPlayQuestTests
{
    static readonly DateTime Now = new(2026, 12, 25, 9, 0, 0, DateTimeKind.Utc);

    static (HeadlessHost Host, World World) Autoplay(Action save)
    {
        var w = new LevelWorld(seed: 5, autoplay: true, save: () =>
        {
            WallClock.Current.FixedUtc = Now;
            // An hour ahead of the pinned clock, 10:00 against 9:00, so the result does not depend
            // on when the test is run.
            GameController.SetDailyQuestDate(QuestDate.Write(Now + TimeSpan.FromHours(1)));
            GameController.SetIsFirstDailyQuest(0);
            // Runs last, so a test can override the quest state set above.
            save();
        });
        w.Host.Frame();
        return (w.Host, w.World);
    }

    /// <summary>
    /// Looked up on each use, so it follows the UpgradesRework flag of the current level.
    /// </summary>
    static QuestTables Tables => QuestTables.For(RemoteConfigsLoader.ABTestRemoteConfig.UpgradesRework);

    [Fact]
    public void A_finished_quest_is_claimed_through_the_popup_which_is_closed_again()
    {
        // Saving the target itself as the progress makes the quest finished from the start.
        var (host, world) = Autoplay(() => GameController.SetCurrentQuest2(Tables.Target(2, 0)));
        var player = host.Find<AutoPlayer>()!;
        var pop = LevelUIController.Instance!.dailyQuestPopController!;

        Assert.True(host.RunUntil(() => GameController.GetIsClaimed2() == 1, 10f), "the quest was claimed");
        Assert.True(host.RunUntil(() => !pop.gameObject.activeSelf, 5f), "the popup was closed");
        Assert.Equal(1, player.QuestsClaimed);
        // At least the reward, not exactly, as she may earn other cash while she plays.
        Assert.True(NurseController.Instance!.totalCashEarned >= Tables.Reward(2, 0));
        Assert.Equal(0, world.ExceptionCount);
    }

    [Fact]
    public void A_quest_popup_left_open_with_nothing_to_claim_is_closed()
    {
        var (host, _) = Autoplay(() => { });
        var hud = LevelUIController.Instance!;
        hud.OnDailyTaksButton();
        host.Frame();
        var pop = hud.dailyQuestPopController!;
        // Confirms that the popup did open; otherwise the wait below would pass without the
        // autoplayer doing anything.
        Assert.True(pop.gameObject.activeSelf);
        Assert.True(host.RunUntil(() => !pop.gameObject.activeSelf, 5f), "the popup was closed");
    }
}
