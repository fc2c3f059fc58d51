using System.Numerics;

namespace Nursery.Engine.Rendering;

/// <summary>
/// Collects vertices and triangles, then makes a <see cref="Mesh"/>. Procedural models merge
/// their parts into one mesh with <see cref="Append(Mesh, in Matrix4x4, Color)"/> (each part
/// coloured through its vertices), so a whole model draws as one instance.
/// </summary>
public sealed class MeshBuilder
{
    readonly List<Vector3> _positions = new();
    readonly List<Vector3> _normals = new();
    readonly List<Vector2> _uv = new();
    readonly List<uint> _colors = new();
    readonly List<int> _indices = new();
    readonly List<int> _subMeshStarts = new() { 0 };

    /// <summary>Colour given to vertices added without one.</summary>
    public Color color { get; set; } = Color.white;

    public int vertexCount => _positions.Count;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv) => AddVertex(position, normal, uv, color);

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Color c)
    {
        _positions.Add(position);
        _normals.Add(normal);
        _uv.Add(uv);
        _colors.Add(c.ToRgba32());
        return _positions.Count - 1;
    }

    /// <summary>A triangle as given: clockwise seen from its front.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>A triangle turned so that its front faces along <paramref name="outward"/>.</summary>
    public void AddTriangleFacing(int a, int b, int c, Vector3 outward)
    {
        var n = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);
        if (n.LengthSquared() < 1e-14f) return; // no area: nothing to draw
        if (Vector3.Dot(n, outward) >= 0f) AddTriangle(a, b, c);
        else AddTriangle(a, c, b);
    }

    /// <summary>Quad a-b-c-d around its edge, turned to face <paramref name="outward"/>.</summary>
    public void AddQuadFacing(int a, int b, int c, int d, Vector3 outward)
    {
        AddTriangleFacing(a, b, c, outward);
        AddTriangleFacing(a, c, d, outward);
    }

    /// <summary>A flat-shaded quad from four corners in order around its edge.</summary>
    public void AddFlatQuad(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 outward)
    {
        var n = Vector3.Normalize(outward);
        int a = AddVertex(p0, n, new Vector2(0, 0));
        int b = AddVertex(p1, n, new Vector2(1, 0));
        int c = AddVertex(p2, n, new Vector2(1, 1));
        int d = AddVertex(p3, n, new Vector2(0, 1));
        AddQuadFacing(a, b, c, d, n);
    }

    /// <summary>Starts a new sub-mesh; triangles from here on take the renderer's next material.</summary>
    public void NextSubMesh()
    {
        if (_subMeshStarts[^1] != _indices.Count) _subMeshStarts.Add(_indices.Count);
    }

    /// <summary>Adds a built-in shape placed by <paramref name="transform"/>, its vertices tinted.</summary>
    public void Append(MeshShape shape, in Matrix4x4 transform, Color tint) => Append(Mesh.Primitive(shape), transform, tint);

    /// <summary>Adds another mesh placed by <paramref name="transform"/> (row-vector, like a transform's matrix).</summary>
    public void Append(Mesh mesh, in Matrix4x4 transform, Color tint)
    {
        if (!Matrix4x4.Invert(transform, out var inv)) inv = Matrix4x4.Identity;
        var normalMatrix = Matrix4x4.Transpose(inv);
        bool mirrored = transform.GetDeterminant() < 0f;
        int offset = _positions.Count;
        var tintBytes = tint.ToRgba32();
        for (int i = 0; i < mesh.vertexCount; i++)
        {
            _positions.Add(Vector3.Transform(mesh.vertices[i], transform));
            var n = Vector3.TransformNormal(mesh.normals[i], normalMatrix);
            _normals.Add(n.LengthSquared() > 0f ? Vector3.Normalize(n) : Vector3.UnitY);
            _uv.Add(mesh.uv[i]);
            _colors.Add(MultiplyPacked(mesh.colors[i], tintBytes));
        }
        var idx = mesh.indices;
        for (int i = 0; i < idx.Length; i += 3)
        {
            if (mirrored) AddTriangle(offset + idx[i], offset + idx[i + 2], offset + idx[i + 1]);
            else AddTriangle(offset + idx[i], offset + idx[i + 1], offset + idx[i + 2]);
        }
    }

    static uint MultiplyPacked(uint x, uint y)
    {
        uint r = 0;
        for (int shift = 0; shift < 32; shift += 8)
        {
            uint a = (x >> shift) & 0xFF, b = (y >> shift) & 0xFF;
            r |= (a * b + 127) / 255 << shift;
        }
        return r;
    }

    public void Clear()
    {
        _positions.Clear();
        _normals.Clear();
        _uv.Clear();
        _colors.Clear();
        _indices.Clear();
        _subMeshStarts.Clear();
        _subMeshStarts.Add(0);
    }

    public Mesh ToMesh(string name = "Mesh")
    {
        var mesh = new Mesh(name);
        var starts = new List<int>(_subMeshStarts);
        if (starts.Count > 1 && starts[^1] == _indices.Count) starts.RemoveAt(starts.Count - 1);
        mesh.Set(_positions.ToArray(), _indices.ToArray(), _normals.ToArray(), _uv.ToArray(), _colors.ToArray(), starts.ToArray());
        return mesh;
    }
}
