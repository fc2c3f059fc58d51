namespace Nursery.Game.Travel;

/// <summary>Which taxis wait at the stand when a level starts.</summary>
public static class TaxiStartRules
{
    /// <summary>The taxi back: with universes on and more than one unlocked.</summary>
    public static bool PreviousTaxiStays(bool universes, int unlocked) => universes && unlocked > 1;

    /// <summary>The taxi to the next universe: with universes on while not every one is unlocked.</summary>
    public static bool NextLevelTaxiStays(bool universes, int unlocked, int count) => universes && unlocked < count;

    /// <summary>The ride forward without finishing the level again: she is behind the furthest universe unlocked.</summary>
    public static bool ExitTaxiActive(bool universes, int current, int unlocked) => universes && current + 1 < unlocked;
}
