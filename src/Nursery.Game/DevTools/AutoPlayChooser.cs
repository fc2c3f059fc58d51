using System.Numerics;
using Nursery.Engine;
using Nursery.Game.Babies;
using Nursery.Game.Boosters;
using Nursery.Game.Economy.Cash;
using Nursery.Game.Nurse;
using Nursery.Game.Spots;
using Nursery.Game.Level;
using Nursery.Game.Upgrades.Panel;

namespace Nursery.Game.DevTools;

/// <summary>
/// Picks the autoplayer's next errand, first that applies: step onto a booster lying near her;
/// pick up free bills (a vending machine's once it is half full) or a money stack;
/// serve a crying baby of her room whose need she carries; fetch what the crying babies need
/// from their room's station (or empty a full, useless stack into the can) — unless its shelf
/// is bare and there is something to buy meanwhile; pay for a buying point the wallet covers
/// (her room's first bot at its assistant panel first, unless the next room is in reach),
/// or else a general upgrade it covers;
/// else wait in the middle of her room.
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

    // buying points rank by tier first: her room's first bot, then the rest by price
    const long FirstBotTier = 0, CheapestTier = 1;

    public const float BillReach = 0.5f, BabyReach = 0.6f, StationReach = 0.35f, PointReach = 0.3f, IdleReach = 0.6f;

    public static AutoPlayGoal Choose(AutoPlayScene scene, NurseController nurse, AutoPlaySkipList skip, float now)
    {
        var p = nurse.transform.position;
        int room = AutoPlayRoute.RoomOfX(p.X);
        if (!scene.IsOpen(room)) room = 0;

        if (NearBooster(p, skip, now, out var goal)) return goal;
        if (NearestCash(scene, p, skip, now, out goal)) return goal;
        int milk = nurse.carryMilkList?.childCount ?? 0, diapers = nurse.carryDiaperList?.childCount ?? 0;
        if (NearestServe(scene, p, room, milk > 0, diapers > 0, skip, now, out goal)) return goal;
        if (FetchOrTrash(scene, nurse, p, room, milk, diapers, skip, now, out goal))
        {
            // a bare shelf fills while she pays for something
            if (goal.Kind == AutoPlayGoalKind.Fetch && AutoPlayScene.ShelfCount(goal.Target) == 0
                && AffordablePoint(scene, p, room, nurse.cash, skip, now, out var buy)) return buy;
            return goal;
        }
        // a buying point grows the nursery first; an upgrade when the wallet covers no point
        if (AffordablePoint(scene, p, room, nurse.cash, skip, now, out goal)) return goal;
        if (AffordableUpgrade(scene, p, room, skip, now, out goal)) return goal;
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

    /// <summary>The cheapest point the wallet covers, in her room first.</summary>
    static bool AffordablePoint(AutoPlayScene scene, Vector3 p, int room, int cash, AutoPlaySkipList skip, float now, out AutoPlayGoal goal)
    {
        goal = default;
        if (cash <= 0) return false;
        long best = long.MaxValue;
        foreach (var point in scene.SpotPoints) ConsiderPoint(point, p, room, cash, skip, now, ref best, ref goal);
        foreach (var point in scene.TerrainPoints) ConsiderPoint(point, p, room, cash, skip, now, ref best, ref goal);
        bool roomInReach = false;
        foreach (var creator in scene.RoomCreators)
        {
            if (!AutoPlayScene.OnSale(creator)) continue;
            roomInReach |= AutoPlayScene.PriceOf(creator) <= cash;
            ConsiderPoint(creator, p, room, cash, skip, now, ref best, ref goal);
        }
        foreach (var plate in scene.Plates) ConsiderPoint(plate, p, room, cash, skip, now, ref best, ref goal);
        // her own room's assistant panel (the pad opens it, the panel clicker buys), unless she can
        // pay for the next room: its first bot ahead of any price (bots earn for her), the other
        // offers by price
        if (!roomInReach)
            foreach (var pad in scene.PanelPads)
                if (pad.roomIndex == room)
                    ConsiderPoint(pad, p, room, cash, skip, now, ref best, ref goal,
                        AssistantPanelOffers.FirstHirePrice(room) <= cash ? FirstBotTier : CheapestTier);
        return goal.Target is not null;
    }

    /// <summary>The nearest general upgrade pad (hers first) when one of its upgrades takes cash she has.</summary>
    static bool AffordableUpgrade(AutoPlayScene scene, Vector3 p, int room, AutoPlaySkipList skip, float now, out AutoPlayGoal goal)
    {
        goal = default;
        float best = float.MaxValue;
        foreach (var pad in scene.GeneralPads)
        {
            if (!AutoPlayScene.Live(pad) || skip.Contains(pad, now) || !GeneralUpgradeBuyer.AnyCashAffordable(pad)) continue;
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
