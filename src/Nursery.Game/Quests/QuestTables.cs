using Nursery.Game.Core;

namespace Nursery.Game.Quests;

/// <summary>
/// Targets and rewards of the three daily quests by quest set. The classic economy has five
/// sets; the reworked one (<c>UpgradesRework</c>) takes the twelve of <see cref="NewEconomyConfig"/>.
/// Every read clamps the saved set index into the table in use: a save made under the other
/// economy (the flag can change between runs) never reads past the end.
/// </summary>
public sealed class QuestTables
{
    public const int Quests = 3;

    public static readonly QuestTables Classic = new(
        babiesServicedQuest1: [25, 60, 150, 250, 500],
        earnMoneyQuest1: [50, 100, 200, 400, 1000],
        spotCreatedQuest2: [10, 15, 20, 25, 30],
        earnMoneyQuest2: [100, 450, 500, 1000, 2000],
        upgradeQuest3: [3, 5, 4, 5, 5],
        earnMoneyQuest3: [120, 300, 200, 400, 1000]);

    public static readonly QuestTables Reworked = new(
        NewEconomyConfig.URBabiesServicedQuest1, NewEconomyConfig.UREarnMoneyQuest1,
        NewEconomyConfig.URSpotCreatedQuest2, NewEconomyConfig.UREarnMoneyQuest2,
        NewEconomyConfig.URUpgradeQuest3, NewEconomyConfig.UREarnMoneyQuest3);

    /// <summary>The tables of the economy in use.</summary>
    public static QuestTables For(bool upgradesRework) => upgradesRework ? Reworked : Classic;

    public readonly IReadOnlyList<int> babiesServicedQuest1, earnMoneyQuest1;
    public readonly IReadOnlyList<int> spotCreatedQuest2, earnMoneyQuest2;
    public readonly IReadOnlyList<int> upgradeQuest3, earnMoneyQuest3;

    QuestTables(IReadOnlyList<int> babiesServicedQuest1, IReadOnlyList<int> earnMoneyQuest1,
        IReadOnlyList<int> spotCreatedQuest2, IReadOnlyList<int> earnMoneyQuest2,
        IReadOnlyList<int> upgradeQuest3, IReadOnlyList<int> earnMoneyQuest3)
    {
        this.babiesServicedQuest1 = babiesServicedQuest1;
        this.earnMoneyQuest1 = earnMoneyQuest1;
        this.spotCreatedQuest2 = spotCreatedQuest2;
        this.earnMoneyQuest2 = earnMoneyQuest2;
        this.upgradeQuest3 = upgradeQuest3;
        this.earnMoneyQuest3 = earnMoneyQuest3;
    }

    /// <summary>The last quest set (4 or 11): the index stops there.</summary>
    public int LastIndex => babiesServicedQuest1.Count - 1;

    /// <summary>A saved set index brought into the table (a damaged or foreign one reads the nearest set).</summary>
    public int Clamp(int index) => Math.Clamp(index, 0, LastIndex);

    /// <summary>How many of a quest's actions its set asks for; <paramref name="slot"/> is 1, 2 or 3.</summary>
    public int Target(int slot, int index) => At(slot switch
    {
        1 => babiesServicedQuest1,
        2 => spotCreatedQuest2,
        _ => upgradeQuest3,
    }, index);

    /// <summary>The cash a quest pays in its set (before the nurse's money multiplier).</summary>
    public int Reward(int slot, int index) => At(slot switch
    {
        1 => earnMoneyQuest1,
        2 => earnMoneyQuest2,
        _ => earnMoneyQuest3,
    }, index);

    int At(IReadOnlyList<int> table, int index) => table[Math.Clamp(index, 0, table.Count - 1)];
}
