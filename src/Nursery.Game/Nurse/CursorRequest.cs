using System.Numerics;

namespace Nursery.Game.Nurse;

/// <summary>The cursor the game asks for: an icon, its hot spot and whether it shows. One per world.</summary>
public sealed class CursorRequest
{
    public string? icon;
    public Vector2 hotSpot;
    public bool visible = true;
}
