using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Animation;
using Nursery.Engine.Input;
using Nursery.Engine.Rendering;
using Nursery.Game.Economy.Cash;
using Nursery.Game.Frontend.Hud;
using Nursery.Game.Nurse;
using Nursery.Game.Visuals;

namespace Nursery.Game.Level;

/// <summary>
/// The level's nurse step: the nurse with her body, animator and model, the components of what
/// she shares with others (wallet with its money text, message lines, popup state, camera offsets,
/// roller skates), the movement stick, and the controller that makes the level camera follow her.
/// </summary>
public static class NurseBuilder
{
    /// <summary>Her solid body: a capsule as tall as the model.</summary>
    public const float BodyRadius = 0.3f;
    public const float BodyHeight = 1.6f;

    /// <summary>Height of the floating money text in world units (its label's size before the text's own scale).</summary>
    public const float MoneyTextHeight = 0.5f;

    /// <summary>Where the tutorial arrow hovers, above the first room creator.</summary>
    public static readonly Vector3 RoomArrowLift = new(0f, 1.9f, 0f);

    public static void Build(LevelContext ctx)
    {
        var nurse = BuildNurse(ctx);
        BuildStick(ctx);
        BuildCamera(ctx, nurse);
    }

    static NurseController BuildNurse(LevelContext ctx)
    {
        var go = new GameObject("Nurse", ctx.Root) { tag = NurseController.PlayerTag };
        go.transform.position = ctx.NurseStart;
        ctx.Nurse = go;

        var body = go.AddComponent<Rigidbody>();
        body.useGravity = false;
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.radius = BodyRadius;
        capsule.height = BodyHeight;
        capsule.center = new Vector3(0f, BodyHeight * 0.5f, 0f);

        var animator = go.AddComponent<Animator>();
        var model = NurseModel.Build(go.transform, animator);

        // what others share with her, each its own component on her object
        go.AddComponent<NurseWallet>().moneyAddedText = MoneyTextTemplate(ctx.Templates);
        go.AddComponent<HudMessages>();
        go.AddComponent<PopupState>();
        go.AddComponent<CameraOffsets>();
        go.AddComponent<RollerSkates>().rollers = model.Rollers;

        var nurse = go.AddComponent<NurseController>();
        nurse.body = body;
        nurse.animator = animator;
        nurse.roomList = ctx.RoomList;
        nurse.newNurseSpawn = ctx.NewNurseSpawn;
        return nurse;
    }

    /// <summary>The "$n+" label that rises and fades over her head.</summary>
    static GameObject MoneyTextTemplate(Transform templates)
    {
        var go = new GameObject("MoneyAddedText", templates);
        go.SetActive(false);
        var label = go.AddComponent<WorldLabel>();
        // the copy is scaled to 0.07 in height, so the label is sized to come out MoneyTextHeight tall
        label.fontSize = MoneyTextHeight / 0.07f;
        label.color = Palette.CashDark;
        label.outlineColor = Palette.White;
        label.outlineWidth = 0.12f;
        go.AddComponent<CashAddedTextController>();
        go.AddComponent<FloatingTextFade>();
        return go;
    }

    static void BuildStick(LevelContext ctx)
    {
        var go = new GameObject("InputStickProvider", ctx.Root);
        var provider = go.AddComponent<InputStickProvider>();
        var stick = new GameObject("MovementStick", go.transform).AddComponent<OnScreenStick>();
        stick.Dynamic = true;
        provider.MovementStick = stick;
    }

    static void BuildCamera(LevelContext ctx, NurseController nurse)
    {
        var cam = ctx.Camera.gameObject.AddComponent<CameraController>();
        cam.nurseController = nurse;
        cam.NewCameraSpawn = ctx.NewCameraSpawn;
        cam.NewNurseSpawn = ctx.NewNurseSpawn;
        cam.arrow = RoomArrow(ctx);
        nurse.cameraController = cam;
    }

    /// <summary>A bobbing arrow over the first room creator, shown by the camera's room hint.</summary>
    static GameObject? RoomArrow(LevelContext ctx)
    {
        if (ctx.RoomCreatorPlaces.Length == 0 || ctx.RoomCreatorPlaces[0] is not { } place) return null;
        var go = new GameObject("RoomArrow", ctx.Root);
        go.transform.position = place.position + RoomArrowLift;
        var bob = ModelKit.Pivot(go.transform, "Bob", Vector3.Zero);
        ModelKit.Part(bob, "Head", MeshShape.Cone, new Vector3(0f, 0f, 0f), new Vector3(0.5f, 0.45f, 0.5f), Palette.Coral, new Vector3(180f, 0f, 0f));
        ModelKit.Part(bob, "Shaft", MeshShape.Cylinder, new Vector3(0f, 0.42f, 0f), new Vector3(0.2f, 0.22f, 0.2f), Palette.Coral);
        go.AddComponent<HoverBob>().target = bob;
        go.SetActive(false);
        return go;
    }
}
