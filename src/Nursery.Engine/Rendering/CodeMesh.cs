using System.Numerics;

namespace Nursery.Engine.Rendering;

/// <summary>
/// Shapes built in code for the game's procedural models: boxes (with rounded edges), flat
/// planes and quads, rings, turned shapes (bottles, cups, heads) and extruded outlines.
/// Each comes as a finished <see cref="Mesh"/> or added into a <see cref="MeshBuilder"/>.
/// </summary>
public static partial class CodeMesh
{
    public static Mesh Box(Vector3 size, string name = "Box") => Build(b => AddBox(b, size), name);

    /// <summary>Box with flat faces and hard edges, centred on the origin.</summary>
    public static void AddBox(MeshBuilder b, Vector3 size)
    {
        var h = size * 0.5f;
        for (int face = 0; face < 6; face++)
        {
            var (n, u, v) = Face(face);
            var c = n * Extent(h, n);
            var du = u * Extent(h, u);
            var dv = v * Extent(h, v);
            b.AddFlatQuad(c - du - dv, c + du - dv, c + du + dv, c - du + dv, n);
        }
    }

    /// <summary>
    /// Normal and texture axes of a box face. Side faces read upright (v up, u to the right seen
    /// from outside), so wallpaper stays the right way up on walls of any facing; the top has
    /// u along +X and v along +Z.
    /// </summary>
    static (Vector3 Normal, Vector3 U, Vector3 V) Face(int face) => face switch
    {
        0 => (Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
        1 => (-Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY),
        2 => (Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY),
        3 => (-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
        4 => (Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        _ => (-Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ),
    };

    /// <summary>Half size of the box along a unit axis (of either sign).</summary>
    static float Extent(Vector3 half, Vector3 axis) => MathF.Abs(Vector3.Dot(half, axis));

    public static Mesh RoundedBox(Vector3 size, float radius, int edgeSegments = 2, string name = "RoundedBox") =>
        Build(b => AddRoundedBox(b, size, radius, edgeSegments), name);

    /// <summary>
    /// Box whose edges and corners are rounded with <paramref name="radius"/>, smooth-shaded:
    /// the toy look of furniture and crates. Each face is a grid whose outer bands bend onto the
    /// rounding, so the flat middle costs two triangles. The whole box costs
    /// 12 × (2 × <paramref name="edgeSegments"/> + 1)² triangles: 300 at the default 2.
    /// </summary>
    public static void AddRoundedBox(MeshBuilder b, Vector3 size, float radius, int edgeSegments = 2)
    {
        var h = size * 0.5f;
        radius = MathX.Clamp(radius, 0f, MathF.Min(h.X, MathF.Min(h.Y, h.Z)));
        int k = radius <= 0f ? 0 : Math.Max(1, edgeSegments);
        var inner = h - new Vector3(radius);
        var us = new float[2 * k + 2];
        var vs = new float[2 * k + 2];
        for (int face = 0; face < 6; face++)
        {
            var (n, u, v) = Face(face);
            float hu = Extent(h, u), hv = Extent(h, v), hn = Extent(h, n);
            int cols = GridSteps(us, hu, radius, k);
            int rows = GridSteps(vs, hv, radius, k);
            int first = b.vertexCount;
            for (int r = 0; r < rows; r++)
            {
                for (int c = 0; c < cols; c++)
                {
                    var p = n * hn + u * us[c] + v * vs[r];
                    var q = Vector3.Clamp(p, -inner, inner);
                    var d = p - q;
                    var dn = d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : n;
                    var pos = radius > 0f ? q + dn * radius : p;
                    b.AddVertex(pos, dn, new Vector2((us[c] / hu + 1f) * 0.5f, (vs[r] / hv + 1f) * 0.5f));
                }
            }
            for (int r = 0; r + 1 < rows; r++)
            {
                for (int c = 0; c + 1 < cols; c++)
                {
                    int i0 = first + r * cols + c;
                    b.AddQuadFacing(i0, i0 + 1, i0 + cols + 1, i0 + cols, n);
                }
            }
        }
    }

    /// <summary>Coordinates along one face axis: k steps over each rounded band, one flat span between.</summary>
    static int GridSteps(Span<float> into, float half, float radius, int k)
    {
        if (k == 0)
        {
            into[0] = -half;
            into[1] = half;
            return 2;
        }
        int n = 0;
        for (int i = 0; i <= k; i++) into[n++] = -half + radius * i / k;
        for (int i = 0; i <= k; i++) into[n++] = half - radius + radius * i / k;
        return n;
    }

    /// <summary>Flat rectangle lying in the XZ plane, facing up.</summary>
    public static Mesh Plane(float width, float depth, string name = "Plane") => Build(b =>
    {
        float x = width * 0.5f, z = depth * 0.5f;
        var n = Vector3.UnitY;
        int a = b.AddVertex(new(-x, 0, -z), n, new(0, 0));
        int c = b.AddVertex(new(x, 0, -z), n, new(1, 0));
        int d = b.AddVertex(new(x, 0, z), n, new(1, 1));
        int e = b.AddVertex(new(-x, 0, z), n, new(0, 1));
        b.AddQuadFacing(a, c, d, e, n);
    }, name);

    /// <summary>Rectangle in the XY plane facing −Z (towards a camera looking along +Z).</summary>
    public static Mesh Quad(float width, float height, string name = "Quad") => Build(b =>
    {
        float x = width * 0.5f, y = height * 0.5f;
        var n = -Vector3.UnitZ;
        int a = b.AddVertex(new(-x, -y, 0), n, new(0, 0));
        int c = b.AddVertex(new(x, -y, 0), n, new(1, 0));
        int d = b.AddVertex(new(x, y, 0), n, new(1, 1));
        int e = b.AddVertex(new(-x, y, 0), n, new(0, 1));
        b.AddQuadFacing(a, c, d, e, n);
    }, name);

    public static Mesh Torus(float radius, float tubeRadius, int segments = 24, int sides = 10, string name = "Torus") =>
        Build(b => AddTorus(b, radius, tubeRadius, segments, sides), name);

    /// <summary>Ring lying flat around the Y axis (swim rings, plates' rims, bottle caps).</summary>
    public static void AddTorus(MeshBuilder b, float radius, float tubeRadius, int segments = 24, int sides = 10)
    {
        int first = b.vertexCount;
        for (int i = 0; i <= segments; i++)
        {
            float u = MathF.Tau * i / segments;
            var centre = new Vector3(MathF.Cos(u), 0f, MathF.Sin(u)) * radius;
            for (int j = 0; j <= sides; j++)
            {
                float v = MathF.Tau * j / sides;
                var n = new Vector3(MathF.Cos(v) * MathF.Cos(u), MathF.Sin(v), MathF.Cos(v) * MathF.Sin(u));
                b.AddVertex(centre + n * tubeRadius, n, new Vector2((float)i / segments, (float)j / sides));
            }
        }
        int stride = sides + 1;
        for (int i = 0; i < segments; i++)
        {
            for (int j = 0; j < sides; j++)
            {
                int a = first + i * stride + j;
                float u = MathF.Tau * (i + 0.5f) / segments, v = MathF.Tau * (j + 0.5f) / sides;
                var outward = new Vector3(MathF.Cos(v) * MathF.Cos(u), MathF.Sin(v), MathF.Cos(v) * MathF.Sin(u));
                b.AddQuadFacing(a, a + stride, a + stride + 1, a + 1, outward);
            }
        }
    }

    static Mesh Build(Action<MeshBuilder> add, string name)
    {
        var b = new MeshBuilder();
        add(b);
        return b.ToMesh(name);
    }

}
