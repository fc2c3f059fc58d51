using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Rendering;

namespace Nursery.Game.Visuals;

/// <summary>The tray a carrier holds the stack on: a round plate with a rim and two handles.</summary>
public static class PlateModel
{
    /// <summary>Builds the tray under <paramref name="parent"/>, its top at the pivot's height.</summary>
    public static void Build(Transform parent)
    {
        ModelKit.Disc(parent, "Tray", new Vector3(0f, -0.02f, 0f), 0.46f, 0.03f, Palette.White);
        ModelKit.Part(parent, "Rim", MeshShape.Torus, new Vector3(0f, -0.005f, 0f), new Vector3(0.46f, 0.12f, 0.46f), Palette.Sky);
        ModelKit.Box(parent, "HandleL", new Vector3(-0.26f, -0.01f, 0f), new Vector3(0.07f, 0.025f, 0.12f), Palette.Sky);
        ModelKit.Box(parent, "HandleR", new Vector3(0.26f, -0.01f, 0f), new Vector3(0.07f, 0.025f, 0.12f), Palette.Sky);
    }
}
