namespace Nursery.Game.Core;

/// <summary>
/// The real-world date and time the game's calendar features read (quest periods, time away).
/// Everything that stores or compares a date asks here, so a test or a developer can move the
/// clock with <see cref="Offset"/> without touching the machine's clock.
/// </summary>
public static class WallClock
{
    /// <summary>Added to the machine's clock; zero in normal play.</summary>
    public static TimeSpan Offset { get; set; }

    /// <summary>When set, the clock reads this instant (plus <see cref="Offset"/>) instead of the machine's.</summary>
    public static DateTime? FixedUtc { get; set; }

    public static DateTime UtcNow => (FixedUtc ?? DateTime.UtcNow) + Offset;

    /// <summary>The same instant in the machine's time zone.</summary>
    public static DateTime Now => UtcNow.ToLocalTime();

    /// <summary>Back to the machine's clock.</summary>
    public static void Reset()
    {
        Offset = TimeSpan.Zero;
        FixedUtc = null;
    }
}
