using Nursery.Engine;
using Nursery.Engine.Rendering;
using Nursery.Engine.UI;
using Nursery.Game.Core;

namespace Nursery.Game.Level;

/// <summary>
/// What the steps of the level build hand to one another: the environment step fills the
/// scene's frame (rooms, places, camera), the later steps read it and add their parts.
/// </summary>
public sealed class LevelContext
{
    public World World = null!;

    /// <summary>"Level": parent of everything the level builds (except canvases and services).</summary>
    public Transform Root = null!;

    /// <summary>"Templates": inactive holder of template objects; copy them with Instantiate, then SetActive(true).</summary>
    public Transform Templates = null!;

    /// <summary>"RoomList": child i is room i (the nurse's room list).</summary>
    public Transform RoomList = null!;
    public RoomController[] Rooms = new RoomController[LevelLayout.RoomCount];
    public RoomParts[] RoomParts = new RoomParts[LevelLayout.RoomCount];

    /// <summary>"RoomCreators": four creator places "CreateRoom0".. (sibling order = creator index), each with its "PadVisual"; the creator step puts a CreateRoomController on each.</summary>
    public Transform RoomCreatorList = null!;
    public Transform[] RoomCreatorPlaces = new Transform[LevelLayout.RoomCreators];

    /// <summary>Room 0's place for the tutorial's first pile of cash (named "PileOfCashPlace"; put "PileOfCash" on it).</summary>
    public Transform PileOfCashPlace = null!;

    /// <summary>The taxi stand by the street, with places for the two taxis.</summary>
    public Transform TaxiStand = null!;
    public Transform PreviousTaxiPlace = null!;
    public Transform NextLevelTaxiPlace = null!;

    /// <summary>"AllDecoration" with "AllDecoration_FirstUniverse" and "AllDecoration_NewUniverse" (the outdoor scenery sets).</summary>
    public Transform Decoration = null!;
    public Transform FirstUniverseDecoration = null!;
    public Transform NewUniverseDecoration = null!;

    /// <summary>The main camera, at its start pose (fixed downward tilt) framing the nurse's start.</summary>
    public Camera Camera = null!;
    public Light Light = null!;

    /// <summary>Where the nurse starts, and the spawn points used after a taxi ride.</summary>
    public System.Numerics.Vector3 NurseStart;
    public Transform NewNurseSpawn = null!;
    public Transform NewCameraSpawn = null!;

    /// <summary>The universe manager of the level (its list is <see cref="Universes"/>).</summary>
    public NewUniverseManager UniverseManager = null!;
    /// <summary>The upgradeable values of the level (the services step makes it).</summary>
    public IncrementalManager IncrementalManager = null!;
    public List<UniverseData> Universes = new();
    /// <summary>The universe the level is dressed as.</summary>
    public UniverseData Universe = null!;

    /// <summary>Made by the nurse step.</summary>
    public GameObject? Nurse;

    /// <summary>Made by the HUD step.</summary>
    public Canvas? HudCanvas;
}
