using System.Numerics;

namespace Nursery.Engine.Rendering;

public static partial class CodeMesh
{
    public static Mesh Lathe(ReadOnlySpan<Vector2> profile, int segments = 20, string name = "Lathe")
    {
        var b = new MeshBuilder();
        AddLathe(b, profile, segments);
        return b.ToMesh(name);
    }

    /// <summary>
    /// Turns a profile about the Y axis (bottles, cups, heads, lamp shades). Each point is
    /// (radius, height), listed from the bottom centre outwards, up and back in to the top, so
    /// the outside faces away from the axis. Smooth between points; repeat a point to put a
    /// hard edge there (the rim of a cup, the edge of a lid).
    /// </summary>
    public static void AddLathe(MeshBuilder b, ReadOnlySpan<Vector2> profile, int segments = 20)
    {
        int n = profile.Length;
        if (n < 2) return;
        segments = Math.Max(3, segments);

        // normals in the (radius, height) plane: per segment, then per point from its live neighbours
        Span<Vector2> segNormal = n <= 256 ? stackalloc Vector2[n - 1] : new Vector2[n - 1];
        Span<bool> segLive = n <= 256 ? stackalloc bool[n - 1] : new bool[n - 1];
        for (int i = 0; i < n - 1; i++)
        {
            var d = profile[i + 1] - profile[i];
            segLive[i] = d.LengthSquared() > 1e-12f;
            segNormal[i] = segLive[i] ? Vector2.Normalize(new Vector2(d.Y, -d.X)) : Vector2.Zero;
        }
        float total = 0f;
        Span<float> along = n <= 256 ? stackalloc float[n] : new float[n];
        for (int i = 0; i < n; i++)
        {
            if (i > 0) total += Vector2.Distance(profile[i], profile[i - 1]);
            along[i] = total;
        }

        int first = b.vertexCount;
        for (int i = 0; i < n; i++)
        {
            var pn = Vector2.Zero;
            if (i > 0 && segLive[i - 1]) pn += segNormal[i - 1];
            if (i < n - 1 && segLive[i]) pn += segNormal[i];
            pn = pn.LengthSquared() > 1e-12f ? Vector2.Normalize(pn) : Vector2.UnitY;
            float v = total > 0f ? along[i] / total : 0f;
            for (int j = 0; j <= segments; j++)
            {
                float a = MathF.Tau * j / segments;
                float c = MathF.Cos(a), s = MathF.Sin(a);
                var p = profile[i];
                b.AddVertex(new Vector3(p.X * c, p.Y, p.X * s), new Vector3(pn.X * c, pn.Y, pn.X * s), new Vector2((float)j / segments, v));
            }
        }
        int stride = segments + 1;
        for (int i = 0; i < n - 1; i++)
        {
            if (!segLive[i]) continue;
            for (int j = 0; j < segments; j++)
            {
                int a0 = first + i * stride + j;
                float a = MathF.Tau * (j + 0.5f) / segments;
                var outward = new Vector3(segNormal[i].X * MathF.Cos(a), segNormal[i].Y, segNormal[i].X * MathF.Sin(a));
                b.AddQuadFacing(a0, a0 + stride, a0 + stride + 1, a0 + 1, outward);
            }
        }
    }

    public static Mesh Sphere(float radius = 0.5f, int segments = 20, int rings = 12, string name = "Sphere") =>
        Lathe(SphereProfile(radius, rings), segments, name);

    /// <summary>Capsule standing on Y: total <paramref name="height"/>, ends rounded with <paramref name="radius"/>.</summary>
    public static Mesh Capsule(float radius = 0.5f, float height = 2f, int segments = 20, int rings = 12, string name = "Capsule") =>
        Lathe(CapsuleProfile(radius, height, rings), segments, name);

    public static Mesh Cylinder(float radius = 0.5f, float height = 2f, int segments = 20, string name = "Cylinder") =>
        Lathe(CylinderProfile(radius, height), segments, name);

    /// <summary>Cone standing on Y, base at −height/2, tip at +height/2.</summary>
    public static Mesh Cone(float radius = 0.5f, float height = 1f, int segments = 20, string name = "Cone")
    {
        float y = height * 0.5f;
        Vector2[] profile = [new(0, -y), new(radius, -y), new(radius, -y), new(0, y)];
        return Lathe(profile, segments, name);
    }

    public static Vector2[] SphereProfile(float radius, int rings)
    {
        rings = Math.Max(2, rings);
        var p = new Vector2[rings + 1];
        for (int i = 0; i <= rings; i++)
        {
            float a = -MathF.PI / 2 + MathF.PI * i / rings;
            p[i] = new Vector2(MathF.Cos(a) * radius, MathF.Sin(a) * radius);
        }
        p[0].X = p[rings].X = 0f;
        return p;
    }

    public static Vector2[] CapsuleProfile(float radius, float height, int rings)
    {
        int half = Math.Max(1, rings / 2);
        float straight = MathF.Max(0f, height * 0.5f - radius);
        var p = new List<Vector2>();
        for (int i = 0; i <= half; i++)
        {
            float a = -MathF.PI / 2 + MathF.PI / 2 * i / half;
            p.Add(new Vector2(i == 0 ? 0f : MathF.Cos(a) * radius, MathF.Sin(a) * radius - straight));
        }
        for (int i = 0; i <= half; i++)
        {
            float a = MathF.PI / 2 * i / half;
            p.Add(new Vector2(i == half ? 0f : MathF.Cos(a) * radius, MathF.Sin(a) * radius + straight));
        }
        return p.ToArray();
    }

    public static Vector2[] CylinderProfile(float radius, float height)
    {
        float y = height * 0.5f;
        return [new(0, -y), new(radius, -y), new(radius, -y), new(radius, y), new(radius, y), new(0, y)];
    }
}
