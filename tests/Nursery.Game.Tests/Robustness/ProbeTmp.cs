/*
 * Boots the game headless on a save store that is empty or filled with one number, holds W for two
 * seconds and writes the nurse's position before and after, with cash, room and exception counts,
 * to the test output. It asserts nothing, so a case fails only when something throws.
 */
using Nursery.Engine;
using Nursery.Engine.Hosting;
using Nursery.Engine.Input;
using Nursery.Engine.Storage;
using Nursery.Game.Core;
using Nursery.Game.Nurse;
using Xunit.Abstractions;
namespace Nursery.Game.Tests.Robustness;
public sealed class ProbeTmp(ITestOutputHelper o)
{
    [Theory]
    [InlineData(0)]
    [InlineData(99)]
    [InlineData(-1)]
    public void Probe(int v)
    {
        var world = new World().MakeCurrent();
        var store = new MemoryPrefsStore();
        // Zero leaves the store empty. 99 and -1 go into the room count, the cash and two keys for
        // each of rooms 0 to 3, ten keys in all.
        if (v != 0) { store.SetInt("ROOM_COUNT_env_0", v); store.SetInt("MY_CASH", v); for (int r=0;r<4;r++){ store.SetInt("BABY_ASSISTANT_COUNT_env_0_"+r, v); store.SetInt("LEVEL_WORKER_MILK_env_0_"+r, v);} }
        world.Services.Set<IPrefsStore>(store);
        var options = new LaunchOptions { InstantAds = true, Seed = 1, Headless = true, SaveDirectory = "/tmp/probe" };
        var host = new HeadlessHost(world);
        NurseryGame.Boot(world, options);
        bool ok = host.RunUntil(() => world.Scenes.activeSceneIndex == 1, 10f);
        var nurse = world.FindObjectOfType<NurseController>()!;
        var p0 = nurse.transform.position;
        world.Input.FeedKey(Key.W, true); host.Seconds(2); world.Input.FeedKey(Key.W, false);
        var p1 = nurse.transform.position;
        var rooms = new List<RoomController>(); world.CollectAll(rooms, false);
        o.WriteLine($"ok={ok} frame={world.Time.frameCount} p0={p0} p1={p1} cash={nurse.cash} activeRooms={rooms.Count} exc={world.ExceptionCount} roots={world.RootObjects.Count}");
    }
}
