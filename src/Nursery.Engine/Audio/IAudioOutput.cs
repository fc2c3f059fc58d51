namespace Nursery.Engine.Audio;

/// <summary>
/// Where one-shot sound effects go. The sound manager plays clips through it; the
/// platform provides a device-backed one, headless runs and tests a silent one.
/// Plays are layered: a clip started while others play mixes over them.
/// </summary>
public interface IAudioOutput
{
    /// <summary>Starts one copy of <paramref name="clip"/>; volume 0..1, pitch 1 = as synthesized.</summary>
    void Play(SoundClip clip, float volume = 1f, float pitch = 1f);

    /// <summary>True while any copy of <paramref name="clip"/> is still sounding.</summary>
    bool IsPlaying(SoundClip clip);

    /// <summary>True while anything at all is still sounding on this output.</summary>
    bool IsAnyPlaying { get; }

    /// <summary>Cuts every sound at once (scene change, quit).</summary>
    void StopAll();

    /// <summary>False when sound goes nowhere (no device, headless).</summary>
    bool HasDevice { get; }
}
