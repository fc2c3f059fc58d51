using Nursery.Engine;
using Nursery.Engine.UI;
using Nursery.Game.Core;
using Nursery.Game.Frontend.Sound;

namespace Nursery.Game.Frontend.Settings;

/// <summary>
/// Puts the saved desktop settings into effect: the UI scale on every canvas, the master volume
/// on the sound manager, full screen on the window. The game applies them all at boot; the
/// settings rows apply theirs the moment the player changes it.
/// </summary>
public static class DisplaySettings
{
    /// <summary>At boot, before the first scene: every saved setting. <c>--fullscreen</c> wins over the saved window for this run.</summary>
    public static void ApplyAll(World world)
    {
        ApplyUiScale(world);
        ApplyVolume();
        if (world.Services.Get<LaunchOptions>() is not { Fullscreen: true }) ApplyFullscreen(world);
    }

    public static void ApplyUiScale(World world) =>
        UISystem.For(world).uiScale = SettingsPrefs.GetUiScalePercent() / 100f;

    /// <summary>The sound manager re-reads its switch and the master volume.</summary>
    public static void ApplyVolume() => SoundManagerController.Instance?.RefreshSound();

    public static void ApplyFullscreen(World world)
    {
        if (world.Services.Get<IWindowModes>() is not { } window) return;
        bool on = SettingsPrefs.GetFullscreen();
        if (window.IsFullscreen != on) window.SetFullscreen(on);
    }

    /// <summary>
    /// The window changed mode by itself (F11, Alt+Enter): the app calls this so the save and an
    /// open settings popup follow.
    /// </summary>
    public static void WindowModeChanged(bool fullscreen)
    {
        if (SettingsPrefs.GetFullscreen() == fullscreen) return;
        SettingsPrefs.SetFullscreen(fullscreen);
        if (PopUpSettings.Instance is { IsShown: true } popup) popup.RefreshRows();
    }
}
