using Nursery.Engine;
using Nursery.Engine.Rendering;
using Nursery.Engine.UI;

namespace Nursery.Game.Frontend.Localization;

/// <summary>Writes a text into whichever label an object carries.</summary>
public static class LabelText
{
    /// <summary>Sets the UI label and the world label of <paramref name="go"/>, whichever exist; false when it has neither.</summary>
    public static bool Set(GameObject go, string text)
    {
        bool found = false;
        var ui = go.GetComponent<UILabel>();
        if (ui is not null)
        {
            ui.text = text;
            found = true;
        }
        var world = go.GetComponent<WorldLabel>();
        if (world is not null)
        {
            world.text = text;
            found = true;
        }
        return found;
    }

    /// <summary>The same row of the anchor, moved to the right edge or the left edge.</summary>
    public static TextAnchor WithHorizontal(TextAnchor anchor, bool right)
    {
        int row = (int)anchor / 3;
        return (TextAnchor)(row * 3 + (right ? 2 : 0));
    }
}
