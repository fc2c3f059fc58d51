using Nursery.Game.Frontend.Sound;

namespace Nursery.Game.Frontend.Settings;

/// <summary>The sound switch: "SoundActive", a speaker icon that is crossed out while off.</summary>
public sealed class SoundToggle : ToggleHandler
{
    protected override bool IsStoredOn() => SettingsPrefs.GetSoundActive() == 1;

    protected override void Store(bool on)
    {
        SettingsPrefs.SetSoundActive(on ? 1 : 0);
        SoundManagerController.Instance?.RefreshSound();
    }

    protected override string IconFor(bool on) => on ? "sound" : "sound_off";
}
