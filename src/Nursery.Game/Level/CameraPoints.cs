using Nursery.Game.Nurse;
using static Nursery.Game.Level.LevelLayout;

namespace Nursery.Game.Level;

/// <summary>Gives the level camera its fixed points from the level layout, as a scene file would.</summary>
public static class CameraPoints
{
    /// <summary>Called by the level build once the camera has its controller (and by tests that build a camera alone).</summary>
    public static void Apply(CameraController cam)
    {
        cam.firstPileCashPos = FirstPileCashLook.Camera;
        cam.firstBabyCommingPos = FirstBabyComingLook.Camera;
        cam.firstBabyNeedPos = FirstBabyNeedLook.Camera;
        cam.diaperPlacePos = DiaperStationLook.Camera;
        cam.generalUpgradePos = GeneralUpgradeLook.Camera;
        cam.botUpgradePos = AssistantUpgradeLook.Camera;
        cam.FirstRoomPos = FirstRoomCreatorLook.Camera;
        cam.NextDistrictPos = LevelFinishedCamera;
        var views = new System.Numerics.Vector3[RoomCount];
        for (int r = 0; r < views.Length; r++) views[r] = WorldViewCamera(r);
        cam.worldViewPoints = views;
    }

    /// <summary>The level step: the nurse step has put the controller on the level camera.</summary>
    public static void Apply(LevelContext ctx)
    {
        if (ctx.Camera?.gameObject.GetComponent<CameraController>() is { } cam) Apply(cam);
    }
}
