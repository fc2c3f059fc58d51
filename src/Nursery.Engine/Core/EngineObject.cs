using System.Numerics;

namespace Nursery.Engine;

/// <summary>
/// Base of scene objects and components. A destroyed object compares equal to null,
/// so game code can treat "gone" and "never set" alike, as a component engine does.
/// </summary>
public abstract class EngineObject
{
    static int _nextId;

    /// <summary>Creation order; also the order of per-frame dispatch.</summary>
    internal int InstanceId = NextId();

    internal static int NextId() => Interlocked.Increment(ref _nextId);

    internal bool IsDestroyed;

    public abstract string name { get; set; }

    internal abstract World OwnerWorld { get; }

    public static bool IsAlive(EngineObject? o) => o is not null && !o.IsDestroyed;

    public static implicit operator bool(EngineObject? o) => IsAlive(o);

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aNull = !IsAlive(a), bNull = !IsAlive(b);
        if (aNull || bNull) return aNull && bNull;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public override bool Equals(object? obj) => obj is EngineObject o ? this == o : obj is null && IsDestroyed;

    public override int GetHashCode() => InstanceId;

    public override string ToString() => name;

    // ---- creation and destruction, as a component engine offers them on its base object ----

    /// <summary>Deep copy of an object tree; references inside the tree point into the copy.</summary>
    public static GameObject Instantiate(GameObject original) => Cloner.Clone(original, null, null, null);

    public static GameObject Instantiate(GameObject original, Transform? parent, bool worldPositionStays = false) =>
        Cloner.Clone(original, parent, null, null, worldPositionStays);

    /// <summary>Copy placed at a world position and rotation, under <paramref name="parent"/> if given.</summary>
    public static GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Cloner.Clone(original, parent, position, rotation);

    public static T Instantiate<T>(T original, Transform? parent = null) where T : Component
    {
        Cloner.Clone(original.gameObject, parent, null, null);
        return (T)Cloner.LastMap(original);
    }

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null) where T : Component
    {
        Cloner.Clone(original.gameObject, parent, position, rotation);
        return (T)Cloner.LastMap(original);
    }

    /// <summary>
    /// A copy of <paramref name="template"/> from the world's pool: a released one made fresh again,
    /// else a new copy. Give it back with <see cref="ReleaseToPool"/> instead of destroying it.
    /// </summary>
    public static GameObject TakePooled(GameObject template, Transform? parent = null, bool worldPositionStays = false) =>
        template.OwnerWorld.Pools.Take(template, parent, worldPositionStays);

    /// <summary>A pooled copy at a world position and rotation, under <paramref name="parent"/> if given.</summary>
    public static GameObject TakePooled(GameObject template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        template.OwnerWorld.Pools.Take(template, position, rotation, parent);

    /// <summary>Ends a pooled copy's use at the end of this frame (as <see cref="Destroy"/> would); other objects are destroyed.</summary>
    public static void ReleaseToPool(GameObject? copy)
    {
        if (IsAlive(copy)) copy!.OwnerWorld.Pools.Release(copy);
    }

    /// <summary>Destroys at the end of this frame, or after <paramref name="delay"/> scaled seconds.</summary>
    public static void Destroy(EngineObject? o, float delay = 0f)
    {
        if (!IsAlive(o)) return;
        o!.OwnerWorld.ScheduleDestroy(o, delay);
    }

    /// <summary>Destroys at once (scene teardown, tests). Prefer <see cref="Destroy"/> in game code.</summary>
    public static void DestroyImmediate(EngineObject? o)
    {
        if (!IsAlive(o)) return;
        o!.OwnerWorld.DestroyNow(o);
    }

    /// <summary>Keeps a root object (and its subtree) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject o)
    {
        GameObject go = o is Component c ? c.gameObject : (GameObject)o;
        go.transform.root.gameObject.KeepOnLoad = true;
    }

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        World.Current.FindObjectOfType<T>(includeInactive);

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        World.Current.CollectAll(list, includeInactive);
        return list;
    }
}
