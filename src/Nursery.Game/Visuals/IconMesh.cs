/*
 * Turns icon descriptions into coloured meshes and caches them. For looks up the icon and variant
 * under a lock and, on a miss, calls one of two builders. Each builder asks the figure methods for
 * outlines in icon coordinates, and AddSlab converts these to model space, extrudes them and
 * appends them to a MeshBuilder; rings skip the outline step. Smaller z is nearer the viewer, so
 * drawing order becomes depth.
 */
using Nursery.Engine.UI;
using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Rendering;
using Nursery.Game.Core.Content;

namespace Nursery.Game.Visuals;

/// <summary>
/// An authored icon as a flat mesh for the world: each figure of the icon becomes a thin slab
/// coloured through its vertices, stacked toward −Z in drawing order, in a 1 × 1 square centred
/// on the origin. One mesh per icon, made on first use and shared by every object showing it.
/// </summary>
public static class IconMesh
{
    /// <summary>
    /// Depth step between layers. It is smaller than Thickness, so neighbouring slabs
    /// interpenetrate, yet their front faces stay 0.006 apart and the later one wins.
    /// </summary>
    const float Layer = 0.006f;
    const float Thickness = 0.01f;
    const int CircleSegments = 20;

    /// <summary>
    /// Entries are never removed here, and callers receive the stored mesh itself, so changing a
    /// returned mesh changes it for every user of that icon.
    /// </summary>
    static readonly Dictionary<(IconArt, bool), Mesh> Cache = new();
    static readonly object Gate = new();

    /// <summary>The icon's figures (<paramref name="backdrop"/> false) or its rounded tile with a soft rim (true).</summary>
    public static Mesh For(IconArt art, bool backdrop)
    {
        lock (Gate)
        {
            // Building happens inside the lock too, so two threads asking for the same icon cannot
            // both make it. If a builder throws, nothing is stored and the next call tries again.
            if (Cache.TryGetValue((art, backdrop), out var mesh)) return mesh;
            mesh = backdrop ? BuildBackdrop(art) : BuildPicture(art);
            Cache[(art, backdrop)] = mesh;
            return mesh;
        }
    }

    static Mesh BuildBackdrop(IconArt art)
    {
        var b = new MeshBuilder();
        var rim = Color.Lerp(art.Background, Palette.Slate, 0.35f);
        // Larger than the tile by 0.04 on each side and one layer behind it, which is what leaves
        // the rim visible.
        AddSlab(b, RoundRect(0.5f, 0.5f, 1.08f, 1.08f, 0.3f, 0f), 0f, rim);
        AddSlab(b, RoundRect(0.5f, 0.5f, 1f, 1f, 0.28f, 0f), -Layer, art.Background);
        // the little tail of a speech bubble, pointing down at the child
        AddSlab(b, Triangle(0.5f, 1.1f, 0.26f, 0.22f, 180f), -Layer, art.Background);
        return b.ToMesh("icon-back-" + art.Id);
    }

    static Mesh BuildPicture(IconArt art)
    {
        var b = new MeshBuilder();
        // Starts one layer in front of the backdrop's tile, so both meshes can share one position.
        // The third figure of a simple icon lies at −0.024.
        float z = -2f * Layer;
        foreach (var s in art.Shapes)
        {
            float x = s.Center.X, y = s.Center.Y, w = s.Size.X, h = s.Size.Y, rot = s.Rotation;
            // A kind without a case adds nothing but still uses up a layer.
            switch (s.Kind)
            {
                case IconShapeKind.Circle: AddSlab(b, Ellipse(x, y, w, h), z, s.Color); break;
                // Only the width counts: a ring is round, and its height and rotation are ignored.
                case IconShapeKind.Ring: AddRing(b, x, y, w, z, s.Color); break;
                case IconShapeKind.Rect: AddSlab(b, Rect(x, y, w, h, rot), z, s.Color); break;
                case IconShapeKind.RoundRect: AddSlab(b, RoundRect(x, y, w, h, MathF.Min(w, h) * 0.3f, rot), z, s.Color); break;
                case IconShapeKind.Triangle: AddSlab(b, Triangle(x, y, w, h, rot), z, s.Color); break;
                case IconShapeKind.Diamond: AddSlab(b, Turned(x, y, rot, new(x, y - h / 2), new(x - w / 2, y), new(x, y + h / 2), new(x + w / 2, y)), z, s.Color); break;
                case IconShapeKind.Star: AddSlab(b, Star(x, y, w / 2f, rot), z, s.Color); break;
                // Two circles and a triangle share one depth, which does not show because they
                // share a colour. Rotation is not applied.
                case IconShapeKind.Heart:
                    AddSlab(b, Ellipse(x - w * 0.22f, y - h * 0.12f, w * 0.54f, w * 0.54f), z, s.Color);
                    AddSlab(b, Ellipse(x + w * 0.22f, y - h * 0.12f, w * 0.54f, w * 0.54f), z, s.Color);
                    AddSlab(b, Turned(x, y, 0f, new(x - w * 0.48f, y - h * 0.02f), new(x, y + h * 0.5f), new(x + w * 0.48f, y - h * 0.02f)), z, s.Color);
                    break;
                case IconShapeKind.Crescent:
                    AddSlab(b, Ellipse(x, y, w, w), z, s.Color);
                    // The crescent is a disc partly covered by a smaller one in the icon's
                    // background colour, which needs a layer of its own. The cover also hides
                    // earlier figures beneath it.
                    z -= Layer;
                    AddSlab(b, Ellipse(x + w * 0.22f, y - h * 0.12f, w * 0.8f, w * 0.8f), z, art.Background);
                    break;
                case IconShapeKind.Drop:
                    AddSlab(b, Ellipse(x, y + h * 0.15f, w * 0.76f, w * 0.76f), z, s.Color);
                    AddSlab(b, Turned(x, y, 0f, new(x, y - h / 2), new(x - w * 0.36f, y + h * 0.08f), new(x + w * 0.36f, y + h * 0.08f)), z, s.Color);
                    break;
            }
            z -= Layer;
        }
        return b.ToMesh("icon-" + art.Id);
    }

    // ---- figures in icon coordinates: (0, 0) top-left, (1, 1) bottom-right, angles clockwise

    static Vector2[] Ellipse(float x, float y, float w, float h)
    {
        var pts = new Vector2[CircleSegments];
        for (int i = 0; i < CircleSegments; i++)
        {
            // The step divides by the full count, so the last point does not repeat the first.
            float a = i * MathF.Tau / CircleSegments;
            pts[i] = new Vector2(x + MathF.Cos(a) * w / 2f, y + MathF.Sin(a) * h / 2f);
        }
        return pts;
    }

    static Vector2[] Rect(float x, float y, float w, float h, float rot) =>
        Turned(x, y, rot, new(x - w / 2, y - h / 2), new(x + w / 2, y - h / 2), new(x + w / 2, y + h / 2), new(x - w / 2, y + h / 2));

    static Vector2[] Triangle(float x, float y, float w, float h, float rot) =>
        Turned(x, y, rot, new(x, y - h / 2), new(x - w / 2, y + h / 2), new(x + w / 2, y + h / 2));

    static Vector2[] RoundRect(float x, float y, float w, float h, float r, float rot)
    {
        const int perCorner = 4;
        // A radius above half the shorter side would make the corner centres cross over.
        r = MathF.Min(r, MathF.Min(w, h) / 2f);
        var pts = new Vector2[perCorner * 4];
        // The order must match the angles below: y points down, so the first quarter turn, 0° to
        // 90°, belongs to the bottom-right corner.
        Span<Vector2> centres = stackalloc Vector2[]
        {
            new(x + w / 2 - r, y + h / 2 - r), new(x - w / 2 + r, y + h / 2 - r),
            new(x - w / 2 + r, y - h / 2 + r), new(x + w / 2 - r, y - h / 2 + r),
        };
        for (int c = 0; c < 4; c++)
            for (int i = 0; i < perCorner; i++)
            {
                // Four points per corner fall at 0°, 30°, 60° and 90° of its quarter. The cast
                // prevents integer division.
                float a = (c + i / (float)(perCorner - 1)) * MathF.PI / 2f;
                pts[c * perCorner + i] = centres[c] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            }
        return Turned(x, y, rot, pts);
    }

    static Vector2[] Star(float x, float y, float r, float rot)
    {
        var pts = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Starts at −90°, straight up with y down, and steps 36°; even points are tips, odd
            // ones the notches at 45% of the radius.
            float a = -MathF.PI / 2 + i * MathF.PI / 5;
            float rr = i % 2 == 0 ? r : r * 0.45f;
            pts[i] = new Vector2(x + MathF.Cos(a) * rr, y + MathF.Sin(a) * rr);
        }
        return Turned(x, y, rot, pts);
    }

    static Vector2[] Turned(float cx, float cy, float degrees, params Vector2[] pts)
    {
        // The given array is changed in place and returned, so callers must pass one they own.
        // With y down a positive angle turns clockwise: at 90° about (0.5, 0.5), (0.5, 0) moves to
        // (1, 0.5).
        if (degrees == 0f) return pts;
        float a = degrees * MathF.PI / 180f, c = MathF.Cos(a), s = MathF.Sin(a);
        for (int i = 0; i < pts.Length; i++)
        {
            float dx = pts[i].X - cx, dy = pts[i].Y - cy;
            pts[i] = new Vector2(cx + dx * c - dy * s, cy + dx * s + dy * c);
        }
        return pts;
    }

    // ---- slabs in model space: x right, y up, the face toward −Z

    static void AddSlab(MeshBuilder b, Vector2[] iconPoints, float z, Color color)
    {
        var local = new Vector2[iconPoints.Length];
        // Moves the origin to the centre and flips y: the icon's top-left (0, 0) becomes (−0.5,
        // 0.5).
        for (int i = 0; i < local.Length; i++) local[i] = new Vector2(iconPoints[i].X - 0.5f, 0.5f - iconPoints[i].Y);
        var slab = CodeMesh.Extrude(local, Thickness);
        b.Append(slab, Matrix4x4.CreateTranslation(0f, 0f, z), color);
    }

    static void AddRing(MeshBuilder b, float x, float y, float w, float z, Color color)
    {
        // a torus lying flat, stood up to face the viewer
        var m = Matrix4x4.CreateScale(w, Thickness * 4f, w) * Matrix4x4.CreateRotationX(MathF.PI / 2f)
            * Matrix4x4.CreateTranslation(x - 0.5f, 0.5f - y, z);
        b.Append(MeshShape.Torus, m, color);
    }
}
