namespace Nursery.Game.Nurse.Contacts;

/// <summary>The assistant upgrade popup (on the nurse's assistantUpgradePop object): which room it upgrades.</summary>
public interface IAssistantUpgradePopup
{
    int roomIndex { get; set; }
}
