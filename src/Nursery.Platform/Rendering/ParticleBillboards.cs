using Nursery.Engine;
using Nursery.Engine.Effects;

namespace Nursery.Platform.Rendering;

/// <summary>Feeds the particles of every live effect to the billboard pass, each kind in its own shape.</summary>
internal sealed class ParticleBillboards : IBillboardSource
{
    readonly List<ParticleEffect> _effects = new();

    public void Collect(World world, in SceneView view, BillboardSink sink)
    {
        _effects.Clear();
        world.CollectAll(_effects);            // a per-type index look-up, not a walk of the scene
        foreach (var effect in _effects)
        {
            if (effect.particleCount == 0 || !effect.isActiveAndEnabled) continue;
            string shape = ShapeFor(effect.kind);
            foreach (ref readonly var p in effect.particles)
                sink.Add(p.Position, p.Size, p.Rotation, p.Color, shape);
        }
    }

    static string ShapeFor(EffectKind kind) => kind switch
    {
        EffectKind.Confetti => "confetti",
        EffectKind.Hearts => "heart",
        EffectKind.Sparkle => "sparkle",
        EffectKind.Stars => "star",
        EffectKind.Coins => "coin",
        EffectKind.Smell or EffectKind.Smoke or EffectKind.AppearPuff => "puff",
        _ => "particle",
    };
}
