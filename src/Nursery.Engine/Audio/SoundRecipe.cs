namespace Nursery.Engine.Audio;

/// <summary>
/// How to build one clip: its name, the layered tones, and the peak level the finished
/// clip is normalized to (clips are balanced against each other by this number).
/// </summary>
public sealed record SoundRecipe(string Name, IReadOnlyList<Tone> Tones, double Peak = 0.7)
{
    public SoundRecipe(string name, double peak, params Tone[] tones)
        : this(name, tones, peak)
    {
    }

    /// <summary>The same sound under another name, for effects that share a voice.</summary>
    public SoundRecipe Renamed(string name) => this with { Name = name };
}
