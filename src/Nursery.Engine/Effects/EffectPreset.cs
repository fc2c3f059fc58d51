/*
 * Holds the fixed numbers behind each kind of particle effect as an immutable value.
 * ParticleEffect looks one up through For, keeps it until its kind changes, and rolls each new
 * particle's life, speed and size between the Min and Max pairs. ParticleMotion then applies
 * Gravity and Drag on every step.
 */
namespace Nursery.Engine.Effects;

/// <summary>How one kind of effect emits: lifetimes, speeds, sizes, forces and its own colour.</summary>
internal readonly record struct EffectPreset(
    float LifeMin, float LifeMax,
    float SpeedMin, float SpeedMax,
    float SizeMin, float SizeMax,
    float Gravity,      // downward pull; negative floats upward
    float Drag,         // share of velocity lost per second
    float SpawnRadius,
    float UpBias,       // 0 emits in all directions, 1 straight up
    float SpinMax,      // degrees per second either way
    Color Color)
{
    /// <summary>
    /// Arguments are positional, so two swapped floats still compile; keep the order of the
    /// record's parameters. Gravity is subtracted from upward velocity, so Hearts at -0.4 gain 0.4
    /// units per second each second before drag. Drag divides velocity by 1 + Drag * dt: 5 over a
    /// 0.1 s step leaves two thirds.
    /// </summary>
    public static EffectPreset For(EffectKind kind) => kind switch
    {
        EffectKind.Confetti => new(1.6f, 2.6f, 3.0f, 5.0f, 0.08f, 0.14f, 4.0f, 1.6f, 0.1f, 0.75f, 540f, new(1f, 1f, 1f, 1f)),
        EffectKind.Hearts => new(1.1f, 1.6f, 0.6f, 1.2f, 0.2f, 0.3f, -0.4f, 0.9f, 0.25f, 0.7f, 30f, new(1f, 0.45f, 0.62f, 1f)),
        EffectKind.Sparkle => new(0.5f, 0.9f, 0.2f, 0.8f, 0.08f, 0.16f, 0f, 2.5f, 0.35f, 0f, 180f, new(1f, 0.96f, 0.7f, 1f)),
        EffectKind.Smell => new(1.8f, 2.4f, 0.25f, 0.4f, 0.14f, 0.22f, -0.1f, 0.5f, 0.12f, 1.0f, 20f, new(0.55f, 0.78f, 0.3f, 0.85f)),
        EffectKind.AppearPuff => new(0.4f, 0.6f, 1.5f, 2.5f, 0.25f, 0.4f, 0f, 5.0f, 0.15f, 0.2f, 90f, new(1f, 1f, 1f, 0.9f)),
        EffectKind.Coins => new(0.8f, 1.1f, 3.0f, 4.5f, 0.16f, 0.2f, 9.0f, 0.3f, 0.1f, 0.85f, 720f, new(1f, 0.82f, 0.25f, 1f)),
        EffectKind.Stars => new(0.6f, 1.0f, 1.5f, 3.0f, 0.14f, 0.22f, 2.0f, 1.5f, 0.1f, 0.4f, 360f, new(1f, 0.9f, 0.35f, 1f)),
        EffectKind.Smoke => new(1.5f, 2.2f, 0.3f, 0.6f, 0.25f, 0.35f, -0.2f, 0.8f, 0.15f, 1.0f, 40f, new(0.7f, 0.7f, 0.72f, 0.7f)),
        EffectKind.Splash => new(0.4f, 0.7f, 2.0f, 3.2f, 0.06f, 0.1f, 9.0f, 0.5f, 0.1f, 0.8f, 0f, new(0.5f, 0.75f, 1f, 0.9f)),
        EffectKind.Trail => new(0.25f, 0.35f, 0f, 0.15f, 0.16f, 0.24f, 0f, 4.0f, 0.04f, 0f, 0f, new(0.85f, 1f, 0.8f, 1f)),
        _ => new(1f, 1f, 1f, 1f, 0.1f, 0.1f, 0f, 1f, 0.1f, 0.5f, 0f, new(1f, 1f, 1f, 1f)),
    };
}
