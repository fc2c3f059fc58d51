using Nursery.Game.Frontend.Ads;
using Nursery.Game.Frontend.Haptics;
using Nursery.Game.Frontend.Sound;
using Nursery.Game.Sdk;

namespace Nursery.Game.Core;

/// <summary>
/// The upgrade buttons' services as the game provides them: availability from the SDK, videos
/// through the level's ads manager (straight from the SDK in a scene without one), feedback
/// through the level's haptic and sound managers.
/// </summary>
public sealed class UpgradeButtonServices : IUpgradeButtonServices
{
    public static readonly UpgradeButtonServices Shared = new();

    public bool IsRewardedVideoAvailable() => Tessaly.IsRewardedVideoAvailable();

    public void ShowRewardedVideo(Action<bool> onComplete, string placement)
    {
        if (NestwickAdsManager.Instance is { } ads) ads.ShowRewardedVideo(onComplete, placement);
        else Tessaly.ShowRewardedVideo(onComplete, placement);
    }

    /// <summary>Light vibration and the click-success sound, each where the scene has its manager.</summary>
    public void PlayPurchaseFeedback()
    {
        HapticManagerController.Instance?.PlayLightVibration();
        SoundManagerController.Instance?.PlayClickSuccessSound();
    }
}
