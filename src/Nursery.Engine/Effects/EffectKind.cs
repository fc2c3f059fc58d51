namespace Nursery.Engine.Effects;

/// <summary>The kinds of particle effect; each moves its particles its own way and the platform draws each with its own shape.</summary>
public enum EffectKind
{
    Confetti,
    Hearts,
    Sparkle,
    Smell,
    AppearPuff,
    Coins,
    Stars,
    Smoke,
    Splash,
    /// <summary>Short-lived dots left behind a moving object (a flying bill's wake).</summary>
    Trail,
}
