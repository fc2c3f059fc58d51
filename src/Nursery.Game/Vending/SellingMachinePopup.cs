using Nursery.Engine;
using Nursery.Game.Core;
using Nursery.Game.Frontend.Popups;
using Nursery.Game.Nurse;

namespace Nursery.Game.Vending;

/// <summary>
/// The HUD's vending-machine popup: one upgrade button for the machine's speed and one for its
/// capacity. The machine's zone shows it on that machine and closes it when the nurse walks
/// off; Esc or its cross close it too. While it is open the nurse's popup flag is set.
/// </summary>
public sealed class SellingMachinePopup : Behaviour, IClosablePopup
{
    public SellingMachineHandler? _currentMachine;
    public IncrementalButton? _speedButton;
    public IncrementalButton? _maxButton;

    /// <summary>The machine shown, or null while closed.</summary>
    public SellingMachineHandler? CurrentMachine => _currentMachine;

    /// <summary>Shows <paramref name="machine"/>'s two values (called by its zone when the nurse steps in).</summary>
    public void Show(SellingMachineHandler machine)
    {
        _currentMachine = machine;
        gameObject.SetActive(true);
        if (machine.SpeedConfig is not null) _speedButton?.SetConfig(machine.SpeedConfig);
        if (machine.MaxConfig is not null) _maxButton?.SetConfig(machine.MaxConfig);
        SetNursePopup(true);
    }

    /// <summary>Hides the popup and forgets the machine (the zone when she steps out, the cross, Esc).</summary>
    public void Close()
    {
        bool wasOpen = gameObject.activeSelf;
        _currentMachine = null;
        gameObject.SetActive(false);
        // closing twice must not clear a flag another popup set since
        if (wasOpen) SetNursePopup(false);
    }

    void IClosablePopup.ClosePopup() => Close();

    static void SetNursePopup(bool open)
    {
        if (NurseController.Instance is { } nurse) nurse.isPopOpened = open;
    }
}
