using Nursery.Engine;
using Nursery.Engine.UI;

namespace Nursery.Game.Boosters;

/// <summary>
/// One running boost on the HUD: its icon, the time left as "m:ss" and a ring that fills as the
/// time runs out. It hides itself when the boost is over.
/// </summary>
public sealed class BoosterTimerDock : Behaviour
{
    public Image? Icon;
    public UILabel? TimerText;
    /// <summary>Fills from 0 (just started) to 1 (over).</summary>
    public Image? Fill;

    Func<int>? _timeLeftGetter;
    int _initialSec;
    int _shownSec = -1;

    /// <summary>The icon shown (null while hidden).</summary>
    public string? ShownIcon => Icon?.icon;

    /// <summary>Shows the dock for a boost; the seconds it reads now are its full length.</summary>
    public void ShowBooster(string icon, Func<int> timeLeftGetter)
    {
        gameObject.SetActive(true);
        if (Icon is not null) Icon.icon = icon;
        _timeLeftGetter = timeLeftGetter;
        _initialSec = timeLeftGetter();
        _shownSec = -1;
        Refresh();
    }

    /// <summary>True when the dock shows <paramref name="icon"/>.</summary>
    public bool CompareSprite(string icon) => Icon is not null && Icon.icon == icon;

    protected override void Update() => Refresh();

    void Refresh()
    {
        if (_timeLeftGetter is null) return;
        int s = _timeLeftGetter();
        if (s <= 0)
        {
            _timeLeftGetter = null;
            gameObject.SetActive(false);
            return;
        }
        if (s == _shownSec) return;
        _shownSec = s;
        if (TimerText is not null) TimerText.text = AbstractBoosterCollectible.SecondsToTimeString(s);
        if (Fill is not null) Fill.fillAmount = FillFor(s, _initialSec);
    }

    /// <summary>How much of the boost is used up, within 0..1 (0 for a zero length): worked out as the x2 ring's.</summary>
    public static float FillFor(int secondsLeft, int initialSeconds) => EarningX2Button.UsedFraction(secondsLeft, initialSeconds);
}
