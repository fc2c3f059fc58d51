using Nursery.Engine.Input;
using Nursery.Engine.UI;

namespace Nursery.Game.DevTools;

/// <summary>
/// What every autoplay tapper shares (the quest claimer, the booster taker, the popup closer…):
/// its own <see cref="VirtualFinger"/>, one tap at a time, down one frame and up the next, and a
/// wait of <see cref="Gap"/> seconds before it looks for its button again. Each tapper keeps
/// only which button it taps and when the wait starts over.
/// </summary>
public sealed class TapFinger
{
    public readonly float Gap;

    readonly VirtualFinger _finger;
    float _waited;

    public TapFinger(int fingerId, float gap = 0f)
    {
        _finger = new VirtualFinger(fingerId);
        Gap = gap;
    }

    /// <summary>
    /// Once a frame, first: lifts the finger put down the frame before (or notices the platform
    /// canceled it). False when it was down: nothing more is tapped this frame.
    /// </summary>
    public bool Lifted(InputState input)
    {
        _finger.Sync(input);
        if (!_finger.IsDown) return true;
        _finger.Lift(input);
        return false;
    }

    /// <summary>The finger may come down this frame.</summary>
    public bool CanPress(InputState input) => _finger.CanPress(input);

    /// <summary>Its button is gone: the next one waits the whole gap again.</summary>
    public void Restart() => _waited = 0f;

    /// <summary>
    /// Adds <paramref name="dt"/> to the wait. True once the wait is the whole gap and the finger
    /// can come down; the wait then starts over, so the tapper looks once a gap.
    /// </summary>
    public bool Waited(InputState input, float dt)
    {
        _waited += dt;
        if (_waited < Gap || !_finger.CanPress(input)) return false;
        _waited = 0f;
        return true;
    }

    /// <summary>The look found nothing to tap yet: look again next frame instead of a gap later.</summary>
    public void LookAgain() => _waited = Gap;

    /// <summary>Puts the finger down on the middle of <paramref name="button"/>.</summary>
    public void Tap(InputState input, Button button) => _finger.Press(input, button.rectTransform.GetScreenRect().center);

    /// <summary><paramref name="button"/> when it is shown and can be pressed, else null.</summary>
    public static Button? Usable(Button? button) =>
        button is not null && button.gameObject.activeInHierarchy && button.IsInteractable() ? button : null;
}
