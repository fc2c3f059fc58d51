using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Rendering;
using Nursery.Game.Nurse;
using Nursery.Game.Sdk;
using Nursery.Game.Tutorial;
using Nursery.Game.Visuals;
using static Nursery.Game.Level.LevelLayout;

namespace Nursery.Game.Level;

/// <summary>
/// The tutorial's step of the level: the <see cref="TutorialController"/> in the first room, wired
/// to what its steps hide and show (the first room's base spots, the milk station with its plate
/// and cabinet, the diaper plate, the first terrain point), with its two bobbing arrows, one over
/// the first spot and one over the diaper station. Runs after the stations, plates and HUD.
/// </summary>
public static class TutorialBuilder
{
    static readonly Color ArrowColor = Palette.Coral;
    static readonly Color ArrowTip = Palette.Gold;
    /// <summary>Degrees the arrows lean toward the camera (about the level camera's downward tilt).</summary>
    const float ArrowLean = 50f;

    public static TutorialController? Build(LevelContext ctx)
    {
        var parts = ctx.RoomParts[0];
        if (parts is null) return null;
        var flags = RemoteConfigsLoader.ABTestRemoteConfig;
        var go = new GameObject("Tutorial", parts.Root);
        var tuto = go.AddComponent<TutorialController>();
        tuto.levelDesign = flags.LevelDesign;
        tuto.visualRework = flags.VisualRework;
        tuto.onboardingRework = flags.OnboardingRework;
        tuto.roomController = parts.Controller;
        tuto.nurseController = ctx.Nurse?.GetComponent<NurseController>();
        tuto.cameraController = ctx.Camera?.gameObject.GetComponent<CameraController>();
        tuto.babySpotList = parts.BabySpotList;
        tuto.babySpotList_LD = parts.BabySpotListNew;
        tuto.milkPlace = parts.BottleStationPlace?.gameObject;
        if (parts.BottlePlatePlace is { } plate) tuto.milkPlaceAOs.Add(plate.gameObject);
        if (parts.BottleCabinetPlace is { } cabinet) tuto.milkPlaceAOs.Add(cabinet.gameObject);
        tuto.diaperUpgradePlace = parts.DiaperPlatePlace?.gameObject;
        tuto.firstCreateTerrain = parts.TerrainBuyPoints[0]?.gameObject;

        var spots = flags.LevelDesign ? parts.NewSpotPlaces : parts.SpotPlaces;
        if (spots[TutorialController.FirstSpot] is { } firstSpot)
            tuto.firstBabyArrow = Arrow(go.transform, TutorialController.FirstBabyArrowName, firstSpot.position + FirstBabyArrowLift);
        if (parts.DiaperStationPlace is { } diaper)
            tuto.diaperArrow = Arrow(go.transform, TutorialController.DiaperArrowName, diaper.position + DiaperArrowLift);
        return tuto;
    }

    /// <summary>A chunky arrow pointing down, bobbing over <paramref name="at"/>; hidden until its step.</summary>
    static GameObject Arrow(Transform parent, string name, Vector3 at)
    {
        var go = new GameObject(name, parent);
        go.transform.position = at;
        var bob = ModelKit.Pivot(go.transform, "Bob", Vector3.Zero);
        // leant toward the camera, so its whole length shows from the camera's height
        var tilt = ModelKit.Pivot(bob, "Tilt", Vector3.Zero, new Vector3(ArrowLean, 0f, 0f));
        ModelKit.Part(tilt, "Head", MeshShape.Cone, new Vector3(0f, 0.04f, 0f), new Vector3(0.55f, 0.42f, 0.55f), ArrowColor, new Vector3(180f, 0f, 0f));
        ModelKit.Part(tilt, "Shaft", MeshShape.Cylinder, new Vector3(0f, 0.46f, 0f), new Vector3(0.22f, 0.24f, 0.22f), ArrowColor);
        ModelKit.Part(tilt, "Cap", MeshShape.Sphere, new Vector3(0f, 0.7f, 0f), new Vector3(0.26f, 0.12f, 0.26f), ArrowTip);
        ModelKit.Outline(bob);
        var hover = go.AddComponent<HoverBob>();
        hover.target = bob;
        hover.height = 0.2f;
        hover.turnSpeed = 0f;
        go.SetActive(false);
        return go;
    }
}
