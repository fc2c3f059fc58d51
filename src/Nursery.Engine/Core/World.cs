namespace Nursery.Engine;

/// <summary>
/// One running game: its scene objects, clock, routines, physics, tweens and input.
/// The host drives it with <see cref="RunFrame"/>; game code reaches it through the
/// class-level accessors (<see cref="Time"/>, <see cref="GameObject.Find"/>, ...), which
/// read <see cref="Current"/> — one world per thread, so tests can run side by side.
/// </summary>
public sealed partial class World
{
    [ThreadStatic] static World? _current;

    public static World Current
    {
        get => _current ?? throw new InvalidOperationException("no world is running on this thread");
        set => _current = value;
    }

    public static bool HasCurrent => _current is not null;

    public TimeState Time { get; } = new();
    public SceneManager Scenes { get; }
    public Physics.PhysicsWorld Physics { get; }
    public Tweening.TweenRunner Tweens { get; }
    public Input.InputState Input { get; }
    public GameRandom Random { get; set; } = new(Environment.TickCount);
    public ServiceRegistry Services { get; } = new();
    /// <summary>Reused copies of often-made templates; see <see cref="ObjectPools"/>.</summary>
    public ObjectPools Pools { get; }

    internal readonly RoutineRunner Routines;
    internal readonly ActivationSystem Activation;
    internal readonly List<Transform> Roots = new();

    readonly Dictionary<Type, List<Component>> _byType = new();
    readonly Dictionary<Type, List<Component>[]> _matchCache = new();

    internal readonly DispatchList Updaters = new(b => b.UpdateSlot, (b, i) => b.UpdateSlot = i);
    internal readonly DispatchList FixedUpdaters = new(b => b.FixedSlot, (b, i) => b.FixedSlot = i);
    internal readonly DispatchList LateUpdaters = new(b => b.LateSlot, (b, i) => b.LateSlot = i);
    internal readonly DispatchList AppListeners = new(b => b.AppSlot, (b, i) => b.AppSlot = i);
    internal readonly List<Behaviour> PendingStart = new();

    /// <summary>Exceptions caught from callbacks (the run report counts them).</summary>
    public int ExceptionCount { get; private set; }

    /// <summary>Last caught exception messages, newest last (for tests and the dev overlay).</summary>
    public readonly List<string> RecentExceptions = new();

    public World()
    {
        _current ??= this;
        Routines = new RoutineRunner(this);
        Activation = new ActivationSystem(this);
        Scenes = new SceneManager(this);
        Physics = new Physics.PhysicsWorld(this);
        Tweens = new Tweening.TweenRunner(this);
        Input = new Input.InputState();
        Pools = new ObjectPools(this);
    }

    /// <summary>Makes this world the one the class-level accessors read on this thread.</summary>
    public World MakeCurrent()
    {
        _current = this;
        return this;
    }

    internal void RegisterObject(GameObject go)
    {
        go.BuiltBy = Scenes.StepStamp;
        Roots.Add(go.transform);
    }

    internal void AttachComponent(GameObject go, Component c)
    {
        c.Attach(go);
        if (!ReferenceEquals(c, go.transform)) go.Components.Add(c);
        Index(c);
        c.OnAttachedInternal();
        if (c is Behaviour b)
        {
            Enlist(b);
            if (go.ActiveInHierarchyCached) Activation.Wake(b);
        }
    }

    /// <summary>Adds a component that was copied by the cloner (already attached, not yet indexed).</summary>
    internal void AdoptClonedComponent(GameObject go, Component c)
    {
        c.Attach(go);
        go.Components.Add(c);
        Index(c);
        c.OnAttachedInternal();
        if (c is Behaviour b) Enlist(b);
    }

    void Enlist(Behaviour b)
    {
        b.Mask = CallbackTable.For(b.GetType());
        if ((b.Mask & CallbackMask.Update) != 0) Updaters.Add(b);
        if ((b.Mask & CallbackMask.FixedUpdate) != 0) FixedUpdaters.Add(b);
        if ((b.Mask & CallbackMask.LateUpdate) != 0) LateUpdaters.Add(b);
        if ((b.Mask & (CallbackMask.Pause | CallbackMask.Focus | CallbackMask.Quit)) != 0) AppListeners.Add(b);
    }

    void Delist(Behaviour b)
    {
        Updaters.Remove(b);
        FixedUpdaters.Remove(b);
        LateUpdaters.Remove(b);
        AppListeners.Remove(b);
        // PendingStart is not searched here: the next Start pass drops the destroyed (a level
        // load holds thousands waiting, and a search per destroyed behaviour adds up)
    }

    void Index(Component c)
    {
        var t = c.GetType();
        if (!_byType.TryGetValue(t, out var list))
        {
            _byType[t] = list = new List<Component>();
            _matchCache.Clear();
        }
        list.Add(c);
    }

    int _unindexed;
    const int UnindexBatch = 4096;

    /// <summary>
    /// A destroyed component leaves the type lists in batches: the lookups skip the destroyed
    /// already, and removing each at once is a search of its list (thousands of renderers).
    /// </summary>
    void Unindex(Component c)
    {
        if (++_unindexed < UnindexBatch) return;
        _unindexed = 0;
        foreach (var list in _byType.Values) list.RemoveAll(static x => x.IsDestroyed);
    }

    List<Component>[] Matches(Type t)
    {
        if (_matchCache.TryGetValue(t, out var m)) return m;
        var found = new List<List<Component>>();
        foreach (var (type, list) in _byType)
            if (t.IsAssignableFrom(type)) found.Add(list);
        return _matchCache[t] = found.ToArray();
    }

    /// <summary>The first live component of a type in the world. Meant for creation time and Instance accessors.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var list in Matches(typeof(T)))
            foreach (var c in list)
                if (!c.IsDestroyed && (includeInactive || c.gameObject.activeInHierarchy)) return c as T;
        return null;
    }

    /// <summary>Adds every live component of a type to <paramref name="into"/> (no allocation once warmed up).</summary>
    public void CollectAll<T>(List<T> into, bool includeInactive = false) where T : class
    {
        foreach (var list in Matches(typeof(T)))
            foreach (var c in list)
                if (!c.IsDestroyed && (includeInactive || c.gameObject.activeInHierarchy)) into.Add((T)(object)c);
    }

    public GameObject? FindByName(string name)
    {
        foreach (var r in Roots)
        {
            var hit = FindByName(r, name);
            if (hit is not null) return hit;
        }
        return null;
    }

    static GameObject? FindByName(Transform t, string name)
    {
        if (!t.gameObject.activeInHierarchy) return null;
        if (t.gameObject.name == name) return t.gameObject;
        foreach (var c in t.Children)
        {
            var hit = FindByName(c, name);
            if (hit is not null) return hit;
        }
        return null;
    }

    public GameObject? FindByTag(string tag)
    {
        var stack = new Stack<Transform>(Roots);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            if (!t.gameObject.activeInHierarchy) continue;
            if (t.gameObject.tag == tag) return t.gameObject;
            foreach (var c in t.Children) stack.Push(c);
        }
        return null;
    }

    /// <summary>Root objects of the world, in order.</summary>
    public IReadOnlyList<Transform> RootObjects => Roots;

    // ---- error isolation ----

    internal void Report(Component c, string callback, Exception e)
    {
        ExceptionCount++;
        string where = c.IsDestroyed ? c.GetType().Name : $"{SafePath(c)} ({c.GetType().Name})";
        string msg = $"{callback} of {where} threw {e.GetType().Name}: {e.Message}";
        RecentExceptions.Add(msg);
        if (RecentExceptions.Count > 50) RecentExceptions.RemoveAt(0);
        Log.Error(msg + Environment.NewLine + e.StackTrace);
    }

    static string SafePath(Component c)
    {
        try { return c.gameObject.Path; } catch { return "?"; }
    }

    /// <summary>Runs an engine-side action with the same isolation as callbacks (tween callbacks, button clicks).</summary>
    public void Guard(Action action, string what)
    {
        try { action(); }
        catch (Exception e)
        {
            ExceptionCount++;
            string msg = $"{what} threw {e.GetType().Name}: {e.Message}";
            RecentExceptions.Add(msg);
            if (RecentExceptions.Count > 50) RecentExceptions.RemoveAt(0);
            Log.Error(msg + Environment.NewLine + e.StackTrace);
        }
    }
}
