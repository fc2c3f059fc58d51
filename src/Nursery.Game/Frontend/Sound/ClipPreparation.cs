using Nursery.Engine.Audio;

namespace Nursery.Game.Frontend.Sound;

/// <summary>
/// A sound library made a clip at a time: each <see cref="PrepareNext"/> synthesizes one recipe,
/// so a caller with frames to spare (the loading screen) spreads the synthesis over them.
/// Thread-safe: levels of several worlds may share one.
/// </summary>
public sealed class ClipPreparation
{
    readonly object _gate = new();
    readonly SoundRecipe[] _recipes;
    readonly List<SoundClip> _made = new();
    SoundLibrary? _library;

    public ClipPreparation(IEnumerable<SoundRecipe> recipes)
    {
        ArgumentNullException.ThrowIfNull(recipes);
        _recipes = recipes.ToArray();
    }

    /// <summary>Clips synthesized so far.</summary>
    public int MadeCount
    {
        get { lock (_gate) return _made.Count; }
    }

    public int RecipeCount => _recipes.Length;

    /// <summary>True once every clip is synthesized.</summary>
    public bool IsReady
    {
        get { lock (_gate) return _library is not null; }
    }

    /// <summary>Synthesizes the next clip not made yet; true once all are made.</summary>
    public bool PrepareNext()
    {
        lock (_gate)
        {
            if (_library is not null) return true;
            if (_made.Count < _recipes.Length) _made.Add(SoundSynth.Render(_recipes[_made.Count]));
            if (_made.Count == _recipes.Length) _library = new SoundLibrary(_made);
            return _library is not null;
        }
    }

    /// <summary>The whole library, synthesizing at once whatever is left.</summary>
    public SoundLibrary Library
    {
        get
        {
            while (!PrepareNext()) { }
            return _library!;
        }
    }
}
