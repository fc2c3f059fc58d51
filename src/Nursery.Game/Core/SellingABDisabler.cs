using Nursery.Engine;
using Nursery.Game.Sdk;

namespace Nursery.Game.Core;

/// <summary>Hides what the vending machines replace, whenever it is enabled while they are on.</summary>
public sealed class SellingABDisabler : Behaviour
{
    protected override void OnEnable()
    {
        if (RemoteConfigsLoader.ABTestRemoteConfig.VendingMachines) gameObject.SetActive(false);
    }
}
