using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Animation;
using Nursery.Engine.Rendering;

namespace Nursery.Game.Visuals;

/// <summary>
/// An assistant nurse (a nurse bot): mint scrubs with trousers, white sneakers, ginger hair in
/// two pigtail puffs under a mint headband, and a round badge on the chest. Next to the player's
/// nurse (sky-blue dress, white apron, cap and bun) she reads at a glance as somebody else. She
/// faces +z; the model root "Model" is the bot's first child and carries her <see cref="BotPose"/>.
/// A small work-timer dial floats over her head, hidden until a timer runs.
/// </summary>
public static class BotModel
{
    public const string RootName = "Model";
    public const string TimerName = "WorkTimer";
    public const float HipHeight = 0.56f;
    /// <summary>Segments of the timer dial's fill.</summary>
    public const int TimerSegments = 12;

    public static readonly Color Scrubs = Palette.Mint;
    public static readonly Color ScrubsDark = Palette.Green;
    static readonly Color Hair = Color.Hex("#E0874A");
    static readonly Color Sneaker = Palette.White;
    static readonly Color Sole = Palette.Coral;
    static readonly Color Badge = Palette.Lemon;

    /// <summary>The parts of one built bot that its controller and timer need.</summary>
    public sealed class Parts
    {
        public Transform Root = null!;
        public BotPose Pose = null!;
        /// <summary>The scrubs top: the skin a shop skin replaces.</summary>
        public MeshRenderer Body = null!;
        public GameObject TimerDial = null!;
        public Transform TimerNeedle = null!;
        public Transform TimerFill = null!;
    }

    /// <summary>Builds the model under <paramref name="parent"/> (as its first child), with a pose reading <paramref name="animator"/>.</summary>
    public static Parts Build(Transform parent, Animator? animator)
    {
        var root = ModelKit.CharacterRoot(parent, RootName, 0.4f);
        var hips = ModelKit.Pivot(root, "Hips", new Vector3(0f, HipHeight, 0f));

        var body = ModelKit.Part(hips, "Body", MeshShape.Capsule, new Vector3(0f, 0.3f, 0f), new Vector3(0.48f, 0.33f, 0.36f), Scrubs);
        ModelKit.Part(hips, "Hem", MeshShape.Cylinder, new Vector3(0f, 0.04f, 0f), new Vector3(0.47f, 0.05f, 0.37f), ScrubsDark);
        ModelKit.Part(hips, "VNeck", MeshShape.Cone, new Vector3(0f, 0.5f, 0.15f), new Vector3(0.13f, 0.08f, 0.03f), Palette.Skin, new Vector3(180f, 0f, 0f));
        ModelKit.Part(hips, "Badge", MeshShape.Cylinder, new Vector3(-0.11f, 0.38f, 0.18f), new Vector3(0.08f, 0.01f, 0.08f), Badge, new Vector3(90f, 0f, 0f));
        ModelKit.Box(hips, "Pocket", new Vector3(0.1f, 0.2f, 0.175f), new Vector3(0.12f, 0.09f, 0.01f), ScrubsDark);
        var (eyeL, eyeR) = BuildHead(hips);

        var pose = root.gameObject.AddComponent<BotPose>();
        pose.hips = hips;
        pose.armL = Arm(hips, "ArmL", -1f);
        pose.armR = Arm(hips, "ArmR", 1f);
        pose.legL = Leg(root, "LegL", -1f);
        pose.legR = Leg(root, "LegR", 1f);
        pose.animator = animator;

        var parts = new Parts { Root = root, Pose = pose, Body = body.GetComponent<MeshRenderer>()! };
        BuildTimer(parent, parts);
        EyeBlink.Attach(root.gameObject, eyeL, eyeR);
        ModelKit.Outline(root);
        return parts;
    }

    static (Transform EyeL, Transform EyeR) BuildHead(Transform hips)
    {
        var skin = Palette.SkinTan;
        ModelKit.Part(hips, "Head", MeshShape.Sphere, new Vector3(0f, 0.8f, 0f), new Vector3(0.37f, 0.36f, 0.35f), skin);
        ModelKit.Part(hips, "Hair", MeshShape.Sphere, new Vector3(0f, 0.85f, -0.035f), new Vector3(0.39f, 0.33f, 0.35f), Hair);
        ModelKit.Part(hips, "PuffL", MeshShape.Sphere, new Vector3(-0.22f, 0.9f, -0.04f), new Vector3(0.16f, 0.16f, 0.16f), Hair);
        ModelKit.Part(hips, "PuffR", MeshShape.Sphere, new Vector3(0.22f, 0.9f, -0.04f), new Vector3(0.16f, 0.16f, 0.16f), Hair);
        ModelKit.Part(hips, "Headband", MeshShape.Cylinder, new Vector3(0f, 0.92f, 0f), new Vector3(0.4f, 0.03f, 0.36f), Scrubs, new Vector3(-12f, 0f, 0f));
        var eyeL = ModelKit.Part(hips, "EyeL", MeshShape.Sphere, new Vector3(-0.07f, 0.8f, 0.165f), new Vector3(0.045f, 0.05f, 0.02f), Palette.Ink);
        var eyeR = ModelKit.Part(hips, "EyeR", MeshShape.Sphere, new Vector3(0.07f, 0.8f, 0.165f), new Vector3(0.045f, 0.05f, 0.02f), Palette.Ink);
        ModelKit.Part(hips, "Smile", MeshShape.Sphere, new Vector3(0f, 0.72f, 0.165f), new Vector3(0.07f, 0.025f, 0.015f), Palette.Coral);
        return (eyeL.transform, eyeR.transform);
    }

    /// <summary>A short-sleeved arm from the shoulder: sleeve, bare forearm, hand.</summary>
    static Transform Arm(Transform hips, string name, float side)
    {
        var pivot = ModelKit.Pivot(hips, name, new Vector3(0.27f * side, 0.5f, 0f));
        ModelKit.Part(pivot, "Sleeve", MeshShape.Capsule, new Vector3(0.01f * side, -0.07f, 0f), new Vector3(0.13f, 0.1f, 0.13f), Scrubs);
        ModelKit.Part(pivot, "Forearm", MeshShape.Capsule, new Vector3(0f, -0.22f, 0f), new Vector3(0.085f, 0.12f, 0.085f), Palette.SkinTan);
        ModelKit.Part(pivot, "Hand", MeshShape.Sphere, new Vector3(0f, -0.36f, 0.01f), new Vector3(0.1f, 0.1f, 0.1f), Palette.SkinTan);
        return pivot;
    }

    /// <summary>A trouser leg from the hip with a sneaker.</summary>
    static Transform Leg(Transform root, string name, float side)
    {
        var pivot = ModelKit.Pivot(root, name, new Vector3(0.11f * side, HipHeight, 0f));
        ModelKit.Part(pivot, "Trouser", MeshShape.Capsule, new Vector3(0f, -0.26f, 0f), new Vector3(0.15f, 0.27f, 0.15f), ScrubsDark);
        ModelKit.Part(pivot, "Sneaker", MeshShape.Sphere, new Vector3(0f, -0.52f, 0.05f), new Vector3(0.15f, 0.1f, 0.24f), Sneaker);
        ModelKit.Box(pivot, "Sole", new Vector3(0f, -0.565f, 0.05f), new Vector3(0.13f, 0.025f, 0.22f), Sole);
        return pivot;
    }

    /// <summary>The work-timer dial over the head: a face, a needle and a ring of fill segments (hidden).</summary>
    static void BuildTimer(Transform parent, Parts parts)
    {
        var dial = ModelKit.Pivot(parent, TimerName, new Vector3(0f, 2.05f, 0f));
        var face = ModelKit.Pivot(dial, "Face", Vector3.Zero);
        ModelKit.Part(face, "Back", MeshShape.Cylinder, Vector3.Zero, new Vector3(0.42f, 0.01f, 0.42f), Palette.White, new Vector3(90f, 0f, 0f));
        var fill = ModelKit.Pivot(face, "Fill", new Vector3(0f, 0f, -0.012f));
        for (int i = 0; i < TimerSegments; i++)
        {
            var seg = ModelKit.Pivot(fill, "Segment" + i, Vector3.Zero, new Vector3(0f, 0f, -360f * (i + 0.5f) / TimerSegments));
            ModelKit.Box(seg, "Tick", new Vector3(0f, 0.15f, 0f), new Vector3(0.08f, 0.07f, 0.01f), Palette.Green);
        }
        var needle = ModelKit.Pivot(face, "Needle", new Vector3(0f, 0f, -0.02f));
        ModelKit.Box(needle, "Hand", new Vector3(0f, 0.07f, 0f), new Vector3(0.025f, 0.15f, 0.01f), Palette.Ink);
        dial.gameObject.SetActive(false);
        parts.TimerDial = dial.gameObject;
        parts.TimerNeedle = needle;
        parts.TimerFill = fill;
    }
}
