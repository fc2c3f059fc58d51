using Nursery.Engine.Input;
using Nursery.Engine.UI;
using Nursery.Game.Frontend.Hud;
using Nursery.Game.Staff.Hiring;

namespace Nursery.Game.DevTools;

/// <summary>
/// Hires from the candidate card as a player would: while the card is open it taps, with its own
/// finger, Free when the perfect candidate is offered, else Pay when the wallet covers her. A card
/// with neither is left by walking off its pad (the card has no close button), which the
/// autoplayer is told to do.
/// </summary>
public sealed class CandidateHirer
{
    public const int FingerId = 45;
    /// <summary>Seconds between taps (the card pops in).</summary>
    public const float TapGap = 0.5f;

    readonly VirtualFinger _finger = new(FingerId);
    float _wait = TapGap;

    /// <summary>Free or Pay tapped so far.</summary>
    public int Taps { get; private set; }

    /// <summary>Once a frame. True while the card is open with nothing she can take: she should walk off its pad.</summary>
    public bool Tick(InputState input, LevelUIController? hud, float dt)
    {
        _finger.Sync(input);
        if (_finger.IsDown)
        {
            _finger.Lift(input);
            return false;
        }
        if (hud?.clientAssistantPopup is not ClientAssistantPopup card || !card.gameObject.activeInHierarchy)
        {
            _wait = TapGap;
            return false;
        }
        var take = Usable(card.FreeButton) ?? Usable(card.PayButton);
        if (take is null) return true;
        if ((_wait -= dt) > 0f || !_finger.CanPress(input)) return false;
        _wait = TapGap;
        _finger.Press(input, take.rectTransform.GetScreenRect().center);
        Taps++;
        return false;
    }

    static Button? Usable(Button? b) => b is not null && b.gameObject.activeInHierarchy && b.IsInteractable() ? b : null;
}
