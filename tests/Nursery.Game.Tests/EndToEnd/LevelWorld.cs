using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Hosting;
using Nursery.Engine.Storage;
using Nursery.Game.Core;
using Nursery.Game.Level;
using Nursery.Game.Nurse;
using Nursery.Game.Sdk;
using Nursery.Game.Tutorial;

namespace Nursery.Game.Tests.EndToEnd;

/// <summary>
/// The real level (scene 1) in a headless host: in-memory save, instant ads, fixed seed and
/// 60 Hz frames. <paramref name="save"/> writes saved progress before the level loads;
/// <paramref name="store"/> reloads the level on an earlier world's save (a restart);
/// <paramref name="autoplay"/> lets the autoplayer play it.
/// </summary>
public sealed class LevelWorld
{
    public readonly World World;
    public readonly HeadlessHost Host;
    public readonly MemoryPrefsStore Store;
    public readonly LevelContext Ctx;

    public LevelWorld(Action? save = null, Action<ABTestRemoteConfig>? flags = null, int seed = 11, MemoryPrefsStore? store = null,
        bool autoplay = false)
    {
        Store = store ?? new MemoryPrefsStore();
        World = new World().MakeCurrent();
        World.Services.Set<IPrefsStore>(Store);
        World.Services.Set(new LaunchOptions { Headless = true, InstantAds = true, Seed = seed, Autoplay = autoplay });
        World.Random.Reseed(seed);
        flags?.Invoke(RemoteConfigsLoader.ABTestRemoteConfig);
        save?.Invoke();
        var builder = new LevelSceneBuilder();
        World.Scenes.Register(1, builder);
        Host = new HeadlessHost(World);
        Host.LoadScene(1);
        Ctx = builder.LastContext!;
    }

    /// <summary>
    /// A save whose tutorial and first two story pages are behind it: the grown nursery's parts
    /// show from the start, as for every player past the first room's lessons. Call it first in a
    /// <c>save</c> action.
    /// </summary>
    public static void PastTheTutorial()
    {
        GameController.SetTutoIndex(TutorialController.FinishedStep);
        GameController.SetIsStory1();
        GameController.SetIsStory2();
    }

    /// <summary>A save whose first room is bought out: every terrain piece and every crib. Call it in a <c>save</c> action.</summary>
    public static void FullFirstRoom()
    {
        GameController.SetExtraTerrainReached(0, LevelLayout.TerrainPieces);
        for (int i = 0; i < LevelLayout.SpotsPerRoom; i++) GameController.UnlockBabySpotByIndex(0, i);
    }

    /// <summary>The nurse the player steers.</summary>
    public NurseController Nurse => Ctx.Nurse!.GetComponent<NurseController>()!;

    public Transform SpotList(int room) => Ctx.Rooms[room].GetBabySpotList()!;
    public Transform Spot(int room, int index) => SpotList(room).GetChild(index);
    public Transform TerrainPiece(int room, int k) => Ctx.RoomParts[room].TerrainPieces[k];
    /// <summary>The pad in room 0 that opens the general upgrades popup when she stands on it.</summary>
    public Transform GeneralUpgradePad => Ctx.RoomParts[0].GeneralUpgradePad.Find(GeneralUpgradePopBuilder.PadName)!;

    /// <summary>Puts the nurse's body on <paramref name="p"/> (her body moves with physics; teleport both).</summary>
    public void Teleport(Vector3 p)
    {
        var nurse = Ctx.Nurse!;
        nurse.transform.position = p;
        var body = nurse.GetComponent<Rigidbody>();
        if (body is not null) { body.position = p; body.velocity = Vector3.Zero; }
    }
}
