using Nursery.Engine.UI;
using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Rendering;
using Nursery.Game.Core.Content;

namespace Nursery.Game.Visuals;

/// <summary>
/// Paints a procedural icon on a small board in the world: a tile in the icon's background
/// colour with its figures laid on top as thin shapes. The board faces −z (the camera's side).
/// </summary>
public static class IconBoardModel
{
    public const string FaceName = "IconFace";
    const float Depth = 0.02f;

    /// <summary>Builds a board of <paramref name="size"/> under <paramref name="board"/>, replacing an older painting.</summary>
    public static Transform Paint(Transform board, IconArt icon, float size = 0.5f)
    {
        var old = board.Find(FaceName);
        if (old is not null) EngineObject.DestroyImmediate(old.gameObject);
        var face = ModelKit.Pivot(board, FaceName, Vector3.Zero);
        ModelKit.Box(face, "Tile", Vector3.Zero, new Vector3(size, size, Depth), icon.Background);
        for (int i = 0; i < icon.Shapes.Count; i++) Figure(face, icon.Shapes[i], size, i);
        return face;
    }

    static void Figure(Transform face, IconShape s, float size, int order)
    {
        // icon space: (0,0) top-left, y down; board space: centre origin, y up, figures stacked toward the viewer
        var at = new Vector3((s.Center.X - 0.5f) * size, (0.5f - s.Center.Y) * size, -Depth * (0.6f + 0.25f * order));
        float w = s.Size.X * size, h = s.Size.Y * size;
        var roll = new Vector3(0f, 0f, -s.Rotation);
        string name = "Figure" + order;
        switch (s.Kind)
        {
            case IconShapeKind.Circle:
            case IconShapeKind.Crescent:
            case IconShapeKind.Drop:
            case IconShapeKind.Star:
                ModelKit.Part(face, name, MeshShape.Cylinder, at, new Vector3(w, Depth * 0.25f, h), s.Color, new Vector3(90f, 0f, -s.Rotation));
                break;
            case IconShapeKind.Ring:
                ModelKit.Part(face, name, MeshShape.Torus, at, new Vector3(w, h, Depth), s.Color, new Vector3(90f, 0f, -s.Rotation));
                break;
            case IconShapeKind.Triangle:
                ModelKit.Part(face, name, MeshShape.Cone, at, new Vector3(w, h, Depth * 0.5f), s.Color, roll);
                break;
            case IconShapeKind.Diamond:
                ModelKit.Part(face, name, MeshShape.Box, at, new Vector3(w * 0.7f, h * 0.7f, Depth * 0.5f), s.Color, new Vector3(0f, 0f, 45f - s.Rotation));
                break;
            case IconShapeKind.Heart:
                ModelKit.Part(face, name + "L", MeshShape.Cylinder, at + new Vector3(-w * 0.22f, h * 0.15f, 0f), new Vector3(w * 0.55f, Depth * 0.25f, h * 0.55f), s.Color, new Vector3(90f, 0f, 0f));
                ModelKit.Part(face, name + "R", MeshShape.Cylinder, at + new Vector3(w * 0.22f, h * 0.15f, 0f), new Vector3(w * 0.55f, Depth * 0.25f, h * 0.55f), s.Color, new Vector3(90f, 0f, 0f));
                ModelKit.Part(face, name + "Tip", MeshShape.Box, at + new Vector3(0f, -h * 0.1f, 0f), new Vector3(w * 0.55f, h * 0.55f, Depth * 0.5f), s.Color, new Vector3(0f, 0f, 45f));
                break;
            default:
                ModelKit.Part(face, name, MeshShape.Box, at, new Vector3(w, h, Depth * 0.5f), s.Color, roll);
                break;
        }
    }
}
