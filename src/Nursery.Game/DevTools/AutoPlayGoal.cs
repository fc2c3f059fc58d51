using System.Numerics;
using Nursery.Engine;

namespace Nursery.Game.DevTools;

/// <summary>One thing for the autoplayer to do: where to stand, how close is close enough, and what it is about.</summary>
public struct AutoPlayGoal
{
    public AutoPlayGoalKind Kind;
    /// <summary>The bill, baby, station, stack, can or buying point; null when idle.</summary>
    public Component? Target;
    /// <summary>Where to stand (world; only x and z matter).</summary>
    public Vector3 Position;
    /// <summary>Standing within this distance of <see cref="Position"/> counts as there.</summary>
    public float Reach;
    /// <summary>Fetch: bottles (true) or diapers.</summary>
    public bool Bottles;
    /// <summary>Fetch: how many of the kind to hold before leaving the station.</summary>
    public int Want;

    public static AutoPlayGoal At(AutoPlayGoalKind kind, Component? target, Vector3 position, float reach) =>
        new() { Kind = kind, Target = target, Position = position, Reach = reach };

    /// <summary>The same errand (the stand point may have been refreshed).</summary>
    public readonly bool SameAs(in AutoPlayGoal other) =>
        Kind == other.Kind && ReferenceEquals(Target, other.Target) && Bottles == other.Bottles
        && (Kind != AutoPlayGoalKind.Idle || Vector3.DistanceSquared(Position, other.Position) < 0.01f);

    public override readonly string ToString() => Target is null ? $"{Kind} at {Position}" : $"{Kind} {Target.name} at {Position}";
}
