using System.Numerics;

namespace Nursery.Game.Core;

/// <summary>
/// An authoring aid for price lists: a few (level, price) keys joined by straight lines.
/// <see cref="Sample"/> reads it at levels 0, 1, 2, ... and rounds each to the nearest whole price.
/// </summary>
public sealed class PriceCurve
{
    readonly Vector2[] _keys;

    /// <param name="keys">(level, price) pairs in rising level order; at least one.</param>
    public PriceCurve(params Vector2[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("a curve needs at least one key", nameof(keys));
        for (int i = 1; i < keys.Length; i++)
            if (keys[i].X <= keys[i - 1].X) throw new ArgumentException("curve keys must rise in level", nameof(keys));
        _keys = keys;
    }

    /// <summary>The price at a level; flat before the first key and after the last.</summary>
    public float Evaluate(float level)
    {
        if (level <= _keys[0].X) return _keys[0].Y;
        for (int i = 1; i < _keys.Length; i++)
        {
            if (level > _keys[i].X) continue;
            var a = _keys[i - 1];
            var b = _keys[i];
            return a.Y + (b.Y - a.Y) * (level - a.X) / (b.X - a.X);
        }
        return _keys[^1].Y;
    }

    /// <summary>Prices of levels 0 to <paramref name="count"/> − 1.</summary>
    public List<int> Sample(int count)
    {
        var prices = new List<int>(count);
        for (int i = 0; i < count; i++) prices.Add((int)MathF.Round(Evaluate(i), MidpointRounding.AwayFromZero));
        return prices;
    }
}
