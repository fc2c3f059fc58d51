using Nursery.Engine;
using Nursery.Engine.Rendering;
using Nursery.Game.Core;

namespace Nursery.Game.Tests.Core;

/// <summary>The material swap: the new look by the visual rework, then the universe's room surfaces.</summary>
public sealed class VisualReworkMaterialOverriderTests
{
    public enum Look { Own, Override, Universe }

    [Theory]
    // visual rework, universes, inside a room, the room's data sets the material -> what the surface wears
    [InlineData(false, false, true, true, Look.Own)]
    [InlineData(true, false, true, true, Look.Override)]
    [InlineData(true, true, true, true, Look.Universe)]
    [InlineData(false, true, true, true, Look.Universe)]
    [InlineData(true, true, true, false, Look.Override)]   // no floor material in the data: the new look stays
    [InlineData(false, true, true, false, Look.Own)]      // ... or its own without the rework
    [InlineData(true, true, false, true, Look.Override)]  // outside every room: no universe surface
    public void A_surface_wears_the_look_its_flags_and_room_choose(bool rework, bool environments, bool inRoom, bool dataSets, Look expected)
    {
        foreach (bool isFloor in new[] { true, false })
        {
            var t = new UniverseTestWorld(environments);
            t.Flags.VisualRework = rework;
            var manager = t.AddUniverseManager();
            var data = manager.GetRoom(0)!;
            if (!dataSets)
            {
                data.FloorMaterial = null;
                data.WallMaterial = null;
            }
            // room 0: the first child of the room list, always open
            var parent = inRoom ? new GameObject("Room0", new GameObject("RoomList").transform).AddComponent<RoomController>().transform : null;
            var surface = new GameObject("Surface", parent);
            var renderer = surface.AddComponent<MeshRenderer>();
            var own = new Material("own");
            renderer.sharedMaterial = own;
            var overrider = surface.AddComponent<VisualReworkMaterialOverrider>();
            overrider.matOverride = new Material("new look");
            overrider.isFloor = isFloor;
            t.Host.Frame();

            var wanted = expected switch
            {
                Look.Own => own,
                Look.Override => overrider.matOverride,
                _ => isFloor ? data.FloorMaterial : data.WallMaterial,
            };
            Assert.Same(wanted, renderer.sharedMaterial);
        }
    }
}
