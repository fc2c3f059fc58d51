namespace Nursery.Game.Sdk;

/// <summary>
/// When the stand-in's house ads may show, as an ad SDK's dashboard sets it. An interstitial asked
/// for while a rule says no is answered at once without an ad; a request that ignores conditions
/// skips the interstitial rules. Nothing outside the SDK reads them.
/// </summary>
public sealed class HouseAdConfig
{
    /// <summary>Least real time, in seconds, from the end of one interstitial to the start of the next.</summary>
    public float MinInterstitialGap = 60f;

    /// <summary>
    /// Seconds of real time after the game starts before the first interstitial: a new player's
    /// first minute is free of them (and so is the first minute of every later start, as the
    /// stand-in keeps no record of earlier runs).
    /// </summary>
    public float FirstInterstitialAfter = 60f;

    /// <summary>Seconds an interstitial runs before its close button appears.</summary>
    public float InterstitialCloseAfter = 3f;
}
