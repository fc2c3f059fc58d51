/*
 * Checks that the manager builds its four upgrade configs from the economy in force, pays from the
 * nurse's wallet or the saved cash, and clears levels on a reset. The economy flag and saved
 * levels are set before a manager wakes or is first asked for through Instance, since that is when
 * its configs are made. Payment tests count OnMoneyChanged, which also passes on changes made
 * directly to the wallet.
 */
using Nursery.Game.Core.Saves;
using Nursery.Engine;
using Nursery.Game.Core;
using Nursery.Game.Core.Content;

namespace Nursery.Game.Tests.Core;

public sealed class IncrementalManagerTests
{
    /// <summary>
    /// The component is added to an inactive object and wakes only when the object is switched on,
    /// so its set-up runs at one known moment, after the test has prepared flags and saves.
    /// </summary>
    static IncrementalManager AddManager(UniverseTestWorld.TestNurse? nurse = null)
    {
        var go = new GameObject("IncrementalManager");
        go.SetActive(false);
        var manager = go.AddComponent<IncrementalManager>();
        go.SetActive(true);
        return manager;
    }

    [Fact]
    public void The_reworked_economy_prices_the_four_values_from_its_tables()
    {
        var t = new UniverseTestWorld(upgradesRework: true);
        var m = AddManager();
        Assert.Equal(NewEconomyConfig.URExtraMoney, m.EarnedMoneyConfig!.Prices);
        Assert.Equal(NewEconomyConfig.URExtraStacking, m.StackingConfig!.Prices);
        Assert.Equal(NewEconomyConfig.URExtraBabySpeed, m.BabySpeedConfig!.Prices);
        Assert.Equal(NewEconomyConfig.URExtraVIP, m.VIPConfig!.Prices);
        Assert.Equal(2f, m.StackingConfig.PercentPerLevel);

        // a config's list is its own: the tables stay as they are
        m.EarnedMoneyConfig.Prices[0] = 1;
        // The first table price is still 75 after the config's copy was set to 1, so changing one
        // manager's prices cannot leak into the next.
        Assert.Equal(75, NewEconomyConfig.URExtraMoney[0]);
    }

    [Fact]
    public void The_classic_economy_keeps_the_authored_prices_and_curves()
    {
        var t = new UniverseTestWorld(upgradesRework: false);
        var m = AddManager();
        Assert.Equal(IncrementalConfigs.EarnedMoney().Prices, m.EarnedMoneyConfig!.Prices);
        Assert.Equal(12, m.EarnedMoneyConfig.Prices.Count);
        // The classic stacking step is 4, against 2 in the reworked economy, so this also tells
        // the two sources apart.
        Assert.Equal(4f, m.StackingConfig!.PercentPerLevel);
        // the shown values match what the upgrades do at level 0
        Assert.Equal(2f, m.EarnedMoneyConfig.Evaluate(0));
        Assert.Equal(1.25f, m.BabySpeedConfig!.Evaluate(0));
        Assert.Equal(25f, m.VIPConfig!.Evaluate(0));
    }

    [Fact]
    public void Instance_sets_up_a_manager_found_before_it_woke()
    {
        var t = new UniverseTestWorld(universe: 1);
        // The level is saved under the _env1 key because the world starts in universe 1; a key
        // without that ending would not be found.
        t.Store.SetInt(SaveKeys.UpgradeLevel.Name + IncrementalConfigs.VipId + "_env1", 4);
        var holder = new GameObject("Holder");
        // An inactive parent keeps the new component from waking, which is why its VIPConfig is
        // still null until Instance finds it and sets it up.
        holder.SetActive(false);
        var sleeping = new GameObject("IncrementalManager", holder.transform).AddComponent<IncrementalManager>();
        Assert.Null(sleeping.VIPConfig);
        Assert.Same(sleeping, IncrementalManager.Instance);
        Assert.Equal(4, sleeping.VIPConfig!.CurrentLevel);
    }

    [Fact]
    public void Paying_takes_from_the_wallet_and_tells_the_buttons_through_the_cash_notice()
    {
        var t = new UniverseTestWorld();
        var nurse = t.AddNurse(500);
        var m = AddManager(nurse);
        int told = 0;
        m.OnMoneyChanged += () => told++;
        // A frame passes before paying so that start-up work is done and the manager already
        // follows the nurse's wallet.
        t.Host.Frame();

        m.UseMoney(200);
        Assert.Equal(300, nurse.cash);
        Assert.Equal(300, m.GetMoney());
        Assert.Equal(2, told); // the wallet's notice, forwarded, then the manager's own

        nurse.cash += 50; // cash earned anywhere refreshes the buttons too
        Assert.Equal(3, told);

        // Immediate destruction takes effect before the next line, so the wallet change that
        // follows needs no frame in between to prove the listener is gone.
        EngineObject.DestroyImmediate(m.gameObject);
        nurse.cash += 50; // a destroyed manager no longer listens
        Assert.Equal(3, told);
    }

    [Fact]
    public void Without_a_nurse_the_saved_cash_pays()
    {
        var t = new UniverseTestWorld();
        // With no nurse in the world the saved cash is the wallet: 1000 - 250 leaves 750 there.
        GameController.SetMyCash(1000);
        var m = AddManager();
        t.Host.Frame();
        Assert.Equal(1000, m.GetMoney());
        m.UseMoney(250);
        Assert.Equal(750, GameController.GetMyCash());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_level_reset_forgets_every_value(bool withManager)
    {
        // Environments are off so that the level keys are the plain prefix plus id, the same text
        // the loops below build.
        var t = new UniverseTestWorld(environments: false);
        foreach (var id in IncrementalConfigs.AuthoredIds) t.Store.SetInt(SaveKeys.UpgradeLevel.Name + id, 5);
        var m = withManager ? AddManager() : null;
        // Confirms that a live manager has loaded level 5 before the reset; without a manager the
        // fallback 5 lets the check pass.
        Assert.Equal(5, m?.StackingConfig!.CurrentLevel ?? 5);

        // The call is static and has to work in both cases: it deletes the saved keys, and when a
        // manager is alive its loaded levels drop to 0 as well.
        IncrementalManager.ClearLevelSaves();

        foreach (var id in IncrementalConfigs.AuthoredIds) Assert.False(t.Store.HasKey(SaveKeys.UpgradeLevel.Name + id));
        if (m is not null) Assert.Equal(0, m.StackingConfig!.CurrentLevel);
    }
}
