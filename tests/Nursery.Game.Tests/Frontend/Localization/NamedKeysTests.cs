using System.Reflection;
using Nursery.Engine;
using Nursery.Engine.Hosting;
using Nursery.Engine.Storage;
using Nursery.Game.Core;
using Nursery.Game.Core.Content;
using Nursery.Game.Frontend.Localization;

namespace Nursery.Game.Tests.Frontend.Localization;

/// <summary>
/// Every localization key the game names, in its data or on a label component of a scene, has a
/// row in the shipped table with a text in every language. Boots the real game, so it shares the
/// translation service's collection.
/// </summary>
[Collection(LocalizationServiceCollection.Name)]
public sealed class NamedKeysTests
{
    static readonly Lazy<LocalizationSheet> Sheet = new(() =>
    {
        var io = LocalizationIO.FromDirectory(RealAssets.LocalizationDirectory);
        Assert.Null(io.LoadProblem);
        return io.Sheet!;
    });

    /// <summary>"key (who names it)" for each named key the table lacks or leaves empty in a language.</summary>
    static List<string> Gaps(IEnumerable<(string Key, string NamedBy)> named)
    {
        var sheet = Sheet.Value;
        var rows = sheet.translationRows.ToDictionary(r => r.key, StringComparer.Ordinal);
        var gaps = new List<string>();
        foreach (var (key, by) in named)
        {
            if (!rows.TryGetValue(key, out var row))
            {
                gaps.Add($"'{key}' ({by}): no row");
                continue;
            }
            for (int i = 0; i < sheet.languageCodes.Length; i++)
                if (string.IsNullOrWhiteSpace(row.translations[i]))
                    gaps.Add($"'{key}' ({by}): no {sheet.languageCodes[i]} text");
        }
        return gaps;
    }

    /// <summary>Every authored upgradeable value, found as the factories of <see cref="IncrementalConfigs"/>, so a new one is checked too.</summary>
    static IEnumerable<IncrementalConfig> AuthoredConfigs() =>
        typeof(IncrementalConfigs).GetMethods(BindingFlags.Public | BindingFlags.Static)
            .Where(m => m.ReturnType == typeof(IncrementalConfig) && m.GetParameters().Length == 0)
            .Select(m => (IncrementalConfig)m.Invoke(null, null)!);

    [Fact]
    public void The_upgradeable_values_name_titles_and_descriptions_the_table_has()
    {
        var configs = AuthoredConfigs().ToList();
        Assert.Equal(IncrementalConfigs.AuthoredIds.Order(), configs.Select(c => c.ID).Order());

        var named = configs.SelectMany(c => new[] { (c.Text, c.ID + " title"), (c.Desc, c.ID + " description") });
        Assert.Empty(Gaps(named));
    }

    [Fact]
    public void The_upgradeable_descriptions_are_formats_of_the_value()
    {
        var rows = Sheet.Value.translationRows.ToDictionary(r => r.key, StringComparer.Ordinal);
        foreach (var config in AuthoredConfigs())
            Assert.All(rows[config.Desc].translations, text => Assert.Contains("{0}", text));
    }

    [Fact]
    public void Every_label_of_the_loading_screen_and_the_level_names_a_key_the_table_has()
    {
        var world = new World().MakeCurrent();
        world.Services.Set<IPrefsStore>(new MemoryPrefsStore());
        var host = new HeadlessHost(world);
        NurseryGame.Boot(world, new LaunchOptions { InstantAds = true, Seed = 1, Headless = true, SaveDirectory = "/nonexistent-nursery" });

        var named = new List<(string, string)>();
        LabelKeys(world, "loading screen", named);
        Assert.True(host.RunUntil(() => world.Scenes.activeSceneIndex == NurseryGame.LevelScene, 10f), "the level never opened");
        host.Frame();
        LabelKeys(world, "level", named);

        Assert.NotEmpty(named);
        Assert.Empty(Gaps(named));
    }

    /// <summary>The keys of every translated label of the world, shown or hidden, templates included.</summary>
    static void LabelKeys(World world, string scene, List<(string, string)> into)
    {
        var fixedKeys = new List<TextTranslation>();
        world.CollectAll(fixedKeys, includeInactive: true);
        foreach (var label in fixedKeys) into.Add((label.TranslationKey, $"{scene}: {Path(label.transform)}"));

        var translators = new List<Translator>();
        world.CollectAll(translators, includeInactive: true);
        foreach (var label in translators) into.Add((label.key, $"{scene}: {Path(label.transform)}"));
    }

    static string Path(Transform t) => t.parent is null ? t.name : Path(t.parent) + "/" + t.name;
}
