using System.Numerics;
using Nursery.Game.Level;
using static Nursery.Game.Level.LevelLayout;

namespace Nursery.Game.Tests.Level;

public sealed class LevelLayoutTests
{
    /// <summary>The nurse's room bands: room r is entered strictly between these x values.</summary>
    static readonly (float Min, float Max)[] Bands = { (float.NegativeInfinity, 5f), (6f, 19f), (20f, 32f), (33f, float.PositiveInfinity) };

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_room_floor_covers_its_band_and_no_other(int room)
    {
        var (min, max) = Bands[room];
        // the floor reaches the band's edges (the gaps between bands hold the walls)
        if (!float.IsInfinity(min)) Assert.True(RoomMinX(room) <= min, $"room {room} starts at {RoomMinX(room)}");
        if (!float.IsInfinity(max)) Assert.True(RoomMaxX(room) >= max, $"room {room} ends at {RoomMaxX(room)}");
        // and never reaches into a neighbour's band
        if (room > 0) Assert.True(RoomMinX(room) >= Bands[room - 1].Max);
        if (room < RoomCount - 1) Assert.True(RoomMaxX(room) <= Bands[room + 1].Min);
        // the wall between two rooms stands in the gap between their bands
        if (room < RoomCount - 1)
        {
            Assert.InRange(WallX(room) - WallThickness / 2, Bands[room].Max - 1f, Bands[room + 1].Min);
            Assert.InRange(WallX(room) + WallThickness / 2, Bands[room].Max, Bands[room + 1].Min + 0.5f);
        }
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
                Assert.Equal(i < BaseSpots ? -1 : (i - BaseSpots) / SpotsPerPiece, piece);
            }
        }
    }

    static int PieceUnder(Vector3 p)
    {
        for (int k = 0; k < TerrainPieces; k++)
        {
            var c = TerrainPieceCentres[k];
            if (MathF.Abs(p.X - c.X) < TerrainPieceSize.X / 2 && MathF.Abs(p.Z - c.Z) < TerrainPieceSize.Y / 2) return k;
        }
        return -1;
    }

    public static TheoryData<string, Vector3, Vector3> CameraPoints => new()
    {
        // camera point from the nurse's camera, and where the thing it shows stands in room 0
        { "cash pile", new(0.25f, 5.5f, -6f), World(0, PileOfCash) },
        { "diaper station", new(-1f, 5f, -1f), World(0, DiaperStation) },
        { "general upgrades", new(1f, 4.5f, 3f), World(0, GeneralUpgradePad) },
        { "assistant upgrades", new(-4.5f, 5f, 3f), World(0, AssistantUpgradePad) },
        { "first baby's need", new(-2.6f, 3.5f, -5.5f), World(0, ClassicSpots[1].Position) },
        { "first baby arriving", new(-6.5f, 4f, 5f), World(0, ArrivalPath[1]) },
        { "first room creator", new(6.5f, 5f, -5.5f), RoomCreatorPosition(0) },
    };

    [Theory]
    [MemberData(nameof(CameraPoints))]
    public void Each_camera_point_centres_what_it_is_named_after(string what, Vector3 camera, Vector3 thing)
    {
        var framed = GroundFramedBy(camera);
        Assert.True(Vector2.Distance(new(framed.X, framed.Z), new(thing.X, thing.Z)) < 2f,
            $"{what}: camera centres {framed}, the thing stands at {thing}");
    }

    [Fact]
    public void The_ground_point_follows_the_fixed_tilt()
    {
        // 50° down: a camera 5.5 high centres the ground 5.5 / tan 50° ≈ 4.615 ahead
        Assert.InRange(GroundAhead(5.5f), 4.61f, 4.62f);
        var framed = GroundFramedBy(new(0.25f, 5.5f, -6f));
        Assert.InRange(framed.Z, -1.39f, -1.38f);
        Assert.Equal(0.25f, framed.X);
        Assert.Equal(0f, framed.Y);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Creators_stand_before_the_doorway_of_the_room_they_open(int k)
    {
        var p = RoomCreatorPosition(k);
        Assert.InRange(p.X, RoomMinX(k), RoomMaxX(k));
        Assert.True(WallX(k) - p.X < 1.5f);
        Assert.Equal(DoorwayZ, p.Z);
    }
}
