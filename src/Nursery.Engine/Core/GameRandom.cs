namespace Nursery.Engine;

/// <summary>The game's one seedable random source.</summary>
public sealed class GameRandom
{
    System.Random _rng;

    public GameRandom(int seed) => _rng = new System.Random(seed);

    public void Reseed(int seed) => _rng = new System.Random(seed);

    /// <summary>Float uniform in the closed range [min, max].</summary>
    public float Range(float min, float max)
    {
        if (max < min) (min, max) = (max, min);
        // NextDouble is [0,1); scale by a hair past 1 and clamp so max itself can come out
        double u = Math.Min(_rng.NextDouble() * (1.0 + 1e-7), 1.0);
        return (float)(min + (max - min) * u);
    }

    /// <summary>Whole number uniform in the half-open range [min, max); min when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : _rng.Next(min, max);

    public float Value => Range(0f, 1f);
}

/// <summary>The current world's random source, as game code calls it.</summary>
public static class Rand
{
    public static float Range(float min, float max) => World.Current.Random.Range(min, max);
    public static int Range(int min, int max) => World.Current.Random.Range(min, max);
    public static float value => World.Current.Random.Value;
}
