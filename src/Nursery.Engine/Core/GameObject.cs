/*
 * Ties a name, tag, layer and active flag to a list of components, one of which is the transform
 * that places the object in the tree. Construction registers the object with a world, and later
 * changes to activity or components go through that same world. Component lookups on the object
 * itself scan its list, while lookups below it are handed to the transform and lookups above it
 * climb the parent links.
 */
namespace Nursery.Engine;

/// <summary>A scene object: a name, a tag, a transform, components and an active flag.</summary>
public sealed class GameObject : EngineObject
{
    readonly World _world;
    internal readonly List<Component> Components = new(4);
    string _name;
    bool _activeSelf = true;
    internal bool ActiveInHierarchyCached;
    internal bool KeepOnLoad;
    /// <summary>The scene build that made this object while one ran over frames (0: none); see <see cref="SceneManager"/>.</summary>
    internal int BuiltBy;

    public Transform transform { get; }

    public string tag { get; set; } = "Untagged";

    public int layer { get; set; }

    public override string name { get => _name; set => _name = value ?? ""; }

    internal override World OwnerWorld => _world;

    public GameObject(string name = "GameObject") : this(name, World.Current) { }

    /// <summary>
    /// Registration comes last, so the world receives an object that already has its name,
    /// transform and active state. With startLive false the cached hierarchy flag starts false even
    /// if activeSelf is true.
    /// </summary>
    internal GameObject(string name, World world, bool activeSelf = true, bool startLive = true)
    {
        _activeSelf = activeSelf;
        _name = name;
        _world = world;
        transform = new Transform();
        transform.Attach(this);
        Components.Add(transform);
        ActiveInHierarchyCached = startLive && activeSelf;
        world.RegisterObject(this);
    }

    /// <summary>Creates an object under a parent (local placement zero).</summary>
    public GameObject(string name, Transform? parent) : this(name)
    {
        // The object already exists as a root here; passing false keeps its local placement, so it
        // lands at the parent's origin.
        if (parent is not null) transform.SetParent(parent, false);
    }

    public bool activeSelf => _activeSelf;

    public bool activeInHierarchy => ActiveInHierarchyCached && !IsDestroyed;

    public void SetActive(bool value)
    {
        // Setting the same value again, or touching a destroyed object, triggers no refresh.
        if (_activeSelf == value || IsDestroyed) return;
        _activeSelf = value;
        _world.Activation.Refresh(this);
    }

    public bool CompareTag(string t) => tag == t;

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        _world.AttachComponent(this, c);
        return c;
    }

    public Component AddComponent(Type type)
    {
        // The type must derive from Component and have a public parameterless constructor;
        // otherwise this line throws before anything is attached.
        var c = (Component)Activator.CreateInstance(type)!;
        _world.AttachComponent(this, c);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        // List order decides between several matches, and T may be an interface. Destroyed
        // components still in the list are skipped.
        foreach (var c in Components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in Components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list.ToArray();
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        transform.FindInTree<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        transform.CollectInTree(list, includeInactive);
        return list.ToArray();
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class =>
        transform.CollectInTree(into, includeInactive);

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object, so its own component wins over an ancestor's. Inactive objects
        // are searched too.
        for (Transform? t = transform; t is not null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>Scene-wide search by name among active objects. Meant for creation time, not per frame.</summary>
    public static GameObject? Find(string name) => World.Current.FindByName(name);

    public static GameObject? FindWithTag(string tag) => World.Current.FindByTag(tag);

    /// <summary>Path from the root, for log lines.</summary>
    public string Path
    {
        get
        {
            var parts = new List<string>();
            // Names are gathered leaf first, so c, b, a is reversed into a/b/c.
            for (Transform? t = transform; t is not null; t = t.parent) parts.Add(t.gameObject.name);
            parts.Reverse();
            return string.Join('/', parts);
        }
    }
}
