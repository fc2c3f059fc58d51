using Nursery.Engine;
using Nursery.Game.Frontend.Sound;
using Nursery.Game.Nurse;

namespace Nursery.Game.General;

/// <summary>
/// The reworked general upgrade popup (the nurse's <c>AB_generalUpgradePop</c>). Its close
/// button calls <see cref="Close"/>; walking off the pad closes it too (the nurse's contact zone).
/// </summary>
public sealed class GeneralUpgradePopReworked : Behaviour
{
    /// <summary>Bound to the popup's close button: the popup flag goes down, a click sounds, the popup hides.</summary>
    public void Close()
    {
        NurseController.Instance?.Popups.Close();
        SoundManagerController.Instance?.PlayClickSound();
        gameObject.SetActive(false);
    }
}
