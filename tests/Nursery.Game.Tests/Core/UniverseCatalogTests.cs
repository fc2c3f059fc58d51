/*
 * Checks what UniverseCatalog.Create returns, with no world or host set up. The tests go from the
 * chain itself (order, names, icons) to the rooms inside it, and each one asks for its own result.
 * A universe added to the catalogue has to meet them all: a name from AuthoringNames, an icon of
 * its own with shapes in it, and one dressed record for each room of the level.
 */
using Nursery.Game.Core;
using Nursery.Game.Core.Content;

namespace Nursery.Game.Tests.Core;

public sealed class UniverseCatalogTests
{
    /// <summary>
    /// The pool that universe names are checked against. The catalogue may use fewer, but a
    /// universe with a name missing here fails the test below.
    /// </summary>
    static readonly string[] AuthoringNames =
    [
        "Tallwich", "Queenstown", "Wheelley", "Hardstead", "Manview", "Backmouth",
        "Lunport", "Casterdale", "Fauxpool", "Great Hallhampton", "Emerworth", "Lunaworth",
    ];

    [Fact]
    public void The_chain_is_in_order_with_distinct_authored_names_and_icons()
    {
        var universes = UniverseCatalog.Create();
        Assert.Equal(UniverseCatalog.Count, universes.Count);
        for (int i = 0; i < universes.Count; i++)
        {
            Assert.Equal(i, universes[i].Index);
            Assert.Contains(universes[i].UniverseName, AuthoringNames);
            Assert.NotNull(universes[i].UniverseIcon);
            Assert.NotEmpty(universes[i].UniverseIcon!.Shapes);
        }
        // The Contains check above would accept one name used twice, so the names are also counted
        // without repeats, and likewise the icon ids.
        Assert.Equal(universes.Count, universes.Select(u => u.UniverseName).Distinct().Count());
        Assert.Equal(universes.Count, universes.Select(u => u.UniverseIcon!.Id).Distinct().Count());
    }

    [Fact]
    public void Every_room_of_every_universe_is_dressed_consistently()
    {
        foreach (var universe in UniverseCatalog.Create())
        {
            // one record per room of the level, no more (a record past the last room is never shown)
            Assert.Equal(Nursery.Game.Level.LevelLayout.RoomCount, universe.Rooms.Count);
            foreach (var room in universe.Rooms)
            {
                Assert.NotNull(room);
                // The null-conditional lets a missing material fail here as an empty texture, with
                // the universe in the message, instead of throwing.
                Assert.False(string.IsNullOrEmpty(room!.WallMaterial?.texture), $"{universe} wall pattern");
                Assert.False(string.IsNullOrEmpty(room.FloorMaterial?.texture), $"{universe} floor pattern");
                Assert.NotNull(room.Drink);
                Assert.NotNull(room.Diaper);
                Assert.NotNull(room.DrinkIcon);
                Assert.NotNull(room.DiaperIcon);
                Assert.NotNull(room.SpotLevel);
                // the occupant model matches the room's kind, and a diaper is a baby's need
                Assert.Equal(room.IsBaby, room.Occupant!.IsBaby);
                Assert.Equal(room.isDiaper, room.Diaper!.Model == "diaper");
                // This holds one way only: a diaper room must be a baby room, but a baby room may
                // have another need.
                Assert.True(room.isDiaper ? room.IsBaby : true);
                Assert.NotEmpty(room.PossibleSpotLevelChild);
                // The values index VariantChildNames and InRange includes both ends, hence Count -
                // 1.
                Assert.All(room.PossibleSpotLevelChild, v => Assert.InRange(v, 0, CribLook.VariantChildNames.Count - 1));
            }
        }
    }

    [Fact]
    public void The_chain_holds_both_babies_and_older_children()
    {
        var rooms = UniverseCatalog.Create().SelectMany(u => u.Rooms).ToList();
        Assert.Contains(rooms, r => r!.IsBaby);
        Assert.Contains(rooms, r => !r!.IsBaby);
    }

    [Fact]
    public void Each_call_makes_its_own_materials()
    {
        var a = UniverseCatalog.Create()[0].Room1!;
        var b = UniverseCatalog.Create()[0].Room1!;
        Assert.NotSame(a.WallMaterial, b.WallMaterial);
        // Equal colours show that the two separate objects still carry the same content.
        Assert.Equal(a.WallMaterial!.color, b.WallMaterial!.color);
    }
}
