using System.Globalization;

namespace Nursery.Game.Quests;

/// <summary>
/// The saved form of the next quest reset ("QUEST_DATE"): the decimal text of the 64-bit binary
/// date of a local time (<see cref="DateTime.ToBinary"/>: bit 63 marks a local time, the low 62
/// bits hold the instant as UTC ticks), always written and read in the invariant culture so a
/// save moves between languages intact. Reading never throws: an empty, damaged or foreign text
/// is simply not a date, and the caller starts a new period.
/// </summary>
public static class QuestDate
{
    const ulong LocalFlag = 0x8000_0000_0000_0000UL;
    const ulong KindMask = 0xC000_0000_0000_0000UL;
    const ulong UtcFlag = 0x4000_0000_0000_0000UL;
    const long TicksMask = 0x3FFF_FFFF_FFFF_FFFFL;

    /// <summary>The saved text of the instant <paramref name="utc"/>, as a local time.</summary>
    /// <remarks>
    /// Built from the UTC ticks directly: the same number <see cref="DateTime.ToBinary"/> gives for
    /// the local time, without a trip through the time zone that could fall into a skipped hour.
    /// </remarks>
    public static string Write(DateTime utc)
    {
        long ticks = (utc.Kind == DateTimeKind.Local ? utc.ToUniversalTime() : utc).Ticks;
        long binary = unchecked((long)(LocalFlag | (ulong)ticks));
        return binary.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Reads a saved reset as a UTC instant; false when the text is not a date.</summary>
    public static bool TryRead(string? text, out DateTime utc)
    {
        utc = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long binary)) return false;
        ulong kind = unchecked((ulong)binary) & KindMask;
        long ticks = binary & TicksMask;
        if (ticks > DateTime.MaxValue.Ticks) return false;
        if (kind == LocalFlag || kind == UtcFlag)
        {
            // local times are kept as their UTC instant already
            utc = new DateTime(ticks, DateTimeKind.Utc);
            return true;
        }
        if (kind != 0) return false;
        // a plain date-time (no zone): taken as the machine's local time
        var local = new DateTime(ticks, DateTimeKind.Local);
        try
        {
            utc = local.ToUniversalTime();
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }
}
