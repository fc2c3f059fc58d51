using System.Numerics;

namespace Nursery.Game.Level;

/// <summary>
/// Every number of the level's layout. The four rooms stand side by side along x; each room
/// has the same furniture plan, written in room-local x (from the room's centre line) and
/// world z. <see cref="RoomOrigin"/> turns a room-local point into a world point.
/// </summary>
/// <remarks>
/// <para>The camera never turns: it looks down at <see cref="CameraPitch"/> degrees, straight
/// along +z. A camera at height h therefore centres the ground point h / tan(pitch) ahead of
/// it: with 50° that is h × 0.839. The nurse's camera checks put the camera at fixed points,
/// and the things they show stand on the ground point each of them centres:</para>
/// <list type="table">
/// <item>cash pile: camera (0.25, 5.5, −6) → ground (0.25, 0, −6 + 5.5 × 0.839 = −1.39)</item>
/// <item>first baby arriving: (−6.5, 4, 5) → (−6.5, 0, 8.36), on the arrival path behind the back door</item>
/// <item>first baby's need: (−2.6, 3.5, −5.5) → (−2.6, 0, −2.56), at spot 1</item>
/// <item>diaper station: (−1, 5, −1) → (−1, 0, 3.20)</item>
/// <item>general upgrades: (1, 4.5, 3) → (1, 0, 6.78)</item>
/// <item>assistant upgrades: (−4.5, 5, 3) → (−4.5, 0, 7.20)</item>
/// <item>first room creator: (6.5, 5, −5.5) → (6.5, 0, −1.30): the doorway to room 1, its creator just before it</item>
/// </list>
/// <para>Room bands (the nurse's room by her x): room 0 below 5, room 1 from 6 to 19, room 2
/// from 20 to 32, room 3 above 33. The rooms are 13 wide, 13.5 apart, with 0.5 walls in the
/// gaps, so each room's floor covers its band.</para>
/// </remarks>
public static class LevelLayout
{
    public const int RoomCount = 4;
    public const int SpotsPerRoom = 20;
    public const int BaseSpots = 4;
    public const int TerrainPieces = 4;
    public const int SpotsPerPiece = 4;
    public const int BotPlaces = 4;
    public const int RoomCreators = 4;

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

    /// <summary>Centre x of the wall between room r and r + 1 (r = −1 is the outer left wall, 3 the outer right).</summary>
    public static float WallX(int leftRoom) => RoomCentreX(leftRoom) + RoomPitch * 0.5f;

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

    // --- stations row (z 3.2) and their workers' cabinets on the back wall
    public static readonly Vector3 DiaperStation = new(0f, 0f, 3.2f);
    public static readonly Vector3 BottleStation = new(3.6f, 0f, 3.2f);
    public static readonly Vector3 DiaperCabinet = new(0f, 0f, 9.2f);
    public static readonly Vector3 BottleCabinet = new(4.6f, 0f, 9.2f);
    /// <summary>Where each worker drops its item at the station (start) and takes a package at the cabinet (end).</summary>
    public static readonly Vector3 DiaperWorkerStart = new(0f, 0f, 4.2f);
    public static readonly Vector3 DiaperWorkerEnd = new(0f, 0f, 8.4f);
    public static readonly Vector3 BottleWorkerStart = new(3.6f, 0f, 4.2f);
    public static readonly Vector3 BottleWorkerEnd = new(4.6f, 0f, 8.4f);
    /// <summary>Worker-level plates, beside their stations.</summary>
    public static readonly Vector3 DiaperPlate = new(-1.9f, 0f, 3.2f);
    public static readonly Vector3 BottlePlate = new(5.5f, 0f, 3.2f);
    public static readonly Vector3 TrashCan = new(-3.6f, 0f, 3.2f);

    // --- pads at the back
    public static readonly Vector3 AssistantUpgradePad = new(-3.5f, 0f, 7.2f);
    public static readonly Vector3 GeneralUpgradePad = new(2f, 0f, 6.8f);
    public const float PadRadius = 0.85f;

    /// <summary>Idle places of the room's four assistant nurses, in hire order.</summary>
    public static readonly Vector3[] BotPlacesLocal =
    {
        new(-2.6f, 0f, 5.3f), new(-1.4f, 0f, 5.3f), new(1.3f, 0f, 5.3f), new(2.4f, 0f, 5.3f),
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
    // opens when it is paid); the last one by room 3's front door
    public static Vector3 RoomCreatorPosition(int k) =>
        k < RoomCount - 1
            ? new Vector3(WallX(k) - 1.1f, 0f, DoorwayZ)
            : new Vector3(RoomMaxX(RoomCount - 1) - 1.2f, 0f, DoorwayZ);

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

    // --- outdoor lot
    public const float LotMinX = -16f;
    public const float LotMaxX = 54f;
    public const float LotMinZ = -24f;
    public const float LotMaxZ = 22f;

    // --- fixed camera points the nurse's camera blends to
    public static readonly Vector3 LevelFinishedCamera = new(36f, 22f, -33f);
    public static Vector3 WorldViewCamera(int room) => new(13f * room, 20f, -30f);
}
