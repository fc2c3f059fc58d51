/*
 * Starts real levels with a prepared save and reads which of the two scenery roots is active after
 * a frame. One test turns the new environments off so the level counter decides, the other leaves
 * them on so the saved universe decides.
 */
using Nursery.Game.Core;
using Nursery.Game.Core.Saves;
using Nursery.Game.Tests.EndToEnd;

namespace Nursery.Game.Tests.Upgrades.Rooms;

/// <summary>Which scenery set the real level shows around the nursery.</summary>
public sealed class DecorationSwitchTests
{
    /// <summary>
    /// Returns both states, so showing both sets or neither fails too.
    /// </summary>
    static (bool First, bool Second) Shown(LevelWorld w) =>
        (w.Ctx.FirstUniverseDecoration.gameObject.activeSelf, w.Ctx.NewUniverseDecoration.gameObject.activeSelf);

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void The_alternating_look_alone_follows_the_level_counter(int counter, bool second)
    {
        var w = new LevelWorld(save: () => GameController.SetDistrictLevel(counter),
            flags: f => { f.NewEnvironments = false; f.NewUniverse = true; });
        w.Host.Frame();
        Assert.Equal((!second, second), Shown(w));
    }

    [Fact]
    public void With_universes_the_universe_picks_the_set()
    {
        var universes = Game.Core.Content.UniverseCatalog.Create();
        int withNew = universes.FindIndex(u => u.UseNewBackground);
        // FindIndex gives -1 when nothing matches; the check also rejects index 0.
        Assert.True(withNew > 0, "a universe with the new background");
        var w = new LevelWorld(save: () =>
        {
            GameProgress.Current.Set(SaveKeys.CurrentUniverse, withNew);
            // Holds a count, so index 2 needs 3 unlocked.
            GameProgress.Current.Set(SaveKeys.UniverseUnlocked, withNew + 1);
            GameController.SetDistrictLevel(1); // the level counter has no say
        });
        w.Host.Frame();
        Assert.Equal((false, true), Shown(w));
    }
}
