/*
 * Builds the data of one universe: its outdoor colours and four rooms, three for kids and one for
 * babies. Create assembles a new UniverseData on each call and gets the kid rooms from KidRoom,
 * while the baby room at index 1 is written out in place. The item, furniture and occupant looks
 * are static fields, so the rooms of every result refer to the same instances.
 */
using static Nursery.Game.Core.Content.ContentColors;

namespace Nursery.Game.Core.Content;

/// <summary>
/// Universe 3, the last: a space camp under a starry night. Older children with cocoa and toy
/// rockets, and a room of space babies with teddies.
/// </summary>
internal static class HardsteadUniverse
{
    /// <summary>
    /// Cocoa and Rocket go to the three kid rooms through KidRoom, so a colour changed here shows
    /// in all of them.
    /// </summary>
    static readonly ItemLook Cocoa = new("cocoa_mug", Hex("#4E6FD8"), Hex("#8A5A3C"));
    static readonly ItemLook Rocket = new("rocket", Hex("#E9EEF5"), Hex("#FF7A45"));
    static readonly ItemLook Bottle = new("bottle", Hex("#F4F8FF"), Hex("#4E6FD8"));
    /// <summary>
    /// Fills the baby room's Diaper slot, which is why that room sets isDiaper to false.
    /// </summary>
    static readonly ItemLook Teddy = new("teddy", Hex("#C98B57"), Hex("#5A3A22"));
    /// <summary>
    /// Shared by all four rooms: baby and kid furniture have the same colours and differ only in
    /// the variants listed in PossibleSpotLevelChild.
    /// </summary>
    static readonly CribLook Bunk = new(Hex("#3A4A7A"), Hex("#9BD5FF"), Hex("#FFE8A3"));

    static readonly OccupantLook Kids = new(OccupantKind.Kid, SkinTones, HairColors,
        Hexes("#E9EEF5", "#FF7A45", "#4E6FD8", "#FFE8A3"), "helmet");

    static readonly OccupantLook Babies = new(OccupantKind.Baby, SkinTones, HairColors,
        Hexes("#9BD5FF", "#E9EEF5", "#FFE8A3"), "headphones");

    public static UniverseData Create() => new()
    {
        Index = 3,
        UniverseName = "Hardstead",
        UseNewBackground = true,
        UniverseIcon = UniverseIcons.Hardstead,
        // a space camp under a starry night: moon-grey ground, a dark road, a night-blue sky, rockets and star lamps
        Outdoor = new OutdoorLook
        {
            Ground = Hex("#7D83A8"),
            GroundPattern = "stars",
            Road = Hex("#3A3F63"),
            Pavement = Hex("#B3B9D6"),
            Kerb = Hex("#9BD5FF"),
            Sky = Hex("#1E2650"),
            Leaves = Hexes("#6A7BC8", "#8A7FD6", "#5A93C8"),
            HouseWalls = Hexes("#E9EEF5", "#B9C4E8", "#D5DCF0"),
            Roofs = Hexes("#4E6FD8", "#FF7A45", "#3A4A7A"),
            Paving = Hex("#9AA1C4"),
            PropMain = Hex("#E9EEF5"),
            PropAccent = Hex("#FF7A45"),
            Theme = OutdoorTheme.Space,
        },
        Rooms =
        [
            KidRoom("Hardstead0", "#2F3B6B", "#5A6690"),
            new RoomData
            {
                IsBaby = true,
                Occupant = Babies,
                Drink = Bottle,
                DrinkIcon = ItemIcons.Bottle,
                Diaper = Teddy,
                isDiaper = false,
                DiaperIcon = ItemIcons.Teddy,
                WallMaterial = Surface("Hardstead1Wall", "#3B3F7A", "stars", 8f, 3f),
                FloorMaterial = Surface("Hardstead1Floor", "#6B7BA8", "dots", 6f, 6f),
                NursesSkin = Cloth("Hardstead1Nurse", "#E9EEF5"),
                ClothMaterials = [Cloth("Hardstead1ClothA", "#9BD5FF"), Cloth("Hardstead1ClothB", "#E9EEF5")],
                SpotLevel = Bunk,
                PossibleSpotLevelChild = [CribLook.RoundCrib, CribLook.Bassinet],
            },
            KidRoom("Hardstead2", "#263159", "#4F5D8C"),
            KidRoom("Hardstead3", "#3A2F6B", "#5E5396"),
        ],
    };

    /// <summary>
    /// Only the name and the two surface colours vary between kid rooms. The name prefixes each
    /// material's name, so "Hardstead2" gives "Hardstead2Wall" and "Hardstead2ClothA"; keep it
    /// distinct per room to keep those names distinct. The spots may show variants 4 and 5, the bed
    /// and the table, where the baby room allows 1 and 3.
    /// </summary>
    static RoomData KidRoom(string name, string wall, string floor) => new()
    {
        IsBaby = false,
        Occupant = Kids,
        Drink = Cocoa,
        DrinkIcon = ItemIcons.Cocoa,
        Diaper = Rocket,
        isDiaper = false,
        DiaperIcon = ItemIcons.Rocket,
        WallMaterial = Surface(name + "Wall", wall, "stars", 8f, 3f),
        FloorMaterial = Surface(name + "Floor", floor, "tiles", 6f, 6f),
        NursesSkin = Cloth(name + "Nurse", "#E9EEF5"),
        ClothMaterials = [Cloth(name + "ClothA", "#FF7A45"), Cloth(name + "ClothB", "#4E6FD8")],
        SpotLevel = Bunk,
        PossibleSpotLevelChild = [CribLook.KidBed, CribLook.KidTable],
    };
}
