/*
 * Holds one mesh's vertex and index buffers on the GPU and draws ranges of it instanced. The
 * constructor uploads everything and records the per-vertex attributes in the vertex array;
 * DrawInstanced adds the per-instance ones from a buffer the caller owns. The contents are not
 * updated afterwards: GpuMeshCache compares Version with the mesh's and builds a new object when
 * they differ.
 */
using System.Numerics;
using Nursery.Engine.Rendering;
using Raylib_cs;
using Mesh = Nursery.Engine.Rendering.Mesh;

namespace Nursery.Platform.Rendering;

/// <summary>A mesh uploaded to the GPU: one vertex array with its buffers and 16-bit indices.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    readonly uint _vao, _positions, _uv, _normals, _colors, _indices;

    public int Version { get; }

    public GpuMesh(Mesh mesh)
    {
        Version = mesh.version;
        int n = mesh.vertexCount;
        _vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vao);
        // Each upload copies n elements through a raw pointer, so the four vertex arrays need at
        // least vertexCount entries. Attribute describes the buffer bound last, so it has to
        // follow its own upload.
        fixed (Vector3* p = mesh.vertices) _positions = Rlgl.LoadVertexBuffer(p, n * sizeof(Vector3), false);
        Attribute(0, 3, Rlgl.FLOAT, false);
        fixed (Vector2* p = mesh.uv) _uv = Rlgl.LoadVertexBuffer(p, n * sizeof(Vector2), false);
        Attribute(1, 2, Rlgl.FLOAT, false);
        fixed (Vector3* p = mesh.normals) _normals = Rlgl.LoadVertexBuffer(p, n * sizeof(Vector3), false);
        Attribute(2, 3, Rlgl.FLOAT, false);
        fixed (uint* p = mesh.colors) _colors = Rlgl.LoadVertexBuffer(p, n * sizeof(uint), false);
        // Four bytes per colour, normalized so that 255 reads as 1.0 in the shader.
        Attribute(3, 4, Rlgl.UNSIGNED_BYTE, true);

        // Indices have to fit in 16 bits, 0 to 65535. Their buffer is loaded while the vertex
        // array is still bound, which ties it to that array for drawing.
        var idx = new ushort[mesh.indices.Length];
        for (int i = 0; i < idx.Length; i++) idx[i] = (ushort)mesh.indices[i];
        fixed (ushort* p = idx) _indices = Rlgl.LoadVertexBufferElement(p, idx.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
    }

    static void Attribute(uint location, int size, int type, bool normalized)
    {
        Rlgl.SetVertexAttribute(location, size, type, normalized, 0, 0);
        Rlgl.EnableVertexAttribute(location);
    }

    /// <summary>
    /// Draws index range [<paramref name="indexStart"/>, +<paramref name="indexCount"/>) once per
    /// instance, reading instances from <paramref name="instanceBuffer"/> starting at <paramref name="firstInstance"/>.
    /// </summary>
    public void DrawInstanced(uint instanceBuffer, int firstInstance, int instances, int indexStart, int indexCount)
    {
        if (instances <= 0 || indexCount <= 0) return;
        Rlgl.EnableVertexArray(_vao);
        Rlgl.EnableVertexBuffer(instanceBuffer);
        // The slice is chosen by moving the attribute pointers, so they are set again for each
        // draw. At 80 bytes an instance, firstInstance 3 starts at byte 240 and its slot 2 at 272.
        int offset = firstInstance * InstanceLayout.Bytes;
        for (int i = 0; i < InstanceLayout.Slots; i++)
            InstanceAttribute((uint)(SceneShaderSource.InstanceLocation + i), offset + i * 16);
        Rlgl.DrawVertexArrayElementsInstanced(indexStart, indexCount, null, instances);
    }

    static void InstanceAttribute(uint location, int byteOffset)
    {
        Rlgl.SetVertexAttribute(location, 4, Rlgl.FLOAT, false, InstanceLayout.Bytes, byteOffset);
        Rlgl.EnableVertexAttribute(location);
        // Steps once per instance; without the divisor the attribute would advance with every
        // vertex.
        Rlgl.SetVertexAttributeDivisor(location, 1);
    }

    /// <summary>
    /// There is no finalizer, so the owner has to call this to free the GPU memory.
    /// </summary>
    public void Dispose()
    {
        Rlgl.UnloadVertexArray(_vao);
        Rlgl.UnloadVertexBuffer(_positions);
        Rlgl.UnloadVertexBuffer(_uv);
        Rlgl.UnloadVertexBuffer(_normals);
        Rlgl.UnloadVertexBuffer(_colors);
        Rlgl.UnloadVertexBuffer(_indices);
    }
}
