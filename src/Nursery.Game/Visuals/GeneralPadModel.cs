using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Rendering;
using Nursery.Game.Level;

namespace Nursery.Game.Visuals;

/// <summary>
/// The general upgrade pad: a gold rim round one of two faces (a round dish, then a diamond tile
/// once the value has grown), a gold up arrow on the face, and a big arrow floating above that
/// bobs while something can be bought.
/// </summary>
public static class GeneralPadModel
{
    /// <summary>The face tiers the level walks through, in order (silver, mint, gold).</summary>
    public static readonly Color[] FaceColors = { Palette.Snow, Palette.Mint, Palette.Gold };

    /// <summary>Where the floating arrow rests, above the pad.</summary>
    public static readonly Vector3 ArrowRest = new(0f, 2f, 0f);
    const float ArrowScale = 0.7f;

    /// <summary>The parts the pad's behaviours drive.</summary>
    public readonly record struct Parts(Transform Visual, MeshRenderer[] Faces, Material[] FaceMaterials, GameObject Arrow);

    public static Parts Build(Transform place)
    {
        float d = LevelLayout.PadRadius * 2f;
        var v = ModelKit.Pivot(place, PadModels.VisualName, Vector3.Zero);
        ModelKit.Disc(v, "Rim", new Vector3(0f, 0.025f, 0f), d, 0.05f, Palette.Gold);
        var dish = ModelKit.Disc(v, "FaceDish", new Vector3(0f, 0.045f, 0f), d * 0.82f, 0.05f, FaceColors[0]);
        var tile = ModelKit.Part(v, "FaceTile", MeshShape.Box, new Vector3(0f, 0.05f, 0f), new Vector3(d * 0.66f, 0.06f, d * 0.66f), FaceColors[0], new Vector3(0f, 45f, 0f));
        ModelKit.Box(v, "ArrowStem", new Vector3(0f, 0.09f, -0.13f), new Vector3(0.2f, 0.04f, 0.36f), Palette.Gold);
        ModelKit.Part(v, "ArrowHead", MeshShape.Cone, new Vector3(0f, 0.09f, 0.2f), new Vector3(0.52f, 0.32f, 0.04f), Palette.Gold, new Vector3(90f, 0f, 0f));
        var faces = new[] { dish.GetComponent<MeshRenderer>()!, tile.GetComponent<MeshRenderer>()! };
        faces[1].enabled = false;
        var materials = new Material[FaceColors.Length];
        for (int i = 0; i < materials.Length; i++) materials[i] = Palette.Mat(FaceColors[i]);
        return new Parts(v, faces, materials, FloatingArrow(place));
    }

    /// <summary>A fat down arrow in gold with a white outline ring, hidden until something can be bought.</summary>
    static GameObject FloatingArrow(Transform place)
    {
        var a = ModelKit.Pivot(place, "UpgradeArrow", ArrowRest);
        a.localScale = new Vector3(ArrowScale);
        ModelKit.Part(a, "Head", MeshShape.Cone, new Vector3(0f, 0f, 0f), new Vector3(0.7f, 0.55f, 0.7f), Palette.Gold, new Vector3(180f, 0f, 0f));
        ModelKit.Part(a, "Stem", MeshShape.Cylinder, new Vector3(0f, 0.5f, 0f), new Vector3(0.3f, 0.3f, 0.3f), Palette.Gold);
        ModelKit.Part(a, "Cap", MeshShape.Sphere, new Vector3(0f, 0.82f, 0f), new Vector3(0.3f, 0.12f, 0.3f), Palette.Lemon);
        a.gameObject.SetActive(false);
        return a.gameObject;
    }
}
