using Nursery.Engine;
using Nursery.Game.Core;
using Nursery.Game.Sdk;

namespace Nursery.Game.Travel;

/// <summary>The taxi back to the universes already unlocked: it only waits once there is more than one.</summary>
public sealed class PreviousTaxi : Behaviour
{
    protected override void Start()
    {
        int unlocked = NewUniverseManager.Instance?.UniverseUnlocked ?? 1;
        if (!TaxiStartRules.PreviousTaxiStays(RemoteConfigsLoader.ABTestRemoteConfig.NewEnvironments, unlocked))
            Destroy(gameObject);
    }
}
