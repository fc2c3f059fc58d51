using System.Numerics;
using Nursery.Engine.Physics;

namespace Nursery.Engine;

/// <summary>
/// A capsule of total <see cref="height"/> (end caps included) along a local axis:
/// <see cref="direction"/> 0 = X, 1 = Y (standing, the default), 2 = Z.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    float _radius = 0.5f;
    float _height = 2f;
    int _direction = 1;

    public float radius
    {
        get => _radius;
        set { _radius = value; ShapeDirty = true; }
    }

    public float height
    {
        get => _height;
        set { _height = value; ShapeDirty = true; }
    }

    public int direction
    {
        get => _direction;
        set { _direction = value; ShapeDirty = true; }
    }

    internal override void BuildShape(in Matrix4x4 localToWorld, out WorldShape shape) =>
        WorldShape.FromCapsule(localToWorld, center, _radius, _height, _direction, out shape);
}
