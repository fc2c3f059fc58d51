namespace Nursery.Game.Core;

/// <summary>
/// The numbers of the reworked economy, indexed by level (upgrade prices), by quest set (daily
/// quests) or by rooms bought (assistant prices). Read them through <see cref="At"/> with an
/// index from a save: it clamps into the table.
/// </summary>
public static class NewEconomyConfig
{
    /// <summary>Prices of the earned-money value.</summary>
    public static readonly IReadOnlyList<int> URExtraMoney = [75, 200, 325, 450, 700, 1000, 1500, 2000, 3000, 5000, 6000, 7000];

    /// <summary>Prices of the carry-capacity value.</summary>
    public static readonly IReadOnlyList<int> URExtraStacking = [50, 125, 200, 275, 350, 425, 700, 850, 1000, 1300, 1600, 2000];

    /// <summary>Prices of the baby-speed value (the same as carry capacity).</summary>
    public static readonly IReadOnlyList<int> URExtraBabySpeed = [50, 125, 200, 275, 350, 425, 700, 850, 1000, 1300, 1600, 2000];

    /// <summary>Prices of the VIP-chance value.</summary>
    public static readonly IReadOnlyList<int> URExtraVIP = [75, 200, 325, 450, 700, 900, 1000, 1250, 1500, 2500, 4000, 5000];

    /// <summary>Daily quest 1 reward by quest set.</summary>
    public static readonly IReadOnlyList<int> UREarnMoneyQuest1 = [50, 100, 200, 400, 600, 800, 1000, 1250, 1500, 1500, 1500, 1500];

    /// <summary>Daily quest 1 target: babies served.</summary>
    public static readonly IReadOnlyList<int> URBabiesServicedQuest1 = [25, 50, 50, 50, 60, 60, 60, 75, 75, 75, 75, 75];

    /// <summary>Daily quest 2 reward by quest set.</summary>
    public static readonly IReadOnlyList<int> UREarnMoneyQuest2 = [100, 300, 600, 1200, 1800, 2000, 2000, 2000, 3000, 3000, 3000, 3000];

    /// <summary>Daily quest 2 target: spots bought.</summary>
    public static readonly IReadOnlyList<int> URSpotCreatedQuest2 = [10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10];

    /// <summary>Daily quest 3 reward by quest set.</summary>
    public static readonly IReadOnlyList<int> UREarnMoneyQuest3 = [120, 300, 500, 700, 1000, 1200, 1400, 1600, 1800, 2000, 2000, 2000];

    /// <summary>Daily quest 3 target: upgrades bought.</summary>
    public static readonly IReadOnlyList<int> URUpgradeQuest3 = [3, 5, 4, 5, 5, 5, 5, 5, 5, 5, 5, 5];

    /// <summary>Price of a client assistant by rooms bought (before the universe factor).</summary>
    public static readonly IReadOnlyList<int> AssistantClientCost = [200, 400, 600, 800];

    /// <summary>
    /// The entry at <paramref name="index"/>, clamped into the table, so a negative or
    /// oversized saved index reads the first or the last entry. 0 for an empty table.
    /// </summary>
    public static int At(IReadOnlyList<int> table, int index) =>
        table.Count == 0 ? 0 : table[index < 0 ? 0 : index >= table.Count ? table.Count - 1 : index];
}
