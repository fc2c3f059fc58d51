using Nursery.Game.Core.Saves;

namespace Nursery.Game.Core;

/// <summary>Daily-quest keys. The three counters go through one gate tied to the skin shop.</summary>
public sealed partial class GameController
{
    public static int GetDailyQuestIndex() => P.Get(SaveKeys.QuestCount);
    public static void SetDailyQuestIndex(int index) => P.Set(SaveKeys.QuestCount, index);
    public static void AddDailyQuestIndex(int index) => P.Add(SaveKeys.QuestCount, index);

    /// <summary>Expiry of the current quest set, as the decimal text of a 64-bit date; empty when none.</summary>
    public static string GetDailyQuestDate() => P.GetText(SaveKeys.QuestDate);
    public static void SetDailyQuestDate(string date) => P.SetText(SaveKeys.QuestDate, date);

    public static int GetCurrentQuest1() => P.Get(SaveKeys.CurrentQuest1);
    public static void SetCurrentQuest1(int index) => SetQuestCounter(1, SaveKeys.CurrentQuest1, index);
    public static void AddCurrentQuest1(int index) => SetCurrentQuest1(Wrap(index, GetCurrentQuest1()));

    public static int GetCurrentQuest2() => P.Get(SaveKeys.CurrentQuest2);
    public static void SetCurrentQuest2(int index) => SetQuestCounter(2, SaveKeys.CurrentQuest2, index);
    public static void AddCurrentQuest2(int index) => SetCurrentQuest2(Wrap(index, GetCurrentQuest2()));

    public static int GetCurrentQuest3() => P.Get(SaveKeys.CurrentQuest3);
    public static void SetCurrentQuest3(int index) => SetQuestCounter(3, SaveKeys.CurrentQuest3, index);
    public static void AddCurrentQuest3(int index) => SetCurrentQuest3(Wrap(index, GetCurrentQuest3()));

    /// <summary>
    /// With the skin shop on, counters are kept only when counting from the start; a written
    /// counter is announced to the shop's listeners.
    /// </summary>
    static void SetQuestCounter(int quest, SaveKey key, int value)
    {
        var flags = Sdk.RemoteConfigsLoader.ABTestRemoteConfig;
        if (flags.SkinShop && !flags.CountQuestFromStart) return;
        P.Set(key, value);
        if (flags.SkinShop) Events.QuestUpdated?.Invoke(quest);
    }

    public static int GetIsClaimed1() => P.Get(SaveKeys.IsClaimed1);
    public static void SetIsClaimed1() => P.Set(SaveKeys.IsClaimed1, 1);
    public static void SetIsClaimed1(int index) => P.Set(SaveKeys.IsClaimed1, index);
    public static int GetIsClaimed2() => P.Get(SaveKeys.IsClaimed2);
    public static void SetIsClaimed2() => P.Set(SaveKeys.IsClaimed2, 1);
    public static void SetIsClaimed2(int index) => P.Set(SaveKeys.IsClaimed2, index);
    public static int GetIsClaimed3() => P.Get(SaveKeys.IsClaimed3);
    public static void SetIsClaimed3() => P.Set(SaveKeys.IsClaimed3, 1);
    public static void SetIsClaimed3(int index) => P.Set(SaveKeys.IsClaimed3, index);

    /// <summary>1 until the daily-quest button has been introduced.</summary>
    public static int GetIsFirstDailyQuest() => P.Get(SaveKeys.IsFirstDailyQuest);
    public static void SetIsFirstDailyQuest(int index) => P.Set(SaveKeys.IsFirstDailyQuest, index);
}
