using System.Numerics;

namespace Nursery.Engine;

/// <summary>What a ray struck first: the collider, the world point, the surface normal there and the distance.</summary>
public struct RaycastHit
{
    public Collider collider;
    public Vector3 point;
    public Vector3 normal;
    public float distance;

    public readonly Transform transform => collider.transform;
    public readonly Rigidbody? rigidbody => collider.attachedRigidbody;
}
