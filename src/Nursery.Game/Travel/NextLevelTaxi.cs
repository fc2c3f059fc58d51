using Nursery.Engine;
using Nursery.Game.Core;
using Nursery.Game.Sdk;

namespace Nursery.Game.Travel;

/// <summary>The taxi that waits for the finished level: it stays while a universe is still locked.</summary>
public sealed class NextLevelTaxi : Behaviour
{
    protected override void Start()
    {
        var universes = NewUniverseManager.Instance;
        bool stays = universes is not null && TaxiStartRules.NextLevelTaxiStays(
            RemoteConfigsLoader.ABTestRemoteConfig.NewEnvironments, universes.UniverseUnlocked, universes.UniverseCount);
        if (!stays) Destroy(gameObject);
    }
}
