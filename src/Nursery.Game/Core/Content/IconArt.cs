using Nursery.Engine;

namespace Nursery.Game.Core.Content;

/// <summary>
/// A procedurally drawn icon, described as data. A painter that knows the <see cref="Id"/> may
/// draw its own picture in <see cref="Primary"/> and <see cref="Accent"/> on <see cref="Background"/>;
/// any painter can draw <see cref="Shapes"/> in order, back to front, on a rounded tile of the
/// background colour. Immutable, so one instance serves every scene.
/// </summary>
public sealed record IconArt(string Id, Color Background, Color Primary, Color Accent, IReadOnlyList<IconShape> Shapes)
{
    public override string ToString() => Id;
}
