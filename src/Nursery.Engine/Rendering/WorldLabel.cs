namespace Nursery.Engine.Rendering;

/// <summary>
/// Text floating in the world (prices over pads, "+$5" over the nurse, level numbers). Its
/// height in world units is <see cref="fontSize"/> times the object's vertical scale, so a
/// pulsing scale pulses the text. It turns to face the camera unless <see cref="faceCamera"/>
/// is off, in which case it lies in its object's XY plane, reading along +X.
/// </summary>
public sealed class WorldLabel : Behaviour, IRenderSlot
{
    int _renderSlot = -1;
    int IRenderSlot.RenderSlot { get => _renderSlot; set => _renderSlot = value; }

    public string text { get; set; } = "";
    public Color color { get; set; } = Color.white;

    /// <summary>Height of a line in world units.</summary>
    public float fontSize { get; set; } = 0.5f;

    /// <summary>Outline around the glyphs; clear (the default) for none.</summary>
    public Color outlineColor { get; set; } = Color.clear;

    /// <summary>Outline thickness as a fraction of the line height.</summary>
    public float outlineWidth { get; set; } = 0.06f;

    public LabelAlignment alignment { get; set; } = LabelAlignment.Center;

    /// <summary>Text in a right-to-left script; it is shaped and drawn in visual order.</summary>
    public bool rightToLeft { get; set; }

    public bool faceCamera { get; set; } = true;

    /// <summary>
    /// A price the player needs: the label stays whole inside the window, and while its object is
    /// off screen it waits at the nearest edge with an arrow pointing at it (facing labels only).
    /// </summary>
    public bool keepOnScreen { get; set; }

    internal override void OnLiveChangedInternal(bool live)
    {
        var list = RenderRegistry.Of(OwnerWorld).labels;
        if (live) list.Add(this);
        else list.Remove(this);
    }

    internal override void OnClonedInternal() => _renderSlot = -1;
}
