using Nursery.Engine;
using Nursery.Game.Core;
using Nursery.Game.Core.Saves;
using Nursery.Game.Frontend.Hud;
using Nursery.Game.Level;
using Nursery.Game.Nurse;
using Nursery.Game.Rooms;
using Nursery.Game.Sdk;
using Nursery.Game.Tests.EndToEnd;
using Nursery.Game.Travel;

namespace Nursery.Game.Tests.Travel;

/// <summary>The whole trip in the real level: finish universe 0, ride on, ride back.</summary>
public sealed class TaxiTravelTests
{
    const int Lifetime = 98_765;

    static int LastPrice => RoomCreatorRules.Price(LevelLayout.RoomCreatorBasePrices, LevelLayout.RoomCreators - 1, 1);

    /// <summary>Universe 0 with every room but the last bought and the last room's price in hand.</summary>
    static LevelWorld NearlyFinished() => new(save: () =>
    {
        GameController.SetTutoIndex(50);
        GameController.SettRoomCount(LevelLayout.RoomCreators - 1);
        GameController.SetMyCash(LastPrice + 500);
        GameController.SetLifeTimeProfite(Lifetime);
    }, flags: f => f.NewEnvironments = true);

    static void WaitFor(LevelWorld w, Func<bool> condition, float seconds, string what) =>
        Assert.True(w.Host.RunUntil(condition, seconds), "timed out waiting for " + what);

    /// <summary>Presses Go and follows the trip through the loading screen into the next level.</summary>
    static void RideThroughLoading(LevelWorld w, TaxiPopUpUI popup, Action<int, int>? atUnload = null)
    {
        var scenes = w.World.Scenes;
        Action<int>? probe = null;
        if (atUnload is not null)
        {
            probe = _ => atUnload(w.Store.GetInt(SaveKeys.MyCash.Name), w.Store.GetInt(SaveKeys.LifeTimeProfit.Name));
            scenes.SceneUnloading += probe;
        }
        int loads = scenes.LoadCount;
        var taxi = popup.ride!;
        var parked = taxi.transform.position;
        popup.GoButton!.onClick.Invoke();
        popup.GoButton!.onClick.Invoke(); // a double tap is one trip
        // the taxi drives off first: the level stays until it is gone
        w.Host.Seconds(TaxiRide.DriveSeconds * 0.5f);
        Assert.Equal(NurseryGame.LevelScene, scenes.activeSceneIndex);
        Assert.True(taxi.IsDriving);
        // nothing of the popup stays in front of the drive
        Assert.False(popup.GoButton.gameObject.activeSelf || popup.nextLevelObject!.activeSelf || popup.levelListObject!.activeSelf);
        // along the road, the way it faces
        Assert.True(System.Numerics.Vector3.Dot(taxi.transform.position - parked, taxi.driveDirection) > 0.5f);
        WaitFor(w, () => scenes.activeSceneIndex == NurseryGame.LoadingScene, TaxiRide.DriveSeconds + 1f, "the loading screen");
        if (probe is not null) scenes.SceneUnloading -= probe;
        TessalyRuntime.CompleteInitialization();
        WaitFor(w, () => scenes.activeSceneIndex == NurseryGame.LevelScene, 10f, "the next level");
        w.Host.Frame();
        Assert.Equal(loads + 2, scenes.LoadCount);
    }

    /// <summary>Puts the level's nurse (of whichever load) on <paramref name="p"/>, body and all.</summary>
    static void Teleport(NurseController nurse, System.Numerics.Vector3 p)
    {
        nurse.transform.position = p;
        if (nurse.GetComponent<Rigidbody>() is { } body) { body.position = p; body.velocity = System.Numerics.Vector3.Zero; }
    }

    static CreateRoomController Creator(LevelWorld w, int k) =>
        w.World.FindByName("CreateRoom" + k)!.GetComponent<CreateRoomController>()!;

    [Fact]
    public void Finishing_universe_zero_rides_on_to_universe_one_and_the_list_page_rides_back_to_its_own_rooms()
    {
        var w = NearlyFinished();
        w.World.Scenes.Register(NurseryGame.LoadingScene, new LoadingSceneBuilder());
        var nurse = w.Nurse;
        var hud = LevelUIController.Instance!;
        w.Host.Frame();

        // the last creator: she pays it and the level is finished
        w.Teleport(w.Ctx.RoomCreatorPlaces[LevelLayout.RoomCreators - 1].position);
        WaitFor(w, () => nurse.isNextDistrict, 30f, "the last room");
        int cashAfterPaying = GameProgress.Current.Cash;
        Assert.Equal(500, cashAfterPaying);

        // the HUD unlocks universe 1 and offers it
        w.Host.Frame();
        var popup = hud.TaxiPopUp!.GetComponent<TaxiPopUpUI>()!;
        Assert.True(popup.gameObject.activeSelf);
        Assert.True(popup.isNextLevel);
        Assert.Equal(2, GameProgress.Current.Get(SaveKeys.UniverseUnlocked));
        var next = NewUniverseManager.Instance!.GetUniverse(1)!;
        Assert.Equal(next.UniverseName, popup.NextUniverseName!.text);
        Assert.Equal(next.UniverseIcon!.Id, popup.iconNext!.icon);
        Assert.True(popup.GoButton!.gameObject.activeSelf);

        // earned on the last frame before leaving: it travels too
        GameProgress.Current.Earn(7);
        int cash = GameProgress.Current.Cash;
        int lifetime = GameProgress.Current.Get(SaveKeys.LifeTimeProfit);
        Assert.Equal(Lifetime + 7, lifetime);
        RideThroughLoading(w, popup, atUnload: (storedCash, storedLifetime) =>
        {
            // in the store when the level goes, before anything of the next one runs
            Assert.Equal(cash, storedCash);
            Assert.Equal(lifetime, storedLifetime);
        });

        // universe 1: empty, ten times the prices, the same wallet and lifetime profit
        Assert.Equal(1, GameProgress.Current.Get(SaveKeys.CurrentUniverse));
        Assert.Equal(1, NewUniverseManager.Instance!.CurrentUniverseIndex);
        Assert.Equal(0, GameController.GetRoomCount());
        Assert.Equal(10 * LevelLayout.RoomCreatorBasePrices[0], Creator(w, 0).fullCost);
        Assert.Equal(cash, GameProgress.Current.Cash);
        Assert.Equal(lifetime, GameProgress.Current.Get(SaveKeys.LifeTimeProfit));
        Assert.Equal(1, GameController.GetGameCompleteLevel());
        Assert.Equal(2, GameController.GetDistrictLevel());

        // the taxi back waits now; its zone opens the list page at universe 1
        var back = w.Host.Find<PreviousTaxiTrigger>()!;
        Assert.NotNull(back);
        Teleport(NurseController.Instance!, back.transform.position + TaxiBuilder.ZoneCentre);
        var popup1 = LevelUIController.Instance!.TaxiPopUp!.GetComponent<TaxiPopUpUI>()!;
        WaitFor(w, () => popup1.gameObject.activeSelf, 2f, "the list page");
        Assert.False(popup1.isNextLevel);
        Assert.Equal(1, popup1.currentLevel);
        Assert.False(popup1.GoButton!.gameObject.activeSelf);
        popup1.PreviousButton!.onClick.Invoke();
        Assert.Equal(0, popup1.currentLevel);
        Assert.True(popup1.GoButton.gameObject.activeSelf);
        RideThroughLoading(w, popup1);

        // universe 0 again, with its own rooms; no second completion was counted
        Assert.Equal(0, NewUniverseManager.Instance!.CurrentUniverseIndex);
        Assert.Equal(LevelLayout.RoomCreators, GameController.GetRoomCount());
        Assert.Equal(cash, GameProgress.Current.Cash);
        Assert.Equal(1, GameController.GetGameCompleteLevel());
        Assert.False(NurseController.Instance!.isNextDistrict);
        Assert.Equal(0, w.World.ExceptionCount);
    }
}
