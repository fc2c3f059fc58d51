/*
 * Checks the constants and formulas of LevelLayout against each other, without building a scene.
 * The room bands derived from RoomBandGaps are the measure for floors, walls and cameras; the
 * other tests cover crib spots, terrain pieces, stations, camera points and room creators. A moved
 * number in the layout shows up here as a broken relation, such as a station in the wrong place or
 * a camera that misses its subject.
 */
using System.Numerics;
using Nursery.Game.Level;
using static Nursery.Game.Level.LevelLayout;

namespace Nursery.Game.Tests.Level;

public sealed class LevelLayoutTests
{
    /// <summary>The nurse's room bands: room r is entered strictly between these x values.</summary>
    static (float Min, float Max) Band(int room) =>
        (room == 0 ? float.NegativeInfinity : RoomBandGaps[room - 1].Max,
         room == RoomCount - 1 ? float.PositiveInfinity : RoomBandGaps[room].Min);

    /// <summary>
    /// Room indices come from RoomCount, so an added room is tested without an edit here.
    /// </summary>
    public static TheoryData<int> Rooms()
    {
        var rooms = new TheoryData<int>();
        for (int r = 0; r < RoomCount; r++) rooms.Add(r);
        return rooms;
    }

    [Fact]
    public void Every_wall_between_two_rooms_has_its_band_gap_and_every_creator_its_price()
    {
        Assert.Equal(RoomCount - 1, RoomBandGaps.Length);
        for (int k = 0; k < RoomBandGaps.Length; k++)
        {
            Assert.True(RoomBandGaps[k].Min < RoomBandGaps[k].Max, $"gap {k} is empty");
            // Gaps must rise from left to right without touching. Band relies on this: it takes a
            // room's start from the gap before it and its end from the gap after it.
            if (k > 0) Assert.True(RoomBandGaps[k - 1].Max < RoomBandGaps[k].Min, $"gap {k} overlaps gap {k - 1}");
        }
        Assert.Equal(RoomCreators, RoomCreatorBasePrices.Length);
        // Prices rise strictly, so two creators in a row may not cost the same.
        for (int k = 1; k < RoomCreatorBasePrices.Length; k++) Assert.True(RoomCreatorBasePrices[k] > RoomCreatorBasePrices[k - 1]);
    }

    [Theory]
    [MemberData(nameof(Rooms))]
    public void Every_room_floor_covers_its_band_and_no_other(int room)
    {
        // The first band has no lower end and the last no upper end; the infinity tests below skip
        // those open sides.
        var (min, max) = Band(room);
        // the floor reaches the band's edges (the gaps between bands hold the walls)
        if (!float.IsInfinity(min)) Assert.True(RoomMinX(room) <= min, $"room {room} starts at {RoomMinX(room)}");
        if (!float.IsInfinity(max)) Assert.True(RoomMaxX(room) >= max, $"room {room} ends at {RoomMaxX(room)}");
        // and never reaches into a neighbour's band
        if (room > 0) Assert.True(RoomMinX(room) >= Band(room - 1).Max);
        if (room < RoomCount - 1) Assert.True(RoomMaxX(room) <= Band(room + 1).Min);
        // the wall between two rooms stands in the gap between their bands
        if (room < RoomCount - 1)
        {
            // The wall has some play: its left face may stand up to 1 inside the left room's band,
            // and its right face up to 0.5 inside the right room's band.
            Assert.InRange(WallX(room) - WallThickness / 2, Band(room).Max - 1f, Band(room + 1).Min);
            Assert.InRange(WallX(room) + WallThickness / 2, Band(room).Max, Band(room + 1).Min + 0.5f);
        }
        // the room's world view and the finished level's sweep look at the nursery from the front
        Assert.InRange(WorldViewCamera(room).X, RoomMinX(room), RoomMaxX(room));
        // Smaller z is nearer the front, so the camera has to stand outside the room's front edge.
        Assert.True(WorldViewCamera(room).Z < FrontZ);
    }

    [Fact]
    public void Both_layouts_have_twenty_distinct_spots_inside_the_room()
    {
        foreach (var layout in new[] { ClassicSpots, NewSpots })
        {
            Assert.Equal(SpotsPerRoom, layout.Length);
            for (int i = 0; i < layout.Length; i++)
            {
                var p = layout[i].Position;
                Assert.InRange(p.X, -RoomWidth / 2 + 0.6f, RoomWidth / 2 - 0.6f);
                Assert.InRange(p.Z, FrontZ + 0.6f, BackZ - 0.6f);
                // Looking only at lower indices compares each pair once and keeps a spot from
                // being measured against itself.
                for (int j = 0; j < i; j++)
                    Assert.True(Vector3.Distance(p, layout[j].Position) > 1.4f, $"spots {j} and {i} overlap");
            }
        }
    }

    [Fact]
    public void Spots_four_to_nineteen_stand_on_their_terrain_piece_and_the_first_four_on_the_base_floor()
    {
        foreach (var layout in new[] { ClassicSpots, NewSpots })
        {
            for (int i = 0; i < SpotsPerRoom; i++)
            {
                int piece = PieceUnder(layout[i].Position);
                // The first BaseSpots spots lie on no piece, hence -1. After them the division
                // counts off groups: spot BaseSpots gives 0, and spot BaseSpots + SpotsPerPiece
                // gives 1.
                Assert.Equal(i < BaseSpots ? -1 : (i - BaseSpots) / SpotsPerPiece, piece);
            }
        }
    }

    /// <summary>
    /// Index of the first terrain piece that contains p, or -1 for none. The size's Y runs along
    /// world z, and a point exactly on an edge counts as outside.
    /// </summary>
    static int PieceUnder(Vector3 p)
    {
        for (int k = 0; k < TerrainPieces; k++)
        {
            var c = TerrainPieceCentres[k];
            if (MathF.Abs(p.X - c.X) < TerrainPieceSize.X / 2 && MathF.Abs(p.Z - c.Z) < TerrainPieceSize.Y / 2) return k;
        }
        return -1;
    }

    /// <summary>
    /// Camera is where the camera stands and Shows is the thing it should display; the test
    /// projects the first to the ground and compares it with the second.
    /// </summary>
    public static TheoryData<string, CameraLook> CameraLooks => new()
    {
        // each camera look-at and what it shows in room 0
        { "cash pile", FirstPileCashLook },
        { "diaper station", DiaperStationLook },
        { "general upgrades", GeneralUpgradeLook },
        { "assistant upgrades", AssistantUpgradeLook },
        { "first baby's need", FirstBabyNeedLook },
        { "first baby arriving", FirstBabyComingLook },
        { "first room creator", FirstRoomCreatorLook },
    };

    [Theory]
    [MemberData(nameof(CameraLooks))]
    public void Each_camera_point_centres_what_it_is_named_after(string what, CameraLook look)
    {
        var framed = GroundFramedBy(look.Camera);
        // Only x and z count, and up to 2 units off centre is accepted.
        Assert.True(Vector2.Distance(new(framed.X, framed.Z), new(look.Shows.X, look.Shows.Z)) < 2f,
            $"{what}: camera centres {framed}, the thing stands at {look.Shows}");
    }

    public static TheoryData<string, StationPlan> Stations => new()
    {
        { "diaper", DiaperStationPlan },
        { "bottle", BottleStationPlan },
    };

    [Theory]
    [MemberData(nameof(Stations))]
    public void A_station_keeps_its_cabinet_route_and_plate_in_the_room_and_clear_of_the_cribs(string what, StationPlan plan)
    {
        foreach (var p in new[] { plan.Station, plan.Cabinet, plan.WorkerStart, plan.WorkerEnd, plan.Plate })
        {
            Assert.InRange(p.X, -RoomWidth / 2 + 0.5f, RoomWidth / 2 - 0.5f);
            // Holding z at least 1.5 behind the base spots' row keeps the station parts clear of
            // those cribs.
            Assert.InRange(p.Z, BaseSpotZ + 1.5f, BackZ - 0.3f);
        }
        // the worker walks from behind the station back to the cabinet, which stands at the back wall
        Assert.True(plan.WorkerStart.Z > plan.Station.Z, what);
        // Along z the order is station, worker start, worker end, cabinet, back wall. Moving one
        // of them past its neighbour would break the worker's walk.
        Assert.True(plan.WorkerEnd.Z > plan.WorkerStart.Z && plan.WorkerEnd.Z < plan.Cabinet.Z, what);
        Assert.True(BackZ - plan.Cabinet.Z < 1f, $"{what} cabinet stands off the back wall at {plan.Cabinet}");
        // The plate needs its pad radius plus 0.9 to the station's centre.
        Assert.True(Vector3.Distance(plan.Plate, plan.Station) > PadRadius + 0.9f, $"{what} plate sits on its station");
    }

    [Fact]
    public void The_ground_point_follows_the_fixed_tilt()
    {
        // 50° down: a camera 5.5 high centres the ground 5.5 / tan 50° ≈ 4.615 ahead
        Assert.InRange(GroundAhead(5.5f), 4.61f, 4.62f);
        var framed = GroundFramedBy(new(0.25f, 5.5f, -6f));
        // The camera stands at z -6 and looks about 4.615 ahead, so the centre falls at -6 + 4.615
        // = -1.385; x passes through unchanged and y is the ground.
        Assert.InRange(framed.Z, -1.39f, -1.38f);
        Assert.Equal(0.25f, framed.X);
        Assert.Equal(0f, framed.Y);
    }

    [Fact]
    public void Creators_stand_before_the_doorway_of_the_room_they_open()
    {
        // Creator k stands in room k before wall k; the last creator is not part of this check.
        for (int k = 0; k < RoomCreators - 1; k++)
        {
            var p = RoomCreatorPosition(k);
            Assert.InRange(p.X, RoomMinX(k), RoomMaxX(k));
            // The wall may be less than 1.5 further along x than the creator, which keeps the
            // creator close to the doorway.
            Assert.True(WallX(k) - p.X < 1.5f);
            Assert.Equal(DoorwayZ, p.Z);
        }
    }
}
