/*
 * Selects a house ad's length, close delay and result.
 */
namespace Nursery.Game.Sdk;

public enum HouseAdKind
{
    Interstitial,
    /// <summary>
    /// Closing before 6 seconds reports false.
    /// </summary>
    RewardedVideo,
}
