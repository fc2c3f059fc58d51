using Nursery.Engine.Input;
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

    readonly TapFinger _finger = new(FingerId, TapGap);

    /// <summary>Free or Pay tapped so far.</summary>
    public int Taps { get; private set; }

    /// <summary>Once a frame. True while the card is open with nothing she can take: she should walk off its pad.</summary>
    public bool Tick(InputState input, LevelUIController? hud, float dt)
    {
        if (!_finger.Lifted(input)) return false;
        if (hud?.clientAssistantPopup is not ClientAssistantPopup card || !card.gameObject.activeInHierarchy)
        {
            _finger.Restart();
            return false;
        }
        var take = TapFinger.Usable(card.FreeButton) ?? TapFinger.Usable(card.PayButton);
        if (take is null) return true;
        if (!_finger.Waited(input, dt)) return false;
        _finger.Tap(input, take);
        Taps++;
        return false;
    }
}
