/*
 * Checks ray and sphere queries against colliders placed through PhysicsFixture: which one is hit,
 * at what distance, and how the trigger, layer and range filters narrow the result. Queries must
 * go by current transforms and enabled flags, not by the state at the last physics step.
 */
using System.Numerics;

namespace Nursery.Engine.Tests.Physics;

public class QueryTests
{
    [Fact]
    public void Raycast_returns_the_nearest_entry_and_honours_trigger_and_layer_filters()
    {
        var f = new PhysicsFixture();
        f.Sphere("Ball", new Vector3(0f, 0f, 0f), 1f);
        var mat = f.Box("Mat", new Vector3(-4f, 0f, 0f), new Vector3(1f), trigger: true);
        var far = f.Box("Far", new Vector3(5f, 0f, 0f), new Vector3(1f));
        far.layer = 3;

        Assert.True(f.World.Physics.Raycast(new Vector3(-10f, 0f, 0f), Vector3.UnitX, out var hit));
        Assert.Equal("Mat", hit.collider.name);
        // The trigger box's near face is at -4 - 0.5 = -4.5, which is 5.5 from the origin at -10.
        Assert.Equal(5.5f, hit.distance, 4);
        Assert.Equal(-Vector3.UnitX, hit.normal);

        Assert.True(f.World.Physics.Raycast(new Vector3(-10f, 0f, 0f), Vector3.UnitX, out hit, includeTriggers: false));
        Assert.Equal("Ball", hit.collider.name);
        Assert.Equal(9f, hit.distance, 4);
        Assert.Equal(new Vector3(-1f, 0f, 0f), hit.point);

        // from inside the ball it is not hit; the far box is only on layer 3
        Assert.False(f.World.Physics.Raycast(Vector3.Zero, Vector3.UnitX, out _, layerMask: 1));
        // The mask is a bit set, so layer 3 is 1 << 3. The box face at x = 4.5 also lies beyond
        // the 4-unit limit tried below.
        Assert.True(f.World.Physics.Raycast(Vector3.Zero, Vector3.UnitX, out hit, layerMask: 1 << 3));
        Assert.Equal(4.5f, hit.distance, 4);
        Assert.False(f.World.Physics.Raycast(Vector3.Zero, Vector3.UnitX, out _, maxDistance: 4f, layerMask: 1 << 3));
    }

    [Fact]
    public void Queries_see_objects_moved_since_the_last_step_and_skip_switched_off_colliders()
    {
        var f = new PhysicsFixture();
        var ball = f.Sphere("Ball", Vector3.Zero);
        var hits = new List<Collider>();
        f.Step();

        ball.transform.position = new Vector3(20f, 0f, 0f);
        // Centres are 0.8 apart, less than the summed radii of 1. No step has run since the move.
        Assert.Equal(1, PhysicsQuery.OverlapSphere(new Vector3(20.8f, 0f, 0f), 0.5f, hits));
        Assert.Equal(0, PhysicsQuery.OverlapSphere(Vector3.Zero, 0.5f, hits));

        ball.GetComponent<SphereCollider>()!.enabled = false;
        Assert.Equal(0, PhysicsQuery.OverlapSphere(new Vector3(20f, 0f, 0f), 0.5f, hits));
        // Queries append to the list without clearing it: the first hit is still there after two
        // empty results.
        Assert.Single(hits);
    }
}
