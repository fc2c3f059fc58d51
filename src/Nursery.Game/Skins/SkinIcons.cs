/*
 * Draws each catalogue skin as a list of flat shapes, made once when All is initialized. Bust lays
 * down the body and face from back to front, then calls Hat for the headgear, so the order of the
 * Add calls decides what covers what. Coordinates are fractions of the picture, with y growing
 * downwards.
 */
using Nursery.Engine;
using Nursery.Engine.UI;
using Nursery.Game.Core.Content;
using Nursery.Game.Visuals;
using static Nursery.Engine.UI.IconShape;

namespace Nursery.Game.Skins;

/// <summary>A slot picture per skin: the nurse's head and shoulders in the skin's colours and hat.</summary>
public static class SkinIcons
{
    /// <summary>Every skin's picture, for the icon painter.</summary>
    public static IReadOnlyList<IconArt> All { get; } = SkinCatalogue.All.Select(i => Bust(i.icon, i.model)).ToList();

    static IconArt Bust(string id, NurseOutfit o)
    {
        var shapes = new List<IconShape>();
        // The helmet shell goes in before the hair: its radius of 0.27 leaves a rim around the
        // hair's 0.22, and added later it would hide the face.
        if (o.Hat == NurseHat.Helmet) shapes.Add(Disc(0.5f, 0.42f, 0.27f, o.Uniform));
        // Behind the shoulders, the cape spans 0.14 to 0.86 against their 0.2 to 0.8, so 0.06
        // shows on each side.
        if (o.Cape) shapes.Add(RoundBox(0.14f, 0.6f, 0.72f, 0.38f, 0.12f, o.Trim));
        shapes.Add(RoundBox(0.2f, 0.64f, 0.6f, 0.36f, 0.18f, o.Uniform));
        shapes.Add(RoundBox(0.37f, 0.7f, 0.26f, 0.3f, 0.05f, o.Apron));
        shapes.Add(Disc(0.5f, 0.72f, 0.035f, o.Trim));
        shapes.Add(Disc(0.5f, 0.4f, 0.22f, o.Hair));
        shapes.Add(Disc(0.5f, 0.45f, 0.17f, Palette.Skin));
        shapes.Add(Disc(0.44f, 0.45f, 0.022f, Palette.Ink));
        shapes.Add(Disc(0.56f, 0.45f, 0.022f, Palette.Ink));
        shapes.Add(Disc(0.39f, 0.51f, 0.025f, Palette.Pink));
        shapes.Add(Disc(0.61f, 0.51f, 0.025f, Palette.Pink));
        Hat(shapes, o);
        return new IconArt(id, Color.clear, o.Uniform, o.Trim, shapes);
    }

    /// <summary>
    /// Runs after the face so hats lie over the hair; a hat without a case adds nothing.
    /// </summary>
    static void Hat(List<IconShape> s, NurseOutfit o)
    {
        switch (o.Hat)
        {
            case NurseHat.NurseCap:
                s.Add(RoundBox(0.33f, 0.15f, 0.34f, 0.13f, 0.04f, o.Apron));
                // The two bars share the centre (0.5, 0.215) and form a cross.
                s.Add(Box(0.485f, 0.165f, 0.03f, 0.1f, o.Trim));
                s.Add(Box(0.45f, 0.2f, 0.1f, 0.03f, o.Trim));
                break;
            case NurseHat.SurgicalCap:
                s.Add(RoundBox(0.29f, 0.17f, 0.42f, 0.16f, 0.08f, o.UniformDark));
                break;
            case NurseHat.Headband:
                // The width matches the hair disc at this height, about 0.29 to 0.71.
                s.Add(Box(0.29f, 0.3f, 0.42f, 0.06f, o.Trim));
                break;
            case NurseHat.ChefHat:
                s.Add(Disc(0.5f, 0.12f, 0.15f, o.Apron));
                s.Add(Box(0.35f, 0.16f, 0.3f, 0.12f, o.Apron));
                break;
            case NurseHat.Tiara:
                s.Add(Tri(0.36f, 0.26f, 0.42f, 0.12f, 0.46f, 0.26f, o.Trim));
                s.Add(Tri(0.44f, 0.26f, 0.5f, 0.07f, 0.56f, 0.26f, o.Trim));
                s.Add(Tri(0.54f, 0.26f, 0.58f, 0.12f, 0.64f, 0.26f, o.Trim));
                break;
            case NurseHat.Helmet:
                // Only the small extra disc is added here, since Bust has already placed the
                // shell.
                s.Add(Disc(0.68f, 0.14f, 0.04f, o.Trim));
                break;
            case NurseHat.Bandana:
                s.Add(RoundBox(0.28f, 0.17f, 0.44f, 0.15f, 0.07f, o.Trim));
                s.Add(Tri(0.7f, 0.22f, 0.82f, 0.16f, 0.8f, 0.3f, o.Trim));
                break;
            case NurseHat.Mask:
                s.Add(RoundBox(0.31f, 0.41f, 0.38f, 0.08f, 0.04f, o.UniformDark));
                break;
        }
    }
}
