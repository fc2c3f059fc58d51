/*
 * Leaves a finished level in two ways, by the HUD's next-district button and by the taxi popup.
 * Finished prepares a save with a full room count, known cash and lifetime profit, and registers
 * the loading scene so that the level can be left. The tests set isNextDistrict by hand, run a
 * frame so the HUD reacts, then call the exit twice before the next frame to prove that the
 * counters rise only once.
 */
using Nursery.Game.Core;
using Nursery.Game.Core.Saves;
using Nursery.Game.Frontend.Hud;
using Nursery.Game.Level;
using Nursery.Game.Nurse;
using Nursery.Game.Tests.EndToEnd;
using Nursery.Game.Travel;

namespace Nursery.Game.Tests.Travel;

/// <summary>Leaving a finished level: the counters rise once, the wallet and lifetime profit reach the store first.</summary>
public sealed class NextDistrictTests
{
    const int Cash = 54_321;
    const int Lifetime = 777_777;

    static (LevelWorld, LevelUIController, NurseController) Finished(bool universes, int savedUniverse = 0)
    {
        var w = new LevelWorld(save: () =>
        {
            // The universe is written as given, so a row can start from an index outside the
            // catalog, such as 99.
            GameProgress.Current.Set(SaveKeys.CurrentUniverse, savedUniverse);
            GameController.SetMyCash(Cash);
            GameController.SetLifeTimeProfite(Lifetime);
            GameController.SettRoomCount(LevelLayout.RoomCreators);
        }, flags: f => f.NewEnvironments = universes);
        w.World.Scenes.Register(NurseryGame.LoadingScene, new LoadingSceneBuilder());
        w.Host.Frame();
        var nurse = w.Nurse;
        return (w, LevelUIController.Instance!, nurse);
    }

    [Fact]
    public void The_button_does_nothing_until_the_level_is_finished()
    {
        var (w, hud, nurse) = Finished(universes: false);
        // The save already holds the full room count, so the flag is cleared by hand: the button
        // must go by the flag.
        nurse.isNextDistrict = false;
        hud.OnNextDistrictButton();
        w.Host.Frame();
        Assert.Equal(NurseryGame.LevelScene, w.World.Scenes.activeSceneIndex);
        Assert.Equal(0, GameController.GetGameCompleteLevel());
        Assert.False(hud.leavingLevel);
    }

    [Fact]
    public void Without_universes_the_level_starts_over_once_keeping_the_lifetime_profit_and_the_resets_cash()
    {
        var (w, hud, nurse) = Finished(universes: false);
        nurse.isNextDistrict = true;
        w.Host.Frame();
        Assert.True(w.World.FindByName("NextButtonBg")!.activeSelf);
        int district = GameController.GetDistrictLevel();

        // -1 is a value neither key should hold, so the later checks also fail if the unloading
        // event never comes.
        int storedCash = -1, storedLifetime = -1;
        w.World.Scenes.SceneUnloading += _ =>
        {
            // Reads the store itself while the level unloads, since the values in memory could be
            // right before they have been written.
            storedCash = w.Store.GetInt(SaveKeys.MyCash.Name);
            storedLifetime = w.Store.GetInt(SaveKeys.LifeTimeProfit.Name);
        };
        // two taps in the frame before the scene goes
        hud.OnNextDistrictButton();
        hud.OnNextDistrictButton();
        w.Host.Frame();

        Assert.Equal(NurseryGame.LoadingScene, w.World.Scenes.activeSceneIndex);
        // The second tap adds nothing: one completion and one district, although both calls came
        // before the scene changed.
        Assert.Equal(1, GameController.GetGameCompleteLevel());
        Assert.Equal(district + 1, GameController.GetDistrictLevel());
        Assert.Equal(0, GameController.GetRoomCount());
        // the reset's cash is what the store holds when the level goes, and what the next level reads
        Assert.Equal(GameController.StartingCash, storedCash);
        Assert.Equal(Lifetime, storedLifetime);
        Assert.Equal(GameController.StartingCash, GameProgress.Current.Cash);
        Assert.Equal(Lifetime, GameProgress.Current.Get(SaveKeys.LifeTimeProfit));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(99)] // a damaged save: the level is dressed as the first universe and rides to the second
    public void With_universes_the_forced_trip_counts_once_though_the_popup_asks_twice(int savedUniverse)
    {
        var (w, hud, nurse) = Finished(universes: true, savedUniverse);
        nurse.isNextDistrict = true;
        w.Host.Frame();
        var popup = hud.TaxiPopUp!.GetComponent<TaxiPopUpUI>()!;
        Assert.True(popup.gameObject.activeSelf);

        // the popup's trip and a stray second call in the same frame
        popup.SelectNextLevel();
        popup.SelectNextLevel();
        Assert.True(hud.leavingLevel);
        w.Host.Frame();
        Assert.Equal(NurseryGame.LoadingScene, w.World.Scenes.activeSceneIndex);
        Assert.Equal(1, GameController.GetGameCompleteLevel());
        Assert.Equal(2, GameController.GetDistrictLevel());
        // Saved 0 and saved 99 both end at 1: the damaged index counts as 0 before the step, so it
        // never becomes 100.
        Assert.Equal(1, GameProgress.Current.Get(SaveKeys.CurrentUniverse));
        // Unlike the restart without universes, which goes back to StartingCash, the trip keeps
        // the wallet.
        Assert.Equal(Cash, GameProgress.Current.Cash);
        Assert.Equal(Lifetime, GameProgress.Current.Get(SaveKeys.LifeTimeProfit));
    }
}
