using System.Numerics;
using Nursery.Engine;
using Nursery.Game.Core;
using Nursery.Game.Core.Content;

namespace Nursery.Game.Vending;

/// <summary>
/// The vending machine's two upgradeable values as authored, fresh per scene: its sales speed
/// (×1, then +0.5 per level: a sale every 3 s, 2 s, 1.5 s, ...) and its capacity (10 bills, +20 %
/// of that per level). Their saved levels use the ordinary upgrade key with these ids. The speed's
/// base is 1, so the value its upgrade button shows (base + base × percent × level) is the speed
/// the machine sells at (base + percent × level).
/// </summary>
public static class VendingConfigs
{
    public const string SpeedId = "VENDING_SPEED";
    public const string CapacityId = "VENDING_MAX";

    /// <summary>Ids of the machine's speed values: the saved sale moment is keyed by them.</summary>
    public static readonly IReadOnlyList<string> SpeedIds = [SpeedId];

    const int PriceCount = 8;

    public static IncrementalConfig Speed() => new()
    {
        ID = SpeedId,
        Text = "Vending_speed",
        Desc = "Vending_speed_desc",
        Icon = UpgradeIcons.Speed,
        ABIcon = UpgradeIcons.SpeedAB,
        IconColor = Color.Hex("#3DBE7A"),
        PricesCurve = SpeedCurve,
        Prices = SpeedCurve.Sample(PriceCount),
        MinValue = 1f,
        PercentPerLevel = 0.5f,
    };

    public static IncrementalConfig Capacity() => new()
    {
        ID = CapacityId,
        Text = "Vending_capacity",
        Desc = "Vending_capacity_desc",
        Icon = UpgradeIcons.Stack,
        ABIcon = UpgradeIcons.StackAB,
        IconColor = Color.Hex("#5AA9E6"),
        PricesCurve = CapacityCurve,
        Prices = CapacityCurve.Sample(PriceCount),
        MinValue = 10f,
        PercentPerLevel = 0.2f,
    };

    static readonly PriceCurve SpeedCurve = new(new Vector2(0, 150), new Vector2(3, 700), new Vector2(7, 4000));
    static readonly PriceCurve CapacityCurve = new(new Vector2(0, 120), new Vector2(3, 600), new Vector2(7, 3500));
}
