using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.UI;

namespace Nursery.Game.Frontend.Popups;

/// <summary>
/// Keeps a wide card inside a narrow window: a card wider than the canvas (the general upgrade
/// card with its four values, the save notice, in a portrait window) shrinks about its pivot
/// until it fits with a small margin. Wide windows leave it be.
/// </summary>
public sealed class CardWidthFit : Behaviour
{
    /// <summary>Reference units kept free on each side.</summary>
    public const float SideMargin = 24f;

    public Canvas? canvas;
    public RectTransform? panel;
    /// <summary>The card's full width in reference units.</summary>
    public float panelWidth;

    float _shown = -1f;

    protected override void OnEnable() => Fit();

    protected override void LateUpdate() => Fit();

    void Fit()
    {
        if (canvas is null || panel is null || panelWidth <= 0f) return;
        float k = MathF.Min(1f, (canvas.canvasSize.X - 2f * SideMargin) / panelWidth);
        if (k == _shown) return;
        _shown = k;
        panel.transform.localScale = new Vector3(k, k, 1f);
    }
}
