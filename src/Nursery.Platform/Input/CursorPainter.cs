using Nursery.Engine.Input;
using Nursery.Engine.UI;
using Nursery.Platform.UI;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Nursery.Platform.Input;

/// <summary>
/// Shows the cursor the game asked for: with an icon set, the system arrow is hidden and the
/// icon is painted at the mouse, its hot spot on the pointer. Call after the UI is drawn, so
/// the cursor is on top of everything.
/// </summary>
public static class CursorPainter
{
    // the window has one cursor; remember what we told it so the call is made only on a change
    static bool _systemHidden;

    public static void Draw(InputState input)
    {
        var cursor = input.cursor;
        string? icon = cursor.icon;
        bool custom = cursor.visible && !string.IsNullOrEmpty(icon);
        bool hideSystem = !cursor.visible || custom;
        if (hideSystem != _systemHidden)
        {
            if (hideSystem) Raylib.HideCursor();
            else Raylib.ShowCursor();
            _systemHidden = hideSystem;
        }
        if (!custom || !input.mousePresent || !Raylib.IsCursorOnScreen()) return;
        var corner = cursor.IconCorner(input.mousePosition);
        IconPainter.Draw(icon!, new UIRect(corner.X, corner.Y, cursor.size, cursor.size), RlColor.White);
    }
}
