using System.Numerics;

namespace Nursery.Engine.Rendering;

/// <summary>A half line: an origin and a unit direction.</summary>
public readonly record struct Ray
{
    public Vector3 origin { get; }
    public Vector3 direction { get; }

    public Ray(Vector3 origin, Vector3 direction)
    {
        this.origin = origin;
        this.direction = direction.LengthSquared() > 0f ? Vector3.Normalize(direction) : Vector3.UnitZ;
    }

    public Vector3 GetPoint(float distance) => origin + direction * distance;

    /// <summary>Distance along the ray to the horizontal plane at <paramref name="height"/>, if it gets there.</summary>
    public bool IntersectGround(float height, out float distance)
    {
        distance = 0f;
        if (MathF.Abs(direction.Y) < 1e-8f) return false;
        distance = (height - origin.Y) / direction.Y;
        return distance >= 0f;
    }
}
