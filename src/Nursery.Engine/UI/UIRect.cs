/*
 * Holds the position and size that layout, hit testing and drawing share, as an immutable value
 * whose edges, corners and centre are worked out on each read. UITree scales canvas rects to
 * window pixels with it and tests the pointer against the result.
 */
using System.Globalization;
using System.Numerics;

namespace Nursery.Engine.UI;

/// <summary>An axis-aligned rectangle, origin top-left, y growing downward.</summary>
public readonly struct UIRect : IEquatable<UIRect>
{
    public readonly float x, y, width, height;

    public UIRect(float x, float y, float width, float height)
    {
        this.x = x;
        this.y = y;
        this.width = width;
        this.height = height;
    }

    /// <summary>
    /// Corners are not reordered: min.X 10 with max.X 4 gives width -6, and Contains then rejects
    /// every point.
    /// </summary>
    public static UIRect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public float xMin => x;
    public float yMin => y;
    public float xMax => x + width;
    public float yMax => y + height;
    public Vector2 min => new(x, y);
    public Vector2 max => new(x + width, y + height);
    public Vector2 size => new(width, height);
    public Vector2 center => new(x + width * 0.5f, y + height * 0.5f);

    /// <summary>Inclusive of the top-left edges, exclusive of the bottom-right ones, so neighbours never both claim a point.</summary>
    public bool Contains(Vector2 p) => p.X >= x && p.X < x + width && p.Y >= y && p.Y < y + height;

    /// <summary>
    /// Scales about the origin, so the position moves too: (10, 20, 30, 40) by 2 becomes (20, 40,
    /// 60, 80).
    /// </summary>
    public UIRect Scaled(float k) => new(x * k, y * k, width * k, height * k);

    /// <summary>Grown by <paramref name="d"/> on every side (negative shrinks).</summary>
    public UIRect Inflated(float d) => new(x - d, y - d, width + 2f * d, height + 2f * d);

    /// <summary>
    /// Compares floats exactly, without tolerance; a rect holding NaN is unequal even to itself.
    /// </summary>
    public bool Equals(UIRect o) => x == o.x && y == o.y && width == o.width && height == o.height;
    public override bool Equals(object? obj) => obj is UIRect r && Equals(r);
    public override int GetHashCode() => HashCode.Combine(x, y, width, height);
    public static bool operator ==(UIRect a, UIRect b) => a.Equals(b);
    public static bool operator !=(UIRect a, UIRect b) => !a.Equals(b);

    /// <summary>
    /// Rounds to two decimals, so unequal rects can print alike.
    /// </summary>
    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"(x:{x:0.##}, y:{y:0.##}, w:{width:0.##}, h:{height:0.##})");
}
