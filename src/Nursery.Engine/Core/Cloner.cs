/*
 * Copies a template in passes whose order matters. CopyTree makes the objects and shallow
 * component clones and records each original with its copy in a map; Remap then repairs the
 * clones' reference fields through that map; last, the tree's active state is refreshed. All of
 * this runs inside an activation build, so no copied behaviour gets Awake before its fields point
 * at the right objects. The reflected field plans are cached per type and shared under a lock,
 * while the map of the last finished copy is kept per thread for LastMap.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;

namespace Nursery.Engine;

/// <summary>
/// Deep copy of an object tree with its components. Fields that point at objects or
/// components inside the copied tree are remapped to their copies; outside references stay.
/// Lists, arrays, dictionaries and sets are copied so the copy never shares them with its
/// template; delegates bound to a copied component are rebound to the copy.
/// </summary>
internal static class Cloner
{
    enum Kind { EngineRef, List, Array, Collection, Delegate }

    static readonly Dictionary<Type, (FieldInfo Field, Kind Kind)[]> Plans = new();
    static readonly object Gate = new();

    [ThreadStatic] static Dictionary<object, object>? _lastMap;

    /// <summary>
    /// Accepts an original GameObject, Transform or component and throws if the last copy finished
    /// on this thread did not include it.
    /// </summary>
    public static object LastMap(object original) =>
        _lastMap is not null && _lastMap.TryGetValue(original, out var copy) ? copy : throw new InvalidOperationException("not part of the last copy");

    public static GameObject Clone(GameObject original, Transform? parent, Vector3? position, Quaternion? rotation, bool worldPositionStays = false)
    {
        var world = original.OwnerWorld;
        // Compared by reference, so an Equals override cannot confuse two originals and a boxed
        // value never matches a key.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copies = new List<(Component Original, Component Copy)>();
        world.Activation.BeginBuild();
        GameObject root;
        try
        {
            root = CopyTree(world, original.transform, null, map, copies);
            // Waits for the whole tree, because a field may point at an object copied later than
            // its owner.
            foreach (var (orig, copy) in copies) Remap(copy, map);
            if (parent is not null) root.transform.SetParent(parent, worldPositionStays);
            // Placed after parenting, so the change of parent cannot disturb a requested position
            // or rotation.
            if (position is { } p) root.transform.position = p;
            if (rotation is { } r) root.transform.rotation = r;
            ActivateTree(world, root);
        }
        finally
        {
            // In the finally block so that a failed copy does not leave the build depth raised,
            // which would hold back every later Awake. Inside an outer build the copies wait for
            // that one to end.
            world.Activation.EndBuild();
        }
        // Set after EndBuild, because an Awake run there may clone something itself and replace
        // the map.
        _lastMap = map;
        return root;
    }

    static GameObject CopyTree(World world, Transform src, Transform? parentCopy, Dictionary<object, object> map,
        List<(Component, Component)> copies)
    {
        var srcGo = src.gameObject;
        var go = new GameObject(srcGo.name, world, srcGo.activeSelf, startLive: false)
        {
            tag = srcGo.tag,
            layer = srcGo.layer,
        };
        map[srcGo] = go;
        map[src] = go.transform;
        if (parentCopy is not null) go.transform.SetParent(parentCopy, false);
        go.transform.localPosition = src.localPosition;
        go.transform.localRotation = src.localRotation;
        go.transform.localScale = src.localScale;

        foreach (var c in srcGo.Components)
        {
            // The new object already has its own Transform, mapped above.
            if (c is Transform || c.IsDestroyed) continue;
            var copy = c.CloneRaw();
            copy.InstanceId = EngineObject.NextId();
            copy.IsDestroyed = false;
            if (copy is Behaviour b)
            {
                // The memberwise clone carries over the template's life-cycle flags and slots.
                // Left as they were, Awoken would suppress the copy's Awake and the slots would be
                // the template's; the enabled flag and Mask are meant to carry over.
                b.Awoken = b.Started = b.Live = false;
                b.UpdateSlot = b.FixedSlot = b.LateSlot = b.AppSlot = -1;
            }
            copy.OnClonedInternal();
            world.AdoptClonedComponent(go, copy);
            map[c] = copy;
            copies.Add((c, copy));
        }
        foreach (var child in src.Children) CopyTree(world, child, go.transform, map, copies);
        return go;
    }

    /// <summary>Sets the copied objects' active state from the tree, waking behaviours (after the build).</summary>
    static void ActivateTree(World world, GameObject go)
    {
        // the copies were made inactive in the hierarchy; compute the real state top-down
        world.Activation.Refresh(go);
    }

    static void Remap(Component copy, Dictionary<object, object> map)
    {
        foreach (var (field, kind) in PlanFor(copy.GetType()))
        {
            var value = field.GetValue(copy);
            if (value is null) continue;
            switch (kind)
            {
                case Kind.EngineRef:
                    // A reference with no entry in the map lies outside the copied tree and stays
                    // as it is.
                    if (map.TryGetValue(value, out var mapped)) field.SetValue(copy, mapped);
                    break;
                case Kind.List:
                {
                    var old = (IList)value;
                    var list = (IList)Activator.CreateInstance(value.GetType(), old.Count)!;
                    // Only the list itself is new: elements from the copied tree are swapped for
                    // their copies, others are shared, and nulls and order are kept.
                    foreach (var e in old) list.Add(e is not null && map.TryGetValue(e, out var m) ? m : e);
                    field.SetValue(copy, list);
                    break;
                }
                case Kind.Array:
                {
                    var old = (Array)value;
                    var arr = Array.CreateInstance(value.GetType().GetElementType()!, old.Length);
                    for (int i = 0; i < old.Length; i++)
                    {
                        var e = old.GetValue(i);
                        arr.SetValue(e is not null && map.TryGetValue(e, out var m) ? m : e, i);
                    }
                    field.SetValue(copy, arr);
                    break;
                }
                case Kind.Collection:
                    // Calls the container's copy constructor, giving a new container with the same
                    // entries.
                    field.SetValue(copy, Activator.CreateInstance(value.GetType(), value));
                    break;
                case Kind.Delegate:
                    field.SetValue(copy, RebindDelegate((Delegate)value, map));
                    break;
            }
        }
    }

    static Delegate? RebindDelegate(Delegate d, Dictionary<object, object> map)
    {
        Delegate? result = null;
        foreach (var part in d.GetInvocationList())
        {
            // Each handler is treated separately: one bound to a copied component moves to the
            // copy, while static handlers and those with other targets are kept. Combining in list
            // order preserves the call order.
            var bound = part.Target is not null && map.TryGetValue(part.Target, out var t)
                ? Delegate.CreateDelegate(part.GetType(), t, part.Method)
                : part;
            result = Delegate.Combine(result, bound);
        }
        return result;
    }

    static (FieldInfo, Kind)[] PlanFor(Type type)
    {
        lock (Gate)
        {
            if (Plans.TryGetValue(type, out var plan)) return plan;
            var list = new List<(FieldInfo, Kind)>();
            // Stops before Behaviour and Component, whose own fields are set by CopyTree and
            // attachment.
            for (var t = type; t is not null && t != typeof(Behaviour) && t != typeof(Component); t = t.BaseType)
            {
                // Reflection on a derived type omits private fields of its bases, so each level is
                // read separately; DeclaredOnly keeps inherited fields from being listed twice.
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    var ft = f.FieldType;
                    // The memberwise clone has already copied values, and strings are immutable.
                    if (ft.IsValueType || ft == typeof(string)) continue;
                    // Interface and object fields may hold a component at run time, so they are
                    // looked up in the map as well.
                    if (typeof(EngineObject).IsAssignableFrom(ft) || ft.IsInterface && !typeof(IEnumerable).IsAssignableFrom(ft) || ft == typeof(object))
                        list.Add((f, Kind.EngineRef));
                    else if (typeof(Delegate).IsAssignableFrom(ft))
                        list.Add((f, Kind.Delegate));
                    else if (ft.IsArray)
                        list.Add((f, Kind.Array));
                    else if (ft.IsGenericType && ft.GetGenericTypeDefinition() == typeof(List<>))
                        list.Add((f, Kind.List));
                    else if (ft.IsGenericType && (ft.GetGenericTypeDefinition() == typeof(Dictionary<,>) || ft.GetGenericTypeDefinition() == typeof(HashSet<>) || ft.GetGenericTypeDefinition() == typeof(Queue<>)))
                        list.Add((f, Kind.Collection));
                }
            }
            return Plans[type] = list.ToArray();
        }
    }
}
