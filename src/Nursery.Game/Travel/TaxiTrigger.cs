using Nursery.Engine;
using Nursery.Game.Nurse;

namespace Nursery.Game.Travel;

/// <summary>
/// The zone by a waiting taxi: when the nurse's body steps in, it opens the taxi popup on the
/// list page with this taxi as the ride; when she steps out, it closes the popup.
/// </summary>
public abstract class TaxiTrigger : Behaviour
{
    public TaxiPopUpUI? _taxiPopUpUI;

    /// <summary>The universe the list page starts at.</summary>
    protected abstract int FirstChoice(int current);

    protected override void OnTriggerEnter(Collider other)
    {
        var popup = _taxiPopUpUI;
        if (popup is null || !other.CompareTag(NurseController.PlayerTag) || popup.isDeparting) return;
        popup.gameObject.SetActive(true);
        popup.ShowList(FirstChoice(Core.NewUniverseManager.Instance?.CurrentUniverse?.Index ?? 0));
        // she leaves in the car this zone belongs to
        popup.ride = GetComponentInParent<TaxiRide>();
    }

    protected override void OnTriggerExit(Collider other)
    {
        var popup = _taxiPopUpUI;
        if (popup is null || !other.CompareTag(NurseController.PlayerTag)) return;
        popup.Hide();
    }
}
