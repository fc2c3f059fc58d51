using Nursery.Engine;
using Nursery.Game.Core;

namespace Nursery.Game;

/// <summary>
/// Entry point of the game layer: the host calls <see cref="Boot"/> once with a world whose
/// services (store, audio, haptics) are set, then runs frames.
/// </summary>
public static class NurseryGame
{
    public const int LoadingScene = 0;
    public const int LevelScene = 1;

    public static void Boot(World world, LaunchOptions options)
    {
        world.MakeCurrent();
        world.Services.Set(options);
        Frontend.Localization.LayoutDirection.Apply(world);
        if (options.Seed is int seed) world.Random = new GameRandom(seed);
        // headless frames are fixed steps run as fast as the machine goes: nobody watches the
        // loading screen there, and a time budget would make how many frames the level's build
        // takes, and so a seeded run, depend on the machine's speed
        if (options.Headless) world.Scenes.StepBudgetMs = double.PositiveInfinity;
        world.Scenes.Register(LoadingScene, new Level.LoadingSceneBuilder());
        world.Scenes.Register(LevelScene, new Level.LevelSceneBuilder());
        Frontend.Settings.DisplaySettings.ApplyAll(world);   // UI scale, volume and window as saved
        world.Scenes.LoadSceneNow(LoadingScene);
    }

    /// <summary>Figures for the run report (cash, rooms, spots bought).</summary>
    public static IReadOnlyDictionary<string, object> Summary(World world) => RunSummary.Collect(world);
}
