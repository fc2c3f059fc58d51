/*
 * Saves the vibration switch as 1 or 0, then has the haptic manager, if one exists, read the saved
 * value again.
 */
using Nursery.Game.Frontend.Haptics;

namespace Nursery.Game.Frontend.Settings;

/// <summary>The vibration switch: "HapticActive".</summary>
public sealed class HapticToggle : ToggleHandler
{
    protected override bool IsStoredOn() => SettingsPrefs.GetHapticActive() == 1;

    protected override void Store(bool on)
    {
        SettingsPrefs.SetHapticActive(on ? 1 : 0);
        HapticManagerController.Instance?.RefreshHaptic();
    }
}
