namespace Nursery.Game.Core;

/// <summary>
/// The A/B switches of the game. A fresh record holds the defaults; the loading screen swaps the
/// live one (<see cref="Sdk.RemoteConfigsLoader.ABTestRemoteConfig"/>) for the remote values once.
/// Always read the live record, never a copy of it. A switch that picks a variant never changes
/// while playing: it is read once when the level is built (a builder hands the choice to its
/// components, or a component takes it at creation), never in per-frame code. The one switch
/// the game changes while playing, <see cref="BetterControls"/> (the speed panel), is read at the
/// moment of use.
/// </summary>
public sealed class ABTestRemoteConfig
{
    public string DebugString = "Default";
    public bool BetterControls = true;
    public bool NewUniverse = false;
    public bool VisualRework = true;
    public bool UpgradesRework = true;
    public bool BoostersRVs = true;
    public bool NurseCollectCoinsEffi = true;
    public bool VendingMachines = false;
    public bool FasterPlayer = true;
    public bool HireMenuRevamp = false;
    public bool NewEnvironments = true;
    public bool OnboardingRework = true;
    public bool LevelDesign = true;
    public bool OfflineEarnings = false;
    public bool SkinShop = false;
    public bool NursesStackMoney = false;
    public bool RemoveCV = false;
    public bool CountQuestFromStart = true;

    /// <summary>A field-by-field copy (the remote loader fills a copy, never the defaults in place).</summary>
    public ABTestRemoteConfig Clone() => (ABTestRemoteConfig)MemberwiseClone();
}
