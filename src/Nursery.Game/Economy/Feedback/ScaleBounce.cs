namespace Nursery.Game.Economy.Feedback;

/// <summary>
/// The shapes of the game's reward bounces, as a share of extra scale over the bounce's time
/// (u from 0 to 1). Both start and end at 0, so a bounce never leaves anything out of size.
/// </summary>
public static class ScaleBounce
{
    /// <summary>
    /// A jelly pop for something just bought: up quickly (peak about 0.72 near u = 0.14), a
    /// smaller dip below its size, a last tiny swell, then still.
    /// </summary>
    public static float Pop(float u)
    {
        if (u <= 0f || u >= 1f) return 0f;
        float rest = 1f - u;
        return MathF.Sin(3f * MathF.PI * u) * rest * rest;
    }

    /// <summary>One soft swell and back (peak 1 at the middle): the cash counter's beat.</summary>
    public static float Pulse(float u) => u <= 0f || u >= 1f ? 0f : MathF.Sin(MathF.PI * u);
}
