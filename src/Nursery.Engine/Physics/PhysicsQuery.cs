using System.Numerics;

namespace Nursery.Engine;

/// <summary>Overlap and ray questions against the current world's colliders (what a click touched, who is near).</summary>
public static class PhysicsQuery
{
    /// <summary>Adds the colliders overlapping the sphere to <paramref name="results"/>; returns how many were added.</summary>
    public static int OverlapSphere(Vector3 center, float radius, List<Collider> results, bool includeTriggers = true, int layerMask = ~0) =>
        World.Current.Physics.OverlapSphere(center, radius, results, includeTriggers, layerMask);

    /// <summary>The nearest collider along a ray, if any within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        bool includeTriggers = true, int layerMask = ~0) =>
        World.Current.Physics.Raycast(origin, direction, out hit, maxDistance, includeTriggers, layerMask);

    public static Vector3 gravity
    {
        get => World.Current.Physics.Gravity;
        set => World.Current.Physics.Gravity = value;
    }
}
