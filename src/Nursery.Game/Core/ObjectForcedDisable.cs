using Nursery.Engine;

namespace Nursery.Game.Core;

/// <summary>Switches its object off whenever it is switched on.</summary>
public sealed class ObjectForcedDisable : Behaviour
{
    protected override void OnEnable() => gameObject.SetActive(false);
}
