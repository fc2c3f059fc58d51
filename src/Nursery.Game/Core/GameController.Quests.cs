namespace Nursery.Game.Core;

/// <summary>Daily-quest keys. The three counters go through one gate tied to the skin shop.</summary>
public sealed partial class GameController
{
    public static int GetDailyQuestIndex() => GetInt("QUEST_COUNT", 0);
    public static void SetDailyQuestIndex(int index) => SetInt("QUEST_COUNT", index);
    public static void AddDailyQuestIndex(int index) => SetDailyQuestIndex(Wrap(index, GetDailyQuestIndex()));

    /// <summary>Expiry of the current quest set, as the decimal text of a 64-bit date; empty when none.</summary>
    public static string GetDailyQuestDate() => GetText("QUEST_DATE", "");
    public static void SetDailyQuestDate(string date) => SetText("QUEST_DATE", date);

    public static int GetCurrentQuest1() => GetInt("CURRENT_QUEST_1", 0);
    public static void SetCurrentQuest1(int index) => SetQuestCounter(1, index);
    public static void AddCurrentQuest1(int index) => SetCurrentQuest1(Wrap(index, GetCurrentQuest1()));

    public static int GetCurrentQuest2() => GetInt("CURRENT_QUEST_2", 0);
    public static void SetCurrentQuest2(int index) => SetQuestCounter(2, index);
    public static void AddCurrentQuest2(int index) => SetCurrentQuest2(Wrap(index, GetCurrentQuest2()));

    public static int GetCurrentQuest3() => GetInt("CURRENT_QUEST_3", 0);
    public static void SetCurrentQuest3(int index) => SetQuestCounter(3, index);
    public static void AddCurrentQuest3(int index) => SetCurrentQuest3(Wrap(index, GetCurrentQuest3()));

    /// <summary>
    /// With the skin shop on, counters are kept only when counting from the start; a written
    /// counter is announced to the shop's listeners.
    /// </summary>
    static void SetQuestCounter(int quest, int value)
    {
        var flags = Sdk.RemoteConfigsLoader.ABTestRemoteConfig;
        if (flags.SkinShop && !flags.CountQuestFromStart) return;
        SetInt("CURRENT_QUEST_" + N(quest), value);
        if (flags.SkinShop) Events.QuestUpdated?.Invoke(quest);
    }

    public static int GetIsClaimed1() => GetInt("IS_CLAIMED_1", 0);
    public static void SetIsClaimed1() => SetInt("IS_CLAIMED_1", 1);
    public static void SetIsClaimed1(int index) => SetInt("IS_CLAIMED_1", index);
    public static int GetIsClaimed2() => GetInt("IS_CLAIMED_2", 0);
    public static void SetIsClaimed2() => SetInt("IS_CLAIMED_2", 1);
    public static void SetIsClaimed2(int index) => SetInt("IS_CLAIMED_2", index);
    public static int GetIsClaimed3() => GetInt("IS_CLAIMED_3", 0);
    public static void SetIsClaimed3() => SetInt("IS_CLAIMED_3", 1);
    public static void SetIsClaimed3(int index) => SetInt("IS_CLAIMED_3", index);

    /// <summary>1 until the daily-quest button has been introduced.</summary>
    public static int GetIsFirstDailyQuest() => GetInt("IS_FIRST_DAILY_QUEST", 1);
    public static void SetIsFirstDailyQuest(int index) => SetInt("IS_FIRST_DAILY_QUEST", index);
}
