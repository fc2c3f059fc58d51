using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Animation;
using Nursery.Engine.Rendering;
using Nursery.Game.Core.Content;
using P = Nursery.Game.Visuals.ModelMeshes.Piece;

namespace Nursery.Game.Visuals;

/// <summary>
/// A baby in a footed onesie: round body, big head, stubby limbs, hair or a bonnet. The parts
/// are built under a "Model" pivot (scaled to baby size) for <see cref="ChildPose"/> to pose.
/// </summary>
public static class BabyModel
{
    public const string RootName = "Model";
    /// <summary>Model units to the baby root's units.</summary>
    public const float ModelScale = 0.8f;
    /// <summary>Seat height (root units) the sitting poses rest on: with the spot pose (height −0.15, scale 1.3) the seat sits 0.3 above the spot.</summary>
    public const float SeatHeight = 0.35f;
    /// <summary>Half the width of a crawling baby in world units (its body at the spot scale): what an aisle must leave free.</summary>
    public const float CrawlRadius = 0.25f;

    /// <summary>What the baby's components need from its model.</summary>
    public sealed class Parts
    {
        public Transform Root = null!, Body = null!, Head = null!, ArmL = null!, ArmR = null!, LegL = null!, LegR = null!;
        public Transform RightHand = null!;
        public GameObject Glasses = null!;
        public MeshRenderer BodyRenderer = null!, FaceRenderer = null!, PyjamaRenderer = null!;
        public List<MeshRenderer> Limbs = new();
        public List<GameObject> Hairs = new();
        public ChildPose Pose = null!;
    }

    /// <summary>Builds the baby under <paramref name="parent"/>, dressed from <paramref name="look"/> (outfit colour <paramref name="outfit"/>).</summary>
    public static Parts Build(Transform parent, OccupantLook? look, int outfit, Animator? animator)
    {
        var skin = Palette.Pick(look?.SkinTones, 0, Palette.Skin);
        var cloth = Palette.Pick(look?.OutfitColors, outfit, Palette.Sky);
        var root = ModelKit.CharacterRoot(parent, RootName, 0.3f, ModelScale);

        var p = new Parts { Root = root };
        p.Body = ModelKit.Pivot(root, "Body", new Vector3(0f, 0.4f, 0f));
        p.PyjamaRenderer = ModelMeshes.Part(p.Body, "Pyjama", TorsoMesh, Vector3.Zero, skin, cloth);
        ModelKit.Part(p.Body, "Bib", MeshShape.Sphere, new Vector3(0f, 0.24f, 0.14f), new Vector3(0.2f, 0.14f, 0.08f), Palette.White);

        p.Head = ModelKit.Pivot(p.Body, "Head", new Vector3(0f, 0.34f, 0f));
        p.BodyRenderer = ModelKit.Part(p.Head, "HeadBall", MeshShape.Sphere, new Vector3(0f, 0.18f, 0f), new Vector3(0.4f, 0.38f, 0.38f), skin)
            .GetComponent<MeshRenderer>()!;
        p.FaceRenderer = ModelMeshes.Part(p.Head, "Face", FaceMesh, Vector3.Zero, skin, Palette.Ink, Palette.Pink);
        // the eyes on a pivot of their own, at their middle, so a blink flattens them in place
        var eyes = ModelKit.Pivot(p.Head, "Eyes", EyesAt);
        ModelMeshes.Part(eyes, "EyesMesh", EyesMesh, Vector3.Zero, Palette.Ink);
        p.Glasses = SunglassesModel.Build(p.Head, new Vector3(0f, 0.2f, 0.19f), 1f);
        AddHairs(p, look);

        p.ArmL = Limb(p, "ArmL", new Vector3(-0.19f, 0.26f, 0f), ArmMesh, skin, cloth);
        p.ArmR = Limb(p, "ArmR", new Vector3(0.19f, 0.26f, 0f), ArmMesh, skin, cloth);
        p.RightHand = ModelKit.Pivot(p.ArmR, "RightHand", new Vector3(0f, -0.21f, 0.03f));
        p.RightHand.localScale = new Vector3(0.6f);
        p.LegL = Limb(p, "LegL", new Vector3(-0.1f, 0.03f, 0f), LegMesh, cloth, cloth);
        p.LegR = Limb(p, "LegR", new Vector3(0.1f, 0.03f, 0f), LegMesh, cloth, cloth);

        p.Pose = ChildPose.Attach(parent.gameObject, animator, root, p.Body, p.Head, p.ArmL, p.ArmR,
            new[] { p.LegL }, new[] { p.LegR }, hipHeight: 0.23f, seatToHip: 0.04f);
        EyeBlink.Attach(root.gameObject, eyes);
        ModelKit.Outline(root);
        return p;
    }

    static Transform Limb(Parts p, string name, Vector3 at, Mesh mesh, Color first, Color second)
    {
        var pivot = ModelKit.Pivot(p.Body, name, at);
        p.Limbs.Add(ModelMeshes.Part(pivot, name + "Mesh", mesh, Vector3.Zero, first, second));
        return pivot;
    }

    /// <summary>Hair styles in the look's hair colours, and the look's bonnet; the outfit chooser shows one.</summary>
    static void AddHairs(Parts p, OccupantLook? look)
    {
        var hair0 = Palette.Pick(look?.HairColors, 0, Palette.DarkWood);
        var hair1 = Palette.Pick(look?.HairColors, 1, Palette.Gold);
        p.Hairs.Add(Tuft(p.Head, "HairTuft", hair0));
        p.Hairs.Add(Cap(p.Head, "HairCap", hair1));
        p.Hairs.Add(Tuft(p.Head, "HairTuftLight", hair1));
        if (look?.Accessory == "bonnet")
        {
            p.Hairs.Add(Bonnet(p.Head, "BonnetA", Palette.Pick(look.OutfitColors, 1, Palette.Pink)));
            p.Hairs.Add(Bonnet(p.Head, "BonnetB", Palette.Pick(look.OutfitColors, 2, Palette.Lemon)));
        }
        else if (look is { Accessory.Length: > 0 })
        {
            // the universe's little extra (a crown, a cap, ...) over a curl, sized for a baby's head
            var hat = Tuft(p.Head, "Hat_" + look.Accessory, hair0);
            var holder = ModelKit.Pivot(hat.transform, "Fit", new Vector3(0f, 0.03f, 0f));
            holder.localScale = new Vector3(1.15f);
            KidOutfits.Hat(holder, look.Accessory, Palette.Pick(look.OutfitColors, 1, Palette.Pink));
            p.Hairs.Add(hat);
        }
        for (int i = 1; i < p.Hairs.Count; i++) p.Hairs[i].SetActive(false);
    }

    static GameObject Tuft(Transform head, string name, Color c)
    {
        var go = new GameObject(name, head);
        ModelKit.Part(go.transform, "Curl", MeshShape.Sphere, new Vector3(0f, 0.38f, 0.03f), new Vector3(0.1f, 0.09f, 0.1f), c);
        ModelKit.Part(go.transform, "Curl2", MeshShape.Sphere, new Vector3(0.03f, 0.41f, 0.06f), new Vector3(0.06f, 0.06f, 0.05f), c);
        return go;
    }

    static GameObject Cap(Transform head, string name, Color c)
    {
        var go = new GameObject(name, head);
        ModelKit.Part(go.transform, "Hair", MeshShape.Sphere, new Vector3(0f, 0.27f, -0.04f), new Vector3(0.41f, 0.28f, 0.38f), c);
        ModelKit.Part(go.transform, "Fringe", MeshShape.Sphere, new Vector3(0f, 0.34f, 0.1f), new Vector3(0.22f, 0.07f, 0.12f), c);
        return go;
    }

    static GameObject Bonnet(Transform head, string name, Color c)
    {
        var go = new GameObject(name, head);
        ModelKit.Part(go.transform, "Bonnet", MeshShape.Sphere, new Vector3(0f, 0.24f, -0.04f), new Vector3(0.45f, 0.36f, 0.42f), c);
        ModelKit.Part(go.transform, "Brim", MeshShape.Torus, new Vector3(0f, 0.2f, 0.05f), new Vector3(0.44f, 0.3f, 0.42f), Palette.White,
            new Vector3(70f, 0f, 0f));
        ModelKit.Part(go.transform, "Bow", MeshShape.Sphere, new Vector3(0.16f, 0.05f, 0.1f), new Vector3(0.07f, 0.05f, 0.05f), Palette.White);
        return go;
    }

    // ---- shared meshes: sub-mesh 0 skin (or the first colour), then cloth

    static Mesh TorsoMesh => ModelMeshes.Get("baby-torso",
        new[] { new P(MeshShape.Cylinder, new(0f, 0.33f, 0f), new(0.13f, 0.03f, 0.13f)) },
        new[]
        {
            new P(MeshShape.Sphere, new(0f, 0.16f, 0f), new(0.4f, 0.42f, 0.35f)),
            new P(MeshShape.Torus, new(0f, 0.32f, 0f), new(0.2f, 0.2f, 0.18f)),
        });

    static Mesh FaceMesh => ModelMeshes.Get("baby-face",
        new[]
        {
            new P(MeshShape.Sphere, new(-0.2f, 0.18f, 0f), new(0.08f, 0.1f, 0.06f)),
            new P(MeshShape.Sphere, new(0.2f, 0.18f, 0f), new(0.08f, 0.1f, 0.06f)),
            new P(MeshShape.Sphere, new(0f, 0.15f, 0.19f), new(0.06f, 0.05f, 0.05f)),
        },
        new[] { new P(MeshShape.Sphere, new(0f, 0.09f, 0.177f), new(0.07f, 0.028f, 0.02f)) },
        new[]
        {
            new P(MeshShape.Sphere, new(-0.12f, 0.12f, 0.15f), new(0.07f, 0.04f, 0.03f)),
            new P(MeshShape.Sphere, new(0.12f, 0.12f, 0.15f), new(0.07f, 0.04f, 0.03f)),
        });

    static readonly Vector3 EyesAt = new(0f, 0.2f, 0.172f);

    static Mesh EyesMesh => ModelMeshes.Get("baby-eyes",
        new[]
        {
            new P(MeshShape.Sphere, new(-0.075f, 0f, 0f), new(0.055f, 0.07f, 0.03f)),
            new P(MeshShape.Sphere, new(0.075f, 0f, 0f), new(0.055f, 0.07f, 0.03f)),
        });

    static Mesh ArmMesh => ModelMeshes.Get("baby-arm",
        new[] { new P(MeshShape.Sphere, new(0f, -0.2f, 0f), new(0.11f, 0.11f, 0.11f)) },
        new[] { new P(MeshShape.Capsule, new(0f, -0.09f, 0f), new(0.12f, 0.09f, 0.12f)) });

    static Mesh LegMesh => ModelMeshes.Get("baby-leg",
        new[] { new P(MeshShape.Sphere, new(0f, -0.19f, 0.04f), new(0.14f, 0.1f, 0.18f)) },
        new[] { new P(MeshShape.Capsule, new(0f, -0.09f, 0f), new(0.14f, 0.1f, 0.14f)) });
}
