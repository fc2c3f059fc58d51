using Nursery.Engine;

namespace Nursery.Game.Frontend.Hud;

/// <summary>
/// The cash counter's arithmetic: the shown value eases toward the wallet, faster the further
/// it lags (a gap g closes in about ln(g + 1) / 5 s), and its background widens with the digits.
/// </summary>
public static class CashCounter
{
    const float Rate = 5f;
    const int PlainDigits = 4;
    const float WidthPerDigit = 0.185f;

    /// <summary>One frame of easing from <paramref name="shown"/> toward <paramref name="cash"/>, never past it.</summary>
    public static float Step(float shown, int cash, float dt)
    {
        float gap = MathF.Abs(cash - shown);
        return MathX.MoveTowards(shown, cash, dt * (gap + 1f) * Rate);
    }

    /// <summary>The whole number shown: the eased value rounded to the nearest (halves to even).</summary>
    public static long Shown(float shown) => (long)Math.Round((double)shown, MidpointRounding.ToEven);

    /// <summary>Characters of the whole-number part (a minus sign counts).</summary>
    public static int Digits(float shown)
    {
        long whole = (long)Math.Truncate((double)shown);
        int digits = whole < 0 ? 2 : 1;
        for (long v = Math.Abs(whole); v >= 10; v /= 10) digits++;
        return digits;
    }

    /// <summary>Horizontal scale of the background: 1 up to four characters, then 0.185 wider per character.</summary>
    public static float BackgroundWidth(float shown) => 1f + WidthPerDigit * (Math.Max(PlainDigits, Digits(shown)) - PlainDigits);

    /// <summary>The label's text for a shown whole number.</summary>
    public static string Text(long shown) => "$" + shown.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
