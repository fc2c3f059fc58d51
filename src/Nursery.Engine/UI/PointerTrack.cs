using System.Numerics;

namespace Nursery.Engine.UI;

/// <summary>What one pointer (the mouse or a finger) is doing to the UI.</summary>
internal sealed class PointerTrack
{
    public int Id;
    public bool InUse;
    public bool Seen;
    public bool OverUI;
    public Vector2 Position;
    /// <summary>The control the pointer went down on (click if it comes up on the same one).</summary>
    public Selectable? Press;
    /// <summary>The control following the pointer while it is held (a slider).</summary>
    public Selectable? Drag;

    public void Reset(int id)
    {
        Id = id;
        InUse = true;
        Seen = false;
        OverUI = false;
        Press = Drag = null;
    }
}
