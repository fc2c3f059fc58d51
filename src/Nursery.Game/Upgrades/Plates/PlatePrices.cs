using Nursery.Game.Core;
using Nursery.Game.Staff.Workers;

namespace Nursery.Game.Plates;

/// <summary>
/// What a station plate asks for its next worker level: one row per room, one column per
/// current level (the last level has no price: the plate shows "MAX"). Shared by the bottle
/// and diaper plates; the universe's money factor raises it.
/// </summary>
public static class PlatePrices
{
    /// <summary>Base price by room index and current worker level.</summary>
    public static readonly int[,] upgradeCostValue =
    {
        { 15, 20, 25, 35, 45, 70 },
        { 50, 150, 200, 300, 400, 500 },
        { 250, 350, 400, 500, 600, 700 },
        { 400, 450, 600, 800, 900, 1000 },
    };

    /// <summary>
    /// The table price for a room and level. Both come from saves and room order, so both are
    /// clamped to the table: a damaged save can neither index past it nor ask a negative price.
    /// </summary>
    public static int BasePrice(int roomIndex, int level)
    {
        int row = Math.Clamp(roomIndex, 0, upgradeCostValue.GetLength(0) - 1);
        int column = Math.Clamp(level, 0, Math.Min(StationWorker.MaxLevel, upgradeCostValue.GetLength(1)) - 1);
        return upgradeCostValue[row, column];
    }

    /// <summary>The price in force: the table price times the current universe's money factor (capped, never wrapping).</summary>
    public static int Price(int roomIndex, int level) => UniverseMoneyFactor.Apply(BasePrice(roomIndex, level));
}
