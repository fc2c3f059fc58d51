using System.Reflection;
using Nursery.Engine;
using Nursery.Engine.Storage;
using Nursery.Game.Core.Saves;
using Nursery.Game.Sdk;

namespace Nursery.Game.Tests.Core.Saves;

/// <summary>
/// The key catalogue as a whole: every key it declares is listed, no two values share a key text,
/// and each value reads its default on a fresh save and reads back what was written, in both key
/// forms. A key added later is covered here (and by the damaged-save tests) without anyone
/// remembering to add it.
/// </summary>
public sealed class SaveKeyCatalogueTests
{
    public static TheoryData<string, bool> EveryKeyInBothForms()
    {
        var data = new TheoryData<string, bool>();
        foreach (var key in SaveKeys.All) { data.Add(key.Name, false); data.Add(key.Name, true); }
        return data;
    }

    static SaveKey Named(string name) => SaveKeys.All.Single(k => k.Name == name);

    [Fact]
    public void Every_declared_key_is_in_the_list_once()
    {
        var declared = typeof(SaveKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.FieldType == typeof(SaveKey)).Select(f => (SaveKey)f.GetValue(null)!).ToList();
        Assert.Equal(declared.Count, SaveKeys.All.Count);
        Assert.All(declared, k => Assert.Contains(k, SaveKeys.All));
        Assert.Equal(SaveKeys.All.Count, SaveKeys.All.Select(k => k.Name).Distinct().Count());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void No_two_values_are_saved_under_the_same_key_text(bool universes)
    {
        var owner = new Dictionary<string, string>();
        foreach (var key in SaveKeys.All)
            foreach (var text in key.EveryText(universes, universe: 1))
                Assert.True(owner.TryAdd(text, key.Name), $"{text} is both {owner.GetValueOrDefault(text)} and {key.Name}");
    }

    [Theory, MemberData(nameof(EveryKeyInBothForms))]
    public void A_fresh_save_reads_the_default_and_every_text_reads_back_what_was_written(string name, bool universes)
    {
        var key = Named(name);
        var store = new MemoryPrefsStore();
        new World().MakeCurrent().Services.Set<IPrefsStore>(store);
        RemoteConfigsLoader.ABTestRemoteConfig.NewEnvironments = universes;
        var progress = GameProgress.Current;
        var texts = key.EveryText(universes, universe: 0).ToList();
        Assert.NotEmpty(texts);

        foreach (var (room, spot, id) in Arguments(key))
        {
            if (key.IsText)
            {
                Assert.Equal(key.TextDefault, progress.GetText(key, id));
                progress.SetText(key, "638000000000000000", id);
                Assert.Equal("638000000000000000", progress.GetText(key, id));
            }
            else
            {
                int fresh = progress.Get(key, room, spot, id);
                Assert.Equal(key.PlainAtLeastOne && !universes ? Math.Max(1, key.Default) : key.Default, fresh);
                progress.Set(key, 7, room, spot, id);
                Assert.Equal(7, progress.Get(key, room, spot, id));
            }
        }
        // what was written lands exactly on the texts the catalogue lists for this form
        Assert.Equal(texts.OrderBy(t => t), store.Keys.OrderBy(t => t));
    }

    [Fact]
    public void Reading_a_saved_value_again_allocates_nothing_and_a_text_names_only_the_arguments_its_key_takes()
    {
        new World().MakeCurrent().Services.Set<IPrefsStore>(new MemoryPrefsStore());
        RemoteConfigsLoader.ABTestRemoteConfig.NewEnvironments = true;
        var progress = GameProgress.Current;
        // per-frame code reads these every frame: a room's count, a spot, an upgrade by id
        void Reads()
        {
            progress.Get(SaveKeys.RoomCount);
            progress.Get(SaveKeys.BabySpot, 2, 3);
            progress.Get(SaveKeys.UpgradeLevel, id: "VENDING_SPEED");
        }
        Reads();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Reads();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        Assert.Same(SaveKeys.RoomCount.Text(true, 1), SaveKeys.RoomCount.Text(true, 1, room: 5, spot: 7, id: "x"));
        Assert.Equal(SaveKeys.MyCash.Text(false, 0), SaveKeys.MyCash.Text(true, 3));
        Assert.NotEqual(SaveKeys.BabySpot.Text(true, 1, 2, 3), SaveKeys.BabySpot.Text(true, 2, 2, 3));
        Assert.NotEqual(SaveKeys.BabySpot.Text(true, 1, 2, 3), SaveKeys.BabySpot.Text(true, 1, 3, 2));
        Assert.NotEqual(SaveKeys.BabySpot.Text(false, 1, 2, 3), SaveKeys.BabySpot.Text(true, 1, 2, 3));
    }

    /// <summary>Every room, spot and id the key is kept for.</summary>
    static IEnumerable<(int Room, int Spot, string? Id)> Arguments(SaveKey key) => key.Args switch
    {
        KeyArgs.Room => Enumerable.Range(0, SaveKeys.Rooms).Select(r => (r, 0, (string?)null)),
        KeyArgs.RoomSpot => from r in Enumerable.Range(0, SaveKeys.Rooms) from i in Enumerable.Range(0, SaveKeys.SpotsPerRoom) select (r, i, (string?)null),
        KeyArgs.Id => key.KnownIds!().Select(id => (0, 0, (string?)id)),
        _ => [(0, 0, null)],
    };
}
