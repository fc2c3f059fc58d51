using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Rendering;
using Nursery.Engine.UI;
using Nursery.Game.Frontend.Ads;

namespace Nursery.Game.Bots;

/// <summary>
/// A temporary assistant's work timer: a needle that turns back to 12 o'clock and a fill that
/// empties as the time runs out, facing away from the camera; when the time is up it calls back
/// once. It holds still while an ad shows, unless the assistant works during ads.
/// </summary>
public sealed class NurseBotTimerController : Behaviour
{
    /// <summary>The needle; its z angle follows the time left (360° when full).</summary>
    public Transform? ChronoNeedle;
    /// <summary>A radial fill image (on a canvas), when the timer has one.</summary>
    public Image? ChronoFilling;
    /// <summary>The dial's fill in the world: its children are lit in proportion to the time left.</summary>
    public Transform? fillSegments;
    /// <summary>Shown while the timer runs (the dial above the bot).</summary>
    public GameObject? dial;
    /// <summary>Whether the timer runs while an ad shows.</summary>
    public bool workDuringAds;

    public float _timer, _duration;
    public Action? _callback;

    int _litSegments = -1;

    /// <summary>Share of the time left, 0..1 (what the fill shows).</summary>
    public float Fill { get; private set; }

    /// <summary>
    /// Starts the countdown of <paramref name="duration"/> seconds; the hiring popups call it when
    /// a temporary assistant starts. A duration of 0 or less is already over: the callback runs at once.
    /// </summary>
    public void StartWorking(Action? onDone, float duration)
    {
        _callback = onDone;
        _timer = _duration = duration;
        if (duration > 0f && !float.IsNaN(duration))
        {
            ShowFill(1f);
            if (dial is not null) dial.SetActive(true);
            return;
        }
        _timer = 0f;
        ShowFill(0f);
        Finish();
    }

    protected override void Update()
    {
        if (_timer <= 0f) return;
        if (!workDuringAds && NestwickAdsManager.AdShowing) return;

        _timer -= Time.deltaTime;
        ShowTime(_timer / _duration);
        if (_timer <= 0f) Finish();
    }

    /// <summary>Shows <paramref name="share"/> of the time left on the needle and the fill (the rewarded-video assistant counts its own time).</summary>
    public void ShowTime(float share)
    {
        if (ChronoNeedle is not null)
        {
            var e = ChronoNeedle.localEulerAngles;
            ChronoNeedle.localEulerAngles = new Vector3(e.X, e.Y, 360f * MathX.Clamp01(share));
        }
        ShowFill(share);
        FaceAwayFromCamera();
    }

    void Finish()
    {
        if (dial is not null) dial.SetActive(false);
        var done = _callback;
        _callback = null;
        done?.Invoke();
    }

    void ShowFill(float share)
    {
        Fill = float.IsNaN(share) ? 0f : MathX.Clamp01(share);
        if (ChronoFilling is not null) ChronoFilling.fillAmount = Fill;
        if (fillSegments is null) return;
        int n = fillSegments.childCount;
        int lit = (int)MathF.Ceiling(Fill * n);
        if (lit == _litSegments) return;
        _litSegments = lit;
        for (int i = 0; i < n; i++) fillSegments.GetChild(i).gameObject.SetActive(i < lit);
    }

    void FaceAwayFromCamera()
    {
        var face = ChronoNeedle?.parent;
        var cam = Camera.main;
        if (face is null || cam is null) return;
        var p = face.position;
        face.LookAt(2f * p - cam.transform.position);
    }
}
