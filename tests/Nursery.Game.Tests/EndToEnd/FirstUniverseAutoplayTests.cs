using Nursery.Game.Core;
using Nursery.Game.Core.Saves;
using Nursery.Game.DevTools;
using Nursery.Game.Level;
using Nursery.Game.Rooms;

namespace Nursery.Game.Tests.EndToEnd;

/// <summary>
/// The autoplayer finishes the first universe on its own: from a save with the cash for the room
/// creators still to buy and a reserve, it walks from room to room paying each, pays the last
/// one keeping the reserve, takes the taxi and lands in the next universe.
/// </summary>
public sealed class FirstUniverseAutoplayTests
{
    [Theory]
    [InlineData(LevelLayout.RoomCreators - 1)] // only the last creator left
    [InlineData(0)] // every room still to buy
    public void With_the_rooms_price_in_hand_the_autoplayer_finishes_the_level_and_rides_on_to_the_next_universe(int roomsBought)
    {
        int cash = 0, lastPrice = 0;
        for (int k = roomsBought; k < LevelLayout.RoomCreators; k++)
            cash += lastPrice = RoomCreatorRules.Price(LevelLayout.RoomCreatorBasePrices, k, UniverseMoneyFactor.For(0));
        // and what she keeps for the start of the next universe
        int reserve = AutoPlayChooser.NextUniverseReserve(lastPrice);
        cash += reserve;
        var w = new LevelWorld(save: () =>
        {
            GameController.SetTutoIndex(RoomCreatorRules.TutorialStepShow);
            GameController.SettRoomCount(roomsBought);
            GameController.SetMyCash(cash);
        }, autoplay: true);
        // the taxi ride ends in the loading screen, which loads the next universe's level
        w.World.Scenes.Register(NurseryGame.LoadingScene, new LoadingSceneBuilder());
        w.Host.Frame();
        var player = w.Host.Find<AutoPlayer>()!;

        // a few game minutes at most: the walks through the rooms, the pay-ins, the taxi
        Assert.True(w.Host.RunUntil(() => w.World.Scenes.activeSceneIndex != NurseryGame.LevelScene, 900f),
            $"still in the level with {GameController.GetRoomCount()} rooms, doing {player.Goal}, {player.TaxisTaken} taxi rides");
        Assert.Equal(1, player.TaxisTaken);
        Assert.Equal(1, GameProgress.Current.Get(SaveKeys.CurrentUniverse));
        Assert.Equal(1, GameController.GetGameCompleteLevel());
        // she arrives with the means to buy the first cribs there
        Assert.True(GameController.GetMyCash() >= reserve, $"arrived with {GameController.GetMyCash()}");
        Assert.Equal(0, w.World.ExceptionCount);
    }
    [Fact]
    public void With_only_the_last_creators_price_she_saves_on_rather_than_arrive_in_the_next_universe_broke()
    {
        int lastCreator = LevelLayout.RoomCreators - 1;
        int price = RoomCreatorRules.Price(LevelLayout.RoomCreatorBasePrices, lastCreator, UniverseMoneyFactor.For(0));
        var w = new LevelWorld(save: () =>
        {
            GameController.SetTutoIndex(RoomCreatorRules.TutorialStepShow);
            GameController.SettRoomCount(lastCreator);
            GameController.SetMyCash(price);
        }, autoplay: true);
        w.Host.Frame();
        var creator = w.Ctx.RoomCreatorPlaces[lastCreator]!.GetComponent<CreateRoomController>()!;

        w.Host.Seconds(60f);
        Assert.Equal(NurseryGame.LevelScene, w.World.Scenes.activeSceneIndex);
        Assert.Equal(creator.fullCost, creator.cost);
        Assert.Equal(0, w.World.ExceptionCount);
    }
    [Fact]
    public void Arriving_in_the_next_universe_with_the_reserve_she_buys_cribs_first()
    {
        int lastPrice = RoomCreatorRules.Price(LevelLayout.RoomCreatorBasePrices, LevelLayout.RoomCreators - 1, UniverseMoneyFactor.For(0));
        int reserve = AutoPlayChooser.NextUniverseReserve(lastPrice);
        var w = new LevelWorld(save: () =>
        {
            GameController.SetTutoIndex(RoomCreatorRules.TutorialStepShow);
            GameProgress.Current.Set(SaveKeys.UniverseUnlocked, 2);
            GameProgress.Current.Set(SaveKeys.CurrentUniverse, 1);
            GameController.SetMyCash(reserve);
        }, autoplay: true);
        w.Host.Seconds(120f);

        Assert.Equal(1, GameProgress.Current.UniverseIndex);
        int cribs = 0;
        for (int i = 0; i < w.SpotList(0).childCount; i++)
            if (GameController.GetBabySpotByIndex(0, i) == 1) cribs++;
        // a bot with no baby to serve first would leave her too little for the first crib, for ever
        Assert.True(cribs >= 2, $"{cribs} cribs bought, {GameController.GetBabyBotAssistantCount(0)} bots hired");
        Assert.Equal(0, w.World.ExceptionCount);
    }
}
