using Nursery.Engine;
using Nursery.Engine.Rendering;
using Nursery.Game.Core;
using Nursery.Game.Sdk;

namespace Nursery.Game.General;

/// <summary>
/// Changes a floor plate's look with the level of one upgradeable value (reworked upgrades only):
/// every <see cref="Materials"/> count of levels the next mesh of <see cref="Meshes"/> shows,
/// and within it the level picks the material. Two meshes and three materials: mesh 0 with
/// materials 0, 1, 2 for levels 0 to 2, mesh 1 for levels 3 to 5, then mesh 0 again.
/// </summary>
public sealed class PlateUpgradeHandler : Behaviour
{
    public IncrementalConfig? Config;
    public List<MeshRenderer> Meshes = new();
    public List<Material> Materials = new();

    Action? _refresh;
    IncrementalConfig? _listened;

    protected override void Start()
    {
        if (!RemoteConfigsLoader.ABTestRemoteConfig.UpgradesRework || Config is null) return;
        Refresh();
        _refresh ??= Refresh;
        _listened = Config;
        _listened.OnValueChanged += _refresh;
    }

    protected override void OnDestroy()
    {
        if (_listened is not null) _listened.OnValueChanged -= _refresh;
        _listened = null;
    }

    /// <summary>Hides every mesh and shows the one the level picks, in the material the level picks.</summary>
    public void Refresh()
    {
        if (Config is null || Meshes.Count == 0 || Materials.Count == 0) return;
        foreach (var mesh in Meshes) if (mesh is not null) mesh.enabled = false;
        var (meshIndex, materialIndex) = LookFor(Config.CurrentLevel, Meshes.Count, Materials.Count);
        var shown = Meshes[meshIndex];
        if (shown is null) return;
        shown.enabled = true;
        shown.sharedMaterial = Materials[materialIndex];
    }

    /// <summary>The mesh and material a level shows with <paramref name="meshes"/> meshes and <paramref name="materials"/> materials (both at least 1).</summary>
    public static (int Mesh, int Material) LookFor(int level, int meshes, int materials)
    {
        level = Math.Max(level, 0);
        return (level / materials % meshes, level % materials);
    }
}
