using System.Numerics;
using Nursery.Engine.Physics;

namespace Nursery.Engine;

/// <summary>A sphere; its world radius grows with the largest axis of its object's scale.</summary>
public sealed class SphereCollider : Collider
{
    float _radius = 0.5f;

    public float radius
    {
        get => _radius;
        set { _radius = value; ShapeDirty = true; }
    }

    internal override void BuildShape(in Matrix4x4 localToWorld, out WorldShape shape) =>
        WorldShape.FromSphere(localToWorld, center, _radius, out shape);
}
