using Nursery.Game.Core.Content;
using Nursery.Platform.UI;

namespace Nursery.App;

/// <summary>Teaches the platform's icon painter every icon of the game (<see cref="IconArtCatalog"/>).</summary>
public static class GameIcons
{
    public static void RegisterAll()
    {
        foreach (var art in IconArtCatalog.All) IconPainter.Register(art.Id, art.Shapes, art.Background);
    }
}
