using System.Runtime.CompilerServices;
using Nursery.Engine;

namespace Nursery.Game.Core;

/// <summary>
/// "The first one created stays, later copies destroy themselves", per world: a component claims
/// the place in Awake and releases it in OnDestroy.
/// </summary>
public static class FirstInstance<T> where T : Component
{
    sealed class Holder { public T? Value; }

    static readonly ConditionalWeakTable<World, Holder> PerWorld = new();

    /// <summary>True when <paramref name="candidate"/> is (now) the first live one of its kind.</summary>
    public static bool Claim(T candidate)
    {
        var h = PerWorld.GetOrCreateValue(World.Current);
        if (h.Value is not null && EngineObject.IsAlive(h.Value) && !ReferenceEquals(h.Value, candidate)) return false;
        h.Value = candidate;
        return true;
    }

    public static void Release(T candidate)
    {
        if (!World.HasCurrent) return;
        var h = PerWorld.GetOrCreateValue(World.Current);
        if (ReferenceEquals(h.Value, candidate)) h.Value = null;
    }
}
