using Nursery.Engine;
using Nursery.Engine.UI;

namespace Nursery.Game.Frontend.Popups;

/// <summary>
/// Puts its object on the <see cref="PopupStack"/> while it is shown. Esc closes it the way the
/// player would: through an <see cref="IClosablePopup"/> on the same object, else by pressing
/// <see cref="closeButton"/> while it is usable, else by hiding the object. A builder joins a
/// popup with one line: <c>PopupStackEntry.Join(root)</c> (or <c>Join(root, closeButton)</c>);
/// a gate the player must answer takes Esc without closing (<see cref="JoinGate"/>).
/// </summary>
public sealed class PopupStackEntry : Behaviour
{
    /// <summary>The popup's own close button (optional); pressed only while shown and interactable.</summary>
    public Button? closeButton;

    /// <summary>Esc does nothing while this popup is on top (nor opens anything beneath it).</summary>
    public bool holdsEscape;

    IClosablePopup? _closer;

    /// <summary>Makes <paramref name="popup"/> an Esc-closable popup; returns its entry.</summary>
    public static PopupStackEntry Join(GameObject popup, Button? closeButton = null)
    {
        var entry = popup.GetComponent<PopupStackEntry>() ?? popup.AddComponent<PopupStackEntry>();
        if (closeButton is not null) entry.closeButton = closeButton;
        return entry;
    }

    /// <summary>Makes <paramref name="popup"/> a gate that Esc cannot close (the "no connection" screen).</summary>
    public static PopupStackEntry JoinGate(GameObject popup)
    {
        var entry = Join(popup);
        entry.holdsEscape = true;
        return entry;
    }

    protected override void Awake() => _closer = GetComponent<IClosablePopup>();

    protected override void OnEnable() => PopupStack.Current.Opened(this);

    protected override void OnDisable() => PopupStack.Current.Closed(this);

    protected override void OnDestroy() => PopupStack.Current.Closed(this);

    /// <summary>Closes the popup (the stack calls this for Esc).</summary>
    public void Close()
    {
        if (holdsEscape) return;
        if (_closer is not null)
        {
            _closer.ClosePopup();
            return;
        }
        if (closeButton != null)
        {
            if (closeButton.gameObject.activeInHierarchy && closeButton.IsInteractable()) closeButton.onClick.Invoke();
            return;
        }
        if (gameObject.activeSelf) gameObject.SetActive(false);
    }
}
