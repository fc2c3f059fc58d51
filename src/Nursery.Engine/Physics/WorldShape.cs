using System.Numerics;

namespace Nursery.Engine.Physics;

internal enum ShapeKind : byte
{
    /// <summary>A segment swept by a radius: a sphere when both ends meet, else a capsule.</summary>
    Round,
    /// <summary>An oriented box.</summary>
    Box,
}

/// <summary>
/// A collider's shape placed in the world, rebuilt only when its transform moved.
/// Spheres are capsules with a zero-length core, so the tests know two kinds.
/// </summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    public Vector3 Center;
    // round: core segment ends and radius
    public Vector3 P0, P1;
    public float Radius;
    // box: unit axes and half extents along them
    public Vector3 AxisX, AxisY, AxisZ;
    public Vector3 Half;
    // world AABB
    public Vector3 Min, Max;

    public static void Sphere(Vector3 center, float radius, out WorldShape s)
    {
        s = default;
        s.Kind = ShapeKind.Round;
        s.Center = s.P0 = s.P1 = center;
        s.Radius = MathF.Max(0f, radius);
        s.Min = center - new Vector3(s.Radius);
        s.Max = center + new Vector3(s.Radius);
    }

    public static void FromSphere(in Matrix4x4 m, Vector3 localCenter, float radius, out WorldShape s)
    {
        float scale = MathF.Max(Row(m, 0).Length(), MathF.Max(Row(m, 1).Length(), Row(m, 2).Length()));
        Sphere(Vector3.Transform(localCenter, m), radius * scale, out s);
    }

    /// <summary>A capsule along local axis <paramref name="direction"/> (0 = X, 1 = Y, 2 = Z).</summary>
    public static void FromCapsule(in Matrix4x4 m, Vector3 localCenter, float radius, float height, int direction, out WorldShape s)
    {
        int d = direction is >= 0 and <= 2 ? direction : 1;
        var axisRow = Row(m, d);
        float along = axisRow.Length();
        float across = MathF.Max(Row(m, (d + 1) % 3).Length(), Row(m, (d + 2) % 3).Length());
        float r = MathF.Max(0f, radius * across);
        float core = MathF.Max(0f, height * along * 0.5f - r);
        var axis = along > 1e-9f ? axisRow / along : UnitAxis(d);
        var c = Vector3.Transform(localCenter, m);

        s = default;
        s.Kind = ShapeKind.Round;
        s.Center = c;
        s.P0 = c - axis * core;
        s.P1 = c + axis * core;
        s.Radius = r;
        var e = new Vector3(r);
        s.Min = Vector3.Min(s.P0, s.P1) - e;
        s.Max = Vector3.Max(s.P0, s.P1) + e;
    }

    public static void FromBox(in Matrix4x4 m, Vector3 localCenter, Vector3 size, out WorldShape s)
    {
        s = default;
        s.Kind = ShapeKind.Box;
        s.Center = Vector3.Transform(localCenter, m);
        var half = Vector3.Abs(size) * 0.5f;
        s.AxisX = AxisOf(m, 0, ref half.X);
        s.AxisY = AxisOf(m, 1, ref half.Y);
        s.AxisZ = AxisOf(m, 2, ref half.Z);
        s.Half = half;
        var e = Vector3.Abs(s.AxisX) * half.X + Vector3.Abs(s.AxisY) * half.Y + Vector3.Abs(s.AxisZ) * half.Z;
        s.Min = s.Center - e;
        s.Max = s.Center + e;
    }

    /// <summary>Thickness of the thinnest part, used to split fast moves so they cannot skip walls.</summary>
    public readonly float Thickness => Kind == ShapeKind.Round ? Radius : MathF.Min(Half.X, MathF.Min(Half.Y, Half.Z));

    public readonly Vector3 ToLocal(Vector3 world)
    {
        var d = world - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public readonly Vector3 ToWorldDirection(Vector3 local) => AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;

    static Vector3 AxisOf(in Matrix4x4 m, int i, ref float half)
    {
        var row = Row(m, i);
        float len = row.Length();
        half *= len;
        return len > 1e-9f ? row / len : UnitAxis(i);
    }

    static Vector3 Row(in Matrix4x4 m, int i) => i switch
    {
        0 => new Vector3(m.M11, m.M12, m.M13),
        1 => new Vector3(m.M21, m.M22, m.M23),
        _ => new Vector3(m.M31, m.M32, m.M33),
    };

    static Vector3 UnitAxis(int i) => i == 0 ? Vector3.UnitX : i == 1 ? Vector3.UnitY : Vector3.UnitZ;
}
