using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Animation;
using Nursery.Engine.Rendering;

namespace Nursery.Game.Visuals;

/// <summary>
/// A station worker in scrubs with a cap, facing +z, carrying a package in front of the chest. The model
/// root is the worker's first child ("Model") and holds "PackageBox"; a <see cref="WorkerPose"/>
/// on the root poses arms and legs from the worker's animator.
/// </summary>
public static class WorkerModel
{
    public const string RootName = "Model";
    public const string PackageBoxName = "PackageBox";

    /// <summary>Builds the model as the first child of <paramref name="worker"/>, with its animator and pose.</summary>
    public static WorkerPose Build(Transform worker, Color scrubs, Color tape, Color skin)
    {
        var root = ModelKit.CharacterRoot(worker, RootName, 0.38f);

        var pose = root.gameObject.AddComponent<WorkerPose>();
        var hips = ModelKit.Pivot(root, "Hips", new Vector3(0f, 0.58f, 0f));
        pose.hips = hips;
        ModelKit.Part(hips, "Body", MeshShape.Capsule, new Vector3(0f, 0.32f, 0f), new Vector3(0.42f, 0.32f, 0.3f), scrubs);
        ModelKit.Box(hips, "Pocket", new Vector3(0.09f, 0.42f, 0.15f), new Vector3(0.1f, 0.08f, 0.01f), Palette.White);
        ModelKit.Part(hips, "Head", MeshShape.Sphere, new Vector3(0f, 0.83f, 0f), new Vector3(0.3f, 0.3f, 0.3f), skin);
        ModelKit.Part(hips, "Cap", MeshShape.Sphere, new Vector3(0f, 0.92f, -0.01f), new Vector3(0.31f, 0.16f, 0.31f), scrubs);
        var eyeL = ModelKit.Part(hips, "EyeL", MeshShape.Sphere, new Vector3(-0.06f, 0.84f, 0.14f), new Vector3(0.035f, 0.045f, 0.02f), Palette.Ink);
        var eyeR = ModelKit.Part(hips, "EyeR", MeshShape.Sphere, new Vector3(0.06f, 0.84f, 0.14f), new Vector3(0.035f, 0.045f, 0.02f), Palette.Ink);
        ModelKit.Part(hips, "Cheek", MeshShape.Sphere, new Vector3(0f, 0.78f, 0.145f), new Vector3(0.05f, 0.02f, 0.01f), Palette.Coral);

        pose.armL = Limb(hips, "ArmL", new Vector3(-0.24f, 0.55f, 0f), 0.1f, 0.42f, scrubs, skin);
        pose.armR = Limb(hips, "ArmR", new Vector3(0.24f, 0.55f, 0f), 0.1f, 0.42f, scrubs, skin);
        pose.legL = Limb(root, "LegL", new Vector3(-0.1f, 0.58f, 0f), 0.13f, 0.56f, Palette.Slate, Palette.Ink);
        pose.legR = Limb(root, "LegR", new Vector3(0.1f, 0.58f, 0f), 0.13f, 0.56f, Palette.Slate, Palette.Ink);

        var box = ModelKit.Pivot(hips, PackageBoxName, new Vector3(0f, 0.36f, 0.32f));
        box.localScale = new Vector3(0.8f, 0.8f, 0.8f);
        PackageModel.Build(box, tape);
        pose.package = box;

        pose.animator = worker.gameObject.GetComponent<Animator>() ?? worker.gameObject.AddComponent<Animator>();
        EyeBlink.Attach(root.gameObject, eyeL.transform, eyeR.transform);
        ModelKit.Outline(root);
        return pose;
    }

    /// <summary>A limb hanging from a joint: the sleeve or trouser and a hand or shoe at the end.</summary>
    static Transform Limb(Transform parent, string name, Vector3 joint, float width, float length, Color cloth, Color end)
    {
        var pivot = ModelKit.Pivot(parent, name, joint);
        ModelKit.Part(pivot, "Sleeve", MeshShape.Capsule, new Vector3(0f, -length * 0.45f, 0f), new Vector3(width, length * 0.45f, width), cloth);
        ModelKit.Part(pivot, "End", MeshShape.Sphere, new Vector3(0f, -length, 0.02f), new Vector3(width * 1.05f, width * 0.9f, width * 1.3f), end);
        return pivot;
    }
}
