/*
 * Reads and writes the saved values that take no room index: cash, lifetime profit, tutorial
 * progress, counters and story flags. The accessors hold no state themselves; they forward to the
 * current GameProgress, mostly with a key from SaveKeys. Cash has its own methods there, while
 * tutorial steps pass through SetTutoIndex so that listeners hear of each change. Flags are stored
 * as integers, with 1 meaning set.
 */
using Nursery.Game.Core.Saves;

namespace Nursery.Game.Core;

/// <summary>Saved values that are the same in every level and universe.</summary>
public sealed partial class GameController
{
    // ---- cash and lifetime profit: the sums saturate instead of wrapping ----

    public static int GetMyCash() => P.Cash;
    /// <summary>
    /// Uses SetCash rather than a plain key write; ResetAllSharedPref relies on this path so that
    /// the HUD and buttons hear of the new amount.
    /// </summary>
    public static void SetMyCash(int cash) => P.SetCash(cash);
    public static void AddMyCash(int cash) => P.AddCash(cash);

    public static int GetLifeTimeProfite() => P.Get(SaveKeys.LifeTimeProfit);
    public static void SetLifeTimeProfite(int monney) => P.Set(SaveKeys.LifeTimeProfit, monney);
    /// <summary>
    /// Reads the total, adds and writes it back. With 2,147,483,000 saved, adding 1,000 stops at
    /// 2,147,483,647, where a wrapping sum would turn negative.
    /// </summary>
    public static void AddLifeTimeProfite(int monney) => SetLifeTimeProfite(GameProgress.Saturate(monney, GetLifeTimeProfite()));

    // ---- tutorial ----

    public static int GetIsTutoSHowGeneral() => P.Get(SaveKeys.TutoShowGeneral);
    /// <summary>
    /// Takes no value and writes 1, so repeating the call is harmless; ResetAllSharedPref leaves
    /// the flag as it is.
    /// </summary>
    public static void SetIsTutoSHowGeneral() => P.Set(SaveKeys.TutoShowGeneral, 1);
    public static int GetIsTutoSHowBotUpgrade() => P.Get(SaveKeys.TutoShowBotUpgrade);
    public static void SetIsTutoSHowBotUpgrade() => P.Set(SaveKeys.TutoShowBotUpgrade, 1);
    public static int GetIsTutoSHowNextRoom() => P.Get(SaveKeys.TutoShowNextRoom);
    public static void SetIsTutoSHowNextRoom() => P.Set(SaveKeys.TutoShowNextRoom, 1);

    public static int GetTutoIndex() => P.Get(SaveKeys.TutoIndex);

    /// <summary>Tells listeners the new step first, then writes it.</summary>
    public static void SetTutoIndex(int tutoIndex)
    {
        // With no listeners the call is skipped. An exception from a listener leaves the method
        // before the write, so the old step stays saved.
        Events.TutorialStep?.Invoke(tutoIndex);
        // This write comes last and wins: if a listener of step 3 itself sets step 4, the nested
        // call saves 4 and this line then puts 3 back.
        P.Set(SaveKeys.TutoIndex, tutoIndex);
    }
    /// <summary>
    /// Goes through SetTutoIndex instead of P.Add so the event is raised. From step 4, adding 1
    /// announces 5 while 4 is still saved.
    /// </summary>
    public static void AddTutoIndex(int tutoIndex) => SetTutoIndex(Wrap(tutoIndex, GetTutoIndex()));

    // ---- districts and statistics ----

    public static int GetDistrictLevel() => P.Get(SaveKeys.DistrictLevel);
    public static void SetDistrictLevel(int districtLevel) => P.Set(SaveKeys.DistrictLevel, districtLevel);
    /// <summary>
    /// The argument is the amount to add, not the new level.
    /// </summary>
    public static void AddDistrictLevel(int districtLevel) => P.Add(SaveKeys.DistrictLevel, districtLevel);

    public static int GetGameCompleteLevel() => P.Get(SaveKeys.GameCompleteLevel);
    public static void SetGameCompleteLevel(int gameCompleteLevel) => P.Set(SaveKeys.GameCompleteLevel, gameCompleteLevel);
    public static void AddGameCompleteLevel(int gameCompleteLevel) => P.Add(SaveKeys.GameCompleteLevel, gameCompleteLevel);

    public static int GetTotalAssistantHired() => P.Get(SaveKeys.AssistantsHired);
    public static void SetTotalAssistantHired(int hired) => P.Set(SaveKeys.AssistantsHired, hired);
    public static void AddTotalAssistantHired(int hired) => P.Add(SaveKeys.AssistantsHired, hired);

    public static int GetTotalRoomUnlocked() => P.Get(SaveKeys.RoomUnlocked);
    public static void SetTotalRoomUnlocked(int room) => P.Set(SaveKeys.RoomUnlocked, room);
    /// <summary>
    /// Separate from the level's RoomCount, which ResetAllSharedPref sets to 0 while this total is
    /// kept.
    /// </summary>
    public static void AddTotalRoomUnlocked(int room) => P.Add(SaveKeys.RoomUnlocked, room);

    public static int GetTotalNeedSatisfied() => P.Get(SaveKeys.NeedSatisfied);
    public static void SetTotalNeedSatisfied(int need) => P.Set(SaveKeys.NeedSatisfied, need);
    public static void AddTotalNeedSatisfied(int need) => P.Add(SaveKeys.NeedSatisfied, need);

    public static int GetTotalSpotUnlocked() => P.Get(SaveKeys.SpotChildUnlocked);
    public static void SetTotalSpotUnlocked(int need) => P.Set(SaveKeys.SpotChildUnlocked, need);
    /// <summary>
    /// UnlockBabySpotByIndex sets only the spot's own flag, so counting an unlock here takes a
    /// separate call.
    /// </summary>
    public static void AddTotalSpotUnlocked(int need) => P.Add(SaveKeys.SpotChildUnlocked, need);

    public static int GetTotalVipService() => P.Get(SaveKeys.VipServices);
    public static void SetTotalVipService(int service) => P.Set(SaveKeys.VipServices, service);
    public static void AddVipService(int service) => P.Add(SaveKeys.VipServices, service);

    // ---- story pages ----

    public static int GetIsStory1() => P.Get(SaveKeys.IsStory1);
    /// <summary>
    /// Each story page has its own key, so marking one leaves the others unchanged.
    /// </summary>
    public static void SetIsStory1() => P.Set(SaveKeys.IsStory1, 1);
    public static int GetIsStory2() => P.Get(SaveKeys.IsStory2);
    public static void SetIsStory2() => P.Set(SaveKeys.IsStory2, 1);
    public static int GetIsStory3() => P.Get(SaveKeys.IsStory3);
    public static void SetIsStory3() => P.Set(SaveKeys.IsStory3, 1);
    public static int GetIsStory4() => P.Get(SaveKeys.IsStory4);
    public static void SetIsStory4() => P.Set(SaveKeys.IsStory4, 1);
}
