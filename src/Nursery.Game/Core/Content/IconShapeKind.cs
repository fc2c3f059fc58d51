namespace Nursery.Game.Core.Content;

/// <summary>The figures an icon painter knows how to draw.</summary>
public enum IconShapeKind
{
    Circle,
    Ring,
    Rect,
    RoundRect,
    Triangle,
    Diamond,
    Star,
    Heart,
    Crescent,
    Drop,
}
