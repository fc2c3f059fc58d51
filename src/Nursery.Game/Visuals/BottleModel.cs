/*
 * Builds one small drink out of primitive ModelKit shapes, with sizes and heights written in as
 * local units measured up from the parent's origin. Build picks a builder by model name, and that
 * builder adds its parts straight under the parent. The caller's main colour goes on the vessel
 * and the accent on its details, while the remaining parts keep fixed Palette colours. Nothing is
 * stored between calls, and parts already under the parent stay there.
 */
using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Rendering;

namespace Nursery.Game.Visuals;

/// <summary>
/// The drinks the bottle stations hand out: a baby bottle, a sippy cup, a juice box, a cocoa
/// mug, a milkshake. Each stands on its pivot, about 0.19 tall and 0.1 across at scale 1,
/// so at the stack's scale (1.5) it fills one stack place.
/// </summary>
public static class BottleModel
{
    /// <summary>
    /// Has no case of its own in Build; it reaches the bottle through the default branch.
    /// </summary>
    public const string DefaultModel = "bottle";
    public static readonly Color DefaultMain = Palette.Milk;
    public static readonly Color DefaultAccent = Palette.Sky;

    /// <summary>Builds the drink <paramref name="model"/> under <paramref name="parent"/>; an unknown name gives the bottle.</summary>
    public static void Build(Transform parent, string model, Color main, Color accent)
    {
        // Names match exactly, case included, so "Juice_Box" gives a bottle. The fallback changes
        // only the shape: the caller's two colours are still used, not DefaultMain and
        // DefaultAccent.
        switch (model)
        {
            case "sippy_cup": SippyCup(parent, main, accent); break;
            case "juice_box": JuiceBox(parent, main, accent); break;
            case "cocoa_mug": CocoaMug(parent, main, accent); break;
            case "milkshake": Milkshake(parent, main, accent); break;
            default: Bottle(parent, main, accent); break;
        }
    }

    static void Bottle(Transform p, Color main, Color accent)
    {
        ModelKit.Column(p, "Body", Vector3.Zero, 0.105f, 0.115f, main);
        // Slightly wider than the body (0.108 against 0.105), so the milk shows as a band around
        // it instead of being hidden inside.
        ModelKit.Column(p, "Milk", new Vector3(0f, 0.004f, 0f), 0.108f, 0.07f, Palette.Cream);
        ModelKit.Column(p, "Ring", new Vector3(0f, 0.112f, 0f), 0.115f, 0.025f, accent);
        ModelKit.Part(p, "Teat", MeshShape.Sphere, new Vector3(0f, 0.147f, 0f), new Vector3(0.07f, 0.075f, 0.07f), Palette.Peach);
        ModelKit.Part(p, "Tip", MeshShape.Sphere, new Vector3(0f, 0.182f, 0f), new Vector3(0.032f, 0.032f, 0.032f), Palette.Peach);
        // The front is -z. The milk band's radius is 0.054 and this mark reaches 0.055, so it just
        // clears the surface; widening the band would bury it.
        ModelKit.Box(p, "Mark", new Vector3(0f, 0.06f, -0.053f), new Vector3(0.04f, 0.008f, 0.004f), accent);
    }

    static void SippyCup(Transform p, Color main, Color accent)
    {
        ModelKit.Column(p, "Body", Vector3.Zero, 0.095f, 0.12f, main);
        ModelKit.Column(p, "Lid", new Vector3(0f, 0.12f, 0f), 0.1f, 0.025f, accent);
        ModelKit.Box(p, "Spout", new Vector3(0f, 0.15f, -0.02f), new Vector3(0.035f, 0.04f, 0.02f), accent);
        // The handles start at 0.045 from the centre, inside the body's 0.0475 radius, which
        // leaves no gap.
        ModelKit.Box(p, "HandleL", new Vector3(-0.06f, 0.075f, 0f), new Vector3(0.03f, 0.05f, 0.018f), accent);
        ModelKit.Box(p, "HandleR", new Vector3(0.06f, 0.075f, 0f), new Vector3(0.03f, 0.05f, 0.018f), accent);
    }

    static void JuiceBox(Transform p, Color main, Color accent)
    {
        ModelKit.Box(p, "Body", new Vector3(0f, 0.07f, 0f), new Vector3(0.085f, 0.14f, 0.06f), main);
        ModelKit.Box(p, "Label", new Vector3(0f, 0.07f, -0.031f), new Vector3(0.06f, 0.06f, 0.004f), Palette.White);
        // Layered outward along -z: the box ends at 0.03, the label at 0.033, the fruit at 0.037.
        ModelKit.Part(p, "Fruit", MeshShape.Sphere, new Vector3(0f, 0.07f, -0.034f), new Vector3(0.035f, 0.035f, 0.006f), accent);
        ModelKit.Part(p, "Straw", MeshShape.Cylinder, new Vector3(0.02f, 0.165f, 0f), new Vector3(0.01f, 0.03f, 0.01f), accent, new Vector3(0f, 0f, -15f));
    }

    static void CocoaMug(Transform p, Color main, Color accent)
    {
        ModelKit.Column(p, "Body", Vector3.Zero, 0.105f, 0.11f, main);
        ModelKit.Disc(p, "Cocoa", new Vector3(0f, 0.108f, 0f), 0.09f, 0.01f, accent);
        // Turned upright and centred near the mug's wall, so the inner part of the ring disappears
        // into the body.
        ModelKit.Part(p, "Handle", MeshShape.Torus, new Vector3(0.06f, 0.058f, 0f), new Vector3(0.06f, 0.06f, 0.06f), main, new Vector3(90f, 0f, 0f));
        ModelKit.Box(p, "Mallow1", new Vector3(-0.015f, 0.118f, 0.01f), new Vector3(0.022f, 0.02f, 0.022f), Palette.White, 20f);
        ModelKit.Box(p, "Mallow2", new Vector3(0.02f, 0.12f, -0.012f), new Vector3(0.02f, 0.02f, 0.02f), Palette.Pink, -30f);
        ModelKit.Part(p, "Steam", MeshShape.Sphere, new Vector3(0f, 0.17f, 0f), new Vector3(0.03f, 0.045f, 0.03f), Palette.Snow);
    }

    static void Milkshake(Transform p, Color main, Color accent)
    {
        // The half turn puts the cone's point at the pivot and its wide end at 0.11, where the
        // cream covers it.
        ModelKit.Part(p, "Cup", MeshShape.Cone, new Vector3(0f, 0.055f, 0f), new Vector3(0.1f, 0.11f, 0.1f), main, new Vector3(180f, 0f, 0f));
        ModelKit.Part(p, "Cream", MeshShape.Sphere, new Vector3(0f, 0.125f, 0f), new Vector3(0.1f, 0.055f, 0.1f), Palette.White);
        ModelKit.Part(p, "Cream2", MeshShape.Sphere, new Vector3(0f, 0.15f, 0f), new Vector3(0.06f, 0.04f, 0.06f), Palette.White);
        ModelKit.Part(p, "Cherry", MeshShape.Sphere, new Vector3(0f, 0.178f, 0f), new Vector3(0.028f, 0.028f, 0.028f), Palette.Coral);
        ModelKit.Part(p, "Straw", MeshShape.Cylinder, new Vector3(0.025f, 0.16f, 0f), new Vector3(0.01f, 0.045f, 0.01f), accent, new Vector3(0f, 0f, -20f));
    }
}
