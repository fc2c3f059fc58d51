/*
 * Guards the link between the icon names that images ask for and the figures stored in the
 * catalog. One test walks the catalog alone and collects every fault before failing, so a single
 * run lists them all. The other boots the game headless on an in-memory store, gathers icon names
 * from the first screen and again from the level, and looks each one up in the shared Ids set.
 */
using Nursery.Game.Core.Saves;
using Nursery.Engine;
using Nursery.Engine.Hosting;
using Nursery.Engine.Storage;
using Nursery.Engine.UI;
using Nursery.Game.Core;
using Nursery.Game.Core.Content;
using Nursery.Game.Frontend.Settings;
using Nursery.Game.Tests.Frontend.Localization;

namespace Nursery.Game.Tests.Core.Content;

/// <summary>
/// The game's icons are content: every picture an image asks for is in the catalog, and each
/// figure carries what its kind needs. Boots the real game, so it queues with the translation tests.
/// </summary>
[Collection(LocalizationServiceCollection.Name)]
public sealed class IconArtCatalogTests
{
    /// <summary>
    /// Names are compared without regard to case, so two icons that differ only in case count as
    /// one here.
    /// </summary>
    static readonly HashSet<string> Ids = IconArtCatalog.All.Select(a => a.Id).ToHashSet(StringComparer.OrdinalIgnoreCase);

    [Fact]
    public void Every_icon_has_its_own_name_and_figures_that_carry_what_their_kind_needs()
    {
        // The set drops repeated names, so a smaller count than the catalog's means a duplicate.
        Assert.Equal(IconArtCatalog.All.Count, Ids.Count);
        var faults = new List<string>();
        foreach (var art in IconArtCatalog.All)
        {
            if (art.Shapes.Count == 0) faults.Add($"{art.Id}: no figures");
            foreach (var s in art.Shapes)
            {
                // Inner is held against half the width, so it must be a radius smaller than the
                // outer one; otherwise a ring or star would have no body.
                bool ok = s.Kind switch
                {
                    IconShapeKind.Polygon => s.Points.Count >= 3,
                    IconShapeKind.Line => s.Points.Count == 2 && s.Thickness > 0f,
                    IconShapeKind.Ring or IconShapeKind.Star => s.Inner > 0f && s.Inner < s.Size.X / 2f,
                    _ => s.Size.X > 0f && s.Size.Y > 0f,
                };
                if (!ok) faults.Add($"{art.Id}: a {s.Kind} that cannot be drawn");
                // Figures live in a unit square. Their box, centre plus or minus half the size,
                // may stick out by 0.05 on each side.
                var min = s.Center - s.Size / 2f;
                var max = s.Center + s.Size / 2f;
                if (min.X < -0.05f || min.Y < -0.05f || max.X > 1.05f || max.Y > 1.05f) faults.Add($"{art.Id}: a {s.Kind} outside its square");
            }
        }
        Assert.Empty(faults);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]   // sound off: the sound switch shows its other picture
    public void Every_image_of_the_loading_screen_and_the_level_names_an_icon_of_the_catalog(int soundActive)
    {
        var world = new World().MakeCurrent();
        var store = new MemoryPrefsStore();
        store.SetInt(SaveKeys.SoundActive.Name, soundActive);
        // The prepared store is registered before Boot so that the sound setting is already there
        // when the first images are made.
        world.Services.Set<IPrefsStore>(store);
        var host = new HeadlessHost(world);
        NurseryGame.Boot(world, new LaunchOptions { InstantAds = true, Seed = 1, Headless = true, SaveDirectory = "/nonexistent-nursery" });

        var named = new List<string>();
        // Names are taken before the level opens, because the loading screen's images may be gone
        // afterwards.
        IconsOf(world, named);
        Assert.True(host.RunUntil(() => world.Scenes.activeSceneIndex == NurseryGame.LevelScene, 10f), "the level never opened");
        host.Frame();
        IconsOf(world, named);

        // Without this check, a walk that found no images would let the next assertion pass on an
        // empty list.
        Assert.NotEmpty(named);
        Assert.Empty(named.Where(n => !Ids.Contains(n)).Distinct());
    }

    static void IconsOf(World world, List<string> into)
    {
        var images = new List<Image>();
        // Inactive images count too, since a hidden panel with an unknown icon would only show the
        // problem once opened.
        world.CollectAll(images, includeInactive: true);
        into.AddRange(images.Select(i => i.icon).Where(n => !string.IsNullOrEmpty(n))!);
    }
}
