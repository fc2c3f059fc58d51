/*
 * Checks how an upgrade config turns a saved level into a room cap, a value and a price, and how
 * buying a level is written back. Each test but the price curve one first builds a
 * UniverseTestWorld, which supplies the store and the flags the config depends on. A level reaches
 * the config through the store: it is written under SaveKey and then read by Init, so the write
 * has to come first. The tests then look at the config, the stored keys and the change notice.
 */
using System.Numerics;
using Nursery.Game.Core.Saves;
using Nursery.Game.Core;

namespace Nursery.Game.Tests.Core;

public sealed class IncrementalConfigTests
{
    /// <summary>
    /// Twelve prices give levels 0 to 12: entry 0 pays for the step from level 0 to 1, and at level
    /// 12 no entry is left.
    /// </summary>
    static readonly int[] TwelvePrices = [75, 200, 325, 450, 700, 1000, 1500, 2000, 3000, 5000, 6000, 7000];

    static IncrementalConfig Config(float min = 0f, float percent = 1f, bool shared = true, string id = "TEST") => new()
    {
        ID = id,
        Prices = [.. TwelvePrices],
        MinValue = min,
        PercentPerLevel = percent,
        SharedBetweenRooms = shared,
    };

    /// <summary>
    /// The world must exist before this runs, because SaveKey depends on the universe in force and
    /// the level goes into that world's store.
    /// </summary>
    static IncrementalConfig AtLevel(UniverseTestWorld t, int level)
    {
        var config = Config();
        t.Store.SetInt(config.SaveKey, level);
        config.Init();
        return config;
    }

    [Theory]
    [InlineData(0, true, true, 3)]
    [InlineData(1, true, true, 6)]
    [InlineData(2, true, true, 9)]
    [InlineData(3, true, true, 12)]
    [InlineData(4, true, true, 12)]
    [InlineData(-5, true, true, 3)]
    [InlineData(999, true, true, 12)]
    [InlineData(0, false, true, 12)]   // classic economy: no room cap
    [InlineData(0, true, false, 12)]   // a value not shared between rooms: no room cap
    public void Level_cap_opens_a_quarter_per_room_bought_in_the_reworked_economy(int rooms, bool rework, bool shared, int cap)
    {
        // With twelve prices a quarter is 3 levels, so one bought room gives (1 + 1) * 3 = 6. Room
        // counts below 0 act as 0, and those above 3 stop at the full 12.
        var t = new UniverseTestWorld(upgradesRework: rework);
        GameController.SettRoomCount(rooms);
        Assert.Equal(cap, Config(shared: shared).RoomLockedLevel());
    }

    [Theory]
    [InlineData(0f, 2f, 3, 0, 6f)]
    [InlineData(10f, 0.1f, 3, 0, 13f)]
    [InlineData(10f, 0.1f, 3, 1, 14f)]
    [InlineData(2f, 0.5f, 0, 0, 2f)]      // money per bill: level + 2
    [InlineData(1.25f, 0.1f, 4, 0, 1.75f)] // baby speed: 1.25 + level / 8
    [InlineData(25f, 0.2f, 15, 0, 100f)]   // VIP chance: certain at level 15
    public void Value_grows_by_a_share_of_its_base_or_by_the_step_when_the_base_is_zero(float min, float percent, int level, int offset, float value)
    {
        var t = new UniverseTestWorld();
        var config = Config(min, percent);
        // Twenty entries keep level 15 inside the table; with the usual twelve, Init would pull it
        // down to 12. The value is base + base * percent * (level + offset): 10 + 10 * 0.1 * (3 +
        // 1) = 14. A base of 0 would stay at 0 that way, so the step is added directly: 2 * 3 = 6.
        config.Prices = [.. Enumerable.Repeat(1, 20)];
        t.Store.SetInt(config.SaveKey, level);
        config.Init();
        Assert.Equal(value, config.Evaluate(offset), 4);
    }

    [Theory]
    [InlineData(0, true, 0, 75)]
    [InlineData(0, true, 2, 7500)]
    [InlineData(0, false, 2, 75)]
    [InlineData(11, true, 3, 7_000_000)]
    [InlineData(12, true, 3, 0)]
    public void Price_is_the_level_entry_times_the_universe_factor_and_zero_at_the_top(int level, bool environments, int universe, int cost)
    {
        // The factor grows tenfold per universe: entry 0 in universe 2 costs 75 * 100 = 7500, and
        // entry 11 in universe 3 costs 7000 * 1000. With environments off the saved universe is
        // ignored and the plain 75 remains.
        var t = new UniverseTestWorld(environments, universe);
        t.AddUniverseManager();
        Assert.Equal(cost, AtLevel(t, level).UpgradeCost());
    }

    [Theory]
    [InlineData(-5, 0, 75)]
    [InlineData(999, 12, 0)]
    [InlineData(13, 12, 0)]
    public void A_damaged_saved_level_is_brought_back_into_the_table(int saved, int level, int cost)
    {
        var t = new UniverseTestWorld();
        var config = AtLevel(t, saved);
        Assert.Equal(level, config.CurrentLevel);
        Assert.Equal(cost, config.UpgradeCost());
        // Buying right after the repair must also stay inside the table: level 0 may rise, while
        // level 12 has nowhere to go.
        config.Upgrade();
        Assert.InRange(config.CurrentLevel, 0, 12);
    }

    [Fact]
    public void Upgrade_saves_the_level_counts_the_quest_and_tells_listeners()
    {
        var t = new UniverseTestWorld(universe: 1);
        var config = AtLevel(t, 4);
        int told = 0;
        // Subscribing after Init means that only the notice sent by Upgrade is counted.
        config.OnValueChanged += () => told++;
        config.Upgrade();
        Assert.Equal(5, config.CurrentLevel);
        // The key ends in the universe the level belongs to, here _env1.
        Assert.Equal(5, t.Store.GetInt("OmbrelIncrementalLevelTEST_env1"));
        Assert.Equal(1, GameController.GetCurrentQuest3());
        Assert.Equal(1, told);
    }

    [Fact]
    public void Upgrade_at_the_top_level_does_nothing()
    {
        var t = new UniverseTestWorld();
        var config = AtLevel(t, 12);
        int told = 0;
        config.OnValueChanged += () => told++;
        config.Upgrade();
        Assert.Equal(12, config.CurrentLevel);
        Assert.Equal(0, told);
        Assert.Equal(0, GameController.GetCurrentQuest3());
    }

    [Fact]
    public void Each_universe_and_the_single_nursery_keep_their_own_levels()
    {
        var t = new UniverseTestWorld(universe: 0);
        AtLevel(t, 3).Upgrade();
        // Moving the saved universe changes the key a new config loads from, so level 4 of
        // universe 0 is not seen in universe 1.
        t.Store.SetInt(SaveKeys.CurrentUniverse.Name, 1);
        var second = Config();
        second.Init();
        Assert.Equal(0, second.CurrentLevel);
        t.Flags.NewEnvironments = false;
        var plain = Config();
        plain.Init();
        Assert.Equal(0, plain.CurrentLevel);
        Assert.Equal(4, t.Store.GetInt("OmbrelIncrementalLevelTEST_env0"));
        // Loading level 0 without environments must not write the plain key; only the upgrade in
        // universe 0 has left a level behind.
        Assert.False(t.Store.HasKey("OmbrelIncrementalLevelTEST"));
    }

    [Fact]
    public void After_clearing_the_plain_save_the_next_load_reads_level_zero()
    {
        var t = new UniverseTestWorld(environments: false);
        var config = AtLevel(t, 7);
        int told = 0;
        config.OnValueChanged += () => told++;
        config.ClearSave();
        Assert.Equal(0, config.CurrentLevel);
        Assert.Equal(0, told);
        Assert.False(t.Store.HasKey("OmbrelIncrementalLevelTEST"));
        // A second Init shows that the stored level is gone too, and not just the one held in
        // memory.
        config.Init();
        Assert.Equal(0, config.CurrentLevel);
    }

    [Fact]
    public void Price_curve_samples_each_level_to_the_nearest_whole_price()
    {
        // Prices run in straight lines between the points: (600 - 100) / 4 = 125 per level, then
        // (2500 - 600) / 4 = 475. Level 9 lies past the last point and keeps its price of 2500.
        var curve = new PriceCurve(new Vector2(0, 100), new Vector2(4, 600), new Vector2(8, 2500));
        Assert.Equal([100, 225, 350, 475, 600, 1075, 1550, 2025, 2500, 2500], curve.Sample(10));
        // Points must come in rising level order; going from 2 back to 1 is refused when the curve
        // is built.
        Assert.Throws<ArgumentException>(() => new PriceCurve(new Vector2(2, 1), new Vector2(1, 5)));
    }
}
