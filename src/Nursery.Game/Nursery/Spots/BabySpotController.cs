using System.Collections;
using System.Numerics;
using Nursery.Engine;
using Nursery.Game.Core;
using Nursery.Game.Economy.Cash;
using Nursery.Game.Buying;
using Nursery.Game.Sdk;

namespace Nursery.Game.Spots;

/// <summary>
/// One baby's place in a room: sends the baby in, rolls VIPs, and when the parent has taken
/// the baby away drops a run of bills (one per frame); the next baby comes once all are gone.
/// </summary>
public sealed class BabySpotController : Behaviour, IRoomCashSpot
{
    public const string CashContainerName = "CashContainer";
    public const string SpotLevelName = "SpotLevel";
    public const string BabyCreateSpotName = "BabyCreateSpot";

    public CashController? cashController, goldController;
    /// <summary>Gold bill template used with the visual rework.</summary>
    public CashController? AB_goldController;
    public RoomController? roomController;
    public Transform? parentList;
    public Transform? parentParcours;
    public bool isGeneratingCash;
    public bool isReadyToReset;
    public bool isReadySpot;
    public int index;
    public int cashTogenerate = 5;
    public int cashGenerated;
    public Transform? cashContainer;
    public ISpotBaby? babyController;
    public GameObject? spot, babyCreateSpot;
    public bool isUnlocked;
    /// <summary>The level builder put the room's universe occupant on the spot itself (nothing to swap at Awake).</summary>
    public bool universeBabyPlaced;
    public Transform? assistantBotList;
    /// <summary>
    /// World points from the end of the arrival path to this spot, clear of the other cribs: the
    /// baby crawls them after its share of the path and its parent walks them in and back out.
    /// The level builder sets them from the layout.
    /// </summary>
    public Vector3[] crawlRoute = Array.Empty<Vector3>();
    /// <summary>Who may collect the spot's bills; the level builder sets it from the flags (this is the default flags' choice).</summary>
    public BillCollector billCollector = BillCollector.NearbyAssistant;
    readonly List<CashController> _generatedCash = new();
    // the first economy drops one bill more than cashTogenerate (decided at creation)
    bool _oneBillMore;
    bool _billsPrewarmed;

    static ABTestRemoteConfig Flags => RemoteConfigsLoader.ABTestRemoteConfig;
    static int EarnedLevel => IncrementalManager.EarnedMoneyLevel;
    static int VipLevel => IncrementalManager.Instance?.VIPConfig?.CurrentLevel ?? 0;

    public int RoomIndex => roomController is not null ? roomController.roomIndex : 0;

    /// <summary>Bills the nurse may still be sent (for tests and tools).</summary>
    public IReadOnlyList<CashController> GeneratedCash => _generatedCash;

    protected override void Awake()
    {
        roomController ??= GetComponentInParent<RoomController>();
        if (roomController is not null)
            assistantBotList ??= RoomController.FindBelow(roomController.transform, RoomController.AssistantBotListName);
        index = transform.GetSiblingIndex();
        isUnlocked = GameController.GetBabySpotByIndex(RoomIndex, index) == 1;
        cashTogenerate = EarnedLevel + 5;
        if (Flags.VisualRework && AB_goldController is not null) goldController = AB_goldController;
        _oneBillMore = !Flags.OnboardingRework;

        cashContainer ??= transform.Find(CashContainerName);
        babyController ??= GetComponentInChildren<ISpotBaby>(true);
        ReplaceBabyByUniverse();

        babyCreateSpot ??= transform.Find(BabyCreateSpotName)?.gameObject;
        spot ??= transform.Find(SpotLevelName)?.gameObject;
        babyController?.gameObject.SetActive(false);

        if (!isUnlocked)
        {
            spot?.SetActive(false);
            babyCreateSpot?.SetActive(true);
            return;
        }
        spot?.SetActive(true);
        babyCreateSpot?.SetActive(false);
        ResetBaby();
        if ((index == 1 || index == 2) && babyController is not null)
        {
            babyController.transform.localPosition = Vector3.Zero;
            babyController.parcoursIndex = 3;
        }
    }

    void ReplaceBabyByUniverse()
    {
        if (!Flags.NewEnvironments || babyController is null || universeBabyPlaced) return;
        var data = NewUniverseManager.Instance?.GetRoom(RoomIndex);
        if (data?.BabyPrefab is null) return;
        var old = babyController.transform;
        var copy = Instantiate(data.BabyPrefab, old.parent);
        copy.transform.localPosition = old.localPosition;
        copy.transform.localScale = old.localScale;
        var baby = copy.GetComponent<ISpotBaby>();
        if (baby is null) { Destroy(copy); return; }
        DestroyImmediate(old.gameObject);
        babyController = baby;
    }

    /// <summary>Sends the first baby; at creation of a bought spot and by the spot purchase.</summary>
    public void ResetBaby()
    {
        PrewarmBills();
        if (babyController is null) return;
        StartCoroutine(ShowBabyLater());
        var start = PathStart;
        babyController.transform.position = start + new Vector3(Rand.Range(-1f, 1f), 0f, Rand.Range(-1.5f, 1.5f));
        babyController.parcoursIndex = 0;
        babyController.isMovingTowardSpot = true;
        babyController.isTargetedByBot = false;
        isReadyToReset = true;
    }

    /// <summary>
    /// An open spot holds at most one pay of bills at a time (the next baby waits for them all to
    /// go), so the bill pool gets one pay's worth per open spot while the level is built or the
    /// spot bought, and a full nursery makes no bills while it plays.
    /// </summary>
    void PrewarmBills()
    {
        if (_billsPrewarmed || cashController is null) return;
        _billsPrewarmed = true;
        World.Current.Pools.Prewarm(cashController.gameObject, cashTogenerate + (_oneBillMore ? 1 : 0));
    }

    Vector3 PathStart =>
        parentParcours is not null && parentParcours.childCount > 0 ? parentParcours.GetChild(0).position : transform.position;

    IEnumerator ShowBabyLater()
    {
        if (index <= 0) yield return null;
        else yield return new WaitForSeconds(index);
        babyController?.gameObject.SetActive(true);
    }

    protected override void Update()
    {
        if (isGeneratingCash) PayStep();
        if (ReadyForNextBaby()) SendNextBaby();
    }

    void PayStep()
    {
        cashTogenerate = EarnedLevel + 5;
        bool done = _oneBillMore ? cashGenerated > cashTogenerate : cashGenerated >= cashTogenerate;
        if (done)
        {
            isGeneratingCash = false;
            cashGenerated = 0;
            return;
        }
        GenerateCash(babyController?.isVIP ?? false);
        cashGenerated++;
    }

    bool ReadyForNextBaby() =>
        isReadySpot && !isGeneratingCash && isReadyToReset
        && cashContainer is not null && cashContainer.childCount == 0
        && babyController is not null && !babyController.gameObject.activeSelf && !babyController.isMovingTowardSpot;

    void SendNextBaby()
    {
        var baby = babyController!;
        StartCoroutine(ShowBabyLater());
        baby.transform.position = PathStart;
        baby.parcoursIndex = 0;
        baby.isMovingTowardSpot = true;
        baby.isTargetedByBot = false;
        isReadyToReset = false;
        RollVip(baby, Rand.Range(0f, 1f), VipLevel);
    }

    /// <summary>The VIP roll of a newly sent baby: never for babies 0 to 3, else 25 % + 5 % per level.</summary>
    public static void RollVip(ISpotBaby baby, float r, int vipLevel)
    {
        if (IsVipRoll(r, vipLevel, baby.babyIndex)) baby.SetVip(); else baby.SetNoVip();
    }

    public static bool IsVipRoll(float r, int vipLevel, int babyIndex) => r > 0.75f - vipLevel / 20f && babyIndex > 3;

    /// <summary>Drops one bill around the spot; who may collect it depends on <see cref="billCollector"/> and the room's bots.</summary>
    public void GenerateCash(bool isGold)
    {
        var template = isGold ? goldController : cashController;
        if (template is null || cashContainer is null) return;
        var bill = TakePooled(template.gameObject, cashContainer).GetComponent<CashController>()!;
        bill.SetConfig(RoomIndex, isGold);
        bill.gameObject.SetActive(true);
        bill.transform.position = transform.position + new Vector3(Rand.Range(-1f, 1f), 0f, Rand.Range(-1f, 1f));
        AssignCollector(bill);
    }

    void AssignCollector(CashController bill)
    {
        var room = roomController;
        int bots = room?.assistantBotCount ?? 0;
        bool botsCollect = room is not null && room.isBotCollectMoney && bots > 0;
        switch (billCollector)
        {
            case BillCollector.AnyRoomBot:
                bill.nurseBotControllers = BotsOf(room);
                bill.isReadyToBeCollectedByBot = true;
                break;
            case BillCollector.RandomBot:
                if (bots > 0 && GiveToRandomBot(bill, bots)) return;
                break;
            case BillCollector.NearbyAssistant:
                if (botsCollect)
                {
                    bill.assistantList = assistantBotList;
                    bill.assistantBotCount = bots;
                    bill.isReadyToBeCollectedByBot = true;
                }
                break;
            default:
                if (botsCollect && GiveToRandomBot(bill, bots)) return;
                break;
        }
        _generatedCash.Add(bill);
    }

    bool GiveToRandomBot(CashController bill, int bots)
    {
        if (assistantBotList is null) return false;
        int n = Math.Min(bots, assistantBotList.childCount);
        if (n <= 0) return false;
        var bot = assistantBotList.GetChild(Rand.Range(0, n)).GetComponent<ICashBot>();
        if (bot is null) return false;
        bill.nurseBotController = bot;
        return true;
    }

    static List<ICashBot> BotsOf(RoomController? room)
    {
        var list = new List<ICashBot>();
        if (room is null) return list;
        foreach (var b in room.BotControllers) if (b is ICashBot c) list.Add(c);
        return list;
    }

    /// <summary>Sends every free bill of the spot to the nurse; her contact zone and the room call it.</summary>
    public void CollectAll(IPlayerNurse nurse)
    {
        if (nurse is not ICashWallet wallet) return;
        foreach (var bill in _generatedCash)
            if (IsStillHere(bill) && bill.nurseController is null && bill.nurseBotController is null)
                bill.AssignNurse(wallet);
        _generatedCash.Clear();
    }

    // a bill collected by a bot has gone back to the pool and may lie at another spot by now
    bool IsStillHere(CashController bill) =>
        bill && bill.gameObject.activeSelf && bill.transform.parent == cashContainer;

    /// <summary>The appear effect of the spot's buying point, where it stands (terrain purchase).</summary>
    public void ShowConfetti()
    {
        var point = babyCreateSpot?.GetComponent<BabyCreateSpotController>();
        point?.ShowAppearFx();
    }
}
