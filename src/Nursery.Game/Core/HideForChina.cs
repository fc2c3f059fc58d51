using Nursery.Engine;
using Nursery.Game.Sdk;

namespace Nursery.Game.Core;

/// <summary>Keeps its object out of the China edition; checks at start, on enable and every frame.</summary>
public sealed class HideForChina : Behaviour
{
    protected override void Start() => Check();
    protected override void OnEnable() => Check();
    protected override void Update() => Check();

    void Check()
    {
        if (Tessaly.IsChinaApp()) gameObject.SetActive(false);
    }
}
