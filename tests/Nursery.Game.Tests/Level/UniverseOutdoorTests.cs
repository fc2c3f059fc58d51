/*
 * Checks the outdoor looks first as data and then in a built level. One test compares the
 * catalogue's universes pair by pair; the other saves a current universe, builds the level and
 * reads the colours back from the camera, ground and road.
 */
using Nursery.Engine.Rendering;
using Nursery.Game.Core;
using Nursery.Game.Core.Content;
using Nursery.Game.Core.Saves;
using Nursery.Game.Level;
using Nursery.Game.Tests.EndToEnd;

namespace Nursery.Game.Tests.Level;

/// <summary>Each universe's outdoor set is its own, and the level wears the current universe's.</summary>
public sealed class UniverseOutdoorTests
{
    [Fact]
    public void NoTwoUniversesShareTheirOutdoorSet()
    {
        var universes = UniverseCatalog.Create();
        // Starting b at a + 1 visits each pair once and never compares a universe with itself;
        // four universes would give six pairs.
        for (int a = 0; a < universes.Count; a++)
            for (int b = a + 1; b < universes.Count; b++)
            {
                OutdoorLook x = universes[a].Outdoor, y = universes[b].Outdoor;
                string pair = $"{universes[a]} and {universes[b]}";
                // The theme and colours are compared one at a time, so sharing even a single one
                // fails, and the message names the pair.
                Assert.False(ReferenceEquals(x, y), pair);
                Assert.NotEqual(x.Theme, y.Theme);
                Assert.NotEqual(x.Ground, y.Ground);
                Assert.NotEqual(x.Road, y.Road);
                Assert.NotEqual(x.Pavement, y.Pavement);
                Assert.NotEqual(x.Sky, y.Sky);
                Assert.NotEqual(x.Leaves, y.Leaves);
            }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheLevelIsDressedInTheCurrentUniversesOutdoorSet(int universe)
    {
        var w = new LevelWorld(save: () =>
        {
            GameProgress.Current.Set(SaveKeys.CurrentUniverse, universe);
            // The unlocked value is kept one above the current index: universe 3 is saved with 4.
            GameProgress.Current.Set(SaveKeys.UniverseUnlocked, universe + 1);
        });
        var look = w.Ctx.Universe.Outdoor;
        Assert.Equal(universe, w.Ctx.Universe.Index);
        Assert.Equal(look.Sky, w.Ctx.Camera.backgroundColor);
        var ground = w.Ctx.Root.Find("Street/Ground")!.GetComponent<MeshRenderer>()!;
        Assert.Equal(look.Ground, ground.sharedMaterial.color);
        var road = w.Ctx.Root.Find("Street/Road")!.GetComponent<MeshRenderer>()!;
        Assert.Equal(look.Road, road.sharedMaterial.color);
        var props = w.Ctx.Decoration.Find(DecorationBuilder.ThemeSetName)!;
        Assert.True(props.childCount > 0);
        // Having children isn't enough: activeInHierarchy also fails if a parent of the props is
        // switched off.
        Assert.True(props.gameObject.activeInHierarchy);
    }
}
