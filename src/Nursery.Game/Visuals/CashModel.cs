using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Rendering;

namespace Nursery.Game.Visuals;

/// <summary>
/// Bills lying in the nursery: a flat note with a paper band and a round mark. Ordinary bills
/// are green, VIP bills gold; the pile of cash the nursery starts with is a banded bundle.
/// The model sits under the bill's own object so the bill can tumble as a whole.
/// </summary>
public static class CashModel
{
    public const string GlowName = "GlowFX";
    public static readonly Vector3 NoteSize = new(0.58f, 0.035f, 0.3f);

    public static readonly Color GoldFace = Palette.Gold;
    public static readonly Color GoldBand = Color.Hex("#FFF1B8");
    public static readonly Color GoldMark = Color.Hex("#D99A1E");

    /// <summary>An ordinary green bill.</summary>
    public static Transform Ordinary(Transform bill) => Note(bill, Palette.Cash, Palette.Milk, Palette.CashDark);

    /// <summary>A gold bill, paid by VIP babies.</summary>
    public static Transform Gold(Transform bill) => Note(bill, GoldFace, GoldBand, GoldMark);

    /// <summary>The richer gold bill of the reworked look: a gold note with a sparkling edge.</summary>
    public static Transform GoldRework(Transform bill)
    {
        var v = Note(bill, GoldFace, GoldBand, GoldMark);
        ModelKit.Part(v, "Shine", MeshShape.Box, new Vector3(0f, 0.018f, 0f), new Vector3(NoteSize.X * 1.08f, 0.006f, NoteSize.Z * 1.12f), Palette.Glow(Palette.Lemon));
        return v;
    }

    /// <summary>A banded bundle of notes (the special bills of the first pile).</summary>
    public static Transform Bundle(Transform bill)
    {
        var v = ModelKit.Pivot(bill, "Model", Vector3.Zero);
        for (int i = 0; i < 3; i++)
            ModelKit.Box(v, "Note" + i, new Vector3(0.01f * i, 0.016f + 0.032f * i, -0.008f * i), NoteSize, i == 1 ? Palette.CashDark : Palette.Cash, 4f * i);
        ModelKit.Box(v, "Band", new Vector3(0f, 0.05f, 0f), new Vector3(0.1f, 0.1f, NoteSize.Z + 0.02f), Palette.Coral);
        return v;
    }

    /// <summary>The soft halo shown while the money multiplier is up; hidden until the bill turns it on.</summary>
    public static GameObject Glow(Transform bill)
    {
        var g = ModelKit.Part(bill, GlowName, MeshShape.Box, Vector3.Zero, new Vector3(NoteSize.X * 1.35f, 0.01f, NoteSize.Z * 1.6f),
            Palette.Glow(Palette.Lemon.WithAlpha(0.55f)));
        g.SetActive(false);
        return g;
    }

    /// <summary>The bill image thrown from the nurse to a purchase point while she pays.</summary>
    public static GameObject SpendImage(Transform parent)
    {
        var go = new GameObject("CashSpendImage", parent);
        Note(go.transform, Palette.Cash, Palette.Milk, Palette.CashDark);
        go.transform.localScale = new Vector3(0.8f, 0.8f, 0.8f);
        return go;
    }

    static Transform Note(Transform bill, Color face, Color band, Color mark)
    {
        var v = ModelKit.Pivot(bill, "Model", Vector3.Zero);
        ModelKit.Box(v, "Face", Vector3.Zero, NoteSize, face);
        ModelKit.Box(v, "BandL", new Vector3(-NoteSize.X * 0.36f, 0.004f, 0f), new Vector3(0.05f, NoteSize.Y, NoteSize.Z * 0.96f), band);
        ModelKit.Box(v, "BandR", new Vector3(NoteSize.X * 0.36f, 0.004f, 0f), new Vector3(0.05f, NoteSize.Y, NoteSize.Z * 0.96f), band);
        ModelKit.Disc(v, "Mark", new Vector3(0f, NoteSize.Y * 0.5f + 0.003f, 0f), 0.13f, 0.008f, mark);
        ModelKit.Disc(v, "MarkBack", new Vector3(0f, -NoteSize.Y * 0.5f - 0.003f, 0f), 0.13f, 0.008f, mark);
        return v;
    }
}
