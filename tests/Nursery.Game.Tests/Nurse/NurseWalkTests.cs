using System.Numerics;
using Nursery.Game.Core;
using Nursery.Game.Level;
using Nursery.Game.Nurse;
using Nursery.Game.Tests.EndToEnd;

namespace Nursery.Game.Tests.Nurse;

/// <summary>The real level, headless: the player steers the nurse with the gamepad stick through all four rooms.</summary>
public sealed class NurseWalkTests
{
    /// <summary>Steers toward <paramref name="goal"/> (x, z) until she is there or the time is up; true when she arrived.</summary>
    static bool WalkTo(LevelWorld level, NurseController nurse, Vector2 goal, float maxSeconds, List<int> rooms)
    {
        return level.Host.RunUntil(() =>
        {
            var p = nurse.transform.position;
            var d = goal - new Vector2(p.X, p.Z);
            if (rooms.Count == 0 || rooms[^1] != nurse.inRoomIndex) rooms.Add(nurse.inRoomIndex);
            bool there = d.Length() < 0.3f;
            level.Host.Input.FeedGamepad(!there, there ? Vector2.Zero : Vector2.Normalize(d));
            return there;
        }, maxSeconds);
    }

    [Fact]
    public void She_walks_from_the_first_room_to_the_last_with_the_camera_behind_her()
    {
        var level = new LevelWorld(save: () => GameController.SettRoomCount(3));
        var nurse = level.Nurse;
        var camera = level.Ctx.Camera.gameObject.GetComponent<CameraController>()!;
        level.Host.Frames(2);
        var rooms = new List<int>();

        Assert.True(WalkTo(level, nurse, new Vector2(nurse.transform.position.X, LevelLayout.DoorwayZ), 5f, rooms), $"stuck at {nurse.transform.position}");
        float end = LevelLayout.RoomCentreX(3);
        Assert.True(WalkTo(level, nurse, new Vector2(end, LevelLayout.DoorwayZ), 25f, rooms), $"stuck at {nurse.transform.position}");

        Assert.Equal(new[] { 0, 1, 2, 3 }, rooms);
        Assert.Same(level.Ctx.Rooms[3], nurse.CurrentRoom);
        Assert.Equal(0, level.World.ExceptionCount);

        // she stands still once the stick is let go, and the camera settles behind her
        level.Host.Input.FeedGamepad(false, Vector2.Zero);
        level.Host.Seconds(2f);
        Assert.False(nurse.isMoving);
        var expected = nurse.transform.position + camera.nurseInit;
        Assert.True(Vector3.Distance(camera.transform.position, expected) < 0.05f, $"camera at {camera.transform.position}, expected {expected}");
        Assert.Equal(0f, nurse.transform.position.Y, 3);
    }
}
