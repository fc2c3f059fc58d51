using System.Runtime.CompilerServices;
using Nursery.Engine;

namespace Nursery.Game.Core;

/// <summary>
/// Per-world storage for state the game keeps at class level (static events, caches),
/// so each world — and each test — has its own. <c>WorldState&lt;T&gt;.Current</c> gives this world's T.
/// </summary>
public static class WorldState<T> where T : class, new()
{
    static readonly ConditionalWeakTable<World, T> PerWorld = new();

    public static T Current => PerWorld.GetValue(World.Current, static _ => new T());
}
