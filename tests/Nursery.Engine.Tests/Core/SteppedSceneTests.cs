using Nursery.Engine;

namespace Nursery.Engine.Tests.Core;

/// <summary>A scene built over frames: the old one stays until the last step, the new one wakes once, together.</summary>
public class SteppedSceneTests
{
    /// <summary>Writes its callbacks into the log its world gives it.</summary>
    sealed class Recorder : Behaviour
    {
        public List<string> Log = null!;
        public string Label = "";
        public int Updates;
        void Say(string what) => Log.Add($"{Label}.{what}");
        protected override void Awake() => Say("Awake");
        protected override void Start() => Say("Start");
        protected override void Update() => Updates++;
        protected override void OnDestroy() => Say("OnDestroy");
    }

    sealed class InSteps(Func<World, IEnumerable<string>> steps) : ISteppedSceneBuilder
    {
        public void Build(World world)
        {
            foreach (var _ in steps(world)) { }
        }

        public IEnumerable<string> Steps(World world) => steps(world);
    }

    sealed class Whole(Action<World> build) : ISceneBuilder
    {
        public void Build(World world) => build(world);
    }

    const float Dt = 1f / 60f;

    /// <summary>An object with a recorder, its fields set before it wakes (inside a build or out).</summary>
    static Recorder Make(List<string> log, string label)
    {
        var go = new GameObject(label);
        go.SetActive(false);
        var r = go.AddComponent<Recorder>();
        r.Log = log;
        r.Label = label;
        go.SetActive(true);
        return r;
    }

    /// <summary>
    /// Scene 0 holds "old"; scene 1 is three steps, each making one object (fields set before
    /// their Awake, as builders do). The budget is 0: exactly one step per frame.
    /// </summary>
    static (World, List<string>, Recorder Old) TwoScenes()
    {
        var w = new World().MakeCurrent();
        var log = new List<string>();
        Recorder? old = null;
        w.Scenes.Register(0, new Whole(_ => old = Make(log, "old")));
        w.Scenes.Register(1, new InSteps(_ => ThreeSteps(log)));
        w.Scenes.StepBudgetMs = 0;
        w.Scenes.LoadSceneNow(0);
        w.RunFrame(Dt);
        log.Clear();
        return (w, log, old!);
    }

    static IEnumerable<string> ThreeSteps(List<string> log)
    {
        for (int i = 0; i < 3; i++)
        {
            Make(log, "new" + i);
            yield return "step " + i;
        }
    }

    [Fact]
    public void The_old_scene_plays_on_and_the_new_objects_sleep_until_the_last_step_then_wake_once_after_the_old_went()
    {
        var (w, log, old) = TwoScenes();
        int loaded = 0, unloaded = 0;
        w.Scenes.SceneLoaded += i => { loaded++; Assert.Equal(1, i); };
        w.Scenes.SceneUnloading += i =>
        {
            unloaded++;
            Assert.Equal(0, i);
            Assert.True(old); // the old scene is still there when told it goes
            Assert.DoesNotContain(log, l => l.EndsWith(".Awake"));
        };
        w.Scenes.LoadScene(1);
        w.RunFrame(Dt); // the first step runs at the end of the asking frame
        int updatesBefore = old.Updates;
        for (int frame = 0; frame < 3; frame++) // the other two steps, then the frame that finds no more
        {
            Assert.Equal(0, w.Scenes.activeSceneIndex);
            Assert.Equal(1, w.Scenes.buildingSceneIndex);
            Assert.True(old);
            Assert.Empty(log); // nothing new woke, nothing old went
            w.RunFrame(Dt);
        }
        Assert.True(old.Updates > updatesBefore); // the old scene kept playing
        Assert.NotNull(w.FindByName("new2"));
        Assert.Equal(0, loaded);

        w.RunFrame(Dt); // the heap is settled in a frame of its own
        Assert.Equal(0, w.Scenes.activeSceneIndex);
        w.RunFrame(Dt); // the change
        Assert.Equal(1, w.Scenes.activeSceneIndex);
        Assert.Equal(-1, w.Scenes.buildingSceneIndex);
        Assert.False(old);
        Assert.Equal(new[] { "old.OnDestroy", "new0.Awake", "new1.Awake", "new2.Awake" }, log);
        Assert.Equal((1, 1), (loaded, unloaded));
        Assert.Equal(6, w.Scenes.LastBuildFrames);

        log.Clear();
        w.RunFrame(Dt);
        w.RunFrame(Dt);
        Assert.Equal(new[] { "new0.Start", "new1.Start", "new2.Start" }, log);
        Assert.Equal(1, loaded);
    }

    [Fact]
    public void Loading_now_builds_a_stepped_scene_whole_in_the_call()
    {
        var (w, log, old) = TwoScenes();
        w.Scenes.LoadSceneNow(1);
        Assert.Equal(1, w.Scenes.activeSceneIndex);
        Assert.False(old);
        Assert.Equal(new[] { "old.OnDestroy", "new0.Awake", "new1.Awake", "new2.Awake" }, log);
        Assert.Equal(0, w.Scenes.LastBuildFrames);
    }

    [Fact]
    public void What_the_old_scene_makes_while_the_new_one_is_built_wakes_at_once_and_goes_with_the_old_scene_unless_kept()
    {
        var (w, log, _) = TwoScenes();
        w.Scenes.LoadScene(1);
        w.RunFrame(Dt);
        var during = Make(log, "during");
        var kept = Make(log, "kept");
        EngineObject.DontDestroyOnLoad(kept.gameObject);
        Assert.Equal(new[] { "during.Awake", "kept.Awake" }, log);
        while (w.Scenes.activeSceneIndex != 1) w.RunFrame(Dt);
        Assert.False(during);
        Assert.True(kept);
        Assert.NotNull(w.FindByName("new0"));
    }

    [Fact]
    public void A_newer_load_drops_the_build_under_way_without_waking_what_it_made()
    {
        var (w, log, old) = TwoScenes();
        w.Scenes.Register(2, new Whole(_ => Make(log, "other")));
        w.Scenes.LoadScene(1);
        w.RunFrame(Dt);
        Assert.NotNull(w.FindByName("new0"));
        w.Scenes.LoadScene(2);
        w.RunFrame(Dt);
        Assert.Equal(2, w.Scenes.activeSceneIndex);
        Assert.Null(w.FindByName("new0"));
        Assert.Null(w.FindByName("new1"));
        Assert.False(old);
        Assert.Equal(new[] { "old.OnDestroy", "other.Awake" }, log); // the dropped objects never woke, so no OnDestroy
        for (int i = 0; i < 5; i++) w.RunFrame(Dt);
        Assert.Equal(2, w.Scenes.activeSceneIndex);
    }

    [Fact]
    public void Copies_a_step_makes_wait_in_the_pool_for_the_new_scene_and_the_old_scenes_waiting_copies_go()
    {
        var w = new World().MakeCurrent();
        GameObject? oldTemplate = null, newTemplate = null;
        w.Scenes.Register(0, new Whole(_ =>
        {
            oldTemplate = new GameObject("oldBill");
            w.Pools.Prewarm(oldTemplate, 2);
        }));
        w.Scenes.Register(1, new InSteps(world => PrewarmingSteps(world, t => newTemplate = t)));
        w.Scenes.LoadSceneNow(0);
        w.Scenes.LoadScene(1);
        for (int i = 0; i < 10 && w.Scenes.activeSceneIndex != 1; i++) w.RunFrame(Dt);
        Assert.Equal(1, w.Scenes.activeSceneIndex);
        Assert.Equal(0, w.Pools.WaitingCount(oldTemplate!));
        Assert.Equal(3, w.Pools.WaitingCount(newTemplate!));
        var copy = w.Pools.Take(newTemplate!);
        Assert.True(copy);
        Assert.True(w.Pools.IsPooled(copy));
    }

    static IEnumerable<string> PrewarmingSteps(World world, Action<GameObject> made)
    {
        var template = new GameObject("newBill");
        made(template);
        yield return "template";
        world.Pools.Prewarm(template, 3);
        yield return "copies";
    }
}
