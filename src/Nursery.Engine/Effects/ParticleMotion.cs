namespace Nursery.Engine.Effects;

/// <summary>How particles of each kind move, grow and fade over their life.</summary>
internal static class ParticleMotion
{
    /// <summary>Moves one living particle on by <paramref name="dt"/> seconds.</summary>
    public static void Step(ref Particle p, EffectKind kind, in EffectPreset preset, float dt)
    {
        p.Age += dt;
        p.Velocity.Y -= preset.Gravity * dt;
        p.Velocity *= 1f / (1f + preset.Drag * dt);
        p.Position += p.Velocity * dt;
        p.Rotation += p.Spin * dt;

        float t = p.NormalizedAge;
        float w = p.Age + p.Phase;
        float size = 1f, alpha = 1f;
        switch (kind)
        {
            case EffectKind.Confetti:
                // paper flutters sideways as it falls, and falls no faster than air lets it
                p.Position.X += MathF.Sin(w * 7f) * 0.6f * dt;
                p.Position.Z += MathF.Cos(w * 5f) * 0.6f * dt;
                if (p.Velocity.Y < -1.2f) p.Velocity.Y = -1.2f;
                alpha = FadeOut(t, 0.7f);
                break;
            case EffectKind.Hearts:
                p.Position.X += MathF.Cos(w * 3f) * 0.3f * dt;
                size = GrowIn(t, 0.15f);
                alpha = FadeOut(t, 0.55f);
                break;
            case EffectKind.Sparkle:
                size = (0.35f + 0.65f * MathF.Abs(MathF.Sin(w * 11f))) * (1f - t * 0.5f);
                alpha = FadeOut(t, 0.6f);
                break;
            case EffectKind.Smell:
                // wavy green puffs that swell and thin out as they drift up
                p.Position.X += MathF.Sin(w * 2.6f) * 0.35f * dt;
                p.Position.Z += MathF.Cos(w * 2.1f) * 0.2f * dt;
                size = 1f + 0.9f * t;
                alpha = MathF.Sin(MathF.PI * t);
                break;
            case EffectKind.AppearPuff:
                size = 1f + 1.4f * (1f - (1f - t) * (1f - t));
                alpha = (1f - t) * (1f - t);
                break;
            case EffectKind.Coins:
                alpha = FadeOut(t, 0.8f);
                break;
            case EffectKind.Stars:
                size = GrowIn(t, 0.1f) * (1f - t * 0.7f);
                alpha = FadeOut(t, 0.7f);
                break;
            case EffectKind.Smoke:
                size = 1f + 1.6f * t;
                alpha = GrowIn(t, 0.15f) * (1f - t);
                break;
            case EffectKind.Trail:
                // shrinks and thins out where it was dropped, so the wake stays short behind its mover
                size = 1f - 0.6f * t;
                alpha = 1f - t;
                break;
            case EffectKind.Splash:
                size = 1f - 0.6f * t;
                alpha = FadeOut(t, 0.6f);
                break;
        }
        p.Size = p.StartSize * size;
        p.Color = p.StartColor.WithAlpha(p.StartColor.a * alpha);
    }

    // 1 until `from`, then down to 0 at the end of life
    static float FadeOut(float t, float from) => t <= from ? 1f : MathF.Max(0f, 1f - (t - from) / (1f - from));

    // 0 to 1 over the first `until` of life
    static float GrowIn(float t, float until) => t >= until ? 1f : t / until;
}
