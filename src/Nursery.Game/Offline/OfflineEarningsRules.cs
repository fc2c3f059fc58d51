using Nursery.Engine;
using Nursery.Game.Core;
using Nursery.Game.Level;
using Nursery.Game.Upgrades.Panel;

namespace Nursery.Game.Offline;

/// <summary>
/// What the nurse bots earned while the player was away. The i-th bot of a room adds
/// <see cref="MoneyPerMinPerNurse"/> × i per whole minute, and a room stops at its offline-earnings
/// level times the cap step. Minutes and sums are worked out in 64 bits and capped, so a clock
/// set years ahead pays the cap and no more.
/// </summary>
public static class OfflineEarningsRules
{
    /// <summary>The pay step per bot and whole minute: the i-th bot of a room adds this × i.</summary>
    public const int MoneyPerMinPerNurse = 2;

    /// <summary>Minutes away must be above this (with their fraction) for anything to be offered.</summary>
    public const double MinimumMinutes = 10.0;

    /// <summary>The time between the last collection and now; a last collection in the future counts as none.</summary>
    public static TimeSpan Elapsed(DateTime lastUtc, DateTime nowUtc) =>
        nowUtc > lastUtc ? nowUtc - lastUtc : TimeSpan.Zero;

    /// <summary>True when the time away is long enough for the popup.</summary>
    public static bool LongEnough(TimeSpan away) => away.TotalMinutes > MinimumMinutes;

    /// <summary>One room's share: its bots' pay over <paramref name="minutes"/>, stopped at level × step.</summary>
    public static long RoomShare(int bots, int level, int step, long minutes)
    {
        long cap = (long)Math.Max(0, level) * Math.Max(0, step);
        if (minutes <= 0 || cap <= 0) return 0;
        long a = 0;
        for (int i = 1; i <= bots && a < cap; i++)
        {
            // a bot whose pay alone reaches the cap adds the cap: the product is never formed past it
            long perMinute = (long)MoneyPerMinPerNurse * i;
            long pay = minutes > cap / perMinute ? cap : perMinute * minutes;
            a = Math.Min(a + pay, cap);
        }
        return a;
    }

    /// <summary>Whole minutes in <paramref name="away"/>, rounded down, never below 0.</summary>
    public static long WholeMinutes(TimeSpan away) => away <= TimeSpan.Zero ? 0 : (long)Math.Floor(away.TotalMinutes);

    /// <summary>
    /// The sum for the rooms the save holds (the first and every extra room), with
    /// <paramref name="step"/> as the cap per level. Saved counts are held to what the level has:
    /// the rooms it builds, the bots a room can hire, the levels the panel sells.
    /// </summary>
    public static int Total(TimeSpan away, int step)
    {
        long minutes = WholeMinutes(away);
        int lastRoom = MathX.Clamp(GameController.GetRoomCount(), 0, LevelLayout.RoomCount - 1);
        long sum = 0;
        for (int r = 0; r <= lastRoom; r++)
        {
            int bots = AssistantPanelPrices.ClampHired(GameController.GetBabyBotAssistantCount(r));
            int level = AssistantPanelPrices.ClampLevel(GameController.GetOfflineEarningsLevel(r));
            sum += RoomShare(bots, level, step, minutes);
        }
        return (int)Math.Min(sum, int.MaxValue);
    }
}
