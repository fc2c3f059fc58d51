using System.Numerics;

namespace Nursery.Engine.Input;

/// <summary>
/// The mouse cursor the game asks for: an icon drawn at the pointer instead of the system
/// arrow, the icon's clicking point, its size, and whether any cursor shows. The platform
/// reads it when it draws the frame; without an icon the system arrow stays.
/// </summary>
public sealed class CursorState
{
    public const float DefaultSize = 32f;

    /// <summary>Name of the procedural icon drawn as the cursor; null keeps the system arrow.</summary>
    public string? icon { get; set; }

    /// <summary>The point of the icon that clicks, in icon pixels from its top-left corner.</summary>
    public Vector2 hotSpot { get; set; }

    /// <summary>Width and height of the drawn icon, window pixels.</summary>
    public float size { get; set; } = DefaultSize;

    /// <summary>False hides the cursor altogether (icon and system arrow).</summary>
    public bool visible { get; set; } = true;

    /// <summary>Where the icon's top-left corner goes for a pointer at <paramref name="pointer"/>.</summary>
    public Vector2 IconCorner(Vector2 pointer) => pointer - hotSpot;
}
