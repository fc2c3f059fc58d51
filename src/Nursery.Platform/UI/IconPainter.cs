using Nursery.Engine.UI;
using RlColor = Raylib_cs.Color;

namespace Nursery.Platform.UI;

public delegate void IconDrawer(in IconBox box);

/// <summary>
/// Named vector icons drawn from shapes. Pictures (coin, bottle, baby, ...) bring their own
/// palette, which the image colour tints; symbols (arrows, plus, check, play, ...) are white,
/// so the image colour is their colour. New icons join with <see cref="Register"/>.
/// </summary>
public static class IconPainter
{
    static readonly Dictionary<string, IconDrawer> Icons = new(StringComparer.OrdinalIgnoreCase);

    static IconPainter()
    {
        SymbolIcons.RegisterAll();
        PictureIcons.RegisterAll();
    }

    public static void Register(string name, IconDrawer draw) => Icons[name] = draw;

    public static bool Has(string name) => Icons.ContainsKey(name);

    public static IReadOnlyCollection<string> Names => Icons.Keys;

    /// <summary>Draws icon <paramref name="name"/> filling <paramref name="box"/>; an unknown name draws a marked placeholder.</summary>
    public static void Draw(string name, UIRect box, RlColor tint)
    {
        if (tint.A == 0 || box.width <= 0f || box.height <= 0f) return;
        var b = new IconBox(box, tint);
        if (Icons.TryGetValue(name, out var draw)) draw(in b);
        else Missing(in b);
    }

    static void Missing(in IconBox b)
    {
        b.Round(0.1f, 0.1f, 0.8f, 0.8f, 0.12f, b.C(0xFF4FD8));
        b.Line(0.3f, 0.3f, 0.7f, 0.7f, 0.1f, b.C(0xFFFFFF));
        b.Line(0.7f, 0.3f, 0.3f, 0.7f, 0.1f, b.C(0xFFFFFF));
    }
}
