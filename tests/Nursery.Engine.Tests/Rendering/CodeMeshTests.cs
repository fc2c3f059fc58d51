/*
 * Checks meshes generated in code for winding, normals, size, texture direction, triangulation and
 * change tracking. Meshes holds names only and Make turns a name into a mesh, so the winding
 * theory covers the built-in shapes, their coarse copies and the built ones by one path.
 * MeshBuilder gathers transformed, tinted parts and ToMesh joins them into one mesh, split into
 * sub-meshes where asked. The Heart outline serves both the extrusion and the direct test of the
 * triangulator.
 */
using System.Numerics;
using Nursery.Engine.Rendering;

namespace Nursery.Engine.Tests.Rendering;

public class CodeMeshTests
{
    /// <summary>
    /// Runs counter-clockwise with y up. The notch at (0, 0.5) makes it concave, so a simple fan of
    /// triangles would not do in general.
    /// </summary>
    static readonly Vector2[] Heart =
    [
        new(0, -1), new(1, 0.2f), new(0.8f, 0.8f), new(0.4f, 0.9f), new(0, 0.5f),
        new(-0.4f, 0.9f), new(-0.8f, 0.8f), new(-1, 0.2f),
    ];

    /// <summary>
    /// A name added here must be a member of MeshShape or have its own case in Make; otherwise
    /// Enum.Parse throws.
    /// </summary>
    public static TheoryData<string> Meshes => new()
    {
        "Box", "Sphere", "Cylinder", "Capsule", "Cone", "Plane", "Torus", "Quad", "LowSphere", "LowCapsule",
        "RoundedBox", "SharpRoundedBox", "Bottle", "Heart", "MergedMirrored",
    };

    /// <summary>
    /// The bottle profile repeats the points (0.3, 0) and (0.12, 1), so the lathe is also tried
    /// with profile steps of zero length.
    /// </summary>
    static Mesh Make(string name) => name switch
    {
        "RoundedBox" => CodeMesh.RoundedBox(new Vector3(2, 1, 0.5f), 0.2f),
        "SharpRoundedBox" => CodeMesh.RoundedBox(Vector3.One, 0f),
        "Bottle" => CodeMesh.Lathe([new(0, 0), new(0.3f, 0), new(0.3f, 0), new(0.3f, 0.7f), new(0.12f, 0.9f), new(0.12f, 1f), new(0.12f, 1f), new(0, 1f)]),
        "Heart" => CodeMesh.Extrude(Heart, 0.2f),
        "MergedMirrored" => Merged(),
        "LowSphere" => Mesh.Primitive(MeshShape.Sphere).lowDetail!,
        "LowCapsule" => Mesh.Primitive(MeshShape.Capsule).lowDetail!,
        _ => Mesh.Primitive(Enum.Parse<MeshShape>(name)),
    };

    static Mesh Merged()
    {
        var b = new MeshBuilder();
        // The scale of -1 mirrors the sphere and so reverses its winding; Append has to turn the
        // triangles back for the winding test to pass. The mirror is applied before the move, so
        // the sphere ends up at x = 2.
        b.Append(MeshShape.Sphere, Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateTranslation(2, 0, 0), Color.red);
        // Stretching by 3 along y would leave normals of the wrong length if they were transformed
        // and not normalised again.
        b.Append(MeshShape.Box, Matrix4x4.CreateScale(1, 3, 1), Color.white);
        return b.ToMesh();
    }

    [Theory, MemberData(nameof(Meshes))]
    public void Every_triangle_winds_clockwise_seen_from_the_side_its_normals_face(string name)
    {
        var m = Make(name);
        Assert.NotEmpty(m.indices);
        int wrong = 0;
        for (int i = 0; i < m.indices.Length; i += 3)
        {
            var (a, b, c) = (m.indices[i], m.indices[i + 1], m.indices[i + 2]);
            // In this left-handed space the cross product of a clockwise triangle points towards
            // the viewer, so it should agree with the normals.
            var face = Vector3.Cross(m.vertices[b] - m.vertices[a], m.vertices[c] - m.vertices[a]);
            // A triangle with almost no area has no dependable direction, so it is skipped. The
            // limit corresponds to a cross product shorter than 1e-6.
            if (face.LengthSquared() < 1e-12f) continue;
            var n = m.normals[a] + m.normals[b] + m.normals[c];
            if (Vector3.Dot(face, n) <= 0f) wrong++;
        }
        Assert.Equal(0, wrong);
        foreach (var n in m.normals) Assert.InRange(n.Length(), 0.99f, 1.01f);
    }

    [Theory]
    [InlineData(MeshShape.Box, 1f, 1f, 1f)]
    [InlineData(MeshShape.Sphere, 1f, 1f, 1f)]
    [InlineData(MeshShape.Capsule, 1f, 2f, 1f)]
    [InlineData(MeshShape.Cylinder, 1f, 2f, 1f)]
    [InlineData(MeshShape.Cone, 1f, 1f, 1f)]
    [InlineData(MeshShape.Plane, 10f, 0f, 10f)]
    [InlineData(MeshShape.Quad, 1f, 1f, 0f)]
    [InlineData(MeshShape.Torus, 1f, 0.3f, 1f)]
    public void Built_in_shapes_have_their_documented_size_about_the_origin(MeshShape shape, float x, float y, float z)
    {
        var b = Mesh.Primitive(shape).bounds;
        Assert.True(Vector3.Distance(new Vector3(x, y, z), b.size) < 0.02f, $"{shape}: {b.size}");
        // Size alone would accept a shape that is shifted, so the centre is checked on its own.
        Assert.True(b.center.Length() < 0.01f, $"{shape}: centre {b.center}");
    }

    [Theory]
    [InlineData(MeshShape.Sphere)]
    [InlineData(MeshShape.Capsule)]
    [InlineData(MeshShape.Cylinder)]
    [InlineData(MeshShape.Cone)]
    [InlineData(MeshShape.Torus)]
    public void Coarse_copies_of_round_shapes_keep_the_size_with_fewer_triangles(MeshShape shape)
    {
        var full = Mesh.Primitive(shape);
        var low = full.lowDetail!;
        Assert.True(low.indices.Length < full.indices.Length);
        Assert.True(Vector3.Distance(full.bounds.size, low.bounds.size) < 0.05f, $"{shape}: {low.bounds.size}");
        // Materials are chosen by sub-mesh index, so both levels of detail need the same number of
        // sub-meshes.
        Assert.Equal(full.subMeshCount, low.subMeshCount);
    }

    [Fact]
    public void Rounded_box_keeps_its_outer_size_and_flat_faces()
    {
        var m = CodeMesh.RoundedBox(new Vector3(2, 1, 0.5f), 0.2f);
        Assert.True(Vector3.Distance(new Vector3(2, 1, 0.5f), m.bounds.size) < 1e-4f);
        // The top lies at y = 0.5 and its flat part reaches x = 1 - 0.2 = 0.8, so a vertex beyond
        // 0.7 shows that the rounding has not eaten into the face.
        Assert.Contains(m.vertices, v => MathF.Abs(v.Y - 0.5f) < 1e-5f && MathF.Abs(v.X) > 0.7f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Box_faces_map_textures_upright_and_unmirrored_seen_from_outside(bool rounded)
    {
        var m = rounded ? CodeMesh.RoundedBox(new Vector3(4, 2, 1), 0.1f) : Mesh.Primitive(MeshShape.Box);
        foreach (var n in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ, Vector3.UnitY })
        {
            // Only vertices whose normal points straight along n belong to the flat face; on the
            // rounded box this leaves out the curved edges.
            var face = Enumerable.Range(0, m.vertexCount).Where(i => Vector3.Dot(m.normals[i], n) > 0.9999f).ToList();
            // The smallest u + v picks the corner at the texture's origin, the largest u - v the
            // corner at the end of u, and the largest v - u the corner at the end of v.
            int origin = face.MinBy(i => m.uv[i].X + m.uv[i].Y);
            int alongU = face.MaxBy(i => m.uv[i].X - m.uv[i].Y);
            int alongV = face.MaxBy(i => m.uv[i].Y - m.uv[i].X);
            // Seen from outside, right is the cross product of the normal and up: for a normal of
            // -Z it gives +X. For the top face that product is zero, so X and Z are given
            // directly.
            var right = n == Vector3.UnitY ? Vector3.UnitX : Vector3.Cross(n, Vector3.UnitY);
            var up = n == Vector3.UnitY ? Vector3.UnitZ : Vector3.UnitY;
            Assert.True(Vector3.Dot(m.vertices[alongU] - m.vertices[origin], right) > 0f, $"{n}: u runs the wrong way");
            Assert.True(Vector3.Dot(m.vertices[alongV] - m.vertices[origin], up) > 0f, $"{n}: v runs the wrong way");
        }
    }

    [Fact]
    public void Concave_outline_is_cut_into_triangles_covering_its_area()
    {
        var tris = PolygonTriangulator.Triangulate(Heart);
        // An outline of n points is cut into n - 2 triangles: 8 points give 6 triangles and 18
        // indices.
        Assert.Equal((Heart.Length - 2) * 3, tris.Count);
        float area = 0f;
        for (int i = 0; i < tris.Count; i += 3)
        {
            var (a, b, c) = (Heart[tris[i]], Heart[tris[i + 1]], Heart[tris[i + 2]]);
            float t = ((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X)) * 0.5f;
            // Positive means counter-clockwise, like the outline. With every piece positive, a sum
            // equal to the outline's area of 2.24 rules out extra or overlapping pieces being
            // cancelled by negative ones.
            Assert.True(t > 0f);
            area += t;
        }
        Assert.Equal(MathF.Abs(PolygonTriangulator.SignedArea(Heart)), area, 4);
    }

    [Fact]
    public void Merged_parts_keep_their_tint_and_sub_meshes_split_where_asked()
    {
        var b = new MeshBuilder();
        b.Append(MeshShape.Box, Matrix4x4.Identity, Color.red);
        b.NextSubMesh();
        b.Append(MeshShape.Box, Matrix4x4.CreateTranslation(0, 2, 0), new Color(0, 0, 1, 0.5f));
        var m = b.ToMesh();

        Assert.Equal(2, m.subMeshCount);
        // A box has 6 faces of 2 triangles, so 36 indices; the second sub-mesh starts right after
        // the first one's 36.
        Assert.Equal((36, 36), m.SubMesh(1));
        Assert.Equal(Color.red, ColorPacking.FromRgba32(m.colors[0]));
        // Colours are packed into 8 bits per channel, where 0.5 has no exact value, hence the
        // comparison to two decimals.
        Assert.Equal(0.5f, ColorPacking.FromRgba32(m.colors[^1]).a, 2);
        // Index 1 points past the only vertex, and Set must refuse it.
        Assert.Throws<ArgumentException>(() => new Mesh().Set([Vector3.Zero], [0, 0, 1]));
    }

    [Fact]
    public void Editing_a_mesh_changes_its_version_and_bounds()
    {
        var m = CodeMesh.Box(Vector3.One);
        int v = m.version;
        m.vertices[0] = new Vector3(5, 0, 0);
        // The vertex was written straight into the array, so this call is what brings the version
        // and the bounds up to date. The box reached x = 0.5 before and reaches 5 after it.
        m.MarkChanged();
        Assert.NotEqual(v, m.version);
        Assert.Equal(5f, m.bounds.max.X);
    }
}
