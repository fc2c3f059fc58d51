using System.Numerics;
using Nursery.Engine;
using Nursery.Game.Core;

namespace Nursery.Game.General;

/// <summary>
/// The arrow over the general upgrade pad: shown, bobbing, while any of <see cref="Configs"/>
/// can be bought, hidden otherwise. Checked each frame (a few comparisons per value).
/// </summary>
public sealed class GeneralUpgradeVisual : Behaviour
{
    /// <summary>Height of the bob above the arrow's resting place, and its pace (radians per second).</summary>
    public const float BobHeight = 0.18f;
    public const float BobPace = 4f;

    public GameObject? UpgradeArrow;
    public List<IncrementalConfig> Configs = new();

    Vector3 _rest;
    bool _restKnown;

    protected override void Update()
    {
        var arrow = UpgradeArrow;
        if (arrow is null) return;
        bool show = AnyCanUpgrade();
        if (arrow.activeSelf != show) arrow.SetActive(show);
        if (!show) return;
        if (!_restKnown)
        {
            _rest = arrow.transform.localPosition;
            _restKnown = true;
        }
        float lift = (MathF.Sin(Time.time * BobPace) * 0.5f + 0.5f) * BobHeight;
        arrow.transform.localPosition = _rest + new Vector3(0f, lift, 0f);
    }

    /// <summary>The first value that can be bought decides; none, and the arrow hides.</summary>
    bool AnyCanUpgrade()
    {
        var configs = Configs;
        for (int i = 0; i < configs.Count; i++)
            if (configs[i] is { } config && config.CanUpgrade()) return true;
        return false;
    }
}
