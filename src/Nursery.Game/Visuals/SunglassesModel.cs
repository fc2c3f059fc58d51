using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Rendering;

namespace Nursery.Game.Visuals;

/// <summary>The VIP's sunglasses: two dark lenses in a gold frame, worn by VIP children and their parents.</summary>
public static class SunglassesModel
{
    public const string Name = "Glasses";

    /// <summary>Glasses centred on <paramref name="at"/> (the middle of the eyes), hidden until a VIP wears them.</summary>
    public static GameObject Build(Transform head, Vector3 at, float size)
    {
        var go = new GameObject(Name, head);
        var t = go.transform;
        t.localPosition = at;
        t.localScale = new Vector3(size);
        var lens = new Vector3(0.1f, 0.012f, 0.085f);
        var turned = new Vector3(90f, 0f, 0f);
        ModelKit.Part(t, "LensL", MeshShape.Cylinder, new Vector3(-0.075f, 0f, 0.01f), lens, Palette.Ink, turned);
        ModelKit.Part(t, "LensR", MeshShape.Cylinder, new Vector3(0.075f, 0f, 0.01f), lens, Palette.Ink, turned);
        ModelKit.Box(t, "Bridge", new Vector3(0f, 0.015f, 0.012f), new Vector3(0.06f, 0.015f, 0.015f), Palette.Gold);
        ModelKit.Box(t, "Frame", new Vector3(0f, 0.042f, 0.008f), new Vector3(0.27f, 0.018f, 0.02f), Palette.Gold);
        go.SetActive(false);
        return go;
    }
}
