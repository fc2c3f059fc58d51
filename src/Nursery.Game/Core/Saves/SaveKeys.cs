using Nursery.Game.Core.Content;
using Nursery.Game.Level;

namespace Nursery.Game.Core.Saves;

/// <summary>
/// Every value the game saves, in one table: key name, form, kind and default. Key names, forms and
/// defaults are what saves on players' disks hold: never rename one. A feature adds its own key
/// here and reads and writes it through <see cref="GameProgress"/>; the key and damaged-save tests
/// walk <see cref="All"/>, so a new key is covered from the day it is added.
/// </summary>
public static class SaveKeys
{
    /// <summary>Rooms and spots per room the level keys are kept for (and the level reset clears).</summary>
    public const int Rooms = LevelLayout.RoomCount;
    public const int SpotsPerRoom = LevelLayout.SpotsPerRoom;

    static SaveKey Global(string name, int fallback = 0) => new(name) { Default = fallback };
    static SaveKey PerRoom(string name) => new(name, KeyForm.Level, KeyArgs.Room);

    // ---- wallet ----
    public static readonly SaveKey MyCash = Global("MY_CASH");
    public static readonly SaveKey LifeTimeProfit = Global("LIFE_TIME_PROFIT", 1);

    // ---- the level: rooms, staff, spots ----
    public static readonly SaveKey RoomCount = new("ROOM_COUNT", KeyForm.Level);
    public static readonly SaveKey RoomCost = new("ROOM_COST_BY_INDEX_", KeyForm.RoomPrice, KeyArgs.Room);
    public static readonly SaveKey MilkWorkerLevel = PerRoom("LEVEL_WORKER_MILK");
    public static readonly SaveKey DiaperWorkerLevel = PerRoom("LEVEL_WORKER_DIAPER");
    public static readonly SaveKey BotCount = new("BABY_ASSISTANT_COUNT", KeyForm.Level, KeyArgs.Room) { PlainAtLeastOne = true };
    public static readonly SaveKey BotSpeedLevel = PerRoom("BABY_BOT_SPEED_LVL");
    public static readonly SaveKey BotsCollectCash = PerRoom("BABY_BOT_CAN_COLLECT_CASH");
    public static readonly SaveKey OfflineEarningsLevel = new("OFFLINE_EARNINGS_LVL", KeyForm.Global, KeyArgs.Room);
    public static readonly SaveKey ExtraTerrain = PerRoom("BABY_EXTRA_TERRAIN");
    public static readonly SaveKey BabySpot = new("BABY_SPOT_", KeyForm.Level, KeyArgs.RoomSpot);
    /// <summary>Spots bought in the second room (the skin shop's gate); never universe-scoped.</summary>
    public static readonly SaveKey PlayerSpotInRoom2 = Global("PlayerSpotInRoom2");

    // ---- upgradeable values ----
    public static readonly SaveKey UpgradeLevel = new("OmbrelIncrementalLevel", KeyForm.Upgrade, KeyArgs.Id)
    {
        KnownIds = () => IncrementalConfigs.AuthoredIds,
    };

    // ---- universes ----
    public static readonly SaveKey CurrentUniverse = Global("GameOps_CurrentUniverse");
    public static readonly SaveKey UniverseUnlocked = Global("GameOps_UniverseUnlocked", 1);

    // ---- tutorial and story ----
    public static readonly SaveKey TutoIndex = Global("TUTO_INDEX", 1);
    public static readonly SaveKey TutoShowGeneral = Global("TUTO_FLAG_SHOW_GENERAL");
    public static readonly SaveKey TutoShowBotUpgrade = Global("TUTO_FLAG_SHOW_BOT_UPGRADE");
    public static readonly SaveKey TutoShowNextRoom = Global("TUTO_FLAG_SHOW_NEXT_ROOM");
    public static readonly SaveKey IsStory1 = Global("IS_STORY_1");
    public static readonly SaveKey IsStory2 = Global("IS_STORY_2");
    public static readonly SaveKey IsStory3 = Global("IS_STORY_3");
    public static readonly SaveKey IsStory4 = Global("IS_STORY_4");

    // ---- districts and lifetime statistics ----
    public static readonly SaveKey DistrictLevel = Global("DISTRICT_LVL", 1);
    public static readonly SaveKey GameCompleteLevel = Global("GAMECOMPLETE_LVL");
    public static readonly SaveKey AssistantsHired = Global("ASSISTANTS_HIRED");
    public static readonly SaveKey RoomUnlocked = Global("ROOM_UNLOCKED");
    public static readonly SaveKey NeedSatisfied = Global("NEED_SATISFIED");
    public static readonly SaveKey SpotChildUnlocked = Global("SPOT_CHILD_UNLOCKED");
    public static readonly SaveKey VipServices = Global("VIP_SERVICES");

    // ---- daily quests ----
    public static readonly SaveKey QuestCount = Global("QUEST_COUNT");
    public static readonly SaveKey QuestDate = new("QUEST_DATE") { IsText = true };
    public static readonly SaveKey CurrentQuest1 = Global("CURRENT_QUEST_1");
    public static readonly SaveKey CurrentQuest2 = Global("CURRENT_QUEST_2");
    public static readonly SaveKey CurrentQuest3 = Global("CURRENT_QUEST_3");
    public static readonly SaveKey IsClaimed1 = Global("IS_CLAIMED_1");
    public static readonly SaveKey IsClaimed2 = Global("IS_CLAIMED_2");
    public static readonly SaveKey IsClaimed3 = Global("IS_CLAIMED_3");
    public static readonly SaveKey IsFirstDailyQuest = Global("IS_FIRST_DAILY_QUEST", 1);

    // ---- skins ----
    /// <summary>1 once the skin of that id is unlocked (never relocked).</summary>
    public static readonly SaveKey SkinUnlocked = new("PLAYER_PREFS_ITEMS_UNLOCK_", KeyForm.Global, KeyArgs.Id)
    {
        KnownIds = () => Skins.SkinCatalogue.Ids,
    };
    /// <summary>The id of the skin she wears.</summary>
    public static readonly SaveKey SkinSelected = new("PLAYER_PREFS_ITEMS_SELECT_") { IsText = true };

    // ---- offline earnings ----
    /// <summary>The local date and time of the last offline collection, as text in the player's culture.</summary>
    public static readonly SaveKey CollectedTimeOfflineEarnings = new("COLLECTED_TIME_OFFLINE_EARNINGS") { IsText = true };

    // ---- vending machines ----
    /// <summary>A machine's last collection (keyed by its speed value's id), in the quests' saved date form; never universe-scoped.</summary>
    public static readonly SaveKey SellingTime = new("OmbrelSellingTime", KeyForm.Global, KeyArgs.Id)
    {
        IsText = true,
        KnownIds = () => Vending.VendingConfigs.SpeedIds,
    };

    // ---- settings, ads and consent ----
    public static readonly SaveKey SoundActive = Global("SoundActive", 1);
    public static readonly SaveKey HapticActive = Global("HapticActive", 1);
    /// <summary>Written 1 once the first-session ad grace is over; only its presence counts.</summary>
    public static readonly SaveKey FSOnboardingDone = Global("FSOnboarding_done");
    /// <summary>The privacy choice: 1 accepted, 0 declined; missing until the player answers.</summary>
    public static readonly SaveKey Consent = Global("TESSALY_CONSENT");
    /// <summary>The desktop window: 1 full screen, any other value a window.</summary>
    public static readonly SaveKey Fullscreen = Global("DESKTOP_FULLSCREEN");
    /// <summary>Loudness of every sound, percent (read clamped to 0–100).</summary>
    public static readonly SaveKey MasterVolume = Global("DESKTOP_MASTER_VOLUME", 100);
    /// <summary>Size of the screen's buttons and texts, percent (read clamped to 90–150).</summary>
    public static readonly SaveKey UiScale = Global("DESKTOP_UI_SCALE", 100);

    /// <summary>The catalogue, in the order above.</summary>
    public static readonly IReadOnlyList<SaveKey> All =
    [
        MyCash, LifeTimeProfit,
        RoomCount, RoomCost, MilkWorkerLevel, DiaperWorkerLevel, BotCount, BotSpeedLevel, BotsCollectCash,
        OfflineEarningsLevel, ExtraTerrain, BabySpot, PlayerSpotInRoom2,
        UpgradeLevel,
        CurrentUniverse, UniverseUnlocked,
        TutoIndex, TutoShowGeneral, TutoShowBotUpgrade, TutoShowNextRoom, IsStory1, IsStory2, IsStory3, IsStory4,
        DistrictLevel, GameCompleteLevel, AssistantsHired, RoomUnlocked, NeedSatisfied, SpotChildUnlocked, VipServices,
        QuestCount, QuestDate, CurrentQuest1, CurrentQuest2, CurrentQuest3, IsClaimed1, IsClaimed2, IsClaimed3, IsFirstDailyQuest,
        SkinUnlocked, SkinSelected,
        CollectedTimeOfflineEarnings,
        SellingTime,
        SoundActive, HapticActive, FSOnboardingDone, Consent,
        Fullscreen, MasterVolume, UiScale,
    ];
}
