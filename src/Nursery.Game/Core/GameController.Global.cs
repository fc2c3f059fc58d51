namespace Nursery.Game.Core;

/// <summary>Saved values that are the same in every level and universe.</summary>
public sealed partial class GameController
{
    // ---- cash and lifetime profit: the sums saturate instead of wrapping ----

    public static int GetMyCash() => GetInt("MY_CASH", 0);
    public static void SetMyCash(int cash) => SetInt("MY_CASH", cash);
    public static void AddMyCash(int cash) => SetMyCash(Saturate(cash, GetMyCash()));

    public static int GetLifeTimeProfite() => GetInt("LIFE_TIME_PROFIT", 1);
    public static void SetLifeTimeProfite(int monney) => SetInt("LIFE_TIME_PROFIT", monney);
    public static void AddLifeTimeProfite(int monney) => SetLifeTimeProfite(Saturate(monney, GetLifeTimeProfite()));

    // ---- tutorial ----

    public static int GetIsTutoSHowGeneral() => GetInt("TUTO_FLAG_SHOW_GENERAL", 0);
    public static void SetIsTutoSHowGeneral() => SetInt("TUTO_FLAG_SHOW_GENERAL", 1);
    public static int GetIsTutoSHowBotUpgrade() => GetInt("TUTO_FLAG_SHOW_BOT_UPGRADE", 0);
    public static void SetIsTutoSHowBotUpgrade() => SetInt("TUTO_FLAG_SHOW_BOT_UPGRADE", 1);
    public static int GetIsTutoSHowNextRoom() => GetInt("TUTO_FLAG_SHOW_NEXT_ROOM", 0);
    public static void SetIsTutoSHowNextRoom() => SetInt("TUTO_FLAG_SHOW_NEXT_ROOM", 1);

    public static int GetTutoIndex() => GetInt("TUTO_INDEX", 1);

    /// <summary>Tells listeners the new step first, then writes it.</summary>
    public static void SetTutoIndex(int tutoIndex)
    {
        Events.TutorialStep?.Invoke(tutoIndex);
        SetInt("TUTO_INDEX", tutoIndex);
    }
    public static void AddTutoIndex(int tutoIndex) => SetTutoIndex(Wrap(tutoIndex, GetTutoIndex()));

    // ---- districts and statistics ----

    public static int GetDistrictLevel() => GetInt("DISTRICT_LVL", 1);
    public static void SetDistrictLevel(int districtLevel) => SetInt("DISTRICT_LVL", districtLevel);
    public static void AddDistrictLevel(int districtLevel) => SetDistrictLevel(Wrap(districtLevel, GetDistrictLevel()));

    public static int GetGameCompleteLevel() => GetInt("GAMECOMPLETE_LVL", 0);
    public static void SetGameCompleteLevel(int gameCompleteLevel) => SetInt("GAMECOMPLETE_LVL", gameCompleteLevel);
    public static void AddGameCompleteLevel(int gameCompleteLevel) =>
        SetGameCompleteLevel(Wrap(gameCompleteLevel, GetGameCompleteLevel()));

    public static int GetTotalAssistantHired() => GetInt("ASSISTANTS_HIRED", 0);
    public static void SetTotalAssistantHired(int hired) => SetInt("ASSISTANTS_HIRED", hired);
    public static void AddTotalAssistantHired(int hired) => SetTotalAssistantHired(Wrap(hired, GetTotalAssistantHired()));

    public static int GetTotalRoomUnlocked() => GetInt("ROOM_UNLOCKED", 0);
    public static void SetTotalRoomUnlocked(int room) => SetInt("ROOM_UNLOCKED", room);
    public static void AddTotalRoomUnlocked(int room) => SetTotalRoomUnlocked(Wrap(room, GetTotalRoomUnlocked()));

    public static int GetTotalNeedSatisfied() => GetInt("NEED_SATISFIED", 0);
    public static void SetTotalNeedSatisfied(int need) => SetInt("NEED_SATISFIED", need);
    public static void AddTotalNeedSatisfied(int need) => SetTotalNeedSatisfied(Wrap(need, GetTotalNeedSatisfied()));

    public static int GetTotalSpotUnlocked() => GetInt("SPOT_CHILD_UNLOCKED", 0);
    public static void SetTotalSpotUnlocked(int need) => SetInt("SPOT_CHILD_UNLOCKED", need);
    public static void AddTotalSpotUnlocked(int need) => SetTotalSpotUnlocked(Wrap(need, GetTotalSpotUnlocked()));

    public static int GetTotalVipService() => GetInt("VIP_SERVICES", 0);
    public static void SetTotalVipService(int service) => SetInt("VIP_SERVICES", service);
    public static void AddVipService(int service) => SetTotalVipService(Wrap(service, GetTotalVipService()));

    // ---- story pages ----

    public static int GetIsStory1() => GetInt("IS_STORY_1", 0);
    public static void SetIsStory1() => SetInt("IS_STORY_1", 1);
    public static int GetIsStory2() => GetInt("IS_STORY_2", 0);
    public static void SetIsStory2() => SetInt("IS_STORY_2", 1);
    public static int GetIsStory3() => GetInt("IS_STORY_3", 0);
    public static void SetIsStory3() => SetInt("IS_STORY_3", 1);
    public static int GetIsStory4() => GetInt("IS_STORY_4", 0);
    public static void SetIsStory4() => SetInt("IS_STORY_4", 1);
}
