using System.Diagnostics;

namespace Nursery.Engine;

/// <summary>Builds a scene's objects into the world.</summary>
public interface ISceneBuilder
{
    void Build(World world);
}

/// <summary>
/// Scenes by index (0 the loading screen, 1 the nursery level). A load asked for during a
/// frame happens at the end of that frame: the old scene's objects (all but those kept
/// across loads) are destroyed and the builder makes the new ones.
/// </summary>
/// <remarks>
/// A <see cref="ISteppedSceneBuilder"/> asked for with <see cref="LoadScene"/> is built over
/// several frames instead, a budget of main-thread time at the end of each: the old scene stays,
/// updated and drawn, until the last step; what the steps make sleeps meanwhile (no Awake, no
/// Update, nothing drawn). Then the heap is settled in a frame of its own (the new scene's objects
/// moved to the oldest generation once, while nobody plays, instead of by the first full
/// collection in play), and in the last frame the old scene goes and the new objects wake together.
/// </remarks>
public sealed class SceneManager
{
    /// <summary>Main-thread time a frame gives a stepped build by default, ms.</summary>
    public const double DefaultStepBudgetMs = 12;

    readonly World _world;
    readonly Dictionary<int, ISceneBuilder> _builders = new();
    int _pending = -1;
    SteppedLoad? _stepped;
    int _lastStamp;

    internal SceneManager(World world) => _world = world;

    public int activeSceneIndex { get; private set; } = -1;

    /// <summary>The scene a stepped build is making over frames; -1 when none is under way.</summary>
    public int buildingSceneIndex => _stepped?.Index ?? -1;

    /// <summary>Main-thread time, ms, a frame gives a stepped build (the step that crosses it still ends).</summary>
    public double StepBudgetMs { get; set; } = DefaultStepBudgetMs;

    /// <summary>Raised after a scene was built, with its index.</summary>
    public event Action<int>? SceneLoaded;

    /// <summary>Raised right before the current scene is torn down (saves that must not be lost go here).</summary>
    public event Action<int>? SceneUnloading;

    public int LoadCount { get; private set; }

    /// <summary>The frames the last stepped build took (its steps and the frame it finished in); 0 for a load in one go.</summary>
    public int LastBuildFrames { get; private set; }

    /// <summary>The longest step of the last stepped build, ms, and its name (for benchmarks).</summary>
    public (string Name, double Ms) LastSlowestStep { get; private set; }

    /// <summary>Stamp of the stepped build whose step is running (objects made now belong to it); 0 otherwise.</summary>
    internal int StepStamp { get; private set; }

    public void Register(int index, ISceneBuilder builder) => _builders[index] = builder;

    public bool HasScene(int index) => _builders.ContainsKey(index);

    /// <summary>Asks for a scene; it is loaded at the end of the frame (a stepped one over the next frames).</summary>
    public void LoadScene(int index)
    {
        if (!_builders.ContainsKey(index))
        {
            Log.Error($"no scene with index {index}");
            return;
        }
        _pending = index;
    }

    /// <summary>Loads at once, whole, even a stepped scene (start-up and tests).</summary>
    public void LoadSceneNow(int index)
    {
        AbandonStepped();
        LoadWhole(index);
    }

    internal void ApplyPendingLoad()
    {
        if (_pending >= 0)
        {
            int index = _pending;
            _pending = -1;
            AbandonStepped(); // the newer request wins
            if (_builders[index] is ISteppedSceneBuilder stepped) BeginStepped(index, stepped);
            else
            {
                LoadWhole(index);
                return;
            }
        }
        if (_stepped is not null) Advance(_stepped);
    }

    void LoadWhole(int index)
    {
        _pending = -1;
        _world.MakeCurrent();
        Unload();
        _world.ClearScene();
        activeSceneIndex = index;
        LoadCount++;
        LastBuildFrames = 0;
        _world.Activation.BeginBuild();
        try { _builders[index].Build(_world); }
        catch (Exception e) { Log.Error($"building scene {index} failed: {e}"); }
        finally { _world.Activation.EndBuild(); }
        Loaded(index);
    }

    void BeginStepped(int index, ISteppedSceneBuilder builder)
    {
        _world.Pools.Clear(); // the pools' copies stay with the old scene; the new one starts its own
        _stepped = new SteppedLoad(index, ++_lastStamp) { Steps = builder.Steps(_world).GetEnumerator() };
    }

    /// <summary>
    /// One frame's share: steps until the budget is spent; once they are done, a frame for settling
    /// the heap and one for the change itself (each long enough to want a frame of its own).
    /// </summary>
    void Advance(SteppedLoad load)
    {
        _world.MakeCurrent();
        load.Frames++;
        if (load.StepsDone)
        {
            if (!load.Settled)
            {
                load.Settled = true;
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
                return;
            }
            Finish(load);
            return;
        }
        long start = Stopwatch.GetTimestamp();
        do
        {
            long t0 = Stopwatch.GetTimestamp();
            bool more = RunStep(load);
            double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            if (!more) load.StepsDone = true;
            else if (ms > load.Slowest.Ms) load.Slowest = (load.Steps.Current, ms);
        }
        while (!load.StepsDone && Stopwatch.GetElapsedTime(start).TotalMilliseconds < StepBudgetMs);
    }

    /// <summary>Runs the build's next step, its objects kept asleep; false once the steps are done (or one threw).</summary>
    bool RunStep(SteppedLoad load)
    {
        _world.Activation.BeginStep(load.Waiting);
        StepStamp = load.Stamp;
        try { return load.Steps.MoveNext(); }
        catch (Exception e)
        {
            Log.Error($"building scene {load.Index} failed: {e}");
            return false;
        }
        finally
        {
            StepStamp = 0;
            _world.Activation.EndStep();
        }
    }

    void Finish(SteppedLoad load)
    {
        _stepped = null;
        load.Steps.Dispose();
        Unload();
        _world.ClearScene(load.Stamp);
        activeSceneIndex = load.Index;
        LoadCount++;
        LastBuildFrames = load.Frames;
        LastSlowestStep = load.Slowest;
        _world.Activation.WakeAll(load.Waiting);
        Loaded(load.Index);
    }

    /// <summary>Drops a stepped build under way: what its steps made goes, unwoken.</summary>
    void AbandonStepped()
    {
        if (_stepped is not { } load) return;
        _stepped = null;
        load.Steps.Dispose();
        load.Waiting.Clear();
        var roots = _world.Roots;
        for (int i = roots.Count - 1; i >= 0; i--)
            if (roots[i].gameObject.BuiltBy == load.Stamp) _world.DestroyNow(roots[i].gameObject);
        _world.Pools.ForgetDestroyed();
    }

    void Unload()
    {
        if (activeSceneIndex < 0) return;
        try { SceneUnloading?.Invoke(activeSceneIndex); }
        catch (Exception e) { Log.Error($"scene unloading handler threw {e}"); }
        _world.MakeCurrent();
    }

    void Loaded(int index)
    {
        try { SceneLoaded?.Invoke(index); }
        catch (Exception e) { Log.Error($"scene loaded handler threw {e}"); }
    }

    sealed class SteppedLoad(int index, int stamp)
    {
        public readonly int Index = index;
        public readonly int Stamp = stamp;
        public readonly WakeQueue Waiting = new();
        public required IEnumerator<string> Steps;
        public bool StepsDone, Settled;
        public int Frames;
        public (string Name, double Ms) Slowest = ("", 0);
    }
}

/// <summary>Static access to the current world's scenes, as game code calls it.</summary>
public static class Scenes
{
    public static void LoadScene(int index) => World.Current.Scenes.LoadScene(index);
    public static int ActiveIndex => World.Current.Scenes.activeSceneIndex;
}
