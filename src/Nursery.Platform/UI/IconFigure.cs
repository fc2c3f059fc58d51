using System.Numerics;
using Nursery.Engine;

namespace Nursery.Platform.UI;

/// <summary>
/// One figure of a vector icon, in the icon's unit square ((0, 0) top-left, (1, 1) bottom-right):
/// a <see cref="Center"/>, a <see cref="Size"/> (width and height in the square) and a colour the
/// image's tint multiplies. Radii, corners and thicknesses are fractions of the box's short side;
/// <see cref="Rotation"/> turns the figure clockwise, in degrees, about its centre.
/// </summary>
/// <remarks>
/// What each kind reads besides its centre, size and colour: a ring its <see cref="Inner"/> radius
/// and the arc <see cref="FromDegrees"/> to <see cref="ToDegrees"/> (0° right, clockwise); a star
/// the radius of its inner corners (<see cref="Inner"/>); a rounded rectangle its
/// <see cref="Corner"/>; a crescent the <see cref="Cutout"/> colour of its bite; a polygon its
/// <see cref="Points"/>, filled as a fan from the first; a line its two <see cref="Points"/> and
/// its <see cref="Thickness"/>. The app builds these from the game's icon content.
/// </remarks>
public sealed record IconFigure(IconFigureKind Kind, Vector2 Center, Vector2 Size, Color Color)
{
    public float Rotation { get; init; }
    public float Inner { get; init; }
    public float FromDegrees { get; init; }
    public float ToDegrees { get; init; } = 360f;
    public float Corner { get; init; }
    public float Thickness { get; init; }
    public IReadOnlyList<Vector2> Points { get; init; } = [];
    public Color Cutout { get; init; }
}
