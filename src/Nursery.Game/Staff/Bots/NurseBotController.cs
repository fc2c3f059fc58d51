using System.Collections;
using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Animation;
using Nursery.Engine.Rendering;
using Nursery.Game.Core;
using Nursery.Game.Economy.Cash;
using Nursery.Game.Economy.Stations;
using Nursery.Game.Nurse.Contacts;
using Nursery.Game.Nurse.Items;
using Nursery.Game.Sdk;
using Nursery.Game.Spots;

namespace Nursery.Game.Bots;

/// <summary>
/// An assistant nurse that serves one room's babies on its own: it walks the room's spots in
/// turn, claims a baby in need, fetches the item from the room's station and brings it over.
/// The transfers themselves happen in its contact zone (<see cref="BotContactController"/>);
/// the bot only decides where to walk.
/// </summary>
/// <remarks>
/// Each frame, in order: animation and the give-up clock, the walk home (after an unlock or when
/// sent home; nothing else then), the look at the current spot (every 0.25 s), the steering, the plate.
/// </remarks>
public sealed partial class NurseBotController : Behaviour, IStationBot, ICashBot, IRoomBot
{
    /// <summary>Seconds standing still before the bot gives up its baby and moves on.</summary>
    public const float GiveUpSeconds = 3f;
    /// <summary>Seconds between two looks at a spot.</summary>
    public const float LookInterval = 0.25f;
    /// <summary>How close the bot walks to a spot, and to a station's service point (the middle of its contact zone, in front of the counter).</summary>
    public const float SpotStopDistance = 0.5f;
    public const float StationStopDistance = 0.6f;
    /// <summary>Walking speed home (after the unlock effect or when sent back), and its playback speed.</summary>
    public const float HomeSpeed = 2.5f;
    public const float HomePlayback = 1.5f;
    /// <summary>Within this of home the walk home ends.</summary>
    public const float HomeReached = 0.05f;
    /// <summary>Seconds between the unlock effect and the walk home.</summary>
    public const float UnlockWalkDelay = 0.5f;
    /// <summary>Playback speed over walking speed.</summary>
    public const float PlaybackOverSpeed = 0.25f;
    /// <summary>
    /// Seconds standing by its baby with the item before the bot touches it anew: longer than the
    /// longest serving delay, so it only acts when no delivery is on its way.
    /// </summary>
    public const float RetouchSeconds = 1f;
    /// <summary>Spacing along a counter's front between the places of a room's bots, so they queue side by side.</summary>
    public const float CounterSpacing = 0.45f;
    /// <summary>A bot takes one bottle and one diaper at most (its contact zone's rule).</summary>
    public const int CarryLimit = 2;

    /// <summary>The room served; the nearest room above the bot unless set.</summary>
    public RoomController? roomController;
    /// <summary>The room's spots in use ("BabySpotList_New" with the new level design, else "BabySpotList").</summary>
    public Transform? babySpotList;
    public BottlePlaceController? bottlePlaceController;
    public DiaperPlaceController? diaperPlaceController;

    /// <summary>Index in <see cref="babySpotList"/> of the spot under consideration.</summary>
    public int childIndex;
    public BabySpotController? babySpotController;
    /// <summary>True while looking for a baby; false while serving a claimed one.</summary>
    public bool nextBaby;
    public float nextBabyCounter;
    public float isNotMovingCount;
    /// <summary>Whether the bot walked this frame (its stack sways, its animation runs).</summary>
    public bool isMoving;
    public float currentSpeed = 1f;
    float _forcedSpeed;
    /// <summary>A rewarded-video bot walks at a fixed speed.</summary>
    public bool isRVReward;

    public Transform? carryList, carryMilkList, carryDiaperList;
    public int carryCount;
    /// <summary>The tray shown while anything is carried.</summary>
    public GameObject? plate;

    /// <summary>Home, taken each time the bot is enabled.</summary>
    public Vector3 positionInit;
    public bool isUnlocked;
    /// <summary>True while the bot walks home after its unlock effect.</summary>
    public bool isJustUnlocked;
    /// <summary>Set to send the bot home; <see cref="OnForceReturnDone"/> fires when it is there.</summary>
    public bool forceReturn;
    /// <summary>Fired when a sent-home bot reaches home (the temporary-assistant hiring removes it then).</summary>
    public event Action? OnForceReturnDone;
    public NurseBotTimerController? timerController;

    public Animator? animator;
    public string runAnim = BotAnimations.Walk, runAnimV2 = BotAnimations.Run, runCarryAnim = BotAnimations.Carry,
        idleAnim = BotAnimations.Idle, idleCarryAnim = BotAnimations.IdleCarry;
    public GameObject? appearFx;
    /// <summary>The body whose material <see cref="SetSkin"/> replaces.</summary>
    public MeshRenderer? skin;
    /// <summary>The trigger of the bot's contact zone.</summary>
    public Collider? contactZone;
    /// <summary>Its velocities are zeroed every frame: the bot moves by position.</summary>
    public Rigidbody? nurseBody;

    // the reworked walk is an A/B choice that never changes while playing
    bool _reworkedRun;
    // the unlock effect played and the walk home has not begun yet: the bot stands
    bool _homeWalkPending;
    // seconds standing by the baby with its item
    float _atBabyCounter;
    // this bot's place along a counter's front, by its hire order (all inside the contact zone)
    float _counterPlace;

    static ABTestRemoteConfig Flags => RemoteConfigsLoader.ABTestRemoteConfig;

    Transform? IItemCarrier.carryMilkList => carryMilkList;
    Transform? IItemCarrier.carryDiaperList => carryDiaperList;
    int IItemCarrier.carryCount { get => carryCount; set => carryCount = value; }
    int IItemCarrier.carryMax => CarryLimit;
    bool IItemCarrier.isMoving => isMoving;
    BottlePlaceController? IStationBot.bottlePlaceController => bottlePlaceController;
    DiaperPlaceController? IStationBot.diaperPlaceController => diaperPlaceController;

    protected override void OnEnable() => positionInit = transform.position;

    // a routine stops with its object: a bot hidden during its half-second wait must not stand for ever
    protected override void OnDisable()
    {
        if (!_homeWalkPending) return;
        _homeWalkPending = false;
        isJustUnlocked = true;
    }

    protected override void Start()
    {
        roomController ??= GetComponentInParent<RoomController>();
        _reworkedRun = Flags.UpgradesRework;
        currentSpeed = BotSpeedRule.Speed(_forcedSpeed, isRVReward, RoomSpeedLevel);

        animator ??= GetComponent<Animator>();
        nurseBody ??= GetComponent<Rigidbody>();
        carryList ??= transform.Find(Nurse.NurseController.CarryListName);
        carryMilkList ??= carryList?.Find(Nurse.NurseController.MilkListName);
        carryDiaperList ??= carryList?.Find(Nurse.NurseController.DiaperListName);
        plate ??= transform.Find(Nurse.NurseController.PlateName)?.gameObject;
        if (roomController is not null)
        {
            bottlePlaceController ??= roomController.bottlePlaceController as BottlePlaceController;
            diaperPlaceController ??= roomController.diaperPlaceController as DiaperPlaceController;
            babySpotList ??= roomController.GetBabySpotList();
        }
        _bottleZone = ContactZone(bottlePlaceController, ContactTags.BottleContact);
        _diaperZone = ContactZone(diaperPlaceController, ContactTags.DiaperContact);
        var list = transform.parent;
        int n = list is not null ? list.childCount : 1;
        _counterPlace = (transform.GetSiblingIndex() - (n - 1) * 0.5f) * CounterSpacing;
        nextBaby = true;
        isUnlocked = true;
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        HandleAnimation(dt);
        if (isJustUnlocked || forceReturn)
        {
            WalkHome(dt);
            return;
        }
        if (_homeWalkPending) return;
        HandleSeekForBabyNeed(dt);
        ControlPlayer(dt);
        HandlePlate();
    }

    /// <summary>
    /// The room's refresh asks the newest hired bot for this (temporary assistants too, at their
    /// home): the first call puts the bot at <paramref name="position"/> with the appear effect and,
    /// when asked, walks it home half a second later. Later calls do nothing.
    /// </summary>
    public void UnlockFx(Vector3 position, bool moveToDestination)
    {
        if (isUnlocked) return;
        isUnlocked = true;
        transform.position = position;
        if (appearFx is not null) TakePooled(appearFx, position, Quaternion.Identity).SetActive(true);
        if (!moveToDestination) return;
        _homeWalkPending = true;
        StartCoroutine(WalkHomeLater());
    }

    IEnumerator WalkHomeLater()
    {
        yield return new WaitForSeconds(UnlockWalkDelay);
        _homeWalkPending = false;
        isJustUnlocked = true;
    }

    /// <summary>Imposes a walking speed (the hiring popups' bots); 0 gives the bot back to the speed rule.</summary>
    public void SetSpeed(float f)
    {
        currentSpeed = f;
        _forcedSpeed = f;
    }

    /// <summary>Dresses the bot's body in <paramref name="material"/> (a skin bought in the shop).</summary>
    public void SetSkin(Material material)
    {
        if (skin is not null) skin.sharedMaterial = material;
    }

    /// <summary>A bill that flew to the bot goes onto its room's money stack (with stacked money on).</summary>
    public void StackMoney(int amount, bool isGold) =>
        (roomController?.stackController as MoneyStackController)?.StackMoney(amount, isGold);

    /// <summary>The top carried item, or null when the bot carries nothing.</summary>
    public AbstractItem? GetItemOnTopOfList() => CarryStack.Top(carryMilkList, carryDiaperList, carryCount);

    /// <summary>Called by the baby's bot delivery after an item left the stack: everything above it moves down.</summary>
    public void HandleReOrderingStackLists(int index) => CarryStack.CloseGap(carryMilkList, carryDiaperList, index);

    /// <summary>The index of the room served (0 without one).</summary>
    public int GetRoomNumber() => roomController?.roomIndex ?? 0;

    /// <summary>The walking speed the speed rule gives now (the room's level is read every frame, so an upgrade acts at once).</summary>
    public float RuleSpeed => BotSpeedRule.Speed(_forcedSpeed, isRVReward, RoomSpeedLevel);

    int RoomSpeedLevel => roomController?.assistantBotSpeedLevel ?? 0;

    /// <summary>The plate shows while anything is carried; an empty (or broken, negative) count is put back to 0.</summary>
    void HandlePlate() => CarryStack.ShowPlate(ref carryCount, plate);
}
