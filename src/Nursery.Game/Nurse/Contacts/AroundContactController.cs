using System.Collections;
using Nursery.Engine;
using Nursery.Game.Babies;
using Nursery.Game.Core;
using Nursery.Game.Economy.Cash;
using Nursery.Game.Nurse.Items;

namespace Nursery.Game.Nurse.Contacts;

/// <summary>
/// The nurse's surrounding zone: serves the babies she passes (each after its number × 0.04 s,
/// so a row is served in order) and collects the bills she touches, with all free bills of
/// their spot.
/// </summary>
public sealed class AroundContactController : Behaviour
{
    public NurseController? nurseController;

    protected override void Start() => nurseController ??= GetComponentInParent<NurseController>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (nurseController is null) return;
        var go = other.gameObject;
        if (go.CompareTag(ContactTags.Baby))
        {
            var baby = go.GetComponentInParent<BabyController>();
            if (baby is not null) StartCoroutine(ServeBaby(baby));
        }
        if (go.CompareTag(ContactTags.Cash)) StartCoroutine(CollectCash(other));
    }

    /// <summary>Waits the baby's number × 0.04 s, then offers it the nurse's stack.</summary>
    IEnumerator ServeBaby(BabyController baby)
    {
        yield return new WaitForSeconds(baby.babyIndex * ContactTags.ServeDelayPerBaby);
        if (!baby || nurseController is null) yield break;
        baby.nurseController = nurseController;
        baby.nurseBotController = null;
        baby.SatisfyNeed();
    }

    /// <summary>One frame later, if the bill is still there, it flies to her and its spot sends the rest.</summary>
    IEnumerator CollectCash(Collider touched)
    {
        yield return null;
        if (!touched) yield break;
        var nurse = nurseController;
        if (nurse is null) yield break;
        var cash = touched.gameObject.GetComponentInParent<CashController>();
        if (cash is null) yield break;
        cash.AssignNurse(nurse);
        CarryFeedback.Money();
        var owner = cash.transform.parent;
        if (owner is null) yield break;
        var spot = owner.gameObject.GetComponentInParent<IRoomCashSpot>();
        if (spot is not null) spot.CollectAll(nurse);
        else owner.gameObject.GetComponentInParent<ICashMachine>()?.Collect();
    }
}
