/*
 * Tests spheres against a camera's view volume: From takes the six planes out of the combined
 * matrix, then SphereVisible measures a sphere's centre against them.
 */
using System.Numerics;

namespace Nursery.Platform.Rendering;

/// <summary>The six planes of a view-projection (row-vector, GL clip depth); inside is positive.</summary>
internal struct Frustum
{
    Vector4 _left, _right, _bottom, _top, _near, _far;

    public static Frustum From(in Matrix4x4 m)
    {
        // With row vectors each clip coordinate is the point dotted with a column, so −w ≤ x
        // becomes c3 + c0 ≥ 0.
        var c0 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c1 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c2 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c3 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new Frustum
        {
            _left = Normalize(c3 + c0),
            _right = Normalize(c3 - c0),
            _bottom = Normalize(c3 + c1),
            _top = Normalize(c3 - c1),
            _near = Normalize(c3 + c2),
            _far = Normalize(c3 - c2),
        };
    }

    /// <summary>
    /// W is divided too, so Distance comes out in world units and compares directly with a radius.
    /// </summary>
    static Vector4 Normalize(Vector4 p) => p / new Vector3(p.X, p.Y, p.Z).Length();

    static float Distance(in Vector4 p, Vector3 c) => p.X * c.X + p.Y * c.Y + p.Z * c.Z + p.W;

    /// <summary>
    /// At a plane distance of −2 a radius of 1 is rejected and 2.5 kept. A sphere just outside a
    /// corner can still pass.
    /// </summary>
    public readonly bool SphereVisible(Vector3 centre, float radius) =>
        Distance(_left, centre) >= -radius && Distance(_right, centre) >= -radius &&
        Distance(_bottom, centre) >= -radius && Distance(_top, centre) >= -radius &&
        Distance(_near, centre) >= -radius && Distance(_far, centre) >= -radius;
}
