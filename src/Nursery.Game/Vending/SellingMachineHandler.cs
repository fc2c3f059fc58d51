using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Rendering;
using Nursery.Engine.Tweening;
using Nursery.Game.Core;
using Nursery.Game.Core.Saves;
using Nursery.Game.Economy.Cash;
using Nursery.Game.Frontend.Localization;
using Nursery.Game.Nurse;
using Nursery.Game.Nurse.Contacts;
using Nursery.Game.Quests;
using Nursery.Game.Sdk;

namespace Nursery.Game.Vending;

/// <summary>
/// One vending machine: it sells a bottle every few seconds, dropping a valueless bill beside
/// itself per sale until it holds its capacity, shows its stock ("7/10", or "Empty" when full)
/// and empties its shelf as the bills pile up. Touching one of its bills pays for all of them
/// at once (<see cref="Collect"/>). Time away counts: at its first frame a machine past the
/// first levels makes up the sales it missed since the last collection, one per frame.
/// </summary>
public sealed class SellingMachineHandler : Behaviour, ICashMachine
{
    public const string EmptyKey = "Empty";
    const float BillScale = 1.5f;
    const float JumpHeight = 2f;
    const float JumpSeconds = 0.5f;

    public IncrementalConfig? SpeedConfig;
    public IncrementalConfig? MaxConfig;
    public Transform? CashContainer;
    public CashController? CashPrefab;
    public WorldLabel? Quantity;
    public List<GameObject> Bottles = new();
    public float DefaultWait = 3f;

    float _lastCash;
    readonly List<CashController> _generatedCash = new();

    // the stock text only changes with the bills or the capacity
    int _shownBills = -1, _shownCapacity = -1;

    /// <summary>Bills lying at the machine, not yet paid for.</summary>
    public int BillCount => _generatedCash.Count;

    /// <summary>The bills lying at the machine (the autoplayer walks to one).</summary>
    public IReadOnlyList<CashController> Bills => _generatedCash;

    /// <summary>The sale timer (counts down below 0; a sale at −seconds per sale).</summary>
    public float SaleTimer => _lastCash;

    /// <summary>Capacity C at the capacity value's current level.</summary>
    public int Capacity => MaxConfig is { } c ? SellingRules.Capacity(c.MinValue, c.PercentPerLevel, c.CurrentLevel) : 0;

    /// <summary>Seconds per sale W at the speed value's current level (+∞ when the machine cannot sell).</summary>
    public float SecondsPerSale => SpeedConfig is { } s
        ? SellingRules.SecondsPerSale(DefaultWait, s.MinValue, s.PercentPerLevel, s.CurrentLevel)
        : float.PositiveInfinity;

    protected override void Awake()
    {
        if (!RemoteConfigsLoader.ABTestRemoteConfig.VendingMachines) gameObject.SetActive(false);
    }

    protected override void Start() => CatchUp();

    /// <summary>The time away since the last collection becomes a backlog the sale step works off, one sale per frame.</summary>
    void CatchUp()
    {
        if (SpeedConfig is null || MaxConfig is null) return;
        if (!SellingRules.CatchesUp(SpeedConfig.CurrentLevel, MaxConfig.CurrentLevel)) return;
        string saved = GameProgress.Current.GetText(SaveKeys.SellingTime, SpeedConfig.ID);
        if (!QuestDate.TryRead(saved, out var savedUtc)) return;
        double away = SellingRules.SecondsAway(savedUtc, WallClock.Current.UtcNow);
        _lastCash = -(float)Math.Min(away, float.MaxValue);
    }

    protected override void Update()
    {
        int capacity = Capacity;
        int bills = _generatedCash.Count;
        if (bills != _shownBills || capacity != _shownCapacity) ShowStock(bills, capacity);
        if (SellingRules.IsFull(bills, capacity)) return;

        float wait = SecondsPerSale;
        if (float.IsPositiveInfinity(wait)) return;
        // a timer left above zero (a clock set back, a damaged state) would stall the sales
        if (_lastCash > 0f) _lastCash = 0f;
        _lastCash -= Time.deltaTime;
        if (_lastCash <= -wait)
        {
            Sell();
            _lastCash += wait;
        }
    }

    void ShowStock(int bills, int capacity)
    {
        _shownBills = bills;
        _shownCapacity = capacity;
        if (Quantity is not null)
            Quantity.text = SellingRules.IsFull(bills, capacity) ? Localization.GetTranslation(EmptyKey) : SellingRules.Stock(bills, capacity);
        int gone = SellingRules.BottlesGone(bills, capacity, Bottles.Count);
        for (int i = 0; i < Bottles.Count; i++)
        {
            var bottle = Bottles[i];
            if (bottle is not null && bottle.activeSelf != (i >= gone)) bottle.SetActive(i >= gone);
        }
    }

    /// <summary>One sale: a bill hops out of the machine to a random point beside it.</summary>
    void Sell()
    {
        if (CashPrefab is null) return;
        var holder = CashContainer ?? transform;
        // a collected bill goes back to the pool (a machine sells every few seconds, all game long)
        var go = TakePooled(CashPrefab.gameObject, transform.position, Quaternion.Identity, holder);
        go.SetActive(true);
        go.transform.localScale *= BillScale;
        var bill = go.GetComponent<CashController>()!;
        bill.hasNoValue = true;
        float angle = Rand.Range(0f, MathF.PI * 2f);
        float radius = MathF.Sqrt(Rand.Range(0f, 1f));
        var target = new Vector3(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius);
        go.transform.TweenLocalJump(target, JumpHeight, 1, JumpSeconds).SetEase(Ease.InOutQuad);
        _generatedCash.Add(bill);
    }

    /// <summary>
    /// Pays the nurse for every bill at the machine at once (by the room she is in and the
    /// earned-money level), sends each bill still lying there flying to her and saves the moment.
    /// Called by the nurse's contact zone when she touches one of the machine's bills.
    /// </summary>
    public void Collect()
    {
        var nurse = NurseController.Instance;
        if (_generatedCash.Count == 0 || nurse is null) return;
        int room = nurse.inRoomIndex;
        int amount = SellingRules.Pay(room, IncrementalManager.EarnedMoneyLevel, _generatedCash.Count, UniverseMoneyFactor.Current);
        nurse.AddMoney(amount);
        foreach (var bill in _generatedCash)
        {
            if (bill is null || !bill || bill.nurseController is not null) continue;
            bill.AssignNurse(nurse);
        }
        _generatedCash.Clear();
        _lastCash = 0f;
        if (SpeedConfig is not null)
            GameProgress.Current.SetText(SaveKeys.SellingTime, QuestDate.Write(WallClock.Current.UtcNow), SpeedConfig.ID);
    }
}
