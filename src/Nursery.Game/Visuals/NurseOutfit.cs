using Nursery.Engine;

namespace Nursery.Game.Visuals;

/// <summary>What she wears on her head.</summary>
public enum NurseHat { NurseCap, SurgicalCap, Headband, ChefHat, Tiara, Helmet, Bandana, Mask }

/// <summary>The picture on her apron bib (or her chest when the outfit has no apron).</summary>
public enum BibPattern { Cross, Pocket, Stripes, Buttons, Dots, Star, Emblem }

/// <summary>
/// One look of the nurse: the colours of her uniform, apron, hair, legs and shoes, her hat and
/// the picture on her bib. A skin is one of these; the classic look is the nurse's own.
/// </summary>
public sealed record NurseOutfit(
    Color Uniform, Color UniformDark, Color Apron, Color Trim, Color Hair, Color Stocking, Color Shoe,
    NurseHat Hat, BibPattern Pattern, bool Cape = false)
{
    /// <summary>The sky-blue uniform with the white apron and the red-cross cap.</summary>
    public static readonly NurseOutfit Classic = new(Palette.Sky, Palette.Blue, Palette.White, Color.Hex("#F05A6A"),
        Palette.DarkWood, Palette.Snow, Palette.White, NurseHat.NurseCap, BibPattern.Cross);
}
