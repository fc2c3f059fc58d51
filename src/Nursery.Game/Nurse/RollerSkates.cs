using Nursery.Engine;
using Nursery.Game.Frontend.Ads;

namespace Nursery.Game.Nurse;

/// <summary>
/// The roller-skate booster: its countdown and the skate objects of her model. While the skates
/// last she is faster and runs with the roller animations. It sits on the nurse, who forwards
/// <c>AddRollers</c>, <c>rollersTimer</c> and <c>rollers</c> to it and runs its countdown once a frame.
/// </summary>
public sealed class RollerSkates : Component
{
    /// <summary>Seconds of skates left; she skates while above 0.</summary>
    public float rollersTimer;

    /// <summary>The skate objects of her model, shown while the skates last (the skin changer swaps them).</summary>
    public GameObject[] rollers = Array.Empty<GameObject>();

    /// <summary>True while the skates last.</summary>
    public bool IsRolling => rollersTimer > 0f;

    /// <summary>Raised when the skates go on (true) or come off (false).</summary>
    public event Action<bool>? Changed;

    bool _shown;

    /// <summary>Skates for <paramref name="duration"/> seconds from now (a booster gives them); a running countdown starts again.</summary>
    public void AddRollers(float duration)
    {
        rollersTimer = duration;
        Show(true);
    }

    /// <summary>Once a frame, by the nurse: the countdown (held while an ad shows); the skates come off when it runs out.</summary>
    public void Tick(float dt)
    {
        if (!NestwickAdsManager.AdShowing) rollersTimer -= dt;
        if (!IsRolling) Show(false);
    }

    /// <summary>Shows or hides every skate object; <see cref="Changed"/> is raised when the state flips.</summary>
    public void Show(bool show)
    {
        foreach (var r in rollers)
            if (r is not null && r.activeSelf != show) r.SetActive(show);
        if (_shown == show) return;
        _shown = show;
        Changed?.Invoke(show);
    }
}
