using System.Numerics;
using Nursery.Engine;
using Nursery.Game.Babies;
using Nursery.Game.Boosters;
using Nursery.Game.Economy.Cash;
using Nursery.Game.Nurse;
using Nursery.Game.Spots;
using Nursery.Game.Level;
using Nursery.Game.Rooms;
using Nursery.Game.Upgrades.Panel;

namespace Nursery.Game.DevTools;

/// <summary>
/// Picks the autoplayer's next errand, first that applies: step onto a booster lying near her;
/// pay for a buying point the wallet covers (the next room and her room's first bot at its
/// assistant panel first), or else a general upgrade it covers — while she saves for the next
/// room, side purchases only when small beside it; pick up free bills (a vending
/// machine's once it is half full) or a money stack; serve a
/// crying baby of her room whose need she carries; fetch what the crying babies need from their
/// room's station (or empty a full, useless stack into the can); else wait in the middle of her room.
/// </summary>
public static class AutoPlayChooser
{
    /// <summary>Where she stands to take from a station or throw into a can: in front of it.</summary>
    public static readonly Vector3 FrontOfStation = new(0f, 0f, -1.1f);
    public static readonly Vector3 FrontOfCan = new(0f, 0f, -1f);
    /// <summary>Room-local spot she waits on with nothing to do (clear of cribs, stations and the babies' aisle).</summary>
    public static readonly Vector3 IdleLocal = new(0.5f, 0f, -0.4f);
    /// <summary>Crossing into another room counts as this much extra walking.</summary>
    public const float RoomPenalty = 8f;
    /// <summary>Items of one kind she takes before leaving a station, at least (the stack allowing).</summary>
    public const int FewItems = 3;
    /// <summary>A booster this near (walking cost) is fetched before anything else.</summary>
    public const float BoosterDistance = 14f;

    // buying points rank by tier first: the next room and her room's first bot, then the rest by price
    const long FirstTier = 0, CheapestTier = 1;

    public const float BillReach = 0.5f, BabyReach = 0.6f, StationReach = 0.35f, PointReach = 0.3f, IdleReach = 0.6f;

    public static AutoPlayGoal Choose(AutoPlayScene scene, NurseController nurse, AutoPlaySkipList skip, float now)
    {
        var p = nurse.transform.position;
        int room = AutoPlayRoute.RoomOfX(p.X);
        if (!scene.IsOpen(room)) room = 0;

        if (NearBooster(p, skip, now, out var goal)) return goal;
        // what the wallet covers is bought first: the nursery grows sooner, and its bots and
        // stations serve while she pays (once bots serve, bills would keep her busy for ever)
        int saving = RoomSaving(scene, nurse.cash);
        int cribs = scene.CribsBought(room);
        if (AffordablePoint(scene, p, room, nurse.cash, saving, cribs, skip, now, out goal)) return goal;
        if (cribs > 0 && AffordableUpgrade(scene, p, room, saving, skip, now, out goal)) return goal;
        if (NearestCash(scene, p, skip, now, out goal)) return goal;
        int milk = nurse.carryMilkList?.childCount ?? 0, diapers = nurse.carryDiaperList?.childCount ?? 0;
        if (NearestServe(scene, p, room, milk > 0, diapers > 0, skip, now, out goal)) return goal;
        if (FetchOrTrash(scene, nurse, p, room, milk, diapers, skip, now, out goal)) return goal;
        return AutoPlayGoal.At(AutoPlayGoalKind.Idle, null, LevelLayout.World(room, IdleLocal), IdleReach);
    }

    /// <summary>The booster lying on the floor, when it is near enough to be worth the walk.</summary>
    static bool NearBooster(Vector3 p, AutoPlaySkipList skip, float now, out AutoPlayGoal goal)
    {
        goal = default;
        var booster = BoostersManager.Instance?.CurrentBooster;
        if (!AutoPlayScene.Live(booster) || booster!.IsCollected || skip.Contains(booster, now)) return false;
        var at = booster.transform.position;
        if (Cost(p, at) > BoosterDistance) return false;
        goal = AutoPlayGoal.At(AutoPlayGoalKind.Booster, booster, at, PointReach);
        return true;
    }

    static float Cost(Vector3 from, Vector3 to) =>
        AutoPlayScene.Flat(from, to) + RoomPenalty * Math.Abs(AutoPlayRoute.RoomOfX(from.X) - AutoPlayRoute.RoomOfX(to.X));

    static bool NearestCash(AutoPlayScene scene, Vector3 p, AutoPlaySkipList skip, float now, out AutoPlayGoal goal)
    {
        goal = default;
        float best = float.MaxValue;
        foreach (var spot in scene.Spots)
        {
            if (!AutoPlayScene.Live(spot)) continue;
            var bills = spot.GeneratedCash;
            for (int i = 0; i < bills.Count; i++)
                Consider(bills[i], AutoPlayGoalKind.Bill, BillReach, p, skip, now, ref best, ref goal);
        }
        foreach (var bill in scene.LooseBills)
            Consider(bill, AutoPlayGoalKind.Bill, BillReach, p, skip, now, ref best, ref goal);
        // one bill of a vending machine collects all of them: worth the walk once it is half full
        foreach (var machine in scene.Machines)
        {
            if (!AutoPlayScene.Live(machine) || machine.BillCount == 0 || machine.BillCount * 2 < machine.Capacity) continue;
            var bills = machine.Bills;
            for (int i = 0; i < bills.Count; i++)
                Consider(bills[i], AutoPlayGoalKind.Bill, BillReach, p, skip, now, ref best, ref goal);
        }
        foreach (var stack in scene.MoneyStacks)
        {
            if (!AutoPlayScene.Live(stack) || stack.moneyStacked + stack.goldStacked <= 0 || skip.Contains(stack, now)) continue;
            float c = Cost(p, stack.transform.position);
            if (c < best) { best = c; goal = AutoPlayGoal.At(AutoPlayGoalKind.MoneyStack, stack, stack.transform.position, PointReach); }
        }
        return goal.Target is not null;
    }

    static void Consider(CashController bill, AutoPlayGoalKind kind, float reach, Vector3 p, AutoPlaySkipList skip, float now,
        ref float best, ref AutoPlayGoal goal)
    {
        if (!AutoPlayScene.IsFree(bill) || skip.Contains(bill, now)) return;
        float c = Cost(p, bill.transform.position);
        if (c < best) { best = c; goal = AutoPlayGoal.At(kind, bill, bill.transform.position, reach); }
    }

    /// <summary>Only babies of her own room: stepping through a doorway gives her stack back.</summary>
    static bool NearestServe(AutoPlayScene scene, Vector3 p, int room, bool milk, bool diapers, AutoPlaySkipList skip, float now,
        out AutoPlayGoal goal)
    {
        goal = default;
        if (!milk && !diapers) return false;
        float best = float.MaxValue;
        foreach (var spot in scene.Spots)
        {
            if (spot.RoomIndex != room || AutoPlayScene.CryingBaby(spot) is not { } baby || skip.Contains(baby, now)) continue;
            if (!((baby.needBottle && milk) || (baby.needDiaper && diapers))) continue;
            float c = AutoPlayScene.Flat(p, baby.transform.position);
            if (c < best) { best = c; goal = AutoPlayGoal.At(AutoPlayGoalKind.Serve, baby, baby.transform.position, BabyReach); }
        }
        return goal.Target is not null;
    }

    static bool FetchOrTrash(AutoPlayScene scene, NurseController nurse, Vector3 p, int room, int milk, int diapers,
        AutoPlaySkipList skip, float now, out AutoPlayGoal goal)
    {
        goal = default;
        int target = room;
        CountNeeds(scene, room, milk, diapers, out int bottles, out int changes);
        if (bottles + changes == 0)
        {
            // nothing wanted here: the room with the most crying babies, the nearest of equals
            int most = 0;
            for (int r = 0; r < scene.Rooms.Length; r++)
            {
                if (r == room || !scene.IsOpen(r)) continue;
                CountNeeds(scene, r, 0, 0, out int b, out int d);
                if (b + d > most || (b + d == most && most > 0 && Math.Abs(r - room) < Math.Abs(target - room)))
                {
                    most = b + d;
                    target = r;
                    bottles = b;
                    changes = d;
                }
            }
            if (most == 0) return false;
            milk = diapers = 0;
        }

        if (target == room && nurse.carryCount >= nurse.carryMax)
        {
            // a full stack of things nobody here wants
            var can = scene.TrashCan(room);
            if (can is null || skip.Contains(can, now)) return false;
            goal = AutoPlayGoal.At(AutoPlayGoalKind.Trash, can, can.transform.position + FrontOfCan, StationReach);
            return true;
        }

        bool preferBottles = bottles >= changes;
        for (int attempt = 0; attempt < 2; attempt++, preferBottles = !preferBottles)
        {
            int wanted = preferBottles ? bottles : changes;
            if (wanted <= 0) continue;
            Component? station = preferBottles ? scene.BottleStation(target) : scene.DiaperStation(target);
            if (!AutoPlayScene.Live(station) || skip.Contains(station, now)) continue;
            int other = preferBottles ? diapers : milk;
            int space = Math.Max(1, nurse.carryMax - other);
            goal = AutoPlayGoal.At(AutoPlayGoalKind.Fetch, station, station!.transform.position + FrontOfStation, StationReach);
            goal.Bottles = preferBottles;
            goal.Want = Math.Min(space, Math.Max(FewItems, wanted));
            return true;
        }
        return false;
    }

    /// <summary>Crying babies of a room that want a kind she carries none of.</summary>
    static void CountNeeds(AutoPlayScene scene, int room, int milk, int diapers, out int bottles, out int changes)
    {
        bottles = changes = 0;
        foreach (var spot in scene.Spots)
        {
            if (spot.RoomIndex != room || AutoPlayScene.CryingBaby(spot) is not { } baby) continue;
            if (baby.needBottle && milk == 0) bottles++;
            else if (baby.needDiaper && diapers == 0) changes++;
        }
    }

    /// <summary>
    /// The price of the next room while the wallet does not cover it yet (0 otherwise): what she
    /// saves for. Meanwhile only what grows the nursery (spots, terrain, the assistant panel) is
    /// bought at any price; plates and general upgrades only when small beside it.
    /// </summary>
    public static int RoomSaving(AutoPlayScene scene, int cash)
    {
        foreach (var creator in scene.RoomCreators)
            if (AutoPlayScene.OnSale(creator) && Needs(creator) > cash) return Needs(creator);
        return 0;
    }

    /// <summary>
    /// What she keeps beyond the last creator's price: the next universe starts with nothing
    /// bought, its prices ten times higher, and only the wallet comes along (arriving broke, she
    /// could buy not even its first crib).
    /// </summary>
    public static int NextUniverseReserve(CreateRoomController creator) => creator.IsLast ? NextUniverseReserve(creator.fullCost) : 0;

    /// <summary>The reserve kept beyond a last creator of this full price.</summary>
    public static int NextUniverseReserve(int lastCreatorPrice) => lastCreatorPrice / SideShare;

    /// <summary>The cash a creator needs now: what is left to pay, and the reserve.</summary>
    static int Needs(CreateRoomController creator) =>
        (int)Math.Min(int.MaxValue, (long)AutoPlayScene.PriceOf(creator) + NextUniverseReserve(creator));

    /// <summary>The cash a buying point needs now: what is left to pay, and beyond a room creator's the reserve.</summary>
    public static int CashNeeded(Component point) => point is CreateRoomController creator ? Needs(creator) : AutoPlayScene.PriceOf(point);

    /// <summary>While saving for a room, the most a plate or a general upgrade may cost.</summary>
    public static int SideLimit(int cash, int saving) => saving > 0 ? Math.Min(cash, saving / SideShare) : cash;

    /// <summary>Cribs a room has before its first bot goes ahead of everything (a bot needs babies to serve).</summary>
    public const int CribsBeforeBot = 4;

    /// <summary>A temporary assistant goes ahead of everything while she costs at most this fraction (1/n) of the wallet.</summary>
    public const int HireShare = 2;

    /// <summary>While saving, a side purchase costs at most this fraction (1/n) of the room.</summary>
    public const int SideShare = 10;

    /// <summary>The cheapest point the wallet covers, in her room first.</summary>
    static bool AffordablePoint(AutoPlayScene scene, Vector3 p, int room, int cash, int saving, int cribs, AutoPlaySkipList skip,
        float now, out AutoPlayGoal goal)
    {
        goal = default;
        if (cash <= 0) return false;
        long best = long.MaxValue;
        int side = SideLimit(cash, saving);
        foreach (var point in scene.SpotPoints) ConsiderPoint(point, p, room, cash, skip, now, ref best, ref goal);
        bool roomInReach = false;
        foreach (var creator in scene.RoomCreators)
        {
            if (!AutoPlayScene.OnSale(creator)) continue;
            int reserve = NextUniverseReserve(creator);
            roomInReach |= Needs(creator) <= cash;
            // the next room before the small things: twenty more cribs (or the way on) at once
            ConsiderPoint(creator, p, room, cash - reserve, skip, now, ref best, ref goal, FirstTier);
        }
        // a room without a crib earns nothing: its first cribs before anything else but a room (a
        // new universe's first wallet spent on a bot with no baby to serve would never come back)
        if (cribs == 0) return goal.Target is not null;
        foreach (var point in scene.TerrainPoints) ConsiderPoint(point, p, room, cash, skip, now, ref best, ref goal);
        foreach (var plate in scene.Plates) ConsiderPoint(plate, p, room, side, skip, now, ref best, ref goal);
        // her own room's assistant panel (the pad opens it, the panel clicker buys), unless she can
        // pay for the next room: its first bot ahead of any price (bots earn for her), the other
        // offers by price, even while she saves (bots that collect the bills free her hands; the
        // panel sells only a few things)
        if (roomInReach) return goal.Target is not null;
        if (Sdk.RemoteConfigsLoader.ABTestRemoteConfig.HireMenuRevamp)
        {
            // the pad shows the candidate card in place of the panel (the candidate hirer pays) once
            // the room has babies for her to serve; she works for a while only, so she goes ahead of
            // everything only while her price leaves half the wallet (else by price like the small things)
            if (cribs >= CribsBeforeBot)
                foreach (var spot in scene.HiringSpots)
                    if (AutoPlayRoute.RoomOfX(spot.transform.position.X) == room)
                        ConsiderPoint(spot, p, room, cash, skip, now, ref best, ref goal,
                            (long)AutoPlayScene.PriceOf(spot) * HireShare <= cash ? FirstTier : CheapestTier);
        }
        else
            foreach (var pad in scene.PanelPads)
                if (pad.roomIndex == room)
                    ConsiderPoint(pad, p, room, cash, skip, now, ref best, ref goal,
                        cribs >= CribsBeforeBot && AssistantPanelOffers.FirstHirePrice(room) <= cash ? FirstTier : CheapestTier);
        return goal.Target is not null;
    }

    /// <summary>The nearest general upgrade pad (hers first) when one of its upgrades takes cash she has.</summary>
    static bool AffordableUpgrade(AutoPlayScene scene, Vector3 p, int room, int saving, AutoPlaySkipList skip, float now, out AutoPlayGoal goal)
    {
        goal = default;
        float best = float.MaxValue;
        int limit = SideLimit(int.MaxValue, saving);
        foreach (var pad in scene.GeneralPads)
        {
            if (!AutoPlayScene.Live(pad) || skip.Contains(pad, now) || !GeneralUpgradeBuyer.AnyCashAffordable(pad, limit)) continue;
            var at = pad.transform.position;
            float c = Cost(p, at) + (AutoPlayRoute.RoomOfX(at.X) == room ? 0f : 1000f);
            if (c < best) { best = c; goal = AutoPlayGoal.At(AutoPlayGoalKind.Upgrade, pad, at, PointReach); }
        }
        return goal.Target is not null;
    }

    static void ConsiderPoint(Component point, Vector3 p, int room, int cash, AutoPlaySkipList skip, float now, ref long best, ref AutoPlayGoal goal,
        long tier = CheapestTier)
    {
        if (!AutoPlayScene.Live(point) || skip.Contains(point, now)) return;
        int price = AutoPlayScene.PriceOf(point);
        if (price <= 0 || price > cash) return;
        var at = point.transform.position;
        // by tier; then another room's point only when hers has none; then price (within the cheapest tier), then distance
        long rank = (tier << 48) + (AutoPlayRoute.RoomOfX(at.X) == room ? 0L : 1L << 40)
            + (tier == CheapestTier ? (long)price << 8 : 0L) + (long)MathF.Min(255f, AutoPlayScene.Flat(p, at));
        if (rank < best) { best = rank; goal = AutoPlayGoal.At(AutoPlayGoalKind.Buy, point, at, PointReach); }
    }
}
