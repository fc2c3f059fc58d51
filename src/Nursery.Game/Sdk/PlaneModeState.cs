namespace Nursery.Game.Sdk;

/// <summary>The airplane-mode gate's memory for one world (one app run).</summary>
public sealed class PlaneModeState
{
    public PlaneModeConfig Config = new();

    /// <summary>Asked whether the device is online; null uses the default for the run (see <see cref="PlaneModeController"/>).</summary>
    public Func<bool>? Probe;

    /// <summary>The debug panel's switch: pretend the connection is gone.</summary>
    public bool SimulateOffline;

    internal int OfflineGamesStarted;

    // waiting before play
    internal Action? PendingStart;

    // the in-game watch
    internal Action? OnDisconnected;
    internal Action? OnReconnected;
    internal bool Watching;
    internal float CheckTimer;

    /// <summary>The watch has seen the connection go and not yet come back.</summary>
    public bool Disconnected { get; internal set; }

    /// <summary>The "no connection" popup is up (before play or during it).</summary>
    public bool PopupShown { get; internal set; }
}
