/*
 * Checks how the universe manager loads the current universe, hands out room records, unlocks the
 * next universe and travels between them. Universe indexes count from 0 while UniverseUnlocked is
 * a count starting at 1, so the two differ by one. Most tests seed the store, then create the
 * manager, which reads its state from there, and finally compare both the manager and the store.
 * Travel tests also register a marker scene and run a frame to see whether a scene change took
 * place.
 */
using Nursery.Game.Core.Saves;
using Nursery.Engine;
using Nursery.Game;
using Nursery.Game.Core;

namespace Nursery.Game.Tests.Core;

public sealed class NewUniverseManagerTests
{
    [Fact]
    public void First_start_is_universe_zero_with_one_unlocked_and_factor_one()
    {
        var t = new UniverseTestWorld();
        var manager = t.AddUniverseManager();
        // The store holds no progress here, so these values are the defaults for a missing save:
        // index 0 with a count of 1.
        Assert.True(manager.IsInitialized);
        Assert.Equal(0, manager.CurrentUniverseIndex);
        Assert.Equal(1, manager.UniverseUnlocked);
        Assert.Same(manager.UniverseDataList[0], manager.CurrentUniverse);
        Assert.Equal(1, UniverseMoneyFactor.Current);
        Assert.Same(manager, NewUniverseManager.Instance);
    }

    [Fact]
    public void A_scene_that_sets_no_universes_gets_the_shipped_chain()
    {
        var t = new UniverseTestWorld(universe: 3);
        // The component is added directly, with its universe list left empty, so it has to fill in
        // the catalog itself. Index 3 then picks the fourth entry.
        var manager = new GameObject("UniverseManager").AddComponent<NewUniverseManager>();
        Assert.Equal(Nursery.Game.Core.Content.UniverseCatalog.Count, manager.UniverseCount);
        Assert.Equal("Hardstead", manager.CurrentUniverse!.UniverseName);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    [InlineData(3, 4)]
    [InlineData(7, 1)]
    [InlineData(4, 1)]
    [InlineData(-1, 1)]
    public void GetRoom_maps_rooms_one_to_three_and_everything_else_to_the_first(int roomId, int record)
    {
        var t = new UniverseTestWorld(universe: 2);
        var manager = t.AddUniverseManager();
        var u = manager.UniverseDataList[2];
        // The record number counts from 1 while roomId counts from 0, so roomId 3 expects Room4.
        // Ids outside 0 to 3, such as 4, 7 and -1, fall back to Room1.
        var expected = record switch { 1 => u.Room1, 2 => u.Room2, 3 => u.Room3, _ => u.Room4 };
        Assert.Same(expected, manager.GetRoom(roomId));
    }

    [Fact]
    public void GetRoom_initializes_a_manager_that_has_not_woken_yet()
    {
        var t = new UniverseTestWorld(universe: 1);
        var go = new GameObject("Manager");
        // The inactive object keeps the manager from waking, so GetRoom itself must load the saved
        // universe 1 before it can choose the record; otherwise it would have no current universe
        // to look in.
        go.SetActive(false);
        var manager = go.AddComponent<NewUniverseManager>();
        manager.UniverseDataList.AddRange(Nursery.Game.Core.Content.UniverseCatalog.Create());
        Assert.False(manager.IsInitialized);
        Assert.Same(manager.UniverseDataList[1].Room1, manager.GetRoom(0));
        Assert.True(manager.IsInitialized);
    }

    [Theory]
    [InlineData(0, 1, 2)]   // finishing the first universe opens the second
    [InlineData(1, 2, 3)]
    [InlineData(2, 3, 4)]
    [InlineData(3, 4, 4)]   // the last universe opens nothing
    [InlineData(0, 3, 3)]   // finishing an old universe again opens nothing more
    public void IncrementUniverse_unlocks_the_universe_after_the_current_one(int current, int unlocked, int after)
    {
        var t = new UniverseTestWorld(universe: current);
        t.Store.SetInt(SaveKeys.UniverseUnlocked.Name, unlocked);
        var manager = t.AddUniverseManager();
        // Finishing index 0 raises the count to 0 + 2 = 2. The count stops at 4, the length of the
        // chain, and does not fall: finishing index 0 with 3 unlocked leaves 3.
        manager.IncrementUniverse();
        manager.IncrementUniverse(); // the HUD may open its page twice
        Assert.Equal(after, manager.UniverseUnlocked);
        Assert.Equal(after, t.Store.GetInt(SaveKeys.UniverseUnlocked.Name, 1));
    }

    [Fact]
    public void GetNextUniverse_is_the_following_entry_and_none_after_the_last()
    {
        var t = new UniverseTestWorld(universe: 2);
        Assert.Equal(3, t.AddUniverseManager().GetNextUniverse()!.Index);
        // Index 3 is the end of the chain, so there is no entry to return and the result is null.
        var last = new UniverseTestWorld(universe: 3);
        Assert.Null(last.AddUniverseManager().GetNextUniverse());
    }

    sealed class MarkerScene : ISceneBuilder
    {
        /// <summary>
        /// Building leaves one named object behind, so finding it in the world proves that this
        /// scene was really built.
        /// </summary>
        public void Build(World world) => new GameObject("LoadingMarker");
    }

    [Fact]
    public void ChangeUniverse_saves_the_choice_and_goes_back_through_the_loading_screen()
    {
        var t = new UniverseTestWorld();
        t.World.Scenes.Register(NurseryGame.LoadingScene, new MarkerScene());
        var manager = t.AddUniverseManager();
        manager.ChangeUniverse(2);
        // The choice is already saved and applied before a frame has run; the scene change is
        // checked only after the next one.
        Assert.Equal(2, t.Store.GetInt(SaveKeys.CurrentUniverse.Name, 0));
        Assert.Equal(2, manager.CurrentUniverseIndex);
        t.Host.Frame();
        Assert.Equal(NurseryGame.LoadingScene, t.World.Scenes.activeSceneIndex);
        Assert.NotNull(t.Host.FindObject("LoadingMarker"));
    }

    [Theory]
    [InlineData(4)]
    [InlineData(99)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    public void ChangeUniverse_outside_the_chain_does_nothing(int selected)
    {
        var t = new UniverseTestWorld(universe: 1);
        // The marker scene is registered here too, so a wrong switch would leave a marker; without
        // it the missing object would prove nothing.
        t.World.Scenes.Register(NurseryGame.LoadingScene, new MarkerScene());
        var manager = t.AddUniverseManager();
        manager.ChangeUniverse(selected);
        t.Host.Frame();
        Assert.Equal(1, t.Store.GetInt(SaveKeys.CurrentUniverse.Name, 0));
        Assert.Equal(1, manager.CurrentUniverseIndex);
        Assert.Null(t.Host.FindObject("LoadingMarker"));
    }

    [Fact]
    public void Saved_room_prices_follow_the_universe_the_level_was_loaded_in()
    {
        var t = new UniverseTestWorld(universe: 2);
        // No manager exists yet, so the progress index comes from the saved universe.
        Assert.Equal(2, GameProgress.Current.UniverseIndex);
        var manager = t.AddUniverseManager();
        // the travel key moves on while the level of universe 2 is still running
        t.Store.SetInt(SaveKeys.CurrentUniverse.Name, 0);
        Assert.Equal(2, GameProgress.Current.UniverseIndex);
        // The price goes under the env_2 key although the store now says universe 0: while a
        // manager lives, its loaded universe decides where progress is written.
        GameController.SetCurrentRoomCost(1, 700);
        Assert.Equal(700, t.Store.GetInt("ROOM_COST_BY_INDEX_1_env_2"));
        // between levels the saved universe is in force again
        EngineObject.DestroyImmediate(manager.gameObject);
        Assert.Equal(0, GameProgress.Current.UniverseIndex);
    }
}
