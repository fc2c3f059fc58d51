using Nursery.Engine;

namespace Nursery.Game.Core;

/// <summary>Keeps its object only in development runs (--dev).</summary>
public sealed class DevelopmentModeOnly : Behaviour
{
    protected override void Awake()
    {
        if (World.Current.Services.Get<LaunchOptions>() is not { Dev: true }) gameObject.SetActive(false);
    }
}
