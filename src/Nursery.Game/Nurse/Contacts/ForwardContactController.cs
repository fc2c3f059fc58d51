using System.Collections;
using Nursery.Engine;
using Nursery.Game.Economy.Stations;
using Nursery.Game.Nurse.Items;

namespace Nursery.Game.Nurse.Contacts;

/// <summary>
/// The nurse's front zone: takes items at the stations she faces and throws her top item
/// into a trash can, at most one transfer per 0.2 s on one shared counter.
/// </summary>
/// <remarks>
/// With a full stack the station handlers leave the counter running, so a bottle comes at
/// once when room frees up; standing at a station and a can together runs the counter twice
/// as fast, and whichever handler first finds it due acts.
/// </remarks>
public sealed class ForwardContactController : Behaviour
{
    public NurseController? nurseController;
    public BottlePlaceController? bottlePlaceController;
    public DiaperPlaceController? diaperPlaceController;
    public TrashCanController? currentTrashCanController;
    public bool isBottleContact, isDiaperContact, isTrashContact;
    public float stackingCounter;

    protected override void Start() => nurseController ??= GetComponentInParent<NurseController>();

    protected override void OnTriggerEnter(Collider other)
    {
        var go = other.gameObject;
        if (go.CompareTag(ContactTags.BottleContact))
        {
            bottlePlaceController = go.GetComponentInParent<BottlePlaceController>();
            isBottleContact = true;
        }
        else if (go.CompareTag(ContactTags.DiaperContact))
        {
            diaperPlaceController = go.GetComponentInParent<DiaperPlaceController>();
            isDiaperContact = true;
        }
        else if (go.CompareTag(ContactTags.TrashCan))
        {
            currentTrashCanController = go.GetComponentInParent<TrashCanController>();
            isTrashContact = true;
            if (currentTrashCanController is not null) currentTrashCanController.isShowingUp = true;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        var go = other.gameObject;
        if (go.CompareTag(ContactTags.BottleContact) || go.CompareTag(ContactTags.DiaperContact))
        {
            isBottleContact = false;
            isDiaperContact = false;
        }
        else if (go.CompareTag(ContactTags.TrashCan))
        {
            if (currentTrashCanController is not null) currentTrashCanController.isShowingUp = false;
            currentTrashCanController = null;
            isTrashContact = false;
        }
    }

    protected override void Update()
    {
        var nurse = nurseController;
        if (nurse is null) return;
        float dt = Time.deltaTime;

        if (isBottleContact)
        {
            stackingCounter += dt;
            if (stackingCounter > ContactTags.TransferInterval && nurse.carryCount < nurse.carryMax)
            {
                stackingCounter = 0f;
                bottlePlaceController?.TakeBottle(CarryStack.NextSlot(nurse));
            }
        }

        if (isDiaperContact)
        {
            stackingCounter += dt;
            if (stackingCounter > ContactTags.TransferInterval && nurse.carryCount < nurse.carryMax)
            {
                stackingCounter = 0f;
                diaperPlaceController?.TakeDiaper(CarryStack.NextSlot(nurse));
            }
        }

        if (isTrashContact)
        {
            stackingCounter += dt;
            if (stackingCounter > ContactTags.TransferInterval)
            {
                stackingCounter = 0f;
                if (nurse.carryCount > 0 && currentTrashCanController is { } can) StartCoroutine(ThrowTopItem(nurse, can));
            }
        }
    }

    /// <summary>One frame later the top item goes into the can remembered now.</summary>
    static IEnumerator ThrowTopItem(NurseController nurse, TrashCanController can)
    {
        yield return null;
        var item = nurse.GetItemOnTopOfList();
        if (item is null || !can) yield break;
        item.transform.SetParent(can.transform, true);
        item.isOnTrash = true;
        nurse.carryCount--;
        if (item is MilkBottleController) CarryFeedback.GiveBottle();
        else CarryFeedback.GiveDiaper();
    }
}
