using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Animation;
using Nursery.Game.Core;
using Nursery.Game.Nurse;
using Nursery.Game.Nurse.Items;
using Nursery.Game.Parents;
using Nursery.Game.Sdk;
using Nursery.Game.Spots;
using Nursery.Game.Visuals;

namespace Nursery.Game.Babies;

/// <summary>
/// The child of one spot, reused for every visit: it arrives along the room's path, asks for a
/// bottle or a diaper, takes the matching item from the carrier who touches it, calls its parent
/// and waits to be lifted away. The spot sends it; the parent fetches it.
/// </summary>
/// <remarks>
/// Per frame, in order: the parent-calling text and the VIP label, the need display, a pending
/// delivery, settling into a parent's arms (on the copy a parent carries), the arrival walk.
/// </remarks>
public sealed partial class BabyController : AbstractBaby, ISpotBaby
{
    public const string BabyTag = "Baby";
    public const string NeedsName = "Needs";
    public const string MilkNeedName = "MilkBottle";
    public const string DiaperNeedName = "Diaper";
    public const string HeartFxName = "HeartFx";
    public const string MomyTextName = "MomyText";
    public const string VipFxName = "VipFX";
    public const string VipTextName = "VipText";

    /// <summary>The nurse serving the baby; her contact zone sets it just before <see cref="SatisfyNeed"/>.</summary>
    public NurseController? nurseController;
    /// <summary>The bot serving the baby; its contact zone sets it just before <see cref="SatisfyNeedByBot"/>.</summary>
    public IItemCarrier? nurseBotController;
    public ParentController? myParentController;
    public BabySpotController? babySpotController;
    /// <summary>Where delivered items go.</summary>
    public Transform? rightHand;
    public GameObject? glasses;
    public string cryAnim = ChildPose.Cry, drinkAnim = ChildPose.Drink, happyAnim = ChildPose.Happy,
        clapAnim = ChildPose.Clap, idleAnim = ChildPose.Idle, crawlAnim = ChildPose.Crawl, walkAnim = ChildPose.Walk;
    public Animator? animator;
    public bool needDiaper, needBottle;
    /// <summary>This object is the copy in a parent's arms, still settling there.</summary>
    public bool isGettingLift;
    /// <summary>A bot has picked this baby as its next target (bots set and clear it).</summary>
    public bool isTargetedByBot;
    public bool isVIP;
    public bool isMovingTowardSpot;
    public GameObject? milkNeed, diaperNeed;
    /// <summary>Icons and hearts of the reworked look, used when set and the visual rework is on.</summary>
    public GameObject? AB_milkNeed, AB_diaperNeed, AB_hearts;
    public bool isAddingBottle, isAddingDiaper;
    public MilkBottleController? bottleController;
    public AbstractItem? diaperController;
    public GameObject? heartFx;
    public Vector3 babyInArmLocalPos = new(0.35f, 0.9f, 0.2f);
    public Vector3 babyInArmLocalRot = new(-70f, -310f, 30f);
    public Vector3 babyInArmLocalScale = new(1.2f, 1.2f, 1.2f);
    public Vector3 babyInSpotLocalPos = new(0f, -0.15f, 0f);
    public Vector3 babyInSpotLocalRot = new(0f, 180f, 0f);
    public Vector3 babyInSpotLocalScale = new(1.3f, 1.3f, 1.3f);
    /// <summary>The baby's number in its room: its holder's place among its siblings.</summary>
    public int babyIndex;
    public GameObject? momyText;
    /// <summary>Direction of the parent-calling text's pulse.</summary>
    public int sign = 1;
    public float babySpeed = 1.5f;
    public int parcoursIndex;
    /// <summary>The next point of the spot's crawl route, once the path part is walked.</summary>
    public int routeIndex;
    /// <summary>The baby's own offset from the path points, drawn once.</summary>
    public Vector3 marge;
    public BoxCollider? mBoxCollider;
    public GameObject? vipFx, vipText;
    public IncrementalConfig? babySpeedConfig;

    /// <summary>In the last room (room 3) the babies sit this high in their spots.</summary>
    public const float FourthRoomSpotHeight = 0.1f;

    bool _partsFound;

    static ABTestRemoteConfig Flags => RemoteConfigsLoader.ABTestRemoteConfig;

    int ISpotBaby.parcoursIndex { get => parcoursIndex; set => parcoursIndex = value; }
    bool ISpotBaby.isMovingTowardSpot { get => isMovingTowardSpot; set => isMovingTowardSpot = value; }
    bool ISpotBaby.isTargetedByBot { get => isTargetedByBot; set => isTargetedByBot = value; }
    int ISpotBaby.babyIndex => babyIndex;
    bool ISpotBaby.isVIP => isVIP;
    Vector3 ISpotBaby.babyInSpotLocalPos { get => babyInSpotLocalPos; set => babyInSpotLocalPos = value; }

    /// <summary>The room of the baby's spot (0 without one).</summary>
    public int RoomIndex => babySpotController is not null ? babySpotController.RoomIndex : 0;

    bool InTutorialRoom => babySpotController?.roomController is { isInTutorialPhase: true };

    protected override void Awake()
    {
        FindParts();
        marge = new Vector3(Rand.Range(-1f, 0.9f), 0f, Rand.Range(-1.25f, 1.25f));
        needBottle = needDiaper = false;
    }

    /// <summary>Finds the animator, icons, hearts, texts and contact box; safe to call before the baby woke.</summary>
    void FindParts()
    {
        if (_partsFound) return;
        _partsFound = true;
        animator ??= GetComponent<Animator>() ?? gameObject.AddComponent<Animator>();
        bool rework = Flags.VisualRework;
        var needs = RoomController.FindBelow(transform, NeedsName);
        milkNeed = rework && AB_milkNeed is not null ? AB_milkNeed : milkNeed ?? needs?.Find(MilkNeedName)?.gameObject;
        diaperNeed = rework && AB_diaperNeed is not null ? AB_diaperNeed : diaperNeed ?? needs?.Find(DiaperNeedName)?.gameObject;
        heartFx = rework && AB_hearts is not null ? AB_hearts : heartFx ?? RoomController.FindBelow(transform, HeartFxName)?.gameObject;
        heartFx?.SetActive(false);
        momyText ??= RoomController.FindBelow(transform, MomyTextName)?.gameObject;
        vipFx ??= RoomController.FindBelow(transform, VipFxName)?.gameObject;
        vipText ??= RoomController.FindBelow(transform, VipTextName)?.gameObject;
        mBoxCollider ??= GetComponent<BoxCollider>();
    }

    protected override void Start()
    {
        babySpeedConfig ??= IncrementalManager.Instance?.BabySpeedConfig;
        babyIndex = transform.parent is { } holder ? holder.GetSiblingIndex() : 0;
        babySpotController = GetComponentInParent<BabySpotController>();
        if (babySpotController is null) return;
        babyIndex = babySpotController.transform.GetSiblingIndex();
        if (babySpotController.RoomIndex == Level.LevelLayout.RoomCount - 1) babyInSpotLocalPos.Y = FourthRoomSpotHeight;
        var parents = babySpotController.parentList;
        if (parents is not null && babyIndex < parents.childCount)
            myParentController = parents.GetChild(babyIndex).GetComponent<ParentController>();
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        HandleTexts(dt);
        HandleNeedDisplay();
        HandleDelivery();
        if (isGettingLift) SettleInArms(dt);
        if (isMovingTowardSpot) WalkTowardSpot(dt);
    }

    /// <summary>Called by the nurse's contact zone after it set <see cref="nurseController"/>: accepts a delivery if she holds the needed kind.</summary>
    public void SatisfyNeed()
    {
        var nurse = nurseController;
        if (nurse is null) return;
        AcceptFrom(nurse.carryMilkList, nurse.carryDiaperList);
    }

    /// <summary>Called by a bot's contact zone after it set <see cref="nurseBotController"/>: the same with the bot's stack.</summary>
    public void SatisfyNeedByBot()
    {
        var bot = nurseBotController;
        if (bot is null) return;
        AcceptFrom(bot.carryMilkList, bot.carryDiaperList);
    }

    void AcceptFrom(Transform? milkList, Transform? diaperList)
    {
        if (needBottle && milkList is { childCount: > 0 }) isAddingBottle = true;
        else if (needDiaper && diaperList is { childCount: > 0 }) isAddingDiaper = true;
    }

    /// <summary>Makes the baby a VIP: glasses, label and sparkles (the spot rolls it when sending).</summary>
    public void SetVip()
    {
        FindParts();
        ShowVipParts(true, true);
        isVIP = true;
    }

    /// <summary>An ordinary baby again.</summary>
    public void SetNoVip()
    {
        FindParts();
        ShowVipParts(false, false);
        isVIP = false;
    }

    /// <summary>Hides the VIP sparkles and label, keeping the glasses (the parent lifting the baby).</summary>
    public void DisableVipVisual()
    {
        FindParts();
        Show(vipFx, false);
        Show(vipText, false);
    }

    void ShowVipParts(bool glassesOn, bool labelOn)
    {
        Show(glasses, glassesOn);
        Show(vipText, labelOn);
        Show(vipFx, labelOn);
    }

    static void Show(GameObject? go, bool on)
    {
        if (go is not null && go.activeSelf != on) go.SetActive(on);
    }

    /// <summary>Switches the animation set with a short blend (asking for the set playing changes nothing).</summary>
    void Play(string set) => animator?.CrossFade(set, AnimationBlend);

    const float AnimationBlend = 0.15f;
}
