namespace Nursery.Game.Upgrades.Panel;

/// <summary>The offers of the assistant panel.</summary>
public enum AssistantPanelOffer
{
    None,
    Hire,
    BotSpeed,
    CollectCash,
    OfflineEarnings,
}
