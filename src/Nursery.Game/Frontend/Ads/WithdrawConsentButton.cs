using Nursery.Engine;
using Nursery.Game.Sdk;

namespace Nursery.Game.Frontend.Ads;

/// <summary>
/// The settings popup's consent row: shown only where consent rules apply; its button opens the
/// SDK's consent screen and closes the popup. The popup calls <see cref="Refresh"/> and
/// <see cref="OnButtonClicked"/>.
/// </summary>
public sealed class WithdrawConsentButton : Behaviour
{
    /// <summary>The row to show or hide; the button's own object when unset.</summary>
    public GameObject? row;

    /// <summary>Closes the settings popup (set by the popup).</summary>
    public Action? hideSettingsPopup;

    public void Refresh() => Tessaly.RequestGdprApplicability(OnApplicability);

    void OnApplicability(bool applies)
    {
        if (!this) return;
        var target = row ?? gameObject;
        if (target.activeSelf != applies) target.SetActive(applies);
    }

    public void OnButtonClicked()
    {
        Tessaly.ShowGDPRSettings();
        hideSettingsPopup?.Invoke();
    }
}
