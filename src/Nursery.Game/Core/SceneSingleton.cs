using System.Runtime.CompilerServices;
using Nursery.Engine;

namespace Nursery.Game.Core;

/// <summary>
/// The one object of a kind in the current world, behind a class-level Instance accessor.
/// Kept per world so tests running worlds side by side never see each other's objects.
/// </summary>
public static class SceneSingleton<T> where T : Component
{
    static readonly ConditionalWeakTable<World, Holder> PerWorld = new();

    sealed class Holder { public T? Value; }

    /// <summary>The registered object, else the one found in the scene (and remembered).</summary>
    public static T? Get()
    {
        if (!World.HasCurrent) return null;
        var h = PerWorld.GetOrCreateValue(World.Current);
        if (h.Value is not null && !h.Value.IsDestroyedPublic()) return h.Value;
        h.Value = World.Current.FindObjectOfType<T>(true);
        return h.Value;
    }

    public static void Register(T instance) => PerWorld.GetOrCreateValue(World.Current).Value = instance;

    public static void Unregister(T instance)
    {
        if (!World.HasCurrent) return;
        var h = PerWorld.GetOrCreateValue(World.Current);
        if (ReferenceEquals(h.Value, instance)) h.Value = null;
    }
}

internal static class EngineObjectExtensions
{
    public static bool IsDestroyedPublic(this EngineObject o) => !EngineObject.IsAlive(o);
}
