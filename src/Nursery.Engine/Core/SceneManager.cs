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
public sealed class SceneManager
{
    readonly World _world;
    readonly Dictionary<int, ISceneBuilder> _builders = new();
    int _pending = -1;

    internal SceneManager(World world) => _world = world;

    public int activeSceneIndex { get; private set; } = -1;

    /// <summary>Raised after a scene was built, with its index.</summary>
    public event Action<int>? SceneLoaded;

    /// <summary>Raised right before the current scene is torn down (saves that must not be lost go here).</summary>
    public event Action<int>? SceneUnloading;

    public int LoadCount { get; private set; }

    public void Register(int index, ISceneBuilder builder) => _builders[index] = builder;

    public bool HasScene(int index) => _builders.ContainsKey(index);

    /// <summary>Asks for a scene; it is loaded at the end of the frame.</summary>
    public void LoadScene(int index)
    {
        if (!_builders.ContainsKey(index))
        {
            Log.Error($"no scene with index {index}");
            return;
        }
        _pending = index;
    }

    /// <summary>Loads at once (start-up and tests).</summary>
    public void LoadSceneNow(int index)
    {
        _pending = index;
        ApplyPendingLoad();
    }

    internal void ApplyPendingLoad()
    {
        if (_pending < 0) return;
        int index = _pending;
        _pending = -1;
        if (activeSceneIndex >= 0)
        {
            try { SceneUnloading?.Invoke(activeSceneIndex); }
            catch (Exception e) { Log.Error($"scene unloading handler threw {e}"); }
        }
        _world.MakeCurrent();
        _world.ClearScene();
        activeSceneIndex = index;
        LoadCount++;
        _world.Activation.BeginBuild();
        try { _builders[index].Build(_world); }
        catch (Exception e) { Log.Error($"building scene {index} failed: {e}"); }
        finally { _world.Activation.EndBuild(); }
        try { SceneLoaded?.Invoke(index); }
        catch (Exception e) { Log.Error($"scene loaded handler threw {e}"); }
    }
}

/// <summary>Static access to the current world's scenes, as game code calls it.</summary>
public static class Scenes
{
    public static void LoadScene(int index) => World.Current.Scenes.LoadScene(index);
    public static int ActiveIndex => World.Current.Scenes.activeSceneIndex;
}
