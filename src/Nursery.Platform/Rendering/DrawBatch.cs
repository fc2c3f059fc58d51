using System.Numerics;
using Nursery.Engine;

namespace Nursery.Platform.Rendering;

/// <summary>Instances of one batch key gathered during a frame (kept between frames to reuse its array).</summary>
internal sealed class DrawBatch
{
    public readonly BatchKey Key;
    public float[] Data = new float[16 * InstanceLayout.Floats];
    public int Count;

    public DrawBatch(BatchKey key) => Key = key;

    public void Add(in Matrix4x4 model, Color color, Color emission, bool unlit, float outline = 0f)
    {
        int at = Count * InstanceLayout.Floats;
        if (at + InstanceLayout.Floats > Data.Length) Array.Resize(ref Data, Data.Length * 2);
        Count++;
        InstanceLayout.Write(Data, at, model, color, emission, unlit, outline);
    }
}
