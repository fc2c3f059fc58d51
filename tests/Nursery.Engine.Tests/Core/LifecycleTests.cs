/*
 * Pins the order in which a World calls its components: waking, starting, physics steps, updates,
 * disabling and destruction, including around scene loads. Recorder writes each callback to a
 * static list that Fresh replaces, so a test has to call Fresh before it adds a Recorder. Time
 * moves only through RunFrame, and the frame lengths are chosen against the 0.02 s physics step.
 */
using System.Collections;
using Nursery.Engine;

namespace Nursery.Engine.Tests.Core;

public class LifecycleTests
{
    sealed class Recorder : Behaviour
    {
        /// <summary>
        /// Static because Awake can run inside AddComponent, before a test could hand the new
        /// instance its log. The tests of one xUnit class run one after another, so they can share
        /// it.
        /// </summary>
        public static List<string>? Sink;
        public string Label = "";
        void Say(string what) => Sink!.Add($"{Label}.{what}");
        protected override void Awake() => Say("Awake");
        protected override void OnEnable() => Say("OnEnable");
        protected override void Start() => Say("Start");
        protected override void FixedUpdate() => Say("FixedUpdate");
        protected override void Update() => Say("Update");
        protected override void LateUpdate() => Say("LateUpdate");
        protected override void OnDisable() => Say("OnDisable");
        protected override void OnDestroy() => Say("OnDestroy");
    }

    sealed class Thrower : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }

    sealed class Counter : Behaviour
    {
        public int Updates;
        protected override void Update() => Updates++;
    }

    static (World, List<string>) Fresh()
    {
        // GameObject constructors take no world, so the new world must be current before a test
        // creates objects.
        var w = new World().MakeCurrent();
        var log = new List<string>();
        Recorder.Sink = log;
        return (w, log);
    }

    [Fact]
    public void FrameRunsCallbacksInTheDocumentedOrder()
    {
        var (w, log) = Fresh();
        var go = new GameObject("a");
        go.AddComponent<Recorder>().Label = "a";
        Assert.Equal(new[] { ".Awake", ".OnEnable" }, log); // label set after Awake: created active
        log.Clear();
        w.RunFrame(0.02f);
        w.RunFrame(0.02f);
        // a component starts before its first physics step
        Assert.Equal(new[] { "a.Start", "a.Update", "a.LateUpdate", "a.FixedUpdate", "a.Update", "a.LateUpdate" }, log);
    }

    [Fact]
    public void StartPrecedesTheFirstFixedUpdateAndUpdate()
    {
        var (w, log) = Fresh();
        var go = new GameObject("a");
        go.AddComponent<Recorder>().Label = "a";
        log.Clear();
        w.RunFrame(0.01f); // no physics step due yet
        // The two frames add up to one 0.02 s step, so the single FixedUpdate falls in this frame,
        // ahead of its Update.
        w.RunFrame(0.01f);
        Assert.Equal(new[] { "a.Start", "a.Update", "a.LateUpdate", "a.FixedUpdate", "a.Update", "a.LateUpdate" }, log);
    }

    [Fact]
    public void BuildingDefersAwakeUntilFieldsAreSet()
    {
        var (w, log) = Fresh();
        w.Scenes.Register(0, new LambdaScene(_ =>
        {
            var go = new GameObject("built");
            // The label is set after AddComponent, yet the log reads "b.Awake": waking is held
            // back while the scene builds. Outside a build the same code logs ".Awake".
            go.AddComponent<Recorder>().Label = "b";
        }));
        w.Scenes.LoadSceneNow(0);
        Assert.Equal(new[] { "b.Awake", "b.OnEnable" }, log);
    }

    [Fact]
    public void DeactivatingAParentDisablesTheSubtreeAndStopsRoutines()
    {
        var (w, log) = Fresh();
        var parent = new GameObject("p");
        var child = new GameObject("c", parent.transform);
        var rec = child.AddComponent<Recorder>();
        rec.Label = "c";
        int ticks = 0;
        rec.StartCoroutine(Tick(() => ticks++));
        w.RunFrame(0.016f);
        log.Clear();
        parent.SetActive(false);
        Assert.False(child.activeInHierarchy);
        Assert.Equal(new[] { "c.OnDisable" }, log);
        // Taken after the deactivation, so a tick in the inactive frame or in the one after
        // reactivation would show as a difference.
        int before = ticks;
        w.RunFrame(0.016f);
        parent.SetActive(true);
        w.RunFrame(0.016f);
        Assert.Equal(before, ticks); // the routine does not come back with the object
        Assert.Contains("c.OnEnable", log);
    }

    static IEnumerator Tick(Action a)
    {
        while (true) { a(); yield return null; }
    }

    [Fact]
    public void DestroyHappensAtTheEndOfTheFrameAndDisablesFirst()
    {
        var (w, log) = Fresh();
        var go = new GameObject("a");
        go.AddComponent<Recorder>().Label = "a";
        w.RunFrame(0.016f);
        log.Clear();
        EngineObject.Destroy(go);
        Assert.True(go); // still alive until the frame ends
        w.RunFrame(0.016f);
        // Two frames of 0.016 s pass the 0.02 s mark, so a physics step falls into the second one.
        // It is filtered out because only the order of the other callbacks matters here.
        Assert.Equal(new[] { "a.Update", "a.LateUpdate", "a.OnDisable", "a.OnDestroy" }, log.Where(l => l != "a.FixedUpdate"));
        Assert.False(go);
        // The variable still holds a reference; the equality operator treats a destroyed object as
        // null.
        Assert.True(go == null);
    }

    [Fact]
    public void DelayedDestroyWaitsScaledTime()
    {
        var (w, _) = Fresh();
        var go = new GameObject("a");
        EngineObject.Destroy(go, 0.5f);
        // 20 × 0.02 = 0.4 s is short of the 0.5 s delay; the six frames below bring it to 0.52 s.
        for (int i = 0; i < 20; i++) w.RunFrame(0.02f);
        Assert.True(go);
        for (int i = 0; i < 6; i++) w.RunFrame(0.02f);
        Assert.False(go);
    }

    [Fact]
    public void AThrowingComponentIsCountedAndTheFrameGoesOn()
    {
        var (w, _) = Fresh();
        new GameObject("bad").AddComponent<Thrower>();
        var ok = new GameObject("good").AddComponent<Counter>();
        w.RunFrame(0.016f);
        w.RunFrame(0.016f);
        Assert.Equal(2, ok.Updates);
        // One exception per frame: a component that threw is still updated in the next frame.
        Assert.Equal(2, w.ExceptionCount);
        Assert.Contains("bad (Thrower)", w.RecentExceptions[0]);
    }

    [Fact]
    public void DisabledComponentsAreNotUpdatedAndSceneLoadKeepsOnlyKeptObjects()
    {
        var (w, _) = Fresh();
        w.Scenes.Register(0, new LambdaScene(_ => new GameObject("scene0")));
        w.Scenes.Register(1, new LambdaScene(_ => new GameObject("scene1")));
        w.Scenes.LoadSceneNow(0);
        var kept = new GameObject("kept");
        var counter = kept.AddComponent<Counter>();
        // Without this mark the object would go with scene 0, in which it was created.
        EngineObject.DontDestroyOnLoad(kept);
        counter.enabled = false;
        w.RunFrame(0.016f);
        Assert.Equal(0, counter.Updates);
        counter.enabled = true;
        w.Scenes.LoadScene(1);
        Assert.NotNull(w.FindByName("scene0")); // the load waits for the end of the frame
        w.RunFrame(0.016f);
        Assert.Null(w.FindByName("scene0"));
        Assert.NotNull(w.FindByName("scene1"));
        Assert.True(kept);
        // Only the frame with the pending load counts: the counter was disabled in the one before,
        // and the load came after the updates.
        Assert.Equal(1, counter.Updates);
    }

    /// <summary>
    /// Internal, unlike the private helpers above, because ObjectPoolsTests uses it too.
    /// </summary>
    internal sealed class LambdaScene(Action<World> build) : ISceneBuilder
    {
        public void Build(World world) => build(world);
    }
}
