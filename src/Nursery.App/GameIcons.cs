using System.Numerics;
using Nursery.Game.Core.Content;
using Nursery.Platform.UI;
using Raylib_cs;
using EngineColor = Nursery.Engine.Color;

namespace Nursery.App;

/// <summary>
/// Teaches the platform's icon painter the game's authored icons (universes, items, upgrades):
/// each is a list of simple shapes in a 0–1 box, painted in order.
/// </summary>
public static class GameIcons
{
    public static void RegisterAll()
    {
        foreach (var art in IconArtCatalog.All)
        {
            var captured = art;
            IconPainter.Register(art.Id, (in IconBox box) => Paint(captured, box));
        }
    }

    static void Paint(IconArt art, in IconBox box)
    {
        foreach (var s in art.Shapes)
        {
            var c = ColorConvert.Multiply(ToRl(s.Color), box.Tint);
            float x = s.Center.X, y = s.Center.Y, w = s.Size.X, h = s.Size.Y;
            switch (s.Kind)
            {
                case IconShapeKind.Circle: box.Circle(x, y, w / 2f, c); break;
                case IconShapeKind.Ring: box.Ring(x, y, w * 0.32f, w / 2f, 0, 360, c); break;
                case IconShapeKind.Rect: box.Rect(x - w / 2, y - h / 2, w, h, c); break;
                case IconShapeKind.RoundRect: box.Round(x - w / 2, y - h / 2, w, h, MathF.Min(w, h) * 0.3f, c); break;
                case IconShapeKind.Triangle: box.Tri(x, y - h / 2, x - w / 2, y + h / 2, x + w / 2, y + h / 2, c); break;
                case IconShapeKind.Diamond: box.Quad(x, y - h / 2, x - w / 2, y, x, y + h / 2, x + w / 2, y, c); break;
                case IconShapeKind.Star: Star(box, x, y, w / 2f, c); break;
                case IconShapeKind.Heart:
                    box.Circle(x - w * 0.22f, y - h * 0.12f, w * 0.27f, c);
                    box.Circle(x + w * 0.22f, y - h * 0.12f, w * 0.27f, c);
                    box.Tri(x - w * 0.48f, y - h * 0.02f, x, y + h * 0.5f, x + w * 0.48f, y - h * 0.02f, c);
                    break;
                case IconShapeKind.Crescent:
                    box.Circle(x, y, w / 2f, c);
                    box.Circle(x + w * 0.22f, y - h * 0.12f, w * 0.4f, ColorConvert.Multiply(ToRl(art.Background), box.Tint));
                    break;
                case IconShapeKind.Drop:
                    box.Circle(x, y + h * 0.15f, w * 0.38f, c);
                    box.Tri(x, y - h / 2, x - w * 0.36f, y + h * 0.08f, x + w * 0.36f, y + h * 0.08f, c);
                    break;
            }
        }
    }

    static void Star(in IconBox box, float x, float y, float r, Color c)
    {
        Span<Vector2> pts = stackalloc Vector2[11];
        pts[0] = new Vector2(x, y);
        for (int i = 0; i < 10; i++)
        {
            float a = -MathF.PI / 2 + i * MathF.PI / 5;
            float rr = i % 2 == 0 ? r : r * 0.45f;
            pts[i + 1] = new Vector2(x + MathF.Cos(a) * rr, y + MathF.Sin(a) * rr);
        }
        for (int i = 0; i < 10; i++)
        {
            var a = pts[i + 1];
            var b = pts[(i + 1) % 10 + 1];
            box.Tri(x, y, b.X, b.Y, a.X, a.Y, c);
        }
    }

    static Color ToRl(EngineColor c) =>
        new((byte)(Math.Clamp(c.r, 0f, 1f) * 255), (byte)(Math.Clamp(c.g, 0f, 1f) * 255), (byte)(Math.Clamp(c.b, 0f, 1f) * 255), (byte)(Math.Clamp(c.a, 0f, 1f) * 255));
}
