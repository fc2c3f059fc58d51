namespace Nursery.Engine.Audio;

/// <summary>
/// Silent output for headless runs, tests and machines without a sound device.
/// </summary>
/// <remarks>
/// With a clock it keeps the timing a real device would have: a played clip reports
/// <see cref="IsPlaying"/> until its duration (stretched by pitch) has passed on that clock,
/// so game logic such as "play the money sound only when it is not already playing"
/// behaves the same with and without speakers. Without a clock nothing ever plays.
/// The clock is in seconds; headless hosts pass the game's unscaled time so runs stay
/// deterministic, the windowed host can pass real time.
/// </remarks>
public sealed class NullAudioOutput : IAudioOutput
{
    // slowest playback we model, so a pitch of 0 cannot make a clip endless
    private const float MinPitch = 0.01f;

    private readonly Func<double>? _clock;
    private readonly Dictionary<SoundClip, double> _playingUntil = new();

    public NullAudioOutput(Func<double>? clock = null)
    {
        _clock = clock;
    }

    public bool HasDevice => false;

    public void Play(SoundClip clip, float volume = 1f, float pitch = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (_clock is null) return;
        double end = _clock() + clip.Duration / Math.Max(pitch, MinPitch);
        // layered copies: the clip is heard until the last copy ends
        if (!_playingUntil.TryGetValue(clip, out double current) || end > current)
            _playingUntil[clip] = end;
    }

    public bool IsPlaying(SoundClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        return _clock is not null
            && _playingUntil.TryGetValue(clip, out double end)
            && _clock() < end;
    }

    public bool IsAnyPlaying
    {
        get
        {
            if (_clock is null) return false;
            double now = _clock();
            foreach (double end in _playingUntil.Values)
                if (now < end) return true;
            return false;
        }
    }

    public void StopAll() => _playingUntil.Clear();
}
