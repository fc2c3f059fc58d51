using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Rendering;

namespace Nursery.Game.Visuals;

/// <summary>
/// The second items the diaper stations hand out: a diaper, a teddy, a toy car, a book, a
/// rocket, a toy crown. Each is built about 0.36 wide, 0.15 tall and 0.3 deep around its
/// centre, inside a "Look" child that undoes the item's stack pose.
/// </summary>
/// <remarks>
/// A carried diaper lies in the stack scaled (1.75, 6, 2.5) and turned 90° about x. The item
/// templates stand in that pose too (shelf copies keep the template's own), so the look is
/// turned back and scaled by the inverse: on the shelf and in the stack the item shows its
/// natural shape; only in a baby's hand, briefly, does it look squashed.
/// </remarks>
public static class DiaperModel
{
    public const string DefaultModel = "diaper";
    public const string LookName = "Look";
    public static readonly Color DefaultMain = Palette.White;
    public static readonly Color DefaultAccent = Palette.Blue;

    /// <summary>The stack pose of a carried diaper, which its template also stands in.</summary>
    public static readonly Vector3 StackScale = new(1.75f, 6f, 2.5f);
    public static readonly Vector3 StackEuler = new(90f, 0f, 0f);

    /// <summary>
    /// Builds the item under a "Look" child of <paramref name="parent"/>; an unknown name gives the
    /// diaper. For an item (<paramref name="forStack"/>) the look undoes the stack pose; otherwise
    /// (a sign, a decoration) it is the plain shape.
    /// </summary>
    public static Transform Build(Transform parent, string model, Color main, Color accent, bool forStack = true)
    {
        var look = ModelKit.Pivot(parent, LookName, Vector3.Zero, forStack ? -StackEuler : null);
        if (forStack) look.localScale = Compensation();
        switch (model)
        {
            case "teddy": Teddy(look, main, accent); break;
            case "toy_car": ToyCar(look, main, accent); break;
            case "book": Book(look, main, accent); break;
            case "rocket": Rocket(look, main, accent); break;
            case "crown_toy": Crown(look, main, accent); break;
            default: Diaper(look, main, accent); break;
        }
        return look;
    }

    /// <summary>The look's scale that, with its counter-rotation, cancels the stack pose.</summary>
    public static Vector3 Compensation()
    {
        var turn = MathX.Euler(StackEuler);
        var m = Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(turn)) * Matrix4x4.CreateScale(StackScale) * Matrix4x4.CreateFromQuaternion(turn);
        return new Vector3(1f / Diagonal(m, 0), 1f / Diagonal(m, 1), 1f / Diagonal(m, 2));
    }

    static float Diagonal(Matrix4x4 m, int axis)
    {
        float v = axis switch { 0 => m.M11, 1 => m.M22, _ => m.M33 };
        return MathF.Abs(v) < 1e-4f ? 1f : MathF.Abs(v);
    }

    static void Diaper(Transform p, Color main, Color accent)
    {
        ModelKit.Box(p, "Pad", new Vector3(0f, -0.01f, 0f), new Vector3(0.32f, 0.11f, 0.26f), main);
        ModelKit.Box(p, "Waist", new Vector3(0f, 0.035f, 0.1f), new Vector3(0.33f, 0.04f, 0.07f), accent);
        ModelKit.Box(p, "TabL", new Vector3(-0.175f, 0.02f, 0.09f), new Vector3(0.05f, 0.03f, 0.06f), accent);
        ModelKit.Box(p, "TabR", new Vector3(0.175f, 0.02f, 0.09f), new Vector3(0.05f, 0.03f, 0.06f), accent);
        ModelKit.Part(p, "Print", MeshShape.Sphere, new Vector3(0f, 0.046f, -0.04f), new Vector3(0.07f, 0.01f, 0.07f), Palette.Lemon);
    }

    static void Teddy(Transform p, Color main, Color accent)
    {
        ModelKit.Part(p, "Body", MeshShape.Sphere, new Vector3(0f, -0.03f, 0f), new Vector3(0.17f, 0.14f, 0.14f), main);
        ModelKit.Part(p, "Head", MeshShape.Sphere, new Vector3(0f, 0.05f, -0.05f), new Vector3(0.13f, 0.12f, 0.12f), main);
        ModelKit.Part(p, "EarL", MeshShape.Sphere, new Vector3(-0.055f, 0.1f, -0.04f), new Vector3(0.05f, 0.05f, 0.04f), main);
        ModelKit.Part(p, "EarR", MeshShape.Sphere, new Vector3(0.055f, 0.1f, -0.04f), new Vector3(0.05f, 0.05f, 0.04f), main);
        ModelKit.Part(p, "Snout", MeshShape.Sphere, new Vector3(0f, 0.035f, -0.11f), new Vector3(0.05f, 0.04f, 0.04f), Palette.Sand);
        ModelKit.Part(p, "Nose", MeshShape.Sphere, new Vector3(0f, 0.045f, -0.13f), new Vector3(0.018f, 0.014f, 0.014f), accent);
        ModelKit.Part(p, "ArmL", MeshShape.Sphere, new Vector3(-0.09f, -0.02f, -0.03f), new Vector3(0.05f, 0.08f, 0.05f), main);
        ModelKit.Part(p, "ArmR", MeshShape.Sphere, new Vector3(0.09f, -0.02f, -0.03f), new Vector3(0.05f, 0.08f, 0.05f), main);
        ModelKit.Box(p, "Bow", new Vector3(0f, -0.005f, -0.1f), new Vector3(0.07f, 0.025f, 0.01f), Palette.Rose);
    }

    static void ToyCar(Transform p, Color main, Color accent)
    {
        ModelKit.Box(p, "Body", new Vector3(0f, -0.02f, 0f), new Vector3(0.3f, 0.07f, 0.16f), main);
        ModelKit.Box(p, "Cabin", new Vector3(0.02f, 0.04f, 0f), new Vector3(0.15f, 0.06f, 0.14f), accent);
        ModelKit.Box(p, "Window", new Vector3(0.02f, 0.045f, -0.071f), new Vector3(0.11f, 0.035f, 0.004f), Palette.Sky);
        for (int i = 0; i < 4; i++)
        {
            float x = i % 2 == 0 ? -0.09f : 0.09f;
            float z = i < 2 ? -0.08f : 0.08f;
            ModelKit.Part(p, "Wheel" + i, MeshShape.Cylinder, new Vector3(x, -0.055f, z), new Vector3(0.06f, 0.012f, 0.06f), Palette.Ink, new Vector3(90f, 0f, 0f));
        }
    }

    static void Book(Transform p, Color main, Color accent)
    {
        ModelKit.Box(p, "Cover", new Vector3(0f, -0.02f, 0f), new Vector3(0.3f, 0.07f, 0.24f), main);
        ModelKit.Box(p, "Pages", new Vector3(0.008f, -0.02f, 0f), new Vector3(0.29f, 0.055f, 0.232f), Palette.Cream);
        ModelKit.Box(p, "Spine", new Vector3(-0.148f, -0.02f, 0f), new Vector3(0.016f, 0.072f, 0.24f), accent);
        ModelKit.Part(p, "Star", MeshShape.Sphere, new Vector3(0.02f, 0.016f, 0f), new Vector3(0.08f, 0.006f, 0.08f), accent);
    }

    static void Rocket(Transform p, Color main, Color accent)
    {
        // lying along x, nose to the right
        ModelKit.Part(p, "Body", MeshShape.Cylinder, new Vector3(-0.01f, 0f, 0f), new Vector3(0.1f, 0.1f, 0.1f), main, new Vector3(0f, 0f, 90f));
        ModelKit.Part(p, "Nose", MeshShape.Cone, new Vector3(0.13f, 0f, 0f), new Vector3(0.1f, 0.08f, 0.1f), accent, new Vector3(0f, 0f, -90f));
        ModelKit.Part(p, "Window", MeshShape.Sphere, new Vector3(0.02f, 0f, -0.045f), new Vector3(0.04f, 0.04f, 0.02f), Palette.Sky);
        ModelKit.Box(p, "FinUp", new Vector3(-0.1f, 0.06f, 0f), new Vector3(0.06f, 0.05f, 0.012f), accent);
        ModelKit.Box(p, "FinDown", new Vector3(-0.1f, -0.06f, 0f), new Vector3(0.06f, 0.05f, 0.012f), accent);
        ModelKit.Part(p, "Flame", MeshShape.Cone, new Vector3(-0.145f, 0f, 0f), new Vector3(0.06f, 0.05f, 0.06f), Palette.Lemon, new Vector3(0f, 0f, 90f));
    }

    static void Crown(Transform p, Color main, Color accent)
    {
        ModelKit.Part(p, "Band", MeshShape.Cylinder, new Vector3(0f, -0.03f, 0f), new Vector3(0.22f, 0.04f, 0.22f), main);
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.Tau / 5f;
            var at = new Vector3(MathF.Cos(a) * 0.1f, 0.04f, MathF.Sin(a) * 0.1f);
            ModelKit.Part(p, "Spike" + i, MeshShape.Cone, at, new Vector3(0.05f, 0.07f, 0.05f), main);
            ModelKit.Part(p, "Gem" + i, MeshShape.Sphere, at + new Vector3(0f, 0.04f, 0f), new Vector3(0.025f, 0.025f, 0.025f), accent);
        }
        ModelKit.Part(p, "Jewel", MeshShape.Sphere, new Vector3(0f, -0.03f, -0.11f), new Vector3(0.04f, 0.04f, 0.02f), Palette.Coral);
    }
}
