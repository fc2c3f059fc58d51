using Nursery.Engine;
using Nursery.Engine.Input;
using Nursery.Game.Core;
using Nursery.Game.General;
using Nursery.Game.Nurse;

namespace Nursery.Game.DevTools;

/// <summary>
/// Buys general upgrades for the autoplayer as a player would: standing on the pad with the
/// popup open, it taps the first upgrade button that takes cash now with a finger of its own,
/// down one frame and up the next. Levels bought by video are left alone.
/// </summary>
public sealed class GeneralUpgradeBuyer
{
    public const int FingerId = 47;

    readonly TapFinger _finger = new(FingerId);
    // the open popup's buttons, gathered again at each look (it is asked every frame on the pad)
    readonly List<IncrementalButton> _buttons = new();

    /// <summary>Upgrade buttons tapped so far.</summary>
    public int Taps { get; private set; }

    /// <summary>The next level of <paramref name="config"/> is bought with cash (not by video), the wallet covers it and it costs at most <paramref name="limit"/>.</summary>
    public static bool CashAffordable(IncrementalConfig config, int limit = int.MaxValue) =>
        config.CanUpgrade() && !IncrementalButton.IsVideoLevel(config.CurrentLevel) && config.UpgradeCost() <= limit;

    /// <summary>Some value of the pad can be bought with cash now (for at most <paramref name="limit"/>).</summary>
    public static bool AnyCashAffordable(GeneralUpgradeVisual pad, int limit = int.MaxValue)
    {
        foreach (var config in pad.Configs)
            if (config is not null && CashAffordable(config, limit)) return true;
        return false;
    }

    /// <summary>The levels of the pad's values added up (rises with every purchase).</summary>
    public static int LevelsOf(GeneralUpgradeVisual pad)
    {
        int sum = 0;
        foreach (var config in pad.Configs) if (config is not null) sum += config.CurrentLevel;
        return sum;
    }

    /// <summary>Once a frame: lifts a finger that was put down the frame before.</summary>
    public void Tick(InputState input)
    {
        _finger.Lifted(input);
    }

    /// <summary>Taps a cash-buyable button of the open popup (priced at most <paramref name="limit"/>); false when there is none or the finger is busy.</summary>
    public bool TryTap(InputState input, NurseController nurse, int limit = int.MaxValue)
    {
        if (!_finger.CanPress(input) || nurse.generalUpgradePop is not { activeInHierarchy: true } pop) return false;
        _buttons.Clear();
        pop.GetComponentsInChildren(_buttons);
        foreach (var button in _buttons)
        {
            if (button.Config is not { } config || button.InRVState || !CashAffordable(config, limit)) continue;
            if (button.Button is not { } b || !b.IsInteractable()) continue;
            _finger.Tap(input, b);
            Taps++;
            return true;
        }
        return false;
    }
}
