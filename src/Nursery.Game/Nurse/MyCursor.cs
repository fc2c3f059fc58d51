using System.Numerics;
using Nursery.Engine;
using Nursery.Game.Core;

namespace Nursery.Game.Nurse;

/// <summary>Sets the cursor image and its hot spot at the first frame and shows the cursor.</summary>
public sealed class MyCursor : Behaviour
{
    /// <summary>Procedural icon drawn as the cursor.</summary>
    public string? cursorIcon;
    /// <summary>The point of the icon that clicks, in icon pixels from its top-left corner.</summary>
    public Vector2 hotSpot;

    protected override void Start()
    {
        var request = WorldState<CursorRequest>.Current;
        request.icon = cursorIcon;
        request.hotSpot = hotSpot;
        request.visible = true;
    }
}
