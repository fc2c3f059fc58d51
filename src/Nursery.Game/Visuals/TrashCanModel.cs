using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Rendering;

namespace Nursery.Game.Visuals;

/// <summary>
/// A pedal bin, and its "Info" sign: a panel with a down arrow that rises out of the can
/// while the nurse stands at it (the sign rests shrunk to nothing inside the can).
/// </summary>
public static class TrashCanModel
{
    public const float Height = 0.8f;

    /// <summary>Rest pose of the sign (inside the can, shrunk away).</summary>
    public static readonly Vector3 InfoRestPosition = new(0f, 0f, -0.05f);

    /// <summary>Builds the bin under <paramref name="parent"/> and returns its "Info" sign.</summary>
    public static Transform Build(Transform parent)
    {
        ModelKit.Column(parent, "Bin", Vector3.Zero, 0.62f, Height, Palette.Mint).AddComponent<BlobShadow>().radius = 0.45f;
        ModelKit.Column(parent, "Band", new Vector3(0f, 0.18f, 0f), 0.635f, 0.06f, Palette.Green);
        ModelKit.Column(parent, "Lid", new Vector3(0f, Height, 0f), 0.66f, 0.06f, Palette.Green);
        ModelKit.Part(parent, "Knob", MeshShape.Sphere, new Vector3(0f, Height + 0.08f, 0f), new Vector3(0.12f, 0.07f, 0.12f), Palette.Green);
        ModelKit.Box(parent, "Pedal", new Vector3(0f, 0.04f, -0.33f), new Vector3(0.2f, 0.04f, 0.12f), Palette.Slate);
        // a recycling mark on the front
        ModelKit.Part(parent, "Mark", MeshShape.Torus, new Vector3(0f, 0.48f, -0.31f), new Vector3(0.2f, 0.2f, 0.2f), Palette.White, new Vector3(90f, 0f, 0f));

        var info = ModelKit.Pivot(parent, "Info", InfoRestPosition);
        info.localScale = Vector3.Zero;
        // the sign's content floats above the can; the pivot rises and grows it
        ModelKit.Box(info, "Post", new Vector3(0f, 1.05f, 0f), new Vector3(0.05f, 0.5f, 0.05f), Palette.Slate);
        ModelKit.Box(info, "Panel", new Vector3(0f, 1.45f, 0f), new Vector3(0.6f, 0.42f, 0.05f), Palette.White);
        ModelKit.Box(info, "Frame", new Vector3(0f, 1.45f, 0.01f), new Vector3(0.66f, 0.48f, 0.04f), Palette.Coral);
        ModelKit.Box(info, "ArrowStem", new Vector3(0f, 1.52f, -0.03f), new Vector3(0.09f, 0.16f, 0.02f), Palette.Coral);
        ModelKit.Part(info, "ArrowHead", MeshShape.Cone, new Vector3(0f, 1.38f, -0.03f), new Vector3(0.24f, 0.13f, 0.02f), Palette.Coral, new Vector3(180f, 0f, 0f));
        return info;
    }
}
