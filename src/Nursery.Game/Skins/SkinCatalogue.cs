/*
 * Holds the fixed data of the nurse's outfits, built once by static initializers. Skin turns each
 * row into an Item, deriving its name and icon keys from the id, and Group wraps each array in the
 * list type that InventoryManager walks in order. Groups and All hand out the same Item objects,
 * so a change made through one shows in the other. Both arrays must stay declared above Groups:
 * initializers run in textual order, and Group would otherwise receive null.
 */
using Nursery.Engine;
using Nursery.Game.Nurse;
using Nursery.Game.Visuals;

namespace Nursery.Game.Skins;

/// <summary>
/// The nurse's wardrobe: eight outfits in two groups (the everyday ones, then the costumes),
/// each with its objective and bonus. The classic look is owned from the start.
/// </summary>
public static class SkinCatalogue
{
    /// <summary>
    /// Changing this or another id orphans the unlock and choice saved under the old one;
    /// InventoryManager then wears the first default or unlocked skin.
    /// </summary>
    public const string DefaultId = "classic";

    /// <summary>
    /// Scrubs, for example, unlock at 30 needs served and give a Capacity bonus of 1. Classic has
    /// counter 0, which means no objective, so only isDefault makes it owned.
    /// </summary>
    static readonly Item[] Everyday =
    [
        Skin(DefaultId, NurseOutfit.Classic, 0, 0, SkinBonus.None, 0, isDefault: true),
        Skin("scrubs", new NurseOutfit(Color.Hex("#5CC8B8"), Color.Hex("#2E9C8E"), Color.Hex("#7FD9CB"), Palette.White,
            Palette.Ink, Color.Hex("#5CC8B8"), Palette.White, NurseHat.SurgicalCap, BibPattern.Pocket),
            Item.QuestNeeds, 30, SkinBonus.Capacity, 1),
        Skin("sporty", new NurseOutfit(Palette.Coral, Color.Hex("#C8434F"), Palette.White, Palette.Lemon,
            Palette.Wood, Palette.White, Palette.Lemon, NurseHat.Headband, BibPattern.Stripes),
            Item.QuestSpots, 6, SkinBonus.Speed, 10),
        Skin("chef", new NurseOutfit(Palette.Slate, Palette.Ink, Palette.White, Palette.Ink,
            Palette.DarkWood, Palette.Ink, Palette.Ink, NurseHat.ChefHat, BibPattern.Buttons),
            Item.QuestUpgrades, 8, SkinBonus.Money, 10),
    ];

    /// <summary>
    /// These continue the everyday objectives on the same counters: needs 30, then 120 and 300;
    /// spots 6, then 14; upgrades 8, then 20.
    /// </summary>
    static readonly Item[] Costumes =
    [
        Skin("princess", new NurseOutfit(Palette.Pink, Palette.Rose, Color.Hex("#FFF0F6"), Palette.Gold,
            Palette.Lemon, Palette.White, Palette.Rose, NurseHat.Tiara, BibPattern.Dots),
            Item.QuestNeeds, 120, SkinBonus.Money, 15),
        Skin("astronaut", new NurseOutfit(Palette.Snow, Palette.Grey, Palette.White, Palette.Coral,
            Palette.DarkWood, Palette.Snow, Palette.Grey, NurseHat.Helmet, BibPattern.Star),
            Item.QuestSpots, 14, SkinBonus.Speed, 15),
        Skin("pirate", new NurseOutfit(Color.Hex("#3E4A7A"), Color.Hex("#262E52"), Palette.Cream, Color.Hex("#D7334A"),
            Palette.Ink, Palette.Cream, Palette.DarkWood, NurseHat.Bandana, BibPattern.Stripes),
            Item.QuestUpgrades, 20, SkinBonus.Capacity, 2),
        Skin("superhero", new NurseOutfit(Palette.Lilac, Color.Hex("#6A4FB0"), Palette.Lilac, Palette.Gold,
            Palette.Ink, Palette.Lilac, Palette.Gold, NurseHat.Mask, BibPattern.Emblem, Cape: true),
            Item.QuestNeeds, 300, SkinBonus.Speed, 20),
    ];

    /// <summary>The groups in shop order.</summary>
    public static IReadOnlyList<UnlockableItemList> Groups { get; } = [Group(Everyday), Group(Costumes)];

    /// <summary>Every skin id (the saved keys' ids).</summary>
    public static IEnumerable<string> Ids => All.Select(i => i.id);

    /// <summary>Every skin, in shop order.</summary>
    public static IEnumerable<Item> All => Everyday.Concat(Costumes);

    /// <summary>The localization key of a skin's name.</summary>
    public static string NameKey(string id) => "Skin_" + id;

    /// <summary>The icon id of a skin's slot.</summary>
    public static string IconId(string id) => "skin_" + id;

    /// <summary>
    /// The counter is written even when it is 0, because Item starts with quest 1 and would
    /// otherwise gain a needs objective.
    /// </summary>
    static Item Skin(string id, NurseOutfit look, int quest, int objective, int bonus, int amount, bool isDefault = false) => new()
    {
        id = id,
        displayName = NameKey(id),
        icon = IconId(id),
        model = look,
        isDefault = isDefault,
        quest = quest,
        objective = objective,
        bonus = bonus,
        bonusAmount = amount,
    };

    static UnlockableItemList Group(Item[] items) => new() { list = items.Select(i => new UnlockableItem { item = i }).ToList() };
}
