/*
 * Registers the game's icons, then expects the painter to know each id in the art catalogue,
 * naming any missing one.
 */
using Nursery.App;
using Nursery.Game.Core.Content;
using Nursery.Platform.UI;

namespace Nursery.Game.Tests.App;

public sealed class GameIconsTests
{
    [Fact]
    public void The_app_teaches_the_platform_every_icon_of_the_game()
    {
        GameIcons.RegisterAll();
        Assert.All(IconArtCatalog.All, art => Assert.True(IconPainter.Has(art.Id), $"{art.Id} is not registered"));
    }
}
