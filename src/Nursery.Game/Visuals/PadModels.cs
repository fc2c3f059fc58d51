using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Rendering;
using Nursery.Game.Level;

namespace Nursery.Game.Visuals;

/// <summary>
/// The floor pads the nurse stands on to buy or open things: a round pad with a rim and an icon
/// built from shapes. Each model is the place's child "PadVisual"; the pad's own behaviour may
/// reuse it as its visual or replace it.
/// </summary>
public static class PadModels
{
    public const string VisualName = "PadVisual";
    public static readonly Color BottleIconColor = Palette.Sky;
    public static readonly Color DiaperIconColor = Palette.Pink;

    /// <summary>A station's worker-level plate: a small pad with an up arrow in the station's colour.</summary>
    public static Transform Plate(Transform place, Color accent)
    {
        var v = Pad(place, 1.1f, Palette.White, accent);
        UpArrow(v, new Vector3(0f, 0.06f, 0f), 0.45f, Palette.CashDark);
        return v;
    }

    /// <summary>The assistant upgrade pad: a nurse's cap with a red cross.</summary>
    public static Transform AssistantPad(Transform place)
    {
        var v = Pad(place, LevelLayout.PadRadius * 2f, Palette.White, Palette.Lavender);
        ModelKit.Part(v, "Cap", MeshShape.Cylinder, new Vector3(0f, 0.14f, 0f), new Vector3(0.7f, 0.08f, 0.45f), Palette.White);
        ModelKit.Box(v, "CrossA", new Vector3(0f, 0.23f, 0f), new Vector3(0.32f, 0.03f, 0.1f), Palette.Coral);
        ModelKit.Box(v, "CrossB", new Vector3(0f, 0.23f, 0f), new Vector3(0.1f, 0.03f, 0.32f), Palette.Coral);
        return v;
    }

    /// <summary>The general upgrade pad: a gold star over an up arrow.</summary>
    public static Transform GeneralPad(Transform place)
    {
        var v = Pad(place, LevelLayout.PadRadius * 2f, Palette.White, Palette.Gold);
        UpArrow(v, new Vector3(0f, 0.06f, 0f), 0.7f, Palette.Gold);
        return v;
    }

    /// <summary>A room creator's pad: a square pad with a door and a "CostText" label.</summary>
    public static Transform CreatorPad(Transform place, string cost, bool last)
    {
        var v = ModelKit.Pivot(place, VisualName, Vector3.Zero);
        var rim = last ? Palette.Gold : Palette.Green;
        ModelKit.Box(v, "Rim", new Vector3(0f, 0.03f, 0f), new Vector3(1.7f, 0.06f, 1.7f), rim);
        ModelKit.Box(v, "Face", new Vector3(0f, 0.045f, 0f), new Vector3(1.45f, 0.06f, 1.45f), Palette.White);
        ModelKit.Box(v, "Door", new Vector3(0f, 0.09f, 0.12f), new Vector3(0.55f, 0.04f, 0.8f), last ? Palette.Gold : Palette.Wood);
        ModelKit.Part(v, "Knob", MeshShape.Sphere, new Vector3(0.17f, 0.13f, 0.05f), new Vector3(0.09f, 0.09f, 0.09f), Palette.Ink);
        var label = ModelKit.Pivot(v, "CostText", new Vector3(0f, 0.5f, -0.55f)).gameObject.AddComponent<WorldLabel>();
        label.text = cost;
        label.fontSize = 0.42f;
        label.color = Palette.White;
        label.outlineColor = Palette.Ink;
        label.keepOnScreen = true;   // the price of the next room stays in sight
        return v;
    }

    static Transform Pad(Transform place, float diameter, Color face, Color rim)
    {
        var v = ModelKit.Pivot(place, VisualName, Vector3.Zero);
        ModelKit.Disc(v, "Rim", new Vector3(0f, 0.025f, 0f), diameter, 0.05f, rim);
        ModelKit.Disc(v, "Face", new Vector3(0f, 0.04f, 0f), diameter * 0.82f, 0.05f, face);
        return v;
    }

    static void UpArrow(Transform parent, Vector3 at, float size, Color color)
    {
        ModelKit.Box(parent, "ArrowStem", at + new Vector3(0f, 0.02f, -size * 0.18f), new Vector3(size * 0.28f, 0.04f, size * 0.5f), color);
        ModelKit.Part(parent, "ArrowHead", MeshShape.Cone, at + new Vector3(0f, 0.02f, size * 0.3f), new Vector3(size * 0.75f, size * 0.45f, 0.04f), color, new Vector3(90f, 0f, 0f));
    }
}
