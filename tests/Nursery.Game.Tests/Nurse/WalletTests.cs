/*
 * Checks how much each kind of income adds to the nurse's cash and when the floating "$n+" text
 * appears. Rig builds a nurse together with an IncrementalManager, whose earned-money level sets
 * the worth of a bill, and takes the flags and universe that also affect it. Single rewards show
 * their text at once, whereas bills, special bills and stacked money gather an amount first and
 * show the sum later. The remaining tests cover the text's placement, the wallet used in the real
 * level, the change events and the upper limit of cash.
 */
using Nursery.Game.Core.Saves;
using Nursery.Engine;
using Nursery.Game.Core;
using Nursery.Game.Economy.Cash;
using Nursery.Game.Nurse;

namespace Nursery.Game.Tests.Nurse;

public sealed class WalletTests
{
    /// <summary>
    /// Flags, saved cash and universe are set before Build, so they are in place when the objects
    /// are created. The upgrades come after it, because IncrementalManager.Instance is only created
    /// by that build; one Upgrade call raises the level by one. Universe 0 is left out of the
    /// store.
    /// </summary>
    static NurseRig Rig(bool onboarding = true, bool environments = true, int universe = 0, int earnedLevel = 0, int savedCash = 0)
    {
        var rig = new NurseRig(f => { f.OnboardingRework = onboarding; f.NewEnvironments = environments; }, savedCash);
        if (universe != 0) rig.Store.SetInt(SaveKeys.CurrentUniverse.Name, universe);
        rig.Build(alsoBuild: () => new GameObject("IncrementalManager").AddComponent<IncrementalManager>());
        for (int i = 0; i < earnedLevel; i++) IncrementalManager.Instance!.EarnedMoneyConfig!.Upgrade();
        rig.Host.Frame();
        return rig;
    }

    /// <summary>
    /// Makes a loose bill for passing to AddMoney; its gold flag is the only thing set on it.
    /// </summary>
    static CashController Bill(bool gold)
    {
        var cash = new GameObject("Cash").AddComponent<CashController>();
        cash.IsGold = gold;
        return cash;
    }

    [Theory]
    // reward, multiplier → added and shown
    [InlineData(7, 2f, 14)]
    [InlineData(5, 1.5f, 7)]
    [InlineData(5, 1f, 5)]
    [InlineData(3, 0.5f, 1)]
    public void A_reward_is_multiplied_truncated_and_shown_at_once(int reward, float multiply, int expected)
    {
        var rig = Rig();
        rig.Nurse.MoneyMultiply = multiply;
        rig.Nurse.AddMoney(reward);
        Assert.Equal(expected, rig.Nurse.cash);
        Assert.Equal(expected, rig.Nurse.totalCashEarned);
        Assert.Equal(new[] { "$" + expected + "+" }, rig.MoneyTexts());
        Assert.Equal(0, rig.Nurse.cashText);
    }

    [Theory]
    // earned level, universe, gold, flag universes on → one bill
    [InlineData(0, 0, false, true, 2)]
    [InlineData(3, 0, false, true, 5)]
    [InlineData(3, 0, true, true, 10)]
    [InlineData(1, 2, false, true, 300)]
    [InlineData(1, 2, true, true, 600)]
    [InlineData(1, 2, false, false, 3)]   // one nursery: no universe factor
    public void A_bill_is_worth_the_level_plus_two_times_the_universe_factor_doubled_for_gold(
        int level, int universe, bool gold, bool environments, int expected)
    {
        var rig = Rig(environments: environments, universe: universe, earnedLevel: level);
        rig.Nurse.AddMoney(Bill(gold));
        Assert.Equal(expected, rig.Nurse.cash);
    }

    [Fact]
    public void Two_plain_bills_show_their_sum_once_the_classic_threshold_is_reached()
    {
        // Level 3 makes a plain bill worth 3 + 2 = 5. The first 5 reaches the cash at once but
        // only waits in cashText for the text; the second brings the sum to 10, which is shown and
        // clears the pending amount.
        var rig = Rig(onboarding: false, earnedLevel: 3);
        rig.Nurse.AddMoney(Bill(false));
        Assert.Equal(5, rig.Nurse.cash);
        Assert.Empty(rig.MoneyTexts());
        rig.Nurse.AddMoney(Bill(false));
        Assert.Equal(10, rig.Nurse.cash);
        Assert.Equal(new[] { "$10+" }, rig.MoneyTexts());
        Assert.Equal(0, rig.Nurse.cashText);
    }

    [Fact]
    public void With_the_onboarding_rework_the_text_waits_for_level_plus_five_bills()
    {
        // Five bills gather 15, still below the threshold, so the text list must stay empty until
        // the next one.
        var rig = Rig(onboarding: true, earnedLevel: 1);
        // bill 3, threshold 3 × (1 + 5) = 18: the sixth bill shows "$18+"
        for (int i = 0; i < 5; i++) rig.Nurse.AddMoney(Bill(false));
        Assert.Empty(rig.MoneyTexts());
        rig.Nurse.AddMoney(Bill(false));
        Assert.Equal(new[] { "$18+" }, rig.MoneyTexts());
        Assert.Equal(18, rig.Nurse.cash);
    }

    [Fact]
    public void Special_bills_add_ten_without_the_multiplier_and_show_per_fifty()
    {
        var rig = Rig();
        // A multiplier of 2 is set to prove it is ignored: five special bills give 50, not 100.
        // After four of them the pending 40 is still short of the 50 at which the text appears.
        rig.Nurse.MoneyMultiply = 2f;
        for (int i = 0; i < 4; i++) rig.Nurse.AddSpecialMoney();
        Assert.Empty(rig.MoneyTexts());
        rig.Nurse.AddSpecialMoney();
        Assert.Equal(50, rig.Nurse.cash);
        Assert.Equal(new[] { "$50+" }, rig.MoneyTexts());
    }

    [Fact]
    public void Stacked_money_gathers_silently_and_shows_its_sum_when_the_stack_is_emptied()
    {
        var rig = Rig(earnedLevel: 1);
        // At level 1 the plain bill is worth 3 and the gold one 6, so the cash holds 9 before any
        // text is shown. ShowStackedMoneyText turns the gathered sum into the text and resets it
        // to zero.
        rig.Nurse.AddStackedMoney(false);
        rig.Nurse.AddStackedMoney(true);
        Assert.Equal(9, rig.Nurse.cash);
        Assert.Empty(rig.MoneyTexts());
        rig.Nurse.ShowStackedMoneyText();
        Assert.Equal(new[] { "$9+" }, rig.MoneyTexts());
        Assert.Equal(0, rig.Nurse.totalMoneyInStack);
    }

    [Fact]
    public void The_floating_text_sits_over_her_head_tilted_and_small()
    {
        var rig = Rig();
        // She is moved away from the origin first, so the local position checked below shows that
        // the text is placed relative to her and not to the world.
        rig.Nurse.transform.position = new System.Numerics.Vector3(3f, 0f, 2f);
        rig.Nurse.AddMoney(4);
        var text = rig.Nurse.transform.GetChild(rig.Nurse.transform.childCount - 1);
        Assert.Equal(new System.Numerics.Vector3(0f, 2f, 0f), text.localPosition);
        Assert.Equal(new System.Numerics.Vector3(0.06f, 0.07f, 0.07f), text.localScale);
        var e = MathX.ToEuler(text.rotation);
        Assert.Equal(30f, e.X, 2);
        // A half turn can come back as -180 or 180 degrees; adding 360 and taking the remainder
        // maps both to 180.
        Assert.Equal(180f, (e.Y + 360f) % 360f, 2);
    }

    [Fact]
    public void In_the_level_her_wallet_is_the_one_the_builder_gave_her_and_floats_its_money_text()
    {
        var w = new Nursery.Game.Tests.EndToEnd.LevelWorld();
        var nurse = w.Nurse;
        var wallet = Assert.Single(nurse.GetComponents<NurseWallet>());
        Assert.Same(wallet, nurse.Wallet);
        Assert.NotNull(wallet.moneyAddedText);

        nurse.AddMoney(7);
        // A new text is added as the nurse's last child, so the highest child index gives the one
        // just shown.
        var text = nurse.transform.GetChild(nurse.transform.childCount - 1).gameObject;
        Assert.True(text.activeSelf);
        Assert.Equal(WalletRules.MoneyText(7), text.GetComponent<Nursery.Engine.Rendering.WorldLabel>()!.text);
    }

    [Fact]
    public void A_new_multiplier_is_announced_once_to_her_listeners_and_to_the_bills()
    {
        var rig = Rig();
        int classLevel = 0, bills = 0;
        NurseController.OnMoneyMultiplyChanged += () => classLevel++;
        var asBillsSeeIt = ICashWallet.Find()!; // how a bill finds the wallet whose multiplier makes it glow
        Assert.Same(rig.Nurse, asBillsSeeIt);
        asBillsSeeIt.OnMoneyMultiplyChanged += () => bills++;

        rig.Nurse.MoneyMultiply = 2f;
        rig.Nurse.MoneyMultiply = 2f; // the same value again: nothing to redo
        Assert.Equal(2f, asBillsSeeIt.MoneyMultiply);
        rig.Nurse.Wallet.MoneyMultiply = 1f; // the wallet itself, as the doubling offer's end does
        Assert.Equal(1f, rig.Nurse.MoneyMultiply);
        // Three assignments make two changes: to 2, the repeated 2 which is silent, and back to 1.
        // Both listeners count the same two, whether the value was set through the nurse or
        // directly on her wallet.
        Assert.Equal(2, classLevel);
        Assert.Equal(2, bills);
    }

    [Fact]
    public void Changes_are_announced_and_a_fortune_never_wraps_into_a_debt()
    {
        // Starting 3 below the largest int, adding 10 would overflow into a negative number; the
        // cash stops at int.MaxValue instead. Spending 100 then subtracts from that limit, and
        // each of the two operations raises one change event.
        var rig = Rig(savedCash: int.MaxValue - 3);
        int changes = 0;
        NurseController.OnCashChanged += () => changes++;
        rig.Nurse.AddMoney(10);
        Assert.Equal(int.MaxValue, rig.Nurse.cash);
        Assert.Equal(1, changes);
        rig.Nurse.SpendMoneyAnimated(100, rig.Nurse.transform);
        Assert.Equal(int.MaxValue - 100, rig.Nurse.cash);
        Assert.Equal(2, changes);
    }
}
