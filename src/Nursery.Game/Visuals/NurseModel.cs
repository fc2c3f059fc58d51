using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Animation;
using Nursery.Engine.Rendering;

namespace Nursery.Game.Visuals;

/// <summary>
/// The player's nurse: a sky-blue uniform with a white apron, a white cap with a red cross, a
/// hair bun, and roller skates under her shoes that stay hidden until she gets rollers (the skins
/// dress her in other <see cref="NurseOutfit"/>s). She
/// faces +z; the model root "Model" is the first child of the nurse object and carries her
/// <see cref="NursePose"/>.
/// </summary>
public static class NurseModel
{
    public const string RootName = "Model";
    public const float HipHeight = 0.62f;

    static readonly Color SkateBoot = Palette.Rose;
    static readonly Color Wheel = Palette.Lemon;

    /// <summary>The posable parts of one built nurse.</summary>
    public sealed class Parts
    {
        public Transform Root = null!;
        public Transform Hips = null!;
        public Transform ArmL = null!, ArmR = null!, LegL = null!, LegR = null!;
        /// <summary>One skate per foot, hidden at first.</summary>
        public GameObject[] Rollers = Array.Empty<GameObject>();
        public NursePose Pose = null!;
    }

    /// <summary>Builds the model under <paramref name="parent"/> (as its first child), with a pose reading <paramref name="animator"/>.</summary>
    public static Parts Build(Transform parent, Animator? animator = null) => Build(parent, animator, NurseOutfit.Classic);

    /// <summary>Builds the model in <paramref name="outfit"/> (a skin) under <paramref name="parent"/>, as its first child.</summary>
    public static Parts Build(Transform parent, Animator? animator, NurseOutfit outfit)
    {
        var root = ModelKit.CharacterRoot(parent, RootName, 0.42f);

        var hips = ModelKit.Pivot(root, "Hips", new Vector3(0f, HipHeight, 0f));
        BuildTorso(hips, outfit);
        var (eyeL, eyeR) = BuildHead(hips, outfit);

        var parts = new Parts
        {
            Root = root,
            Hips = hips,
            ArmL = Arm(hips, "ArmL", -1f, outfit),
            ArmR = Arm(hips, "ArmR", 1f, outfit),
        };
        var legL = Leg(root, "LegL", -1f, outfit, out var skateL);
        var legR = Leg(root, "LegR", 1f, outfit, out var skateR);
        parts.LegL = legL;
        parts.LegR = legR;
        parts.Rollers = new[] { skateL, skateR };

        var pose = root.gameObject.AddComponent<NursePose>();
        pose.hips = hips;
        pose.armL = parts.ArmL;
        pose.armR = parts.ArmR;
        pose.legL = legL;
        pose.legR = legR;
        pose.animator = animator;
        parts.Pose = pose;
        EyeBlink.Attach(root.gameObject, eyeL, eyeR);
        ModelKit.Outline(root);
        return parts;
    }

    static void BuildTorso(Transform hips, NurseOutfit o)
    {
        ModelKit.Part(hips, "Skirt", MeshShape.Sphere, new Vector3(0f, 0.04f, 0f), new Vector3(0.54f, 0.34f, 0.46f), o.Uniform);
        ModelKit.Part(hips, "Body", MeshShape.Capsule, new Vector3(0f, 0.3f, 0f), new Vector3(0.44f, 0.3f, 0.34f), o.Uniform);
        ModelKit.Part(hips, "Collar", MeshShape.Cylinder, new Vector3(0f, 0.54f, 0f), new Vector3(0.26f, 0.025f, 0.22f), o.Apron);
        ModelKit.Part(hips, "Belt", MeshShape.Cylinder, new Vector3(0f, 0.12f, 0f), new Vector3(0.47f, 0.025f, 0.37f), o.UniformDark);
        // the apron and its bib hug the front of the skirt and the body
        ModelKit.Part(hips, "Apron", MeshShape.Sphere, new Vector3(0f, 0.05f, 0.07f), new Vector3(0.4f, 0.3f, 0.4f), o.Apron);
        ModelKit.Box(hips, "ApronBib", new Vector3(0f, 0.33f, 0.155f), new Vector3(0.22f, 0.2f, 0.04f), o.Apron);
        // the outfit's picture on the bib (the classic red cross), and a cape for the heroes
        NurseOutfitParts.Bib(hips, o, new Vector3(0f, 0.34f, 0.178f));
        NurseOutfitParts.Cape(hips, o);
    }

    static (Transform EyeL, Transform EyeR) BuildHead(Transform hips, NurseOutfit o)
    {
        var skin = Palette.Skin;
        ModelKit.Part(hips, "Neck", MeshShape.Cylinder, new Vector3(0f, 0.6f, 0f), new Vector3(0.11f, 0.05f, 0.11f), skin);
        ModelKit.Part(hips, "Head", MeshShape.Sphere, new Vector3(0f, 0.8f, 0f), new Vector3(0.36f, 0.35f, 0.34f), skin);
        ModelKit.Part(hips, "Hair", MeshShape.Sphere, new Vector3(0f, 0.84f, -0.03f), new Vector3(0.38f, 0.34f, 0.34f), o.Hair);
        ModelKit.Part(hips, "Fringe", MeshShape.Sphere, new Vector3(0f, 0.93f, 0.08f), new Vector3(0.32f, 0.12f, 0.2f), o.Hair);
        ModelKit.Part(hips, "Bun", MeshShape.Sphere, new Vector3(0f, 0.86f, -0.2f), new Vector3(0.17f, 0.17f, 0.15f), o.Hair);
        var eyeL = ModelKit.Part(hips, "EyeL", MeshShape.Sphere, new Vector3(-0.07f, 0.8f, 0.16f), new Vector3(0.04f, 0.055f, 0.02f), Palette.Ink);
        var eyeR = ModelKit.Part(hips, "EyeR", MeshShape.Sphere, new Vector3(0.07f, 0.8f, 0.16f), new Vector3(0.04f, 0.055f, 0.02f), Palette.Ink);
        ModelKit.Part(hips, "CheekL", MeshShape.Sphere, new Vector3(-0.11f, 0.75f, 0.14f), new Vector3(0.05f, 0.03f, 0.02f), Palette.Pink);
        ModelKit.Part(hips, "CheekR", MeshShape.Sphere, new Vector3(0.11f, 0.75f, 0.14f), new Vector3(0.05f, 0.03f, 0.02f), Palette.Pink);
        ModelKit.Part(hips, "Smile", MeshShape.Sphere, new Vector3(0f, 0.72f, 0.165f), new Vector3(0.06f, 0.02f, 0.015f), Palette.Coral);

        NurseOutfitParts.Hat(hips, o);
        return (eyeL.transform, eyeR.transform);
    }

    /// <summary>An arm hanging from the shoulder: puffed sleeve, forearm, hand.</summary>
    static Transform Arm(Transform hips, string name, float side, NurseOutfit o)
    {
        var pivot = ModelKit.Pivot(hips, name, new Vector3(0.25f * side, 0.5f, 0f));
        ModelKit.Part(pivot, "Sleeve", MeshShape.Sphere, new Vector3(0.02f * side, -0.04f, 0f), new Vector3(0.15f, 0.15f, 0.15f), o.Uniform);
        ModelKit.Part(pivot, "Forearm", MeshShape.Capsule, new Vector3(0f, -0.2f, 0f), new Vector3(0.085f, 0.14f, 0.085f), Palette.Skin);
        ModelKit.Part(pivot, "Hand", MeshShape.Sphere, new Vector3(0f, -0.37f, 0.01f), new Vector3(0.1f, 0.1f, 0.1f), Palette.Skin);
        return pivot;
    }

    /// <summary>A leg from the hip: stocking, shoe, and a roller skate under the shoe (hidden).</summary>
    static Transform Leg(Transform root, string name, float side, NurseOutfit o, out GameObject skate)
    {
        var pivot = ModelKit.Pivot(root, name, new Vector3(0.1f * side, HipHeight, 0f));
        ModelKit.Part(pivot, "Stocking", MeshShape.Capsule, new Vector3(0f, -0.3f, 0f), new Vector3(0.12f, 0.28f, 0.12f), o.Stocking);
        ModelKit.Part(pivot, "Shoe", MeshShape.Sphere, new Vector3(0f, -0.58f, 0.04f), new Vector3(0.14f, 0.09f, 0.22f), o.Shoe);

        skate = new GameObject("RollerSkate", pivot);
        var s = skate.transform;
        s.localPosition = new Vector3(0f, -0.6f, 0.03f);
        ModelKit.Box(s, "Boot", new Vector3(0f, 0.03f, -0.01f), new Vector3(0.16f, 0.1f, 0.24f), SkateBoot);
        ModelKit.Box(s, "Plate", new Vector3(0f, -0.03f, 0f), new Vector3(0.12f, 0.025f, 0.26f), Palette.Grey);
        for (int i = 0; i < 4; i++)
        {
            float x = (i % 2 == 0 ? -1f : 1f) * 0.065f;
            float z = i < 2 ? 0.09f : -0.09f;
            ModelKit.Part(s, "Wheel" + i, MeshShape.Cylinder, new Vector3(x, -0.06f, z), new Vector3(0.06f, 0.015f, 0.06f), Wheel,
                new Vector3(0f, 0f, 90f));
        }
        skate.SetActive(false);
        return pivot;
    }
}
