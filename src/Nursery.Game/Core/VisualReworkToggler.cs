using Nursery.Engine;
using Nursery.Game.Sdk;

namespace Nursery.Game.Core;

/// <summary>Shows its object in one look only: the new look (<see cref="toggleOn"/> true) or the old one.</summary>
public sealed class VisualReworkToggler : Behaviour
{
    public bool toggleOn = true;

    protected override void Start()
    {
        if (RemoteConfigsLoader.ABTestRemoteConfig.VisualRework != toggleOn) gameObject.SetActive(false);
    }
}
