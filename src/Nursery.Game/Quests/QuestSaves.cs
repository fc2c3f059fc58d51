using Nursery.Game.Core;

namespace Nursery.Game.Quests;

/// <summary>The saved progress of quest 1, 2 or 3, read and written through the game's accessors.</summary>
public static class QuestSaves
{
    public static int Counter(int slot) => slot switch
    {
        1 => GameController.GetCurrentQuest1(),
        2 => GameController.GetCurrentQuest2(),
        _ => GameController.GetCurrentQuest3(),
    };

    public static void SetCounter(int slot, int value)
    {
        switch (slot)
        {
            case 1: GameController.SetCurrentQuest1(value); break;
            case 2: GameController.SetCurrentQuest2(value); break;
            default: GameController.SetCurrentQuest3(value); break;
        }
    }

    /// <summary>The reward of this quest was taken in this period.</summary>
    public static bool IsClaimed(int slot) => (slot switch
    {
        1 => GameController.GetIsClaimed1(),
        2 => GameController.GetIsClaimed2(),
        _ => GameController.GetIsClaimed3(),
    }) == 1;

    public static void SetClaimed(int slot)
    {
        switch (slot)
        {
            case 1: GameController.SetIsClaimed1(); break;
            case 2: GameController.SetIsClaimed2(); break;
            default: GameController.SetIsClaimed3(); break;
        }
    }

    /// <summary>The quest set in use, brought into <paramref name="tables"/>.</summary>
    public static int Index(QuestTables tables) => tables.Clamp(GameController.GetDailyQuestIndex());

    /// <summary>Ready to claim: the counter reached the set's target and the reward is not taken.</summary>
    public static bool IsReady(QuestTables tables, int slot) =>
        !IsClaimed(slot) && Counter(slot) >= tables.Target(slot, Index(tables));
}
