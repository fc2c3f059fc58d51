using Nursery.Engine;
using Nursery.Engine.Rendering;
using Nursery.Game.Sdk;

namespace Nursery.Game.Core;

/// <summary>
/// Dresses a surface at its first frame: the new-look material when the visual rework is on,
/// then, with universes on and inside a room, the universe's wall or floor material for that room.
/// </summary>
public sealed class VisualReworkMaterialOverrider : Behaviour
{
    public Material? matOverride;
    public bool isFloor;

    /// <summary>The renderer to dress; the first one in the object or its children when unset.</summary>
    public MeshRenderer? rendererToOverride;

    protected override void Start()
    {
        var target = rendererToOverride ?? GetComponentInChildren<MeshRenderer>(true);
        if (target is null) return;
        var flags = RemoteConfigsLoader.ABTestRemoteConfig;
        if (flags.VisualRework && matOverride is not null) target.sharedMaterial = matOverride;
        if (!flags.NewEnvironments) return;
        var room = GetComponentInParent<RoomController>();
        if (room is null) return;
        var data = NewUniverseManager.Instance?.GetRoom(room.roomIndex);
        if (data is null) return;
        var material = isFloor ? data.FloorMaterial : data.WallMaterial;
        if (material is not null) target.sharedMaterial = material;
    }
}
