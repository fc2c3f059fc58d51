using Nursery.Engine;
using Nursery.Game.Sdk;

namespace Nursery.Game.Core;

/// <summary>Keeps its object only in the reworked economy (onboarding or upgrades rework on).</summary>
public sealed class NewEconomyChecker : Behaviour
{
    protected override void Awake()
    {
        var flags = RemoteConfigsLoader.ABTestRemoteConfig;
        if (!flags.OnboardingRework && !flags.UpgradesRework) gameObject.SetActive(false);
    }
}
