using System.Numerics;
using Nursery.Engine;

namespace Nursery.Game.Core.Content;

/// <summary>
/// One figure of a procedural icon, in the icon's unit square: (0, 0) is the top-left corner,
/// (1, 1) the bottom-right. <see cref="Size"/> is the figure's width and height in that square,
/// <see cref="Rotation"/> turns it clockwise in degrees around its centre.
/// </summary>
public sealed record IconShape(IconShapeKind Kind, Vector2 Center, Vector2 Size, Color Color, float Rotation = 0f)
{
    public static IconShape Circle(float x, float y, float diameter, Color color) =>
        new(IconShapeKind.Circle, new(x, y), new(diameter, diameter), color);

    public static IconShape Of(IconShapeKind kind, float x, float y, float w, float h, Color color, float rotation = 0f) =>
        new(kind, new(x, y), new(w, h), color, rotation);
}
