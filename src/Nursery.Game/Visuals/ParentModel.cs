using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Animation;
using Nursery.Engine.Rendering;

namespace Nursery.Game.Visuals;

/// <summary>
/// A mum or a dad coming to fetch a child, dressed by <c>variant</c> so the parents of a room
/// differ. The arms reach for the baby in the lift and hold it in front while carrying; the
/// carried baby hangs on the "ROOT" point in front of the chest.
/// </summary>
public static class ParentModel
{
    public const string RootName = "Model";
    public const string CarryPointName = "ROOT";
    public const float HipHeight = 0.8f;

    /// <summary>
    /// The carrying point the copy of the baby hangs on. With the baby's in-arm pose (0.35, 0.9, 0.2)
    /// from here, turned (−70, −310, 30), the baby lies on its back across the arms in front of the
    /// belly, head on the parent's left.
    /// </summary>
    public static readonly Vector3 CarryPoint = new(0.33f, -0.1f, 0.2f);
    public static readonly Vector3 CarryPointEuler = Vector3.Zero;

    static readonly Color[] Tops = { Palette.Coral, Palette.Mint, Palette.Lavender, Palette.Lemon, Palette.Blue, Palette.Rose, Palette.Green, Palette.Peach };
    static readonly Color[] Bottoms = { Palette.Slate, Palette.Ink, Palette.Blue, Palette.Sand, Palette.DarkWood };
    static readonly Color[] Hairs = { Palette.DarkWood, Palette.Ink, Palette.Gold, Palette.Wood, Palette.Coral };
    static readonly Color[] Skins = { Palette.Skin, Palette.SkinTan, Palette.SkinBrown };

    /// <summary>A parent's build: width and height of the whole figure, the head kept round, and a belly for the round one.</summary>
    public readonly record struct Figure(string Name, float Width, float Height, bool Belly);

    /// <summary>The builds parents come in; <see cref="FigureFor"/> picks one by variant.</summary>
    public static readonly Figure[] Figures =
    {
        new("average", 1f, 1f, false),
        new("tall", 0.94f, 1.12f, false),
        new("short", 1.06f, 0.88f, false),
        new("round", 1.2f, 0.97f, true),
        new("slim", 0.86f, 1.05f, false),
    };

    /// <summary>The build of parent <paramref name="variant"/>: neighbours in a room differ, and mums and dads both get every build.</summary>
    public static Figure FigureFor(int variant) => Figures[(variant + variant / 2) % Figures.Length];

    public sealed class Parts
    {
        public Transform Root = null!, Hips = null!, ArmL = null!, ArmR = null!, LegL = null!, LegR = null!;
        public Transform CarryPoint = null!;
        public GameObject Glasses = null!;
        public ParentPose Pose = null!;
    }

    public static Parts Build(Transform parent, int variant, Animator? animator)
    {
        bool mum = variant % 2 == 0;
        var top = Tops[variant % Tops.Length];
        var bottom = Bottoms[(variant / 2) % Bottoms.Length];
        var hair = Hairs[(variant * 3 + 1) % Hairs.Length];
        var skin = Skins[(variant / 3) % Skins.Length];

        var figure = FigureFor(variant);
        var root = ModelKit.CharacterRoot(parent, RootName, 0.45f);
        root.localScale = new Vector3(figure.Width, figure.Height, figure.Width);
        var p = new Parts { Root = root };
        p.Hips = ModelKit.Pivot(root, "Hips", new Vector3(0f, HipHeight, 0f));

        // body
        ModelKit.Part(p.Hips, "Torso", MeshShape.Capsule, new Vector3(0f, 0.32f, 0f), new Vector3(0.44f, 0.32f, 0.3f), top);
        if (mum) ModelKit.Part(p.Hips, "Skirt", MeshShape.Cone, new Vector3(0f, -0.05f, 0f), new Vector3(0.56f, 0.42f, 0.48f), bottom);
        else ModelKit.Part(p.Hips, "Belt", MeshShape.Cylinder, new Vector3(0f, 0.05f, 0f), new Vector3(0.45f, 0.04f, 0.31f), bottom);
        ModelKit.Part(p.Hips, "Neck", MeshShape.Cylinder, new Vector3(0f, 0.66f, 0f), new Vector3(0.12f, 0.05f, 0.12f), skin);
        if (figure.Belly) ModelKit.Part(p.Hips, "Belly", MeshShape.Sphere, new Vector3(0f, 0.22f, 0.07f), new Vector3(0.46f, 0.42f, 0.38f), top);

        // head
        var head = ModelKit.Pivot(p.Hips, "Head", new Vector3(0f, 0.7f, 0f));
        // the build stretches the body, not the face
        head.localScale = new Vector3(1f / figure.Width, 1f / figure.Height, 1f / figure.Width);
        ModelKit.Part(head, "HeadBall", MeshShape.Sphere, new Vector3(0f, 0.17f, 0f), new Vector3(0.34f, 0.36f, 0.33f), skin);
        var eyeL = ModelKit.Part(head, "EyeL", MeshShape.Sphere, new Vector3(-0.065f, 0.19f, 0.155f), new Vector3(0.04f, 0.05f, 0.02f), Palette.Ink);
        var eyeR = ModelKit.Part(head, "EyeR", MeshShape.Sphere, new Vector3(0.065f, 0.19f, 0.155f), new Vector3(0.04f, 0.05f, 0.02f), Palette.Ink);
        ModelKit.Part(head, "Smile", MeshShape.Sphere, new Vector3(0f, 0.1f, 0.16f), new Vector3(0.07f, 0.02f, 0.015f), Palette.Coral);
        ModelKit.Part(head, "Hair", MeshShape.Sphere, new Vector3(0f, 0.23f, -0.03f), new Vector3(0.37f, 0.32f, 0.35f), hair);
        if (mum)
        {
            ModelKit.Part(head, "LongHair", MeshShape.Capsule, new Vector3(0f, 0.07f, -0.12f), new Vector3(0.34f, 0.17f, 0.14f), hair);
            ModelKit.Part(head, "Clip", MeshShape.Sphere, new Vector3(0.13f, 0.3f, 0.07f), new Vector3(0.06f, 0.04f, 0.04f), Palette.Lemon);
        }
        else
        {
            ModelKit.Part(head, "Fringe", MeshShape.Sphere, new Vector3(0f, 0.31f, 0.07f), new Vector3(0.28f, 0.09f, 0.18f), hair);
        }
        p.Glasses = SunglassesModel.Build(head, new Vector3(0f, 0.19f, 0.165f), 1f);

        p.ArmL = Arm(p.Hips, "ArmL", -1f, top, skin);
        p.ArmR = Arm(p.Hips, "ArmR", 1f, top, skin);
        p.LegL = Leg(root, "LegL", -1f, mum ? skin : bottom, mum ? Palette.Rose : Palette.Ink);
        p.LegR = Leg(root, "LegR", 1f, mum ? skin : bottom, mum ? Palette.Rose : Palette.Ink);

        // the arms hold the baby at the chest, higher on a tall parent
        float chest = (HipHeight + 0.35f) * (figure.Height - 1f);
        p.CarryPoint = ModelKit.Pivot(parent, CarryPointName, CarryPoint + new Vector3(0f, chest, 0f), CarryPointEuler);

        var pose = parent.gameObject.AddComponent<ParentPose>();
        pose.animator = animator;
        pose.hips = p.Hips;
        pose.armL = p.ArmL;
        pose.armR = p.ArmR;
        pose.legL = p.LegL;
        pose.legR = p.LegR;
        p.Pose = pose;
        EyeBlink.Attach(root.gameObject, eyeL.transform, eyeR.transform);
        ModelKit.Outline(root);
        return p;
    }

    static Transform Arm(Transform hips, string name, float side, Color sleeve, Color skin)
    {
        var pivot = ModelKit.Pivot(hips, name, new Vector3(0.26f * side, 0.56f, 0f));
        ModelKit.Part(pivot, "Sleeve", MeshShape.Capsule, new Vector3(0f, -0.12f, 0f), new Vector3(0.12f, 0.12f, 0.12f), sleeve);
        ModelKit.Part(pivot, "Forearm", MeshShape.Capsule, new Vector3(0f, -0.34f, 0f), new Vector3(0.09f, 0.12f, 0.09f), skin);
        ModelKit.Part(pivot, "Hand", MeshShape.Sphere, new Vector3(0f, -0.5f, 0.01f), new Vector3(0.1f, 0.1f, 0.1f), skin);
        return pivot;
    }

    static Transform Leg(Transform root, string name, float side, Color leg, Color shoe)
    {
        var pivot = ModelKit.Pivot(root, name, new Vector3(0.11f * side, HipHeight, 0f));
        ModelKit.Part(pivot, "Leg", MeshShape.Capsule, new Vector3(0f, -0.38f, 0f), new Vector3(0.14f, 0.37f, 0.14f), leg);
        ModelKit.Part(pivot, "Shoe", MeshShape.Sphere, new Vector3(0f, -0.76f, 0.05f), new Vector3(0.15f, 0.09f, 0.25f), shoe);
        return pivot;
    }
}
