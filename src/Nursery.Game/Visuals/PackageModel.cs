using System.Numerics;
using Nursery.Engine;

namespace Nursery.Game.Visuals;

/// <summary>A cardboard package a worker carries from the cabinet to the station.</summary>
public static class PackageModel
{
    /// <summary>Builds the box centred on <paramref name="parent"/>, 0.5 wide, tinted by the station's colour tape.</summary>
    public static void Build(Transform parent, Color tape)
    {
        ModelKit.Box(parent, "Box", Vector3.Zero, new Vector3(0.5f, 0.34f, 0.38f), Palette.Wood);
        ModelKit.Box(parent, "Tape", new Vector3(0f, 0.171f, 0f), new Vector3(0.1f, 0.004f, 0.385f), tape);
        ModelKit.Box(parent, "TapeFront", new Vector3(0f, 0.05f, -0.191f), new Vector3(0.1f, 0.24f, 0.004f), tape);
        ModelKit.Box(parent, "Label", new Vector3(0.13f, -0.04f, -0.192f), new Vector3(0.14f, 0.1f, 0.004f), Palette.White);
    }
}
