using Nursery.Game.Level;
using Nursery.Game.Nurse;

namespace Nursery.Game.Tests.Nurse;

public sealed class RoomBandsTests
{
    [Fact]
    public void The_room_follows_her_x_and_keeps_its_index_in_the_gaps()
    {
        var gaps = LevelLayout.RoomBandGaps;
        int last = LevelLayout.RoomCount - 1;
        Assert.Equal(0, RoomBands.Detect(gaps[0].Min - 100f, last));
        Assert.Equal(last, RoomBands.Detect(gaps[^1].Max + 100f, 0));
        for (int k = 0; k < gaps.Length; k++)
        {
            var (min, max) = gaps[k];
            float middle = (min + max) * 0.5f;
            // just inside either band: that room, wherever she came from
            Assert.Equal(k, RoomBands.Detect(min - 0.01f, last));
            Assert.Equal(k + 1, RoomBands.Detect(max + 0.01f, 0));
            // on the gap's ends and inside it: the room she came from, on either side
            foreach (float x in new[] { min, middle, max })
            {
                Assert.Equal(k, RoomBands.Detect(x, k));
                Assert.Equal(k + 1, RoomBands.Detect(x, k + 1));
            }
        }
    }

    [Fact]
    public void A_position_that_is_not_a_number_keeps_the_previous_room() =>
        Assert.Equal(2, RoomBands.Detect(float.NaN, 2));
}
