using Nursery.Game.Core;

namespace Nursery.Game.Economy.Cash;

/// <summary>The choice of <see cref="BillCollector"/> by the A/B flags; the level builder asks it once.</summary>
public static class BillCollectors
{
    /// <summary>The hiring revamp wins over stacking nurses, which win over efficient collection.</summary>
    public static BillCollector For(ABTestRemoteConfig flags) =>
        flags.HireMenuRevamp ? BillCollector.AnyRoomBot
        : flags.NursesStackMoney ? BillCollector.RandomBot
        : flags.NurseCollectCoinsEffi ? BillCollector.NearbyAssistant
        : BillCollector.RandomAssistant;
}
