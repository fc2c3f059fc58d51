using Nursery.Engine;
using Nursery.Game.Core;

namespace Nursery.Game.Level;

/// <summary>
/// The named places of one room, made by the environment step. Every transform is below
/// <see cref="Root"/>, so it opens and closes with the room. Places are empty objects at the
/// right spot and facing; the later steps hang their objects on them (or add components).
/// </summary>
public sealed class RoomParts
{
    public int Index;

    /// <summary>The room object, child <see cref="Index"/> of the room list; carries the <see cref="RoomController"/>.</summary>
    public Transform Root = null!;
    public RoomController Controller = null!;

    /// <summary>The room's floor, in the material the flags choose (<see cref="SurfaceMaterials"/>).</summary>
    public Transform Floor = null!;
    /// <summary>Wall panels, in the wall material the flags choose.</summary>
    public Transform Walls = null!;
    /// <summary>Furniture and decoration of the room (inert).</summary>
    public Transform Furniture = null!;

    /// <summary>"BabySpotList": 20 spot places "BabySpot0".. in spot order (base floor 0–3, terrain piece k 4k+4..4k+7).</summary>
    public Transform BabySpotList = null!;
    public Transform[] SpotPlaces = new Transform[LevelLayout.SpotsPerRoom];
    /// <summary>"BabySpotList_New": the second layout's 20 spot places.</summary>
    public Transform BabySpotListNew = null!;
    public Transform[] NewSpotPlaces = new Transform[LevelLayout.SpotsPerRoom];

    /// <summary>"TerrainRow": the four terrain pieces "ExtraGround0".., in buying order.</summary>
    public Transform TerrainRow = null!;
    /// <summary>Each piece has a child "Ground" (the tile) and "Separator" (the border shown while it is next to buy).</summary>
    public Transform[] TerrainPieces = new Transform[LevelLayout.TerrainPieces];
    /// <summary>Per piece, a place "BuyPoint" for its buying point.</summary>
    public Transform[] TerrainBuyPoints = new Transform[LevelLayout.TerrainPieces];

    /// <summary>"ParentParcours": the arrival path; children in order are the path points.</summary>
    public Transform ArrivalPath = null!;
    /// <summary>"ParentList": empty holder for the room's parents, one child per baby number.</summary>
    public Transform ParentList = null!;

    /// <summary>"AssistantBotList": four bot places "AssistantBot0".., in hire order (the bots go on them).</summary>
    public Transform AssistantBotList = null!;
    public Transform[] BotPlaces = new Transform[LevelLayout.BotPlaces];

    public Transform BottleStationPlace = null!;
    public Transform DiaperStationPlace = null!;
    public Transform BottleCabinetPlace = null!;
    public Transform DiaperCabinetPlace = null!;
    /// <summary>Worker route ends: start by the station, end by the cabinet.</summary>
    public Transform BottleWorkerStart = null!, BottleWorkerEnd = null!;
    public Transform DiaperWorkerStart = null!, DiaperWorkerEnd = null!;
    /// <summary>Places of the two station upgrade plates (each holds an inert "PadVisual").</summary>
    public Transform BottlePlatePlace = null!;
    public Transform DiaperPlatePlace = null!;
    public Transform TrashCanPlace = null!;
    public Transform MoneyStackPlace = null!;

    /// <summary>"BoostersPosition": booster spawn points.</summary>
    public Transform BoostersPosition = null!;

    /// <summary>Places of the assistant and general upgrade pads (each holds an inert "PadVisual").</summary>
    public Transform AssistantUpgradePad = null!;
    public Transform GeneralUpgradePad = null!;
}
