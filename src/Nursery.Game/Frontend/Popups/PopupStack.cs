using Nursery.Game.Core;

namespace Nursery.Game.Frontend.Popups;

/// <summary>
/// The popups on screen, in the order they opened, each with the way it closes. Esc closes the
/// top one (<see cref="EscapeKeyHandler"/>). Popups join through a <see cref="PopupStackEntry"/>
/// on their root, which opens and closes its entry with the object; one per world.
/// </summary>
public sealed class PopupStack
{
    readonly List<PopupStackEntry> _open = new();

    public static PopupStack Current => WorldState<PopupStack>.Current;

    /// <summary>Popups open now.</summary>
    public int Count => _open.Count;

    /// <summary>The popup that opened last and is still open, or null.</summary>
    public PopupStackEntry? Top => _open.Count > 0 ? _open[^1] : null;

    /// <summary>Puts <paramref name="entry"/> on top (moving it there when it is open already).</summary>
    public void Opened(PopupStackEntry entry)
    {
        _open.Remove(entry);
        _open.Add(entry);
    }

    /// <summary>Takes <paramref name="entry"/> out wherever it sits.</summary>
    public void Closed(PopupStackEntry entry) => _open.Remove(entry);

    public bool Contains(PopupStackEntry entry) => _open.Contains(entry);

    /// <summary>
    /// Asks the top popup to close; false when none is open. A popup that may not close yet (an
    /// ad still counting down) stays, and still counts as handled.
    /// </summary>
    public bool CloseTop()
    {
        while (_open.Count > 0)
        {
            var top = _open[^1];
            if (!top || !top.gameObject.activeInHierarchy)
            {
                _open.RemoveAt(_open.Count - 1);   // gone without saying so
                continue;
            }
            top.Close();
            return true;
        }
        return false;
    }
}
