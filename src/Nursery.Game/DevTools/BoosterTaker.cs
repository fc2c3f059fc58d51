using Nursery.Engine.Input;
using Nursery.Engine.UI;
using Nursery.Game.Boosters;
using Nursery.Game.Frontend.Hud;

namespace Nursery.Game.DevTools;

/// <summary>
/// Answers the booster offer for the autoplayer, as a player would, with its own finger: after a
/// moment to look, it taps Free on a free offer; video offers it accepts and declines in turn
/// (the video button, then the close button next time). It always answers before the popup
/// closer's patience runs out, so the popup never holds the autoplayer up.
/// </summary>
public sealed class BoosterTaker
{
    public const int FingerId = 44;
    /// <summary>Seconds the offer shows before it is answered.</summary>
    public const float Patience = 1f;

    readonly TapFinger _finger = new(FingerId, Patience);
    BoostersPopup? _popup;

    /// <summary>Free offers claimed.</summary>
    public int FreeClaims { get; private set; }
    /// <summary>Video offers accepted.</summary>
    public int VideosAccepted { get; private set; }
    /// <summary>Video offers declined.</summary>
    public int Declined { get; private set; }

    /// <summary>Once a frame while the autoplayer plays.</summary>
    public void Tick(InputState input, LevelUIController? hud, float dt)
    {
        if (!_finger.Lifted(input)) return;
        var popup = _popup ??= hud?.boosterPopup as BoostersPopup;
        if (popup is null || !popup.gameObject.activeInHierarchy || popup.CurrentBooster is null)
        {
            _finger.Restart();
            return;
        }
        if (!_finger.Waited(input, dt)) return;
        var button = Answer(popup);
        if (button is not null) _finger.Tap(input, button);
    }

    Button? Answer(BoostersPopup popup)
    {
        if (TapFinger.Usable(popup.FreeButton) is { } free)
        {
            FreeClaims++;
            return free;
        }
        if (TapFinger.Usable(popup.RVButton) is null) return popup.CloseButton;
        bool accept = VideosAccepted <= Declined;
        if (accept) VideosAccepted++;
        else Declined++;
        return accept ? popup.RVButton : popup.CloseButton;
    }
}
