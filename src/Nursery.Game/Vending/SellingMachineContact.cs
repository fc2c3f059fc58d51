using Nursery.Engine;
using Nursery.Game.Frontend.Hud;
using Nursery.Game.Nurse;
using Nursery.Game.Frontend.Haptics;

namespace Nursery.Game.Vending;

/// <summary>
/// The zone in front of a vending machine: when the nurse steps in it opens the HUD's machine
/// popup on this machine (with a light buzz); when she steps out it closes it.
/// </summary>
public sealed class SellingMachineContact : Behaviour
{
    public SellingMachineHandler? Handler;

    protected override void OnTriggerEnter(Collider other)
    {
        if (Handler is null || !other.CompareTag(NurseController.PlayerTag)) return;
        var popup = Popup;
        if (popup is null) return;
        popup.Show(Handler);
        HapticManagerController.Instance?.PlayLightVibration();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag(NurseController.PlayerTag)) return;
        var popup = Popup;
        if (popup is not null && ReferenceEquals(popup.CurrentMachine, Handler)) popup.Close();
    }

    static SellingMachinePopup? Popup => LevelUIController.Instance?.sellingMachinePopup as SellingMachinePopup;
}
