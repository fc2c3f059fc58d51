using Nursery.Engine.UI;
using RlColor = Raylib_cs.Color;
using Color = Nursery.Engine.Color;

namespace Nursery.Platform.UI;

/// <summary>
/// Named vector icons, each a list of <see cref="IconShape"/>s painted back to front and
/// multiplied by the image colour: pictures bring their own palette, which the colour tints;
/// symbols are white, so the colour is theirs. The app registers the game's icons at start-up;
/// an unknown name paints a marked placeholder, so a missing icon shows.
/// </summary>
public static class IconPainter
{
    static readonly Dictionary<string, (IconShape[] Shapes, Color Background)> Icons = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Teaches the painter an icon: its shapes, and the background colour a crescent's bite shows.</summary>
    public static void Register(string name, IReadOnlyList<IconShape> shapes, Color background)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Icons[name] = ([.. shapes], background);
    }

    public static bool Has(string name) => Icons.ContainsKey(name);

    public static IReadOnlyCollection<string> Names => Icons.Keys;

    /// <summary>Draws icon <paramref name="name"/> filling <paramref name="box"/>; an unknown name draws a marked placeholder.</summary>
    public static void Draw(string name, UIRect box, RlColor tint)
    {
        if (tint.A == 0 || box.width <= 0f || box.height <= 0f) return;
        var b = new IconBox(box, tint);
        if (!Icons.TryGetValue(name, out var icon))
        {
            Missing(in b);
            return;
        }
        Span<System.Numerics.Vector2> scratch = stackalloc System.Numerics.Vector2[FigurePainter.MaxPoints];
        foreach (var shape in icon.Shapes) FigurePainter.Paint(in b, shape, icon.Background, scratch);
    }

    static void Missing(in IconBox b)
    {
        b.Round(0.1f, 0.1f, 0.8f, 0.8f, 0.12f, b.C(0xFF4FD8));
        b.Line(0.3f, 0.3f, 0.7f, 0.7f, 0.1f, b.C(0xFFFFFF));
        b.Line(0.7f, 0.3f, 0.3f, 0.7f, 0.1f, b.C(0xFFFFFF));
    }
}
