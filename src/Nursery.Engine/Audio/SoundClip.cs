namespace Nursery.Engine.Audio;

/// <summary>
/// A named, finished sound effect: mono float samples in -1..1 at <see cref="SampleRate"/>.
/// Built once at start-up by <see cref="SoundSynth"/>; the platform converts it to a device
/// sound on first use and keys its voices by this instance.
/// </summary>
public sealed class SoundClip
{
    public const int SampleRate = 44100;

    private readonly float[] _samples;

    public SoundClip(string name, float[] samples)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(samples);
        Name = name;
        _samples = samples;
    }

    public string Name { get; }

    public ReadOnlySpan<float> Samples => _samples;

    public int SampleCount => _samples.Length;

    /// <summary>Length in seconds.</summary>
    public float Duration => _samples.Length / (float)SampleRate;

    /// <summary>The samples as signed 16-bit PCM, for devices and files that want integers.</summary>
    public short[] ToPcm16()
    {
        var pcm = new short[_samples.Length];
        for (int i = 0; i < pcm.Length; i++)
            pcm[i] = (short)Math.Round(Math.Clamp(_samples[i], -1f, 1f) * short.MaxValue);
        return pcm;
    }

    public override string ToString() => $"{Name} ({Duration:0.000} s)";
}
