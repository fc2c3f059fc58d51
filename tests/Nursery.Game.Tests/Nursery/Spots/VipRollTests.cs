using Nursery.Game.Spots;

namespace Nursery.Game.Tests.Spots;

public sealed class VipRollTests
{
    [Theory]
    [InlineData(0.99f, 0, 3, false)]  // babies 0 to 3 never
    [InlineData(0.76f, 0, 4, true)]
    [InlineData(0.75f, 0, 4, false)]  // strictly above the threshold
    [InlineData(0.51f, 5, 7, true)]   // 25 % + 5 % per level
    [InlineData(0.49f, 5, 7, false)]
    [InlineData(0.0001f, 15, 9, true)] // certain from level 15
    public void VipThreshold(float r, int level, int babyIndex, bool vip) =>
        Assert.Equal(vip, BabySpotController.IsVipRoll(r, level, babyIndex));
}
