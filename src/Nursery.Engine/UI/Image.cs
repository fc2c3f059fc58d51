using System.Numerics;

namespace Nursery.Engine.UI;

/// <summary>
/// A coloured panel or a procedural icon. With no <see cref="icon"/> it is a (rounded)
/// rectangle; with one, the named vector icon drawn in its colours times <see cref="Graphic.color"/>.
/// Sizes (radius, outline, shadow) are in reference units.
/// </summary>
public sealed class Image : Graphic
{
    float _fillAmount = 1f;

    /// <summary>Name of a procedural icon ("coin", "gear", "heart", ...), or null for a plain panel.</summary>
    public string? icon { get; set; }

    /// <summary>The icon drawn instead in a mirrored layout (an arrow that points the way the text reads); null keeps <see cref="icon"/>.</summary>
    public string? mirroredIcon { get; set; }

    public ImageType type { get; set; } = ImageType.Simple;
    public FillMethod fillMethod { get; set; } = FillMethod.Horizontal;
    public FillOrigin fillOrigin { get; set; } = FillOrigin.Default;
    /// <summary>Radial fills grow clockwise unless this is false.</summary>
    public bool fillClockwise { get; set; } = true;

    /// <summary>Shown share of a filled image, 0 to 1.</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : MathX.Clamp01(value);
    }

    /// <summary>Corner radius of a plain panel; half the short side gives a pill or a circle.</summary>
    public float cornerRadius { get; set; }

    public Color outlineColor { get; set; } = Color.clear;
    public float outlineWidth { get; set; }

    /// <summary>A soft shadow under the panel; transparent means none.</summary>
    public Color shadowColor { get; set; } = Color.clear;
    public Vector2 shadowOffset { get; set; } = new(0f, 6f);
    public float shadowSoftness { get; set; } = 10f;

    /// <summary>Icons keep their proportions (centred in the rect) unless this is false.</summary>
    public bool preserveAspect { get; set; } = true;

    /// <summary>The fill amount that applies to drawing: 1 for simple images.</summary>
    public float visibleFill => type == ImageType.Filled ? _fillAmount : 1f;
}
