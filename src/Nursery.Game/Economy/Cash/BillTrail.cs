using Nursery.Engine;
using Nursery.Engine.Effects;

namespace Nursery.Game.Economy.Cash;

/// <summary>
/// The short wake of a flying bill: a few pale dots dropped where it passes, each gone within a
/// third of a second. The level builder gives every bill template one; the bill switches it on
/// when it starts to fly, and it goes back to sleep with the bill when the bill returns to its pool.
/// </summary>
public static class BillTrail
{
    public const string Name = "Trail";
    /// <summary>Dots per second: at the homing speed one dot every seventh of a unit.</summary>
    public const float DotsPerSecond = 70f;
    /// <summary>The most dots alive on one bill; the trail never holds more.</summary>
    public const int MaxDots = 24;

    /// <summary>Adds the switched-off trail under a bill template and returns it.</summary>
    public static GameObject Build(Transform bill)
    {
        var go = new GameObject(Name, bill);
        var fx = go.AddComponent<ParticleEffect>();
        fx.kind = EffectKind.Trail;
        fx.loop = true;
        fx.emissionRate = DotsPerSecond;
        fx.burstCount = 1;
        fx.maxParticles = MaxDots;
        fx.playOnAwake = true;
        go.SetActive(false);
        return go;
    }
}
