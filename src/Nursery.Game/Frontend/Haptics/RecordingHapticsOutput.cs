namespace Nursery.Game.Frontend.Haptics;

/// <summary>
/// The desktop's haptics: a computer has no vibration motor, so this only notes each pattern
/// played (tests and the debug tools read it) and does nothing else.
/// </summary>
/// <remarks>Keeps the latest <see cref="Capacity"/> patterns, so a long session's pickups do not pile up in memory.</remarks>
public sealed class RecordingHapticsOutput : IHapticsOutput
{
    public const int Capacity = 64;

    readonly List<HapticPattern> _played = new(Capacity);

    /// <summary>The latest patterns played, oldest first.</summary>
    public IReadOnlyList<HapticPattern> Played => _played;

    /// <summary>Every pattern played since creation or <see cref="Clear"/>, including those no longer kept.</summary>
    public int TotalPlayed { get; private set; }

    public HapticPattern? Last => _played.Count > 0 ? _played[^1] : null;

    public void Play(HapticPattern pattern)
    {
        ArgumentNullException.ThrowIfNull(pattern);
        if (_played.Count == Capacity) _played.RemoveAt(0);
        _played.Add(pattern);
        TotalPlayed++;
    }

    public void Clear()
    {
        _played.Clear();
        TotalPlayed = 0;
    }
}
