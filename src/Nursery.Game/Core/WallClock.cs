using Nursery.Engine;

namespace Nursery.Game.Core;

/// <summary>
/// The real-world date and time the game's calendar features read (quest periods, time away).
/// One per world, like the saved progress: everything that stores or compares a date asks
/// <see cref="Current"/>, so a test or a developer can move the clock with <see cref="Offset"/>
/// or <see cref="FixedUtc"/> without touching the machine's clock or another world's.
/// </summary>
public sealed class WallClock
{
    /// <summary>Added to the machine's clock; zero in normal play.</summary>
    public TimeSpan Offset { get; set; }

    /// <summary>When set, the clock reads this instant (plus <see cref="Offset"/>) instead of the machine's.</summary>
    public DateTime? FixedUtc { get; set; }

    public DateTime UtcNow => (FixedUtc ?? DateTime.UtcNow) + Offset;

    /// <summary>The same instant in the machine's time zone.</summary>
    public DateTime Now => UtcNow.ToLocalTime();

    /// <summary>The clock of the current world (made on first use).</summary>
    public static WallClock Current
    {
        get
        {
            var services = World.Current.Services;
            var clock = services.Get<WallClock>();
            if (clock is not null) return clock;
            clock = new WallClock();
            services.Set(clock);
            return clock;
        }
    }
}
