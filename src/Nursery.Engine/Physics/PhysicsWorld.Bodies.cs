/*
 * Advances the live bodies by one physics step and settles them against solid colliders.
 * MoveBodies hands each one to Move, which applies pending targets, integrates velocity and spin,
 * then alternates short moves with PushOut. Shapes, grid cells and body lists must be synced
 * beforehand, as Step does, because PushOut finds walls through the grid. Within a move, Sync
 * re-files the body's own solids whenever the transform version has changed.
 */
using System.Numerics;

namespace Nursery.Engine.Physics;

/// <summary>Moving bodies: velocity and spin, constraints, and sliding out of solid colliders.</summary>
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Overlap up to this depth is tolerated, so a body resting on a floor is not pushed again and
    /// again.
    /// </summary>
    const float Skin = 1e-4f;
    const int MaxSubsteps = 8;
    const int PushIterations = 4;

    /// <summary>
    /// Moves every live body one step; true if any moved. Kinematic bodies go first and are
    /// re-filed, so the others slide against where they are now, not where they were.
    /// </summary>
    bool MoveBodies(float dt)
    {
        bool kinematic = false, any = false;
        for (int i = 0; i < _liveBodies.Count; i++)
        {
            var rb = _liveBodies[i];
            if (rb.isKinematic) kinematic |= Move(rb, dt);
        }
        if (kinematic) SyncAll();
        for (int i = 0; i < _liveBodies.Count; i++)
        {
            var rb = _liveBodies[i];
            if (!rb.isKinematic) any |= Move(rb, dt);
        }
        // Kinematic moves are left out because they were already re-filed above; the caller syncs
        // again only for the others.
        return any;
    }

    bool Move(Rigidbody rb, float dt)
    {
        var tr = rb.transform;
        // a body placed through its transform since the last step must not stay inside a wall either
        bool moved = !rb.isKinematic && rb.SteppedVersion >= 0 && tr.version != rb.SteppedVersion;
        // Targets are used once, and before the push-out below, so a body sent into a wall is
        // still moved out of it.
        if (rb.HasMoveRotation)
        {
            tr.rotation = rb.RotationTarget;
            rb.HasMoveRotation = false;
            moved = true;
        }
        if (rb.HasMovePosition)
        {
            tr.position = rb.MoveTarget;
            rb.HasMovePosition = false;
            moved = true;
        }
        if (rb.isKinematic) return moved;

        var frozen = rb.constraints;
        var v = rb.velocity;
        if (rb.useGravity) v += Gravity * dt;
        // The clamp stops strong drag from reversing the motion: drag 60 at dt 0.02 gives 1 - 1.2,
        // which becomes 0.
        if (rb.drag > 0f) v *= MathF.Max(0f, 1f - rb.drag * dt);
        // Freezing comes after gravity, so a frozen Y axis also discards the fall just added.
        v = Freeze(v, frozen, RigidbodyConstraints.FreezePositionX, RigidbodyConstraints.FreezePositionY, RigidbodyConstraints.FreezePositionZ);

        var w = rb.angularVelocity;
        if (rb.angularDrag > 0f) w *= MathF.Max(0f, 1f - rb.angularDrag * dt);
        w = Freeze(w, frozen, RigidbodyConstraints.FreezeRotationX, RigidbodyConstraints.FreezeRotationY, RigidbodyConstraints.FreezeRotationZ);
        rb.angularVelocity = w;
        float spin = w.Length();
        // The threshold also keeps w / spin from dividing by zero.
        if (spin > 1e-6f)
        {
            tr.rotation = MathX.AngleAxis(spin * dt, w / spin) * tr.rotation;
            moved = true;
        }

        var own = _bodyColliders[rb.BodyId];
        if (v != Vector3.Zero) moved = true;
        // With no solid collider there is nothing to block, so the whole move is made at once.
        if (!moved || !HasSolid(own))
        {
            if (v != Vector3.Zero) tr.position += v * dt;
            rb.velocity = v;
            // Recorded after this method's own writes, so a different version next step means that
            // something else moved the transform.
            rb.SteppedVersion = tr.version;
            return moved;
        }

        // split a long move so it cannot jump over a thin wall
        float travel = v.Length() * dt;
        // The floor keeps the division below finite for a shape of zero thickness.
        float thin = MathF.Max(Thinnest(own) * 0.5f, 1e-3f);
        // Thickness 0.2 gives thin 0.1; a travel of 0.12 then takes 2 steps. Zero travel still
        // gives 1, so a body that only turned or was placed is pushed out too. Past the cap,
        // substeps grow longer instead of more numerous.
        int steps = Math.Clamp((int)MathF.Ceiling(travel / thin), 1, MaxSubsteps);
        float h = dt / steps;
        for (int k = 0; k < steps; k++)
        {
            if (v != Vector3.Zero) tr.position += v * h;
            PushOut(tr, own, frozen, ref v);
        }
        rb.velocity = v;
        rb.SteppedVersion = tr.version;
        return true;
    }

    /// <summary>Pushes the body out of walls along the least-penetration axis and drops the velocity into them.</summary>
    void PushOut(Transform tr, List<int> own, RigidbodyConstraints frozen, ref Vector3 v)
    {
        var candidates = _stepCandidates;
        // Each pass resolves only the deepest overlap, then measures again, since one push can
        // cure or cause others, as in a corner.
        for (int iter = 0; iter < PushIterations; iter++)
        {
            float deepest = Skin;
            var normal = Vector3.Zero;
            for (int i = 0; i < own.Count; i++)
            {
                int s = own[i];
                if (_colliders[s]!.isTrigger) continue;
                // The body is not looked up again here: that could change the list being walked.
                Sync(s, attachment: false);
                candidates.Clear();
                _grid.Gather(_shapes[s].Min, _shapes[s].Max, candidates);
                for (int j = 0; j < candidates.Count; j++)
                {
                    int o = candidates[j];
                    if (o == s || _trigger[o]) continue;
                    var ob = _bodyOf[o];
                    // This also skips the body's own other colliders.
                    if (ob is not null && !ob.isKinematic) continue;   // moving bodies pass each other
                    if (ShapeOverlap.Penetration(_shapes[s], _shapes[o], out var n, out float depth) && depth > deepest)
                    {
                        deepest = depth;
                        normal = n;
                    }
                }
            }
            if (normal == Vector3.Zero) return;
            var push = Freeze(normal * deepest, frozen, RigidbodyConstraints.FreezePositionX, RigidbodyConstraints.FreezePositionY, RigidbodyConstraints.FreezePositionZ);
            // Frozen axes can cancel the push; further passes would then find the same overlap.
            if (push.LengthSquared() < Skin * Skin) return;
            tr.position += push;
            float into = Vector3.Dot(v, normal);
            // Only the part heading into the wall is removed, so the body slides: (3, -2, 0) on a
            // floor with normal (0, 1, 0) becomes (3, 0, 0).
            if (into < 0f) v -= normal * into;
        }
    }

    /// <summary>
    /// False for an empty list, so a body without colliders takes the direct path in Move.
    /// </summary>
    bool HasSolid(List<int> own)
    {
        for (int i = 0; i < own.Count; i++)
            if (!_colliders[own[i]]!.isTrigger) return true;
        return false;
    }

    /// <summary>
    /// Needs at least one solid, which Move checks first; otherwise the result is float.MaxValue.
    /// </summary>
    float Thinnest(List<int> own)
    {
        float t = float.MaxValue;
        for (int i = 0; i < own.Count; i++)
        {
            int s = own[i];
            if (_colliders[s]!.isTrigger) continue;
            Sync(s, attachment: false);
            t = MathF.Min(t, _shapes[s].Thickness);
        }
        return t;
    }

    /// <summary>
    /// Zeroes the components whose flag is set in c; passing the flags in lets positions and
    /// rotations share the code.
    /// </summary>
    static Vector3 Freeze(Vector3 v, RigidbodyConstraints c, RigidbodyConstraints x, RigidbodyConstraints y, RigidbodyConstraints z)
    {
        if ((c & x) != 0) v.X = 0f;
        if ((c & y) != 0) v.Y = 0f;
        if ((c & z) != 0) v.Z = 0f;
        return v;
    }
}
