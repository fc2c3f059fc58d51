namespace Nursery.Game.Bots;

/// <summary>
/// How fast a nurse bot walks, units per second: a speed imposed from outside wins; a
/// rewarded-video bot walks at <see cref="RewardSpeed"/>; any other bot at 1.2 + level / 6 by its
/// room's bot speed level (1.2 at level 0, 2.2 at the top level).
/// </summary>
public static class BotSpeedRule
{
    public const float BaseSpeed = 1.2f;
    public const float SpeedPerLevel = 1f / 6f;
    public const float RewardSpeed = 2.2f;
    /// <summary>The top bot speed level of the upgrade panel; a damaged save's level is kept within 0..this.</summary>
    public const int MaxLevel = 6;

    /// <summary>The speed of a bot this frame; <paramref name="forcedSpeed"/> 0 means none imposed.</summary>
    public static float Speed(float forcedSpeed, bool isRVReward, int roomSpeedLevel)
    {
        if (forcedSpeed != 0f) return forcedSpeed;
        if (isRVReward) return RewardSpeed;
        return BaseSpeed + Math.Clamp(roomSpeedLevel, 0, MaxLevel) * SpeedPerLevel;
    }
}
