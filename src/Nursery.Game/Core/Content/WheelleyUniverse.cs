/*
 * Builds the complete description of universe 2: its name and icon, the seaside street, one baby
 * room and three rooms for older children. Create writes the baby room out in full and gets the
 * others from KidRoom, which takes only the name, wall and floor colours and wall pattern. Both
 * kinds of room fill the same RoomData slots, so the kid rooms put a milkshake where the bottle
 * goes and a toy car where the diaper goes. The item, crib and occupant looks are static and
 * shared across calls.
 */
using static Nursery.Game.Core.Content.ContentColors;

namespace Nursery.Game.Core.Content;

/// <summary>
/// Universe 2: a seaside nursery in teal and coral, full of toy cars. Babies in the first room,
/// older children with milkshakes and toy cars in the others.
/// </summary>
internal static class WheelleyUniverse
{
    static readonly ItemLook Bottle = new("bottle", Hex("#F4F8FF"), Hex("#2BB3A6"));
    static readonly ItemLook Diaper = new("diaper", Hex("#FFFFFF"), Hex("#FF7F50"));
    static readonly ItemLook Milkshake = new("milkshake", Hex("#FFB3C7"), Hex("#E2463F"));
    /// <summary>
    /// Fills the Diaper slot of the kid rooms, which is why it is an ItemLook like the diaper.
    /// </summary>
    static readonly ItemLook Car = new("toy_car", Hex("#FF6B6B"), Hex("#2F3640"));
    /// <summary>
    /// Used as SpotLevel by the baby room and the kid rooms alike, so recolouring it affects all
    /// four.
    /// </summary>
    static readonly CribLook Crib = new(Hex("#E6F7F5"), Hex("#FF9F80"), Hex("#2BB3A6"));

    static readonly OccupantLook Babies = new(OccupantKind.Baby, SkinTones, HairColors,
        Hexes("#A8E6DF", "#FFC2A8", "#FFF1B8"), "cap");

    /// <summary>
    /// Differs from Babies in kind and clothing colours; skin tones, hair colours and the cap are
    /// the same.
    /// </summary>
    static readonly OccupantLook Kids = new(OccupantKind.Kid, SkinTones, HairColors,
        Hexes("#2BB3A6", "#FF7F50", "#FFD166", "#4E9BE8"), "cap");

    /// <summary>
    /// Index is 2 because UniverseCatalog.Create lists this universe third, and the two must agree.
    /// </summary>
    public static UniverseData Create() => new()
    {
        Index = 2,
        UniverseName = "Wheelley",
        UseNewBackground = false,
        UniverseIcon = UniverseIcons.Wheelley,
        // the seaside: warm sand, a sun-bleached road, boardwalk planks, a bright sea sky, palms and sunshades
        Outdoor = new OutdoorLook
        {
            Ground = Hex("#F3E2C4"),
            GroundPattern = "dots",
            Road = Hex("#75838F"),
            Pavement = Hex("#D9B48A"),
            Kerb = Hex("#FFFFFF"),
            Sky = Hex("#BDEFF4"),
            Leaves = Hexes("#2BB3A6", "#3FC29A", "#1E9E8A"),
            HouseWalls = Hexes("#FFFFFF", "#BFEDE7", "#FFD3C2", "#C7E3FA", "#FFE9A8"),
            Roofs = Hexes("#2BB3A6", "#FF7F50", "#4E9BE8", "#E2463F"),
            Paving = Hex("#F7EBD3"),
            PropMain = Hex("#FF7F50"),
            PropAccent = Hex("#2BB3A6"),
            Theme = OutdoorTheme.Seaside,
        },
        Rooms =
        [
            new RoomData
            {
                // IsBaby, Occupant, isDiaper and the item looks and icons describe one kind of
                // room together; changing only some would mix baby and kid content.
                IsBaby = true,
                Occupant = Babies,
                Drink = Bottle,
                DrinkIcon = ItemIcons.Bottle,
                Diaper = Diaper,
                isDiaper = true,
                DiaperIcon = ItemIcons.Diaper,
                WallMaterial = Surface("Wheelley0Wall", "#BFEDE7", "waves", 6f, 2f),
                FloorMaterial = Surface("Wheelley0Floor", "#F3E2C4", "wood", 4f, 4f),
                NursesSkin = Cloth("Wheelley0Nurse", "#2BB3A6"),
                ClothMaterials = [Cloth("Wheelley0ClothA", "#A8E6DF"), Cloth("Wheelley0ClothB", "#FFC2A8")],
                SpotLevel = Crib,
                PossibleSpotLevelChild = [CribLook.Cradle, CribLook.Bassinet],
            },
            KidRoom("Wheelley1", "#FFD3C2", "checks", "#E4F1F6"),
            KidRoom("Wheelley2", "#C7E3FA", "stripes", "#F3E2C4"),
            KidRoom("Wheelley3", "#FFE9A8", "checks", "#D7EEE9"),
        ],
    };

    /// <summary>
    /// Diaper holds the toy car here, so isDiaper is false and DiaperIcon shows the car; keep the
    /// three in step. The name keeps material names apart: "Wheelley1" gives "Wheelley1Wall" and
    /// "Wheelley1Floor". Nurse and cloth colours and the bed and table choices are fixed here, so
    /// editing them changes all three kid rooms.
    /// </summary>
    static RoomData KidRoom(string name, string wall, string wallPattern, string floor) => new()
    {
        IsBaby = false,
        Occupant = Kids,
        Drink = Milkshake,
        DrinkIcon = ItemIcons.Milkshake,
        Diaper = Car,
        isDiaper = false,
        DiaperIcon = ItemIcons.ToyCar,
        WallMaterial = Surface(name + "Wall", wall, wallPattern, 6f, 2f),
        FloorMaterial = Surface(name + "Floor", floor, "tiles", 6f, 6f),
        NursesSkin = Cloth(name + "Nurse", "#2BB3A6"),
        ClothMaterials = [Cloth(name + "ClothA", "#2BB3A6"), Cloth(name + "ClothB", "#FF7F50")],
        SpotLevel = Crib,
        PossibleSpotLevelChild = [CribLook.KidBed, CribLook.KidTable],
    };
}
