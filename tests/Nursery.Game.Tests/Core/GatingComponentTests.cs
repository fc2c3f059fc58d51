/*
 * Checks components that switch their own GameObject on or off according to remote flags or launch
 * options, and one that keeps a flag across level loads. The flags are set first and the component
 * added afterwards, because the components read them as they start up. Each test opens its own
 * SdkWorld and disposes of it at the end, so flags do not carry over to the next.
 */
using Nursery.Engine;
using Nursery.Game.Core;
using Nursery.Game.Sdk;
using Nursery.Game.Tests.Sdk;

namespace Nursery.Game.Tests.Core;

/// <summary>Objects that show or hide themselves by the flags.</summary>
public sealed class GatingComponentTests
{
    /// <summary>
    /// The object stays active exactly when rework and toggleOn are equal, so a pair with opposite
    /// toggleOn values always shows one of its two looks.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    public void Visual_rework_toggler_keeps_its_object_only_in_its_own_look(bool rework, bool toggleOn, bool active)
    {
        using var w = new SdkWorld();
        RemoteConfigsLoader.ABTestRemoteConfig.VisualRework = rework;
        var go = new GameObject("Old");
        go.AddComponent<VisualReworkToggler>().toggleOn = toggleOn;
        // This component is judged after a frame; the other gates below are checked as soon as
        // they are added.
        w.Host.Frame();
        Assert.Equal(active, go.activeSelf);
    }

    /// <summary>
    /// Either rework is enough. The object goes inactive only when both are off.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    public void New_economy_checker_needs_one_of_the_reworks(bool onboarding, bool upgrades, bool active)
    {
        using var w = new SdkWorld();
        RemoteConfigsLoader.ABTestRemoteConfig.OnboardingRework = onboarding;
        RemoteConfigsLoader.ABTestRemoteConfig.UpgradesRework = upgrades;
        var go = new GameObject("Economy");
        go.AddComponent<NewEconomyChecker>();
        Assert.Equal(active, go.activeSelf);
    }

    [Fact]
    public void Selling_disabler_and_forced_disable_act_whenever_enabled()
    {
        using var w = new SdkWorld();
        RemoteConfigsLoader.ABTestRemoteConfig.VendingMachines = true;
        var selling = new GameObject("Selling");
        selling.AddComponent<SellingABDisabler>();
        var forced = new GameObject("Forced");
        forced.AddComponent<ObjectForcedDisable>();
        Assert.False(selling.activeSelf);
        Assert.False(forced.activeSelf);
        // Switching the object back on triggers the component again, so it cannot be kept active
        // from outside.
        forced.SetActive(true);
        Assert.False(forced.activeSelf);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Development_only_objects_need_dev_mode(bool dev, bool active)
    {
        using var w = new SdkWorld();
        w.Options.Dev = dev;
        var go = new GameObject("Dev");
        go.AddComponent<DevelopmentModeOnly>();
        Assert.Equal(active, go.activeSelf);
    }

    /// <summary>
    /// Builds a new checker on every load, placed under a parent, so the surviving instance has to
    /// outlive a scene in which it was not a root object.
    /// </summary>
    sealed class LevelWithChecker : ISceneBuilder
    {
        public void Build(World world)
        {
            var parent = new GameObject("Parent");
            new GameObject("Checker", parent.transform).AddComponent<NewUniverseFreeChecker>();
        }
    }

    /// <summary>
    /// The first checker stays the instance over the reload, with its flag intact, and the second
    /// level's copy has to give way.
    /// </summary>
    [Fact]
    public void The_free_booster_flag_survives_level_reloads_and_later_copies_destroy_themselves()
    {
        using var w = new SdkWorld();
        w.World.Scenes.Register(1, new LevelWithChecker());
        w.World.Scenes.LoadSceneNow(1);
        var first = NewUniverseFreeChecker.Instance!;
        Assert.False(first.FreeDone);
        // Set between the two loads; a replaced instance would read false again, as the check
        // above shows for a new one.
        first.FreeDone = true;

        w.World.Scenes.LoadSceneNow(1);
        // Lets a frame pass before counting, so removal of the extra copy has taken place.
        w.Host.Frame();
        Assert.True(first);
        Assert.Same(first, NewUniverseFreeChecker.Instance);
        Assert.True(NewUniverseFreeChecker.Instance!.FreeDone);
        var all = new List<NewUniverseFreeChecker>();
        // Inactive objects are included, so a copy that was merely hidden would still be counted.
        w.World.CollectAll(all, includeInactive: true);
        Assert.Single(all);
    }
}
