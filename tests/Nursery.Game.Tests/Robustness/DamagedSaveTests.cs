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
    const int Rooms = SaveKeys.Rooms;
    const int SpotsPerRoom = SaveKeys.SpotsPerRoom;
    const float PlaySeconds = 20f;

    // ---- the keys the game reads: the whole catalogue, in both key forms ----

    /// <summary>Keys damaged together in one boot: neighbours in the catalogue, which is ordered by what they drive.</summary>
    const int KeysPerGroup = 6;

    /// <summary>Every text a catalogue key is saved under: the plain form and universe 0's.</summary>
    static IEnumerable<string> Texts(SaveKey key) => key.EveryText(false, 0).Concat(key.EveryText(true, 0)).Distinct();

    static readonly Dictionary<string, string[]> Groups = SaveKeys.All.Chunk(KeysPerGroup)
        .ToDictionary(keys => string.Join("+", keys.Select(k => k.Name)), keys => keys.SelectMany(Texts).ToArray());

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
            int[] values = [99, -3, 7, 1000, -5];
            int n = 0;
            foreach (var key in SaveKeys.All.Where(k => k.IsUniverseScoped))
                foreach (var text in key.EveryText(true, universe)) store.SetInt(text, values[n++ % values.Length]);
        });

    static readonly string VeryLong = new('9', 100_000);

    public static TheoryData<string> BadTexts() => new() { "garbage", "", VeryLong, "-9223372036854775809", "12/31/1999 23:59", "\0\u202E💥" };

    /// <summary>Date texts that are not dates, and texts where the game keeps numbers.</summary>
    [Theory]
    [MemberData(nameof(BadTexts))]
    public void Garbage_text_in_date_and_number_keys(string text) =>
        BootAndPlay(store =>
        {
            store.SetString(SaveKeys.QuestDate.Name, text);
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
