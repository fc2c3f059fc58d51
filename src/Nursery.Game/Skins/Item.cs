using Nursery.Game.Visuals;

namespace Nursery.Game.Skins;

/// <summary>
/// One skin the nurse can wear: its look, whether she owns it from the start, the objective on
/// one of the three progress counters that unlocks it, and the bonus it gives while worn.
/// </summary>
public sealed class Item
{
    /// <summary>Which counter the objective reads: needs served, spots bought, upgrades bought.</summary>
    public const int QuestNeeds = 1, QuestSpots = 2, QuestUpgrades = 3;

    /// <summary>Unique key, part of the saved keys.</summary>
    public string id = "";
    /// <summary>Localization key of the name shown in the shop and the unlock popup.</summary>
    public string displayName = "";
    /// <summary>Icon id of the slot and the popup.</summary>
    public string icon = "";
    /// <summary>The look she is built in when she wears it.</summary>
    public NurseOutfit model = NurseOutfit.Classic;
    /// <summary>Owned from the start.</summary>
    public bool isDefault;
    /// <summary>The counter of the objective (1 to 3); any other value: no objective.</summary>
    public int quest = 1;
    /// <summary>Counter value that unlocks the skin.</summary>
    public int objective = 1;
    /// <summary>The bonus kind (<see cref="Nurse.SkinBonus"/>: none, stack, speed, money).</summary>
    public int bonus;
    public int bonusAmount;

    public bool HasObjective => quest is QuestNeeds or QuestSpots or QuestUpgrades;
}
