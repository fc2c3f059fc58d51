using Nursery.Game.Core;
using Nursery.Game.Sdk;

namespace Nursery.Game.Upgrades.Panel;

/// <summary>
/// What a room's assistant panel sells for cash right now, read from the save the way the panel
/// reads it (levels 2 and 5 come by video and are left out). The autoplayer asks it before
/// walking to the pad. A room without bots offers only the first hire.
/// </summary>
public static class AssistantPanelOffers
{
    /// <summary>The cheapest cash offer of the room and its price; <see cref="AssistantPanelOffer.None"/> (price int.MaxValue) when nothing is on sale.</summary>
    public static (AssistantPanelOffer Offer, int Price) Cheapest(int room)
    {
        var flags = RemoteConfigsLoader.ABTestRemoteConfig;
        var best = (AssistantPanelOffer.None, int.MaxValue);
        // the hiring popup takes the pad's place then
        if (flags.HireMenuRevamp) return best;
        int hired = AssistantPanelPrices.ClampHired(GameController.GetBabyBotAssistantCount(room));
        if (hired < AssistantPanelPrices.HiringMaxCount) Keep(ref best, AssistantPanelOffer.Hire, AssistantPanelPrices.Hire(room, hired));
        // upgrades of the room's bots are worth their price once a bot works there
        if (hired == 0) return best;
        KeepLevel(ref best, AssistantPanelOffer.BotSpeed, room, GameController.GetBabyBotSpeedLevel(room));
        if (flags.OfflineEarnings) KeepLevel(ref best, AssistantPanelOffer.OfflineEarnings, room, GameController.GetOfflineEarningsLevel(room));
        if (!flags.NursesStackMoney && GameController.GetBabyCanBotCollectCash(room) != 1)
            Keep(ref best, AssistantPanelOffer.CollectCash, AssistantPanelPrices.CollectCash(room));
        return best;
    }

    static void KeepLevel(ref (AssistantPanelOffer, int) best, AssistantPanelOffer offer, int room, int saved)
    {
        int level = AssistantPanelPrices.ClampLevel(saved);
        if (level < AssistantPanelPrices.MaxLevel && !AssistantPanelPrices.IsVideoLevel(level))
            Keep(ref best, offer, AssistantPanelPrices.Level(room, level));
    }

    static void Keep(ref (AssistantPanelOffer, int Price) best, AssistantPanelOffer offer, int price)
    {
        if (price < best.Price) best = (offer, price);
    }
}
