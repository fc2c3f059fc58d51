using Nursery.Game.Core;

namespace Nursery.Game.Sdk;

/// <summary>The live flag records of one world.</summary>
public sealed class RemoteConfigState
{
    public ABTestRemoteConfig AB = new();
    public AdsRemoteConfig Ads = new();
    public bool Initialized;
}
