using Nursery.Game.Core.Saves;

namespace Nursery.Game.Core;

/// <summary>
/// Level-scoped saved values: plain keys, or keys of the current universe when universes are on.
/// Each Add reads and writes the same key as its Get and Set.
/// </summary>
public sealed partial class GameController
{
    public const int StartingCash = 1000;

    public static int GetMilkWorkerLevel(int roomIndex) => P.Get(SaveKeys.MilkWorkerLevel, roomIndex);
    public static void SettMilkWorkerLevel(int roomIndex, int level) => P.Set(SaveKeys.MilkWorkerLevel, level, roomIndex);
    public static void AddMilkWorkerLevel(int roomIndex, int levelToAdd) => P.Add(SaveKeys.MilkWorkerLevel, levelToAdd, roomIndex);

    public static int GetDiaperWorkerLevel(int roomIndex) => P.Get(SaveKeys.DiaperWorkerLevel, roomIndex);
    public static void SettDiaperWorkerLevel(int roomIndex, int cash) => P.Set(SaveKeys.DiaperWorkerLevel, cash, roomIndex);
    public static void AddDiaperWorkerLevel(int roomIndex, int levelToAdd) => P.Add(SaveKeys.DiaperWorkerLevel, levelToAdd, roomIndex);

    /// <summary>Bots of a room. In the plain key form every room has at least one (0 or less reads as 1).</summary>
    public static int GetBabyBotAssistantCount(int roomIndex) => P.Get(SaveKeys.BotCount, roomIndex);
    public static void SetBabyBotAssistantCount(int roomIndex, int cash) => P.Set(SaveKeys.BotCount, cash, roomIndex);
    public static void AddBabyBotAssistantCount(int roomIndex, int assistantToAdd) => P.Add(SaveKeys.BotCount, assistantToAdd, roomIndex);

    public static int GetRoomCount() => P.Get(SaveKeys.RoomCount);
    public static void SettRoomCount(int room) => P.Set(SaveKeys.RoomCount, room);
    public static void AddtRoomCount(int roomToAdd) => P.Add(SaveKeys.RoomCount, roomToAdd);

    public static int GetBabyBotSpeedLevel(int roomIndex) => P.Get(SaveKeys.BotSpeedLevel, roomIndex);
    public static void SetBabyBotSpeedLevel(int roomIndex, int level) => P.Set(SaveKeys.BotSpeedLevel, level, roomIndex);
    public static void AddBabyBotSpeedLevel(int roomIndex, int levelToAdd) => P.Add(SaveKeys.BotSpeedLevel, levelToAdd, roomIndex);

    /// <summary>1 when the bots of the room also collect cash.</summary>
    public static int GetBabyCanBotCollectCash(int roomIndex) => P.Get(SaveKeys.BotsCollectCash, roomIndex);
    public static void SetBabyCanBotCollectCash(int roomIndex, int cash) => P.Set(SaveKeys.BotsCollectCash, cash, roomIndex);

    /// <summary>Offline-earnings level of a room; never universe-scoped.</summary>
    public static int GetOfflineEarningsLevel(int roomIndex) => P.Get(SaveKeys.OfflineEarningsLevel, roomIndex);
    public static void SetOfflineEarningsLevel(int roomIndex, int level) => P.Set(SaveKeys.OfflineEarningsLevel, level, roomIndex);
    public static void AddOfflineEarningsLevel(int roomIndex, int levelToAdd) => P.Add(SaveKeys.OfflineEarningsLevel, levelToAdd, roomIndex);

    public static int GetExtraTerrainReached(int roomIndex) => P.Get(SaveKeys.ExtraTerrain, roomIndex);
    public static void SetExtraTerrainReached(int roomIndex, int terrain) => P.Set(SaveKeys.ExtraTerrain, terrain, roomIndex);
    public static void AddExtraTerrainReached(int roomIndex, int terrainToAdd) => P.Add(SaveKeys.ExtraTerrain, terrainToAdd, roomIndex);

    /// <summary>1 when baby spot <paramref name="index"/> of the room is unlocked.</summary>
    public static int GetBabySpotByIndex(int roomIndex, int index) => P.Get(SaveKeys.BabySpot, roomIndex, index);
    public static void UnlockBabySpotByIndex(int roomIndex, int index) => P.Set(SaveKeys.BabySpot, 1, roomIndex, index);
    public static void LockBabySpotByIndex(int roomIndex, int index) => P.Set(SaveKeys.BabySpot, 0, roomIndex, index);

    /// <summary>Remaining price of a room-unlock point; 0 when none is saved.</summary>
    public static int GetCurrentRoomCost(int roomIndex) => P.Get(SaveKeys.RoomCost, roomIndex);
    public static void SetCurrentRoomCost(int roomIndex, int roomCost) => P.Set(SaveKeys.RoomCost, roomCost, roomIndex);

    /// <summary>
    /// Wipes the level state of the key form in force: workers, bots, terrain and spots of every
    /// room, the upgradeable values; then 1000 cash, no rooms and the first two spots open.
    /// Offline earnings, room prices, tutorial, story, counters and quests are kept. The cash goes
    /// through the wallet's owner, so the HUD and the buttons hear of it at once.
    /// </summary>
    public static void ResetAllSharedPref()
    {
        for (int r = 0; r < SaveKeys.Rooms; r++)
        {
            SettMilkWorkerLevel(r, 0);
            SettDiaperWorkerLevel(r, 0);
            SetBabyBotAssistantCount(r, 0);
            SetBabyBotSpeedLevel(r, 0);
            SetBabyCanBotCollectCash(r, 0);
            SetExtraTerrainReached(r, 0);
            for (int i = 0; i < SaveKeys.SpotsPerRoom; i++) LockBabySpotByIndex(r, i);
        }
        IncrementalManager.ClearLevelSaves();
        SetMyCash(StartingCash);
        SettRoomCount(0);
        UnlockBabySpotByIndex(0, 0);
        UnlockBabySpotByIndex(0, 1);
    }
}
