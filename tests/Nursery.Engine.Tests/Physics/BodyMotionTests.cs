/*
 * Checks how Rigidbody motion behaves in fixed physics steps: sliding along walls, push-out,
 * triggers, kinematic bodies, frozen axes and pausing. Each test builds its own PhysicsFixture
 * first, so that later objects land in that world, then places bodies, runs whole frames and
 * compares positions. Frames last 1/60 s but physics steps 0.02 s, so a frame may pass without a
 * step, and some limits leave room for that. Bodies feel no gravity unless a test turns it on.
 */
using System.Numerics;

namespace Nursery.Engine.Tests.Physics;

public class BodyMotionTests
{
    static Rigidbody Body(GameObject go, Vector3 velocity)
    {
        var rb = go.AddComponent<Rigidbody>();
        rb.velocity = velocity;
        return rb;
    }

    [Theory]
    [InlineData("sphere", 3f)]
    [InlineData("capsule", 3f)]
    [InlineData("box", 3f)]
    [InlineData("sphere", 60f)]    // 1.2 units a step against a 0.2-thick wall
    [InlineData("box", 60f)]
    public void Body_moving_diagonally_into_a_wall_slides_along_it_and_never_passes(string shape, float speed)
    {
        var f = new PhysicsFixture();
        // The near face lies at z = 2 - 0.1 = 1.9. The wall reaches 200 to either side, so a body
        // sliding 60 units stays alongside it.
        f.Box("Wall", new Vector3(0f, 1f, 2f), new Vector3(400f, 2f, 0.2f));
        var go = new GameObject("Mover");
        go.transform.position = new Vector3(0f, 1f, 0f);
        float half = 0.5f;
        if (shape == "sphere") go.AddComponent<SphereCollider>().radius = half;
        else if (shape == "capsule") go.AddComponent<CapsuleCollider>().radius = half;
        else go.AddComponent<BoxCollider>().size = new Vector3(2f * half);
        var rb = Body(go, new Vector3(speed, 0f, speed));
        rb.angularDrag = 0f;

        f.Run(1f);   // 50 steps

        var p = go.transform.position;
        // The centre stops half a body short of the face, at 1.9 - 0.5 = 1.4.
        Assert.InRange(p.Z, 1.9f - half - 0.01f, 1.9f - half + 0.01f);   // resting on the near face
        Assert.InRange(p.X, speed * 0.9f, speed * 1.01f);              // sideways motion kept
        Assert.Equal(1f, p.Y, 3);
        Assert.Equal(0f, rb.velocity.Z, 3);
        Assert.Equal(speed, rb.velocity.X, 3);
    }

    [Fact]
    public void A_body_walked_into_a_wall_through_its_transform_is_pushed_back_out()
    {
        var f = new PhysicsFixture();
        f.Box("Wall", new Vector3(0f, 1f, 2f), new Vector3(40f, 2f, 0.2f));
        var go = new GameObject("Walker");
        go.transform.position = new Vector3(0f, 1f, 0f);
        go.AddComponent<SphereCollider>().radius = 0.5f;
        Body(go, Vector3.Zero);
        f.Run(0.1f);
        // 120 strides of 0.05 add up to 6 units, far past the wall, so only push-out by the
        // physics step can keep her on the near side.
        for (int i = 0; i < 120; i++)
        {
            go.transform.position += new Vector3(0f, 0f, 0.05f); // game code stepping her forward
            f.Run(1f / 60f);
        }
        // The extra 0.06 admits one stride of 0.05 that no step has yet pushed back, plus a little
        // contact tolerance.
        Assert.True(go.transform.position.Z < 1.9f - 0.5f + 0.06f, $"walked through the wall to z = {go.transform.position.Z}");
    }

    [Fact]
    public void Triggers_and_other_moving_bodies_do_not_block()
    {
        var f = new PhysicsFixture();
        f.Box("Mat", new Vector3(0f, 0f, 2f), new Vector3(4f, 2f, 0.5f), trigger: true);
        var other = f.Sphere("Other", new Vector3(0f, 0f, 4f));
        Body(other, Vector3.Zero);
        var mover = f.Sphere("Mover", Vector3.Zero);
        Body(mover, new Vector3(0f, 0f, 6f));

        f.Run(1f);

        // 6 units/s for one second, undiminished by the mat at z = 2 or the sphere at z = 4, which
        // must not be shoved along either.
        Assert.Equal(6f, mover.transform.position.Z, 2);
        Assert.Equal(4f, other.transform.position.Z, 3);
    }

    [Fact]
    public void Kinematic_body_is_a_wall_for_others_and_moves_only_when_told()
    {
        var f = new PhysicsFixture();
        var door = f.Box("Door", new Vector3(0f, 0f, 2f), new Vector3(4f, 2f, 0.2f));
        // This velocity is meant to have no effect: once the body is kinematic, the door must
        // still be at x = 0 after a second.
        var doorBody = Body(door, new Vector3(5f, 0f, 0f));
        doorBody.isKinematic = true;
        var mover = f.Sphere("Mover", Vector3.Zero);
        var moverBody = Body(mover, new Vector3(0f, 0f, 3f));

        f.Run(1f);
        Assert.Equal(new Vector3(0f, 0f, 2f), door.transform.position);
        Assert.InRange(mover.transform.position.Z, 1.39f, 1.41f);

        doorBody.MovePosition(new Vector3(10f, 0f, 2f));
        Assert.Equal(0f, door.transform.position.X);   // waits for the step
        moverBody.velocity = new Vector3(0f, 0f, 3f);   // the wall took the push into it
        f.Run(1f);
        Assert.Equal(10f, door.transform.position.X);
        // The door now spans x from 8 to 12, which clears the path; the mover goes on from about
        // 1.4 at 3 units/s.
        Assert.True(mover.transform.position.Z > 3f);
    }

    [Fact]
    public void Frozen_axes_do_not_move_or_turn_and_spin_slows_with_angular_drag()
    {
        var f = new PhysicsFixture();
        var go = new GameObject("Cart");
        var rb = Body(go, new Vector3(1f, 1f, 1f));
        rb.constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
        // Spin is in degrees per second. With X and Z frozen only the yaw remains, which makes 90
        // degrees after one second without drag.
        rb.angularVelocity = new Vector3(90f, 90f, 90f);
        rb.angularDrag = 0f;

        f.Run(1f);

        var p = go.transform.position;
        Assert.Equal(1f, p.X, 3);
        Assert.Equal(0f, p.Y);
        Assert.Equal(1f, p.Z, 3);
        Assert.True(MathX.Angle(go.transform.rotation, MathX.AngleAxis(90f, Vector3.UnitY)) < 0.5f);

        // No velocity is cleared here, so the constraint alone has to hold the body in place.
        rb.constraints = RigidbodyConstraints.FreezeAll;
        var frozenAt = go.transform.rotation;
        f.Run(0.5f);
        Assert.Equal(p, go.transform.position);
        Assert.True(MathX.Angle(frozenAt, go.transform.rotation) < 1e-3f);

        rb.constraints = RigidbodyConstraints.None;
        rb.angularVelocity = new Vector3(0f, 100f, 0f);
        rb.angularDrag = 1f;
        f.Run(0.5f);
        Assert.InRange(rb.angularVelocity.Y, 55f, 65f);   // (1 − 0.02)^25 ≈ 0.6
    }

    [Fact]
    public void No_step_runs_at_time_scale_zero()
    {
        var f = new PhysicsFixture();
        var zone = f.Box("Zone", new Vector3(0f, 0f, 1f), new Vector3(1f), trigger: true);
        var zoneLog = PhysicsFixture.Log(zone);
        var mover = f.Sphere("Mover", Vector3.Zero);
        var rb = Body(mover, new Vector3(0f, 0f, 2f));
        rb.useGravity = true;
        f.World.Time.timeScale = 0f;

        // At z = 0.8 the sphere overlaps the zone, which begins at z = 0.5. While time stands
        // still the move stays as set and no callback is raised.
        mover.transform.position = new Vector3(0f, 0f, 0.8f);
        f.Run(1f);

        Assert.Equal(new Vector3(0f, 0f, 0.8f), mover.transform.position);
        Assert.Empty(zoneLog.Events);

        f.World.Time.timeScale = 1f;
        // The overlap made during the pause is reported by the first step that runs afterwards.
        f.Step();
        Assert.Equal(new[] { "enter Mover" }, zoneLog.Events);
        Assert.True(mover.transform.position.Y < 0f);   // gravity, once switched on, pulls
    }
}
