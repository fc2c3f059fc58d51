/*
 * Pushes a capsule-shaped body through a built level, without rendering, to check which openings
 * let it pass and which hold it. Build makes the world, stores the services, adds rooms if asked,
 * loads the level scene and only then drops the walker in. Push drives the body at a fixed
 * velocity for a span of simulated time, and each test compares where it ends up with positions
 * from LevelLayout. The Walker behaviour records the tags of triggers the body enters, so passing
 * through a zone can be counted as well.
 */
using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Hosting;
using Nursery.Engine.Storage;
using Nursery.Game.Core;
using Nursery.Game.Level;

namespace Nursery.Game.Tests.Level;

/// <summary>A body the size of the nurse pushed through the building: walls stop it, doorways let it pass.</summary>
public sealed class LevelWalkTests
{
    sealed class Walker : Behaviour
    {
        /// <summary>
        /// Repeats are kept, so counting one tag in the list gives the number of times such a zone
        /// was entered.
        /// </summary>
        public readonly List<string> Entered = new();
        protected override void OnTriggerEnter(Collider other) => Entered.Add(other.gameObject.tag);
    }

    /// <summary>
    /// The services and room count must be in place before LoadScene, because the level is built
    /// from them. Start is a point on the floor: the body is lifted by 0.9, half of the capsule's
    /// 1.8 height. Two frames then run before a test begins to push.
    /// </summary>
    static (HeadlessHost Host, LevelContext Ctx, Rigidbody Body, Walker Walker) Build(int roomCount, Vector3 start)
    {
        var world = new World().MakeCurrent();
        world.Services.Set<IPrefsStore>(new MemoryPrefsStore());
        world.Services.Set(new LaunchOptions { Headless = true });
        if (roomCount > 0) GameController.AddtRoomCount(roomCount);
        var builder = new LevelSceneBuilder();
        world.Scenes.Register(1, builder);
        var host = new HeadlessHost(world);
        host.LoadScene(1);
        var go = new GameObject("Walker") { tag = "Player" };
        go.transform.position = start + new Vector3(0f, 0.9f, 0f);
        var body = go.AddComponent<Rigidbody>();
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.radius = 0.35f;
        capsule.height = 1.8f;
        var walker = go.AddComponent<Walker>();
        host.Frames(2);
        return (host, builder.LastContext!, body, walker);
    }

    static void Push(HeadlessHost host, Rigidbody body, Vector3 velocity, float seconds)
    {
        for (float t = 0f; t < seconds; t += HeadlessHost.DefaultDelta)
        {
            // The velocity is set again before each frame, so whatever a contact or the physics
            // step did to it last frame doesn't slow the push.
            body.velocity = velocity;
            host.Frame();
        }
    }

    [Fact]
    public void The_wall_between_rooms_stops_her_away_from_the_doorway()
    {
        var (host, _, body, _) = Build(4, new Vector3(3f, 0f, 5f));
        // Two seconds at 4 units a second would carry her from x = 3 to about x = 11 if nothing
        // stood in the way.
        Push(host, body, new Vector3(4f, 0f, 0f), 2f);
        Assert.True(body.position.X < LevelLayout.WallX(0) - LevelLayout.WallThickness / 2, $"went through to {body.position}");
    }

    [Fact]
    public void She_walks_through_every_open_doorway_and_crosses_the_between_room_zones()
    {
        var (host, ctx, body, walker) = Build(4, new Vector3(2f, 0f, LevelLayout.DoorwayZ));
        Push(host, body, new Vector3(4f, 0f, 0f), 12f);
        Assert.True(body.position.X > LevelLayout.RoomMinX(3), $"stopped at {body.position}");
        // Four rooms in a row have three walls between them, so one pass through gives three
        // entries.
        Assert.Equal(3, walker.Entered.Count(t => t == BuildingBuilder.BetweenRoomTag));
        Assert.Equal(0, host.World.ExceptionCount);
        // and the far wall of the last room holds her in
        Assert.True(body.position.X < LevelLayout.RoomMaxX(3));
    }

    [Fact]
    public void The_gate_of_a_closed_room_stops_her_in_the_doorway()
    {
        // A count of 0 skips AddtRoomCount in Build, which leaves the saved progress of a new
        // game.
        var (host, ctx, body, _) = Build(0, new Vector3(2f, 0f, LevelLayout.DoorwayZ));
        Push(host, body, new Vector3(4f, 0f, 0f), 3f);
        Assert.True(body.position.X < LevelLayout.WallX(0), $"went through to {body.position}");
        // the creator's pad before the gate stays reachable
        Assert.True(body.position.X > LevelLayout.RoomCreatorPosition(0).X);
    }

    [Fact]
    public void The_back_door_lets_families_in_but_not_the_nurse_out()
    {
        var (host, _, body, _) = Build(0, LevelLayout.World(0, new Vector3(LevelLayout.BackDoorX, 0f, 6f)));
        Push(host, body, new Vector3(0f, 0f, 4f), 2f);
        Assert.True(body.position.Z < LevelLayout.BackZ, $"left through the back door to {body.position}");
    }

    [Fact]
    public void The_side_door_leads_to_the_fenced_pavement_by_the_taxi_stand()
    {
        var (host, _, body, _) = Build(0, new Vector3(-6f, 0f, LevelLayout.SideDoorZ));
        Push(host, body, new Vector3(-4f, 0f, 0f), 3f);
        Assert.True(body.position.X < LevelLayout.WallX(-1), $"stayed inside at {body.position}");
        Assert.True(body.position.X > LevelLayout.KerbX, $"reached the road at {body.position}");
    }
}
