namespace Nursery.Game.Nurse;

/// <summary>The wallet's arithmetic: what one bill is worth and when a floating amount shows.</summary>
public static class WalletRules
{
    /// <summary>A special bill (the first pile of cash) is always worth this.</summary>
    public const int SpecialBillValue = 10;

    /// <summary>Special bills show their floating amount once this much has gathered.</summary>
    public const int SpecialTextThreshold = 50;

    /// <summary>Classic threshold of the floating amount for collected bills.</summary>
    public const int ClassicTextThreshold = 10;

    /// <summary>
    /// One bill before the money multiplier: earned-money level + 2, times the universe factor,
    /// doubled for gold, raised by a money skin's percentage (rounded down).
    /// </summary>
    public static int BillAmount(int earnedLevel, int universeFactor, bool isGold, float? moneySkinPercent)
    {
        long amount = Core.UniverseMoneyFactor.Scale(Add(earnedLevel, 2), universeFactor);
        if (isGold) amount *= 2;
        if (moneySkinPercent is { } percent) amount = (long)Math.Floor((percent / 100.0 + 1.0) * amount);
        return Clamp(amount);
    }

    /// <summary>An earned amount times the money multiplier, truncated toward zero.</summary>
    public static int Multiplied(int amount, float moneyMultiply) => Clamp((long)Math.Truncate((double)amount * moneyMultiply));

    /// <summary>How much collected-bill money gathers before a floating amount shows.</summary>
    public static int TextThreshold(int billAmount, int earnedLevel, bool onboardingRework) =>
        onboardingRework ? Clamp((long)billAmount * (earnedLevel + 5)) : ClassicTextThreshold;

    /// <summary>The floating amount's text.</summary>
    public static string MoneyText(int amount) => "$" + amount.ToString(System.Globalization.CultureInfo.InvariantCulture) + "+";

    /// <summary>A money sum that stops at the ends of the 32-bit range instead of wrapping.</summary>
    public static int Add(int a, int b) => Clamp((long)a + b);

    static int Clamp(long v) => (int)Math.Clamp(v, int.MinValue, int.MaxValue);
}
