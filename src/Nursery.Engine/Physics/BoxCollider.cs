using System.Numerics;
using Nursery.Engine.Physics;

namespace Nursery.Engine;

/// <summary>A box of <see cref="size"/> around <see cref="Collider.center"/>, turned and scaled with its object.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 _size = Vector3.One;

    public Vector3 size
    {
        get => _size;
        set { _size = value; ShapeDirty = true; }
    }

    internal override void BuildShape(in Matrix4x4 localToWorld, out WorldShape shape) =>
        WorldShape.FromBox(localToWorld, center, _size, out shape);
}
