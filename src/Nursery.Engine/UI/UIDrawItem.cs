namespace Nursery.Engine.UI;

/// <summary>One thing to draw, in draw order: an <see cref="Image"/>, a <see cref="UILabel"/>, or a control that draws itself (<see cref="Toggle"/>, <see cref="Slider"/>).</summary>
public readonly struct UIDrawItem
{
    public readonly Component element;
    /// <summary>Window pixels, with the press shrink of a control above already applied.</summary>
    public readonly UIRect rect;
    /// <summary>Product of the canvas groups' alphas above it.</summary>
    public readonly float alpha;
    /// <summary>Window pixels per reference unit here (font sizes, radii, outlines are multiplied by it).</summary>
    public readonly float scale;
    /// <summary>Degrees, clockwise on screen, about the rect's centre.</summary>
    public readonly float rotation;
    /// <summary>State tint of the control that owns this graphic (white if none).</summary>
    public readonly Color tint;
    /// <summary>False when the control (or a group above) is not interactable.</summary>
    public readonly bool interactable;
    /// <summary>Laid out right to left: fills, switches and alignments run from the right.</summary>
    public readonly bool mirrored;

    public UIDrawItem(Component element, UIRect rect, float alpha, float scale, float rotation, Color tint, bool interactable, bool mirrored = false)
    {
        this.mirrored = mirrored;
        this.element = element;
        this.rect = rect;
        this.alpha = alpha;
        this.scale = scale;
        this.rotation = rotation;
        this.tint = tint;
        this.interactable = interactable;
    }
}
