using System.Numerics;
using Nursery.Engine;
using static Nursery.Game.Level.LevelLayout;

namespace Nursery.Game.Level;

/// <summary>
/// The aisles a baby crawls from the end of the arrival path to its crib, and its parent walks
/// in and out by, so that nobody passes through another crib: along the aisle behind the base
/// row, through the gap of the base row nearest the crib's terrain piece, along the aisle in
/// front of the base row, down the piece's middle line and sideways into the crib. A base-row
/// crib is reached straight from the aisle behind it. Every move is a straight line between two
/// of these points; the stations stand behind all of them.
/// </summary>
public static class CrawlRoutes
{
    /// <summary>How far behind the base row the aisle to the base-row cribs runs.</summary>
    public const float BehindBaseRow = 1.4f;

    /// <summary>Room-local points from the end of the arrival path to spot <paramref name="index"/> of a layout (the spot itself not included).</summary>
    public static Vector3[] For(SpotPlace[] places, int index)
    {
        var spot = places[index].Position;
        var end = ArrivalPath[^1];
        var behind = new Vector3(0f, 0f, BaseSpotZ + BehindBaseRow);
        if (index < BaseSpots) return new[] { end, behind with { X = spot.X } };

        int piece = (index - BaseSpots) / SpotsPerPiece;
        float middle = TerrainPieceCentres[piece].X;
        float gap = BaseRowGapNear(places, middle);
        float front = FrontAisleZ(places);
        return new[]
        {
            end,
            behind with { X = gap },
            new Vector3(gap, 0f, front),
            new Vector3(middle, 0f, front),
            new Vector3(middle, 0f, spot.Z),
        };
    }

    /// <summary>The route of spot <paramref name="index"/> in world space, for the room whose root is <paramref name="room"/>.</summary>
    public static Vector3[] InRoom(Transform room, SpotPlace[] places, int index)
    {
        var route = For(places, index);
        for (int i = 0; i < route.Length; i++) route[i] = room.TransformPoint(route[i]);
        return route;
    }

    /// <summary>Halfway between the base row and the nearest terrain row.</summary>
    static float FrontAisleZ(SpotPlace[] places)
    {
        float terrainZ = float.MinValue;
        for (int i = BaseSpots; i < places.Length; i++) terrainZ = MathF.Max(terrainZ, places[i].Position.Z);
        return (BaseSpotZ + terrainZ) * 0.5f;
    }

    /// <summary>The middle of the two base-row cribs either side of <paramref name="x"/>.</summary>
    static float BaseRowGapNear(SpotPlace[] places, float x)
    {
        float left = float.MinValue, right = float.MaxValue;
        for (int i = 0; i < BaseSpots; i++)
        {
            float sx = places[i].Position.X;
            if (sx <= x) left = MathF.Max(left, sx);
            else right = MathF.Min(right, sx);
        }
        // with no crib on one side the gap runs between the last crib and the wall
        if (left == float.MinValue) left = -RoomWidth * 0.5f;
        if (right == float.MaxValue) right = RoomWidth * 0.5f;
        return (left + right) * 0.5f;
    }
}
