namespace Nursery.Engine.Audio;

/// <summary>White noise from a tiny xorshift generator: same seed, same hiss, on every machine.</summary>
internal struct NoiseSource
{
    private uint _state;

    public NoiseSource(uint seed)
    {
        _state = seed == 0 ? 0x9E3779B9u : seed;
    }

    /// <summary>Next sample, uniform in -1..1.</summary>
    public double Next()
    {
        uint x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return x / (double)uint.MaxValue * 2 - 1;
    }
}
