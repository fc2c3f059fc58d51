using Nursery.Game.Core.Saves;

namespace Nursery.Game.Frontend.Settings;

/// <summary>
/// The player's two feedback switches in the save store: 1 means on, any other value off.
/// Read by the sound and haptic managers at creation and on refresh, written by the settings
/// toggles (committed at the end of that frame, so a switch survives the app being killed).
/// </summary>
public static class SettingsPrefs
{
    public static int GetSoundActive() => GameProgress.Current.Get(SaveKeys.SoundActive);
    public static void SetSoundActive(int value) => GameProgress.Current.Set(SaveKeys.SoundActive, value);

    public static int GetHapticActive() => GameProgress.Current.Get(SaveKeys.HapticActive);
    public static void SetHapticActive(int value) => GameProgress.Current.Set(SaveKeys.HapticActive, value);
}
