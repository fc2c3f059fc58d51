using Nursery.Game.Core.Saves;

namespace Nursery.Game.Frontend.Settings;

/// <summary>
/// The player's settings in the save store. The two feedback switches: 1 means on, any other
/// value off; read by the sound and haptic managers at creation and on refresh. The desktop
/// settings (full screen, master volume, UI scale) are read clamped, so a hand-edited save
/// cannot push them out of range. Written by the settings rows (committed at the end of that
/// frame, so a setting survives the app being killed).
/// </summary>
public static class SettingsPrefs
{
    public const int MinUiScalePercent = 90;
    public const int MaxUiScalePercent = 150;
    public const int MaxVolumePercent = 100;

    public static int GetSoundActive() => GameProgress.Current.Get(SaveKeys.SoundActive);
    public static void SetSoundActive(int value) => GameProgress.Current.Set(SaveKeys.SoundActive, value);

    public static int GetHapticActive() => GameProgress.Current.Get(SaveKeys.HapticActive);
    public static void SetHapticActive(int value) => GameProgress.Current.Set(SaveKeys.HapticActive, value);

    public static bool GetFullscreen() => GameProgress.Current.Get(SaveKeys.Fullscreen) == 1;
    public static void SetFullscreen(bool on) => GameProgress.Current.Set(SaveKeys.Fullscreen, on ? 1 : 0);

    /// <summary>Master volume 0..1 (saved as a whole percent).</summary>
    public static float GetMasterVolume() =>
        Math.Clamp(GameProgress.Current.Get(SaveKeys.MasterVolume), 0, MaxVolumePercent) / (float)MaxVolumePercent;

    public static void SetMasterVolume(float volume) =>
        GameProgress.Current.Set(SaveKeys.MasterVolume, (int)MathF.Round(Clamp01(volume) * MaxVolumePercent));

    /// <summary>UI scale in percent, 90..150.</summary>
    public static int GetUiScalePercent() =>
        Math.Clamp(GameProgress.Current.Get(SaveKeys.UiScale), MinUiScalePercent, MaxUiScalePercent);

    public static void SetUiScalePercent(int percent) =>
        GameProgress.Current.Set(SaveKeys.UiScale, Math.Clamp(percent, MinUiScalePercent, MaxUiScalePercent));

    static float Clamp01(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 1f;
}
