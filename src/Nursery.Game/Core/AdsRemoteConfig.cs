namespace Nursery.Game.Core;

/// <summary>Pacing of interstitials; read live through <see cref="Sdk.RemoteConfigsLoader.AdsRemoteConfig"/>.</summary>
public sealed class AdsRemoteConfig
{
    /// <summary>Seconds without an ad before an idle interstitial is asked for.</summary>
    public int timeBetweenIdleInterstitial = 120;

    /// <summary>The idle interstitial skips the SDK's own display conditions.</summary>
    public bool ForceIdleInterstitial = false;

    /// <summary>Interstitials wait for an onboarding period first.</summary>
    public bool FSOnboarding = false;

    /// <summary>Length of the onboarding period, seconds.</summary>
    public int FSOnboardingTime = 160;

    public AdsRemoteConfig Clone() => (AdsRemoteConfig)MemberwiseClone();
}
