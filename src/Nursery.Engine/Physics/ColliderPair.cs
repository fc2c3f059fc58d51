namespace Nursery.Engine.Physics;

/// <summary>Two collider slots in a contact, the lower slot first, so a pair has one key.</summary>
internal readonly struct ColliderPair : IEquatable<ColliderPair>
{
    public readonly int A, B;

    public ColliderPair(int x, int y)
    {
        if (x < y) { A = x; B = y; }
        else { A = y; B = x; }
    }

    public bool Has(int slot) => A == slot || B == slot;

    public bool Equals(ColliderPair other) => A == other.A && B == other.B;
    public override bool Equals(object? obj) => obj is ColliderPair p && Equals(p);
    public override int GetHashCode() => (A * 73856093) ^ B;
}
