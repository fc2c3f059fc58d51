using Nursery.Engine;
using Nursery.Game.Frontend.Popups;
using Nursery.Game.Nurse;

namespace Nursery.Game.General;

/// <summary>
/// Esc on the classic general upgrade popup, which has no close button of its own: it hides as
/// when she walks off the pad, and the popup flag goes down so the lower screen steers her again.
/// </summary>
public sealed class GeneralUpgradePopEscape : Behaviour, IClosablePopup
{
    public void ClosePopup()
    {
        NurseController.Instance?.Popups.Close();
        gameObject.SetActive(false);
    }
}
