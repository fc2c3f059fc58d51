using System.Numerics;

namespace Nursery.Game.Visuals;

/// <summary>
/// The shape of a little hop with anticipation: a quick squash down, a stretched jump, and a
/// squash on landing that wobbles out. The poses read it by the seconds since the hop began;
/// no state, no allocation.
/// </summary>
public static class SquashHop
{
    /// <summary>Seconds the squash before the jump lasts.</summary>
    public const float Anticipation = 0.09f;
    /// <summary>Seconds in the air.</summary>
    public const float Air = 0.26f;
    /// <summary>Seconds from the start until the last wobble has died away.</summary>
    public const float Length = 0.8f;

    /// <summary>
    /// Stretch (above 0 taller and thinner, below 0 squashed) and lift (share of the jump height)
    /// at <paramref name="t"/> seconds into the hop.
    /// </summary>
    public static (float Stretch, float Lift) At(float t)
    {
        if (t <= 0f || t >= Length) return (0f, 0f);
        if (t < Anticipation) return (-MathF.Sin(t / Anticipation * MathF.PI * 0.5f), 0f);
        float air = t - Anticipation;
        if (air < Air)
        {
            // out of the squash into a stretch on the way up, easing back to round at the top and down
            float u = air / Air;
            float stretch = u < TakeOff ? -1f + (1f + PeakStretch) * (u / TakeOff) : PeakStretch * (1f - u) / (1f - TakeOff);
            return (stretch, MathF.Sin(u * MathF.PI));
        }
        // landing: a squash that grows in a blink, then a wobble that fades
        float land = air - Air;
        float impact = MathF.Min(1f, land / 0.04f);
        return (-0.7f * impact * MathF.Exp(-9f * land) * MathF.Cos(land * 22f), 0f);
    }

    const float TakeOff = 0.3f, PeakStretch = 0.9f;

    /// <summary>A scale that keeps the volume roughly even: taller is thinner.</summary>
    public static Vector3 Scale(Vector3 rest, float stretch) =>
        new(rest.X * (1f - stretch * 0.5f), rest.Y * (1f + stretch), rest.Z * (1f - stretch * 0.5f));
}
