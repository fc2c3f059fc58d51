using System.Numerics;

namespace Nursery.Game.Level;

/// <summary>
/// Every number of the level's layout. The rooms stand side by side along x, <see cref="RoomCount"/>
/// of them; each room has the same furniture plan, written in room-local x (from the room's
/// centre line) and world z. <see cref="RoomOrigin"/> turns a room-local point into a world point.
/// Things that belong together are placed from one another: a station's cabinet, worker route and
/// plate from the station (<see cref="StationPlan"/>), each camera look-at point from what it shows.
/// </summary>
/// <remarks>
/// <para>The camera never turns: it looks down at <see cref="CameraPitch"/> degrees, straight
/// along +z. A camera at height h therefore centres the ground point h / tan(pitch) ahead of
/// it: with 50° that is h × 0.839. The nurse's camera checks put the camera at fixed points, each
/// a <see cref="CameraLook"/> placed from what it shows (the cash pile, the first arriving baby on
/// the arrival path, spot 1, the diaper station, the two upgrade pads, the first room creator),
/// so that the point it centres lies on that thing: the cash pile's camera, 5.5 high and 4.61 in
/// front of the pile, centres the ground 5.5 × 0.839 = 4.61 ahead of it.</para>
/// <para>Room bands (the nurse's room by her x, <see cref="RoomBandGaps"/>): room 0 below 5,
/// room 1 from 6 to 19, room 2 from 20 to 32, room 3 above 33. The rooms are 13 wide, 13.5
/// apart, with 0.5 walls in the gaps, so each room's floor covers its band.</para>
/// </remarks>
public static class LevelLayout
{
    /// <summary>
    /// How many rooms a nursery level has. The building and its scenery, the room bands, the
    /// camera's world views and finished-level sweep, the room creators, the universes' room
    /// records and the level reset all follow it. Adding a room means raising it, then giving
    /// the new room what only content can say: its band gap and creator price below, and a room
    /// record in each universe (the layout and catalogue tests name whatever is missing).
    /// </summary>
    public const int RoomCount = 4;
    public const int SpotsPerRoom = 20;
    public const int BaseSpots = 4;
    public const int TerrainPieces = 4;
    public const int SpotsPerPiece = 4;
    public const int BotPlaces = 4;
    /// <summary>One creator per room: creator k opens room k + 1, the last one completes the level.</summary>
    public const int RoomCreators = RoomCount;

    // --- camera
    /// <summary>Fixed downward tilt of the camera, degrees.</summary>
    public const float CameraPitch = 50f;
    public const float CameraFieldOfView = 60f;
    /// <summary>Camera minus nurse at the start: she stands in the middle of the view.</summary>
    public static readonly Vector3 CameraStartOffset = new(0f, 5.5f, -4.6f);

    /// <summary>Ground distance ahead of a camera at height h to the point it centres.</summary>
    public static float GroundAhead(float height) => height / MathF.Tan(CameraPitch * MathF.PI / 180f);

    /// <summary>The ground point a camera at <paramref name="camera"/> centres.</summary>
    public static Vector3 GroundFramedBy(Vector3 camera) => new(camera.X, 0f, camera.Z + GroundAhead(camera.Y));

    // --- rooms
    public const float RoomWidth = 13f;
    public const float RoomPitch = 13.5f;
    public const float WallThickness = 0.5f;
    public const float WallHeight = 2.6f;
    /// <summary>Height of the low wall along the open front, so the camera sees over it.</summary>
    public const float FrontWallHeight = 0.55f;
    public const float BackZ = 9.75f;
    public const float FrontZ = -14.6f;
    public static float RoomDepth => BackZ - FrontZ;
    public static float RoomCentreZ => (BackZ + FrontZ) * 0.5f;

    /// <summary>Centre line x of room r: −1, 12.5, 26, 39.5.</summary>
    public static float RoomCentreX(int room) => -1f + RoomPitch * room;
    public static Vector3 RoomOrigin(int room) => new(RoomCentreX(room), 0f, 0f);
    public static float RoomMinX(int room) => RoomCentreX(room) - RoomWidth * 0.5f;
    public static float RoomMaxX(int room) => RoomCentreX(room) + RoomWidth * 0.5f;

    /// <summary>Centre x of the wall between room r and r + 1 (r = −1 is the outer left wall, the last room's the outer right).</summary>
    public static float WallX(int leftRoom) => RoomCentreX(leftRoom) + RoomPitch * 0.5f;

    /// <summary>Outer faces of the building's side walls: the scenery around the nursery starts beyond them.</summary>
    public static float NurseryLeftX => WallX(-1) - WallThickness * 0.5f;
    public static float NurseryRightX => WallX(RoomCount - 1) + WallThickness * 0.5f;

    /// <summary>
    /// The nurse's room bands: gap k spans the wall between room k and room k + 1 (x strictly
    /// between its ends belongs to neither room, and she keeps the room she came from). Room 0
    /// lies below the first gap, the last room above the last one. One gap per inner wall.
    /// </summary>
    public static readonly (float Min, float Max)[] RoomBandGaps = { (5f, 6f), (19f, 20f), (32f, 33f) };

    /// <summary>A room-local point (x from the room's centre line, world y and z) in world space.</summary>
    public static Vector3 World(int room, Vector3 local) => local + RoomOrigin(room);

    // --- doorways in the walls between rooms, and the back doors the families use
    public const float DoorwayZ = -1.3f;
    public const float DoorwayWidth = 2.6f;
    public const float DoorHeight = 2.1f;
    /// <summary>Room-local x of the back door on every room's back wall.</summary>
    public const float BackDoorX = -5.3f;
    public const float BackDoorWidth = 1.8f;

    // --- the arrival path: in through the back door, down the left aisle, up to the cribs
    public static readonly Vector3[] ArrivalPath =
    {
        new(BackDoorX, 0f, 13.5f),
        new(BackDoorX, 0f, 8.4f),
        new(BackDoorX, 0f, 4.5f),
        new(BackDoorX, 0f, 0.6f),
        new(BackDoorX + 0.4f, 0f, -1.6f),
    };

    // --- stations row (z 3.2), each with its worker's cabinet on the back wall
    /// <summary>
    /// A station and what belongs to it, placed from the station: its cabinet (against the back
    /// wall), the worker's route (from behind the station to in front of the cabinet) and its
    /// upgrade plate. Moving the station moves all of them.
    /// </summary>
    public readonly record struct StationPlan(Vector3 Station, Vector3 CabinetFromStation, Vector3 PlateFromStation)
    {
        /// <summary>Where the worker drops its item, from the station: just behind it.</summary>
        public static readonly Vector3 WorkerStartFromStation = new(0f, 0f, 1f);
        /// <summary>Where the worker takes a package, from the cabinet: just in front of its doors.</summary>
        public static readonly Vector3 WorkerEndFromCabinet = new(0f, 0f, -0.8f);

        public Vector3 Cabinet => Station + CabinetFromStation;
        public Vector3 WorkerStart => Station + WorkerStartFromStation;
        public Vector3 WorkerEnd => Cabinet + WorkerEndFromCabinet;
        public Vector3 Plate => Station + PlateFromStation;
    }

    /// <summary>Where the two stations stand; everything that belongs to a station follows it through its plan.</summary>
    public static readonly Vector3 DiaperStation = new(0f, 0f, 3.2f);
    public static readonly Vector3 BottleStation = new(3.6f, 0f, 3.2f);
    public static readonly StationPlan DiaperStationPlan = new(DiaperStation, new(0f, 0f, 6f), new(-1.9f, 0f, 0f));
    public static readonly StationPlan BottleStationPlan = new(BottleStation, new(1f, 0f, 6f), new(1.9f, 0f, 0f));
    public static readonly Vector3 TrashCan = new(-3.6f, 0f, 3.2f);

    // --- pads at the back
    public static readonly Vector3 AssistantUpgradePad = new(-3.5f, 0f, 7.2f);
    public static readonly Vector3 GeneralUpgradePad = new(2f, 0f, 6.8f);
    public const float PadRadius = 0.85f;

    /// <summary>
    /// Homes of the room's four nurse bots, in hire order: a row between the stations and the
    /// cribs, clear of the counters, the money stack, the booster spawns and the nurse's start, so a
    /// bot never walks through a counter on its way to work or home.
    /// </summary>
    public static readonly Vector3[] BotPlacesLocal =
    {
        new(-4.8f, 0f, 0.6f), new(-2.2f, 0f, 0.6f), new(1.6f, 0f, 0.6f), new(4.6f, 0f, 0.6f),
    };

    public static readonly Vector3 MoneyStack = new(-3.6f, 0f, 1.0f);

    /// <summary>Room 0's first pile of cash (the tutorial's first pick-up).</summary>
    public static readonly Vector3 PileOfCash = new(1.25f, 0f, -1.39f);

    public static readonly Vector3[] BoosterSpawns =
    {
        new(-3.2f, 0f, -0.4f), new(3.0f, 0f, 0.6f), new(4.3f, 0f, 5.2f), new(-1.6f, 0f, 6.6f),
    };

    // --- cribs: four on the base floor, then four on each terrain piece
    public const float BaseSpotZ = -3.2f;
    public static readonly float[] BaseSpotX = { -4.2f, -1.6f, 1.0f, 3.6f };

    /// <summary>Terrain pieces: two rows of two in the front part of the room, bought in this order.</summary>
    public static readonly Vector3[] TerrainPieceCentres =
    {
        new(-3.25f, 0f, -7.3f), new(3.25f, 0f, -7.3f), new(-3.25f, 0f, -12.1f), new(3.25f, 0f, -12.1f),
    };
    public static readonly Vector2 TerrainPieceSize = new(6.3f, 4.7f);
    /// <summary>Where a piece's buying point stands, from the piece's centre (its side nearest the cribs already bought).</summary>
    public static readonly Vector3 TerrainBuyPoint = new(0f, 0f, 1.2f);

    /// <summary>A spot place: room-local position and yaw (degrees; 0 = the crib's foot toward −z).</summary>
    public readonly record struct SpotPlace(Vector3 Position, float Yaw);

    /// <summary>Spot places of the classic layout ("BabySpotList"): rows, all facing the camera.</summary>
    public static readonly SpotPlace[] ClassicSpots = BuildClassicSpots();

    /// <summary>Spot places of the second layout ("BabySpotList_New"): staggered and turned a little, in pairs.</summary>
    public static readonly SpotPlace[] NewSpots = BuildNewSpots();

    static SpotPlace[] BuildClassicSpots()
    {
        var list = new SpotPlace[SpotsPerRoom];
        for (int i = 0; i < BaseSpots; i++) list[i] = new(new Vector3(BaseSpotX[i], 0f, BaseSpotZ), 0f);
        for (int k = 0; k < TerrainPieces; k++)
        {
            var c = TerrainPieceCentres[k];
            for (int j = 0; j < SpotsPerPiece; j++)
            {
                float dx = (j % 2 == 0 ? -1f : 1f) * 1.55f;
                float dz = (j < 2 ? 1f : -1f) * 1.2f;
                list[BaseSpots + k * SpotsPerPiece + j] = new(c + new Vector3(dx, 0f, dz), 0f);
            }
        }
        return list;
    }

    static SpotPlace[] BuildNewSpots()
    {
        var list = new SpotPlace[SpotsPerRoom];
        for (int i = 0; i < BaseSpots; i++)
        {
            float yaw = i % 2 == 0 ? 12f : -12f;
            list[i] = new(new Vector3(BaseSpotX[i], 0f, BaseSpotZ + (i % 2 == 0 ? 0.15f : -0.15f)), yaw);
        }
        for (int k = 0; k < TerrainPieces; k++)
        {
            var c = TerrainPieceCentres[k];
            for (int j = 0; j < SpotsPerPiece; j++)
            {
                float dx = (j % 2 == 0 ? -1f : 1f) * 1.6f;
                float dz = (j < 2 ? 1.15f : -1.15f) + (j % 2 == 0 ? 0.2f : -0.2f);
                float yaw = j % 2 == 0 ? 15f : -15f;
                list[BaseSpots + k * SpotsPerPiece + j] = new(c + new Vector3(dx, 0f, dz), yaw);
            }
        }
        return list;
    }

    // --- room creators: creator k stands before the doorway into room k + 1 (the gate behind it
    // opens when it is paid); the last one by the last room's front door
    public static Vector3 RoomCreatorPosition(int k) =>
        k < RoomCount - 1
            ? new Vector3(WallX(k) - 1.1f, 0f, DoorwayZ)
            : new Vector3(RoomMaxX(RoomCount - 1) - 1.2f, 0f, DoorwayZ);

    /// <summary>Base price of each room creator, in creator order (the universe's money factor raises it).</summary>
    public static readonly int[] RoomCreatorBasePrices = { 1200, 5000, 15000, 50000 };

    // --- the nurse
    public static readonly Vector3 NurseStart = new(0.25f, 0f, 1.2f);
    /// <summary>Where the nurse and camera start after arriving by taxi in a later universe.</summary>
    public static readonly Vector3 NewNurseSpawn = new(-5.3f, 0f, -3.6f);

    // --- street and taxi stand, outside the left wall of room 0
    public static readonly Vector3 TaxiStand = new(-9.9f, 0f, -1.4f);
    /// <summary>Taxis park on the road by the kerb (the kerb fence keeps the nurse on the pavement; a taxi's zone reaches over it).</summary>
    public static readonly Vector3 PreviousTaxiPlace = new(-12.9f, 0f, -6.2f);
    public static readonly Vector3 NextLevelTaxiPlace = new(-12.9f, 0f, -0.6f);
    /// <summary>The pavement outside room 0's side door, fenced: x from the kerb to the wall, z between the two ends.</summary>
    public const float KerbX = -11.4f;
    public const float PavementMinZ = -9f;
    public const float PavementMaxZ = 2f;
    public const float RoadMinX = -17f;
    /// <summary>Side door in room 0's left wall that leads to the taxi stand.</summary>
    public const float SideDoorZ = -3.6f;
    public const float SideDoorWidth = 2.2f;

    // --- fixed camera points the nurse's camera blends to
    /// <summary>A camera look-at: what the camera shows (a room-0 world point) and the camera's place from it.</summary>
    public readonly record struct CameraLook(Vector3 Shows, Vector3 CameraFromIt)
    {
        public Vector3 Camera => Shows + CameraFromIt;
    }

    public static readonly CameraLook FirstPileCashLook = new(World(0, PileOfCash), new(0f, 5.5f, -4.61f));
    public static readonly CameraLook FirstBabyComingLook = new(World(0, ArrivalPath[1]), new(-0.2f, 4f, -3.4f));
    public static readonly CameraLook FirstBabyNeedLook = new(World(0, ClassicSpots[1].Position), new(0f, 3.5f, -2.3f));
    public static readonly CameraLook DiaperStationLook = new(World(0, DiaperStation), new(0f, 5f, -4.2f));
    public static readonly CameraLook GeneralUpgradeLook = new(World(0, GeneralUpgradePad), new(0f, 4.5f, -3.8f));
    public static readonly CameraLook AssistantUpgradeLook = new(World(0, AssistantUpgradePad), new(0f, 5f, -4.2f));
    public static readonly CameraLook FirstRoomCreatorLook = new(RoomCreatorPosition(0), new(1.85f, 5f, -4.2f));

    /// <summary>The finished level's sweep turns at this point: the camera runs from x = 0 to it, short of the last room's centre.</summary>
    public static readonly Vector3 LevelFinishedCamera = new(RoomCentreX(RoomCount - 1) - 3.5f, 22f, -33f);

    /// <summary>The world view from room r: high above the front of the nursery.</summary>
    public static Vector3 WorldViewCamera(int room) => new(13f * room, 20f, -30f);

    // --- the tutorial's pointing arrows (room 0), above what they point at
    /// <summary>The first-baby arrow hovers this high over the first spot (spot 1).</summary>
    public static readonly Vector3 FirstBabyArrowLift = new(0f, 1.4f, 0.3f);
    /// <summary>The diaper arrow hovers over the diaper station's counter.</summary>
    public static readonly Vector3 DiaperArrowLift = new(0f, 2.3f, -0.2f);

    // --- the vending machine (room 0), by the right-hand wall behind the bottle station, facing the camera
    /// <summary>Room-local foot of the machine: clear of the bottle station, the general pad and the booster spawns.</summary>
    public static readonly Vector3 VendingMachine = new(5.45f, 0f, 6.6f);
    public const float VendingMachineYaw = 0f;
    /// <summary>The machine's solid body (centred 1 up), a little inside its model.</summary>
    public static readonly Vector3 VendingMachineBody = new(1.05f, 2f, 0.75f);
    /// <summary>Where its bills land, from the machine: a unit circle in front of it.</summary>
    public static readonly Vector3 VendingBillsFromMachine = new(0f, 0f, -1.5f);
    /// <summary>The zone that opens its popup, from the machine: in front, beside the bills.</summary>
    public static readonly Vector3 VendingZoneFromMachine = new(0f, 1f, -1.5f);
    public static readonly Vector3 VendingZoneSize = new(2.6f, 2f, 2.2f);

    // --- assistant hiring: the candidate behind the assistant pad, the rewarded-video assistant by the left wall
    /// <summary>Where the candidate stands, from the assistant pad.</summary>
    public static readonly Vector3 CandidateFromPad = new(0f, 0f, 0.9f);
    /// <summary>Where a hired candidate's bot appears and comes home to, from the assistant pad: beside it, clear of the candidate.</summary>
    public static readonly Vector3 HiredBotsFromPad = new(1.4f, 0f, -0.4f);
    public static readonly Vector3 RVAssistantPlace = new(-5.2f, 0f, 5.0f);
    /// <summary>Size of the rewarded-video assistant's trigger (centred above the floor).</summary>
    public static readonly Vector3 RVAssistantContact = new(1.6f, 1.2f, 1.6f);
}
