/*
 * Builds the complete description of universe 0: its name and icon, the street outside and four
 * baby rooms. Create assembles the data and calls Room once per room, passing only what differs:
 * name, wall colour and pattern, floor colour and crib choices. The item, crib and occupant looks
 * are static, so the rooms share the same ones across calls.
 */
using static Nursery.Game.Core.Content.ContentColors;

namespace Nursery.Game.Core.Content;

/// <summary>Universe 0: the first nursery, soft pastels and wooden floors, babies everywhere.</summary>
internal static class TallwichUniverse
{
    /// <summary>
    /// Goes into every room's Drink slot; DrinkIcon is set separately, so a new drink needs both
    /// changed.
    /// </summary>
    static readonly ItemLook Bottle = new("bottle", Hex("#F4F8FF"), Hex("#F59DB5"));
    static readonly ItemLook Diaper = new("diaper", Hex("#FFFFFF"), Hex("#7FB8F0"));
    static readonly CribLook Crib = new(Hex("#FFFFFF"), Hex("#F9C7D4"), Hex("#BFE3F2"));

    /// <summary>
    /// One look serves all four rooms, so a change to its clothing colours or bonnet shows in each.
    /// </summary>
    static readonly OccupantLook Babies = new(OccupantKind.Baby, SkinTones, HairColors,
        Hexes("#F9C7D4", "#BFE3F2", "#FFF1B8", "#CDEFD8"), "bonnet");

    /// <summary>
    /// Index must equal this universe's position in UniverseCatalog.Create, where it comes first,
    /// hence 0.
    /// </summary>
    public static UniverseData Create() => new()
    {
        Index = 0,
        UniverseName = "Tallwich",
        UseNewBackground = false,
        UniverseIcon = UniverseIcons.Tallwich,
        // a spring garden: fresh lawn, pale sky, pastel houses, a duck pond and kites
        Outdoor = new OutdoorLook
        {
            Ground = Hex("#BFE3B0"),
            Road = Hex("#8D94A3"),
            Pavement = Hex("#E6E1D8"),
            Kerb = Hex("#B8BEC8"),
            Sky = Hex("#CFE8F7"),
            Leaves = Hexes("#74C69D", "#8FD19E", "#6DBF7E"),
            HouseWalls = Hexes("#FFCBA4", "#A8D8F8", "#FFE98A", "#F9B7D0", "#A8E6CF", "#C9B6F2"),
            Roofs = Hexes("#FF8E7F", "#6FB3EC", "#F27BA6", "#A99BE8"),
            Paving = Hex("#E9E4F0"),
            PropMain = Hex("#7FB8F0"),
            PropAccent = Hex("#F59DB5"),
            Theme = OutdoorTheme.Garden,
        },
        Rooms =
        [
            Room("Tallwich0", "#F7C6D0", "stripes", "#E8C9A0", [CribLook.ClassicCrib, CribLook.RoundCrib]),
            Room("Tallwich1", "#BFE8D6", "dots", "#D9B48A", [CribLook.ClassicCrib, CribLook.Cradle]),
            Room("Tallwich2", "#D9C8F0", "hearts", "#EADBC8", [CribLook.RoundCrib, CribLook.Bassinet]),
            Room("Tallwich3", "#FBE7A6", "stripes", "#D6A878", [CribLook.ClassicCrib, CribLook.Cradle, CribLook.Bassinet]),
        ],
    };

    /// <summary>
    /// The name prefixes each material name, so "Tallwich0" yields "Tallwich0Wall",
    /// "Tallwich0NurseA"-style clashes are avoided only while room names differ. The spread copies
    /// the crib numbers into a new collection, so the room does not hold on to the caller's array.
    /// </summary>
    static RoomData Room(string name, string wall, string wallPattern, string floor, int[] cribs) => new()
    {
        IsBaby = true,
        Occupant = Babies,
        Drink = Bottle,
        DrinkIcon = ItemIcons.Bottle,
        Diaper = Diaper,
        isDiaper = true,
        DiaperIcon = ItemIcons.Diaper,
        WallMaterial = Surface(name + "Wall", wall, wallPattern, 6f, 2f),
        FloorMaterial = Surface(name + "Floor", floor, "wood", 4f, 4f),
        NursesSkin = Cloth(name + "Nurse", "#9AD0EC"),
        ClothMaterials = [Cloth(name + "ClothA", "#F9C7D4"), Cloth(name + "ClothB", "#BFE3F2")],
        SpotLevel = Crib,
        PossibleSpotLevelChild = [.. cribs],
    };
}
