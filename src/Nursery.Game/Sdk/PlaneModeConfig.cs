namespace Nursery.Game.Sdk;

/// <summary>Settings of the airplane-mode gate; nothing outside the gate reads them.</summary>
public sealed class PlaneModeConfig
{
    public bool PlaneModeEnabled = true;

    /// <summary>Games that may start without a connection before the gate insists on one.</summary>
    public int AllowedGames = 1;

    public bool InGamePopupEnabled = true;

    /// <summary>Seconds between connection checks during play.</summary>
    public float CheckConnectionInterval = 3f;

    /// <summary>Seconds between checks while the "no connection" popup waits.</summary>
    public float AutoReconnectInterval = 1f;
}
