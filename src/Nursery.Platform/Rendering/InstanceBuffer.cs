using Raylib_cs;

namespace Nursery.Platform.Rendering;

/// <summary>
/// The frame's instances: filled on the CPU in draw order, sent to one GPU buffer in a single
/// upload, then each draw reads its slice. Grows as needed and never shrinks.
/// </summary>
internal sealed unsafe class InstanceBuffer : IDisposable
{
    float[] _data = new float[1024 * InstanceLayout.Floats];
    int _gpuCapacity;            // instances the GPU buffer holds

    public uint Id { get; private set; }

    /// <summary>Instances written this frame.</summary>
    public int Count { get; private set; }

    public void Clear() => Count = 0;

    /// <summary>Room for one more instance; returns the float index to write it at.</summary>
    public int Append()
    {
        int at = Count * InstanceLayout.Floats;
        if (at + InstanceLayout.Floats > _data.Length) Array.Resize(ref _data, _data.Length * 2);
        Count++;
        return at;
    }

    public float[] Data => _data;

    /// <summary>Appends a block of instances written elsewhere; returns the index of the first.</summary>
    public int AppendRange(float[] source, int instances)
    {
        int first = Count;
        int need = (Count + instances) * InstanceLayout.Floats;
        if (need > _data.Length) Array.Resize(ref _data, Math.Max(need, _data.Length * 2));
        Array.Copy(source, 0, _data, Count * InstanceLayout.Floats, instances * InstanceLayout.Floats);
        Count += instances;
        return first;
    }

    /// <summary>Sends what was written this frame to the GPU.</summary>
    public void Upload()
    {
        if (Count == 0) return;
        if (Count > _gpuCapacity)
        {
            if (Id != 0) Rlgl.UnloadVertexBuffer(Id);
            _gpuCapacity = Math.Max(Count, _gpuCapacity * 2);
            Id = Rlgl.LoadVertexBuffer(null, _gpuCapacity * InstanceLayout.Bytes, true);
        }
        fixed (float* p = _data) Rlgl.UpdateVertexBuffer(Id, p, Count * InstanceLayout.Bytes, 0);
    }

    public void Dispose()
    {
        if (Id != 0) Rlgl.UnloadVertexBuffer(Id);
        Id = 0;
    }
}
