using Nursery.Game.Nurse;

namespace Nursery.Game.Tests.Nurse;

public sealed class RoomBandsTests
{
    [Theory]
    // x, room before, room after
    [InlineData(-6f, 3, 0)]
    [InlineData(4.99f, 2, 0)]
    [InlineData(5f, 0, 0)]      // the gap over the first wall keeps what she had
    [InlineData(5.5f, 0, 0)]
    [InlineData(5.5f, 1, 1)]
    [InlineData(6f, 0, 0)]
    [InlineData(6.01f, 0, 1)]
    [InlineData(18.9f, 2, 1)]
    [InlineData(19.5f, 1, 1)]
    [InlineData(19.5f, 2, 2)]
    [InlineData(20.5f, 1, 2)]
    [InlineData(32.5f, 2, 2)]
    [InlineData(32.5f, 3, 3)]
    [InlineData(33.01f, 2, 3)]
    [InlineData(60f, 0, 3)]
    public void The_room_follows_her_x_and_keeps_its_index_in_the_gaps(float x, int before, int after) =>
        Assert.Equal(after, RoomBands.Detect(x, before));
}
