using Nursery.Engine;
using Nursery.Engine.Rendering;
using Nursery.Game.Sdk;

namespace Nursery.Game.Parents;

/// <summary>
/// Gives a baby its skin once per object (only while universes are on): the body gets a random
/// skin material and the face, the pyjama and the limbs take it as their first material. Then
/// it switches itself off, so the baby keeps that skin at every visit.
/// </summary>
public sealed class BabySkinSelector : Behaviour
{
    public MeshRenderer? _bodyMeshRenderer, _faceMeshRenderer, _pyjamaMeshRenderer;
    /// <summary>Hands and feet drawn with the skin as their first material, like the face.</summary>
    public List<MeshRenderer> _limbMeshRenderers = new();

    protected override void OnEnable()
    {
        if (!RemoteConfigsLoader.ABTestRemoteConfig.NewEnvironments) return;
        var skin = RandomBabySkinManager.Instance?.GetRandomSkinMaterial();
        if (skin is null || _bodyMeshRenderer is null) return;
        _bodyMeshRenderer.sharedMaterial = skin;
        SkinMaterials.SetFirst(_faceMeshRenderer, skin);
        SkinMaterials.SetFirst(_pyjamaMeshRenderer, skin);
        foreach (var r in _limbMeshRenderers) SkinMaterials.SetFirst(r, skin);
        enabled = false;
    }
}
