using Nursery.Engine;
using Nursery.Engine.Rendering;
using Nursery.Game.Core;

namespace Nursery.Game.Parents;

/// <summary>The scene's skin materials, from which every child's skin is drawn.</summary>
public sealed class RandomBabySkinManager : Behaviour
{
    public List<Material> _skinMaterials = new();

    /// <summary>The level's manager, or the one found in the scene; null without one.</summary>
    public static RandomBabySkinManager? Instance => SceneSingleton<RandomBabySkinManager>.Get();

    protected override void Awake() => SceneSingleton<RandomBabySkinManager>.Register(this);

    protected override void OnDestroy() => SceneSingleton<RandomBabySkinManager>.Unregister(this);

    /// <summary>One of the skin materials, chosen uniformly; null when there are none.</summary>
    public Material? GetRandomSkinMaterial() =>
        _skinMaterials.Count == 0 ? null : _skinMaterials[Rand.Range(0, _skinMaterials.Count)];
}
