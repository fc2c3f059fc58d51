using Nursery.Game.Core.Saves;
using Nursery.Engine;
using Nursery.Engine.Hosting;
using Nursery.Engine.Input;
using Nursery.Engine.Storage;
using Nursery.Game.Core;
using Nursery.Game.Core.Content;
using Nursery.Game.Nurse;

namespace Nursery.Game.Tests.Robustness;

/// <summary>
/// Saves that were edited by hand or damaged: every key the game reads is set to a hostile
/// value, then the game boots as a player starts it (loading screen, then the level) and is
/// played for a while. Nothing may throw, and the level must come up whole.
/// </summary>
public sealed class DamagedSaveTests
{
    const int Rooms = 4;
    const int SpotsPerRoom = 20;
    const float PlaySeconds = 20f;

    // ---- the keys the game reads, grouped by what they drive ----

    /// <summary>Level-scoped keys in both forms: plain, and universe 0's.</summary>
    static IEnumerable<string> Level(string baseKey, string suffix) => [baseKey + suffix, baseKey + "_env_0_" + suffix];

    static IEnumerable<string> PerRoom(params string[] baseKeys) =>
        from b in baseKeys from r in Enumerable.Range(0, Rooms) from k in Level(b, r.ToString()) select k;

    static readonly Dictionary<string, string[]> Groups = new()
    {
        ["cash"] = ["MY_CASH", "LIFE_TIME_PROFIT"],
        ["rooms"] =
        [
            "ROOM_COUNT", "ROOM_COUNT_env_0", "ROOM_UNLOCKED",
            .. from r in Enumerable.Range(0, Rooms) from k in new[] { "ROOM_COST_BY_INDEX_" + r, "ROOM_COST_BY_INDEX_" + r + "_env_0" } select k,
        ],
        ["staff"] =
        [
            .. PerRoom("LEVEL_WORKER_MILK", "LEVEL_WORKER_DIAPER", "BABY_ASSISTANT_COUNT", "BABY_BOT_SPEED_LVL", "BABY_BOT_CAN_COLLECT_CASH"),
            .. from r in Enumerable.Range(0, Rooms) select "OFFLINE_EARNINGS_LVL" + r,
            "ASSISTANTS_HIRED",
        ],
        ["spots"] =
        [
            .. from r in Enumerable.Range(0, Rooms) from i in Enumerable.Range(0, SpotsPerRoom) from k in Level("BABY_SPOT_", r + "-" + i) select k,
            .. PerRoom("BABY_EXTRA_TERRAIN"),
            "PlayerSpotInRoom2", "SPOT_CHILD_UNLOCKED",
        ],
        ["tutorial"] =
        [
            "TUTO_INDEX", "TUTO_FLAG_SHOW_GENERAL", "TUTO_FLAG_SHOW_BOT_UPGRADE", "TUTO_FLAG_SHOW_NEXT_ROOM",
            "IS_STORY_1", "IS_STORY_2", "IS_STORY_3", "IS_STORY_4", "DISTRICT_LVL", "GAMECOMPLETE_LVL",
        ],
        ["quests"] =
        [
            "QUEST_COUNT", "CURRENT_QUEST_1", "CURRENT_QUEST_2", "CURRENT_QUEST_3",
            "IS_CLAIMED_1", "IS_CLAIMED_2", "IS_CLAIMED_3", "IS_FIRST_DAILY_QUEST", "NEED_SATISFIED", "VIP_SERVICES",
        ],
        ["universe"] = [SaveKeys.CurrentUniverse.Name, SaveKeys.UniverseUnlocked.Name],
        ["upgrades"] =
        [
            .. from id in IncrementalConfigs.AuthoredIds
               from k in new[] { SaveKeys.UpgradeLevel.Name + id, SaveKeys.UpgradeLevel.Name + id + "_env0" }
               select k,
        ],
        ["settings"] = ["SoundActive", "HapticActive", "FSOnboarding_done", "TESSALY_CONSENT"],
    };

    /// <summary>Out of range both ways, a flag that is neither 0 nor 1, and a value whose times-four wraps.</summary>
    static readonly int[] BadNumbers = [-1, -3, 7, 99, 1000, 1 << 29, int.MaxValue, int.MinValue];

    public static TheoryData<string, int> GroupsTimesNumbers()
    {
        var data = new TheoryData<string, int>();
        foreach (var group in Groups.Keys)
            foreach (int v in BadNumbers) data.Add(group, v);
        return data;
    }

    [Theory]
    [MemberData(nameof(GroupsTimesNumbers))]
    public void A_hostile_number_in_any_key_neither_throws_nor_breaks_the_level(string group, int value) =>
        BootAndPlay(store => { foreach (var key in Groups[group]) store.SetInt(key, value); });

    /// <summary>All keys at once, with universes off (the plain key form and its bot-count rule).</summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(99)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void Every_key_damaged_at_once_with_universes_off(int value) =>
        BootAndPlay(store => { foreach (var key in Groups.Values.SelectMany(k => k)) store.SetInt(key, value); },
            ("NewEnvironments", "false"));

    /// <summary>A universe far past the chain still dresses the level, and the level keys it points at are its own.</summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(UniverseCatalog.Count)]
    [InlineData(99)]
    public void A_universe_index_outside_the_chain_with_its_own_level_keys_damaged(int universe) =>
        BootAndPlay(store =>
        {
            store.SetInt(SaveKeys.CurrentUniverse.Name, universe);
            string u = universe.ToString();
            store.SetInt("ROOM_COUNT_env_" + u, 99);
            for (int r = 0; r < Rooms; r++)
            {
                store.SetInt("BABY_ASSISTANT_COUNT_env_" + u + "_" + r, 99);
                store.SetInt("LEVEL_WORKER_MILK_env_" + u + "_" + r, -3);
                store.SetInt("BABY_EXTRA_TERRAIN_env_" + u + "_" + r, 99);
                store.SetInt("ROOM_COST_BY_INDEX_" + r + "_env_" + u, -5);
                for (int i = 0; i < SpotsPerRoom; i++) store.SetInt("BABY_SPOT__env_" + u + "_" + r + "-" + i, 7);
            }
            foreach (var id in IncrementalConfigs.AuthoredIds) store.SetInt(SaveKeys.UpgradeLevel.Name + id + "_env" + u, 1000);
        });

    static readonly string VeryLong = new('9', 100_000);

    public static TheoryData<string> BadTexts() => new() { "garbage", "", VeryLong, "-9223372036854775809", "12/31/1999 23:59", "\0\u202E💥" };

    /// <summary>Date texts that are not dates, and texts where the game keeps numbers.</summary>
    [Theory]
    [MemberData(nameof(BadTexts))]
    public void Garbage_text_in_date_and_number_keys(string text) =>
        BootAndPlay(store =>
        {
            store.SetString("QUEST_DATE", text);
            foreach (var key in Groups.Values.SelectMany(k => k)) store.SetString(key, text);
        });

    // ---- boot and play ----

    /// <summary>Collects the error lines logged on this test's thread (tests run in parallel).</summary>
    [ThreadStatic] static List<string>? _errors;

    static DamagedSaveTests() => Log.Sink += line =>
    {
        if (_errors is not null && line.StartsWith("[error]", StringComparison.Ordinal)) _errors.Add(line);
    };

    static void BootAndPlay(Action<IPrefsStore> damage, params (string Name, string Value)[] flags)
    {
        string saveDir = Path.Combine(Path.GetTempPath(), "nursery-damaged-" + Guid.NewGuid().ToString("N"));
        _errors = new List<string>();
        try
        {
            var world = new World().MakeCurrent();
            var store = new MemoryPrefsStore();
            damage(store);
            world.Services.Set<IPrefsStore>(store);
            var options = new LaunchOptions { InstantAds = true, Seed = 1, Headless = true, SaveDirectory = saveDir };
            foreach (var (name, value) in flags) options.Flags.Add(new(name, value));
            var host = new HeadlessHost(world);
            NurseryGame.Boot(world, options);

            Assert.True(host.RunUntil(() => world.Scenes.activeSceneIndex == NurseryGame.LevelScene, 10f), "the level never opened");
            var nurse = world.FindObjectOfType<NurseController>();
            Assert.NotNull(nurse);
            // the first room is always open, whatever the save says about the others
            var rooms = new List<RoomController>();
            world.CollectAll(rooms, includeInactive: false);
            var first = rooms.Find(r => r.roomIndex == 0);
            Assert.NotNull(first);
            // and its first four spots, bought or for sale, are always there
            var spots = first.GetBabySpotList()!;
            for (int i = 0; i < 4; i++) Assert.True(spots.GetChild(i).gameObject.activeSelf, $"spot {i} of the first room is gone");
            float walked = Steer(host, nurse.transform, PlaySeconds);
            Assert.True(walked > 5f, $"the nurse walked only {walked:F1} m");

            Assert.True(world.ExceptionCount == 0 && _errors.Count == 0,
                $"{world.ExceptionCount} exceptions; errors logged:\n" + string.Join("\n", _errors.Take(5)));
        }
        finally
        {
            _errors = null;
            if (Directory.Exists(saveDir)) Directory.Delete(saveDir, recursive: true);
        }
    }

    /// <summary>Walks the nurse a loop of straight runs and diagonals, with short stops; the metres she covered.</summary>
    static float Steer(HeadlessHost host, Transform nurse, float seconds)
    {
        float walked = 0f;
        Key[][] legs = [[Key.W], [Key.D], [Key.S], [Key.A], [Key.W, Key.D], [], [Key.S, Key.A], [Key.D], [Key.A, Key.W], []];
        const float legSeconds = 2f;
        var input = host.World.Input;
        for (int i = 0; i * legSeconds < seconds; i++)
        {
            var leg = legs[i % legs.Length];
            var from = nurse.position;
            foreach (var k in leg) input.FeedKey(k, true);
            host.Seconds(legSeconds);
            foreach (var k in leg) input.FeedKey(k, false);
            walked += System.Numerics.Vector3.Distance(from, nurse.position);
        }
        return walked;
    }
}
