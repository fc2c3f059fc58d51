/*
 * Builds a small room for baby and parent tests and advances it frame by frame through Host. The
 * constructor's order matters: the world becomes current and gets its store and seed, then the
 * flags and saved progress are set, and only then does Build create the objects. Build works under
 * an inactive RoomList and switches it on last, so components wake with their references and save
 * data in place. Tests reach Spots, Babies and Parents by spot index, and TestCarrier supplies
 * items through the CarryStack helpers.
 */
using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Hosting;
using Nursery.Engine.Storage;
using Nursery.Game.Babies;
using Nursery.Game.Core;
using Nursery.Game.Level;
using Nursery.Game.Nurse.Items;
using Nursery.Game.Parents;
using Nursery.Game.Sdk;
using Nursery.Game.Spots;

namespace Nursery.Game.Tests.Babies;

/// <summary>
/// One room as the level builds it, small: an arrival path, a row of spots with the real baby
/// template, one parent per baby number, and stand-in carriers. Everything wakes at once when
/// the room list is switched on.
/// </summary>
public sealed class BabyTestWorld
{
    public readonly World World;
    public readonly HeadlessHost Host;
    public readonly MemoryPrefsStore Store = new();
    public RoomController Room = null!;
    public Transform Path = null!;
    public Transform ParentList = null!;
    public readonly List<BabySpotController> Spots = new();
    public readonly List<BabyController> Babies = new();
    public readonly List<ParentController> Parents = new();

    public BabyTestWorld(int roomIndex = 0, int spots = 1, int[]? unlocked = null, int pathPoints = 5,
        bool parents = true, bool environments = false, int seed = 7)
    {
        World = new World().MakeCurrent();
        World.Services.Set<IPrefsStore>(Store);
        World.Random.Reseed(seed);
        Host = new HeadlessHost(World);
        // The flags are reached through a static loader, so the value is written for each world,
        // false included, and does not carry over from an earlier test.
        Flags.NewEnvironments = environments;
        GameController.SettRoomCount(3);
        // With no list given only spot 0 is unlocked; a test with more spots must name the ones it
        // wants open.
        foreach (int i in unlocked ?? new[] { 0 }) GameController.UnlockBabySpotByIndex(roomIndex, i);
        Build(roomIndex, spots, pathPoints, parents);
    }

    public ABTestRemoteConfig Flags => RemoteConfigsLoader.ABTestRemoteConfig;

    void Build(int roomIndex, int spots, int pathPoints, bool withParents)
    {
        var list = new GameObject("RoomList");
        list.SetActive(false);
        // Empty rooms fill the places before the real one, so its child index equals roomIndex:
        // for 1, EmptyRoom0 is child 0 and Room1 is child 1.
        for (int i = 0; i < roomIndex; i++) new GameObject("EmptyRoom" + i, list.transform);
        var room = new GameObject("Room" + roomIndex, list.transform);
        Room = room.AddComponent<RoomController>();

        Path = new GameObject("ParentParcours", room.transform).transform;
        // Five points give z = 12, 9, 6, 3 and 0 at x = -5, so the path ends before the row of
        // spots at z = -4.
        for (int i = 0; i < pathPoints; i++)
            new GameObject("Point" + i, Path).transform.position = PathPoint(i);
        ParentList = new GameObject("ParentList", room.transform).transform;
        new GameObject(RoomController.AssistantBotListName, room.transform);
        // the room shows one spot layout and hides the other
        var classic = new GameObject(RoomController.BabySpotListName, room.transform).transform;
        var renewed = new GameObject(RoomController.NewBabySpotListName, room.transform).transform;
        // The flag must be read the same way as the room reads it, since spots placed in the
        // hidden layout would not wake. Both lists exist in either case.
        var spotList = Flags.LevelDesign ? renewed : classic;

        for (int i = 0; i < spots; i++)
        {
            if (withParents)
            {
                // The parent gets the same number as the spot and its baby, which keeps
                // Parents[i], Babies[i] and Spots[i] together.
                var parent = BabyTemplates.Parent(ParentList, "Parent" + i, i);
                parent.parentParcours = Path;
                parent.transform.position = PathPoint(0);
                Parents.Add(parent);
            }
            var spotGo = new GameObject("BabySpot" + i, spotList);
            spotGo.transform.position = SpotPosition(i);
            new GameObject(BabySpotController.SpotLevelName, spotGo.transform);
            new GameObject(BabySpotController.CashContainerName, spotGo.transform);
            new GameObject(BabySpotController.BabyCreateSpotName, spotGo.transform);
            Babies.Add(BabyTemplates.Child(spotGo.transform, "Baby", null, 0));
            var spot = spotGo.AddComponent<BabySpotController>();
            // Assigning the references after AddComponent works because RoomList is still
            // inactive; on an active object the component could wake before it has them.
            spot.roomController = Room;
            spot.parentList = ParentList;
            spot.parentParcours = Path;
            Spots.Add(spot);
        }
        list.SetActive(true);
    }

    /// <summary>Path points run from the back door toward the cribs, 3 apart.</summary>
    public static Vector3 PathPoint(int i) => new(-5f, 0f, 12f - 3f * i);

    /// <summary>
    /// Spots stand 1.5 apart along x, so spot 2 is at (3, 0, -4).
    /// </summary>
    public static Vector3 SpotPosition(int i) => new(1.5f * i, 0f, -4f);

    /// <summary>Runs frames until the baby sits in its spot and cries for something.</summary>
    public bool RunUntilNeeding(BabyController baby, float maxSeconds = 60f) =>
        Host.RunUntil(() => baby.needBottle || baby.needDiaper, maxSeconds);

    /// <summary>A carrier (a bot) holding items in pick-up order: 'b' a bottle, 'd' a diaper.</summary>
    public TestCarrier AddCarrier(string items)
    {
        var go = new GameObject("Carrier");
        var carrier = go.AddComponent<TestCarrier>();
        carrier.Build(items);
        return carrier;
    }

    /// <summary>A nurse bot's stack, without the bot: two lists and the shared index space.</summary>
    public sealed class TestCarrier : Behaviour, IItemCarrier
    {
        public Transform? milk, diaper;
        /// <summary>
        /// Kept beside the lists rather than computed from their children. A test that removes an
        /// item by hand must lower it too.
        /// </summary>
        public int count;
        /// <summary>
        /// The places freed so far, in order, for tests to compare with the item they expect to be
        /// taken.
        /// </summary>
        public readonly List<int> Reordered = new();

        public void Build(string items)
        {
            var list = new GameObject("CarryList", transform).transform;
            milk = new GameObject("MilkList", list).transform;
            diaper = new GameObject("DiaperList", list).transform;
            foreach (char c in items) Add(c == 'b');
        }

        public AbstractItem Add(bool bottle)
        {
            var go = new GameObject(bottle ? "Bottle" : "Diaper");
            AbstractItem item = bottle ? go.AddComponent<MilkBottleController>() : go.AddComponent<DiaperController>();
            // NextSlot runs before Attach, so the new item goes above what is already held: "bbd"
            // gives places 0, 1 and 2, counted across both lists.
            CarryStack.Attach(item, this, bottle ? milk! : diaper!, CarryStack.NextSlot(this));
            item.nurseBotController = this;
            return item;
        }

        public Transform? carryMilkList => milk;
        public Transform? carryDiaperList => diaper;
        public int carryCount { get => count; set => count = value; }
        public int carryMax => 20;
        public bool isMoving => false;
        public AbstractItem? GetItemOnTopOfList() => CarryStack.Top(milk, diaper, count);

        public void HandleReOrderingStackLists(int index)
        {
            // Logged first, then the items above the freed place move down by one.
            Reordered.Add(index);
            CarryStack.CloseGap(milk, diaper, index);
        }
    }
}
