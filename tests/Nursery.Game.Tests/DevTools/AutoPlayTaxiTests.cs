/*
 * Starts the real level scene in a headless host with the Autoplay launch option on, marks the
 * district as finished and runs frames until the loading scene becomes active. The services, the
 * seed, the remote flag and both scene builders are set before the level scene loads. One trip is
 * then checked from three sides: the autoplayer's own counter, the saved progress and the run
 * summary.
 */
using Nursery.Engine;
using Nursery.Engine.Hosting;
using Nursery.Engine.Storage;
using Nursery.Game.Core;
using Nursery.Game.Core.Saves;
using Nursery.Game.DevTools;
using Nursery.Game.Level;
using Nursery.Game.Nurse;
using Nursery.Game.Sdk;

namespace Nursery.Game.Tests.DevTools;

/// <summary>The autoplayer rides on once the level is finished, and the run report says so.</summary>
public sealed class AutoPlayTaxiTests
{
    [Fact]
    public void With_the_level_finished_the_autoplayer_takes_the_taxi_to_the_next_universe()
    {
        var world = new World().MakeCurrent();
        world.Services.Set<IPrefsStore>(new MemoryPrefsStore());
        world.Services.Set(new LaunchOptions { Autoplay = true, InstantAds = true, Seed = 5, Headless = true });
        world.Random.Reseed(5);
        RemoteConfigsLoader.ABTestRemoteConfig.NewEnvironments = true;
        GameController.SettRoomCount(LevelLayout.RoomCreators);
        world.Scenes.Register(NurseryGame.LoadingScene, new LoadingSceneBuilder());
        world.Scenes.Register(NurseryGame.LevelScene, new LevelSceneBuilder());
        var host = new HeadlessHost(world);
        host.LoadScene(NurseryGame.LevelScene);
        host.Frame();
        var player = host.Find<AutoPlayer>()!;
        // Set by hand so that the level need not be played through; what remains for the
        // autoplayer is the ride itself.
        NurseController.Instance!.isNextDistrict = true;

        Assert.True(host.RunUntil(() => world.Scenes.activeSceneIndex == NurseryGame.LoadingScene, 10f), "the taxi left");
        Assert.Equal(1, player.TaxisTaken);
        Assert.Equal(1, GameProgress.Current.Get(SaveKeys.CurrentUniverse));
        Assert.Equal(1, GameController.GetGameCompleteLevel());
        // the run report tells the trip
        var report = NurseryGame.Summary(world);
        Assert.Equal(1, report["universe"]);
        Assert.Equal(1, report["levels_completed"]);
        Assert.Equal(0, world.ExceptionCount);
    }
}
