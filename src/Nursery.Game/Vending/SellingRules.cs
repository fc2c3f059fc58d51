using System.Globalization;

namespace Nursery.Game.Vending;

/// <summary>
/// The vending machine's arithmetic, kept apart so every guard is in one place: capacity, seconds
/// per sale, the stock text, how many bottles are gone, the pay of a collection and the catch-up
/// backlog. Everything is worked out in floating point or 64 bits; no input divides by zero.
/// </summary>
public static class SellingRules
{
    /// <summary>A machine never sells faster than this, whatever its values say.</summary>
    public const float MinSecondsPerSale = 0.05f;

    /// <summary>Capacity in bills: base × (1 + percent × level), truncated; never below 0.</summary>
    public static int Capacity(float minValue, float percentPerLevel, int level)
    {
        double c = Math.Floor((double)minValue * (1.0 + (double)percentPerLevel * level));
        if (double.IsNaN(c) || c <= 0) return 0;
        return c >= int.MaxValue ? int.MaxValue : (int)c;
    }

    /// <summary>
    /// Seconds per sale: the base wait over (base speed + percent × level). A speed of 0 or less
    /// (or not a number) means the machine does not sell: +∞.
    /// </summary>
    public static float SecondsPerSale(float defaultWait, float minValue, float percentPerLevel, int level)
    {
        float speed = minValue + percentPerLevel * level;
        if (!(speed > 0f) || float.IsInfinity(speed)) return float.PositiveInfinity;
        float wait = defaultWait / speed;
        if (float.IsNaN(wait)) return float.PositiveInfinity;
        return Math.Max(wait, MinSecondsPerSale);
    }

    /// <summary>True when the machine shows "Empty": as many bills as it holds (always for a capacity of 0).</summary>
    public static bool IsFull(int bills, int capacity) => bills >= capacity;

    /// <summary>The stock shown while not full: (capacity − bills) + "/" + capacity, e.g. "7/10".</summary>
    public static string Stock(int bills, int capacity) =>
        (capacity - bills).ToString(CultureInfo.InvariantCulture) + "/" + capacity.ToString(CultureInfo.InvariantCulture);

    /// <summary>How many bottles, from the first, are gone: floor(bills / capacity × bottles); all of them at capacity 0.</summary>
    public static int BottlesGone(int bills, int capacity, int bottles)
    {
        if (capacity <= 0) return bottles;
        double k = Math.Floor((double)bills / capacity * bottles);
        return (int)Math.Clamp(k, 0, bottles);
    }

    /// <summary>
    /// The pay of a collection before the nurse's multiplier: (room × 2 + 1) × (earned-money level
    /// + 2) × bills, times the universe's factor, in 64 bits and held inside what cash can hold.
    /// </summary>
    public static int Pay(int room, int earnedLevel, int bills, int universeFactor)
    {
        long r = Math.Max(room, 0);
        long l = Math.Max(earnedLevel, 0);
        long n = Math.Max(bills, 0);
        long f = Math.Max(universeFactor, 1);
        // each factor is below 2^32, so two products fit 64 bits; the cap keeps the third from wrapping
        long perBill = Math.Min((r * 2 + 1) * (l + 2), int.MaxValue);
        long amount = Math.Min(perBill * n, int.MaxValue);
        return (int)Math.Min(amount * f, int.MaxValue);
    }

    /// <summary>Seconds from the saved collection to now; a saved moment in the future (clock set back) counts as none.</summary>
    public static double SecondsAway(DateTime savedUtc, DateTime nowUtc) => Math.Max((nowUtc - savedUtc).TotalSeconds, 0.0);

    /// <summary>The catch-up runs only past the first levels: speed above level 1 or capacity at level 2 or more.</summary>
    public static bool CatchesUp(int speedLevel, int capacityLevel) => speedLevel > 1 || capacityLevel >= 2;
}
