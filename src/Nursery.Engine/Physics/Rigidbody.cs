using System.Numerics;

namespace Nursery.Engine;

/// <summary>
/// A body: each physics step a non-kinematic body moves by its velocity and turns by its
/// angular velocity (degrees per second about the world axes), sliding along solid colliders.
/// Kinematic bodies move only by <see cref="MovePosition"/>, <see cref="MoveRotation"/> or their
/// transform, and count as walls for other bodies. Colliders on this object and on children
/// without a body of their own belong to it.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    /// <summary>Index in the physics world's body table from attach until destroyed, else −1.</summary>
    internal int BodyId = -1;
    internal bool HasMovePosition, HasMoveRotation;
    internal Vector3 MoveTarget;
    internal Quaternion RotationTarget;
    /// <summary>Transform version after the last step; a difference means game code moved the body.</summary>
    internal int SteppedVersion = -1;

    public Vector3 velocity { get; set; }

    /// <summary>Degrees per second about the world X, Y and Z axes.</summary>
    public Vector3 angularVelocity { get; set; }

    public bool isKinematic { get; set; }

    /// <summary>Off by default: the game is seen from above and things do not fall.</summary>
    public bool useGravity { get; set; }

    public RigidbodyConstraints constraints { get; set; }

    /// <summary>Velocity lost per second, as a fraction (0 keeps it).</summary>
    public float drag { get; set; }

    /// <summary>Angular velocity lost per second, as a fraction.</summary>
    public float angularDrag { get; set; } = 0.05f;

    public float mass { get; set; } = 1f;

    /// <summary>World position; setting it teleports the body.</summary>
    public Vector3 position
    {
        get => transform.position;
        set => transform.position = value;
    }

    /// <summary>World rotation; setting it turns the body at once.</summary>
    public Quaternion rotation
    {
        get => transform.rotation;
        set => transform.rotation = value;
    }

    /// <summary>Moves the body to <paramref name="target"/> at the next physics step (a non-kinematic body still slides out of walls).</summary>
    public void MovePosition(Vector3 target)
    {
        MoveTarget = target;
        HasMovePosition = true;
    }

    /// <summary>Turns the body to <paramref name="target"/> at the next physics step.</summary>
    public void MoveRotation(Quaternion target)
    {
        RotationTarget = Quaternion.Normalize(target);
        HasMoveRotation = true;
    }

    /// <summary>Adds a change of velocity scaled by mass (an impulse).</summary>
    public void AddForce(Vector3 impulse) => velocity += impulse / (mass > 1e-6f ? mass : 1e-6f);

    public bool IsFrozen(RigidbodyConstraints axis) => (constraints & axis) == axis;

    internal override void OnAttachedInternal() => OwnerWorld.Physics.AttachBody(this);

    internal override void OnLiveChangedInternal(bool live) => OwnerWorld.Physics.SetBodyLive(this, live);

    internal override void OnDestroyInternal() => OwnerWorld.Physics.DetachBody(this);

    internal override void OnClonedInternal()
    {
        BodyId = -1;
        HasMovePosition = HasMoveRotation = false;
    }
}
