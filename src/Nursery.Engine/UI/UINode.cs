using System.Numerics;

namespace Nursery.Engine.UI;

/// <summary>One rect of a canvas, flattened in draw order with what the groups above it say.</summary>
internal struct UINode
{
    public RectTransform Rect;
    public Graphic? Graphic;
    public Selectable? Selectable;
    /// <summary>Layout rect in window pixels (what the pointer is tested against).</summary>
    public UIRect ScreenRect;
    public float Alpha;
    public bool Interactable;
    public bool BlocksRaycasts;
    /// <summary>Index of the nearest node at or above this one with a live control, or −1.</summary>
    public int Handler;
    /// <summary>Pixels per reference unit, including local scales.</summary>
    public float UnitScale;
    /// <summary>Drawing transform p ↦ DrawOffset + DrawScale·p from the press shrink of controls above.</summary>
    public float DrawScale;
    public Vector2 DrawOffset;

    public readonly UIRect DrawRect =>
        DrawScale == 1f && DrawOffset == Vector2.Zero
            ? ScreenRect
            : new UIRect(DrawOffset.X + DrawScale * ScreenRect.x, DrawOffset.Y + DrawScale * ScreenRect.y,
                DrawScale * ScreenRect.width, DrawScale * ScreenRect.height);

    public readonly bool CatchesPointer =>
        BlocksRaycasts && (Graphic is { raycastTarget: true } || Selectable is { drawsItself: true });
}
