namespace Nursery.Engine.Effects;

/// <summary>
/// A tiny random source of one effect. Effects keep their own so eye candy never draws
/// from the game's seeded random and shifts what the game rolls.
/// </summary>
internal struct EffectRandom
{
    uint _state;

    public EffectRandom(int seed) => _state = (uint)seed * 2654435761u | 1u;

    /// <summary>Uniform in [0, 1).</summary>
    public float Next()
    {
        // xorshift32
        uint x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return (x >> 8) * (1f / 16777216f);
    }

    public float Range(float min, float max) => min + (max - min) * Next();

    /// <summary>Signed uniform in [-1, 1).</summary>
    public float Signed() => Next() * 2f - 1f;
}
