namespace Nursery.Engine.UI;

/// <summary>The figures an icon painter knows how to draw.</summary>
public enum IconShapeKind
{
    Circle,
    /// <summary>A band between two radii, or an arc of one (<see cref="IconShape.FromDegrees"/> to <see cref="IconShape.ToDegrees"/>).</summary>
    Ring,
    Rect,
    RoundRect,
    /// <summary>Pointing up inside its box before it is turned.</summary>
    Triangle,
    Diamond,
    /// <summary>Five points; the inner corners at <see cref="IconShape.Inner"/>.</summary>
    Star,
    Heart,
    /// <summary>A disc with a bite of the icon's background colour.</summary>
    Crescent,
    Drop,
    /// <summary>A convex polygon through <see cref="IconShape.Points"/>, filled as a fan from the first (a star-shaped one from its centre).</summary>
    Polygon,
    /// <summary>A thick stroke with round ends between the two <see cref="IconShape.Points"/>.</summary>
    Line,
}
