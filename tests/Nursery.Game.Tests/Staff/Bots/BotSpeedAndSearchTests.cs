using Nursery.Engine;
using Nursery.Game.Bots;
using Nursery.Game.Tests.Sdk;

namespace Nursery.Game.Tests.Staff.Bots;

/// <summary>The bots' speed rule and their walk over a room's spots.</summary>
public sealed class BotSpeedAndSearchTests
{
    public static TheoryData<float, bool, int, float> Speeds => new()
    {
        { 0f, false, 0, BotSpeedRule.BaseSpeed },
        { 0f, false, 1, BotSpeedRule.BaseSpeed + BotSpeedRule.SpeedPerLevel },
        { 0f, false, BotSpeedRule.MaxLevel, BotSpeedRule.RewardSpeed },
        // a damaged save's level: never standing still, never faster than the top level
        { 0f, false, -50, BotSpeedRule.BaseSpeed },
        { 0f, false, int.MaxValue, BotSpeedRule.BaseSpeed + BotSpeedRule.MaxLevel * BotSpeedRule.SpeedPerLevel },
        { 0f, true, 0, BotSpeedRule.RewardSpeed },
        { 0f, true, BotSpeedRule.MaxLevel, BotSpeedRule.RewardSpeed },
        { 2.6f, false, 3, 2.6f },
        { 2.6f, true, 3, 2.6f },
    };

    [Theory]
    [MemberData(nameof(Speeds))]
    public void Speed_rule(float forced, bool rewarded, int level, float expected) =>
        Assert.Equal(expected, BotSpeedRule.Speed(forced, rewarded, level), 5);

    [Fact]
    public void The_top_level_walks_at_the_rewarded_bots_speed() =>
        Assert.Equal(BotSpeedRule.RewardSpeed, BotSpeedRule.BaseSpeed + BotSpeedRule.MaxLevel * BotSpeedRule.SpeedPerLevel, 5);

    static Transform Spots(params bool[] active)
    {
        var list = new GameObject("BabySpotList").transform;
        for (int i = 0; i < active.Length; i++) new GameObject("BabySpot" + i, list).SetActive(active[i]);
        return list;
    }

    [Theory]
    [InlineData(new[] { true, true, true }, 0, 1)]
    [InlineData(new[] { true, true, true }, 2, 0)]             // wraps after the last
    [InlineData(new[] { true, false, false, true }, 0, 3)]     // skips inactive spots
    [InlineData(new[] { false, true, false, false }, 1, 1)]    // the only active spot comes round again
    [InlineData(new[] { true, true }, 7, 0)]                   // an index past the list (a shorter layout)
    [InlineData(new[] { true, true, true }, -2, 2)]  // a negative index counts from the end
    public void Next_spot_is_the_following_active_one_in_scene_order(bool[] active, int from, int expected)
    {
        using var w = new SdkWorld(instantAds: true);
        Assert.Equal(expected, BotSpotSearch.NextActive(Spots(active), from));
    }

    [Fact]
    public void With_no_active_spot_or_no_spot_at_all_the_search_ends_after_one_pass()
    {
        using var w = new SdkWorld(instantAds: true);
        // none active: the index moves on by one so the next look tries the next spot
        Assert.Equal(2, BotSpotSearch.NextActive(Spots(false, false, false), 1));
        Assert.Equal(0, BotSpotSearch.NextActive(Spots(false, false, false), 2));
        // an empty list (or none): index 0, no division by zero
        Assert.Equal(0, BotSpotSearch.NextActive(Spots(), 5));
        Assert.Equal(0, BotSpotSearch.NextActive(null, 5));
    }
}
