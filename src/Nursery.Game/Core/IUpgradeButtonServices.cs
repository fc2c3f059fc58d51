namespace Nursery.Game.Core;

/// <summary>
/// What an upgrade button needs from the ads and feedback systems: whether a rewarded video can
/// be shown, showing one, and the purchase feedback (light vibration and success click).
/// </summary>
public interface IUpgradeButtonServices
{
    bool IsRewardedVideoAvailable();

    /// <summary>Shows a rewarded video under <paramref name="placement"/>; the callback gets true when it was watched.</summary>
    void ShowRewardedVideo(Action<bool> onComplete, string placement);

    /// <summary>Light vibration and the click-success sound.</summary>
    void PlayPurchaseFeedback();
}
