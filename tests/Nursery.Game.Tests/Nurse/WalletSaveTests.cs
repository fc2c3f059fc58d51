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
        rig.Nurse.cash -= 250;
        rig.World.RaiseApplicationQuit();
        Assert.Equal(0, GameController.GetMyCash());
    }

    [Fact]
    public void A_scene_change_saves_the_wallet_and_the_lifetime_total_first()
    {
        var rig = Rig(savedCash: 40, savedLifetime: 500);
        rig.Nurse.AddMoney(60);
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
        rig.Nurse.cash = 0;
        rig.World.Scenes.LoadScene(0);
        rig.Host.Frame();
        Assert.Equal(0, GameController.GetMyCash());
    }

    [Fact]
    public void A_changed_wallet_is_saved_every_few_seconds_without_a_pause()
    {
        var rig = Rig(savedCash: 10);
        rig.Nurse.AddMoney(5);
        rig.Host.Seconds(NurseController.WalletSaveInterval - 0.5f);
        Assert.Equal(10, GameController.GetMyCash());
        rig.Host.Seconds(1f);
        Assert.Equal(15, GameController.GetMyCash());
        Assert.Equal(6, GameController.GetLifeTimeProfite());
    }

    [Fact]
    public void A_level_reset_before_the_next_district_is_not_overwritten_by_the_old_wallet()
    {
        var rig = Rig(savedCash: 9000);
        rig.Nurse.AddMoney(100);
        GameController.ResetAllSharedPref();
        rig.Host.Seconds(NurseController.WalletSaveInterval + 0.5f);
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
        Assert.Equal(0, rig.Nurse.totalCashEarned);
    }
}
