/*
 * Builds the level under each combination of two flags and compares the materials on the floors
 * and wall panels with those the flags should select. Build writes the flags and the saved
 * universe before it loads the scene, since the surfaces are chosen while the rooms are being
 * built. The main test then walks through all the rooms, closed ones included, and a second test
 * checks that the three floor looks can be told apart at all.
 */
using Nursery.Game.Core.Saves;
using Nursery.Engine;
using Nursery.Engine.Hosting;
using Nursery.Engine.Rendering;
using Nursery.Engine.Storage;
using Nursery.Game.Core;
using Nursery.Game.Level;
using Nursery.Game.Sdk;

namespace Nursery.Game.Tests.Level;

/// <summary>The rooms' floors and walls wear the look the flags choose, from the moment they are built.</summary>
public sealed class RoomSurfaceTests
{
    static (HeadlessHost Host, LevelContext Ctx) Build(bool rework, bool environments, int universe)
    {
        var world = new World().MakeCurrent();
        var store = new MemoryPrefsStore();
        world.Services.Set<IPrefsStore>(store);
        world.Services.Set(new LaunchOptions { Headless = true });
        // The flags are static and outlive a test, so both are written on each call and no case
        // inherits a value from the one before.
        RemoteConfigsLoader.ABTestRemoteConfig.VisualRework = rework;
        RemoteConfigsLoader.ABTestRemoteConfig.NewEnvironments = environments;
        store.SetInt(SaveKeys.CurrentUniverse.Name, universe);
        var builder = new LevelSceneBuilder();
        world.Scenes.Register(1, builder);
        var host = new HeadlessHost(world);
        host.LoadScene(1);
        return (host, builder.LastContext!);
    }

    [Theory]
    // visual rework, universes: the universe's own surfaces only with universes on
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void Every_room_wears_the_surfaces_the_flags_choose_even_while_closed(bool rework, bool environments)
    {
        var (host, ctx) = Build(rework, environments, universe: 1);
        host.Frames(2);
        for (int r = 0; r < LevelLayout.RoomCount; r++)
        {
            // Environments is tested first and wins over rework: with both true the universe's own
            // materials are expected, with only rework the rework pair, and with neither the plain
            // pair.
            var data = ctx.Universe.RoomAt(r)!;
            var (floorLook, wallLook) =
                environments ? (data.FloorMaterial!, data.WallMaterial!)
                : rework ? (SurfaceMaterials.ReworkFloor(r), SurfaceMaterials.ReworkWall(r))
                : (SurfaceMaterials.PlainFloor(r), SurfaceMaterials.PlainWall(r));

            var floor = ctx.RoomParts[r].Floor.GetComponent<MeshRenderer>()!.sharedMaterial;
            Assert.Equal(floorLook.color, floor.color);
            // The renderer holds a pattern id where the look holds a texture, so the look's
            // texture goes through PatternId before the two are compared.
            Assert.Equal(SurfaceMaterials.PatternId(floorLook.texture), floor.texture);

            var panels = Panels(ctx.RoomParts[r].Walls);
            // Without this check a room with no matching panels would pass, as the loop below
            // would have nothing to compare.
            Assert.NotEmpty(panels);
            foreach (var panel in panels)
            {
                Assert.Equal(wallLook.color, panel.sharedMaterial.color);
                Assert.Equal(SurfaceMaterials.PatternId(wallLook.texture), panel.sharedMaterial.texture);
            }
        }
        // rooms 1 to 3 are still closed: they were dressed when built, not when first shown
        Assert.False(ctx.RoomParts[1].Root.gameObject.activeSelf);
    }

    [Fact]
    public void The_three_looks_differ_so_the_flags_can_be_seen()
    {
        var data = Nursery.Game.Core.Content.UniverseCatalog.Create()[1].RoomAt(0)!;
        var looks = new[] { SurfaceMaterials.PlainFloor(0), SurfaceMaterials.ReworkFloor(0), data.FloorMaterial! };
        // Colour and texture are compared as a pair, so two looks may share one of them and still
        // count as different.
        Assert.Equal(3, looks.Select(m => (m.color, m.texture)).Distinct().Count());
    }

    static List<MeshRenderer> Panels(Transform walls)
    {
        var panels = new List<MeshRenderer>();
        for (int i = 0; i < walls.childCount; i++)
        {
            var child = walls.GetChild(i);
            // Only direct children are searched, and a child counts when its name contains "Panel"
            // and it has a renderer; others are passed over.
            if (child.gameObject.name.Contains("Panel") && child.gameObject.GetComponent<MeshRenderer>() is { } r) panels.Add(r);
        }
        return panels;
    }
}
