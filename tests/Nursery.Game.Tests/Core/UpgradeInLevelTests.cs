/*
 * Tries upgrades in a full LevelWorld instead of the small test world. One test buys through a
 * real button and follows the money from the nurse to the save; the other upgrades a config
 * directly and then resets the level. The configs come from IncrementalManager.Instance, so the
 * level must be built first. The shared collection keeps this class from running in parallel with
 * the other tests in it.
 */
using Nursery.Engine;
using Nursery.Engine.UI;
using Nursery.Game.Core;
using Nursery.Game.Core.Content;
using Nursery.Game.Core.Saves;
using Nursery.Game.Nurse;
using Nursery.Game.Tests.EndToEnd;
using Nursery.Game.Tests.Frontend.Localization;

namespace Nursery.Game.Tests.Core;

/// <summary>The upgradeable values in the real level: they have their manager, are paid from the wallet, and the reset forgets them.</summary>
[Collection(LocalizationServiceCollection.Name)]
public sealed class UpgradeInLevelTests
{
    static IncrementalButton AddButton(IncrementalConfig config)
    {
        var canvas = UIFactory.NewCanvas("Popup");
        // Inactive until Config and Button are set, so the upgrade button starts up with both in
        // place.
        canvas.gameObject.SetActive(false);
        var button = UIFactory.NewButton(canvas.transform, "UpgradeMoney", Color.white);
        var upgrade = button.gameObject.AddComponent<IncrementalButton>();
        upgrade.Config = config;
        upgrade.Button = button;
        canvas.gameObject.SetActive(true);
        return upgrade;
    }

    [Fact]
    public void A_bought_level_is_paid_from_the_wallet_and_the_payment_is_never_undone()
    {
        var w = new LevelWorld(save: () => GameController.SetMyCash(1000));
        var manager = IncrementalManager.Instance;
        Assert.NotNull(manager);
        var config = manager.EarnedMoneyConfig!;
        var nurse = w.Nurse;
        var button = AddButton(config);
        w.Host.Frame();
        // Read before the click, because the purchase moves the config on to its next level.
        int cost = config.UpgradeCost();

        button.Button!.onClick.Invoke();
        Assert.Equal(1, config.CurrentLevel);
        Assert.Equal(1000 - cost, nurse.cash);
        w.Host.Seconds(4f); // long past any save the wallet used to make of its own
        Assert.Equal(1000 - cost, GameController.GetMyCash());
        Assert.Equal(1, w.Store.GetInt(config.SaveKey));
    }

    [Fact]
    public void The_level_reset_forgets_the_values_of_the_running_level()
    {
        // With universes off, the key text is the plain name plus the id, the form the HasKey
        // checks build.
        var w = new LevelWorld(flags: f => f.NewEnvironments = false);
        var config = IncrementalManager.Instance!.StackingConfig!;
        config.Upgrade();
        // Shows that the level was really saved; without this, the last check would also pass if
        // nothing had been written.
        Assert.True(w.Store.HasKey(SaveKeys.UpgradeLevel.Name + IncrementalConfigs.StackId));

        GameController.ResetAllSharedPref();
        Assert.Equal(0, config.CurrentLevel);
        Assert.False(w.Store.HasKey(SaveKeys.UpgradeLevel.Name + IncrementalConfigs.StackId));
    }
}
