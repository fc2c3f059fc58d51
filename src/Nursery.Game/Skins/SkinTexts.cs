using System.Globalization;
using Nursery.Engine;
using Nursery.Engine.UI;
using Nursery.Game.Frontend.Localization;
using Nursery.Game.Nurse;

namespace Nursery.Game.Skins;

/// <summary>The texts and icons the shop and the unlock popup show for a skin: its objective and its bonus.</summary>
public static class SkinTexts
{
    public const string StackIcon = "bag", SpeedIcon = "bolt", MoneyIcon = "coin";

    /// <summary>"+2 stack", "+10% speed", "+10% money", or "None", translated.</summary>
    public static string Bonus(Item item) => item.bonus switch
    {
        SkinBonus.Capacity => Format("Bonus_stack", item.bonusAmount),
        SkinBonus.Speed => Format("Bonus_speed", item.bonusAmount),
        SkinBonus.Money => Format("Bonus_money", item.bonusAmount),
        _ => Localization.GetTranslation("Bonus_none"),
    };

    /// <summary>
    /// The objective, then the progress on a second line ("Buy 6 cribs", "\n ", "4/6"; the
    /// progress stops at the objective); empty for a skin without an objective.
    /// </summary>
    public static string Objective(Item item)
    {
        if (!item.HasObjective) return "";
        int counter = Math.Min(InventoryManager.Counter(item.quest), item.objective);
        return Format("Quest" + N(item.quest), item.objective) + "\n " + N(counter) + "/" + N(item.objective);
    }

    /// <summary>Shows the bonus icon <paramref name="sprite"/>; with none, hides it with its badge (the icon itself when there is no badge).</summary>
    public static void ShowBonusIcon(Image icon, GameObject? badge, string? sprite)
    {
        icon.icon = sprite;
        (badge ?? icon.gameObject).SetActive(sprite is not null);
    }

    static string Format(string key, int value) =>
        string.Format(CultureInfo.InvariantCulture, Localization.GetTranslation(key), value);

    static string N(int value) => value.ToString(CultureInfo.InvariantCulture);
}
