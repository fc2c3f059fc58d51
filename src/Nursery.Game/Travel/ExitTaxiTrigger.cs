using Nursery.Game.Core;
using Nursery.Game.Sdk;

namespace Nursery.Game.Travel;

/// <summary>
/// The zone of the waiting taxi in a universe behind the furthest one unlocked: she rides on
/// without finishing the level again. The list page starts at the next universe.
/// </summary>
public sealed class ExitTaxiTrigger : TaxiTrigger
{
    protected override void Start()
    {
        var universes = NewUniverseManager.Instance;
        bool active = universes is not null && TaxiStartRules.ExitTaxiActive(
            RemoteConfigsLoader.ABTestRemoteConfig.NewEnvironments, universes.CurrentUniverseIndex, universes.UniverseUnlocked);
        gameObject.SetActive(active);
    }

    protected override int FirstChoice(int current) => current + 1;
}
