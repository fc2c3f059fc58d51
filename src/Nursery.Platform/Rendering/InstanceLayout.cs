using System.Numerics;
using Nursery.Engine;

namespace Nursery.Platform.Rendering;

/// <summary>
/// One instance as the scene shader reads it, five vec4 slots: the placement as the three rows
/// of an affine 3×4 (world = row · (p, 1)), the colour, and the emission with, in w, 1 for
/// unlit or half the outline strength (below 0.5, so still lit). Placements are affine, so the fourth row of a 4×4 would always read (0, 0, 0, 1); software
/// GL fetches every slot for every vertex, so each slot left out counts.
/// </summary>
internal static class InstanceLayout
{
    public const int Floats = 20;
    public const int Bytes = Floats * sizeof(float);
    public const int Slots = Floats / 4;

    /// <summary>Writes one instance at <paramref name="at"/> (a float index).</summary>
    public static void Write(float[] into, int at, in Matrix4x4 model, Color color, Color emission, bool unlit, float outline = 0f)
    {
        var s = into.AsSpan(at, Floats);
        // row-vector placement (v · M) stored by world axis, so world.x = dot(row x, (p, 1))
        s[0] = model.M11; s[1] = model.M21; s[2] = model.M31; s[3] = model.M41;
        s[4] = model.M12; s[5] = model.M22; s[6] = model.M32; s[7] = model.M42;
        s[8] = model.M13; s[9] = model.M23; s[10] = model.M33; s[11] = model.M43;
        s[12] = color.r; s[13] = color.g; s[14] = color.b; s[15] = color.a;
        s[16] = emission.r; s[17] = emission.g; s[18] = emission.b; s[19] = unlit ? 1f : Math.Clamp(outline, 0f, 0.98f) * 0.5f;
    }
}
