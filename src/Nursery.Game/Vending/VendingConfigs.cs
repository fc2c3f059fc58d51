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

    // all of a machine's levels are open from the start: they do not wait for rooms to be bought
    public static IncrementalConfig Speed() => IncrementalConfigs.Make(SpeedId, "Vending_speed", UpgradeIcons.Speed, UpgradeIcons.SpeedAB,
        Color.Hex("#3DBE7A"), 1f, 0.5f, SpeedCurve, PriceCount, sharedBetweenRooms: false);

    public static IncrementalConfig Capacity() => IncrementalConfigs.Make(CapacityId, "Vending_capacity", UpgradeIcons.Stack, UpgradeIcons.StackAB,
        Color.Hex("#5AA9E6"), 10f, 0.2f, CapacityCurve, PriceCount, sharedBetweenRooms: false);

    static readonly PriceCurve SpeedCurve = new(new Vector2(0, 150), new Vector2(3, 700), new Vector2(7, 4000));
    static readonly PriceCurve CapacityCurve = new(new Vector2(0, 120), new Vector2(3, 600), new Vector2(7, 3500));
}
