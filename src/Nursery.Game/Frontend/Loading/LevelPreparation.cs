using System.Diagnostics;
using Nursery.Engine;
using Nursery.Engine.Hosting;
using Nursery.Game.Frontend.Sound;
using Nursery.Game.Sdk;

namespace Nursery.Game.Frontend.Loading;

/// <summary>
/// What the loading screen makes ahead so the level opens without a stall: the sound clips,
/// synthesized on the main thread a few milliseconds' worth a frame (a clip takes a few, the
/// screen shows for a second; a slow machine's slow frames still finish them early), and, in a
/// window, the game's code compiled and a few system parts touched in the background. The renderer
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
        Task.Run(FirstUses);
    }

    /// <summary>
    /// The system's parts the level's first frame uses for the first time, touched ahead (a first
    /// use costs milliseconds): the network probe of the start of play and the analytics line
    /// writer. Neither keeps any state; the answers are thrown away.
    /// </summary>
    static void FirstUses()
    {
        ConnectionProbe.AnyInterfaceUp();
        AnalyticsLog.ToJsonLine(new AnalyticsEvent("WarmUp", new Dictionary<string, object> { ["n"] = 1 }, null,
            [AnalyticsProvider.Tessaly], null, DateTime.UtcNow));
    }

    /// <summary>One frame's share; the loading controller calls it every frame until <see cref="Done"/>.</summary>
    public void Step()
    {
        if (Done) return;
        long start = Stopwatch.GetTimestamp();
        do Done = GameSoundLibrary.PrepareNext();
        while (!Done && Stopwatch.GetElapsedTime(start).TotalMilliseconds < StepBudgetMs);
    }

    /// <summary>Main-thread time a loading frame gives the clips (well inside a 60 FPS frame).</summary>
    const double StepBudgetMs = 8;
}
