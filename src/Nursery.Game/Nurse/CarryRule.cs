using Nursery.Game.Core;

namespace Nursery.Game.Nurse;

/// <summary>
/// How many items she may carry before boosters and skins: a base and a step per stacking level,
/// both set by the economy the A/B flags choose (decided once when she is created).
/// </summary>
public readonly record struct CarryRule(int Base, int Step)
{
    /// <summary>The reworked upgrades: 5 + 2 a level; the reworked onboarding alone: 8 + 2; the first economy: 10 + 4.</summary>
    public static CarryRule For(ABTestRemoteConfig flags) =>
        flags.UpgradesRework ? new(5, 2)
        : flags.OnboardingRework ? new(8, 2)
        : new(10, 4);

    /// <summary>The limit at <paramref name="stackingLevel"/>.</summary>
    public int Max(int stackingLevel) => Base + Step * stackingLevel;
}
