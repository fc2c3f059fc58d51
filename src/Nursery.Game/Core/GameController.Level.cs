namespace Nursery.Game.Core;

/// <summary>
/// Level-scoped saved values: plain keys, or keys of the current universe when universes are on.
/// Each Add reads and writes the same key as its Get and Set.
/// </summary>
public sealed partial class GameController
{
    const int ResetRooms = 4;
    const int ResetSpotsPerRoom = 20;
    const int StartingCash = 1000;

    public static int GetMilkWorkerLevel(int roomIndex) => GetInt(RoomKey("LEVEL_WORKER_MILK", roomIndex), 0);
    public static void SettMilkWorkerLevel(int roomIndex, int level) => SetInt(RoomKey("LEVEL_WORKER_MILK", roomIndex), level);
    public static void AddMilkWorkerLevel(int roomIndex, int levelToAdd) =>
        SettMilkWorkerLevel(roomIndex, Wrap(levelToAdd, GetMilkWorkerLevel(roomIndex)));

    public static int GetDiaperWorkerLevel(int roomIndex) => GetInt(RoomKey("LEVEL_WORKER_DIAPER", roomIndex), 0);
    public static void SettDiaperWorkerLevel(int roomIndex, int cash) => SetInt(RoomKey("LEVEL_WORKER_DIAPER", roomIndex), cash);
    public static void AddDiaperWorkerLevel(int roomIndex, int levelToAdd) =>
        SettDiaperWorkerLevel(roomIndex, Wrap(levelToAdd, GetDiaperWorkerLevel(roomIndex)));

    /// <summary>Bots of a room. In the plain key form every room has at least one (0 or less reads as 1).</summary>
    public static int GetBabyBotAssistantCount(int roomIndex)
    {
        int stored = GetInt(RoomKey("BABY_ASSISTANT_COUNT", roomIndex), 0);
        return !Scoped && stored <= 0 ? 1 : stored;
    }
    public static void SetBabyBotAssistantCount(int roomIndex, int cash) => SetInt(RoomKey("BABY_ASSISTANT_COUNT", roomIndex), cash);
    public static void AddBabyBotAssistantCount(int roomIndex, int assistantToAdd) =>
        SetBabyBotAssistantCount(roomIndex, Wrap(assistantToAdd, GetBabyBotAssistantCount(roomIndex)));

    public static int GetRoomCount() => GetInt(RoomCountKey, 0);
    public static void SettRoomCount(int room) => SetInt(RoomCountKey, room);
    public static void AddtRoomCount(int roomToAdd) => SettRoomCount(Wrap(roomToAdd, GetRoomCount()));

    public static int GetBabyBotSpeedLevel(int roomIndex) => GetInt(RoomKey("BABY_BOT_SPEED_LVL", roomIndex), 0);
    public static void SetBabyBotSpeedLevel(int roomIndex, int level) => SetInt(RoomKey("BABY_BOT_SPEED_LVL", roomIndex), level);
    public static void AddBabyBotSpeedLevel(int roomIndex, int levelToAdd) =>
        SetBabyBotSpeedLevel(roomIndex, Wrap(levelToAdd, GetBabyBotSpeedLevel(roomIndex)));

    /// <summary>1 when the bots of the room also collect cash.</summary>
    public static int GetBabyCanBotCollectCash(int roomIndex) => GetInt(RoomKey("BABY_BOT_CAN_COLLECT_CASH", roomIndex), 0);
    public static void SetBabyCanBotCollectCash(int roomIndex, int cash) => SetInt(RoomKey("BABY_BOT_CAN_COLLECT_CASH", roomIndex), cash);

    /// <summary>Offline-earnings level of a room; never universe-scoped.</summary>
    public static int GetOfflineEarningsLevel(int roomIndex) => GetInt("OFFLINE_EARNINGS_LVL" + N(roomIndex), 0);
    public static void SetOfflineEarningsLevel(int roomIndex, int level) => SetInt("OFFLINE_EARNINGS_LVL" + N(roomIndex), level);
    public static void AddOfflineEarningsLevel(int roomIndex, int levelToAdd) =>
        SetOfflineEarningsLevel(roomIndex, Wrap(levelToAdd, GetOfflineEarningsLevel(roomIndex)));

    public static int GetExtraTerrainReached(int roomIndex) => GetInt(RoomKey("BABY_EXTRA_TERRAIN", roomIndex), 0);
    public static void SetExtraTerrainReached(int roomIndex, int terrain) => SetInt(RoomKey("BABY_EXTRA_TERRAIN", roomIndex), terrain);
    public static void AddExtraTerrainReached(int roomIndex, int terrainToAdd) =>
        SetExtraTerrainReached(roomIndex, Wrap(terrainToAdd, GetExtraTerrainReached(roomIndex)));

    /// <summary>1 when baby spot <paramref name="index"/> of the room is unlocked.</summary>
    public static int GetBabySpotByIndex(int roomIndex, int index) => GetInt(SpotKey(roomIndex, index), 0);
    public static void UnlockBabySpotByIndex(int roomIndex, int index) => SetInt(SpotKey(roomIndex, index), 1);
    public static void LockBabySpotByIndex(int roomIndex, int index) => SetInt(SpotKey(roomIndex, index), 0);

    /// <summary>Remaining price of a room-unlock point; 0 when none is saved.</summary>
    public static int GetCurrentRoomCost(int roomIndex) => GetInt(RoomCostKey(roomIndex), 0);
    public static void SetCurrentRoomCost(int roomIndex, int roomCost) => SetInt(RoomCostKey(roomIndex), roomCost);

    /// <summary>
    /// Wipes the level state of the key form in force: workers, bots, terrain and spots of rooms
    /// 0–3, the upgradeable values; then 1000 cash, no rooms and the first two spots open.
    /// Offline earnings, room prices, tutorial, story, counters and quests are kept.
    /// </summary>
    public static void ResetAllSharedPref()
    {
        for (int r = 0; r < ResetRooms; r++)
        {
            SettMilkWorkerLevel(r, 0);
            SettDiaperWorkerLevel(r, 0);
            SetBabyBotAssistantCount(r, 0);
            SetBabyBotSpeedLevel(r, 0);
            SetBabyCanBotCollectCash(r, 0);
            SetExtraTerrainReached(r, 0);
            for (int i = 0; i < ResetSpotsPerRoom; i++) LockBabySpotByIndex(r, i);
        }
        ClearIncrementalSaves?.Invoke();
        SetMyCash(StartingCash);
        SettRoomCount(0);
        UnlockBabySpotByIndex(0, 0);
        UnlockBabySpotByIndex(0, 1);
    }
}
