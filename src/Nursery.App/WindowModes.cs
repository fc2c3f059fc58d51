using Nursery.Game.Frontend.Settings;
using Nursery.Platform.Window;

namespace Nursery.App;

/// <summary>The game's full-screen setting over the real window.</summary>
public sealed class WindowModes(GameWindow window) : IWindowModes
{
    bool _seen = window.IsFullscreen;

    public bool IsFullscreen => window.IsFullscreen;

    public void SetFullscreen(bool on)
    {
        if (window.IsFullscreen != on) window.ToggleFullscreen();
        _seen = window.IsFullscreen;
    }

    /// <summary>Once a frame after the window's own keys (F11, Alt+Enter): the setting follows a switch made there.</summary>
    public void Follow()
    {
        bool now = window.IsFullscreen;
        if (now == _seen) return;
        _seen = now;
        DisplaySettings.WindowModeChanged(now);
    }
}
