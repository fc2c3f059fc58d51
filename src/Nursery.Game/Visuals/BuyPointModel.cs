using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Rendering;

namespace Nursery.Game.Visuals;

/// <summary>
/// A buying pad on the floor: a white square with a coloured rim, a sign of what it buys, a
/// fill that grows as the price is paid, and the price label floating above it.
/// </summary>
public static class BuyPointModel
{
    public const string CostTextName = "CostText";
    public const string FillName = "Fill";
    public const float FillHeight = 0.065f;

    /// <summary>The parts a buying point drives.</summary>
    public readonly record struct Parts(Transform Visual, WorldLabel CostText, Transform Fill);

    /// <summary>A spot's pad: a little crib with a plus, pink rim.</summary>
    public static Parts SpotPad(Transform point, float size = 1.3f)
    {
        var p = Pad(point, size, Palette.Rose, Palette.Pink.WithAlpha(0.85f));
        var v = p.Visual;
        ModelKit.Box(v, "CribSign", new Vector3(0f, 0.1f, 0.05f), new Vector3(size * 0.42f, 0.05f, size * 0.26f), Palette.White);
        ModelKit.Box(v, "CribSignRail", new Vector3(0f, 0.13f, size * 0.16f), new Vector3(size * 0.46f, 0.06f, 0.05f), Palette.Sky);
        Plus(v, new Vector3(0f, 0.14f, -size * 0.18f), size * 0.2f, Palette.Rose);
        return p;
    }

    /// <summary>A terrain piece's pad: wider, green rim, an arrow pointing into the new piece.</summary>
    public static Parts TerrainPad(Transform point, float size = 1.6f)
    {
        var p = Pad(point, size, Palette.Green, Palette.Mint.WithAlpha(0.85f));
        var v = p.Visual;
        Plus(v, new Vector3(0f, 0.12f, 0f), size * 0.28f, Palette.Green);
        return p;
    }

    static Parts Pad(Transform point, float size, Color rim, Color fill)
    {
        var v = ModelKit.Pivot(point, "PadVisual", Vector3.Zero);
        ModelKit.Box(v, "Rim", new Vector3(0f, 0.025f, 0f), new Vector3(size, 0.05f, size), rim);
        ModelKit.Box(v, "Face", new Vector3(0f, 0.045f, 0f), new Vector3(size * 0.86f, 0.05f, size * 0.86f), Palette.White);
        // the fill rises from the pad's near edge; scaled in z by the paid fraction
        var fillPivot = ModelKit.Pivot(v, FillName, new Vector3(0f, FillHeight, -size * 0.43f));
        ModelKit.Box(fillPivot, "FillFace", new Vector3(0f, 0f, 0.5f), new Vector3(size * 0.86f, 0.02f, 1f), fill)
            .transform.localScale = new Vector3(size * 0.86f, 0.02f, size * 0.86f);
        fillPivot.GetChild(0).localPosition = new Vector3(0f, 0f, size * 0.43f);
        fillPivot.localScale = new Vector3(1f, 1f, 0f);
        var label = ModelKit.Pivot(point, CostTextName, new Vector3(0f, 0.75f, 0f)).gameObject.AddComponent<WorldLabel>();
        label.fontSize = 0.42f;
        label.color = Palette.White;
        label.outlineColor = Palette.Ink;
        label.keepOnScreen = true;   // the price the player walks to
        return new Parts(v, label, fillPivot);
    }

    static void Plus(Transform v, Vector3 at, float size, Color color)
    {
        ModelKit.Box(v, "PlusA", at, new Vector3(size, 0.04f, size * 0.3f), color);
        ModelKit.Box(v, "PlusB", at, new Vector3(size * 0.3f, 0.04f, size), color);
    }

    /// <summary>Shows how much of the price is paid: 0 for nothing, 1 for all.</summary>
    public static void SetFill(Transform fill, float paid) =>
        fill.localScale = new Vector3(1f, 1f, MathF.Max(0.001f, MathX.Clamp01(paid)));
}
