namespace Nursery.Game.Core;

/// <summary>
/// The A/B switches of the game. A fresh record holds the defaults; the loading screen swaps the
/// live one (<see cref="Sdk.RemoteConfigsLoader.ABTestRemoteConfig"/>) for the remote values once.
/// Read the live record at the moment of use; never keep a copy.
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
