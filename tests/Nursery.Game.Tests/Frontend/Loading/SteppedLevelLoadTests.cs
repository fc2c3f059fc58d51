using Nursery.Engine;
using Nursery.Engine.Rendering;
using Nursery.Engine.UI;
using Nursery.Game.Frontend.Hud;
using Nursery.Game.Frontend.Loading;
using Nursery.Game.Level;
using Nursery.Game.Sdk;
using Nursery.Game.Tests.EndToEnd;

namespace Nursery.Game.Tests.Frontend.Loading;

/// <summary>The real level built over the loading screen's last frames, coming back to it from a level; the picture stays over the level's first frame.</summary>
public sealed class SteppedLevelLoadTests
{
    [Fact]
    public void The_loading_screen_alone_is_shown_while_the_level_is_built_then_the_whole_level_wakes_once()
    {
        var w = new LevelWorld(save: LevelWorld.PastTheTutorial);
        var scenes = w.World.Scenes;
        scenes.Register(NurseryGame.LoadingScene, new LoadingSceneBuilder());
        scenes.StepBudgetMs = 0; // a step a frame, so the build surely spans frames
        int loaded = 0;
        scenes.SceneLoaded += _ => loaded++;
        scenes.LoadScene(NurseryGame.LoadingScene);
        w.Host.Frame();
        TessalyRuntime.CompleteInitialization();
        Assert.True(w.Host.RunUntil(() => scenes.buildingSceneIndex == NurseryGame.LevelScene, 6f), "the level build did not start");
        Assert.Equal(1, loaded); // the loading screen's own

        var ui = UISystem.For(w.World);
        var shown = ui.canvases.ToList(); // the loading screen's and those kept across loads (the SDK's)
        Assert.Contains(shown, c => c.gameObject.name == LoadingSceneBuilder.CanvasName);
        int buildFrames = 0;
        while (scenes.activeSceneIndex != NurseryGame.LevelScene && buildFrames < 500)
        {
            // the level's objects sleep: no camera, no canvas of theirs, no HUD controller awake
            Assert.Equal(NurseryGame.LoadingScene, scenes.activeSceneIndex);
            Assert.Null(RenderRegistry.Of(w.World).mainCamera);
            Assert.Equal(shown, ui.canvases);
            Assert.False(w.Host.Find<LevelUIController>(includeInactive: true) is { isActiveAndEnabled: true });
            w.Host.Frame();
            buildFrames++;
        }
        Assert.True(buildFrames > 3, $"built in {buildFrames} frames");
        Assert.Equal(NurseryGame.LevelScene, scenes.activeSceneIndex);
        Assert.Equal(2, loaded);
        Assert.NotNull(RenderRegistry.Of(w.World).mainCamera);
        Assert.True(w.Host.Find<LevelUIController>()!.isActiveAndEnabled);
        // the picture stays over the level's first frame (every Start, the first drawing), on top of it all
        Assert.Equal(LoadingSceneBuilder.CanvasName, ui.canvases.Last(c => c.sortingOrder < SaveNoticeView.SortingOrder).gameObject.name);
        w.Host.Frame();
        Assert.DoesNotContain(ui.canvases, c => c.gameObject.name == LoadingSceneBuilder.CanvasName);

        w.Host.Seconds(1f);
        Assert.Equal(2, loaded);
        Assert.Equal(0, w.World.ExceptionCount);
        // one level: the old one went whole when the loading screen came, the new one holds one nurse
        var nurses = new List<Nursery.Game.Nurse.NurseController>();
        w.World.CollectAll(nurses, includeInactive: true);
        Assert.Single(nurses);
    }

    [Fact]
    public void A_headless_boot_builds_the_level_in_fixed_frames_so_a_seeded_run_repeats_itself()
    {
        // a per-frame time budget would spread the build over as many frames as the machine's
        // speed gives, shifting every later frame of a seeded run
        var frames = new List<int>();
        for (int run = 0; run < 2; run++)
        {
            var world = new World().MakeCurrent();
            world.Services.Set<Nursery.Engine.Storage.IPrefsStore>(new Nursery.Engine.Storage.MemoryPrefsStore());
            NurseryGame.Boot(world, new Nursery.Game.Core.LaunchOptions { Headless = true, InstantAds = true, Seed = 1 });
            var host = new Nursery.Engine.Hosting.HeadlessHost(world);
            Assert.True(host.RunUntil(() => world.Scenes.activeSceneIndex == NurseryGame.LevelScene, 6f));
            frames.Add(world.Scenes.LastBuildFrames);
        }
        Assert.Equal(frames[0], frames[1]);
        Assert.InRange(frames[0], 1, 3);   // the steps, the heap settling, the change
    }
}
