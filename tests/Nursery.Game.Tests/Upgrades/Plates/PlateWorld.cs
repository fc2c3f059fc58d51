using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Audio;
using Nursery.Game.Core;
using Nursery.Game.Core.Saves;
using Nursery.Game.Economy.Stations;
using Nursery.Game.Level;
using Nursery.Game.Nurse;
using Nursery.Game.Plates;
using Nursery.Game.Tests.Economy.Cash;
using Nursery.Game.Tests.Frontend.Settings;
using Nursery.Game.Tests.Nurse.Items;

namespace Nursery.Game.Tests.Upgrades.Plates;

/// <summary>
/// Rooms 0 to <c>room</c> with their stations and workers as the level builds them, the two plates
/// of the last one on their layout places, and a wallet nurse (tagged "Player", with a body)
/// standing aside until a test puts her on a plate. Saved levels and the universe are written
/// before the first frame, so plates and workers read them at their start.
/// </summary>
public sealed class PlateWorld
{
    public static readonly Vector3 Aside = new(0f, 0f, -2f);

    public readonly CarryWorld Carry;
    public readonly RoomController Room;
    public readonly BottlePlaceController Bottle;
    public readonly DiaperPlaceController Diaper;
    public readonly BottleUpgradeController BottlePlate;
    public readonly DiaperUpgradeController DiaperPlate;
    public readonly FakeWallet Nurse;
    /// <summary>Every clip the sound manager played.</summary>
    public readonly FeedbackWorld.NotingAudioOutput Audio;
    readonly Rigidbody _body;

    public PlateWorld(int room = 0, int bottleLevel = 0, int diaperLevel = 0, bool environments = false, int universe = 0, int cash = 0)
    {
        Carry = new CarryWorld(newEnvironments: environments);
        if (universe != 0) Carry.Store.SetInt(SaveKeys.CurrentUniverse.Name, universe);
        GameProgress.Current.Set(SaveKeys.RoomCount, room);
        GameController.SettMilkWorkerLevel(room, bottleLevel);
        GameController.SettDiaperWorkerLevel(room, diaperLevel);
        Carry.AddAds();
        var time = Carry.World.Time;
        Audio = new FeedbackWorld.NotingAudioOutput(() => time.unscaledTime);
        Carry.World.Services.Set<IAudioOutput>(Audio);
        SoundServicesBuilder.Build(new LevelContext { World = Carry.World, Templates = Carry.Context.Templates });

        var list = new GameObject("RoomList").transform;
        for (int r = 0; r < room; r++) Carry.AddRoom(list, null, LevelLayout.RoomOrigin(r));
        (Room, Bottle, Diaper) = Carry.AddRoom(list, null, LevelLayout.RoomOrigin(room));

        var fx = PlateBuilder.UpgradeFx(Carry.Context.Templates);
        BottlePlate = PlateBuilder.BuildBottlePlate(Place("BottlePlatePlace", LevelLayout.BottleStationPlan.Plate), Room, Bottle, fx);
        DiaperPlate = PlateBuilder.BuildDiaperPlate(Place("DiaperPlatePlace", LevelLayout.DiaperStationPlan.Plate), Room, Diaper, fx);

        var go = new GameObject("Nurse") { tag = NurseController.PlayerTag };
        _body = go.AddComponent<Rigidbody>();
        _body.isKinematic = true;
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.radius = 0.3f;
        capsule.height = 1.6f;
        capsule.center = new Vector3(0f, 0.8f, 0f);
        Nurse = go.AddComponent<FakeWallet>();
        Nurse.cash = cash;
        Put(LevelLayout.World(room, Aside));
        Carry.Host.Frame();
    }

    Transform Place(string name, Vector3 local)
    {
        var t = new GameObject(name, Room.transform).transform;
        t.localPosition = local;
        return t;
    }

    public void Put(Vector3 p)
    {
        Nurse.transform.position = p;
        _body.position = p;
    }

    /// <summary>Stands the nurse on <paramref name="plate"/> and runs one frame, so her contact begins.</summary>
    public void StepOn(StationUpgradePlate plate)
    {
        Put(plate.transform.position);
        Carry.Host.Frame();
    }

    public void StepOff()
    {
        Put(Room.transform.position + Aside);
        Carry.Host.Frame();
    }

    public bool RunUntil(Func<bool> condition, float seconds) => Carry.Host.RunUntil(condition, seconds);
}
