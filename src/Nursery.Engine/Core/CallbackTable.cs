/*
 * Reflects over a behaviour type to see which callbacks are declared below Behaviour, and caches
 * the resulting mask by type under a lock, so later lookups skip the reflection.
 */
using System.Reflection;

namespace Nursery.Engine;

/// <summary>Works out once per type which engine callbacks a behaviour overrides.</summary>
internal static class CallbackTable
{
    static readonly Dictionary<Type, CallbackMask> Cache = new();
    static readonly object Gate = new();

    /// <summary>
    /// Names and argument types must match the virtuals in Behaviour: a row that matches nothing
    /// leaves its bit clear without an error.
    /// </summary>
    static readonly (string Name, Type[] Args, CallbackMask Bit)[] Callbacks =
    {
        ("Awake", Type.EmptyTypes, CallbackMask.Awake),
        ("OnEnable", Type.EmptyTypes, CallbackMask.OnEnable),
        ("Start", Type.EmptyTypes, CallbackMask.Start),
        ("Update", Type.EmptyTypes, CallbackMask.Update),
        ("FixedUpdate", Type.EmptyTypes, CallbackMask.FixedUpdate),
        ("LateUpdate", Type.EmptyTypes, CallbackMask.LateUpdate),
        ("OnDisable", Type.EmptyTypes, CallbackMask.OnDisable),
        ("OnDestroy", Type.EmptyTypes, CallbackMask.OnDestroy),
        ("OnTriggerEnter", new[] { typeof(Collider) }, CallbackMask.TriggerEnter),
        ("OnTriggerExit", new[] { typeof(Collider) }, CallbackMask.TriggerExit),
        ("OnApplicationPause", new[] { typeof(bool) }, CallbackMask.Pause),
        ("OnApplicationFocus", new[] { typeof(bool) }, CallbackMask.Focus),
        ("OnApplicationQuit", Type.EmptyTypes, CallbackMask.Quit),
    };

    public static CallbackMask For(Type type)
    {
        lock (Gate)
        {
            // A miss leaves mask at None, which the loop below builds on.
            if (Cache.TryGetValue(type, out var mask)) return mask;
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
            foreach (var (name, args, bit) in Callbacks)
            {
                var m = type.GetMethod(name, flags, null, args, null);
                // GetMethod returns the most derived match, so an override inherited from a middle
                // class counts too. Overriding only Awake and Update gives 1 | 8 = 9.
                if (m is not null && m.DeclaringType != typeof(Behaviour)) mask |= bit;
            }
            Cache[type] = mask;
            return mask;
        }
    }
}
