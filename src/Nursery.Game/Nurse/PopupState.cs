using Nursery.Engine;

namespace Nursery.Game.Nurse;

/// <summary>
/// Whether a popup is open over the level. The popups and her contact zones open and close it;
/// her controls read it (with a popup open, touches low on the screen belong to the popup, not
/// to her steering). It sits on the nurse, whose <c>isPopOpened</c> forwards to it.
/// </summary>
public sealed class PopupState : Component
{
    /// <summary>True while a popup is open.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>Raised when a popup opens (true) or closes (false); not raised when nothing changes.</summary>
    public event Action<bool>? Changed;

    /// <summary>A popup opened (a zone she stepped on, a popup shown).</summary>
    public void Open() => Set(true);

    /// <summary>The popup closed (she left its zone, its exit button).</summary>
    public void Close() => Set(false);

    public void Set(bool open)
    {
        if (IsOpen == open) return;
        IsOpen = open;
        Changed?.Invoke(open);
    }
}
