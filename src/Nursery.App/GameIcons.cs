using Nursery.Game.Core.Content;
using Nursery.Platform.UI;

namespace Nursery.App;

/// <summary>
/// Teaches the platform's icon painter every icon of the game (<see cref="IconArtCatalog"/>):
/// each shape of the game's content becomes the platform figure of the same kind.
/// </summary>
public static class GameIcons
{
    public static void RegisterAll()
    {
        foreach (var art in IconArtCatalog.All)
            IconPainter.Register(art.Id, art.Shapes.Select(s => Figure(s, art)).ToArray());
    }

    static IconFigure Figure(IconShape s, IconArt art) => new(Kind(s.Kind), s.Center, s.Size, s.Color)
    {
        Rotation = s.Rotation,
        Inner = s.Inner,
        FromDegrees = s.FromDegrees,
        ToDegrees = s.ToDegrees,
        Corner = s.Corner,
        Thickness = s.Thickness,
        Points = s.Points,
        Cutout = art.Background,
    };

    static IconFigureKind Kind(IconShapeKind kind) => kind switch
    {
        IconShapeKind.Circle => IconFigureKind.Circle,
        IconShapeKind.Ring => IconFigureKind.Ring,
        IconShapeKind.Rect => IconFigureKind.Rect,
        IconShapeKind.RoundRect => IconFigureKind.RoundRect,
        IconShapeKind.Triangle => IconFigureKind.Triangle,
        IconShapeKind.Diamond => IconFigureKind.Diamond,
        IconShapeKind.Star => IconFigureKind.Star,
        IconShapeKind.Heart => IconFigureKind.Heart,
        IconShapeKind.Crescent => IconFigureKind.Crescent,
        IconShapeKind.Drop => IconFigureKind.Drop,
        IconShapeKind.Polygon => IconFigureKind.Polygon,
        IconShapeKind.Line => IconFigureKind.Line,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "the platform paints no such figure"),
    };
}
