using Nursery.Engine;
using Nursery.Engine.Hosting;
using Nursery.Engine.Storage;
using Nursery.Game.Core;
using Nursery.Game.Level;
using Nursery.Game.Rooms;

namespace Nursery.Game.Tests.Upgrades.Rooms;

/// <summary>The autoplayer pays the next room's creator once the wallet covers it.</summary>
public sealed class AutoPlayRoomTests
{
    [Fact]
    public void With_room_0_bought_out_and_the_price_in_hand_the_autoplayer_opens_room_1()
    {
        var world = new World().MakeCurrent();
        world.Services.Set<IPrefsStore>(new MemoryPrefsStore());
        world.Services.Set(new LaunchOptions { Autoplay = true, InstantAds = true, Seed = 3, Headless = true });
        world.Random.Reseed(3);
        GameController.SetExtraTerrainReached(0, LevelLayout.TerrainPieces);
        for (int i = 0; i < LevelLayout.SpotsPerRoom; i++) GameController.UnlockBabySpotByIndex(0, i);
        GameController.SetMyCash(LevelLayout.RoomCreatorBasePrices[0] + 100);
        var builder = new LevelSceneBuilder();
        world.Scenes.Register(1, builder);
        var host = new HeadlessHost(world);
        host.LoadScene(1);

        var creator = builder.LastContext!.RoomCreatorPlaces[0].GetComponent<CreateRoomController>()!;
        Assert.True(host.RunUntil(() => GameController.GetRoomCount() == 1, 60f), "room 1 bought by the autoplayer");
        Assert.False(creator.gameObject.activeSelf);
        Assert.True(builder.LastContext.Rooms[1].gameObject.activeSelf);
        Assert.Equal(0, world.ExceptionCount);
    }
}
