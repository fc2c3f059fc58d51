using System.Numerics;
using Nursery.Engine;

namespace Nursery.Game.Boosters;

/// <summary>
/// A room's booster spawn points, in order. The first three are always candidates; a later one
/// only when it lies no nearer the front than the nurse (so a booster never lands behind her,
/// out of the camera's view).
/// </summary>
public sealed class BoostersPositions : Behaviour
{
    /// <summary>Markers that are always candidates, from the start of the list.</summary>
    public const int AlwaysCandidates = 3;

    /// <summary>The spawn-point markers (the booster builder fills them).</summary>
    public List<Transform> Positions = new();

    /// <summary>A spawn position near <paramref name="destination"/>; the destination itself when the room has no markers.</summary>
    public Vector3 GetRandomCloseTo(Vector3 destination)
    {
        int count = 0;
        for (int i = 0; i < Positions.Count; i++)
            if (IsCandidate(i, destination)) count++;
        if (count == 0) return destination;
        int pick = Rand.Range(0, count);
        for (int i = 0; i < Positions.Count; i++)
        {
            if (!IsCandidate(i, destination)) continue;
            if (pick-- == 0) return Positions[i].position;
        }
        return destination;
    }

    bool IsCandidate(int i, Vector3 destination)
    {
        var marker = Positions[i];
        if (marker is null || !marker) return false;
        return i < AlwaysCandidates || marker.position.Z >= destination.Z;
    }
}
