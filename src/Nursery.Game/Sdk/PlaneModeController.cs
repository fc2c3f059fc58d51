using Nursery.Engine;
using Nursery.Game.Core;

namespace Nursery.Game.Sdk;

/// <summary>
/// The airplane-mode gate. Before play it lets a few games start offline (<c>AllowedGames</c>),
/// then waits for a connection behind a "no connection" popup. During play it checks the
/// connection every <c>CheckConnectionInterval</c> real seconds and, while it is gone, every
/// <c>AutoReconnectInterval</c>, calling the registered callbacks when it goes and comes back.
/// The probe is pluggable; windowed runs ask the OS, headless runs and tests are always online
/// unless a probe is set.
/// </summary>
public static class PlaneModeController
{
    public static PlaneModeState Current => WorldState<PlaneModeState>.Current;

    /// <summary>Replaces the connection probe (tests, the debug panel).</summary>
    public static void SetConnectionProbe(Func<bool>? probe) => Current.Probe = probe;

    public static bool IsConnected()
    {
        var s = Current;
        if (s.SimulateOffline) return false;
        if (s.Probe is not null) return s.Probe();
        var options = World.Current.Services.Get<LaunchOptions>();
        return options is null || options.Headless ? ConnectionProbe.AlwaysOnline() : ConnectionProbe.AnyInterfaceUp();
    }

    /// <summary>Runs <paramref name="callback"/> when play may begin: at once when online or offline games remain.</summary>
    public static void TryStartGame(Action callback)
    {
        var s = Current;
        if (!s.Config.PlaneModeEnabled || IsConnected()) { callback(); return; }
        if (s.OfflineGamesStarted < s.Config.AllowedGames)
        {
            s.OfflineGamesStarted++;
            callback();
            return;
        }
        s.PendingStart += callback;
        s.CheckTimer = 0f;
        SetPopup(s, true);
    }

    /// <summary>Starts the in-game watch; the callbacks run when the connection is lost and when it is back.</summary>
    public static void RegisterToInGameDisconnection(Action onDisconnected, Action onReconnected)
    {
        var s = Current;
        s.OnDisconnected = onDisconnected;
        s.OnReconnected = onReconnected;
        s.Watching = s.Config.PlaneModeEnabled;
        s.Disconnected = false;
        s.CheckTimer = 0f;
        TessalyRuntime.Ensure();
    }

    /// <summary>Stops the in-game watch; its callbacks are not called again.</summary>
    public static void UnregisterFromInGameDisconnection()
    {
        var s = Current;
        s.OnDisconnected = null;
        s.OnReconnected = null;
        s.Watching = false;
        if (s.Disconnected) { s.Disconnected = false; if (s.PendingStart is null) SetPopup(s, false); }
    }

    /// <summary>The popup's retry button: check now instead of waiting for the next interval.</summary>
    public static void RetryNow() => Check(Current);

    /// <summary>Advanced by the SDK runtime each frame with real time.</summary>
    internal static void Tick(float unscaledDelta)
    {
        var s = Current;
        if (s.PendingStart is null && !s.Watching) return;
        s.CheckTimer += unscaledDelta;
        bool waiting = s.PendingStart is not null || s.Disconnected;
        float interval = waiting ? s.Config.AutoReconnectInterval : s.Config.CheckConnectionInterval;
        if (s.CheckTimer < interval) return;
        s.CheckTimer = 0f;
        Check(s);
    }

    static void Check(PlaneModeState s)
    {
        bool online = IsConnected();
        if (s.PendingStart is { } start && online)
        {
            s.PendingStart = null;
            SetPopup(s, false);
            start();
        }
        if (!s.Watching) return;
        if (!s.Disconnected && !online)
        {
            s.Disconnected = true;
            if (s.Config.InGamePopupEnabled) SetPopup(s, true);
            s.OnDisconnected?.Invoke();
        }
        else if (s.Disconnected && online)
        {
            s.Disconnected = false;
            SetPopup(s, false);
            s.OnReconnected?.Invoke();
        }
    }

    static void SetPopup(PlaneModeState s, bool shown)
    {
        s.PopupShown = shown;
        TessalyRuntime.Ensure().Refresh();
    }
}
