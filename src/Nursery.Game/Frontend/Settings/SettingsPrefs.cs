using Nursery.Game.Core;

namespace Nursery.Game.Frontend.Settings;

/// <summary>
/// The player's two feedback switches in the save store: 1 means on, any other value off.
/// Read by the sound and haptic managers at creation and on refresh, written by the settings
/// toggles (flushed at once, so a switch survives the app being killed).
/// </summary>
public static class SettingsPrefs
{
    public const string SoundActiveKey = "SoundActive";
    public const string HapticActiveKey = "HapticActive";

    public static int GetSoundActive() => SavedValues.GetInt(SoundActiveKey, 1);
    public static void SetSoundActive(int value) => SavedValues.SetIntFlushed(SoundActiveKey, value);

    public static int GetHapticActive() => SavedValues.GetInt(HapticActiveKey, 1);
    public static void SetHapticActive(int value) => SavedValues.SetIntFlushed(HapticActiveKey, value);
}
