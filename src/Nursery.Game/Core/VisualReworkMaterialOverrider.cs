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
        var dressed = Dress(target.sharedMaterial, matOverride, RoomDataAbove(), isFloor);
        // only a change is assigned, so a renderer's own copy of its material stays its own
        if (!ReferenceEquals(dressed, target.sharedMaterial)) target.sharedMaterial = dressed;
    }

    /// <summary>
    /// The material a surface wears, by the live flags: its own; the new look
    /// (<paramref name="matOverride"/>, when set) with the visual rework on; then, with universes
    /// on, the room's floor or wall material when the room's dressing sets one. The component
    /// applies it at its first frame; the level builder dresses the rooms' floors and walls with
    /// it when it builds them, so a room opened later never shows a frame of another look.
    /// </summary>
    public static Material Dress(Material own, Material? matOverride, RoomData? room, bool isFloor)
    {
        var flags = RemoteConfigsLoader.ABTestRemoteConfig;
        var material = flags.VisualRework && matOverride is not null ? matOverride : own;
        if (flags.NewEnvironments && room is not null) material = (isFloor ? room.FloorMaterial : room.WallMaterial) ?? material;
        return material;
    }

    /// <summary>With universes on, the current universe's dressing of the room this object lies in.</summary>
    RoomData? RoomDataAbove()
    {
        if (!RemoteConfigsLoader.ABTestRemoteConfig.NewEnvironments) return null;
        var room = GetComponentInParent<RoomController>();
        return room is null ? null : NewUniverseManager.Instance?.GetRoom(room.roomIndex);
    }
}
