using Nursery.Engine;
using Nursery.Engine.Input;
using Nursery.Engine.UI;
using Nursery.Game.Nurse;
using Nursery.Game.Upgrades.Panel;

namespace Nursery.Game.DevTools;

/// <summary>
/// Buys from the assistant panel as a player would: while the panel is open it taps, with its
/// own finger, the cheapest offer the wallet covers — first the tab that holds it, then its
/// button — one tap at a time, down one frame and up the next.
/// </summary>
public sealed class PanelClicker
{
    public const int FingerId = 43;
    /// <summary>Seconds between taps (the panel grows in, the hire list glides).</summary>
    public const float TapGap = 0.5f;

    readonly TapFinger _finger = new(FingerId, TapGap);

    /// <summary>Offers and tabs tapped so far.</summary>
    public int Taps { get; private set; }

    /// <summary>Once a frame.</summary>
    public void Tick(InputState input, NurseController nurse, float dt)
    {
        if (!_finger.Lifted(input)) return;
        if (nurse.assistantUpgradePop is not { } pop || !pop.activeInHierarchy
            || pop.GetComponent<UpgradeBabyUIController>() is not { } panel)
        {
            _finger.Restart();
            return;
        }
        if (!_finger.Waited(input, dt)) return;
        var (offer, price) = AssistantPanelOffers.Cheapest(panel.roomIndex);
        // nothing the wallet covers yet: the next frame looks again
        if (offer == AssistantPanelOffer.None || price > nurse.cash
            || ButtonFor(panel, offer) is not { } button || !button.IsInteractable())
        {
            _finger.LookAgain();
            return;
        }
        _finger.Tap(input, button);
        Taps++;
    }

    static Button? ButtonFor(UpgradeBabyUIController panel, AssistantPanelOffer offer)
    {
        if (offer == AssistantPanelOffer.Hire)
        {
            if (!panel.isHireContent) return panel.HireTab;
            return panel.shiftViewValue > 0f || panel.HireRows.Count == 0 ? null : UpgradeBabyUIController.HireButtonOf(panel.HireRows[0]);
        }
        if (panel.isHireContent) return panel.UpgradeTab;
        return offer switch
        {
            AssistantPanelOffer.BotSpeed => panel.SpeedButton?.Button,
            AssistantPanelOffer.CollectCash => panel.CollectCashButton?.Button,
            AssistantPanelOffer.OfflineEarnings => panel.OfflineButton?.Button,
            _ => null,
        };
    }
}
