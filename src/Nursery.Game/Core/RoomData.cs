using Nursery.Engine;
using Nursery.Engine.Rendering;
using Nursery.Game.Core.Content;

namespace Nursery.Game.Core;

/// <summary>
/// The dressing of one room in one universe, read only while universes are on. Every object
/// field is optional: an unset one leaves the scene's own in place.
/// </summary>
/// <remarks>
/// The authored content describes the models (<see cref="Occupant"/>, <see cref="Drink"/>,
/// <see cref="Diaper"/>, <see cref="SpotLevel"/>); the level builder makes one inactive
/// template per description when it builds the scene and stores it in the matching template
/// field (<see cref="BabyPrefab"/>, <see cref="DrinkPrefab"/>, <see cref="DiaperObject"/>,
/// <see cref="SpotLevelPrefab"/>), which is what spots, cribs and stations copy.
/// </remarks>
public sealed class RoomData
{
    /// <summary>The room holds babies (sizes the need icons); false for older children.</summary>
    public bool IsBaby = true;

    /// <summary>Occupant model placed at each spot.</summary>
    public GameObject? BabyPrefab;
    public OccupantLook? Occupant;

    /// <summary>Carried in the data; nothing reads it.</summary>
    public List<Material> ClothMaterials = new();

    /// <summary>The item the bottle station hands out.</summary>
    public GameObject? DrinkPrefab;
    public ItemLook? Drink;

    /// <summary>Icon of the drink need and of the bottle station's sign.</summary>
    public IconArt? DrinkIcon;

    /// <summary>The item the diaper station hands out.</summary>
    public GameObject? DiaperObject;
    public ItemLook? Diaper;

    /// <summary>The second need is a diaper; when false the need shows <see cref="DiaperIcon"/> and nothing smells.</summary>
    public bool isDiaper = true;

    /// <summary>Icon of the second need and of its station's sign.</summary>
    public IconArt? DiaperIcon;

    /// <summary>Room surfaces; the material swap applies them.</summary>
    public Material? WallMaterial, FloorMaterial;

    /// <summary>Carried in the data; nothing reads it.</summary>
    public Material? NursesSkin;

    /// <summary>Crib model placed at each spot.</summary>
    public GameObject? SpotLevelPrefab;
    public CribLook? SpotLevel;

    /// <summary>Which children of the crib model a spot may show (see <see cref="CribLook.VariantChildNames"/>).</summary>
    public List<int> PossibleSpotLevelChild = new();
}
