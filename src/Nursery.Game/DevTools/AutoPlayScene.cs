using System.Numerics;
using Nursery.Engine;
using Nursery.Game.Babies;
using Nursery.Game.Buying;
using Nursery.Game.Core;
using Nursery.Game.Economy.Cash;
using Nursery.Game.Economy.Stations;
using Nursery.Game.Rooms;
using Nursery.Game.Plates;
using Nursery.Game.Spots;
using Nursery.Game.Upgrades.Panel;

namespace Nursery.Game.DevTools;

/// <summary>
/// What the autoplayer knows of the level: the rooms, and lists of the spots, buying points,
/// money stacks, trash cans and special bills, gathered at the start and again every few
/// seconds (never searched for per frame). Closed rooms and bought points are filtered out
/// when asked, by their active flags.
/// </summary>
public sealed class AutoPlayScene
{
    public readonly List<BabySpotController> Spots = new();
    public readonly List<BabyCreateSpotController> SpotPoints = new();
    public readonly List<BabyCreateTerrainController> TerrainPoints = new();
    public readonly List<CreateRoomController> RoomCreators = new();
    /// <summary>The station plates (a plate at its top level asks nothing).</summary>
    public readonly List<StationUpgradePlate> Plates = new();
    public readonly List<MoneyStackController> MoneyStacks = new();
    public readonly List<TrashCanController> TrashCans = new();
    /// <summary>The rooms' assistant panel pads (a closed room's pad is switched off with it).</summary>
    public readonly List<AssistantPanelPad> PanelPads = new();
    /// <summary>The rooms' hiring spots (the revamped hiring menu puts one on each assistant pad).</summary>
    public readonly List<Staff.Hiring.ClientAssistantVisualHandler> HiringSpots = new();
    /// <summary>The general upgrade pads (one per room).</summary>
    public readonly List<General.GeneralUpgradeVisual> GeneralPads = new();
    /// <summary>Bills that belong to no spot: the first pile of cash.</summary>
    public readonly List<CashController> LooseBills = new();
    /// <summary>The vending machines (a hidden one holds no bills).</summary>
    public readonly List<Vending.SellingMachineHandler> Machines = new();

    readonly List<CashController> _bills = new();

    /// <summary>The rooms in order (child i of the room list is room i).</summary>
    public RoomController?[] Rooms = Array.Empty<RoomController?>();

    public void Refresh(World world)
    {
        Collect(world, Spots);
        Collect(world, SpotPoints);
        Collect(world, TerrainPoints);
        Collect(world, RoomCreators);
        Collect(world, Plates);
        Collect(world, MoneyStacks);
        Collect(world, TrashCans);
        Collect(world, PanelPads);
        Collect(world, HiringSpots);
        Collect(world, GeneralPads);
        Collect(world, Machines);
        Collect(world, _bills);
        LooseBills.Clear();
        foreach (var b in _bills)
            if (b.isSpecialCash) LooseBills.Add(b);
        _bills.Clear();
    }

    static void Collect<T>(World world, List<T> into) where T : class
    {
        into.Clear();
        world.CollectAll(into, includeInactive: true);
    }

    /// <summary>Room r exists and is bought (a closed room switches itself off).</summary>
    public bool IsOpen(int room) =>
        room >= 0 && room < Rooms.Length && Rooms[room] is { } r && r && r.gameObject.activeInHierarchy;

    public RoomController? Room(int room) => IsOpen(room) ? Rooms[room] : null;

    public BottlePlaceController? BottleStation(int room) => Room(room)?.bottlePlaceController as BottlePlaceController;

    public DiaperPlaceController? DiaperStation(int room) => Room(room)?.diaperPlaceController as DiaperPlaceController;

    public TrashCanController? TrashCan(int room)
    {
        foreach (var can in TrashCans)
            if (Live(can) && AutoPlayRoute.RoomOfX(can.transform.position.X) == room) return can;
        return null;
    }

    /// <summary>Cribs bought in a room (its spots that are unlocked).</summary>
    public int CribsBought(int room)
    {
        int n = 0;
        foreach (var spot in Spots)
            if (spot is not null && spot && spot.isUnlocked && spot.RoomIndex == room) n++;
        return n;
    }

    /// <summary>Items on a station's shelf now.</summary>
    public static int ShelfCount(Component? station) => station switch
    {
        BottlePlaceController b => b.bottleIndex,
        DiaperPlaceController d => d.diaperIndex,
        _ => 0,
    };

    /// <summary>The spot's baby when it sits in its crib crying for something.</summary>
    public static BabyController? CryingBaby(BabySpotController spot)
    {
        if (!Live(spot) || spot.babyController is not BabyController baby || !Live(baby)) return null;
        if (baby.isMovingTowardSpot || baby.isGettingLift || !(baby.needBottle || baby.needDiaper)) return null;
        return baby;
    }

    /// <summary>A bill lying free for anyone to pick up.</summary>
    public static bool IsFree(CashController? bill) =>
        bill is not null && Live(bill) && !bill.isFxCash && bill.nurseController is null && bill.nurseBotController is null
        && (bill.boxCollider is null || bill.boxCollider.enabled);

    /// <summary>What is left to pay at a buying point (int.MaxValue for an unknown kind).</summary>
    public static int PriceOf(Component point) => point switch
    {
        StationUpgradePlate plate => plate.IsMax ? int.MaxValue : plate.cost,
        BuyPoint p => p.cost,
        AssistantPanelPad pad => AssistantPanelOffers.Cheapest(pad.roomIndex).Price,
        // a resting spot offers nobody
        Staff.Hiring.ClientAssistantVisualHandler spot => spot.IsReady && spot.CurrentNurse is { } candidate
            ? candidate.Price(GameController.GetRoomCount()) : int.MaxValue,
        _ => int.MaxValue,
    };

    /// <summary>A room creator that shows and would take her cash now (the next room's).</summary>
    public static bool OnSale(CreateRoomController creator) => Live(creator) && creator.Activated && creator.TakesPayment;

    /// <summary>Alive and active in the scene.</summary>
    public static bool Live(Component? c) => c is not null && c && c.gameObject.activeInHierarchy;

    public static float Flat(Vector3 a, Vector3 b)
    {
        float dx = a.X - b.X, dz = a.Z - b.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
