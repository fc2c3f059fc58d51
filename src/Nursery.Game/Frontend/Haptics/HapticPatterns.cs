namespace Nursery.Game.Frontend.Haptics;

/// <summary>The four strengths the game vibrates with, from a tap for a pickup to a double thump for a new room.</summary>
public static class HapticPatterns
{
    public static readonly HapticPattern Light = new("light", 0.35f, 0.015f);
    public static readonly HapticPattern Medium = new("medium", 0.6f, 0.03f);
    public static readonly HapticPattern Heavy = new("heavy", 0.85f, 0.05f);
    public static readonly HapticPattern VeryHeavy = new("veryHeavy", 1f, 0.06f, pulses: 2, gapSeconds: 0.05f);
}
