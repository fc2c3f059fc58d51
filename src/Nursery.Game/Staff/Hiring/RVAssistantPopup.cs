using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Rendering;
using Nursery.Engine.UI;
using Nursery.Game.Frontend.Ads;
using Nursery.Game.Frontend.Localization;
using Nursery.Game.Frontend.Sound;

namespace Nursery.Game.Staff.Hiring;

/// <summary>
/// The "Hire me" bubble over a waiting rewarded-video assistant: it follows her on screen, reads
/// her working time, and its button plays the video that hires her.
/// </summary>
public sealed class RVAssistantPopup : Behaviour
{
    public const string TextKey = "Hire_me";
    public const string PlacementPrefix = "RV_Assistant_Room_";

    public Button? RVBtn;
    public RVAssistantObject? targetAssistant;
    /// <summary>The bubble's own rect (anchored at the canvas's top left).</summary>
    public RectTransform? rect;
    public Canvas? mainCanvas;
    /// <summary>Canvas units the bubble sits above the assistant's feet.</summary>
    public float yOffset = 190f;
    public UILabel? text;

    RVAssistantObject? _videoFor;

    protected override void Awake()
    {
        RVBtn?.onClick.AddListener(OnRVClicked);
        rect ??= GetComponent<RectTransform>();
    }

    /// <summary>The working time in "m:ss", as the bubble reads it.</summary>
    public static string WorkTime(float seconds) => TimeSpan.FromSeconds(MathF.Max(0f, seconds)).ToString(@"m\:ss");

    public void Show()
    {
        gameObject.SetActive(true);
        if (text is not null && targetAssistant is { } a)
            text.text = Localization.GetTranslation(TextKey).Replace("{0}", WorkTime(a.NurseDuration), StringComparison.Ordinal);
        Follow();
    }

    public void Hide() => gameObject.SetActive(false);

    protected override void LateUpdate() => Follow();

    void Follow()
    {
        var cam = Camera.main;
        if (targetAssistant is null || rect is null || mainCanvas is null || cam is null) return;
        var p = cam.WorldToScreenPoint(targetAssistant.transform.position);
        float scale = mainCanvas.scaleFactor > 0f ? mainCanvas.scaleFactor : 1f;
        rect.anchoredPosition = new Vector2(p.X / scale, p.Y / scale - yOffset);
    }

    public void OnRVClicked()
    {
        if (targetAssistant is null) return;
        SoundManagerController.Instance?.PlayClickSuccessSound();
        _videoFor = targetAssistant;
        NestwickAdsManager.Instance?.ShowRewardedVideo(OnRewardedVideoComplete, PlacementPrefix + targetAssistant.roomIndex);
    }

    public void OnRewardedVideoComplete(bool watched)
    {
        var hired = _videoFor;
        _videoFor = null;
        if (!watched || hired is null) return;
        hired.ActivateNurse();
        Hide();
    }
}
