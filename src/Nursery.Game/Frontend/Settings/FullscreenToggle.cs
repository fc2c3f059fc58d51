using Nursery.Engine;

namespace Nursery.Game.Frontend.Settings;

/// <summary>The full-screen switch: saved, and the window follows at once (F11 and Alt+Enter flip the same setting).</summary>
public sealed class FullscreenToggle : ToggleHandler
{
    protected override bool IsStoredOn() => SettingsPrefs.GetFullscreen();

    protected override void Store(bool on)
    {
        SettingsPrefs.SetFullscreen(on);
        DisplaySettings.ApplyFullscreen(World.Current);
    }
}
