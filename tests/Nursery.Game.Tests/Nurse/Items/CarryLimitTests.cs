/*
 * Checks how many items the nurse may carry and what shows on her while she carries them. Each
 * test builds its own CarryWorld, but the remote-config flags and the worn-skin source are static,
 * so they are set before the nurse is made. NurseWithStackingLevel then saves the stacking level,
 * adds the manager and the nurse, and runs one frame. Limit, label and plate follow her state in
 * later frames, so a test changes a value, runs a frame and only then asserts.
 */
using System.Numerics;
using Nursery.Engine;
using Nursery.Game.Core;
using Nursery.Game.Core.Content;
using Nursery.Game.Nurse;
using Nursery.Game.Sdk;

namespace Nursery.Game.Tests.Nurse.Items;

/// <summary>The nurse's carry limit, the full-stack label and the plate.</summary>
public sealed class CarryLimitTests
{
    static NurseController NurseWithStackingLevel(CarryWorld w, int level)
    {
        w.Store.SetInt(IncrementalConfigs.Stacking().SaveKey, level);
        new GameObject("Incremental").AddComponent<IncrementalManager>();
        var nurse = w.AddNurse(Vector3.Zero);
        w.Host.Frame();
        return nurse;
    }

    /// <summary>
    /// With both flags off the limit goes from 10 at level 0 to 18 at level 2, a step of 4. With
    /// only the onboarding flag on it goes from 8 to 12, a step of 2.
    /// </summary>
    [Theory]
    [InlineData(true, true, 0, 5)]
    [InlineData(true, false, 3, 11)]
    [InlineData(false, true, 0, 8)]
    [InlineData(false, true, 2, 12)]
    [InlineData(false, false, 0, 10)]
    [InlineData(false, false, 2, 18)]
    public void Limit_is_a_base_and_a_step_per_stacking_level_by_the_economy_flags(bool upgradesRework, bool onboardingRework, int level, int expected)
    {
        var w = new CarryWorld(upgradesRework: upgradesRework, onboardingRework: onboardingRework);
        var nurse = NurseWithStackingLevel(w, level);
        Assert.Equal(expected, nurse.carryMax);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_capacity_skin_raises_the_limit_only_with_the_skin_shop_on(bool skinShop)
    {
        var w = new CarryWorld();
        var flags = RemoteConfigsLoader.ABTestRemoteConfig;
        flags.SkinShop = skinShop;
        // The source offers a capacity bonus in both cases, so the shop flag alone decides whether
        // it counts: 5 + 3 = 8 with the shop on, 5 with it off.
        WornSkin.Source = () => new SkinBonus(SkinBonus.Capacity, 3f);
        var nurse = NurseWithStackingLevel(w, 0);
        Assert.Equal(CarryRule.For(flags).Max(0) + (skinShop ? 3 : 0), nurse.carryMax);
        Assert.Equal(skinShop ? 3f : null, WornSkin.BonusOf(SkinBonus.Capacity));
        Assert.Null(WornSkin.BonusOf(SkinBonus.Speed));
    }

    [Fact]
    public void Sixth_pick_up_is_refused_and_the_label_shows_from_the_fifth_item()
    {
        var w = new CarryWorld();
        var nurse = NurseWithStackingLevel(w, 0);
        var station = w.AddBottleStation(nurse, new Vector3(0f, 0f, 1.7f));
        for (int i = 0; i < 9; i++) station.SupplyBottle();
        w.Host.Frame();

        Assert.True(w.Host.RunUntil(() => nurse.carryCount == 4, 3f));
        w.Host.Frame();
        Assert.False(nurse.maxCarryText!.activeSelf);
        Assert.True(w.Host.RunUntil(() => nurse.carryCount == 5, 1f));
        w.Host.Frame();
        Assert.True(nurse.maxCarryText.activeSelf);

        // The extra 1.5 seconds give a sixth pick-up time to happen. Stock is still left in the
        // station, so it is the limit that stops her and not an empty shelf.
        w.Host.Seconds(1.5f);
        Assert.Equal(5, nurse.carryCount);
        Assert.Equal(5, station.bottleIndex);
    }

    [Fact]
    public void Unlimited_stack_booster_gives_200_but_an_ad_brings_the_normal_limit_back()
    {
        var w = new CarryWorld();
        var ads = w.AddAds();
        var nurse = NurseWithStackingLevel(w, 0);
        nurse.infiniteStackTimer = 10f;
        w.Host.Frame();
        Assert.Equal(200, nurse.carryMax);

        // Instant ads are turned off so that the interstitial stays open over the ten frames. The
        // booster's timer must stand still meanwhile, hence the exact comparison with the value
        // read just after the ad was shown.
        w.World.Services.Get<LaunchOptions>()!.InstantAds = false;
        ads.ShowInterstitial(null, true, "Test");
        float left = nurse.infiniteStackTimer;
        w.Host.Frames(10);
        Assert.True(ads.IsInAd);
        Assert.Equal(5, nurse.carryMax);
        Assert.Equal(left, nurse.infiniteStackTimer);
    }

    [Fact]
    public void Plate_shows_while_carrying_and_a_negative_count_is_put_back_to_zero()
    {
        var w = new CarryWorld();
        var nurse = NurseWithStackingLevel(w, 0);
        Assert.False(nurse.plate!.activeSelf);

        w.Give(nurse, diaper: false);
        w.Host.Frame();
        Assert.True(nurse.plate.activeSelf);

        nurse.carryCount = -3;
        w.Host.Frame();
        Assert.Equal(0, nurse.carryCount);
        Assert.False(nurse.plate.activeSelf);
    }
}
