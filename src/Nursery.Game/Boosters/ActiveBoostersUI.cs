using Nursery.Engine;

namespace Nursery.Game.Boosters;

/// <summary>
/// The HUD strip of running boosters: one timer dock per boost, filled in list order. A boost
/// whose icon already shows keeps its dock (the dock reads the refreshed countdown).
/// </summary>
public sealed class ActiveBoostersUI : Behaviour
{
    /// <summary>The docks in order (the HUD's booster builder sets them).</summary>
    public List<BoosterTimerDock> TimerDocks = new();

    protected override void Awake()
    {
        foreach (var dock in TimerDocks)
            if (dock is not null) dock.gameObject.SetActive(false);
    }

    /// <summary>
    /// Shows a boost with <paramref name="icon"/> whose seconds left <paramref name="timeLeftGetter"/> reads.
    /// The first hidden dock takes it, unless a dock before it already shows that icon; with every
    /// dock busy with other boosts nothing is shown.
    /// </summary>
    public void ShowBooster(string icon, Func<int> timeLeftGetter)
    {
        foreach (var dock in TimerDocks)
        {
            if (dock is null) continue;
            if (!dock.gameObject.activeSelf)
            {
                dock.ShowBooster(icon, timeLeftGetter);
                return;
            }
            if (dock.CompareSprite(icon)) return;
        }
    }
}
