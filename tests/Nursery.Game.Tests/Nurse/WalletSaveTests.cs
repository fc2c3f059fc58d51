/*
 * Checks when the nurse's cash and lifetime profit travel between her wallet and the saved
 * preferences. Rig seeds the store, builds the nurse so that she loads those values, and runs one
 * frame before a test begins. The tests then earn, spend, reset, quit or change scene, and read
 * the outcome back through GameController or the store's commit counter. Scene 0 is an almost
 * empty scene that gives them somewhere to go when they leave the nurse's scene.
 */
using Nursery.Engine;
using Nursery.Game.Core;
using Nursery.Game.Nurse;

namespace Nursery.Game.Tests.Nurse;

public sealed class WalletSaveTests
{
    sealed class EmptyScene : ISceneBuilder
    {
        public void Build(World world) => new GameObject("Empty");
    }

    /// <summary>
    /// The lifetime total is written between the rig's constructor and Build, because the nurse
    /// takes her starting total at creation. It defaults to 1, so a test that earns 5 without
    /// setting it expects 6.
    /// </summary>
    static NurseRig Rig(int savedCash, int savedLifetime = 1)
    {
        var rig = new NurseRig(savedCash: savedCash);
        rig.Store.SetInt("LIFE_TIME_PROFIT", savedLifetime);
        rig.World.Scenes.Register(0, new EmptyScene());
        rig.Build();
        rig.Host.Frame();
        return rig;
    }

    [Fact]
    public void Spending_everything_and_quitting_saves_the_empty_wallet()
    {
        var rig = Rig(savedCash: 250);
        // Cash is changed directly here, not through a spending method, and no frame runs before
        // the quit, so the quit itself has to store the zero.
        rig.Nurse.cash -= 250;
        rig.World.RaiseApplicationQuit();
        Assert.Equal(0, GameController.GetMyCash());
    }

    [Fact]
    public void A_scene_change_saves_the_wallet_and_the_lifetime_total_first()
    {
        var rig = Rig(savedCash: 40, savedLifetime: 500);
        rig.Nurse.AddMoney(60);
        // Spending lowers the cash but not the lifetime total: 40 + 60 - 30 = 70 in the wallet,
        // while the lifetime goes from 500 to 560.
        rig.Nurse.SpendMoneyAnimated(30, rig.Nurse.transform);
        rig.Host.Frame();
        rig.World.Scenes.LoadScene(0);
        rig.Host.Frame();
        Assert.Equal(70, GameController.GetMyCash());
        Assert.Equal(560, GameController.GetLifeTimeProfite());
    }

    [Fact]
    public void Spending_down_to_zero_before_a_scene_change_saves_zero()
    {
        var rig = Rig(savedCash: 80);
        // Zero must be saved like any other amount; if it were taken for "nothing to save", the
        // old 80 would still be in the store.
        rig.Nurse.cash = 0;
        rig.World.Scenes.LoadScene(0);
        rig.Host.Frame();
        Assert.Equal(0, GameController.GetMyCash());
    }

    [Fact]
    public void Earnings_and_payments_are_committed_at_the_end_of_their_frame_not_inside_it()
    {
        var rig = Rig(savedCash: 10);
        // Rig has already run a frame, so the count is taken relative to whatever setup committed.
        // Earning 5 and paying 3 then share one commit and leave 10 + 5 - 3 = 12.
        long before = rig.Store.CommitCount;
        rig.Nurse.AddMoney(5);
        rig.Nurse.SpendMoneyAnimated(3, rig.Nurse.transform);
        Assert.Equal(before, rig.Store.CommitCount); // nothing waits on the disk inside game code
        rig.Host.Frame();
        Assert.Equal(before + 1, rig.Store.CommitCount); // both in one commit
        Assert.Equal(12, GameController.GetMyCash());
        Assert.Equal(6, GameController.GetLifeTimeProfite());
        rig.Host.Frames(5);
        Assert.Equal(before + 1, rig.Store.CommitCount); // quiet frames commit nothing
    }

    [Fact]
    public void A_level_reset_before_the_next_district_is_not_overwritten_by_the_old_wallet()
    {
        var rig = Rig(savedCash: 9000);
        rig.Nurse.AddMoney(100);
        GameController.ResetAllSharedPref();
        Assert.Equal(1000, rig.Nurse.cash); // the wallet shows what the reset wrote
        // The wait and the scene change both give the wallet a chance to save. If it still held
        // its old 9000 + 100, that amount would replace the 1000 written by the reset.
        rig.Host.Seconds(4f);
        rig.World.Scenes.LoadScene(0);
        rig.Host.Frame();
        Assert.Equal(1000, GameController.GetMyCash());
    }

    [Fact]
    public void The_wallet_is_read_from_the_save_at_creation()
    {
        var rig = Rig(savedCash: 1234, savedLifetime: 99);
        Assert.Equal(1234, rig.Nurse.cash);
        Assert.Equal(99, rig.Nurse.lifeTimeProfit);
        // The session's earnings start from zero even when cash and a lifetime total were loaded;
        // only money earned from here on counts.
        Assert.Equal(0, rig.Nurse.totalCashEarned);
    }

    [Fact]
    public void A_nurse_made_without_a_wallet_gets_one_of_her_own_that_reads_the_lifetime_at_her_creation()
    {
        var rig = Rig(savedCash: 10, savedLifetime: 99); // the rig makes her without the level's components
        GameController.SetLifeTimeProfite(500); // written after her creation: not her starting total
        // Exactly one wallet component may exist, and the nurse's Wallet property must return that
        // one. The same check is repeated after earning, so using the wallet must not add a
        // second.
        var wallet = Assert.Single(rig.Nurse.GetComponents<NurseWallet>());
        Assert.Same(wallet, rig.Nurse.Wallet);
        Assert.Equal(99, rig.Nurse.lifeTimeProfit);

        rig.Nurse.AddMoney(5);
        Assert.Equal(5, wallet.totalCashEarned);
        // The lifetime is the total read at creation plus what was earned since: 99 + 5 = 104, and
        // the 500 stored later plays no part.
        Assert.Equal(104, wallet.LifetimeTotal);
        Assert.Single(rig.Nurse.GetComponents<NurseWallet>());
    }
}
