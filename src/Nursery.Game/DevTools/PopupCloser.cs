using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Input;
using Nursery.Engine.UI;
using Nursery.Game.Frontend.Hud;
using Nursery.Game.Nurse;
using Nursery.Game.Offline;
using Nursery.Game.Profile;

namespace Nursery.Game.DevTools;

/// <summary>
/// Closes a popup that stays open in the autoplayer's way, as a player would: after a short
/// wait it taps the popup's close button (a shown, usable button whose name says "Close")
/// with a second finger, down one frame and up the next (the offline earnings' Collect and the
/// profile's exit cross count as close buttons). The buttons are looked up only then.
/// </summary>
public sealed class PopupCloser
{
    public const int FingerId = 42;
    /// <summary>Seconds a popup may stay open before it is closed.</summary>
    public const float Patience = 1.5f;

    readonly TapFinger _finger = new(FingerId, Patience);
    readonly List<Button> _buttons = new();

    /// <summary>Popups closed so far.</summary>
    public int Taps { get; private set; }

    /// <summary>Once a frame. True while a popup is open (the autoplayer then leaves its pad).</summary>
    public bool Tick(InputState input, NurseController nurse, float dt)
    {
        if (!_finger.Lifted(input)) return nurse.isPopOpened;
        if (!nurse.isPopOpened)
        {
            _finger.Restart();
            return false;
        }
        if (!_finger.Waited(input, dt)) return true;
        if (FindCloseButton() is { } button)
        {
            _finger.Tap(input, button);
            Taps++;
        }
        return true;
    }

    Button? FindCloseButton()
    {
        if (KnownWayOut() is { } known) return known;
        _buttons.Clear();
        World.Current.CollectAll(_buttons);
        Button? found = null;
        foreach (var b in _buttons)
            if (b.IsInteractable() && b.name.Contains("Close", StringComparison.OrdinalIgnoreCase)) { found = b; break; }
        _buttons.Clear();
        return found;
    }

    /// <summary>Popups whose way out is not called "Close": offline earnings are collected, the profile is left.</summary>
    static Button? KnownWayOut()
    {
        if (OfflineEarningsManager.Instance is { IsShown: true, CollectBtn: { } collect }) return collect;
        if (LevelUIController.Instance?.profilePop?.GetComponent<ProfilePopController>() is { IsShown: true, exitButton: { } exit }) return exit;
        return null;
    }
}
