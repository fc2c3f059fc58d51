namespace Nursery.Game.Frontend.Settings;

/// <summary>
/// The level's one live settings popup, per world. A scene search would also find the popup's
/// template among the inactive templates, so the popup is remembered here instead.
/// </summary>
public sealed class SettingsPopupSlot
{
    public PopUpSettings? Popup;

    /// <summary>
    /// A gear button is making the popup right now. Making it wakes the other objects still
    /// waiting for their creation call, so a second gear button may ask while the first is busy.
    /// </summary>
    public bool Creating;
}
