using System.Numerics;
using Nursery.Engine.Physics;

namespace Nursery.Engine;

/// <summary>
/// Base of box, sphere and capsule colliders. A live collider takes part in contacts and
/// blocks bodies unless it is a trigger; it belongs to the nearest <see cref="Rigidbody"/>
/// up its parents. Disabling, deactivating or destroying it ends its contacts at once.
/// </summary>
/// <remarks>
/// Bookkeeping that refers to other objects lives in the physics world, indexed by
/// <see cref="Slot"/>, so copying a template never shares or remaps it.
/// </remarks>
public abstract class Collider : Behaviour
{
    bool _isTrigger;
    Vector3 _center;

    /// <summary>Index in the physics world while registered (live), else −1.</summary>
    internal int Slot = -1;

    /// <summary>Set when a shape field changed, so the next step rebuilds the placed shape.</summary>
    internal bool ShapeDirty = true;

    /// <summary>Triggers report contacts but never block bodies.</summary>
    public bool isTrigger
    {
        get => _isTrigger;
        set => _isTrigger = value;
    }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 center
    {
        get => _center;
        set { _center = value; ShapeDirty = true; }
    }

    /// <summary>The nearest body up the parents, this object included.</summary>
    public Rigidbody? attachedRigidbody => PhysicsWorld.FindBody(transform);

    /// <summary>World-space box around the shape as placed now.</summary>
    public Bounds bounds
    {
        get
        {
            BuildShape(transform.localToWorldMatrix, out var s);
            return Bounds.FromMinMax(s.Min, s.Max);
        }
    }

    /// <summary>The point of the collider nearest <paramref name="point"/> (the point itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        BuildShape(transform.localToWorldMatrix, out var s);
        if (s.Kind == ShapeKind.Box)
        {
            var local = Vector3.Clamp(s.ToLocal(point), -s.Half, s.Half);
            return s.Center + s.ToWorldDirection(local);
        }
        ShapeOverlap.ClosestSegmentSegment(s.P0, s.P1, point, point, out var core, out _);
        var d = point - core;
        float len = d.Length();
        return len <= s.Radius ? point : core + d * (s.Radius / len);
    }

    internal abstract void BuildShape(in Matrix4x4 localToWorld, out WorldShape shape);

    internal override void OnLiveChangedInternal(bool live)
    {
        if (live) OwnerWorld.Physics.Add(this);
        else OwnerWorld.Physics.Remove(this);
    }

    internal override void OnClonedInternal()
    {
        Slot = -1;
        ShapeDirty = true;
    }
}
