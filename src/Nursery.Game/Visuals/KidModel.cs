/*
 * Builds an older child from primitive shapes and merged meshes as a tree of joints: the root
 * holds Body at hip height, and Body holds the head, arms and legs. Build makes the bare figure
 * first, has KidOutfits.Add hang the hair styles and garments on it, then attaches the pose, the
 * blink and the outline; the pose and the outline depend on that order. The returned Parts keeps
 * the joints, skin renderers and option lists, so a caller can recolour the skin or switch clothes
 * without rebuilding.
 */
using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Animation;
using Nursery.Engine.Rendering;
using Nursery.Game.Core.Content;
using P = Nursery.Game.Visuals.ModelMeshes.Piece;

namespace Nursery.Game.Visuals;

/// <summary>
/// An older child: a base body in skin and a white vest, with alternative hair styles, shirts,
/// trousers, dresses and hats for the outfit chooser to show. Built under a "Model" pivot for
/// <see cref="ChildPose"/>.
/// </summary>
public static class KidModel
{
    public const string RootName = "Model";
    public const float ModelScale = 0.72f;
    /// <summary>
    /// Height of the Body joint in model units; ModelScale turns it into about 0.30 of the parent's
    /// units. Build places Body with it and hands the same value to ChildPose, so the two agree.
    /// </summary>
    const float HipHeight = 0.42f;

    /// <summary>
    /// The references stay null until Build fills them. KidOutfits.Add reads Head and Body, so
    /// those must be set before it runs.
    /// </summary>
    public sealed class Parts
    {
        public Transform Root = null!, Body = null!, Head = null!, ArmL = null!, ArmR = null!;
        public Transform RightHand = null!;
        public GameObject Glasses = null!;
        /// <summary>Meshes drawn only in skin, and meshes whose first material is the skin.</summary>
        public List<MeshRenderer> SimpleSkin = new(), ComplexSkin = new();
        /// <summary>
        /// An index picks an option, in the order KidOutfits.Add appends them. Legs holds the
        /// trousers, not the child's own legs.
        /// </summary>
        public List<GameObject> Hairs = new(), Dresses = new(), Legs = new(), Shirts = new(), Hats = new();
        public ChildPose Pose = null!;
    }

    public static Parts Build(Transform parent, OccupantLook? look, int outfit, Animator? animator)
    {
        var skin = Palette.Pick(look?.SkinTones, 0, Palette.Skin);
        var root = ModelKit.CharacterRoot(parent, RootName, 0.32f, ModelScale);

        var p = new Parts { Root = root };
        p.Body = ModelKit.Pivot(root, "Body", new Vector3(0f, HipHeight, 0f));
        ModelKit.Part(p.Body, "Vest", MeshShape.Capsule, new Vector3(0f, 0.2f, 0f), new Vector3(0.33f, 0.2f, 0.23f), Palette.Snow);
        p.SimpleSkin.Add(Renderer(ModelKit.Part(p.Body, "Neck", MeshShape.Cylinder, new Vector3(0f, 0.42f, 0f), new Vector3(0.1f, 0.04f, 0.1f), skin)));

        p.Head = ModelKit.Pivot(p.Body, "Head", new Vector3(0f, 0.44f, 0f));
        p.SimpleSkin.Add(Renderer(ModelKit.Part(p.Head, "HeadBall", MeshShape.Sphere, new Vector3(0f, 0.16f, 0f), new Vector3(0.33f, 0.34f, 0.32f), skin)));
        // Colours pair with FaceMesh's sub-meshes by position: skin for ears and nose, ink for the
        // mouth, pink for the cheeks. Skin must stay first for the ComplexSkin list to hold true.
        p.ComplexSkin.Add(ModelMeshes.Part(p.Head, "Face", FaceMesh, Vector3.Zero, skin, Palette.Ink, Palette.Pink));
        // the eyes on a pivot of their own, at their middle, so a blink flattens them in place
        var eyes = ModelKit.Pivot(p.Head, "Eyes", EyesAt);
        ModelMeshes.Part(eyes, "EyesMesh", EyesMesh, Vector3.Zero, Palette.Ink);
        p.Glasses = SunglassesModel.Build(p.Head, new Vector3(0f, 0.18f, 0.16f), 0.9f);

        p.ArmL = ModelKit.Pivot(p.Body, "ArmL", new Vector3(-0.21f, 0.35f, 0f));
        p.ArmR = ModelKit.Pivot(p.Body, "ArmR", new Vector3(0.21f, 0.35f, 0f));
        p.SimpleSkin.Add(ModelMeshes.Part(p.ArmL, "ArmLMesh", ArmMesh, Vector3.Zero, skin));
        p.SimpleSkin.Add(ModelMeshes.Part(p.ArmR, "ArmRMesh", ArmMesh, Vector3.Zero, skin));
        p.RightHand = ModelKit.Pivot(p.ArmR, "RightHand", new Vector3(0f, -0.32f, 0.03f));
        // Scales whatever is hung on the hand: 0.7 here times the root's 0.72 gives about 0.5 of
        // its size in the parent's units.
        p.RightHand.localScale = new Vector3(0.7f);

        var legL = ModelKit.Pivot(p.Body, "LegL", new Vector3(-0.09f, 0.02f, 0f));
        var legR = ModelKit.Pivot(p.Body, "LegR", new Vector3(0.09f, 0.02f, 0f));
        p.ComplexSkin.Add(ModelMeshes.Part(legL, "LegLMesh", LegMesh, Vector3.Zero, skin, Palette.Ink));
        p.ComplexSkin.Add(ModelMeshes.Part(legR, "LegRMesh", LegMesh, Vector3.Zero, skin, Palette.Ink));
        // Lists, because trousers bring leg joints of their own: after KidOutfits.Add each side
        // holds three, the bare leg and one from each pair.
        var legsL = new List<Transform> { legL };
        var legsR = new List<Transform> { legR };

        KidOutfits.Add(p, look, outfit, legsL, legsR);

        // ToArray takes a snapshot, so leg joints added to the lists after this call would not
        // reach the pose.
        p.Pose = ChildPose.Attach(parent.gameObject, animator, root, p.Body, p.Head, p.ArmL, p.ArmR,
            legsL.ToArray(), legsR.ToArray(), HipHeight, seatToHip: 0.05f);
        EyeBlink.Attach(root.gameObject, eyes);
        // Sets the outline only on renderers that exist by now, so it follows all the building; it
        // includes inactive objects, so hidden outfits get it too.
        ModelKit.Outline(root);
        return p;
    }

    static MeshRenderer Renderer(GameObject go) => go.GetComponent<MeshRenderer>()!;

    /// <summary>
    /// ModelMeshes.Get caches by name, so the pieces only count on the first call, and a different
    /// shape needs a different name.
    /// </summary>
    static Mesh FaceMesh => ModelMeshes.Get("kid-face",
        new[]
        {
            new P(MeshShape.Sphere, new(-0.165f, 0.16f, 0f), new(0.06f, 0.09f, 0.05f)),
            new P(MeshShape.Sphere, new(0.165f, 0.16f, 0f), new(0.06f, 0.09f, 0.05f)),
            new P(MeshShape.Sphere, new(0f, 0.14f, 0.165f), new(0.045f, 0.05f, 0.04f)),
        },
        new[] { new P(MeshShape.Sphere, new(0f, 0.08f, 0.152f), new(0.08f, 0.022f, 0.02f)) },
        new[]
        {
            new P(MeshShape.Sphere, new(-0.1f, 0.12f, 0.13f), new(0.06f, 0.035f, 0.03f)),
            new P(MeshShape.Sphere, new(0.1f, 0.12f, 0.13f), new(0.06f, 0.035f, 0.03f)),
        });

    static readonly Vector3 EyesAt = new(0f, 0.19f, 0.145f);

    /// <summary>
    /// The pieces sit at height 0 around the pivot, which keeps a blink centred; to move the eyes
    /// on the face, change EyesAt instead.
    /// </summary>
    static Mesh EyesMesh => ModelMeshes.Get("kid-eyes",
        new[]
        {
            new P(MeshShape.Sphere, new(-0.065f, 0f, 0f), new(0.045f, 0.06f, 0.03f)),
            new P(MeshShape.Sphere, new(0.065f, 0f, 0f), new(0.045f, 0.06f, 0.03f)),
        });

    static Mesh ArmMesh => ModelMeshes.Get("kid-arm",
        new[]
        {
            new P(MeshShape.Capsule, new(0f, -0.15f, 0f), new(0.085f, 0.13f, 0.085f)),
            new P(MeshShape.Sphere, new(0f, -0.31f, 0.01f), new(0.095f, 0.095f, 0.095f)),
        });

    /// <summary>
    /// The shoe is a second sub-mesh, so it keeps its ink material when the skin in the first is
    /// swapped.
    /// </summary>
    static Mesh LegMesh => ModelMeshes.Get("kid-leg",
        new[] { new P(MeshShape.Capsule, new(0f, -0.19f, 0f), new(0.11f, 0.19f, 0.11f)) },
        new[] { new P(MeshShape.Sphere, new(0f, -0.39f, 0.04f), new(0.13f, 0.08f, 0.2f)) });
}
