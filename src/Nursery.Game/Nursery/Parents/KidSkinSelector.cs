using Nursery.Engine;
using Nursery.Engine.Rendering;
using Nursery.Game.Sdk;

namespace Nursery.Game.Parents;

/// <summary>
/// Gives an older child a new skin at every visit (only while universes are on): the plain skin
/// meshes take it as their material, the mixed ones as their first material.
/// </summary>
public sealed class KidSkinSelector : Behaviour
{
    public List<MeshRenderer> _simpleSkinMeshes = new();
    public List<MeshRenderer> _complexMeshRenderer = new();

    protected override void OnEnable()
    {
        if (!RemoteConfigsLoader.ABTestRemoteConfig.NewEnvironments) return;
        var skin = RandomBabySkinManager.Instance?.GetRandomSkinMaterial();
        if (skin is null) return;
        foreach (var r in _simpleSkinMeshes) r.sharedMaterial = skin;
        foreach (var r in _complexMeshRenderer) SkinMaterials.SetFirst(r, skin);
    }
}
