using System.Collections;
using System.Globalization;
using System.Numerics;
using Nursery.Engine;
using Nursery.Game.Buying;
using Nursery.Game.Core;
using Nursery.Game.Economy.Cash;
using Nursery.Game.Economy.Feedback;
using Nursery.Game.Frontend.Ads;
using Nursery.Game.Frontend.Haptics;
using Nursery.Game.Frontend.Localization;
using Nursery.Game.Frontend.Sound;
using Nursery.Game.Level;
using Nursery.Game.Nurse;
using Nursery.Game.Sdk;
using Nursery.Game.Visuals;

namespace Nursery.Game.Rooms;

/// <summary>
/// A room creator: the pad the nurse pays into to open the next room. The creators are siblings
/// and their order is their index k; creator k opens room k + 1, and the last one opens no room
/// but completes the level. Only the creator of the next room takes payment.
/// </summary>
/// <remarks>
/// The remaining price is saved when she steps off (and at pause, focus loss and quit while she
/// is on it), so nothing paid is lost; buying the room clears it, so the next level's creator
/// asks its full price.
/// </remarks>
public sealed class CreateRoomController : BuyPoint
{
    public const string NewRoomKey = "New_room";
    public const string CostTextName = "CostText";
    /// <summary>How slowly the chunk grows with the price left (twice as slowly as a spot's).</summary>
    public const int RoomChunkDivisor = 100;

    public int creatorIndex;
    public int[] roomCost = (int[])LevelLayout.RoomCreatorBasePrices.Clone();
    /// <summary>The tutorial step from which the pad shows (the level builder sets it).</summary>
    public int tutorialStepShow = RoomCreatorRules.TutorialStepShow;
    /// <summary>Rooms bought when the creator was created.</summary>
    public int roomUnlockedCount;
    /// <summary>Parent of the room objects (child i is room i).</summary>
    public Transform? roomList;
    /// <summary>The visible pad with its label (the child "PadVisual" unless set).</summary>
    public GameObject? m_Visual;
    public GameObject? confettiFx;
    /// <summary>The level's nurse, for a level finished in an earlier session (the builder sets it).</summary>
    public NurseController? levelNurse;

    Action<int>? _onStep;

    static ABTestRemoteConfig Flags => RemoteConfigsLoader.ABTestRemoteConfig;

    /// <summary>True while the pad shows: only then does it hear the nurse.</summary>
    public bool Activated => m_Visual is not null && m_Visual.activeInHierarchy;

    /// <summary>The last creator: paying it finishes the level.</summary>
    public bool IsLast => creatorIndex == LevelLayout.RoomCreators - 1;

    /// <summary>True when paying it now would open the next room: its index is the room count.</summary>
    public bool TakesPayment => creatorIndex == GameController.GetRoomCount();

    protected override int ChunkDivisor => RoomChunkDivisor;

    protected override void Awake()
    {
        creatorIndex = transform.GetSiblingIndex();
        initialScale = transform.localScale;
        m_Visual ??= transform.Find(PadModels.VisualName)?.gameObject;
        costText ??= RoomController.FindBelow(transform, CostTextName)?.GetComponent<Engine.Rendering.WorldLabel>();
        roomUnlockedCount = GameController.GetRoomCount();
        if (RoomCreatorRules.Bought(creatorIndex, roomUnlockedCount))
        {
            // a level finished in an earlier session offers the way on again (universes offer their taxis)
            if (IsLast && !Flags.NewEnvironments && (levelNurse ?? NurseController.Instance) is { } nurse) nurse.isNextDistrict = true;
            gameObject.SetActive(false);
            return;
        }
        if (LockedInLastUniverse())
        {
            gameObject.SetActive(false);
            return;
        }
        _onStep = OnTutorialStepCompleted;
        GameController.EventOnTutorialStep += _onStep;
        fullCost = RoomCreatorRules.Price(roomCost, creatorIndex, UniverseMoneyFactor.Current);
        cost = RoomCreatorRules.StartCost(GameController.GetCurrentRoomCost(creatorIndex), fullCost);
        ShowCostAgain();
        // the label is right before the pad's first frame (the level's first picture shows it)
        if (costText is not null) costText.text = "$" + cost;
        m_Visual?.SetActive(RoomCreatorRules.Shown(GameController.GetTutoIndex(), tutorialStepShow, creatorIndex, roomUnlockedCount));
    }

    protected override void OnDestroy()
    {
        if (_onStep is not null) GameController.EventOnTutorialStep -= _onStep;
    }

    bool LockedInLastUniverse()
    {
        if (NewUniverseManager.Instance is not { } universes) return false;
        return RoomCreatorRules.LockedInLastUniverse(Flags.NewEnvironments, creatorIndex,
            universes.CurrentUniverseIndex, universes.UniverseCount, universes.UniverseUnlocked);
    }

    /// <summary>Listener of the tutorial steps: the pad shows from <see cref="tutorialStepShow"/> on.</summary>
    public void OnTutorialStepCompleted(int step) => m_Visual?.SetActive(step >= tutorialStepShow);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Activated) return;
        base.OnTriggerEnter(other);
    }

    protected override void OnTriggerExit(Collider other)
    {
        bool wasOn = isContactPlayer;
        base.OnTriggerExit(other);
        if (wasOn && !isContactPlayer) SaveRemaining();
    }

    // a kill while she stands on the pad keeps what she paid
    protected override void OnApplicationPause(bool paused)
    {
        if (paused && isContactPlayer) SaveRemaining();
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused && isContactPlayer) SaveRemaining();
    }

    protected override void OnApplicationQuit()
    {
        if (isContactPlayer) SaveRemaining();
    }

    void SaveRemaining()
    {
        if (cost > 0) GameController.SetCurrentRoomCost(creatorIndex, cost);
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        UpdateLook(dt);
        if (EaseCameraPullBack(dt) is not { } nurse) return;
        // an unbought creator further on may show, but only the next room's takes cash
        if (!TakesPayment) return;
        if (!PayIn(nurse, dt)) return;
        Purchase(nurse);
    }

    void Purchase(ICashWallet nurse)
    {
        int k = creatorIndex;
        GameController.AddtRoomCount(1);
        GameController.AddTotalRoomUnlocked(1);
        // the next level's creator starts from its full price
        GameController.SetCurrentRoomCost(k, 0);
        StartCoroutine(Confetti(nurse));
        isContactPlayer = false;
        cashDec = 1f;
        var player = nurse as NurseController;
        (player?.hapticManagerController ?? HapticManagerController.Instance)?.PlayVeryHeavyVibration();
        SoundManagerController.Instance?.PlayCreateRoomSound();
        PurchaseFeedback.Confetti(transform.position);
        Report(k);

        if (roomList is not null && k + 1 < roomList.childCount)
        {
            roomList.GetChild(k + 1).gameObject.SetActive(true);
            nurse.ShowUIMessage(Localization.GetTranslation(NewRoomKey));
            TessalyCustomEventHandler.TrackCustomEvent("CREATE ROOM " + (k + 1));
        }
        else if (player is not null) player.isNextDistrict = true;
    }

    IEnumerator Confetti(ICashWallet nurse)
    {
        if (confettiFx is not null) TakePooled(confettiFx, transform.position, Quaternion.Identity).SetActive(true);
        nurse.margeSpot = Vector3.Zero;
        gameObject.SetActive(false);
        yield return null;
    }

    static void Report(int k)
    {
        int v = RoomCreatorRules.ReportedLevel(k, GameController.GetGameCompleteLevel());
        string level = v.ToString(CultureInfo.InvariantCulture);
        Tessaly.OnGameFinished(true, k, level);
        var clock = WallClock.Current;
        var time = clock.GetLocalNow().ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        TessalyCustomEventHandler.TrackCustomEvent("RoomCreated " + level, new Dictionary<string, object> { ["time"] = time });
    }
}
