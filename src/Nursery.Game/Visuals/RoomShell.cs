using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Rendering;
using Nursery.Game.Level;
using static Nursery.Game.Level.LevelLayout;

namespace Nursery.Game.Visuals;

/// <summary>
/// A room's own surfaces: the patterned floor and the wall panels in the room's materials,
/// with baseboards and a top rail. They sit inside the building's plain walls and close with
/// the room, so a room not yet bought shows bare walls and its concrete slab.
/// </summary>
public static class RoomShell
{
    const float SkinThickness = 0.05f;
    const float SkinTop = WallHeight - 0.18f;
    const float PanelWidth = 2.2f;
    const float BaseboardHeight = 0.14f;

    /// <summary>Builds the floor (returned) and the wall skins under <paramref name="walls"/>, in room-local space.</summary>
    public static Transform Build(Transform room, Transform walls, int index, Material floor, Material wall, Color trim)
    {
        var f = ModelKit.Part(room, "Floor", MeshShape.Box, new Vector3(0f, -0.05f, RoomCentreZ),
            new Vector3(RoomWidth, 0.1f, RoomDepth), floor).transform;

        float inner = RoomWidth * 0.5f;
        float skinX = inner - SkinThickness * 0.5f;
        var side = new WallRun.Spec { AlongX = false, From = FrontZ, To = BackZ, Height = SkinTop, Thickness = SkinThickness, PanelWidth = PanelWidth, Base = BaseboardHeight };
        var back = new WallRun.Spec { AlongX = true, Fixed = BackZ - SkinThickness * 0.5f, From = -inner, To = inner, Height = SkinTop, Thickness = SkinThickness, PanelWidth = PanelWidth, Base = BaseboardHeight };

        Span<WallRun.Opening> one = stackalloc WallRun.Opening[1];
        one[0] = index == 0 ? new(SideDoorZ, SideDoorWidth, DoorHeight) : new(DoorwayZ, DoorwayWidth, DoorHeight);
        side.Fixed = -skinX;
        WallRun.Build(walls, "LeftPanel", side, wall, one);
        side.Fixed = skinX;
        one[0] = new(DoorwayZ, DoorwayWidth, DoorHeight);
        WallRun.Build(walls, "RightPanel", side, wall, index < RoomCount - 1 ? one : ReadOnlySpan<WallRun.Opening>.Empty);
        one[0] = new(BackDoorX, BackDoorWidth, DoorHeight);
        WallRun.Build(walls, "BackPanel", back, wall, one);

        // baseboards and the rail along the top of the panels, in the room's trim colour
        var trimMat = Palette.Mat(Palette.White);
        var railMat = Palette.Mat(trim);
        float bx = inner - SkinThickness - 0.02f;
        var sideBoard = new WallRun.Spec { AlongX = false, From = FrontZ, To = BackZ, Height = BaseboardHeight, Thickness = 0.05f };
        var sideRail = new WallRun.Spec { AlongX = false, From = FrontZ, To = BackZ, Base = SkinTop - 0.1f, Height = SkinTop, Thickness = 0.07f };
        one[0] = index == 0 ? new(SideDoorZ, SideDoorWidth, 10f) : new(DoorwayZ, DoorwayWidth, 10f);
        sideBoard.Fixed = -bx; sideRail.Fixed = -bx;
        WallRun.Build(walls, "LeftBoard", sideBoard, trimMat, one);
        WallRun.Build(walls, "LeftRail", sideRail, railMat, ReadOnlySpan<WallRun.Opening>.Empty);
        one[0] = new(DoorwayZ, DoorwayWidth, 10f);
        sideBoard.Fixed = bx; sideRail.Fixed = bx;
        var right = index < RoomCount - 1 ? one : ReadOnlySpan<WallRun.Opening>.Empty;
        WallRun.Build(walls, "RightBoard", sideBoard, trimMat, right);
        WallRun.Build(walls, "RightRail", sideRail, railMat, ReadOnlySpan<WallRun.Opening>.Empty);
        one[0] = new(BackDoorX, BackDoorWidth, 10f);
        var backBoard = new WallRun.Spec { AlongX = true, Fixed = BackZ - 0.07f, From = -inner, To = inner, Height = BaseboardHeight, Thickness = 0.05f };
        var backRail = new WallRun.Spec { AlongX = true, Fixed = BackZ - 0.08f, From = -inner, To = inner, Base = SkinTop - 0.1f, Height = SkinTop, Thickness = 0.07f };
        WallRun.Build(walls, "BackBoard", backBoard, trimMat, one);
        WallRun.Build(walls, "BackRail", backRail, railMat, ReadOnlySpan<WallRun.Opening>.Empty);
        return f;
    }
}
