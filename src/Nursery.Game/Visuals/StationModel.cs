using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Rendering;

namespace Nursery.Game.Visuals;

/// <summary>
/// The two station furnitures, front toward −z where the nurse comes: a milk bar with a
/// counter and an upper shelf for bottles, and a changing table with two piles of diapers.
/// The slot places are fixed here; the level builder puts the item slots on them.
/// </summary>
public static class StationModel
{
    public const int Slots = 10;

    /// <summary>Bottle slots 1..10 (index 0 is unused), station-local: five on the counter, then five on the shelf.</summary>
    public static readonly Vector3[] BottleSlots = BuildBottleSlots();

    /// <summary>Diaper slots 1..10 (index 0 is unused), station-local: two piles of five, filled side by side.</summary>
    public static readonly Vector3[] DiaperSlots = BuildDiaperSlots();

    public const float CounterHeight = 0.88f;
    const float Width = 2f;

    static Vector3[] BuildBottleSlots()
    {
        var s = new Vector3[Slots + 1];
        for (int k = 0; k < Slots; k++)
        {
            float x = -0.7f + 0.35f * (k % 5);
            s[k + 1] = k < 5 ? new Vector3(x, CounterHeight + 0.03f, -0.12f) : new Vector3(x, 1.36f, 0.28f);
        }
        return s;
    }

    static Vector3[] BuildDiaperSlots()
    {
        var s = new Vector3[Slots + 1];
        for (int k = 0; k < Slots; k++)
        {
            float x = k % 2 == 0 ? -0.42f : 0.42f;
            float y = CounterHeight + 0.1f + 0.155f * (k / 2);
            s[k + 1] = new Vector3(x, y, -0.05f);
        }
        return s;
    }

    /// <summary>The milk bar: counter, upper shelf and a striped awning with a big bottle on top.</summary>
    public static void BuildBottleStation(Transform parent)
    {
        var front = Palette.Sky;
        ModelKit.AddShadow(ModelKit.Box(parent, "Counter", new Vector3(0f, CounterHeight * 0.5f - 0.02f, 0f), new Vector3(Width - 0.1f, CounterHeight - 0.04f, 0.8f), Palette.White), 1.3f);
        ModelKit.Box(parent, "Top", new Vector3(0f, CounterHeight, 0f), new Vector3(Width, 0.06f, 0.9f), Palette.Cream);
        ModelKit.Box(parent, "Front", new Vector3(0f, CounterHeight * 0.5f, -0.41f), new Vector3(Width - 0.3f, CounterHeight - 0.25f, 0.02f), front);
        ModelKit.Box(parent, "Kick", new Vector3(0f, 0.05f, -0.36f), new Vector3(Width - 0.1f, 0.1f, 0.1f), Palette.Blue);
        for (int i = 0; i < 3; i++)
            ModelKit.Part(parent, "Dot" + i, MeshShape.Sphere, new Vector3(-0.55f + 0.55f * i, 0.5f, -0.425f), new Vector3(0.16f, 0.16f, 0.02f), Palette.White);

        // upper shelf behind the counter
        ModelKit.Box(parent, "PostL", new Vector3(-Width * 0.5f + 0.05f, 1.3f, 0.3f), new Vector3(0.08f, 0.9f, 0.3f), Palette.Wood);
        ModelKit.Box(parent, "PostR", new Vector3(Width * 0.5f - 0.05f, 1.3f, 0.3f), new Vector3(0.08f, 0.9f, 0.3f), Palette.Wood);
        ModelKit.Box(parent, "Shelf", new Vector3(0f, 1.32f, 0.28f), new Vector3(Width, 0.05f, 0.36f), Palette.Wood);
        ModelKit.Box(parent, "ShelfBack", new Vector3(0f, 1.3f, 0.44f), new Vector3(Width - 0.1f, 0.86f, 0.03f), Palette.Snow);

        // awning
        for (int i = 0; i < 6; i++)
        {
            float x = -Width * 0.5f + Width / 12f + Width / 6f * i;
            ModelKit.Box(parent, "Stripe" + i, new Vector3(x, 1.82f, 0.2f), new Vector3(Width / 6f, 0.06f, 0.7f), i % 2 == 0 ? front : Palette.White, 0f)
                .transform.localEulerAngles = new Vector3(-12f, 0f, 0f);
        }
        var sign = ModelKit.Pivot(parent, "Sign", new Vector3(0f, 1.9f, 0.4f));
        sign.localScale = new Vector3(2.6f, 2.6f, 2.6f);
        BottleModel.Build(sign, BottleModel.DefaultModel, BottleModel.DefaultMain, front);
    }

    /// <summary>The changing table: a padded table, a back board with hearts and a big diaper on top.</summary>
    public static void BuildDiaperStation(Transform parent)
    {
        var front = Palette.Pink;
        ModelKit.AddShadow(ModelKit.Box(parent, "Table", new Vector3(0f, CounterHeight * 0.5f - 0.02f, 0f), new Vector3(Width - 0.1f, CounterHeight - 0.04f, 0.8f), Palette.White), 1.3f);
        ModelKit.Box(parent, "Mat", new Vector3(0f, CounterHeight, 0f), new Vector3(Width, 0.07f, 0.9f), Palette.Lilac);
        ModelKit.Box(parent, "Front", new Vector3(0f, CounterHeight * 0.5f, -0.41f), new Vector3(Width - 0.3f, CounterHeight - 0.25f, 0.02f), front);
        ModelKit.Box(parent, "DrawerLine", new Vector3(0f, CounterHeight * 0.5f, -0.425f), new Vector3(Width - 0.3f, 0.03f, 0.01f), Palette.White);
        ModelKit.Part(parent, "KnobL", MeshShape.Sphere, new Vector3(-0.4f, 0.62f, -0.43f), new Vector3(0.07f, 0.07f, 0.04f), Palette.Gold);
        ModelKit.Part(parent, "KnobR", MeshShape.Sphere, new Vector3(0.4f, 0.62f, -0.43f), new Vector3(0.07f, 0.07f, 0.04f), Palette.Gold);
        ModelKit.Box(parent, "Kick", new Vector3(0f, 0.05f, -0.36f), new Vector3(Width - 0.1f, 0.1f, 0.1f), Palette.Rose);

        ModelKit.Box(parent, "Board", new Vector3(0f, 1.45f, 0.42f), new Vector3(Width, 1.1f, 0.06f), front);
        ModelKit.Box(parent, "BoardFace", new Vector3(0f, 1.45f, 0.385f), new Vector3(Width - 0.16f, 0.95f, 0.02f), Palette.Cream);
        for (int i = 0; i < 3; i++)
        {
            var heart = ModelKit.Pivot(parent, "Heart" + i, new Vector3(-0.6f + 0.6f * i, 1.55f + (i == 1 ? 0.12f : 0f), 0.37f));
            Heart(heart, i == 1 ? Palette.Rose : Palette.Pink);
        }
        var sign = ModelKit.Pivot(parent, "Sign", new Vector3(0f, 2.2f, 0.4f));
        sign.localScale = new Vector3(1.6f, 1.6f, 1.6f);
        DiaperModel.Build(sign, DiaperModel.DefaultModel, DiaperModel.DefaultMain, front, forStack: false).localEulerAngles = new Vector3(-65f, 0f, 0f);
    }

    /// <summary>A flat heart from two spheres and a turned box, facing −z.</summary>
    static void Heart(Transform p, Color c)
    {
        ModelKit.Part(p, "L", MeshShape.Sphere, new Vector3(-0.07f, 0.04f, 0f), new Vector3(0.16f, 0.16f, 0.02f), c);
        ModelKit.Part(p, "R", MeshShape.Sphere, new Vector3(0.07f, 0.04f, 0f), new Vector3(0.16f, 0.16f, 0.02f), c);
        ModelKit.Part(p, "Tip", MeshShape.Box, new Vector3(0f, -0.04f, 0f), new Vector3(0.16f, 0.16f, 0.021f), c, new Vector3(0f, 0f, 45f));
    }
}
