/*
 * Covers the side effects around saved values: the tutorial event, the gate that can swallow quest
 * progress, and the reset that clears a level while keeping long-term progress. Each test starts
 * by making a new world current, usually through ProgressFixture, since the static GameController
 * calls, its quest event and the remote flags are all used against that world. Results are read
 * both through the accessors and straight from the store, because a getter can hide the number
 * that is really saved.
 */
using Nursery.Game.Core.Saves;
using Nursery.Game.Core.Content;
using Nursery.Game.Core;
using Nursery.Game.Sdk;

namespace Nursery.Game.Tests.Core;

/// <summary>The tutorial event, the quest-counter gate and the level reset.</summary>
public sealed class GameControllerRulesTests
{
    /// <summary>
    /// The event fires before the save: going from 3 to 4, a listener receives 4 while GetTutoIndex
    /// still answers 3. Listeners must use the argument for the new step.
    /// </summary>
    [Fact]
    public void Tutorial_listeners_hear_the_new_step_while_the_old_one_is_still_saved()
    {
        new ProgressFixture();
        GameController.SetTutoIndex(3);
        var heard = new List<(int arg, int saved)>();
        Action<int> listener = step => heard.Add((step, GameController.GetTutoIndex()));
        GameController.EventOnTutorialStep += listener;

        GameController.AddTutoIndex(1);
        // Removed before the second step, so the move to 5 must be saved without being heard.
        GameController.EventOnTutorialStep -= listener;
        GameController.AddTutoIndex(1);

        Assert.Equal(new[] { (4, 3) }, heard);
        Assert.Equal(5, GameController.GetTutoIndex());
    }

    /// <summary>
    /// Progress is dropped only when the skin shop is on and counting from the start is off. With
    /// the shop off it is stored in silence. The event needs both flags on, and carries the quest's
    /// number, not its value.
    /// </summary>
    [Theory]
    // skin shop, count from start → stored?, raised?
    [InlineData(true, false, false, false)]
    [InlineData(true, true, true, true)]
    [InlineData(false, false, true, false)]
    [InlineData(false, true, true, false)]
    public void Quest_counters_follow_the_skin_shop_gate(bool skinShop, bool countFromStart, bool stored, bool raised)
    {
        var f = new ProgressFixture();
        var flags = RemoteConfigsLoader.ABTestRemoteConfig;
        flags.SkinShop = skinShop;
        flags.CountQuestFromStart = countFromStart;
        var heard = new List<int>();
        GameController.QuestUpdated += heard.Add;

        // One call adds and the other sets, and both have to pass the same gate; hence 1 and 3 in
        // the heard list.
        GameController.AddCurrentQuest1(5);
        GameController.SetCurrentQuest3(2);

        Assert.Equal(stored ? 5 : 0, GameController.GetCurrentQuest1());
        Assert.Equal(stored, f.Store.HasKey("CURRENT_QUEST_1"));
        Assert.Equal(raised ? new[] { 1, 3 } : Array.Empty<int>(), heard);
    }

    /// <summary>
    /// Subscribes in one world, then makes a second world current and changes a quest there. A
    /// subscriber list shared by all worlds would raise calls to 1.
    /// </summary>
    [Fact]
    public void Quest_listeners_belong_to_their_own_world()
    {
        new ProgressFixture();
        RemoteConfigsLoader.ABTestRemoteConfig.SkinShop = true;
        int calls = 0;
        GameController.QuestUpdated += _ => calls++;

        new ProgressFixture();
        RemoteConfigsLoader.ABTestRemoteConfig.SkinShop = true;
        GameController.SetCurrentQuest2(1);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void Reset_wipes_the_level_and_keeps_everything_else()
    {
        var f = new ProgressFixture(scoped: false);
        for (int r = 0; r < 4; r++)
        {
            GameController.SettMilkWorkerLevel(r, 3);
            GameController.SettDiaperWorkerLevel(r, 3);
            GameController.SetBabyBotAssistantCount(r, 3);
            GameController.SetBabyBotSpeedLevel(r, 3);
            GameController.SetBabyCanBotCollectCash(r, 1);
            GameController.SetExtraTerrainReached(r, 2);
            GameController.SetOfflineEarningsLevel(r, 4);
            GameController.SetCurrentRoomCost(r, 900);
            // Unlocks all 20 spots in each room, so that a reset that skips a spot shows up below.
            for (int i = 0; i < 20; i++) GameController.UnlockBabySpotByIndex(r, i);
        }
        GameController.SettRoomCount(3);
        GameController.SetTutoIndex(7);
        GameController.SetDistrictLevel(4);
        GameController.SetTotalNeedSatisfied(50);
        GameController.SetCurrentQuest1(9);
        GameController.SetIsStory2();
        // Upgrade levels are written by key, the shared prefix plus the upgrade's id, which is how
        // the reset has to find them.
        foreach (var id in IncrementalConfigs.AuthoredIds) f.Store.SetInt(SaveKeys.UpgradeLevel.Name + id, 5);
        // Zeroed after the setup, so the final check counts only flushes caused by the reset.
        f.Store.Flushes = 0;

        GameController.ResetAllSharedPref();

        Assert.Equal(1000, GameController.GetMyCash());
        Assert.Equal(0, GameController.GetRoomCount());
        // Upgrade keys must be removed altogether, whereas the bot count below stays as a stored
        // 0.
        foreach (var id in IncrementalConfigs.AuthoredIds) Assert.False(f.Store.HasKey(SaveKeys.UpgradeLevel.Name + id));
        for (int r = 0; r < 4; r++)
        {
            Assert.Equal(0, GameController.GetMilkWorkerLevel(r));
            Assert.Equal(0, GameController.GetDiaperWorkerLevel(r));
            Assert.Equal(1, GameController.GetBabyBotAssistantCount(r)); // 0 stored, read as one bot
            // The fallback of -1 separates a stored 0 from a missing key, which the getter would
            // report as 1 either way.
            Assert.Equal(0, f.Store.GetInt("BABY_ASSISTANT_COUNT" + r, -1));
            Assert.Equal(0, GameController.GetBabyBotSpeedLevel(r));
            Assert.Equal(0, GameController.GetBabyCanBotCollectCash(r));
            Assert.Equal(0, GameController.GetExtraTerrainReached(r));
            // Offline earnings and room prices are per room too, yet they survive the reset.
            Assert.Equal(4, GameController.GetOfflineEarningsLevel(r));
            Assert.Equal(900, GameController.GetCurrentRoomCost(r));
            // The level restarts with two open spots, 0 and 1 of room 0; every other spot is
            // locked.
            for (int i = 0; i < 20; i++)
                Assert.Equal(r == 0 && i < 2 ? 1 : 0, GameController.GetBabySpotByIndex(r, i));
        }
        Assert.Equal(7, GameController.GetTutoIndex());
        Assert.Equal(4, GameController.GetDistrictLevel());
        Assert.Equal(50, GameController.GetTotalNeedSatisfied());
        Assert.Equal(9, GameController.GetCurrentQuest1());
        Assert.Equal(1, GameController.GetIsStory2());
        // nothing is committed inside the reset: the world commits all of it at the end of the frame
        Assert.Equal(0, f.Store.Flushes);
    }

    /// <summary>
    /// The starting spots and the room count go to the keys of universe 1, and the plain room count
    /// is not created, so a reset here leaves progress in the plain form alone.
    /// </summary>
    [Fact]
    public void Reset_with_universes_on_writes_the_current_universe_keys()
    {
        var f = new ProgressFixture(scoped: true, universe: 1);
        GameController.ResetAllSharedPref();
        Assert.Equal(1, f.Store.GetInt("BABY_SPOT__env_1_0-1"));
        Assert.True(f.Store.HasKey("ROOM_COUNT_env_1"));
        Assert.False(f.Store.HasKey("ROOM_COUNT"));
    }

    [Fact]
    public void Without_a_store_the_accessors_fall_back_to_memory()
    {
        // A bare world with no prefs store registered; what is written must still be readable
        // within that world.
        new Nursery.Engine.World().MakeCurrent();
        GameController.SetMyCash(12);
        Assert.Equal(12, GameController.GetMyCash());
    }
}
