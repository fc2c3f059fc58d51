/*
 * Loads a level from a save with the rooms opened and a chosen universe, then goes through the
 * spots of each room. Each must hold exactly one child, with the name of its room's occupant and
 * the scale of the ordinary baby template.
 */
using Nursery.Game.Babies;
using Nursery.Game.Core;
using Nursery.Game.Core.Saves;
using Nursery.Game.Level;
using Nursery.Game.Spots;
using Nursery.Game.Tests.EndToEnd;

namespace Nursery.Game.Tests.Level;

/// <summary>With universes on, the level builder seats each room's own occupant on its spots.</summary>
public sealed class UniverseOccupantTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(3)] // the last universe: older children in the upper rooms
    public void Every_spot_holds_one_child_a_copy_of_its_rooms_occupant_at_the_babys_scale(int universe)
    {
        // The callback writes the progress that the level is built from, so the universe and
        // unlocked spots have to be set here and not after the constructor.
        var w = new LevelWorld(save: () =>
        {
            GameProgress.Current.Set(SaveKeys.CurrentUniverse, universe);
            GameController.SettRoomCount(LevelLayout.RoomCount);
            GameController.UnlockBabySpotByIndex(2, 0);
        });
        w.Host.Frames(3);
        var plain = BabyTemplates.Last!.Baby.transform.localScale;
        for (int room = 0; room < LevelLayout.RoomCount; room++)
        {
            var occupant = w.Ctx.UniverseManager.GetRoom(room)!.BabyPrefab!;
            var spots = w.SpotList(room);
            for (int i = 0; i < spots.childCount; i++)
            {
                var spot = spots.GetChild(i).GetComponent<BabySpotController>()!;
                // Passing true includes inactive objects, so children on spots that haven't woken
                // yet are counted too.
                var children = spot.GetComponentsInChildren<BabyController>(true);
                Assert.Single(children);
                if (spot.isActiveAndEnabled) Assert.Same(children[0], spot.babyController); // the rest wake when their ground is bought
                Assert.Equal(occupant.name, children[0].gameObject.name);
                Assert.Equal(plain, children[0].transform.localScale);
            }
        }
        Assert.Equal(0, w.World.ExceptionCount);
    }
}
