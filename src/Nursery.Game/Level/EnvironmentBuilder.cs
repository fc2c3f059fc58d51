/*
 * Creates the level's static world and records each piece in the LevelContext for later steps.
 * Build runs the stages in a fixed order, because later ones read what earlier ones stored: the
 * universe sets the sky and outdoor colours, and the rooms must exist before anything is attached
 * to them. Scenery comes last.
 */
using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Rendering;
using Nursery.Game.Core;
using Nursery.Game.Core.Content;
using Nursery.Game.Visuals;
using static Nursery.Game.Level.LevelLayout;

namespace Nursery.Game.Level;

/// <summary>
/// First step of the level: light, camera, the universe, the ground and street, the building,
/// the rooms with their places, the room creators and the scenery. Fills the context.
/// </summary>
public static class EnvironmentBuilder
{
    /// <summary>
    /// A Root or Templates already in the context is kept, so a caller can supply its own.
    /// </summary>
    public static void Build(LevelContext ctx)
    {
        ctx.Root ??= new GameObject("Level").transform;
        if (ctx.Templates is null)
        {
            var templates = new GameObject("Templates", ctx.Root);
            // Inactive, so templates placed under it are neither shown nor updated.
            templates.SetActive(false);
            ctx.Templates = templates.transform;
        }

        Universe(ctx);
        LightAndCamera(ctx);
        StreetBuilder.Build(ctx);
        var building = BuildingBuilder.Build(ctx);

        ctx.RoomList = new GameObject("RoomList", ctx.Root).transform;
        for (int r = 0; r < RoomCount; r++)
        {
            var parts = RoomBuilder.Build(ctx, r);
            ctx.RoomParts[r] = parts;
            ctx.Rooms[r] = parts.Controller;
        }
        // Runs after the loop because the dressing depends on rooms that are already built.
        BuildingBuilder.BuildClosedDressing(ctx, building);

        // Parented to the first room, so it shows and hides with that room.
        ctx.PileOfCashPlace = ModelKit.Pivot(ctx.RoomParts[0].Root, "PileOfCashPlace", PileOfCash);
        ctx.NurseStart = NurseStart;
        ctx.NewNurseSpawn = ModelKit.Pivot(ctx.Root, "NewNurseSpawn", NewNurseSpawn);
        // Uses the same offset and pitch as the main camera has from NurseStart, so the view of
        // the nurse is framed alike at both places.
        ctx.NewCameraSpawn = ModelKit.Pivot(ctx.Root, "NewCameraSpawn", NewNurseSpawn + CameraStartOffset, new Vector3(CameraPitch, 0f, 0f));

        RoomCreators(ctx);
        DecorationBuilder.Build(ctx, ctx.Universe.UseNewBackground);
    }

    static void Universe(LevelContext ctx)
    {
        // A list filled beforehand is left alone; the catalogue is used only when it is empty. At
        // least one universe is needed, since the first is the fallback.
        if (ctx.Universes.Count == 0) ctx.Universes.AddRange(UniverseCatalog.Create());
        var go = new GameObject("NewUniverseManager", ctx.Root);
        var manager = go.AddComponent<NewUniverseManager>();
        // Must be set before CurrentUniverse is read below; manager and context share this one
        // list.
        manager.UniverseDataList = ctx.Universes;
        ctx.UniverseManager = manager;
        // the level is dressed as the manager's universe (the saved one, or the first)
        ctx.Universe = manager.CurrentUniverse ?? ctx.Universes[0];
    }

    static void LightAndCamera(LevelContext ctx)
    {
        var sun = new GameObject("Sun", ctx.Root);
        sun.transform.localEulerAngles = new Vector3(58f, 28f, 0f);
        var light = sun.AddComponent<Light>();
        light.color = new Color(1f, 0.97f, 0.92f);
        light.intensity = 0.6f;
        light.ambientColor = new Color(0.62f, 0.63f, 0.72f);
        light.ambientGroundColor = new Color(0.48f, 0.44f, 0.45f);
        ctx.Light = light;

        var camGo = new GameObject("Main Camera", ctx.Root) { tag = Camera.MainCameraTag };
        camGo.transform.position = NurseStart + CameraStartOffset;
        camGo.transform.rotation = MathX.Euler(CameraPitch, 0f, 0f);
        var cam = camGo.AddComponent<Camera>();
        cam.fieldOfView = CameraFieldOfView;
        cam.nearClipPlane = 0.3f;
        cam.farClipPlane = 400f;
        // Relies on Universe having run first; otherwise the plain pale blue is used.
        cam.backgroundColor = ctx.Universe?.Outdoor.Sky ?? Color.Hex("#CFE8F7");
        ctx.Camera = cam;
    }

    static void RoomCreators(LevelContext ctx)
    {
        ctx.RoomCreatorList = new GameObject("RoomCreators", ctx.Root).transform;
        // The class name is spelled out because this method has the same name as the layout's
        // count and would hide it.
        for (int k = 0; k < LevelLayout.RoomCreators; k++)
        {
            var place = ModelKit.Pivot(ctx.RoomCreatorList, "CreateRoom" + k, RoomCreatorPosition(k));
            // the creator writes its own price on the label (RoomCreatorBuilder)
            PadModels.CreatorPad(place, "", k == LevelLayout.RoomCreators - 1);
            // Index k matches the pad's name and its layout position; only the last pad is built
            // with the flag set.
            ctx.RoomCreatorPlaces[k] = place;
        }
    }
}
