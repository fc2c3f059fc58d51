using System.Numerics;
using Nursery.Engine.Physics;

namespace Nursery.Engine.Tests.Physics;

public class ShapeTests
{
    static GameObject Place(PhysicsFixture f, string kind, float yaw, Vector3 scale)
    {
        var go = new GameObject(kind);
        go.transform.rotation = MathX.Euler(0f, yaw, 0f);
        go.transform.localScale = scale;
        switch (kind)
        {
            case "plank": go.AddComponent<BoxCollider>().size = new Vector3(2f, 1f, 0.2f); break;
            case "ball": go.AddComponent<SphereCollider>().radius = 0.5f; break;
            case "pillX":
                var c = go.AddComponent<CapsuleCollider>();
                c.direction = 0;
                c.height = 4f;
                c.radius = 0.5f;
                break;
        }
        return go;
    }

    [Theory]
    // a plank turned 45° (left-handed: its +X swings toward −Z): along its length it is there,
    // across it is not, though both points lie in its AABB
    [InlineData("plank", 45f, 1f, 0.6f, -0.6f, true)]
    [InlineData("plank", 45f, 1f, 0.6f, 0.6f, false)]
    [InlineData("plank", 0f, 2f, 1.9f, 0f, true)]       // scale stretches the box
    [InlineData("plank", 0f, 1f, 1.2f, 0f, false)]
    [InlineData("ball", 0f, 3f, 1.4f, 0f, true)]         // radius follows the largest scale axis
    [InlineData("ball", 0f, 1f, 0.7f, 0f, false)]
    [InlineData("pillX", 0f, 1f, 2.05f, 0f, true)]      // capsule along X reaches 2 from the centre
    [InlineData("pillX", 0f, 1f, 1.5f, 0.7f, false)]
    [InlineData("pillX", 90f, 1f, 0f, 2.05f, true)]     // turned, it lies along Z
    public void Overlap_follows_the_placed_shape(string kind, float yaw, float scaleX, float x, float z, bool expected)
    {
        var f = new PhysicsFixture();
        Place(f, kind, yaw, new Vector3(scaleX, 1f, 1f));
        var hits = new List<Collider>();
        f.World.Physics.OverlapSphere(new Vector3(x, 0f, z), 0.1f, hits);
        Assert.Equal(expected, hits.Count == 1);
    }

    [Fact]
    public void Bounds_of_a_turned_box_enclose_its_corners()
    {
        var f = new PhysicsFixture();
        var go = Place(f, "plank", 45f, Vector3.One);
        var b = go.GetComponent<BoxCollider>()!.bounds;
        float e = 1.1f * MathF.Sqrt(0.5f);
        Assert.Equal(e, b.extents.X, 4);
        Assert.Equal(e, b.extents.Z, 4);
        Assert.Equal(0.5f, b.extents.Y, 4);
    }

    [Theory]
    // turned boxes whose AABBs overlap: only the oriented test can tell them apart
    [InlineData(0.6f, -0.6f, true)]
    [InlineData(0.6f, 0.6f, false)]
    public void Turned_boxes_touch_only_where_they_really_meet(float x, float z, bool expected)
    {
        var f = new PhysicsFixture();
        var plank = Place(f, "plank", 45f, Vector3.One);
        plank.GetComponent<BoxCollider>()!.isTrigger = true;
        var log = PhysicsFixture.Log(plank);
        var cube = f.Box("Cube", new Vector3(x, 0f, z), new Vector3(0.2f));
        cube.transform.rotation = MathX.Euler(0f, 30f, 0f);
        cube.AddComponent<Rigidbody>().isKinematic = true;

        f.Step();

        Assert.Equal(expected, log.Events.Count == 1);
    }

    [Fact]
    public void Penetration_pushes_out_along_the_shallowest_axis()
    {
        WorldShape.FromBox(Matrix4x4.Identity, Vector3.Zero, new Vector3(4f, 2f, 1f), out var wall);

        WorldShape.Sphere(new Vector3(1f, 0f, 0.8f), 0.5f, out var ball);
        Assert.True(ShapeOverlap.Penetration(ball, wall, out var n, out float d));
        Assert.Equal(Vector3.UnitZ, n);
        Assert.Equal(0.2f, d, 4);

        // a standing capsule whose core is inside the wall still leaves by the near face
        WorldShape.FromCapsule(Matrix4x4.Identity, new Vector3(1.9f, 0f, 0.1f), 0.5f, 2f, 1, out var pill);
        Assert.True(ShapeOverlap.Penetration(pill, wall, out n, out d));
        Assert.Equal(Vector3.UnitX, n);
        Assert.Equal(0.6f, d, 4);
    }
}
