using System.Numerics;
using static Nursery.Game.Level.LevelLayout;

namespace Nursery.Game.DevTools;

/// <summary>
/// Where to head next on the way to a point, on the level's plan: the rooms stand side by
/// side along x and are joined by doorways at one z, so a trip to another room runs to the
/// doorway, straight through it, and on. Inside a room the floor is open but for the row of
/// stations and the trash can; a straight line through them goes round by the nearest gap.
/// Points are (x, z).
/// </summary>
public static class AutoPlayRoute
{
    /// <summary>How far from a wall's centre line the doorway's approach points lie.</summary>
    public const float DoorClear = 1.2f;
    /// <summary>Within this of the doorway's z she is lined up to pass through it.</summary>
    public const float DoorLine = 0.6f;
    /// <summary>Her body's radius with a little room to spare.</summary>
    public const float BodyClear = 0.4f;

    /// <summary>The solid counters of the station row: room-local centre (x, z) and half size.</summary>
    static readonly (Vector2 Centre, Vector2 Half)[] RowSolids =
    {
        (new Vector2(DiaperStation.X, DiaperStation.Z), new Vector2(1f, 0.45f)),
        (new Vector2(BottleStation.X, BottleStation.Z), new Vector2(1f, 0.45f)),
        (new Vector2(TrashCan.X, TrashCan.Z), new Vector2(0.33f, 0.33f)),
    };

    /// <summary>Room-local x of the openings in the row: between can and diaper station, between the two stations.</summary>
    static readonly float[] RowGaps =
    {
        (TrashCan.X + 0.33f + DiaperStation.X - 1f) * 0.5f,
        (DiaperStation.X + 1f + BottleStation.X - 1f) * 0.5f,
    };

    static float RowZ => DiaperStation.Z;
    static float RowReach => 0.45f + BodyClear + 0.3f;

    /// <summary>The room a point's x lies in (the wall centre lines part them).</summary>
    public static int RoomOfX(float x)
    {
        int room = 0;
        for (int k = 0; k < RoomCount - 1; k++)
            if (x > WallX(k)) room = k + 1;
        return room;
    }

    /// <summary>The next point to head for from <paramref name="from"/> on the way to <paramref name="goal"/>.</summary>
    public static Vector2 Next(Vector2 from, Vector2 goal)
    {
        int here = RoomOfX(from.X), there = RoomOfX(goal.X);
        Vector2 aim;
        if (here != there) aim = TowardDoorway(from, here, there > here ? 1 : -1);
        else if (!LeavingDoorway(from, here, out aim)) aim = goal;
        if (!RowBlocks(from, aim, here)) return aim;
        // a point in the row itself (a station's plate beside it): in front of it, then straight in
        if (MathF.Abs(aim.Y - RowZ) < RowReach)
        {
            var front = new Vector2(aim.X, RowZ - RowReach);
            if (!RowBlocks(front, aim, here))
            {
                if (Vector2.Distance(from, front) < FrontReach) return aim;
                return RowBlocks(from, front, here) ? ThroughGap(from, front, here) : front;
            }
        }
        return ThroughGap(from, aim, here);
    }

    /// <summary>Within this of the point in front of a row point she turns in to it.</summary>
    const float FrontReach = 0.3f;

    static Vector2 TowardDoorway(Vector2 from, int here, int step)
    {
        float wall = WallX(step > 0 ? here : here - 1);
        var near = new Vector2(wall - step * DoorClear, DoorwayZ);
        var far = new Vector2(wall + step * DoorClear, DoorwayZ);
        bool lined = MathF.Abs(from.Y - DoorwayZ) < DoorLine && (from.X - near.X) * step > -0.3f;
        return lined ? far : near;
    }

    /// <summary>Just through a doorway: she first clears its jambs on her own room's side.</summary>
    static bool LeavingDoorway(Vector2 from, int here, out Vector2 clear)
    {
        for (int k = here - 1; k <= here; k++)
        {
            if (k < 0 || k >= RoomCount - 1) continue;
            float wall = WallX(k);
            if (MathF.Abs(from.X - wall) < DoorClear - 0.2f && MathF.Abs(from.Y - DoorwayZ) < DoorwayWidth * 0.5f + 0.5f)
            {
                float side = here > k ? 1f : -1f;
                clear = new Vector2(wall + side * DoorClear, DoorwayZ);
                return true;
            }
        }
        clear = default;
        return false;
    }

    /// <summary>The point pulled onto the open floor of a room, in front of the station row and clear of the walls.</summary>
    public static Vector2 ClampToFloor(int room, Vector2 p) =>
        new(Math.Clamp(p.X, RoomMinX(room) + 0.8f, RoomMaxX(room) - 0.8f), Math.Clamp(p.Y, FrontZ + 0.8f, RowZ - RowReach));

    /// <summary>True when the straight way from <paramref name="a"/> to <paramref name="b"/> runs into a counter of the row.</summary>
    public static bool RowBlocks(Vector2 a, Vector2 b, int room)
    {
        var origin = new Vector2(RoomCentreX(room), 0f);
        foreach (var (centre, half) in RowSolids)
            if (SegmentHitsBox(a, b, origin + centre, half + new Vector2(BodyClear))) return true;
        return false;
    }

    /// <summary>The way round the row: to the nearest gap on her side of it, then straight through.</summary>
    static Vector2 ThroughGap(Vector2 from, Vector2 aim, int room)
    {
        float cx = RoomCentreX(room);
        float gap = cx + RowGaps[0];
        float best = float.MaxValue;
        foreach (float g in RowGaps)
        {
            float cost = MathF.Abs(from.X - (cx + g)) + MathF.Abs(aim.X - (cx + g));
            if (cost < best) { best = cost; gap = cx + g; }
        }
        // lined up with the gap: through it toward the aim's side; else to the gap's mouth on her side
        if (MathF.Abs(from.X - gap) < 0.3f) return new Vector2(gap, aim.Y > RowZ ? RowZ + RowReach : RowZ - RowReach);
        return new Vector2(gap, from.Y > RowZ ? RowZ + RowReach : RowZ - RowReach);
    }

    /// <summary>Slab test of a segment against an axis-aligned box (centre, half size).</summary>
    static bool SegmentHitsBox(Vector2 a, Vector2 b, Vector2 centre, Vector2 half)
    {
        var d = b - a;
        float t0 = 0f, t1 = 1f;
        return Slab(a.X - centre.X, d.X, half.X, ref t0, ref t1) && Slab(a.Y - centre.Y, d.Y, half.Y, ref t0, ref t1);
    }

    static bool Slab(float start, float delta, float half, ref float t0, ref float t1)
    {
        if (MathF.Abs(delta) < 1e-6f) return MathF.Abs(start) <= half;
        float u = (-half - start) / delta, v = (half - start) / delta;
        if (u > v) (u, v) = (v, u);
        t0 = MathF.Max(t0, u);
        t1 = MathF.Min(t1, v);
        return t0 <= t1;
    }
}
