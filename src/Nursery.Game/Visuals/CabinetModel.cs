using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Rendering;

namespace Nursery.Game.Visuals;

/// <summary>
/// A worker's storage cabinet: two halves with a door each, full of packages. The doors face
/// the cabinet's +z. The first half's door is its child 0 and the second half's door its child 1,
/// each hinged on the cabinet's outer edge, so the worker swings them open by turning them about y.
/// </summary>
public static class CabinetModel
{
    public const float Width = 1.1f;
    public const float Height = 1.8f;
    public const float Depth = 0.6f;

    /// <summary>Builds the cabinet under <paramref name="parent"/>; the two halves come back for the worker.</summary>
    public static void Build(Transform parent, Color accent, out GameObject cabinet1, out GameObject cabinet2)
    {
        float half = Width * 0.5f;
        ModelKit.AddShadow(ModelKit.Box(parent, "Top", new Vector3(0f, Height + 0.03f, 0f), new Vector3(Width + 0.1f, 0.06f, Depth + 0.06f), accent), 0.9f);
        ModelKit.Box(parent, "Plinth", new Vector3(0f, 0.04f, 0f), new Vector3(Width, 0.08f, Depth - 0.04f), Palette.DarkWood);
        var inside = ModelKit.Pivot(parent, "Inside", Vector3.Zero);
        for (int shelf = 0; shelf < 3; shelf++)
        {
            float y = 0.12f + shelf * 0.56f;
            ModelKit.Box(inside, "Shelf" + shelf, new Vector3(0f, y, 0f), new Vector3(Width - 0.06f, 0.03f, Depth - 0.08f), Palette.Sand);
            for (int k = 0; k < 2; k++)
            {
                var box = ModelKit.Pivot(inside, "Stock" + shelf + k, new Vector3(k == 0 ? -0.24f : 0.24f, y + 0.13f, 0f));
                box.localScale = new Vector3(0.72f, 0.68f, 0.9f);
                PackageModel.Build(box, accent);
            }
        }

        cabinet1 = Half(parent, "CabinetLeft", -half * 0.5f, -1f, accent, doorFirst: true);
        cabinet2 = Half(parent, "CabinetRight", half * 0.5f, 1f, accent, doorFirst: false);
    }

    /// <summary>One half: side and back panels, and a door hinged on the outer edge (child 0 or child 1).</summary>
    static GameObject Half(Transform parent, string name, float centreX, float outward, Color accent, bool doorFirst)
    {
        float w = Width * 0.5f;
        var half = ModelKit.Pivot(parent, name, new Vector3(centreX, 0f, 0f));
        var hingeX = outward * w * 0.5f;
        if (doorFirst) Door(half, hingeX, outward, accent);
        var body = ModelKit.Pivot(half, "Body", Vector3.Zero);
        ModelKit.Box(body, "Side", new Vector3(hingeX, Height * 0.5f, 0f), new Vector3(0.05f, Height, Depth), Palette.White);
        ModelKit.Box(body, "Back", new Vector3(0f, Height * 0.5f, -Depth * 0.5f + 0.025f), new Vector3(w, Height, 0.05f), Palette.White);
        if (!doorFirst) Door(half, hingeX, outward, accent);
        return half.gameObject;
    }

    static Transform Door(Transform half, float hingeX, float outward, Color accent)
    {
        float w = Width * 0.5f;
        var hinge = ModelKit.Pivot(half, "Door", new Vector3(hingeX, 0f, Depth * 0.5f));
        ModelKit.Box(hinge, "Panel", new Vector3(-outward * w * 0.5f, Height * 0.5f + 0.02f, 0.02f), new Vector3(w - 0.02f, Height - 0.08f, 0.04f), Palette.White);
        ModelKit.Box(hinge, "Inlay", new Vector3(-outward * w * 0.5f, Height * 0.55f, 0.045f), new Vector3(w - 0.16f, Height * 0.55f, 0.01f), accent);
        ModelKit.Part(hinge, "Knob", MeshShape.Sphere, new Vector3(-outward * (w - 0.07f), Height * 0.5f, 0.06f), new Vector3(0.06f, 0.06f, 0.05f), Palette.Gold);
        return hinge;
    }
}
