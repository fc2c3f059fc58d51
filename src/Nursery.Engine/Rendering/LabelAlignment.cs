namespace Nursery.Engine.Rendering;

/// <summary>Which point of a line of text sits on the label's position.</summary>
public enum LabelAlignment
{
    Left,
    Center,
    Right,
}
