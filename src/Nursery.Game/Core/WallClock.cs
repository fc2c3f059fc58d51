using Nursery.Engine;

namespace Nursery.Game.Core;

/// <summary>
/// The world's real-world clock: the <see cref="TimeProvider"/> in <c>world.Services</c> that the
/// calendar features read (quest periods, time away, analytics stamps). It follows the clock it
/// wraps (the machine's unless a test set another) and can be moved with <see cref="Offset"/> or
/// held at <see cref="FixedUtc"/> by a test or the developer's <c>--clock-ahead</c>, without
/// touching the machine's clock or another world's.
/// </summary>
public sealed class WallClock : TimeProvider
{
    readonly TimeProvider _source;

    public WallClock(TimeProvider? source = null) => _source = source ?? System;

    /// <summary>Added to the wrapped clock; zero in normal play.</summary>
    public TimeSpan Offset { get; set; }

    /// <summary>When set, the clock reads this UTC instant (plus <see cref="Offset"/>) instead of the wrapped clock.</summary>
    public DateTime? FixedUtc { get; set; }

    public override DateTimeOffset GetUtcNow() =>
        (FixedUtc is { } at ? new DateTimeOffset(DateTime.SpecifyKind(at, DateTimeKind.Utc)) : _source.GetUtcNow()) + Offset;

    public override TimeZoneInfo LocalTimeZone => _source.LocalTimeZone;

    /// <summary>Now, as a UTC date: durations are differences of these, so daylight saving never counts.</summary>
    public DateTime UtcNow => GetUtcNow().UtcDateTime;

    /// <summary>
    /// The clock of the current world: the <see cref="TimeProvider"/> service, wrapped once into a
    /// wall clock when a test put a plain one there, made on first use otherwise.
    /// </summary>
    public static WallClock Current
    {
        get
        {
            var services = World.Current.Services;
            var provider = services.Get<TimeProvider>();
            if (provider is WallClock clock) return clock;
            clock = new WallClock(provider);
            services.Set<TimeProvider>(clock);
            return clock;
        }
    }
}
