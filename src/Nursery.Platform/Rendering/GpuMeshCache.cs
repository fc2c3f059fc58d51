using Nursery.Engine.Rendering;

namespace Nursery.Platform.Rendering;

/// <summary>Uploads each mesh once, again when its version changes; drops meshes nothing drew for a while.</summary>
internal sealed class GpuMeshCache : IDisposable
{
    const int IdleFramesBeforeUnload = 600;

    readonly Dictionary<Mesh, (GpuMesh Gpu, int LastFrame)> _meshes = new(ReferenceEqualityComparer.Instance);
    readonly List<Mesh> _stale = new();
    int _frame;

    public GpuMesh Get(Mesh mesh)
    {
        if (_meshes.TryGetValue(mesh, out var entry) && entry.Gpu.Version == mesh.version)
        {
            if (entry.LastFrame != _frame) _meshes[mesh] = (entry.Gpu, _frame);
            return entry.Gpu;
        }
        entry.Gpu?.Dispose();
        var gpu = new GpuMesh(mesh);
        _meshes[mesh] = (gpu, _frame);
        return gpu;
    }

    /// <summary>Called once per frame: unloads meshes unused for about ten seconds (destroyed code-built meshes).</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % 120 != 0) return;
        foreach (var (mesh, entry) in _meshes)
            if (_frame - entry.LastFrame > IdleFramesBeforeUnload) _stale.Add(mesh);
        foreach (var mesh in _stale)
        {
            _meshes[mesh].Gpu.Dispose();
            _meshes.Remove(mesh);
        }
        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _meshes.Values) entry.Gpu.Dispose();
        _meshes.Clear();
    }
}
