using System.Globalization;
using Nursery.Game.Core;

namespace Nursery.Game.Quests;

/// <summary>
/// The quest period: a day (three hours with the reworked economy) from the moment it starts,
/// never aligned to midnight. When it has run out the quest set rises by one, however many
/// periods passed while away, and the progress is cleared. Two places check it: the HUD when
/// the level starts and the quest popup each time it opens.
/// </summary>
/// <remarks>
/// Every duration is a difference of UTC instants, so a daylight-saving change neither adds
/// nor removes an hour. A saved reset further ahead than one period can only come from a clock
/// set back: the period restarts from now rather than waiting out the difference.
/// </remarks>
public static class DailyQuestPeriod
{
    /// <summary>At a reset made at level start, a set index above this becomes <see cref="LevelStartCap"/>.</summary>
    public const int LevelStartCapAbove = 3;
    public const int LevelStartCap = 4;

    public static TimeSpan Length(bool upgradesRework) => upgradesRework ? TimeSpan.FromHours(3) : TimeSpan.FromDays(1);

    /// <summary>The level-start check (the HUD calls it once, with the moment the level started).</summary>
    public static void CheckAtLevelStart(bool upgradesRework, bool skinShop, DateTime nowUtc)
    {
        if (!StartNextIfOver(upgradesRework, skinShop, nowUtc, out _)) return;
        if (GameController.GetDailyQuestIndex() > LevelStartCapAbove) GameController.SetDailyQuestIndex(LevelStartCap);
    }

    /// <summary>
    /// The popup's check when it opens: a period that ran out starts the next set, up to the
    /// table's last. Returns the next reset instant.
    /// </summary>
    public static DateTime CheckOnOpening(QuestTables tables, bool upgradesRework, bool skinShop, DateTime nowUtc)
    {
        if (!StartNextIfOver(upgradesRework, skinShop, nowUtc, out var reset)) return reset;
        if (GameController.GetDailyQuestIndex() >= tables.LastIndex) GameController.SetDailyQuestIndex(tables.LastIndex);
        return reset;
    }

    /// <summary>
    /// What both checks share: a missing or run-out period starts a new one (a run-out one moves
    /// to the next set) and clears the progress. False while the period runs; the next reset either way.
    /// </summary>
    static bool StartNextIfOver(bool upgradesRework, bool skinShop, DateTime nowUtc, out DateTime reset)
    {
        var state = Read(upgradesRework, nowUtc, out reset);
        if (state == PeriodState.Running) return false;
        reset = Start(upgradesRework, nowUtc);
        if (state == PeriodState.RanOut) GameController.AddDailyQuestIndex(1);
        ClearProgress(skinShop);
        return true;
    }

    /// <summary>Clears the period's progress: the three counters and claims. Kept as they are while the skin shop counts them.</summary>
    public static void ClearProgress(bool skinShop)
    {
        if (skinShop) return;
        GameController.SetCurrentQuest1(0);
        GameController.SetCurrentQuest2(0);
        GameController.SetCurrentQuest3(0);
        GameController.SetIsClaimed1(0);
        GameController.SetIsClaimed2(0);
        GameController.SetIsClaimed3(0);
    }

    /// <summary>
    /// The countdown's text: hours, minutes and seconds as plain numbers ("7:5:9"). A period that
    /// ran out while the popup is open reads "0:0:0" until the next opening starts the next one.
    /// </summary>
    public static string Countdown(TimeSpan remaining)
    {
        if (remaining < TimeSpan.Zero) remaining = TimeSpan.Zero;
        return string.Create(CultureInfo.InvariantCulture, $"{remaining.Hours}:{remaining.Minutes}:{remaining.Seconds}");
    }

    enum PeriodState { Missing, Running, RanOut }

    /// <summary>The saved reset against now. A text that is not a date counts as no period.</summary>
    static PeriodState Read(bool upgradesRework, DateTime nowUtc, out DateTime reset)
    {
        if (!QuestDate.TryRead(GameController.GetDailyQuestDate(), out reset)) return PeriodState.Missing;
        var left = reset - nowUtc;
        if (left <= TimeSpan.Zero) return PeriodState.RanOut;
        var length = Length(upgradesRework);
        if (left > length)
        {
            // the clock went back (or the period got shorter): count from now, keep the progress
            reset = After(nowUtc, length);
            GameController.SetDailyQuestDate(QuestDate.Write(reset));
        }
        return PeriodState.Running;
    }

    /// <summary>A moment one period on; a clock set to the end of the calendar stops there.</summary>
    static DateTime After(DateTime nowUtc, TimeSpan length) =>
        nowUtc > DateTime.MaxValue - length ? DateTime.MaxValue : nowUtc + length;

    static DateTime Start(bool upgradesRework, DateTime nowUtc)
    {
        var reset = After(nowUtc, Length(upgradesRework));
        GameController.SetDailyQuestDate(QuestDate.Write(reset));
        return reset;
    }
}
