namespace Nursery.Game.Bots;

/// <summary>Names of the nurse bots' animation sets, as their animator plays them and their pose draws them.</summary>
public static class BotAnimations
{
    public const string Idle = "idle";
    public const string IdleCarry = "idle_carry";
    public const string Walk = "walk";
    /// <summary>The livelier walk of the reworked economy.</summary>
    public const string Run = "run";
    public const string Carry = "carry";

    /// <summary>Cross-fade between sets, seconds.</summary>
    public const float Fade = 0.12f;
}
