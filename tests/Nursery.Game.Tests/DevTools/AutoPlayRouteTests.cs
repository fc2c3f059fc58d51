using System.Numerics;
using Nursery.Game.DevTools;
using static Nursery.Game.Level.LevelLayout;

namespace Nursery.Game.Tests.DevTools;

/// <summary>The way the autoplayer takes on the level's plan: straight in a room, through the doorways between rooms, round the station row.</summary>
public sealed class AutoPlayRouteTests
{
    [Theory]
    [InlineData(-7f, 0)]
    [InlineData(5.7f, 0)]
    [InlineData(5.8f, 1)]
    [InlineData(19.24f, 1)]
    [InlineData(19.26f, 2)]
    [InlineData(40f, 3)]
    [InlineData(90f, 3)]
    public void RoomsArePartedByTheWallCentreLines(float x, int room) => Assert.Equal(room, AutoPlayRoute.RoomOfX(x));

    [Fact]
    public void InsideARoomOnTheOpenFloorSheGoesStraight()
    {
        var goal = new Vector2(RoomCentreX(1) + 3f, -8f);
        Assert.Equal(goal, AutoPlayRoute.Next(new Vector2(RoomCentreX(1) - 2f, -1f), goal));
    }

    [Fact]
    public void ToAnotherRoomSheWalksToTheDoorwayThenThroughIt()
    {
        var goal = new Vector2(RoomCentreX(2), -6f);
        float wall = WallX(0);

        var first = AutoPlayRoute.Next(new Vector2(RoomCentreX(0), -6f), goal);
        Assert.Equal(new Vector2(wall - AutoPlayRoute.DoorClear, DoorwayZ), first);

        // lined up before the doorway: through it to the far side
        var through = AutoPlayRoute.Next(first + new Vector2(0.1f, 0f), goal);
        Assert.Equal(new Vector2(wall + AutoPlayRoute.DoorClear, DoorwayZ), through);

        // in room 1 on the way to room 2: the next doorway, not the goal
        var next = AutoPlayRoute.Next(through, goal);
        Assert.Equal(new Vector2(WallX(1) - AutoPlayRoute.DoorClear, DoorwayZ), next);

        // and back the other way from room 2 to room 0
        var back = AutoPlayRoute.Next(new Vector2(RoomCentreX(2), -9f), new Vector2(RoomCentreX(0), -9f));
        Assert.Equal(new Vector2(WallX(1) + AutoPlayRoute.DoorClear, DoorwayZ), back);
    }

    [Fact]
    public void JustThroughADoorwaySheClearsItsJambsBeforeTurning()
    {
        float wall = WallX(0);
        var inDoor = new Vector2(wall + 0.3f, DoorwayZ);
        var goal = new Vector2(RoomCentreX(1) + 2f, -12f);
        Assert.Equal(new Vector2(wall + AutoPlayRoute.DoorClear, DoorwayZ), AutoPlayRoute.Next(inDoor, goal));
    }

    [Fact]
    public void FromBehindTheStationRowSheGoesRoundThroughAGap()
    {
        int room = 0;
        float cx = RoomCentreX(room);
        // behind the diaper station, heading for the crib row in front of it
        var from = new Vector2(cx + DiaperStation.X, DiaperStation.Z + 1.5f);
        var goal = new Vector2(cx + DiaperStation.X, -3f);
        Assert.True(AutoPlayRoute.RowBlocks(from, goal, room));
        var mouth = AutoPlayRoute.Next(from, goal);
        Assert.True(mouth.Y > DiaperStation.Z, "first to the gap on her side of the row");
        Assert.False(AutoPlayRoute.RowBlocks(from, mouth, room));
        var through = AutoPlayRoute.Next(mouth, goal);
        Assert.True(through.Y < DiaperStation.Z, "then through it");
        Assert.Equal(mouth.X, through.X);
        Assert.False(AutoPlayRoute.RowBlocks(mouth, through, room));
        Assert.Equal(goal, AutoPlayRoute.Next(through, goal));
    }

    /// <summary>Follows the route by small steps as the nurse would; true when it arrives.</summary>
    static bool Walk(Vector2 from, Vector2 goal, int room, out Vector2 at)
    {
        at = from;
        for (int i = 0; i < 2000 && Vector2.Distance(at, goal) > 0.05f; i++)
        {
            var way = AutoPlayRoute.Next(at, goal) - at;
            if (way.LengthSquared() < 1e-8f) return false;
            var step = Vector2.Normalize(way) * MathF.Min(0.05f, way.Length());
            Assert.False(AutoPlayRoute.RowBlocks(at, at + step, room), $"walked into the row at {at}");
            at += step;
        }
        return Vector2.Distance(at, goal) <= 0.05f;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SheReachesAStationPlateInTheRowFromTheMiddleOfTheRoom(bool bottles)
    {
        // the plates stand in the station row, beside their stations: she went to the gap's mouth and stayed there
        for (int room = 0; room < RoomCount; room++)
        {
            var plan = bottles ? BottleStationPlan : DiaperStationPlan;
            var plate = new Vector2(RoomCentreX(room) + plan.Plate.X, plan.Plate.Z);
            var idle = new Vector2(RoomCentreX(room) + AutoPlayChooser.IdleLocal.X, AutoPlayChooser.IdleLocal.Z);
            Assert.True(Walk(idle, plate, room, out var at), $"room {room}: stopped at {at} short of the plate at {plate}");
        }
    }

    [Fact]
    public void PointsPulledOntoTheFloorStayInsideTheRoomAndBeforeTheRow()
    {
        var p = AutoPlayRoute.ClampToFloor(2, new Vector2(-100f, 100f));
        Assert.InRange(p.X, RoomMinX(2), RoomMaxX(2));
        Assert.True(p.Y < DiaperStation.Z - 0.5f);
        Assert.Equal(new Vector2(RoomCentreX(2), -5f), AutoPlayRoute.ClampToFloor(2, new Vector2(RoomCentreX(2), -5f)));
    }
}
