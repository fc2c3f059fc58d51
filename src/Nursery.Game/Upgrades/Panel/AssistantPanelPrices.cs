using Nursery.Engine;
using Nursery.Game.Core;

namespace Nursery.Game.Upgrades.Panel;

/// <summary>
/// The assistant panel's price tables, one row per room: the hires, the levels (bot speed and
/// offline earnings share one table) and the collect-cash upgrade. Prices are shown and charged
/// times the universe factor; room and level read from a save are clamped into the tables.
/// </summary>
public static class AssistantPanelPrices
{
    public const int HiringMaxCount = 4;
    public const int MaxLevel = 6;

    /// <summary>Price of the next hire, by room and by assistants already hired there.</summary>
    public static readonly int[,] HireCostValue =
    {
        { 450, 500, 550, 650 },
        { 800, 850, 950, 1200 },
        { 1500, 1850, 2050, 2500 },
        { 2000, 2500, 3000, 3600 },
    };

    /// <summary>Price of the next level, by room and current level; levels 2 and 5 come by video, never for cash.</summary>
    public static readonly int[,] SpeedCostValue =
    {
        { 50, 175, 175, 350, 400, 400 },
        { 200, 350, 350, 450, 650, 650 },
        { 400, 750, 750, 900, 1200, 1200 },
        { 900, 1250, 1250, 1500, 1600, 1600 },
    };

    public static readonly int[] CollectCashCost = { 2000, 5000, 10000, 25000 };

    public static int Rooms => CollectCashCost.Length;

    /// <summary>Levels 2 and 5 are unlocked by watching a rewarded video.</summary>
    public static bool IsVideoLevel(int level) => level % 3 == 2;

    /// <summary>A saved level held inside 0..<see cref="MaxLevel"/> (a damaged save may hold anything).</summary>
    public static int ClampLevel(int level) => MathX.Clamp(level, 0, MaxLevel);

    /// <summary>A saved hired count held inside 0..<see cref="HiringMaxCount"/>.</summary>
    public static int ClampHired(int hired) => MathX.Clamp(hired, 0, HiringMaxCount);

    public static int Hire(int room, int hired) =>
        UniverseMoneyFactor.Apply(HireCostValue[Room(room), MathX.Clamp(hired, 0, HiringMaxCount - 1)]);

    public static int Level(int room, int level) =>
        UniverseMoneyFactor.Apply(SpeedCostValue[Room(room), MathX.Clamp(level, 0, MaxLevel - 1)]);

    public static int CollectCash(int room) => UniverseMoneyFactor.Apply(CollectCashCost[Room(room)]);

    static int Room(int room) => MathX.Clamp(room, 0, Rooms - 1);
}
