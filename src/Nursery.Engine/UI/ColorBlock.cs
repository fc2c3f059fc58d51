namespace Nursery.Engine.UI;

/// <summary>Tints a control multiplies into its graphic per state (above 1 brightens), and how fast it fades between them.</summary>
public struct ColorBlock
{
    public Color normalColor;
    public Color highlightedColor;
    public Color pressedColor;
    public Color disabledColor;
    /// <summary>Seconds (real time) to blend to a new state's tint; 0 snaps.</summary>
    public float fadeDuration;

    public static ColorBlock Default => new()
    {
        normalColor = Color.white,
        highlightedColor = new Color(1.08f, 1.08f, 1.08f),
        pressedColor = new Color(0.82f, 0.82f, 0.82f),
        disabledColor = new Color(0.72f, 0.72f, 0.72f, 0.6f),
        fadeDuration = 0.08f,
    };
}
