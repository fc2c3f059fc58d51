using Nursery.Game.Core;
using Nursery.Game.Level;

namespace Nursery.Game.Rooms;

/// <summary>The arithmetic of the room creators: prices, when a pad shows, and what a purchase reports.</summary>
public static class RoomCreatorRules
{
    /// <summary>The tutorial step from which the creators show.</summary>
    public const int TutorialStepShow = 9;

    /// <summary>Creator k's full price: its base price times the universe money factor, capped instead of wrapping.</summary>
    public static int Price(int[] basePrices, int creatorIndex, int universeFactor) =>
        basePrices.Length == 0 ? 0 : UniverseMoneyFactor.Scale(basePrices[Math.Clamp(creatorIndex, 0, basePrices.Length - 1)], universeFactor);

    /// <summary>
    /// What the creator asks at the start: the saved remaining price when one is saved (above 0),
    /// else the full price. A saved value above the full price (a damaged save) asks the full price.
    /// </summary>
    public static int StartCost(int savedRemaining, int fullPrice) =>
        savedRemaining > 0 ? Math.Min(savedRemaining, fullPrice) : fullPrice;

    /// <summary>A creator's pad shows from the tutorial step on, while its room is not bought.</summary>
    public static bool Shown(int tutorialStep, int showFromStep, int creatorIndex, int roomCount) =>
        tutorialStep >= showFromStep && creatorIndex >= roomCount;

    /// <summary>Bought in an earlier session: the room count has passed it.</summary>
    public static bool Bought(int creatorIndex, int roomCount) => roomCount >= creatorIndex + 1;

    /// <summary>
    /// With universes on, the last universe cannot be completed: once every universe is unlocked
    /// and the level is the last universe's, its last creator stays hidden.
    /// </summary>
    public static bool LockedInLastUniverse(bool universes, int creatorIndex, int currentUniverse, int universeCount, int unlocked) =>
        universes && creatorIndex == LevelLayout.RoomCreators - 1 && universeCount > 0
        && unlocked >= universeCount && currentUniverse >= universeCount - 1;

    /// <summary>The level number a purchase reports: k + 4 × levels completed (saturating, for a damaged counter).</summary>
    public static int ReportedLevel(int creatorIndex, int completedLevels) =>
        (int)Math.Clamp(creatorIndex + (long)LevelLayout.RoomCreators * completedLevels, int.MinValue, int.MaxValue);
}
