/*
 * Runs the vending machine inside a real level with a fixed clock and checks its bills, label,
 * bottles, payout and popup. The nested Level builds the world, with Levels and CollectedAt called
 * in its save callback so that the machine starts from those values. Tests then advance the host
 * by multiples of the machine's own wait, or by single frames when time away is being caught up.
 * The last tests call SellingRules directly for the arithmetic and its edges.
 */
using System.Numerics;
using Nursery.Engine;
using Nursery.Game.Core;
using Nursery.Game.Core.Saves;
using Nursery.Game.Economy.Cash;
using Nursery.Game.Frontend.Localization;
using Nursery.Game.Frontend.Hud;
using Nursery.Game.Level;
using Nursery.Game.Nurse;
using Nursery.Game.Quests;
using Nursery.Game.Sdk;
using Nursery.Game.Tests.EndToEnd;
using Nursery.Game.Vending;

namespace Nursery.Game.Tests.Vending;

/// <summary>The vending machine in the real level: sales, capacity 0, the clock set back, the catch-up rule, collecting.</summary>
public sealed class SellingMachineTests
{
    /// <summary>
    /// Fixed and in UTC, so an hour away or a month ahead is an exact distance.
    /// </summary>
    static readonly DateTime Noon = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    sealed class Level
    {
        public readonly LevelWorld W;
        public readonly SellingMachineHandler Machine;
        public readonly NurseController Nurse;

        public Level(Action? save = null, bool vending = true, DateTime? now = null)
        {
            W = new LevelWorld(save: () =>
            {
                LevelWorld.PastTheTutorial();
                WallClock.Current.FixedUtc = now ?? Noon;
                // Runs after the tutorial save and the clock, so a test's own values are the last
                // ones written.
                save?.Invoke();
            }, flags: f => f.VendingMachines = vending);
            // Inactive objects are included because the machine is switched off when the flag is
            // off.
            Machine = W.Host.Find<SellingMachineHandler>(includeInactive: true)!;
            Nurse = W.Nurse;
        }

        public int Bills => Machine.BillCount;
    }

    static string EmptyText => Localization.GetTranslation(SellingMachineHandler.EmptyKey);

    /// <summary>
    /// Saves the upgrade levels of speed and capacity, which are told apart only by their id.
    /// </summary>
    static void Levels(int speed, int capacity)
    {
        GameProgress.Current.Set(SaveKeys.UpgradeLevel, speed, id: VendingConfigs.SpeedId);
        GameProgress.Current.Set(SaveKeys.UpgradeLevel, capacity, id: VendingConfigs.CapacityId);
    }

    /// <summary>
    /// The time is stored under the speed upgrade's id, in the text form the quests use for dates.
    /// </summary>
    static void CollectedAt(DateTime utc) =>
        GameProgress.Current.SetText(SaveKeys.SellingTime, QuestDate.Write(utc), VendingConfigs.SpeedId);

    [Fact]
    public void Without_the_flag_the_machine_hides_and_with_it_sells_one_bill_per_wait_up_to_its_capacity()
    {
        var off = new Level(vending: false);
        off.W.Host.Seconds(10f);
        Assert.False(off.Machine.gameObject.activeSelf);
        Assert.Equal(0, off.Bills);

        var on = new Level();
        float wait = on.Machine.SecondsPerSale;
        int capacity = on.Machine.Capacity;
        // The extra 0.1 second makes sure the second sale has happened without reaching the third.
        on.W.Host.Seconds(wait * 2f + 0.1f);
        Assert.Equal(2, on.Bills);
        Assert.Equal(SellingRules.Stock(2, capacity), on.Machine.Quantity!.text);
        // The bills carry no value of their own, because the machine works out one payment for the
        // whole stock.
        Assert.All(on.Machine.CashContainer!.GetComponentsInChildren<CashController>(), b => Assert.True(b.hasNoValue));

        // Three waits more than the capacity, on top of the two bills already there, so only the
        // limit can stop the count.
        on.W.Host.Seconds(wait * (capacity + 3));
        Assert.Equal(capacity, on.Bills);
        Assert.Equal(EmptyText, on.Machine.Quantity.text);
        Assert.All(on.Machine.Bottles, b => Assert.False(b.activeSelf));
    }

    [Fact]
    public void A_capacity_of_zero_shows_Empty_hides_every_bottle_and_sells_nothing()
    {
        var level = new Level();
        // Capacity is the base value grown by a percentage per level, so a base of 0 gives 0 at
        // any level.
        level.Machine.MaxConfig!.MinValue = 0f;
        level.W.Host.Seconds(level.Machine.SecondsPerSale * 4f);
        Assert.Equal(0, level.Machine.Capacity);
        Assert.Equal(0, level.Bills);
        Assert.Equal(EmptyText, level.Machine.Quantity!.text);
        Assert.All(level.Machine.Bottles, b => Assert.False(b.activeSelf));
    }

    [Fact]
    public void A_speed_of_zero_sells_nothing_and_never_divides_by_it()
    {
        var level = new Level();
        level.Machine.SpeedConfig!.MinValue = 0f;
        // Base and growth are both zero, so no upgrade level could lift the speed.
        level.Machine.SpeedConfig.PercentPerLevel = 0f;
        // A fixed time, since the wait at speed zero is infinite and cannot be multiplied.
        level.W.Host.Seconds(20f);
        Assert.Equal(0, level.Bills);
        Assert.Equal(SellingRules.Stock(0, level.Machine.Capacity), level.Machine.Quantity!.text);
    }

    [Theory]
    // speed level, capacity level, catches up
    [InlineData(0, 0, false)]
    [InlineData(1, 1, false)]
    [InlineData(2, 0, true)]
    [InlineData(0, 2, true)]
    public void Time_away_fills_the_machine_one_sale_per_frame_only_past_the_first_levels(int speed, int capacity, bool catchesUp)
    {
        var level = new Level(save: () => { Levels(speed, capacity); CollectedAt(Noon - TimeSpan.FromHours(1)); });
        int full = level.Machine.Capacity;
        level.W.Host.Frames(3);
        // One sale per frame gives 3 bills after 3 frames, though an hour away covers far more.
        // Without catch-up these few frames are too short for an ordinary sale.
        Assert.Equal(catchesUp ? 3 : 0, level.Bills);
        level.W.Host.Frames(full);
        Assert.Equal(catchesUp ? full : 0, level.Bills);
    }

    [Fact]
    public void A_saved_collection_in_the_future_clock_set_back_is_clamped_and_the_sales_go_on()
    {
        // Level 2 for both upgrades allows catching up, so the empty machine below is due to the
        // clamped date and not to the first-levels rule.
        var level = new Level(save: () => { Levels(2, 2); CollectedAt(Noon + TimeSpan.FromDays(30)); });
        level.W.Host.Frames(3);
        Assert.Equal(0, level.Bills);
        Assert.True(level.Machine.SaleTimer <= 0f);
        level.W.Host.Seconds(level.Machine.SecondsPerSale + 0.1f);
        Assert.Equal(1, level.Bills);
    }

    [Fact]
    public void Touching_one_bill_pays_the_room_rate_for_all_bills_once_and_saves_the_moment_in_the_quests_date_form()
    {
        var level = new Level();
        level.W.Host.Seconds(level.Machine.SecondsPerSale * 3f + 0.1f);
        Assert.Equal(3, level.Bills);
        // Sets her own multiplier to 1, so the payment equals the rule's result.
        level.Nurse.MoneyMultiply = 1f;
        int before = GameProgress.Current.Cash;
        int expected = SellingRules.Pay(level.Nurse.inRoomIndex, IncrementalManager.EarnedMoneyLevel, 3, UniverseMoneyFactor.Current);

        // She goes to a single bill, yet the payment has to cover all three.
        var bill = level.Machine.CashContainer!.GetChild(0);
        level.W.Teleport(bill.position);
        level.W.Host.Seconds(2f);

        Assert.Equal(before + expected, GameProgress.Current.Cash);
        Assert.Equal(0, level.Machine.CashContainer.childCount);
        Assert.True(QuestDate.TryRead(GameProgress.Current.GetText(SaveKeys.SellingTime, VendingConfigs.SpeedId), out var saved));
        // The tolerance covers the two seconds run since she reached the bill.
        Assert.Equal(WallClock.Current.UtcNow, saved, TimeSpan.FromSeconds(3));

        // a second call with no bills pays nothing more
        level.Machine.Collect();
        Assert.Equal(before + expected, GameProgress.Current.Cash);
    }

    [Fact]
    public void Collected_bills_come_back_for_the_next_sales_at_a_fresh_bill_size()
    {
        var level = new Level();
        var start = level.Nurse.transform.position;
        float wait = level.Machine.SecondsPerSale;
        level.W.Host.Seconds(wait * 3f + 0.1f);
        // Copied to a list, because the machine's own collection empties when she collects.
        var sold = level.Machine.Bills.ToList();
        var size = sold[0].transform.localScale;
        level.W.Teleport(sold[0].transform.position);
        level.W.Host.Seconds(2f);
        Assert.Equal(0, level.Bills);

        // She goes back first, or she could pick up the next bill as soon as it is sold.
        level.W.Teleport(start);
        level.W.Host.Seconds(wait + 0.1f);
        var next = Assert.Single(level.Machine.Bills);
        // The new bill must be one of the three collected objects, so bills are reused and have to
        // get back the size measured before the collection.
        Assert.Contains(next, sold);
        Assert.Equal(size, next.transform.localScale);
        Assert.True(next.hasNoValue);
    }

    [Fact]
    public void The_zone_opens_the_popup_on_this_machine_and_walking_off_closes_it()
    {
        var level = new Level();
        var popup = (SellingMachinePopup)LevelUIController.Instance!.sellingMachinePopup!;
        // The with expression binds before the plus, so only the offset loses its height and the
        // machine's own Y is kept.
        level.W.Teleport(level.Machine.transform.position + LevelLayout.VendingZoneFromMachine with { Y = 0f });
        level.W.Host.Frames(3);
        Assert.True(popup.gameObject.activeSelf);
        Assert.Same(level.Machine, popup.CurrentMachine);
        Assert.Same(level.Machine.SpeedConfig, popup._speedButton!.Config);
        Assert.Same(level.Machine.MaxConfig, popup._maxButton!.Config);
        Assert.True(level.Nurse.isPopOpened);

        level.W.Teleport(LevelLayout.World(0, LevelLayout.NurseStart));
        level.W.Host.Frames(3);
        Assert.False(popup.gameObject.activeSelf);
        Assert.False(level.Nurse.isPopOpened);
    }

    /// <summary>
    /// The first two rows agree with 2 * (room + 1) * (level + 1) * bills * factor: 2 * 2 * 3 * 4 *
    /// 10 = 480. The third would be 9.6 billion and is capped. Four maximum values overflow even 64
    /// bits, so the cap cannot wait for the full product. The last row counts a negative room and
    /// level as 0 and a factor of 0 as 1, which gives 2 * 3 = 6.
    /// </summary>
    [Theory]
    // room, earned level, bills, factor, pay
    [InlineData(0, 0, 5, 1, 10)]
    [InlineData(1, 2, 4, 10, 480)]
    [InlineData(3, 11, 100_000, 1000, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(-1, -5, 3, 0, 6)]
    public void The_pay_is_64_bit_and_capped(int room, int level, int bills, int factor, int pay) =>
        Assert.Equal(pay, SellingRules.Pay(room, level, bills, factor));

    [Fact]
    public void Capacity_and_wait_follow_the_values_and_guard_their_edges()
    {
        // Speed 1 with 50 percent more per level is 2 at level 2, and 3 / 2 = 1.5 seconds.
        Assert.Equal(1.5f, SellingRules.SecondsPerSale(3f, 1f, 0.5f, 2), 4);
        Assert.True(float.IsPositiveInfinity(SellingRules.SecondsPerSale(3f, 0f, 0f, 5)));
        Assert.True(float.IsPositiveInfinity(SellingRules.SecondsPerSale(3f, float.NaN, 0f, 0)));
        // 10 * (1 + 0.2 * 1) = 12; the NaN and negative bases below become 0.
        Assert.Equal(12, SellingRules.Capacity(10f, 0.2f, 1));
        Assert.Equal(0, SellingRules.Capacity(float.NaN, 0.2f, 1));
        Assert.Equal(0, SellingRules.Capacity(-4f, 0.2f, 1));
        // With a capacity of 0 all 4 bottles are gone. Otherwise the share sold counts: 5 of 10
        // bills hides 6 of 12 bottles.
        Assert.Equal(4, SellingRules.BottlesGone(1, 0, 4));
        Assert.Equal(6, SellingRules.BottlesGone(5, 10, 12));
    }
}
