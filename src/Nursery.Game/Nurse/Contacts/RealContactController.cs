using System.Numerics;
using Nursery.Engine;
using Nursery.Game.Core;
using Nursery.Game.Economy.Stations;
using Nursery.Game.Frontend.Ads;
using Nursery.Game.Nurse.Items;
using Nursery.Game.Sdk;

namespace Nursery.Game.Nurse.Contacts;

/// <summary>
/// The nurse's body zone: opens and closes the popups of the points she steps on, and when she
/// passes between rooms gives her whole stack back, one item per frame, to the stations of
/// the room she was in.
/// </summary>
public sealed class RealContactController : Behaviour
{
    public const string InterstitialChangeRoom = "CbangeRoom";
    const string BunnyName = "Bunny";

    /// <summary>Camera offset while the assistant popup is open.</summary>
    public static readonly Vector3 AssistantPopCameraOffset = new(0f, -1.5f, 0f);

    public NurseController? nurseController;

    /// <summary>Set on entering a between-room zone; the stack goes back until it is empty.</summary>
    public bool removeAllItems;

    public bool isAssistantPopOpened;

    /// <summary>The room whose stations take the stack back (her room when she entered the zone).</summary>
    public RoomController? currentRoom;

    IClientAssistantPopup? _openedHirePopup;

    protected override void Start() => nurseController ??= GetComponentInParent<NurseController>();

    protected override void OnTriggerEnter(Collider other)
    {
        var nurse = nurseController;
        if (nurse is null) return;
        var go = other.gameObject;
        if (go.CompareTag(ContactTags.AssistantPop))
        {
            OpenAssistantPopup(nurse, go.transform);
            nurse.Popups.Open();
            isAssistantPopOpened = true;
        }
        else if (go.CompareTag(ContactTags.SelectTaxi))
        {
            nurse.Popups.Open();
        }
        else if (go.CompareTag(ContactTags.GeneralUpgradePop))
        {
            nurse.generalUpgradePop?.SetActive(true);
            nurse.Popups.Open();
        }
        else if (go.CompareTag(ContactTags.BetweenRoom))
        {
            removeAllItems = true;
            currentRoom = nurse.CurrentRoom;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        var nurse = nurseController;
        if (nurse is null) return;
        var go = other.gameObject;
        if (go.CompareTag(ContactTags.AssistantPop))
        {
            CloseAssistantPopup(nurse);
            nurse.Popups.Close();
            isAssistantPopOpened = false;
        }
        else if (go.CompareTag(ContactTags.SelectTaxi))
        {
            nurse.Popups.Close();
        }
        else if (go.CompareTag(ContactTags.GeneralUpgradePop))
        {
            nurse.generalUpgradePop?.SetActive(false);
            nurse.Popups.Close();
        }
    }

    void OpenAssistantPopup(NurseController nurse, Transform touched)
    {
        if (RemoteConfigsLoader.ABTestRemoteConfig.HireMenuRevamp)
        {
            _openedHirePopup = World.Current.FindObjectOfType<IClientAssistantPopup>(true);
            _openedHirePopup?.Show(HiringPoint(touched));
            return;
        }
        var pop = nurse.assistantUpgradePop;
        if (pop is null) return;
        var upgrade = pop.GetComponent<IAssistantUpgradePopup>() ?? pop.GetComponentInChildren<IAssistantUpgradePopup>(true);
        if (upgrade is not null) upgrade.roomIndex = nurse.inRoomIndex;
        pop.SetActive(true);
    }

    void CloseAssistantPopup(NurseController nurse)
    {
        if (RemoteConfigsLoader.ABTestRemoteConfig.HireMenuRevamp)
        {
            _openedHirePopup?.Close();
            _openedHirePopup = null;
            return;
        }
        nurse.assistantUpgradePop?.SetActive(false);
    }

    /// <summary>The hiring point the touched trigger belongs to: the nearest parent that is a hiring point, else the trigger's own parent.</summary>
    static Transform HiringPoint(Transform touched)
    {
        var point = touched.gameObject.GetComponentInParent<IAssistantHiringPoint>();
        return point is Component c ? c.transform : touched.parent ?? touched;
    }

    protected override void Update()
    {
        var nurse = nurseController;
        if (nurse is null) return;
        if (removeAllItems) ReturnOneItem(nurse);
        var goal = isAssistantPopOpened ? AssistantPopCameraOffset : Vector3.Zero;
        var offsets = nurse.CameraOffsets;
        offsets.margeAssistantUpgrade = MathX.Blend(offsets.margeAssistantUpgrade, goal, 1f, Time.deltaTime);
    }

    /// <summary>The top item goes back to its station in the recorded room; the last one asks for an interstitial.</summary>
    void ReturnOneItem(NurseController nurse)
    {
        if (nurse.carryCount <= 0)
        {
            removeAllItems = false;
            return;
        }
        var item = nurse.GetItemOnTopOfList();
        var room = currentRoom;
        if (item is null || room is null) return;
        if (item is DiaperController || item.name.Contains(BunnyName, StringComparison.Ordinal))
            (room.diaperPlaceController as DiaperPlaceController)?.SupplyDiaper();
        else
            (room.bottlePlaceController as BottlePlaceController)?.SupplyBottle();
        // out of the lists at once, so the next frame finds the next item on top
        item.gameObject.SetActive(false);
        item.transform.SetParent(null, true);
        ReleaseToPool(item.gameObject);
        nurse.carryCount--;
        if (nurse.carryCount == 0)
            NestwickAdsManager.Instance?.ShowInterstitial(null, false, InterstitialChangeRoom);
    }
}
