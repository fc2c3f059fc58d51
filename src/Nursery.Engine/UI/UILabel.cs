using System.Numerics;

namespace Nursery.Engine.UI;

/// <summary>
/// Text in a rect. Sizes are in reference units. Labels do not catch the pointer unless
/// <see cref="Graphic.raycastTarget"/> is set, so a message floating over the play field does
/// not stop the stick.
/// </summary>
public sealed class UILabel : Graphic
{
    string _text = "";

    public UILabel() => raycastTarget = false;

    public string text { get => _text; set => _text = value ?? ""; }

    public float fontSize { get; set; } = 36f;
    public TextAnchor alignment { get; set; } = TextAnchor.MiddleCenter;
    public bool bold { get; set; }

    /// <summary>Force right-to-left layout; text in a right-to-left script is detected without it.</summary>
    public bool rightToLeft { get; set; }

    /// <summary>Pick the largest size between the bounds that fits the rect.</summary>
    public bool autoSize { get; set; }
    public float minFontSize { get; set; } = 14f;
    public float maxFontSize { get; set; } = 72f;

    /// <summary>Break lines at spaces (or anywhere, for words longer than the rect) to stay inside the width.</summary>
    public bool wordWrap { get; set; }
    public float lineSpacing { get; set; } = 1f;

    public Color outlineColor { get; set; } = Color.clear;
    public float outlineWidth { get; set; }
    public Color shadowColor { get; set; } = Color.clear;
    public Vector2 shadowOffset { get; set; } = new(0f, 3f);
}
