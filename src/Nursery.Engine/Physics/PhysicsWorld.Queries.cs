using System.Numerics;

namespace Nursery.Engine.Physics;

/// <summary>Questions game code asks of the placed colliders: what is near a point, what does a ray hit.</summary>
public sealed partial class PhysicsWorld
{
    readonly List<int> _queryCandidates = new(32);

    /// <summary>
    /// Adds the live colliders overlapping a sphere to <paramref name="results"/> (which is not cleared) and
    /// returns how many were added. <paramref name="layerMask"/> filters by object layer bit.
    /// </summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, bool includeTriggers = true, int layerMask = ~0)
    {
        SyncAll();
        WorldShape.Sphere(center, radius, out var probe);
        var candidates = _queryCandidates;
        candidates.Clear();
        _grid.Gather(probe.Min, probe.Max, candidates);
        int added = 0;
        for (int i = 0; i < candidates.Count; i++)
        {
            int s = candidates[i];
            var c = _colliders[s]!;
            if (!Accepts(c, includeTriggers, layerMask) || !ShapeOverlap.Overlaps(probe, _shapes[s])) continue;
            results.Add(c);
            added++;
        }
        return added;
    }

    /// <summary>
    /// The nearest collider a ray enters within <paramref name="maxDistance"/>; colliders that contain the
    /// origin are not hit. Tests every live collider, so it suits clicks and the odd sight line, not every frame.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        bool includeTriggers = true, int layerMask = ~0)
    {
        hit = default;
        float len = direction.Length();
        if (len < 1e-9f || !(maxDistance > 0f)) return false;
        var dir = direction / len;
        SyncAll();
        float best = maxDistance;
        bool found = false;
        for (int s = 0; s < _high; s++)
        {
            var c = _colliders[s];
            if (c is null || !Accepts(c, includeTriggers, layerMask)) continue;
            if (!RayTests.RayBounds(origin, dir, _shapes[s].Min, _shapes[s].Max, best)) continue;
            if (!RayTests.Ray(_shapes[s], origin, dir, best, out float t, out var n)) continue;
            best = t;
            found = true;
            hit = new RaycastHit { collider = c, distance = t, point = origin + dir * t, normal = n };
        }
        return found;
    }

    static bool Accepts(Collider c, bool includeTriggers, int layerMask) =>
        (includeTriggers || !c.isTrigger) && (layerMask & (1 << (c.gameObject.layer & 31))) != 0;
}
