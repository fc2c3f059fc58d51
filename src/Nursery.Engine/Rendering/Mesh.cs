using System.Numerics;

namespace Nursery.Engine.Rendering;

/// <summary>
/// Triangle geometry: positions, normals, texture coordinates, vertex colours (packed RGBA,
/// multiplied with the material colour) and indices. Front faces wind clockwise seen from
/// outside, as in the engine's left-handed space: Cross(b − a, c − a) points out.
/// Sub-meshes are index ranges that take the renderer's materials in order.
/// Build one with <see cref="MeshBuilder"/> or <see cref="CodeMesh"/>; the platform uploads it
/// once and again whenever <see cref="version"/> changes.
/// </summary>
public sealed class Mesh
{
    /// <summary>Most vertices one mesh may hold (16-bit indices on the GPU).</summary>
    public const int MaxVertices = 65535;

    static int _nextVersion;

    public string name { get; set; }
    public Vector3[] vertices { get; private set; } = [];
    public Vector3[] normals { get; private set; } = [];
    public Vector2[] uv { get; private set; } = [];
    public uint[] colors { get; private set; } = [];
    public int[] indices { get; private set; } = [];

    /// <summary>First index of each sub-mesh; sub-mesh i runs to the start of i + 1 (or the end).</summary>
    public int[] subMeshStarts { get; private set; } = [0];

    public Bounds bounds { get; private set; }

    /// <summary>Changes whenever the geometry does; unique across meshes.</summary>
    public int version { get; private set; }

    /// <summary>
    /// A coarser copy (same size and sub-meshes) drawn instead while the object covers few pixels;
    /// software GL pays per triangle, so small round things get cheap. It may have its own coarser
    /// copy for smaller still. Null: always this mesh.
    /// </summary>
    public Mesh? lowDetail { get; set; }

    public int subMeshCount => subMeshStarts.Length;
    public int vertexCount => vertices.Length;
    public int triangleCount => indices.Length / 3;

    public Mesh(string name = "Mesh")
    {
        this.name = name;
        version = Interlocked.Increment(ref _nextVersion);
    }

    /// <summary>Replaces the geometry. Missing normals, uv or colours get defaults (up, zero, white).</summary>
    public void Set(Vector3[] vertices, int[] indices, Vector3[]? normals = null, Vector2[]? uv = null, uint[]? colors = null,
        int[]? subMeshStarts = null)
    {
        if (vertices.Length > MaxVertices) throw new ArgumentException($"mesh '{name}' has {vertices.Length} vertices, at most {MaxVertices} fit");
        if (indices.Length % 3 != 0) throw new ArgumentException($"mesh '{name}': index count {indices.Length} is not a multiple of 3");
        foreach (int i in indices)
            if ((uint)i >= (uint)vertices.Length) throw new ArgumentException($"mesh '{name}': index {i} out of range");
        int n = vertices.Length;
        this.vertices = vertices;
        this.indices = indices;
        this.normals = Fill(normals, n, Vector3.UnitY);
        this.uv = Fill(uv, n, Vector2.Zero);
        this.colors = Fill(colors, n, 0xFFFFFFFFu);
        this.subMeshStarts = subMeshStarts is { Length: > 0 } ? subMeshStarts : [0];
        MarkChanged();
    }

    static T[] Fill<T>(T[]? given, int n, T value)
    {
        if (given is not null && given.Length == n) return given;
        var a = new T[n];
        Array.Fill(a, value);
        return a;
    }

    /// <summary>Call after editing the arrays in place, so bounds and the uploaded copy follow.</summary>
    public void MarkChanged()
    {
        if (vertices.Length == 0) bounds = default;
        else
        {
            Vector3 min = vertices[0], max = vertices[0];
            foreach (var v in vertices)
            {
                min = Vector3.Min(min, v);
                max = Vector3.Max(max, v);
            }
            bounds = Bounds.FromMinMax(min, max);
        }
        version = Interlocked.Increment(ref _nextVersion);
    }

    /// <summary>Index range of one sub-mesh.</summary>
    public (int Start, int Count) SubMesh(int index)
    {
        int start = subMeshStarts[index];
        int end = index + 1 < subMeshStarts.Length ? subMeshStarts[index + 1] : indices.Length;
        return (start, end - start);
    }

    /// <summary>The shared mesh of a built-in shape (do not edit it).</summary>
    public static Mesh Primitive(MeshShape shape) => PrimitiveMeshes.Get(shape);

    public override string ToString() => name;
}
