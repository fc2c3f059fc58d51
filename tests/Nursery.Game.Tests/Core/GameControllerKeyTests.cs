/*
 * Pins down the save format: which key each GameController accessor reads and writes, with
 * universes off and on. A catalogue of delegates feeds two theories, one for defaults and writes
 * and one for additions, and the remaining tests cover the accessors that break the common
 * pattern. Every test builds a fresh ProgressFixture first, because the static accessors work on
 * whichever world is current. Key texts are spelled out as literals, so renaming a key in the game
 * fails here instead of silently orphaning players' saves.
 */
using Nursery.Game.Core.Saves;
using Nursery.Game.Core;
using Nursery.Game.Sdk;

namespace Nursery.Game.Tests.Core;

/// <summary>Every saved value: its default, its key in both forms, and Add = Set(a + Get) on the same key.</summary>
public sealed class GameControllerKeyTests
{
    /// <summary>
    /// Three different numbers, so swapping room, spot and universe inside a key would produce a
    /// different text and fail.
    /// </summary>
    const int R = 3, I = 5, U = 2;

    /// <summary>One accessor family. Scoped is the key with universes on, U = 2, room 3, spot 5.</summary>
    sealed record Entry(string Plain, string Scoped, int Default, Func<int> Get, Action<int> Set, Action<int>? Add);

    /// <summary>
    /// Holds delegates only, which look up the current world when they are called, so one static
    /// table serves every fixture. Plain and Scoped are equal for values shared by all universes,
    /// such as cash. Add is null for families tested without an adder. Setters that take no
    /// argument are wrapped to ignore it, which works because the write test passes 1, the value
    /// they store.
    /// </summary>
    static readonly Dictionary<string, Entry> Catalogue = new()
    {
        ["cash"] = new("MY_CASH", "MY_CASH", 0, GameController.GetMyCash, GameController.SetMyCash, GameController.AddMyCash),
        ["milk"] = new("LEVEL_WORKER_MILK3", "LEVEL_WORKER_MILK_env_2_3", 0, () => GameController.GetMilkWorkerLevel(R),
            v => GameController.SettMilkWorkerLevel(R, v), v => GameController.AddMilkWorkerLevel(R, v)),
        ["diaper"] = new("LEVEL_WORKER_DIAPER3", "LEVEL_WORKER_DIAPER_env_2_3", 0, () => GameController.GetDiaperWorkerLevel(R),
            v => GameController.SettDiaperWorkerLevel(R, v), v => GameController.AddDiaperWorkerLevel(R, v)),
        ["roomCount"] = new("ROOM_COUNT", "ROOM_COUNT_env_2", 0, GameController.GetRoomCount, GameController.SettRoomCount, GameController.AddtRoomCount),
        ["botSpeed"] = new("BABY_BOT_SPEED_LVL3", "BABY_BOT_SPEED_LVL_env_2_3", 0, () => GameController.GetBabyBotSpeedLevel(R),
            v => GameController.SetBabyBotSpeedLevel(R, v), v => GameController.AddBabyBotSpeedLevel(R, v)),
        ["botCash"] = new("BABY_BOT_CAN_COLLECT_CASH3", "BABY_BOT_CAN_COLLECT_CASH_env_2_3", 0, () => GameController.GetBabyCanBotCollectCash(R),
            v => GameController.SetBabyCanBotCollectCash(R, v), null),
        ["offline"] = new("OFFLINE_EARNINGS_LVL3", "OFFLINE_EARNINGS_LVL3", 0, () => GameController.GetOfflineEarningsLevel(R),
            v => GameController.SetOfflineEarningsLevel(R, v), v => GameController.AddOfflineEarningsLevel(R, v)),
        ["terrain"] = new("BABY_EXTRA_TERRAIN3", "BABY_EXTRA_TERRAIN_env_2_3", 0, () => GameController.GetExtraTerrainReached(R),
            v => GameController.SetExtraTerrainReached(R, v), v => GameController.AddExtraTerrainReached(R, v)),
        ["spot"] = new("BABY_SPOT_3-5", "BABY_SPOT__env_2_3-5", 0, () => GameController.GetBabySpotByIndex(R, I),
            v => { if (v == 1) GameController.UnlockBabySpotByIndex(R, I); else GameController.LockBabySpotByIndex(R, I); }, null),
        ["roomCost"] = new("ROOM_COST_BY_INDEX_3", "ROOM_COST_BY_INDEX_3_env_2", 0, () => GameController.GetCurrentRoomCost(R),
            v => GameController.SetCurrentRoomCost(R, v), null),
        ["tutoGeneral"] = new("TUTO_FLAG_SHOW_GENERAL", "TUTO_FLAG_SHOW_GENERAL", 0, GameController.GetIsTutoSHowGeneral, _ => GameController.SetIsTutoSHowGeneral(), null),
        ["tutoBot"] = new("TUTO_FLAG_SHOW_BOT_UPGRADE", "TUTO_FLAG_SHOW_BOT_UPGRADE", 0, GameController.GetIsTutoSHowBotUpgrade, _ => GameController.SetIsTutoSHowBotUpgrade(), null),
        ["tutoRoom"] = new("TUTO_FLAG_SHOW_NEXT_ROOM", "TUTO_FLAG_SHOW_NEXT_ROOM", 0, GameController.GetIsTutoSHowNextRoom, _ => GameController.SetIsTutoSHowNextRoom(), null),
        ["tuto"] = new("TUTO_INDEX", "TUTO_INDEX", 1, GameController.GetTutoIndex, GameController.SetTutoIndex, GameController.AddTutoIndex),
        ["district"] = new("DISTRICT_LVL", "DISTRICT_LVL", 1, GameController.GetDistrictLevel, GameController.SetDistrictLevel, GameController.AddDistrictLevel),
        ["complete"] = new("GAMECOMPLETE_LVL", "GAMECOMPLETE_LVL", 0, GameController.GetGameCompleteLevel, GameController.SetGameCompleteLevel, GameController.AddGameCompleteLevel),
        ["profit"] = new("LIFE_TIME_PROFIT", "LIFE_TIME_PROFIT", 1, GameController.GetLifeTimeProfite, GameController.SetLifeTimeProfite, GameController.AddLifeTimeProfite),
        ["hired"] = new("ASSISTANTS_HIRED", "ASSISTANTS_HIRED", 0, GameController.GetTotalAssistantHired, GameController.SetTotalAssistantHired, GameController.AddTotalAssistantHired),
        ["rooms"] = new("ROOM_UNLOCKED", "ROOM_UNLOCKED", 0, GameController.GetTotalRoomUnlocked, GameController.SetTotalRoomUnlocked, GameController.AddTotalRoomUnlocked),
        ["needs"] = new("NEED_SATISFIED", "NEED_SATISFIED", 0, GameController.GetTotalNeedSatisfied, GameController.SetTotalNeedSatisfied, GameController.AddTotalNeedSatisfied),
        ["spots"] = new("SPOT_CHILD_UNLOCKED", "SPOT_CHILD_UNLOCKED", 0, GameController.GetTotalSpotUnlocked, GameController.SetTotalSpotUnlocked, GameController.AddTotalSpotUnlocked),
        ["vip"] = new("VIP_SERVICES", "VIP_SERVICES", 0, GameController.GetTotalVipService, GameController.SetTotalVipService, GameController.AddVipService),
        ["story1"] = new("IS_STORY_1", "IS_STORY_1", 0, GameController.GetIsStory1, _ => GameController.SetIsStory1(), null),
        ["story2"] = new("IS_STORY_2", "IS_STORY_2", 0, GameController.GetIsStory2, _ => GameController.SetIsStory2(), null),
        ["story3"] = new("IS_STORY_3", "IS_STORY_3", 0, GameController.GetIsStory3, _ => GameController.SetIsStory3(), null),
        ["story4"] = new("IS_STORY_4", "IS_STORY_4", 0, GameController.GetIsStory4, _ => GameController.SetIsStory4(), null),
        ["questSet"] = new("QUEST_COUNT", "QUEST_COUNT", 0, GameController.GetDailyQuestIndex, GameController.SetDailyQuestIndex, GameController.AddDailyQuestIndex),
        ["quest1"] = new("CURRENT_QUEST_1", "CURRENT_QUEST_1", 0, GameController.GetCurrentQuest1, GameController.SetCurrentQuest1, GameController.AddCurrentQuest1),
        ["quest2"] = new("CURRENT_QUEST_2", "CURRENT_QUEST_2", 0, GameController.GetCurrentQuest2, GameController.SetCurrentQuest2, GameController.AddCurrentQuest2),
        ["quest3"] = new("CURRENT_QUEST_3", "CURRENT_QUEST_3", 0, GameController.GetCurrentQuest3, GameController.SetCurrentQuest3, GameController.AddCurrentQuest3),
        ["claim1"] = new("IS_CLAIMED_1", "IS_CLAIMED_1", 0, GameController.GetIsClaimed1, GameController.SetIsClaimed1, null),
        ["claim2"] = new("IS_CLAIMED_2", "IS_CLAIMED_2", 0, GameController.GetIsClaimed2, GameController.SetIsClaimed2, null),
        ["claim3"] = new("IS_CLAIMED_3", "IS_CLAIMED_3", 0, GameController.GetIsClaimed3, GameController.SetIsClaimed3, null),
        ["firstQuest"] = new("IS_FIRST_DAILY_QUEST", "IS_FIRST_DAILY_QUEST", 1, GameController.GetIsFirstDailyQuest, GameController.SetIsFirstDailyQuest, null),
    };

    /// <summary>
    /// Yields each name twice, with universes off and on. The name is passed instead of the Entry
    /// because xUnit can show and serialise a string, but not the delegates.
    /// </summary>
    public static TheoryData<string, bool> Cases()
    {
        var data = new TheoryData<string, bool>();
        foreach (var name in Catalogue.Keys) { data.Add(name, false); data.Add(name, true); }
        return data;
    }

    /// <summary>
    /// Prepares a store whose keys are all predictable. The saved universe and the running level's
    /// universe are both set to U, so the room price, which follows the latter, fits the same
    /// Scoped pattern as the rest.
    /// </summary>
    static ProgressFixture Fixture(bool scoped)
    {
        var f = new ProgressFixture(scoped, U);
        GameProgress.Current.LevelUniverse = U; // the room price's own universe: the running level's
        // Forgets any writes made during setup, so Written later holds only what the accessor
        // under test did.
        f.Store.Written.Clear();
        return f;
    }

    [Theory, MemberData(nameof(Cases))]
    public void Fresh_store_reads_the_default_and_a_write_lands_on_the_right_key_and_commits_with_the_frame(string name, bool scoped)
    {
        var e = Catalogue[name];
        var f = Fixture(scoped);
        // Nothing is stored yet, so this is the accessor's own fallback. It is 1 rather than 0 for
        // the tutorial step, district, lifetime profit and first-quest flag.
        Assert.Equal(e.Default, e.Get());

        e.Set(1);
        string key = scoped ? e.Scoped : e.Plain;
        // Comparing the whole list also catches a second write, for example one that updated both
        // key forms.
        Assert.Equal(new[] { key }, f.Store.Written);
        // The store is read directly by key. For entries whose default is 1, the getter alone
        // could not tell a stored 1 from a missing value.
        Assert.Equal(1, f.Store.GetInt(key));
        Assert.Equal(0, f.Store.Flushes); // no commit inside game code
        // Running one frame is what commits the write; several setters in a frame therefore need
        // no commit of their own.
        f.World.RunFrame(1f / 60f);
        Assert.Equal(1, f.Store.CommitCount);
        Assert.Equal(1, e.Get());
    }

    [Theory, MemberData(nameof(Cases))]
    public void Add_is_set_of_argument_plus_get_on_the_same_key(string name, bool scoped)
    {
        var e = Catalogue[name];
        // Families without an adder pass here with nothing checked.
        if (e.Add is null) return;
        var f = Fixture(scoped);
        string key = scoped ? e.Scoped : e.Plain;
        // Seeds 40 straight into the store, so 42 can only come from an adder that read this very
        // key. Reading the other key form would start from the default and give 2 or 3.
        f.Store.SetInt(key, 40);
        f.Store.Written.Clear();

        e.Add(2);
        Assert.Equal(42, f.Store.GetInt(key));
        Assert.Equal(new[] { key }, f.Store.Written);
    }

    /// <summary>
    /// The plain form lifts anything below one to 1, so both 0 and -3 read as 1. The scoped form
    /// returns the stored number untouched, even a negative one.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 1)]
    [InlineData(false, -3, 1)]
    [InlineData(false, 4, 4)]
    [InlineData(true, 0, 0)]
    [InlineData(true, -3, -3)]
    public void Bot_count_reads_at_least_one_only_in_the_plain_form(bool scoped, int stored, int expected)
    {
        var f = Fixture(scoped);
        f.Store.SetInt(scoped ? "BABY_ASSISTANT_COUNT_env_2_3" : "BABY_ASSISTANT_COUNT3", stored);
        Assert.Equal(expected, GameController.GetBabyBotAssistantCount(R));
    }

    /// <summary>
    /// Add goes through the getter, which reports 1 on a fresh store, so adding 1 saves 2 and not
    /// 1. The floor seen when reading thus becomes part of the saved number.
    /// </summary>
    [Fact]
    public void Plain_bot_count_add_builds_on_the_one_bot_a_room_always_has()
    {
        var f = Fixture(false);
        GameController.AddBabyBotAssistantCount(R, 1);
        Assert.Equal(2, f.Store.GetInt("BABY_ASSISTANT_COUNT3"));
    }

    /// <summary>
    /// The flag decides the key form, not the universe number, so universe 0 gets an _env_0 suffix
    /// instead of falling back to the plain key. Progress saved under one form is invisible under
    /// the other, while cash has a single key and carries over.
    /// </summary>
    [Fact]
    public void Universe_zero_still_uses_scoped_keys_and_the_two_key_sets_stay_apart()
    {
        var f = new ProgressFixture(scoped: false);
        GameController.SettRoomCount(3);
        GameController.SetMyCash(77);

        // Flipped in the middle of the test on the same store, which shows that the key form is
        // chosen at each call and not fixed when the world is set up.
        RemoteConfigsLoader.ABTestRemoteConfig.NewEnvironments = true;
        Assert.Equal(0, GameController.GetRoomCount());
        Assert.Equal(77, GameController.GetMyCash());
        GameController.SettRoomCount(1);
        Assert.True(f.Store.HasKey("ROOM_COUNT_env_0"));
        // The write of 1 above went to the scoped key, so the plain count still holds its 3.
        Assert.Equal(3, f.Store.GetInt("ROOM_COUNT"));
    }

    /// <summary>
    /// Gives the two universe sources different values, 1 in the save and 4 in the running level,
    /// to see which one each key uses. The price lands under 4 and the bot speed under 1. The
    /// suffix order differs as well: the room number stands before _env_ in the price key and after
    /// the universe in the speed key.
    /// </summary>
    [Fact]
    public void Room_price_takes_the_universe_from_the_manager_not_the_save()
    {
        var f = new ProgressFixture(scoped: true, universe: 1);
        GameProgress.Current.LevelUniverse = 4;
        GameController.SetCurrentRoomCost(2, 500);
        GameController.SetBabyBotSpeedLevel(2, 1);
        Assert.True(f.Store.HasKey("ROOM_COST_BY_INDEX_2_env_4"));
        Assert.True(f.Store.HasKey("BABY_BOT_SPEED_LVL_env_1_2"));
    }

    /// <summary>
    /// The date is kept as a string because a number this long does not fit the 32-bit integers
    /// used for the other values. A missing date reads as an empty string, not null.
    /// </summary>
    [Fact]
    public void Quest_date_is_text_and_empty_on_a_fresh_install()
    {
        var f = Fixture(false);
        Assert.Equal("", GameController.GetDailyQuestDate());
        GameController.SetDailyQuestDate("638000000000000000");
        Assert.Equal("638000000000000000", f.Store.GetString("QUEST_DATE"));
        // Commits directly, without running a frame, and the single write gives a single commit.
        f.World.CommitSaves();
        Assert.Equal(1, f.Store.CommitCount);
    }

    /// <summary>
    /// The setter's argument is optional and stands for 1 when left out. An explicit 0 must still
    /// be written as 0, which is what makes a claim resettable; the first call stores 1 so that the
    /// 0 row cannot pass by default.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 5)]
    public void Claim_setter_with_a_value_writes_it_and_without_writes_one(int value, int expected)
    {
        var f = Fixture(false);
        GameController.SetIsClaimed2();
        Assert.Equal(1, GameController.GetIsClaimed2());
        GameController.SetIsClaimed2(value);
        Assert.Equal(expected, f.Store.GetInt("IS_CLAIMED_2"));
    }

    /// <summary>
    /// The first row would overshoot the top by 5 and stops at int.MaxValue; the second does the
    /// same at the bottom. Wrapping would turn a very rich player's cash into a huge debt. The last
    /// row shows that ordinary negative amounts simply subtract.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 5, 10, int.MaxValue)]
    [InlineData(int.MinValue + 5, -10, int.MinValue)]
    [InlineData(100, -30, 70)]
    public void Money_sums_stop_at_the_ends_of_the_range_instead_of_wrapping(int stored, int add, int expected)
    {
        var f = Fixture(false);
        // Both money values start from the same number, because cash and lifetime profit must
        // follow the same limit.
        f.Store.SetInt("MY_CASH", stored);
        f.Store.SetInt("LIFE_TIME_PROFIT", stored);
        GameController.AddMyCash(add);
        GameController.AddLifeTimeProfite(add);
        Assert.Equal(expected, GameController.GetMyCash());
        Assert.Equal(expected, GameController.GetLifeTimeProfite());
    }

    /// <summary>
    /// Only money is clamped in these tests. This counter goes from int.MaxValue to int.MinValue on
    /// adding 1, so moving it to the clamped sum would change its behaviour and fail here.
    /// </summary>
    [Fact]
    public void Other_counters_keep_their_32_bit_wrap()
    {
        var f = Fixture(false);
        f.Store.SetInt("NEED_SATISFIED", int.MaxValue);
        GameController.AddTotalNeedSatisfied(1);
        Assert.Equal(int.MinValue, GameController.GetTotalNeedSatisfied());
    }
}
