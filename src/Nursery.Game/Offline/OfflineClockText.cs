using System.Globalization;

namespace Nursery.Game.Offline;

/// <summary>
/// The saved moment of the last offline collection: the local date and time as text, in the
/// general date-and-time form of the player's culture (to the second). Reading never throws: it
/// tries the culture the text was probably written in, then the invariant one; a text neither
/// reads (empty, damaged, written under other settings), or a local time the zone never showed,
/// is no moment at all. Moments go in and come out as UTC instants, converted with the zone's
/// rules for that date, so a daylight-saving change between two runs adds or takes away nothing
/// (only a moment written in the hour that repeats in autumn reads as that hour's first showing).
/// </summary>
public static class OfflineClockText
{
    /// <summary>The text for the UTC instant <paramref name="utc"/>, as a clock in <paramref name="zone"/> shows it.</summary>
    public static string Write(DateTime utc, CultureInfo culture, TimeZoneInfo zone)
    {
        var local = TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), zone);
        return local.ToString("G", culture);
    }

    /// <summary>Reads a saved text back into its UTC instant; false when it names no moment.</summary>
    public static bool TryRead(string? text, CultureInfo culture, TimeZoneInfo zone, out DateTime utc)
    {
        utc = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        if (!DateTime.TryParse(text, culture, DateTimeStyles.AllowWhiteSpaces, out var local)
            && !DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out local))
            return false;
        local = DateTime.SpecifyKind(local, DateTimeKind.Unspecified);
        // the hour skipped when clocks go forward was never written by the game
        if (zone.IsInvalidTime(local)) return false;
        if (zone.IsAmbiguousTime(local))
        {
            // the hour that repeats when clocks go back: its first showing, so a moment just
            // written is never taken for one in the future (which would restart the clock)
            var offsets = zone.GetAmbiguousTimeOffsets(local);
            utc = DateTime.SpecifyKind(local - offsets.Max(), DateTimeKind.Utc);
            return true;
        }
        utc = TimeZoneInfo.ConvertTimeToUtc(local, zone);
        return true;
    }
}
