/*
 * Runs the real level with the autoplayer in control until both plates of room 0 reach level 2,
 * then compares each plate's level with the one saved for its worker.
 */
using Nursery.Game.Core;
using Nursery.Game.Core.Saves;
using Nursery.Game.Plates;
using Nursery.Game.Tests.EndToEnd;

namespace Nursery.Game.Tests.Upgrades.Plates;

/// <summary>The autoplayer spends on plates as a player would: one it can afford, then off and on for the next level.</summary>
public sealed class PlateAutoPlayTests
{
    [Fact]
    public void With_cash_to_spare_the_autoplayer_levels_both_plates_of_her_room_more_than_once()
    {
        var w = new LevelWorld(seed: 3, autoplay: true, save: () =>
        {
            LevelWorld.PastTheTutorial();
            GameProgress.Current.SetCash(2000);
        });
        var (world, host) = (w.World, w.Host);
        var parts = w.Ctx.RoomParts[0];
        var bottle = parts.BottlePlatePlace.GetComponentInChildren<BottleUpgradeController>()!;
        var diaper = parts.DiaperPlatePlace.GetComponentInChildren<DiaperUpgradeController>()!;

        // From level 0 this takes two payments on each plate, so the autoplayer must leave a plate
        // and come back to pass. If 240 seconds are not enough, the message gives the levels and
        // cash reached.
        Assert.True(host.RunUntil(() => bottle.level >= 2 && diaper.level >= 2, 240f),
            $"plates at {bottle.level} and {diaper.level}, cash {GameProgress.Current.Cash}");
        Assert.Equal(bottle.level, GameController.GetMilkWorkerLevel(0));
        Assert.Equal(diaper.level, GameController.GetDiaperWorkerLevel(0));
        Assert.Equal(0, world.ExceptionCount);
    }
}
