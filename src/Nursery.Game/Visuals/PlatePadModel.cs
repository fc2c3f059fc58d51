using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Rendering;
using Nursery.Game.Frontend.Localization;

namespace Nursery.Game.Visuals;

/// <summary>
/// A station's upgrade plate: a round pad in the station's colour with a small bottle or diaper
/// and a gold up arrow on it, the label group "Container" ("LvlText" over "CostText") floating
/// above, and the hint "Info" on the floor in front, shown while the nurse stands on it.
/// </summary>
public static class PlatePadModel
{
    public const float Diameter = 1.3f;
    const float IconScale = 1.35f;
    /// <summary>Height of the label group above the pad (it rises over the nurse's head while she stands on it).</summary>
    public static readonly Vector3 ContainerPosition = new(0f, 0.8f, 0f);
    public static readonly Vector3 LevelTextPosition = new(0f, 0.32f, 0f);
    public static readonly Vector3 CostTextPosition = new(0f, -0.09f, 0f);
    /// <summary>The hint lies just in front of the pad (toward the camera).</summary>
    public static readonly Vector3 InfoPosition = new(0f, 0.2f, -0.95f);

    /// <summary>The parts a plate drives.</summary>
    public readonly record struct Parts(Transform Visual, Transform Container, WorldLabel LvlText, WorldLabel CostText, Transform Info);

    /// <summary>Builds the plate's look under <paramref name="plate"/>; <paramref name="bottle"/> picks the icon.</summary>
    public static Parts Build(Transform plate, bool bottle, Color accent)
    {
        var v = ModelKit.Pivot(plate, PadModels.VisualName, Vector3.Zero);
        ModelKit.Disc(v, "Rim", new Vector3(0f, 0.025f, 0f), Diameter, 0.05f, accent);
        ModelKit.Disc(v, "Face", new Vector3(0f, 0.045f, 0f), Diameter * 0.8f, 0.05f, Palette.White);
        ModelKit.Part(v, "Ring", MeshShape.Torus, new Vector3(0f, 0.07f, 0f), new Vector3(Diameter * 0.8f, 0.1f, Diameter * 0.8f), accent);
        var icon = ModelKit.Pivot(v, "Icon", new Vector3(-0.2f, 0.07f, 0.05f));
        icon.localScale = new Vector3(IconScale, IconScale, IconScale);
        if (bottle) Bottle(icon, Vector3.Zero, accent);
        else Diaper(icon, Vector3.Zero, accent);
        UpArrow(v, new Vector3(0.24f, 0.07f, 0f), Palette.CashDark);

        var container = ModelKit.Pivot(plate, "Container", ContainerPosition);
        var lvl = Label(container, "LvlText", LevelTextPosition, 0.3f, Palette.Lemon);
        var cost = Label(container, "CostText", CostTextPosition, 0.44f, Palette.White);
        cost.keepOnScreen = true;

        var info = ModelKit.Pivot(plate, "Info", InfoPosition);
        var hint = Label(info, "InfoText", Vector3.Zero, 0.24f, Palette.White);
        var translator = hint.gameObject.AddComponent<Translator>();
        translator.key = "Upgrade_worker";
        return new Parts(v, container, lvl, cost, info);
    }

    static WorldLabel Label(Transform parent, string name, Vector3 at, float size, Color color)
    {
        var label = ModelKit.Pivot(parent, name, at).gameObject.AddComponent<WorldLabel>();
        label.fontSize = size;
        label.color = color;
        label.outlineColor = Palette.Ink;
        return label;
    }

    /// <summary>A little standing milk bottle: body, teat ring and teat in the station's colour.</summary>
    static void Bottle(Transform v, Vector3 foot, Color accent)
    {
        ModelKit.Part(v, "BottleBody", MeshShape.Cylinder, foot + new Vector3(0f, 0.17f, 0f), new Vector3(0.2f, 0.17f, 0.2f), Palette.Milk);
        ModelKit.Part(v, "BottleRing", MeshShape.Cylinder, foot + new Vector3(0f, 0.36f, 0f), new Vector3(0.22f, 0.03f, 0.22f), accent);
        ModelKit.Part(v, "BottleTeat", MeshShape.Sphere, foot + new Vector3(0f, 0.42f, 0f), new Vector3(0.11f, 0.13f, 0.11f), Palette.Peach);
    }

    /// <summary>A little folded diaper: a white pad with two tabs in the station's colour.</summary>
    static void Diaper(Transform v, Vector3 foot, Color accent)
    {
        ModelKit.Box(v, "DiaperPad", foot + new Vector3(0f, 0.08f, 0f), new Vector3(0.36f, 0.16f, 0.26f), Palette.White);
        ModelKit.Box(v, "DiaperBand", foot + new Vector3(0f, 0.13f, 0f), new Vector3(0.38f, 0.05f, 0.27f), accent);
        ModelKit.Box(v, "DiaperTabL", foot + new Vector3(-0.2f, 0.13f, 0f), new Vector3(0.06f, 0.05f, 0.12f), Palette.Lemon);
        ModelKit.Box(v, "DiaperTabR", foot + new Vector3(0.2f, 0.13f, 0f), new Vector3(0.06f, 0.05f, 0.12f), Palette.Lemon);
    }

    /// <summary>A standing up arrow: it says "level up" from any side.</summary>
    static void UpArrow(Transform v, Vector3 foot, Color color)
    {
        ModelKit.Box(v, "ArrowStem", foot + new Vector3(0f, 0.14f, 0f), new Vector3(0.09f, 0.28f, 0.09f), color);
        ModelKit.Part(v, "ArrowHead", MeshShape.Cone, foot + new Vector3(0f, 0.36f, 0f), new Vector3(0.26f, 0.18f, 0.26f), color);
    }
}
