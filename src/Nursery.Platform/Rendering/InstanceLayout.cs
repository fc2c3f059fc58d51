using System.Numerics;
using Nursery.Engine;

namespace Nursery.Platform.Rendering;

/// <summary>One instance as the scene shader reads it: placement, colour, emission and unlit flag.</summary>
internal static class InstanceLayout
{
    public const int Floats = 24;
    public const int Bytes = Floats * sizeof(float);

    /// <summary>Writes one instance at <paramref name="at"/> (a float index).</summary>
    public static void Write(float[] into, int at, in Matrix4x4 model, Color color, Color emission, bool unlit)
    {
        var span = into.AsSpan(at, Floats);
        System.Runtime.InteropServices.MemoryMarshal.Write(System.Runtime.InteropServices.MemoryMarshal.AsBytes(span), in model);
        span[16] = color.r;
        span[17] = color.g;
        span[18] = color.b;
        span[19] = color.a;
        span[20] = emission.r;
        span[21] = emission.g;
        span[22] = emission.b;
        span[23] = unlit ? 1f : 0f;
    }
}
