using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Hosting;
using Nursery.Engine.Storage;
using Nursery.Game.Core;
using Nursery.Game.Economy.Stations;
using Nursery.Game.Frontend.Ads;
using Nursery.Game.Level;
using Nursery.Game.Nurse;
using Nursery.Game.Nurse.Contacts;
using Nursery.Game.Nurse.Items;
using Nursery.Game.Sdk;

namespace Nursery.Game.Tests.Nurse.Items;

/// <summary>
/// A small level for carrying: a world with a memory save and instant ads, the item templates,
/// and helpers that add the real nurse (with her stack parts and zones), stand-in carriers and
/// bots, rooms with stations, and trash cans.
/// </summary>
public sealed class CarryWorld
{
    public readonly World World;
    public readonly HeadlessHost Host;
    public readonly MemoryPrefsStore Store = new();
    public readonly LevelContext Context;
    public readonly StationBuilder.Templates Items;

    /// <summary>The universe manager, when the world was made with universes.</summary>
    public readonly NewUniverseManager? Universes;

    public CarryWorld(bool newEnvironments = false, bool upgradesRework = true, bool onboardingRework = true, bool withUniverses = false)
    {
        World = new World().MakeCurrent();
        World.Services.Set<IPrefsStore>(Store);
        World.Services.Set(new LaunchOptions { InstantAds = true, Headless = true, SaveDirectory = "/nonexistent-nursery" });
        Host = new HeadlessHost(World);
        Flags.NewEnvironments = newEnvironments;
        Flags.UpgradesRework = upgradesRework;
        Flags.OnboardingRework = onboardingRework;
        var templates = new GameObject("Templates");
        templates.SetActive(false);
        Context = new LevelContext { World = World, Templates = templates.transform };
        if (withUniverses)
        {
            var go = new GameObject("UniverseManager");
            go.SetActive(false);
            Universes = go.AddComponent<NewUniverseManager>();
            Universes.UniverseDataList.AddRange(Nursery.Game.Core.Content.UniverseCatalog.Create());
            go.SetActive(true);
            Context.Universe = Universes.CurrentUniverse!;
        }
        Items = StationBuilder.BuildTemplates(Context);
    }

    public static ABTestRemoteConfig Flags => RemoteConfigsLoader.ABTestRemoteConfig;

    public NestwickAdsManager AddAds() => new GameObject("Ads").AddComponent<NestwickAdsManager>();

    /// <summary>Placements of the interstitials asked for so far.</summary>
    public static List<string> AdRequests() => Tessaly.Current.AdRequests.Select(r => r.Placement).ToList();

    /// <summary>The real nurse with her body, stack parts and contact zones, optionally walking a room list.</summary>
    public NurseController AddNurse(Vector3 position, Transform? roomList = null)
    {
        var go = new GameObject("Nurse");
        go.SetActive(false);
        go.transform.position = position;
        var body = go.AddComponent<Rigidbody>();
        body.isKinematic = true;
        var nurse = go.AddComponent<NurseController>();
        nurse.roomList = roomList;
        StationBuilder.EquipNurse(World, go, Items);
        go.SetActive(true);
        return nurse;
    }

    /// <summary>A room (child of a room list) with its two stations, built as the level builds them.</summary>
    public (RoomController Room, BottlePlaceController Bottle, DiaperPlaceController Diaper) AddRoom(Transform roomList, NurseController? nurse, Vector3 origin)
    {
        var go = new GameObject("Room" + roomList.childCount, roomList);
        go.SetActive(false);
        go.transform.position = origin;
        var room = go.AddComponent<RoomController>();
        var parts = Parts(go.transform);
        var bottle = StationBuilder.BuildBottleStation(parts, Items.Bottle, nurse);
        var diaper = StationBuilder.BuildDiaperStation(parts, Items.Diaper, nurse);
        go.SetActive(true);
        return (room, bottle, diaper);
    }

    /// <summary>The room places the stations need, at the level's layout.</summary>
    public static RoomParts Parts(Transform room)
    {
        Transform Place(string name, Vector3 local, float yaw = 0f)
        {
            var t = new GameObject(name, room).transform;
            t.localPosition = local;
            t.localEulerAngles = new Vector3(0f, yaw, 0f);
            return t;
        }
        return new RoomParts
        {
            Root = room,
            BottleStationPlace = Place("BottleStationPlace", LevelLayout.BottleStation),
            DiaperStationPlace = Place("DiaperStationPlace", LevelLayout.DiaperStation),
            BottleCabinetPlace = Place("BottleCabinetPlace", LevelLayout.BottleStationPlan.Cabinet, 180f),
            DiaperCabinetPlace = Place("DiaperCabinetPlace", LevelLayout.DiaperStationPlan.Cabinet, 180f),
            BottleWorkerStart = Place("BottleWorkerStart", LevelLayout.BottleStationPlan.WorkerStart),
            BottleWorkerEnd = Place("BottleWorkerEnd", LevelLayout.BottleStationPlan.WorkerEnd),
            DiaperWorkerStart = Place("DiaperWorkerStart", LevelLayout.DiaperStationPlan.WorkerStart),
            DiaperWorkerEnd = Place("DiaperWorkerEnd", LevelLayout.DiaperStationPlan.WorkerEnd),
            TrashCanPlace = Place("TrashCanPlace", LevelLayout.TrashCan),
        };
    }

    /// <summary>A lone station (no room), its worker switched off so only the test supplies it.</summary>
    public BottlePlaceController AddBottleStation(NurseController? nurse, Vector3 position, bool withWorker = false)
    {
        var holder = new GameObject("StationHolder");
        holder.SetActive(false);
        holder.transform.position = position - LevelLayout.BottleStation;
        var station = StationBuilder.BuildBottleStation(Parts(holder.transform), Items.Bottle, nurse);
        foreach (var w in station.GetComponentsInChildren<Nursery.Game.Staff.Workers.StationWorker>(true)) w.enabled = withWorker;
        holder.SetActive(true);
        return station;
    }

    public TrashCanController AddTrashCan(Vector3 position)
    {
        var place = new GameObject("TrashPlace");
        place.transform.position = position;
        return StationBuilder.BuildTrashCan(place.transform);
    }

    /// <summary>A trigger box with a tag, as the level's between-room doorways have.</summary>
    public GameObject AddZone(string tag, Vector3 position, Vector3 size)
    {
        var go = new GameObject(tag) { tag = tag };
        go.transform.position = position;
        var box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = size;
        return go;
    }

    /// <summary>Puts an item straight onto a carrier's stack, as a station's take does.</summary>
    public AbstractItem Give(IItemCarrier carrier, bool diaper, bool landed = true)
    {
        var template = diaper ? (AbstractItem)Items.Diaper : Items.Bottle;
        var copy = EngineObject.Instantiate(template.gameObject);
        copy.transform.position = carrier.transform.position + new Vector3(0f, 3f, 0f);
        var item = copy.GetComponent<AbstractItem>()!;
        var list = diaper ? carrier.carryDiaperList! : carrier.carryMilkList!;
        CarryStack.Attach(item, carrier, list, CarryStack.NextSlot(carrier));
        if (carrier is NurseController n) item.nurseController = n;
        else item.nurseBotController = carrier;
        copy.SetActive(true);
        if (landed) Host.RunUntil(() => item.isStacked, 3f);
        return item;
    }

    /// <summary>What a baby does when it takes an item: the last item of the kind flies into its hand.</summary>
    public static AbstractItem HandToBaby(IItemCarrier carrier, bool diaper, Transform hand)
    {
        var list = diaper ? carrier.carryDiaperList! : carrier.carryMilkList!;
        var item = list.GetChild(list.childCount - 1).GetComponent<AbstractItem>()!;
        item.isMoving = true;
        item.isUnstacking = true;
        carrier.carryCount--;
        item.transform.SetParent(hand, true);
        carrier.HandleReOrderingStackLists(item.carryIndex);
        return item;
    }
}

/// <summary>A carrier for item tests: its lists, a count, a limit and a walking switch.</summary>
public sealed class TestCarrier : Behaviour, IStationBot
{
    public Transform? milk, diaper;
    public int count;
    public int max = 10;
    public bool walking;
    public BottlePlaceController? bottleStation;
    public DiaperPlaceController? diaperStation;

    public Transform? carryMilkList => milk;
    public Transform? carryDiaperList => diaper;
    public int carryCount { get => count; set => count = value; }
    public int carryMax => max;
    public bool isMoving => walking;
    public BottlePlaceController? bottlePlaceController => bottleStation;
    public DiaperPlaceController? diaperPlaceController => diaperStation;

    public AbstractItem? GetItemOnTopOfList() => CarryStack.Top(milk, diaper, count);
    public void HandleReOrderingStackLists(int index) => CarryStack.CloseGap(milk, diaper, index);

    /// <summary>A carrier (a bot, with a body and a bot zone when asked) at <paramref name="position"/>.</summary>
    public static TestCarrier Create(Vector3 position, bool withBotZone = false)
    {
        var go = new GameObject("Carrier");
        go.SetActive(false);
        go.transform.position = position;
        var c = go.AddComponent<TestCarrier>();
        var parts = CarrierStackParts.Build(go.transform);
        c.milk = parts.MilkList;
        c.diaper = parts.DiaperList;
        if (withBotZone)
        {
            go.AddComponent<Rigidbody>().isKinematic = true;
            var zone = new GameObject("BotContact", go.transform);
            var sphere = zone.AddComponent<SphereCollider>();
            sphere.isTrigger = true;
            sphere.radius = 1f;
            zone.AddComponent<BotContactController>();
        }
        go.SetActive(true);
        return c;
    }
}
