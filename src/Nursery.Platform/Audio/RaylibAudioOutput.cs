using System.Diagnostics;
using Nursery.Engine;
using Nursery.Engine.Audio;
using Raylib_cs;

namespace Nursery.Platform.Audio;

/// <summary>
/// Sound effects through the machine's audio device. Created by the app at start-up,
/// handed to the sound manager as its <see cref="IAudioOutput"/>, disposed at quit.
/// </summary>
/// <remarks>
/// Each clip is uploaded once (on <see cref="Preload"/> or its first play) with a few
/// aliases, so overlapping plays of one clip need no new memory. Without a device
/// (servers, CI under a virtual display) it says so once in the log, keeps the sound
/// libraries' own complaints off the terminal, and stays silent, still answering
/// <see cref="IsPlaying"/> by the clips' durations on a real-time clock so game logic
/// that waits for a sound behaves as it would with speakers.
/// </remarks>
public sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    public const int DefaultVoicesPerClip = 4;

    private readonly Dictionary<SoundClip, ClipVoices> _voices = new();
    private readonly NullAudioOutput? _silent;
    private readonly int _voicesPerClip;
    private bool _disposed;

    /// <param name="voicesPerClip">How many copies of one clip may sound at once.</param>
    /// <param name="silentClock">Clock (seconds) for the no-device fallback; real time when not given.</param>
    public RaylibAudioOutput(int voicesPerClip = DefaultVoicesPerClip, Func<double>? silentClock = null)
    {
        _voicesPerClip = Math.Max(voicesPerClip, 1);
        OpenDevice();
        if (Raylib.IsAudioDeviceReady())
        {
            HasDevice = true;
            return;
        }

        Log.Info("audio: no sound device found, the game runs silent");
        if (silentClock is null)
        {
            var started = Stopwatch.StartNew();
            silentClock = () => started.Elapsed.TotalSeconds;
        }
        _silent = new NullAudioOutput(silentClock);
    }

    public bool HasDevice { get; }

    // The sound library and the system's audio back-ends report every failed probe on the
    // terminal; the one line the game logs below says all a player needs.
    static void OpenDevice()
    {
        AlsaErrors.Silence();
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);   // the level the window keeps (GameWindow)
    }

    /// <summary>Uploads clips ahead of play so the first play of each does not stall a frame.</summary>
    public void Preload(IEnumerable<SoundClip> clips)
    {
        ArgumentNullException.ThrowIfNull(clips);
        if (!HasDevice || _disposed) return;
        foreach (var clip in clips)
            VoicesOf(clip);
    }

    public void Play(SoundClip clip, float volume = 1f, float pitch = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (_disposed) return;
        if (_silent is not null)
        {
            _silent.Play(clip, volume, pitch);
            return;
        }
        VoicesOf(clip).Play(Math.Clamp(volume, 0f, 1f), Math.Max(pitch, 0.01f));
    }

    public bool IsPlaying(SoundClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (_disposed) return false;
        if (_silent is not null) return _silent.IsPlaying(clip);
        return _voices.TryGetValue(clip, out var voices) && voices.IsPlaying();
    }

    public bool IsAnyPlaying
    {
        get
        {
            if (_disposed) return false;
            if (_silent is not null) return _silent.IsAnyPlaying;
            foreach (var voices in _voices.Values)
                if (voices.IsPlaying()) return true;
            return false;
        }
    }

    public void StopAll()
    {
        if (_disposed) return;
        _silent?.StopAll();
        foreach (var voices in _voices.Values)
            voices.Stop();
    }

    /// <summary>Stops and frees every sound, then closes the device.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (!HasDevice) return;
        foreach (var voices in _voices.Values)
        {
            voices.Stop();
            voices.Unload();
        }
        _voices.Clear();
        Raylib.CloseAudioDevice();
    }

    private ClipVoices VoicesOf(SoundClip clip)
    {
        if (!_voices.TryGetValue(clip, out var voices))
        {
            voices = ClipVoices.Load(clip, _voicesPerClip);
            _voices.Add(clip, voices);
        }
        return voices;
    }
}
