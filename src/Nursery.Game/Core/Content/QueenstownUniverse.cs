/*
 * Assembles the data of the royal universe: its name, icon, outdoor palette and four rooms. Create
 * is the entry point and calls BabyRoom and KidRoom, which combine a room's own wall and floor
 * colours with looks common to its type. Each call makes new universe and room objects, but the
 * looks in the static fields are the same instances in every room that uses them.
 */
using static Nursery.Game.Core.Content.ContentColors;

namespace Nursery.Game.Core.Content;

/// <summary>
/// Universe 1: a royal nursery in purple and gold. Little princes and princesses in the first
/// two rooms, older children with juice and story books in the last two.
/// </summary>
internal static class QueenstownUniverse
{
    /// <summary>
    /// An item's look and its icon are set separately in the room methods, so exchanging this one
    /// also means changing DrinkIcon there.
    /// </summary>
    static readonly ItemLook Sippy = new("sippy_cup", Hex("#FFD86B"), Hex("#8E5BD8"));
    static readonly ItemLook Diaper = new("diaper", Hex("#FFFFFF"), Hex("#B48CF0"));
    static readonly ItemLook Juice = new("juice_box", Hex("#FF9F43"), Hex("#4CC38A"));
    /// <summary>
    /// Fills the second-need slot of the older children's rooms, where the baby rooms have the
    /// diaper.
    /// </summary>
    static readonly ItemLook Book = new("book", Hex("#E2463F"), Hex("#FFF4D6"));
    /// <summary>
    /// Used by both room types; what differs between them is the list of possible spot models.
    /// </summary>
    static readonly CribLook Crib = new(Hex("#F4E3B5"), Hex("#8E5BD8"), Hex("#FFC93C"));

    /// <summary>
    /// Skin and hair lists come from ContentColors; only the outfits and the accessory are
    /// particular to this universe.
    /// </summary>
    static readonly OccupantLook Babies = new(OccupantKind.Baby, SkinTones, HairColors,
        Hexes("#8E5BD8", "#D6336C", "#FFC93C", "#F4E3B5"), "crown");

    static readonly OccupantLook Kids = new(OccupantKind.Kid, SkinTones, HairColors,
        Hexes("#6C47B8", "#D6336C", "#2E86DE", "#F4E3B5"), "crown");

    /// <summary>
    /// The number in each room's name follows its place in the list, so moving a room means
    /// renaming it too.
    /// </summary>
    public static UniverseData Create() => new()
    {
        Index = 1,
        UniverseName = "Queenstown",
        UseNewBackground = true,
        UniverseIcon = UniverseIcons.Queenstown,
        // a royal park at dawn: clipped lawn, cobbles in plum, a lilac sky, cream and gold houses, castle towers
        Outdoor = new OutdoorLook
        {
            Ground = Hex("#A9CF8E"),
            GroundPattern = "stripes",
            Road = Hex("#7B6A96"),
            Pavement = Hex("#F1E6C8"),
            Kerb = Hex("#D8C27A"),
            Sky = Hex("#E6D8FA"),
            Leaves = Hexes("#4F9E6A", "#5FAF78", "#3F8A5C"),
            HouseWalls = Hexes("#F4E3B5", "#E9DDF7", "#F5E6C8", "#E8B7D2"),
            Roofs = Hexes("#8E5BD8", "#6C47B8", "#D6336C", "#C9A227"),
            Paving = Hex("#EFE3CF"),
            PropMain = Hex("#8E5BD8"),
            PropAccent = Hex("#FFC93C"),
            Theme = OutdoorTheme.Royal,
        },
        Rooms =
        [
            BabyRoom("Queenstown0", "#C9B2EC", "#E9DDF7"),
            BabyRoom("Queenstown1", "#E8B7D2", "#F5E6C8"),
            KidRoom("Queenstown2", "#B9C4F0", "#EFE3CF"),
            KidRoom("Queenstown3", "#D8C27A", "#E6D6F5"),
        ],
    };

    /// <summary>
    /// The name is a prefix for five materials: "Queenstown0" gives "Queenstown0Wall",
    /// "Queenstown0Floor", "Queenstown0Nurse", "Queenstown0ClothA" and "Queenstown0ClothB".
    /// </summary>
    static RoomData BabyRoom(string name, string wall, string floor) => new()
    {
        IsBaby = true,
        Occupant = Babies,
        Drink = Sippy,
        DrinkIcon = ItemIcons.SippyCup,
        Diaper = Diaper,
        isDiaper = true,
        DiaperIcon = ItemIcons.Diaper,
        WallMaterial = Surface(name + "Wall", wall, "stars", 8f, 3f),
        FloorMaterial = Surface(name + "Floor", floor, "tiles", 6f, 6f),
        NursesSkin = Cloth(name + "Nurse", "#B48CF0"),
        ClothMaterials = [Cloth(name + "ClothA", "#8E5BD8"), Cloth(name + "ClothB", "#FFC93C")],
        SpotLevel = Crib,
        PossibleSpotLevelChild = [CribLook.ClassicCrib, CribLook.RoundCrib, CribLook.Bassinet],
    };

    /// <summary>
    /// The Diaper members hold the second need whatever it is: here they carry the book and its
    /// icon, and isDiaper = false marks that it isn't a diaper. IsBaby has to agree with the
    /// occupant's kind, which is Kid.
    /// </summary>
    static RoomData KidRoom(string name, string wall, string floor) => new()
    {
        IsBaby = false,
        Occupant = Kids,
        Drink = Juice,
        DrinkIcon = ItemIcons.JuiceBox,
        Diaper = Book,
        isDiaper = false,
        DiaperIcon = ItemIcons.Book,
        WallMaterial = Surface(name + "Wall", wall, "stripes", 6f, 2f),
        FloorMaterial = Surface(name + "Floor", floor, "tiles", 6f, 6f),
        NursesSkin = Cloth(name + "Nurse", "#B48CF0"),
        ClothMaterials = [Cloth(name + "ClothA", "#6C47B8"), Cloth(name + "ClothB", "#2E86DE")],
        SpotLevel = Crib,
        PossibleSpotLevelChild = [CribLook.KidBed, CribLook.KidTable],
    };
}
