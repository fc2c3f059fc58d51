namespace Nursery.Platform.UI;

/// <summary>The figures <see cref="IconPainter"/> draws; see <see cref="IconFigure"/> for what each reads.</summary>
public enum IconFigureKind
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
    Polygon,
    Line,
}
