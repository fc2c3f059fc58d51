using System.Collections;
using Nursery.Engine;
using Nursery.Game.Babies;
using Nursery.Game.Core;
using Nursery.Game.Frontend.Hud;
using Nursery.Game.Frontend.Localization;
using Nursery.Game.Nurse;
using Nursery.Game.Spots;

namespace Nursery.Game.Tutorial;

/// <summary>
/// Walks a new player through the first room in nine steps: the pile of cash, the first spot,
/// its baby's arrival and diaper, the parent, then the rest of the room. Until the last step most
/// of the room is hidden and its babies and parents hurry. The step is saved at every advance, so
/// a restart picks up at the saved step with the room rebuilt for it.
/// </summary>
/// <remarks>
/// Every step waits on state the level already keeps (a spot's purchase, the baby's need and
/// walk, the nurse's stack); a restart sends the first baby again from the door, so the waits of
/// steps 5 and 6 ask for the baby's visit to have happened, not merely for its flags to be clear.
/// </remarks>
public sealed class TutorialController : Behaviour
{
    /// <summary>The step held once the tutorial is over (the room creators show from it).</summary>
    public const int FinishedStep = 9;
    /// <summary>Seconds each camera look of the tutorial lasts.</summary>
    public const float LookSeconds = 1.5f;
    /// <summary>Seconds between buying the first spot (or serving its baby) and the camera's look.</summary>
    public const float DelaySeconds = 0.5f;
    /// <summary>Cash the nurse is handed once the first parent took the baby (reworked onboarding).</summary>
    public const int FirstParentGift = 10;
    /// <summary>The spot the tutorial opens first, and the four it opens at step 7.</summary>
    public const int FirstSpot = 1;
    public const int TutorialSpots = 4;

    public const string PileOfCashName = "PileOfCash";
    public const string FirstBabyArrowName = "FirstBabyArrow";
    public const string DiaperArrowName = "DiaperArrow";
    /// <summary>The HUD's earnings-x2 button, found by name (it belongs to the boosters).</summary>
    public const string EarningX2ButtonName = "EarningX2Button";
    public const string BabyIsComingKey = "Baby_is_coming";
    public const string NeedDiaperKey = "Need_diaper";
    public const string MomIsComingKey = "Mom_is_coming";

    /// <summary>The current step, a copy of the saved one.</summary>
    public int tutorailIndex;
    public NurseController? nurseController;
    public CameraController? cameraController;
    /// <summary>The first terrain piece's buying point: hidden until the tutorial is over.</summary>
    public GameObject? firstCreateTerrain;
    /// <summary>Spot lists of the two layouts; children 0 to 3 are the base floor's spots.</summary>
    public Transform? babySpotList, babySpotList_LD;
    public GameObject? milkPlace;
    /// <summary>The milk station's companions of the reworked look (its plate and cabinet).</summary>
    public List<GameObject> milkPlaceAOs = new();
    public GameObject? diaperUpgradePlace;
    public GameObject? earningX2Button;
    public GameObject? pileOfcash;
    public GameObject? firstBabyArrow, diaperArrow;
    public RoomController? roomController;

    // the A/B choices the level builder read once
    public bool levelDesign = true, visualRework = true, onboardingRework = true;

    readonly BabySpotController?[] _spots = new BabySpotController?[TutorialSpots];
    // step 6: the first baby has been seen in the room since the step began
    bool _firstBabySeen;

    protected override void Start()
    {
        if (levelDesign && babySpotList_LD is not null) babySpotList = babySpotList_LD;
        nurseController ??= NurseController.Instance;
        cameraController ??= nurseController?.cameraController;
        tutorailIndex = GameController.GetTutoIndex();
        // a damaged save below the first step starts the tutorial over
        if (tutorailIndex < 1)
        {
            tutorailIndex = 1;
            GameController.SetTutoIndex(1);
        }
        FindParts();
        if (tutorailIndex < FinishedStep && BeyondTheTutorial(tutorailIndex))
        {
            // a nursery grown before the game taught its first room: nothing of it is hidden
            // again, its first pile (if the save still has one) stays to be picked up
            tutorailIndex = FinishedStep;
            GameController.SetTutoIndex(FinishedStep);
            return;
        }
        pileOfcash?.SetActive(false);
        if (tutorailIndex >= FinishedStep) return;
        firstCreateTerrain?.SetActive(false);
        // steps 7 and 8: the room is left as laid out
        if (tutorailIndex >= 7) return;

        // steps 1 to 6: only what the step needs of the room shows. The first spot is left alone
        // once it may be bought: switching it off would stop the routine that sends its baby.
        for (int i = 0; i < TutorialSpots; i++)
            if (i != FirstSpot || tutorailIndex == 1) _spots[i]?.gameObject.SetActive(false);
        ShowRoomRest(false);
        if (roomController is not null) roomController.isInTutorialPhase = true;
        if (tutorailIndex == 1)
        {
            pileOfcash?.SetActive(true);
            return;
        }
        _spots[FirstSpot]?.gameObject.SetActive(true);
        // the arrow of the step being waited on
        if (tutorailIndex == 2) firstBabyArrow?.SetActive(true);
        else if (tutorailIndex == 4) diaperArrow?.SetActive(true);
    }

    void FindParts()
    {
        if (babySpotList is not null)
            for (int i = 0; i < TutorialSpots && i < babySpotList.childCount; i++)
                _spots[i] = babySpotList.GetChild(i).GetComponent<BabySpotController>();
        if (pileOfcash is null && roomController is not null)
            pileOfcash = RoomController.FindBelow(roomController.transform, PileOfCashName)?.gameObject;
        firstBabyArrow ??= transform.Find(FirstBabyArrowName)?.gameObject;
        diaperArrow ??= transform.Find(DiaperArrowName)?.gameObject;
        // the button may not exist in every build of the HUD
        if (earningX2Button is null && LevelUIController.Instance is { } hud)
            earningX2Button = RoomController.FindBelow(hud.transform, EarningX2ButtonName)?.gameObject;
    }

    protected override void Update()
    {
        var nurse = nurseController;
        switch (tutorailIndex)
        {
            case 1:
                if (PileLeft() > 0) return;
                _spots[FirstSpot]?.gameObject.SetActive(true);
                firstBabyArrow?.SetActive(true);
                // bills on their way to her keep flying; an empty pile goes
                if (pileOfcash is not null && pileOfcash.transform.childCount == 0) pileOfcash.SetActive(false);
                Advance();
                return;
            case 2:
                if (_spots[FirstSpot] is not { isUnlocked: true }) return;
                firstBabyArrow?.SetActive(false);
                Advance();
                StartCoroutine(Later(BabyComing));
                return;
            case 3:
                if (FirstBaby is not { needDiaper: true }) return;
                nurse?.ShowUIMessage(Localization.GetTranslation(NeedDiaperKey));
                if (cameraController is { } cam)
                {
                    cam.lookAtFirstBabyNeedCounter = LookSeconds;
                    cam.lookAtDiaperPlaceCounter = LookSeconds;
                }
                diaperArrow?.SetActive(true);
                Advance();
                return;
            case 4:
                if (nurse?.carryDiaperList is not { childCount: > 0 }) return;
                diaperArrow?.SetActive(false);
                Advance();
                return;
            case 5:
                // served: sitting in its crib with its need met (after a restart it comes in anew, needing)
                if (FirstBaby is not { } baby || !baby.gameObject.activeInHierarchy || baby.isMovingTowardSpot || baby.needDiaper) return;
                Advance();
                StartCoroutine(Later(MomComing));
                return;
            case 6:
                bool here = FirstBaby is { } b && b.gameObject.activeSelf;
                if (here) { _firstBabySeen = true; return; }
                if (!_firstBabySeen) return;
                firstBabyArrow?.SetActive(true);
                Advance();
                if (onboardingRework) nurse?.AddMoney(FirstParentGift);
                return;
            case 7:
                if (FirstBaby is not { isMovingTowardSpot: true }) return;
                for (int i = 0; i < TutorialSpots; i++) _spots[i]?.gameObject.SetActive(true);
                ShowRoomRest(true);
                firstBabyArrow?.SetActive(false);
                Advance();
                return;
            case 8:
                for (int i = 0; i < TutorialSpots; i++)
                    if (_spots[i] is { isUnlocked: false }) return;
                Advance();
                firstCreateTerrain?.SetActive(true);
                if (roomController is not null) roomController.isInTutorialPhase = false;
                return;
        }
    }

    /// <summary>
    /// The save holds more than the tutorial lets a player buy by <paramref name="step"/>: a room,
    /// a terrain piece, or a base spot other than the first before the room opens. Saves written
    /// before the game had its tutorial stayed at the first step whatever they grew.
    /// </summary>
    public static bool BeyondTheTutorial(int step)
    {
        if (GameController.GetRoomCount() > 0 || GameController.GetExtraTerrainReached(0) > 0) return true;
        if (step >= 8) return false;
        for (int i = 0; i < TutorialSpots; i++)
            if (i != FirstSpot && GameController.GetBabySpotByIndex(0, i) == 1) return true;
        return false;
    }

    /// <summary>The first spot's baby (null without one).</summary>
    BabyController? FirstBaby => _spots[FirstSpot]?.babyController as BabyController;

    /// <summary>Bills of the first pile still lying there (none when the pile is gone).</summary>
    int PileLeft()
    {
        if (pileOfcash is null) return 0;
        var t = pileOfcash.transform;
        int left = 0;
        for (int i = 0; i < t.childCount; i++)
            if (t.GetChild(i).GetComponent<Economy.Cash.CashController>() is { nurseController: null } bill && bill.gameObject.activeSelf) left++;
        return left;
    }

    /// <summary>The milk station (and with the reworked look its companions), the diaper plate and the earnings-x2 button.</summary>
    void ShowRoomRest(bool show)
    {
        milkPlace?.SetActive(show);
        if (visualRework)
            foreach (var o in milkPlaceAOs) o?.SetActive(show);
        diaperUpgradePlace?.SetActive(show);
        earningX2Button?.SetActive(show);
    }

    void Advance()
    {
        GameController.AddTutoIndex(1);
        tutorailIndex++;
    }

    IEnumerator Later(Action act)
    {
        yield return new WaitForSeconds(DelaySeconds);
        act();
    }

    void BabyComing()
    {
        if (cameraController is not null) cameraController.lookAtFirstBabyComingCounter = LookSeconds;
        nurseController?.ShowUIMessage(Localization.GetTranslation(BabyIsComingKey));
    }

    void MomComing()
    {
        nurseController?.ShowUIMessage(Localization.GetTranslation(MomIsComingKey));
        if (cameraController is not null) cameraController.lookAtFirstBabyComingCounter = LookSeconds;
    }
}
