/*
 * Plays the loading scene in an SdkWorld with a chosen SDK delay and measures, in game time, when
 * the level opens and how far the bar got. Run registers both scenes, loads the first and steps
 * frames until the active scene changes or a limit is reached; the timing tests judge the figures
 * it returns. Two small level builders take the level's place: one only creates an object, the
 * other also records whether the sound clips were ready. The delay is set before the scene loads,
 * so it is in force from the screen's first frame.
 */
using Nursery.Engine;
using Nursery.Engine.UI;
using Nursery.Game.Frontend.Loading;
using Nursery.Game.Frontend.Sound;
using Nursery.Game.Level;
using Nursery.Game.Sdk;
using Nursery.Game.Tests.Sdk;

namespace Nursery.Game.Tests.Frontend.Loading;

/// <summary>The loading screen waits for the SDK and one second, fills its bar, then opens the level.</summary>
public sealed class LoadingScreenTests
{
    sealed class EmptyLevel : ISceneBuilder
    {
        public void Build(World world) => new GameObject("Level");
    }

    /// <summary>Runs the loading scene until the level opens; returns the game time of the opening and the last progress seen before it.</summary>
    static (float loadedAt, float lastProgress, float fullAt) Run(SdkWorld w, float sdkDelay, float limit = 6f)
    {
        Tessaly.Current.InitDelay = sdkDelay;
        w.World.Scenes.Register(NurseryGame.LoadingScene, new LoadingSceneBuilder());
        w.World.Scenes.Register(NurseryGame.LevelScene, new EmptyLevel());
        w.World.Scenes.LoadSceneNow(NurseryGame.LoadingScene);
        var controller = w.Host.Find<LoadingController>()!;
        float last = 0f, fullAt = float.NaN;
        // The limit ends the loop when the SDK never answers.
        while (w.World.Scenes.activeSceneIndex == NurseryGame.LoadingScene && w.World.Time.time < limit)
        {
            // Progress is read before the frame, so the value kept is the last one from before the
            // level opened.
            last = controller.LoadingProgress;
            // NaN means "not full yet", so only the first full moment is stored; the small
            // tolerance absorbs rounding in the summed progress.
            if (float.IsNaN(fullAt) && last >= 1f - 1e-4f) fullAt = w.World.Time.time;
            w.Host.Frame();
        }
        // A NaN opening time tells the caller that the level did not open within the limit.
        return (w.World.Scenes.activeSceneIndex == NurseryGame.LevelScene ? w.World.Time.time : float.NaN, last, fullAt);
    }

    /// <summary>A level that notes, as it is built, whether the sound clips were already synthesized.</summary>
    sealed class SoundCheckingLevel : ISceneBuilder
    {
        /// <summary>
        /// Stays null until Build runs, so the assert fails for a level that was not built as well
        /// as for clips that were not ready.
        /// </summary>
        public bool? ClipsReadyAtBuild;

        public void Build(World world)
        {
            ClipsReadyAtBuild = GameSoundLibrary.IsReady;
            new GameObject("Level");
        }
    }

    [Fact]
    public void The_screen_synthesizes_the_sound_clips_so_the_level_is_built_with_them_ready()
    {
        using var w = new SdkWorld();
        Tessaly.Current.InitDelay = 0f;
        var level = new SoundCheckingLevel();
        w.World.Scenes.Register(NurseryGame.LoadingScene, new LoadingSceneBuilder());
        w.World.Scenes.Register(NurseryGame.LevelScene, level);
        w.World.Scenes.LoadSceneNow(NurseryGame.LoadingScene);
        var controller = w.Host.Find<LoadingController>()!;
        // RunUntil reports whether the level opened within 6 s; without this check the later
        // asserts could judge an unfinished load.
        Assert.True(w.Host.RunUntil(() => w.World.Scenes.activeSceneIndex == NurseryGame.LevelScene, 6f));
        Assert.True(controller.Preparation.Done);
        Assert.True(level.ClipsReadyAtBuild);
    }

    [Fact]
    public void A_ready_sdk_opens_the_level_after_about_a_second_with_the_bar_near_half()
    {
        using var w = new SdkWorld();
        var (loadedAt, last, _) = Run(w, sdkDelay: 0f);
        Assert.InRange(loadedAt, 1.0f, 1.25f);
        // The bar takes about two seconds to fill, so leaving after one second leaves it near 0.5,
        // with some room for the extra frames.
        Assert.InRange(last, 0.45f, 0.551f);
        Assert.True(RemoteConfigsLoader.IsInitialized);
    }

    [Fact]
    public void A_slow_sdk_fills_the_bar_by_two_seconds_and_opens_the_level_when_ready()
    {
        using var w = new SdkWorld();
        var (loadedAt, _, fullAt) = Run(w, sdkDelay: 3f);
        // The bar is full at about 2 s but the level opens only at about 3 s, when the SDK is
        // ready: a full bar does not open it.
        Assert.InRange(fullAt, 1.9f, 2.4f);
        Assert.InRange(loadedAt, 3.0f, 3.3f);
    }

    [Fact]
    public void A_silent_sdk_keeps_the_screen_and_the_bar_stops_growing()
    {
        using var w = new SdkWorld();
        var (loadedAt, last, _) = Run(w, sdkDelay: float.PositiveInfinity, limit: 5f);
        Assert.True(float.IsNaN(loadedAt));
        // Progress may run up to 0.05 past full before it stops, so the upper bound lies just
        // above 1.05.
        Assert.InRange(last, 1f - 1e-4f, 1.0501f);
        Assert.False(RemoteConfigsLoader.IsInitialized);
    }

    [Fact]
    public void The_view_shows_the_standard_background_and_follows_the_progress()
    {
        using var w = new SdkWorld();
        Tessaly.Current.InitDelay = 0f;
        w.World.Scenes.Register(NurseryGame.LoadingScene, new LoadingSceneBuilder());
        w.World.Scenes.Register(NurseryGame.LevelScene, new EmptyLevel());
        w.World.Scenes.LoadSceneNow(NurseryGame.LoadingScene);
        w.Host.Seconds(0.5f);

        var view = w.Host.Find<LoadingScreenView>()!;
        Assert.True(view._bg!.activeSelf);
        Assert.False(view._bgChina!.activeSelf);
        Assert.Equal(w.Host.Find<LoadingController>()!.LoadingProgress, view._loadingBar!.fillAmount);
        Assert.True(view._loadingBar.fillAmount > 0f);
        Assert.Equal(ImageType.Filled, view._loadingBar.type);
        Assert.Contains(w.World.RootObjects, t => t.gameObject.GetComponentInChildren<UILabel>() is { text: "Nursery" });
    }

    [Fact]
    public void Coming_back_to_the_loading_screen_passes_through_it_again()
    {
        using var w = new SdkWorld();
        Run(w, sdkDelay: 0f);
        float leftAt = w.World.Time.time;
        w.World.Scenes.LoadSceneNow(NurseryGame.LoadingScene);
        var (loadedAt, _, _) = Run2(w);
        // Game time keeps running across scenes, so the second stay is measured from the moment
        // the screen was loaded again. The SDK is already up by then, which leaves about the
        // one-second wait.
        Assert.InRange(loadedAt - leftAt, 1.0f, 1.3f);
    }

    /// <summary>
    /// Steps a loading scene that is already loaded, without registering anything again. It returns
    /// the current time even if the 10 s limit ended the loop, in which case the caller's range
    /// check fails; the last value is a fixed 0 that the caller ignores.
    /// </summary>
    static (float, float, float) Run2(SdkWorld w)
    {
        var controller = w.Host.Find<LoadingController>()!;
        while (w.World.Scenes.activeSceneIndex == NurseryGame.LoadingScene && w.World.Time.time < 10f) w.Host.Frame();
        return (w.World.Time.time, controller.LoadingProgress, 0f);
    }
}
