/*
 * Builds the shell of the nursery in two passes: one over the rooms for slabs, back walls and
 * front walls, and one over the wall lines for the side walls, since neighbouring rooms share one.
 * Build comes first and returns the building's transform, which BuildClosedDressing takes as the
 * parent for the doorway gates and the clutter of rooms not yet bought. That second call also
 * reads ctx.Rooms, so the rooms must exist by then. Measures come from LevelLayout, and WallRun
 * makes the walls around the openings it is given.
 */
using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Rendering;
using Nursery.Game.Visuals;
using static Nursery.Game.Level.LevelLayout;

namespace Nursery.Game.Level;

/// <summary>
/// The building around the rooms, always standing: concrete slabs, plain walls with their
/// colliders, the doorways with their "BetweenRoom" zones and baby gates, the back doors the
/// families use (closed to the nurse), and the low front walls with flower boxes.
/// </summary>
public static class BuildingBuilder
{
    public const string BetweenRoomTag = "BetweenRoom";

    /// <summary>
    /// Shared by the front, back and side walls, whatever their visible height.
    /// </summary>
    const float ColliderHeight = 3f;
    static readonly Color Slab = Color.Hex("#E4DDD3");
    static readonly Color WallColor = Palette.White;
    static readonly Color Cap = Color.Hex("#F3D9C6");

    public static Transform Build(LevelContext ctx)
    {
        var b = new GameObject("Building", ctx.Root).transform;
        var wallMat = Palette.Mat(WallColor);
        var capMat = Palette.Mat(Cap);
        // These are the outer faces of the front and back walls, so the side walls run past both
        // and close the corners.
        float z0 = FrontZ - WallThickness, z1 = BackZ + WallThickness;
        // One buffer serves every wall and is refilled before each use. It is allocated outside
        // the loops because stack memory is only given back when the method returns.
        Span<WallRun.Opening> one = stackalloc WallRun.Opening[1];

        for (int r = 0; r < RoomCount; r++)
        {
            float cx = RoomCentreX(r);
            // The slab reaches from y -0.12 to -0.02, so its top stays just under height 0 and
            // does not flicker against surfaces laid there.
            ModelKit.Part(b, "Slab" + r, MeshShape.Box, new Vector3(cx, -0.07f, RoomCentreZ), new Vector3(RoomWidth, 0.1f, RoomDepth),
                Palette.Mat(Slab, "grid", new Vector2(RoomWidth / 6f, RoomDepth / 6f)));

            // back wall with the families' door
            var back = new WallRun.Spec { AlongX = true, Fixed = BackZ + WallThickness * 0.5f, From = RoomMinX(r), To = RoomMaxX(r), Height = WallHeight, Thickness = WallThickness, ColliderHeight = ColliderHeight };
            // The opening's centre is given in the building's coordinates, not from the wall's
            // start. BackDoor below uses the same x, and the two must stay equal for the door to
            // fill its hole.
            one[0] = new(cx + BackDoorX, BackDoorWidth, DoorHeight);
            WallRun.Build(b, "BackWall" + r + "_", back, wallMat, one);
            BackDoor(b, new Vector3(cx + BackDoorX, 0f, BackZ + WallThickness * 0.5f));

            // low front wall, with a full-height collider so the nurse stays in
            var front = new WallRun.Spec { AlongX = true, Fixed = FrontZ - WallThickness * 0.5f, From = RoomMinX(r), To = RoomMaxX(r), Height = FrontWallHeight, Thickness = WallThickness, ColliderHeight = ColliderHeight };
            WallRun.Build(b, "FrontWall" + r + "_", front, wallMat, ReadOnlySpan<WallRun.Opening>.Empty);
            // The boxes stand at cx - 4, cx and cx + 4; adding r shifts the variant from one room
            // to the next.
            for (int i = 0; i < 3; i++)
                OutdoorModels.FlowerBox(b, new Vector3(cx - 4f + i * 4f, FrontWallHeight, FrontZ - WallThickness * 0.5f), i + r);
            // The caps run one wall thickness past the room at both ends, to cover the corners
            // over the side walls.
            Caps(b, "FrontCap" + r + "_", true, FrontZ - WallThickness * 0.5f, RoomMinX(r) - WallThickness, RoomMaxX(r) + WallThickness, FrontWallHeight, capMat);
            Caps(b, "BackCap" + r + "_", true, BackZ + WallThickness * 0.5f, RoomMinX(r) - WallThickness, RoomMaxX(r) + WallThickness, WallHeight, capMat);
        }

        // side walls: the outer left one with the door to the taxi stand, three with doorways, the outer right one whole
        for (int k = -1; k < RoomCount; k++)
        {
            // Wall k closes room k on its right, and -1 is the left end of the building. With four
            // rooms k runs from -1 to 3, which gives five walls, of which 0, 1 and 2 are inner.
            float x = WallX(k);
            var side = new WallRun.Spec { AlongX = false, Fixed = x, From = z0, To = z1, Height = WallHeight, Thickness = WallThickness, ColliderHeight = ColliderHeight };
            bool inner = k >= 0 && k < RoomCount - 1;
            if (k == -1) one[0] = new(SideDoorZ, SideDoorWidth, DoorHeight);
            else one[0] = new(DoorwayZ, DoorwayWidth, DoorHeight);
            // The last wall also had a doorway written into the buffer, but it gets an empty span
            // here and so stays whole.
            WallRun.Build(b, "SideWall" + (k + 1) + "_", side, wallMat, k == RoomCount - 1 ? ReadOnlySpan<WallRun.Opening>.Empty : one);
            Caps(b, "SideCap" + (k + 1) + "_", false, x, z0, z1, WallHeight, capMat);
            if (k == -1)
            {
                Sill(b, new Vector3(x, 0f, SideDoorZ), SideDoorWidth);
                WallDecorModels.DoorFrame(b, new Vector3(x, 0f, SideDoorZ), 90f, SideDoorWidth, DoorHeight, WallThickness + 0.1f, Palette.Gold);
            }
            if (inner)
            {
                Sill(b, new Vector3(x, 0f, DoorwayZ), DoorwayWidth);
                WallDecorModels.DoorFrame(b, new Vector3(x, 0f, DoorwayZ), 90f, DoorwayWidth, DoorHeight, WallThickness + 0.1f, Palette.Wood);
                // Only walls between two rooms get a zone; the door to the taxi stand leads out of
                // the building.
                BetweenRoom(b, k, x);
            }
        }
        ExitDoor(b);
        return b;
    }

    /// <summary>Gates in the doorways and the clutter of the empty rooms; each goes when its room is bought.</summary>
    public static void BuildClosedDressing(LevelContext ctx, Transform building)
    {
        for (int k = 0; k < RoomCount - 1; k++)
        {
            var holder = new GameObject("DoorGate" + k, building);
            holder.transform.localPosition = new Vector3(WallX(k), 0f, DoorwayZ);
            var g = holder.AddComponent<ClosedRoomDressing>();
            // Gate k bars the way from room k into room k + 1, so it follows the later room: gate
            // 0 goes with room 1.
            g.room = ctx.Rooms[k + 1].gameObject;
            g.dressing = GateModel(holder.transform);
        }
        // Starts at 1, so the first room gets no clutter.
        for (int r = 1; r < RoomCount; r++)
        {
            var holder = new GameObject("EmptyRoom" + r, building);
            holder.transform.localPosition = RoomOrigin(r);
            // The component sits on the holder and the clutter is a child, so the clutter can be
            // hidden without switching off the component that watches the room. The gates above
            // are set up the same way.
            var d = holder.AddComponent<ClosedRoomDressing>();
            d.room = ctx.Rooms[r].gameObject;
            d.dressing = EmptyRoomProps.Build(holder.transform, r).gameObject;
        }
    }

    /// <summary>
    /// Makes a gate across the doorway, centred on the parent and running along z like the side
    /// wall it stands in. The collider is on the gate object itself, so hiding the gate also opens
    /// the way.
    /// </summary>
    static GameObject GateModel(Transform parent)
    {
        var gate = new GameObject("Gate", parent);
        var t = gate.transform;
        float w = DoorwayWidth;
        ModelKit.Box(t, "RailTop", new Vector3(0f, 0.85f, 0f), new Vector3(0.08f, 0.08f, w), Palette.White);
        ModelKit.Box(t, "RailLow", new Vector3(0f, 0.15f, 0f), new Vector3(0.08f, 0.08f, w), Palette.White);
        int bars = 9;
        for (int i = 0; i < bars; i++)
        {
            // Puts each bar in the middle of one of nine equal shares of the width. For a width of
            // 1.8 the first is at -0.9 + 0.1 = -0.8, the fifth at 0 and the last at 0.8, so no bar
            // touches the frame.
            float z = -w * 0.5f + w * (i + 0.5f) / bars;
            // The bars reach from y 0.125 to 0.875, which hides both ends inside the rails.
            ModelKit.Box(t, "Bar" + i, new Vector3(0f, 0.5f, z), new Vector3(0.05f, 0.75f, 0.05f), i % 2 == 0 ? Palette.Sky : Palette.White);
        }
        ModelKit.Part(t, "Lock", MeshShape.Sphere, new Vector3(-0.08f, 0.85f, 0f), new Vector3(0.16f, 0.16f, 0.16f), Palette.Coral);
        var c = gate.AddComponent<BoxCollider>();
        c.center = new Vector3(0f, 1f, 0f);
        // Solid from the floor to y 2, well above the 0.89 of the top rail.
        c.size = new Vector3(WallThickness, 2f, w);
        return gate;
    }

    /// <summary>The zone in a doorway that hands the nurse's items back to the room she leaves.</summary>
    static void BetweenRoom(Transform parent, int k, float x)
    {
        var go = new GameObject(BetweenRoomTag, parent) { tag = BetweenRoomTag };
        go.transform.localPosition = new Vector3(x, 1f, DoorwayZ);
        var c = go.AddComponent<BoxCollider>();
        c.isTrigger = true;
        // The zone reaches 0.35 beyond each face of the wall, so it is entered shortly before the
        // doorway and left shortly after it.
        c.size = new Vector3(WallThickness + 0.7f, 2f, DoorwayWidth);
    }

    /// <summary>
    /// Fills the floor gap that an opening leaves under the wall. Its top lies at y 0, 0.02 above
    /// the slab.
    /// </summary>
    static void Sill(Transform parent, Vector3 at, float width) =>
        ModelKit.Box(parent, "Sill", at + new Vector3(0f, -0.05f, 0f), new Vector3(WallThickness, 0.1f, width), Palette.Sand);

    static void Caps(Transform parent, string name, bool alongX, float at, float from, float to, float height, Material mat)
    {
        // Height is the top edge and not a length from Base, so the cap is 0.06 thick. The extra
        // 0.06 of thickness lets it overhang the wall by 0.03 on each side.
        var s = new WallRun.Spec { AlongX = alongX, Fixed = at, From = from, To = to, Base = height, Height = height + 0.06f, Thickness = WallThickness + 0.06f };
        WallRun.Build(parent, name, s, mat, ReadOnlySpan<WallRun.Opening>.Empty);
    }

    /// <summary>An open door in the back wall, a canopy over it, and an invisible bar that keeps the nurse inside.</summary>
    static void BackDoor(Transform parent, Vector3 at)
    {
        // The pivot stands on the floor in the wall's centre line, so for the parts below positive
        // z is outside.
        var t = ModelKit.Pivot(parent, "BackDoor", at);
        Sill(t, Vector3.Zero, BackDoorWidth);
        WallDecorModels.DoorFrame(t, Vector3.Zero, 0f, BackDoorWidth, DoorHeight, WallThickness + 0.1f, Palette.Wood);
        // the leaf stands open against the outside of the wall
        ModelKit.Box(t, "Leaf", new Vector3(-BackDoorWidth * 0.5f - 0.1f, DoorHeight * 0.5f, 0.75f), new Vector3(0.06f, DoorHeight - 0.05f, BackDoorWidth - 0.2f), Palette.Sky);
        ModelKit.Box(t, "Canopy", new Vector3(0f, DoorHeight + 0.3f, 0.55f), new Vector3(BackDoorWidth + 0.6f, 0.08f, 0.8f), Palette.Coral, 0f);
        var bar = new GameObject("Keeper", t);
        bar.transform.localPosition = new Vector3(0f, 1f, 0f);
        var c = bar.AddComponent<BoxCollider>();
        // No trigger is set, so the bar is solid; it closes the opening across its full width up
        // to y 2.
        c.size = new Vector3(BackDoorWidth, 2f, WallThickness);
    }

    /// <summary>The nursery's front door out of the last room, closed until the level is done.</summary>
    static void ExitDoor(Transform parent)
    {
        // The last wall has no opening, so the door is a model set just in front of its room side.
        // The panel, knob and star have negative x offsets because they face into the room.
        float x = WallX(RoomCount - 1) - WallThickness * 0.5f - 0.12f;
        var t = ModelKit.Pivot(parent, "ExitDoor", new Vector3(x, 0f, DoorwayZ));
        ModelKit.Box(t, "Leaf", new Vector3(0f, DoorHeight * 0.5f, 0f), new Vector3(0.08f, DoorHeight, 1.6f), Palette.Gold);
        ModelKit.Box(t, "Panel", new Vector3(-0.05f, DoorHeight * 0.5f + 0.2f, 0f), new Vector3(0.03f, 0.8f, 1.1f), Palette.Lemon);
        ModelKit.Part(t, "Knob", MeshShape.Sphere, new Vector3(-0.08f, 1.0f, -0.6f), new Vector3(0.1f, 0.1f, 0.1f), Palette.DarkWood);
        // A sphere pressed to 0.02 in x shows as a flat round disc.
        ModelKit.Part(t, "Star", MeshShape.Sphere, new Vector3(-0.07f, 1.65f, 0f), new Vector3(0.02f, 0.3f, 0.3f), Palette.Glow(Palette.White));
        WallDecorModels.DoorFrame(t, Vector3.Zero, 90f, 1.6f, DoorHeight, 0.2f, Palette.Wood);
    }
}
