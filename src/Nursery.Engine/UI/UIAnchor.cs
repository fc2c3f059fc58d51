using System.Numerics;

namespace Nursery.Engine.UI;

/// <summary>
/// The usual anchor and pivot points of a rect, in the UI's y-down layout: (0, 0) is the top
/// left corner of the parent, (1, 1) the bottom right. Builders write
/// <c>using static Nursery.Engine.UI.UIAnchor;</c> and place rects with these names.
/// </summary>
public static class UIAnchor
{
    public static readonly Vector2 TopLeft = new(0f, 0f);
    public static readonly Vector2 TopCenter = new(0.5f, 0f);
    public static readonly Vector2 TopRight = new(1f, 0f);
    public static readonly Vector2 LeftMiddle = new(0f, 0.5f);
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 RightMiddle = new(1f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0f, 1f);
    public static readonly Vector2 BottomCenter = new(0.5f, 1f);
    public static readonly Vector2 BottomRight = new(1f, 1f);
}
