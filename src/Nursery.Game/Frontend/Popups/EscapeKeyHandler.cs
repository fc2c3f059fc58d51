using Nursery.Engine;
using Nursery.Engine.Input;
using Nursery.Game.Frontend.Settings;
using Nursery.Game.Frontend.Sound;

namespace Nursery.Game.Frontend.Popups;

/// <summary>
/// The desktop's Esc key in the level: closes the popup on top (<see cref="PopupStack"/>), or
/// opens the settings when none is open.
/// </summary>
public sealed class EscapeKeyHandler : Behaviour
{
    protected override void Update()
    {
        if (GameInput.GetKeyDown(Key.Escape)) Press();
    }

    /// <summary>What one press of Esc does.</summary>
    public static void Press()
    {
        if (PopupStack.Current.CloseTop()) return;
        if (PopUpSettings.Instance is not { } settings) return;
        settings.Show("");
        SoundManagerController.Instance?.PlayClickSound();
    }
}
