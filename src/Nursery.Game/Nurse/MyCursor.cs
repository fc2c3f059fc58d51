using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Input;

namespace Nursery.Game.Nurse;

/// <summary>Sets the cursor image and its hot spot at the first frame and shows the cursor.</summary>
public sealed class MyCursor : Behaviour
{
    /// <summary>Procedural icon drawn as the cursor.</summary>
    public string? cursorIcon;
    /// <summary>The point of the icon that clicks, in icon pixels from its top-left corner.</summary>
    public Vector2 hotSpot;
    /// <summary>Drawn width and height of the icon, window pixels.</summary>
    public float size = CursorState.DefaultSize;

    protected override void Start()
    {
        var cursor = World.Current.Input.cursor;
        cursor.icon = cursorIcon;
        cursor.hotSpot = hotSpot;
        cursor.size = size;
        cursor.visible = true;
    }
}
