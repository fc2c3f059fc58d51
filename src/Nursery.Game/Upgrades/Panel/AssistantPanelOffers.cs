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
        Keep(ref best, AssistantPanelOffer.Hire, NextHirePrice(room));
        // upgrades of the room's bots are worth their price once a bot works there
        if (hired == 0) return best;
        KeepLevel(ref best, AssistantPanelOffer.BotSpeed, room, GameController.GetBabyBotSpeedLevel(room));
        if (flags.OfflineEarnings) KeepLevel(ref best, AssistantPanelOffer.OfflineEarnings, room, GameController.GetOfflineEarningsLevel(room));
        if (!flags.NursesStackMoney && GameController.GetBabyCanBotCollectCash(room) != 1)
            Keep(ref best, AssistantPanelOffer.CollectCash, AssistantPanelPrices.CollectCash(room));
        return best;
    }

    /// <summary>Price of the room's next hire; int.MaxValue when all are hired or the panel is not in use.</summary>
    public static int NextHirePrice(int room)
    {
        if (RemoteConfigsLoader.ABTestRemoteConfig.HireMenuRevamp) return int.MaxValue;
        int hired = AssistantPanelPrices.ClampHired(GameController.GetBabyBotAssistantCount(room));
        return hired < AssistantPanelPrices.HiringMaxCount ? AssistantPanelPrices.Hire(room, hired) : int.MaxValue;
    }

    /// <summary>Price of a room's first hire while it has no bot yet; int.MaxValue once it has one.</summary>
    public static int FirstHirePrice(int room) =>
        GameController.GetBabyBotAssistantCount(room) <= 0 ? NextHirePrice(room) : int.MaxValue;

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
