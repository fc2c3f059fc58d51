using Nursery.Engine;
using Nursery.Engine.Audio;
using Raylib_cs;

namespace Nursery.Platform.Audio;

/// <summary>
/// The device copies of one clip: the loaded sound plus aliases that share its samples,
/// so the same effect can overlap itself (several cash pickups in a row) without reloading.
/// </summary>
internal sealed class ClipVoices
{
    private readonly Sound[] _voices;
    private int _next;

    private ClipVoices(Sound[] voices)
    {
        _voices = voices;
    }

    /// <summary>Uploads the clip once; an empty set when the device refuses it (then it stays silent).</summary>
    public static unsafe ClipVoices Load(SoundClip clip, int count)
    {
        short[] pcm = clip.ToPcm16();
        Sound source;
        fixed (short* data = pcm)
        {
            // the device copies the samples while loading, so pinning for the call is enough
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = SoundClip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            source = Raylib.LoadSoundFromWave(wave);
        }
        if (!Raylib.IsSoundValid(source))
        {
            Log.Warn($"audio: could not load sound '{clip.Name}', it stays silent");
            return new ClipVoices([]);
        }

        var voices = new Sound[Math.Max(count, 1)];
        voices[0] = source;
        for (int i = 1; i < voices.Length; i++)
            voices[i] = Raylib.LoadSoundAlias(source);
        return new ClipVoices(voices);
    }

    public void Play(float volume, float pitch)
    {
        if (_voices.Length == 0) return;
        // a free voice if there is one, otherwise restart the one whose turn it is (the oldest)
        int index = _next;
        for (int i = 0; i < _voices.Length; i++)
        {
            int candidate = (_next + i) % _voices.Length;
            if (!Raylib.IsSoundPlaying(_voices[candidate]))
            {
                index = candidate;
                break;
            }
        }
        _next = (index + 1) % _voices.Length;

        Sound voice = _voices[index];
        Raylib.SetSoundVolume(voice, volume);
        Raylib.SetSoundPitch(voice, pitch);
        Raylib.PlaySound(voice);
    }

    public bool IsPlaying()
    {
        foreach (var voice in _voices)
            if (Raylib.IsSoundPlaying(voice)) return true;
        return false;
    }

    public void Stop()
    {
        foreach (var voice in _voices)
            Raylib.StopSound(voice);
    }

    /// <summary>Aliases go first: they borrow the source's samples.</summary>
    public void Unload()
    {
        for (int i = _voices.Length - 1; i >= 1; i--)
            Raylib.UnloadSoundAlias(_voices[i]);
        if (_voices.Length > 0)
            Raylib.UnloadSound(_voices[0]);
    }
}
