using System.Numerics;
using Nursery.Engine;

namespace Nursery.Game.Core.Content;

/// <summary>
/// The level's four upgradeable values as authored. Each call makes a fresh config (a config
/// holds its level), so every scene has its own. The value curves match what the upgrades do:
/// money per bill 2 + level, carry +4 per level (+2 in the reworked economy, set by the
/// manager), baby speed 1.25 + 0.125 per level, VIP chance 25 % + 5 % per level. The prices
/// here are the classic economy's; the reworked one replaces them with its tables.
/// </summary>
public static class IncrementalConfigs
{
    public const string MoneyId = "MONEY";
    public const string StackId = "STACK";
    public const string SpeedId = "SPEED";
    public const string VipId = "VIP";

    /// <summary>Ids of the authored values, in panel order.</summary>
    public static readonly IReadOnlyList<string> AuthoredIds = [MoneyId, StackId, SpeedId, VipId];

    const int PriceCount = 12;

    public static IncrementalConfig EarnedMoney() => Make(MoneyId, "Earned_money", UpgradeIcons.Money, UpgradeIcons.MoneyAB,
        Color.Hex("#F2B705"), 2f, 0.5f,
        new PriceCurve(new Vector2(0, 100), new Vector2(4, 600), new Vector2(8, 2500), new Vector2(11, 8000)));

    public static IncrementalConfig Stacking() => Make(StackId, "Stacking", UpgradeIcons.Stack, UpgradeIcons.StackAB,
        Color.Hex("#5AA9E6"), 0f, 4f,
        new PriceCurve(new Vector2(0, 60), new Vector2(5, 500), new Vector2(11, 2500)));

    public static IncrementalConfig BabySpeed() => Make(SpeedId, "Baby_speed", UpgradeIcons.Speed, UpgradeIcons.SpeedAB,
        Color.Hex("#3DBE7A"), 1.25f, 0.1f,
        new PriceCurve(new Vector2(0, 60), new Vector2(5, 500), new Vector2(11, 2500)));

    public static IncrementalConfig Vip() => Make(VipId, "Vip_chance", UpgradeIcons.Vip, UpgradeIcons.VipAB,
        Color.Hex("#9B5DE5"), 25f, 0.2f,
        new PriceCurve(new Vector2(0, 100), new Vector2(5, 1000), new Vector2(11, 6000)));

    /// <summary>Deletes the plain-form saved levels of the authored values (the level reset, without a manager).</summary>
    public static void ClearAuthoredSaves()
    {
        foreach (var id in AuthoredIds) Saves.GameProgress.Current.DeletePlain(Saves.SaveKeys.UpgradeLevel, id: id);
    }

    /// <summary>An authored value: its description key is the title key + "_desc"; unless told otherwise its level cap grows with the rooms bought.</summary>
    internal static IncrementalConfig Make(string id, string titleKey, IconArt icon, IconArt abIcon, Color tint, float min, float percent, PriceCurve curve,
        int priceCount = PriceCount, bool sharedBetweenRooms = true) => new()
    {
        ID = id,
        Text = titleKey,
        Desc = titleKey + "_desc",   // the description's key: one placeholder, the value
        Icon = icon,
        ABIcon = abIcon,
        IconColor = tint,
        PricesCurve = curve,
        Prices = curve.Sample(priceCount),
        MinValue = min,
        PercentPerLevel = percent,
        SharedBetweenRooms = sharedBetweenRooms,
    };
}
