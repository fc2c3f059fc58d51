using Nursery.Engine.Rendering;

namespace Nursery.Game.Parents;

/// <summary>Material swaps the skin choosers share.</summary>
internal static class SkinMaterials
{
    /// <summary>The renderer's first material becomes <paramref name="skin"/>; its other materials stay.</summary>
    public static void SetFirst(MeshRenderer? renderer, Material skin)
    {
        if (renderer is null) return;
        if (renderer.materialCount == 1)
        {
            renderer.sharedMaterial = skin;
            return;
        }
        var materials = renderer.sharedMaterials;
        materials[0] = skin;
        renderer.sharedMaterials = materials;
    }
}
