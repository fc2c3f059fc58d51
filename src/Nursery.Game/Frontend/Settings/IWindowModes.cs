namespace Nursery.Game.Frontend.Settings;

/// <summary>
/// The desktop window's full-screen switch, as the app offers it in the world's services
/// (absent headless and in tests, where the setting is only saved).
/// </summary>
public interface IWindowModes
{
    bool IsFullscreen { get; }

    void SetFullscreen(bool on);
}
