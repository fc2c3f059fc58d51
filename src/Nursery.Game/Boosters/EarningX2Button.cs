using System.Globalization;
using Nursery.Engine;
using Nursery.Engine.UI;
using Nursery.Game.Frontend.Ads;
using Nursery.Game.Frontend.Sound;
using Nursery.Game.Nurse;

namespace Nursery.Game.Boosters;

/// <summary>
/// The HUD's earnings-doubling offer: after a watched video every sum she earns is doubled for
/// <see cref="Duration"/> seconds, with a countdown in place of the button. The countdown stands
/// still while an ad is on screen.
/// </summary>
public sealed class EarningX2Button : Behaviour
{
    /// <summary>Placement of the rewarded video.</summary>
    public const string Placement = "earningX2";
    /// <summary>The money multiplier while the offer runs.</summary>
    public const float Multiplier = 2f;

    // ---- scene references (set by the HUD's booster builder) ----
    public UILabel? TimerText;
    /// <summary>The button area, shown while the offer waits.</summary>
    public GameObject? ClickableDock;
    /// <summary>The countdown area, shown while the offer runs.</summary>
    public GameObject? TimerDock;
    /// <summary>The ring that fills as the time runs out.</summary>
    public Image? TimerBG;
    public Button? Button;
    public NurseController? nurse;

    /// <summary>Seconds the earnings stay doubled.</summary>
    public float Duration = 150f;

    float _timer;
    int _shownSec = -1;
    bool _asking;

    /// <summary>Seconds of doubled earnings left (0 while the button waits).</summary>
    public float TimeLeft => _timer;

    protected override void Awake()
    {
        TimerDock?.SetActive(false);
        ClickableDock?.SetActive(true);
        Button?.onClick.AddListener(OnButtonClicked);
    }

    /// <summary>The button: a rewarded video.</summary>
    public void OnButtonClicked()
    {
        var ads = NestwickAdsManager.Instance;
        if (ads is null || _asking || _timer > 0f) return;
        _asking = true;
        SoundManagerController.Instance?.PlayClickSound();
        ads.ShowRewardedVideo(OnRVDone, Placement);
    }

    /// <summary>The video ended: watched to the end doubles the earnings; otherwise nothing changes.</summary>
    public void OnRVDone(bool success)
    {
        _asking = false;
        if (!success) return;
        var n = Nurse;
        if (n is not null) n.MoneyMultiply = Multiplier;
        _timer = Duration;
        _shownSec = -1;
        ShowCountdown(true);
        SoundManagerController.Instance?.PlayClickSuccessSound();
    }

    protected override void Update()
    {
        if (_timer <= 0f || NestwickAdsManager.AdShowing) return;
        if (TimerBG is not null) TimerBG.fillAmount = UsedFraction(_timer, Duration);
        _timer -= Time.deltaTime;
        if (_timer <= 0f)
        {
            _timer = 0f;
            var n = Nurse;
            if (n is not null) n.MoneyMultiply = 1f;
            ShowCountdown(false);
            return;
        }
        int whole = (int)_timer;
        if (whole == _shownSec || TimerText is null) return;
        _shownSec = whole;
        TimerText.text = CountdownText(_timer);
    }

    void ShowCountdown(bool running)
    {
        TimerDock?.SetActive(running);
        ClickableDock?.SetActive(!running);
    }

    NurseController? Nurse => nurse ??= NurseController.Instance;

    /// <summary>Whole minutes, ":", whole remaining seconds, both without leading zeros (125 s shows "2:5").</summary>
    public static string CountdownText(float seconds)
    {
        int s = Math.Max(0, (int)seconds);
        // the countdown shows a new text every second: those of the first hour are made once
        if (s < CountdownTexts.Length) return CountdownTexts[s] ??= Countdown(s);
        return Countdown(s);
    }

    static string Countdown(int s) => (s / 60).ToString(CultureInfo.InvariantCulture) + ":" + (s % 60).ToString(CultureInfo.InvariantCulture);

    static readonly string?[] CountdownTexts = new string?[3600];

    /// <summary>How much of the offer is used up, in floating point within 0..1; 0 for a zero duration.</summary>
    public static float UsedFraction(float left, float duration)
    {
        if (duration <= 0f) return 0f;
        return Math.Clamp((duration - left) / duration, 0f, 1f);
    }
}
