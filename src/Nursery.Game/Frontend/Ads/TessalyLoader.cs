using Nursery.Engine;

namespace Nursery.Game.Frontend.Ads;

/// <summary>Holds the SDK's set-up object in the scene; it does nothing itself.</summary>
public sealed class TessalyLoader : Behaviour
{
    public GameObject? sdkSetup;
}
