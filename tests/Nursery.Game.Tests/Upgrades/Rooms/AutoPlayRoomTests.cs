/*
 * Runs the seeded level with the autoplayer on until it has bought room 1 by itself, then checks
 * that the paid pad is gone, the room is open and no exception was counted.
 */
using Nursery.Game.Core;
using Nursery.Game.Level;
using Nursery.Game.Rooms;
using Nursery.Game.Tests.EndToEnd;

namespace Nursery.Game.Tests.Upgrades.Rooms;

/// <summary>The autoplayer pays the next room's creator once the wallet covers it.</summary>
public sealed class AutoPlayRoomTests
{
    [Fact]
    public void With_room_0_bought_out_and_the_price_in_hand_the_autoplayer_opens_room_1()
    {
        var w = new LevelWorld(seed: 3, autoplay: true, save: () =>
        {
            LevelWorld.FullFirstRoom();
            // Leaves 100 above the price, so the wallet covers creator 0 from the start.
            GameController.SetMyCash(LevelLayout.RoomCreatorBasePrices[0] + 100);
        });

        var creator = w.Ctx.RoomCreatorPlaces[0].GetComponent<CreateRoomController>()!;
        Assert.True(w.Host.RunUntil(() => GameController.GetRoomCount() == 1, 60f), "room 1 bought by the autoplayer");
        Assert.False(creator.gameObject.activeSelf);
        Assert.True(w.Ctx.Rooms[1].gameObject.activeSelf);
        Assert.Equal(0, w.World.ExceptionCount);
    }
}
