/*
 * Builds two separate pieces of street scenery from primitive shapes: a shelter with its sign, and
 * the yellow lines of a parking bay. Build and Bay share only the yellow colour and do not call
 * each other, so the caller places both and must line them up. Build hands back its root, while
 * Bay returns nothing.
 */
using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Rendering;

namespace Nursery.Game.Visuals;

/// <summary>The taxi stand on the pavement: a shelter with a bench and a tall "TAXI" sign.</summary>
public static class TaxiStandModel
{
    static readonly Color Taxi = Color.Hex("#FFD23F");

    public static Transform Build(Transform parent, Vector3 pos)
    {
        var t = ModelKit.Pivot(parent, "TaxiStandModel", pos);
        // shelter, open toward the road (−x)
        ModelKit.Box(t, "Roof", new Vector3(0.2f, 2.35f, 0f), new Vector3(1.5f, 0.1f, 2.6f), Palette.Sky);
        ModelKit.Part(t, "BackGlass", MeshShape.Box, new Vector3(0.85f, 1.25f, 0f), new Vector3(0.05f, 2.1f, 2.5f), Palette.Glow(Color.Lerp(Palette.Sky, Palette.White, 0.6f)));
        // Posts run from the ground to 2.3, the underside of the roof (2.35 less half of 0.1), so
        // post and roof heights must change together.
        ModelKit.Box(t, "PostA", new Vector3(0.85f, 1.15f, 1.25f), new Vector3(0.08f, 2.3f, 0.08f), Palette.Slate);
        ModelKit.Box(t, "PostB", new Vector3(0.85f, 1.15f, -1.25f), new Vector3(0.08f, 2.3f, 0.08f), Palette.Slate);
        OutdoorModels.Bench(t, new Vector3(0.5f, 0f, 0f), 90f, Palette.Coral);

        // the sign on its pole, by the kerb
        ModelKit.Part(t, "Pole", MeshShape.Cylinder, new Vector3(-1.1f, 1.4f, -1.6f), new Vector3(0.1f, 1.4f, 0.1f), Palette.Slate, shadow: true);
        ModelKit.Box(t, "Sign", new Vector3(-1.1f, 2.9f, -1.6f), new Vector3(0.9f, 0.5f, 0.12f), Taxi);
        // The sign's face lies at z -1.66 (-1.6 less half of 0.12); this strip pokes 0.01 out of
        // it, and the text at -1.7 clears both.
        ModelKit.Box(t, "Checks", new Vector3(-1.1f, 2.62f, -1.66f), new Vector3(0.9f, 0.08f, 0.02f), Palette.Ink);
        var label = ModelKit.Pivot(t, "SignText", new Vector3(-1.1f, 2.95f, -1.7f)).gameObject.AddComponent<WorldLabel>();
        label.text = "TAXI";
        label.fontSize = 0.36f;
        label.color = Palette.Ink;
        label.faceCamera = true;
        return t;
    }

    /// <summary>The painted bay on the road where a taxi waits.</summary>
    public static void Bay(Transform parent, Vector3 pos)
    {
        var t = ModelKit.Pivot(parent, "TaxiBay", pos);
        // The end lines leave 3.2 - 0.12 = 3.08 between them, just enough for TaxiModel.Length of
        // 3.
        ModelKit.Box(t, "Front", new Vector3(0f, 0.012f, -1.6f), new Vector3(2.2f, 0.02f, 0.12f), Taxi);
        ModelKit.Box(t, "Back", new Vector3(0f, 0.012f, 1.6f), new Vector3(2.2f, 0.02f, 0.12f), Taxi);
        ModelKit.Box(t, "Side", new Vector3(-1.1f, 0.012f, 0f), new Vector3(0.12f, 0.02f, 3.3f), Taxi);
    }
}
