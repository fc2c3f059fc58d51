/*
 * Starts a seeded level with the autoplayer on and a vending machine last collected an hour ago,
 * lets the time away fill it, then waits for the nurse to collect. A collection shows as a new
 * saved time and more cash.
 */
using Nursery.Game.Core;
using Nursery.Game.Core.Saves;
using Nursery.Game.Quests;
using Nursery.Game.Tests.EndToEnd;
using Nursery.Game.Vending;

namespace Nursery.Game.Tests.Vending;

/// <summary>The autoplayer empties a vending machine that holds bills, and its popup never keeps her.</summary>
public sealed class SellingMachineAutoPlayTests
{
    static readonly DateTime Now = new(2026, 12, 25, 9, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void A_full_machine_is_collected_by_the_autoplayer()
    {
        // The clock is fixed at 9:00, so this saves 8:00; a collection later writes a different
        // text.
        string collected = QuestDate.Write(Now - TimeSpan.FromHours(1));
        var w = new LevelWorld(seed: 5, autoplay: true, flags: f => f.VendingMachines = true, save: () =>
        {
            WallClock.Current.FixedUtc = Now;
            LevelWorld.PastTheTutorial();
            // Speed level 2 is past the first levels, which sell nothing for time away.
            GameProgress.Current.Set(SaveKeys.UpgradeLevel, 2, id: VendingConfigs.SpeedId);
            GameProgress.Current.SetText(SaveKeys.SellingTime, collected, VendingConfigs.SpeedId);
        });
        var (world, host, progress) = (w.World, w.Host, GameProgress.Current);
        host.Frames(2);
        var machine = host.Find<SellingMachineHandler>()!;
        Assert.True(host.RunUntil(() => machine.BillCount == machine.Capacity, 5f), "the machine filled up from the time away");
        // Taken once the machine is full and before the wait for the collection.
        int cash = progress.Cash;

        Assert.True(host.RunUntil(() => progress.GetText(SaveKeys.SellingTime, VendingConfigs.SpeedId) != collected, 60f),
            "the autoplayer collected from the machine");
        Assert.True(progress.Cash > cash);
        Assert.Equal(0, world.ExceptionCount);
    }
}
