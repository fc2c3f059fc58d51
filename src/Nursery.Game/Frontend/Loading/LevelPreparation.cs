using Nursery.Engine;
using Nursery.Engine.Hosting;
using Nursery.Game.Frontend.Sound;

namespace Nursery.Game.Frontend.Loading;

/// <summary>
/// What the loading screen makes ahead so the level opens without a stall: the sound clips,
/// synthesized one a frame on the main thread (each takes a few milliseconds, the screen shows
/// for a second), and, in a window, the game's code compiled in the background. The renderer
/// makes its textures while nothing is in view on its own.
/// </summary>
public sealed class LevelPreparation
{
    /// <summary>True once the level's first frame will find everything the loading screen makes ready.</summary>
    public bool Done { get; private set; }

    /// <summary>Starts the background part (windowed runs only: headless runs and tests keep their cores).</summary>
    public void Begin(bool windowed)
    {
        if (!windowed) return;
        CodeWarmUp.Begin(AppDomain.CurrentDomain.GetAssemblies()
            .Where(a => a.GetName().Name?.StartsWith("Nursery", StringComparison.Ordinal) == true));
    }

    /// <summary>One frame's share; the loading controller calls it every frame until <see cref="Done"/>.</summary>
    public void Step()
    {
        if (Done) return;
        Done = GameSoundLibrary.PrepareNext();
    }
}
