using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.UI;

namespace Nursery.Game.Sdk.Views;

/// <summary>
/// Stacks the panel's rows top to bottom, full width, each at its own height. Widgets the game
/// adds later (cheats) are picked up when the child count changes.
/// </summary>
public sealed class DebugPanelLayout : Behaviour
{
    public float spacing = 14f;
    int _arranged = -1;

    protected override void LateUpdate()
    {
        if (transform.childCount != _arranged) Arrange();
    }

    public void Arrange()
    {
        _arranged = transform.childCount;
        float y = 0f;
        for (int i = 0; i < transform.childCount; i++)
        {
            var rect = transform.GetChild(i).gameObject.GetComponent<RectTransform>();
            if (rect is null || !rect.gameObject.activeSelf) continue;
            float h = MathF.Max(40f, rect.size.Y);
            rect.anchorMin = Vector2.Zero;
            rect.anchorMax = new Vector2(1f, 0f);
            rect.pivot = Vector2.Zero;
            rect.sizeDelta = new Vector2(0f, h);
            rect.anchoredPosition = new Vector2(0f, y);
            y += h + spacing;
        }
    }
}
