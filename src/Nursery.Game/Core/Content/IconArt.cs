using Nursery.Engine.UI;
using Nursery.Engine;

namespace Nursery.Game.Core.Content;

/// <summary>
/// A procedurally drawn icon, described as data: <see cref="Shapes"/> drawn in order, back to
/// front. On screen the platform paints the shapes alone, multiplied by the image colour; in the
/// world they stand on a rounded tile of <see cref="Background"/> (clear for the HUD's pictures),
/// which is also the colour a crescent's bite shows. <see cref="Primary"/> and <see cref="Accent"/>
/// are the icon's main colours. Immutable, so one instance serves every scene.
/// </summary>
public sealed record IconArt(string Id, Color Background, Color Primary, Color Accent, IReadOnlyList<IconShape> Shapes)
{
    public override string ToString() => Id;
}
