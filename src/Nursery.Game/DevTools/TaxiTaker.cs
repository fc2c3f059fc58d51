using Nursery.Engine.Input;
using Nursery.Game.Frontend.Hud;
using Nursery.Game.Travel;

namespace Nursery.Game.DevTools;

/// <summary>
/// Takes the taxi once the level is finished: when the popup offers the next universe, after a
/// moment to look at it, it taps Go with its own finger (down one frame, up the next), as a
/// player would.
/// </summary>
public sealed class TaxiTaker
{
    public const int FingerId = 48;
    /// <summary>Seconds the next-universe page shows before Go is tapped.</summary>
    public const float Patience = 1f;

    readonly TapFinger _finger = new(FingerId, Patience);
    TaxiPopUpUI? _popup;

    /// <summary>Times Go was tapped.</summary>
    public int Taps { get; private set; }

    /// <summary>Once a frame while the level is finished.</summary>
    public void Tick(InputState input, LevelUIController? hud, float dt)
    {
        if (!_finger.Lifted(input)) return;
        var popup = _popup ??= hud?.TaxiPopUp?.GetComponent<TaxiPopUpUI>();
        var go = popup?.GoButton;
        if (popup is null || go is null || !popup.gameObject.activeInHierarchy || !popup.isNextLevel
            || popup.isDeparting || !go.gameObject.activeInHierarchy)
        {
            _finger.Restart();
            return;
        }
        if (!_finger.Waited(input, dt)) return;
        _finger.Tap(input, go);
        Taps++;
    }
}
