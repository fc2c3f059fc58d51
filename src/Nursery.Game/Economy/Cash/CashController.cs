using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Tweening;
using Nursery.Game.Core;
using Nursery.Game.Frontend.Sound;

namespace Nursery.Game.Economy.Cash;

/// <summary>
/// One loose bill. It tumbles where it lies until a collector is assigned, then rises,
/// homes in on the nurse (or a bot) and is credited on arrival.
/// </summary>
public sealed class CashController : Behaviour, IPooled
{
    const float ArriveDistance = 0.25f;
    const float RiseTime = 0.2f;
    const float RiseSpeed = 4f;
    const float FlySpeed = 10f;
    const float FxSpeed = 1f;
    const float BotSearchInterval = 2f;
    const float BotSearchRange = 5f;

    public GameObject? GlowFX;
    /// <summary>The wake shown while the bill flies (<see cref="BillTrail"/>); off while it lies.</summary>
    public GameObject? trailFx;
    public bool isSpecialCash;
    public bool isFxCash;
    public bool hasNoValue;
    public Vector3 cashFxTarget;
    public ICashWallet? nurseController;
    public ICashBot? nurseBotController;
    public bool IsGold;
    public int RoomIndex;
    public float angle;
    public float speed;
    public float counter;
    public Vector3 marge;
    public BoxCollider? boxCollider;
    public bool isReadyToBeCollectedByBot;
    public Transform? assistantList;
    public int assistantBotCount;
    /// <summary>The room's bots, given by the hiring revamp's collector; a bill with this list searches it, else <see cref="assistantList"/>.</summary>
    public List<ICashBot>? nurseBotControllers;
    public float checkNearByAssistantCounter;
    /// <summary>A bot that collects this bill stacks it on itself (stacking nurses) instead of paying the wallet; set on the templates by the level builder.</summary>
    public bool botStacksMoney;

    ICashWallet? _glowSource;

    /// <summary>Called by whoever drops a bill (spots, vending machine).</summary>
    public void SetConfig(int roomIndex, bool isGold)
    {
        RoomIndex = roomIndex;
        IsGold = isGold;
    }

    /// <summary>Hands the bill to the nurse: its contact box goes off and it starts to fly.</summary>
    public void AssignNurse(ICashWallet nurse)
    {
        nurseController = nurse;
        if (boxCollider is not null) boxCollider.enabled = false;
    }

    protected override void Awake()
    {
        boxCollider = GetComponent<BoxCollider>();
        RollTumble();
        if (GlowFX is not null)
        {
            _glowSource = ICashWallet.Find();
            if (_glowSource is not null) BillGlow.Current.Add(this, _glowSource);
            RefreshGlow();
        }
    }

    /// <summary>Tumble speed and rise delay, drawn as each new bill is made.</summary>
    void RollTumble()
    {
        speed = Rand.Range(50, 100);
        counter = Rand.Range(-0.3f, 0f);
        marge = new Vector3(0f, 0.5f, 0f);
    }

    /// <summary>A collected bill comes back from the pool as a new one: no collector, a fresh tumble, the glow of now.</summary>
    void IPooled.OnTakenFromPool()
    {
        nurseController = null;
        nurseBotController = null;
        nurseBotControllers = null;
        assistantList = null;
        assistantBotCount = 0;
        isReadyToBeCollectedByBot = false;
        checkNearByAssistantCounter = 0f;
        angle = 0f;
        RollTumble();
        if (GlowFX is not null) RefreshGlow();
    }

    protected override void OnDestroy()
    {
        if (_glowSource is not null) BillGlow.Current.Remove(this);
    }

    /// <summary>Shows the glow while the wallet multiplies earnings; <see cref="BillGlow"/> calls it on every change.</summary>
    internal void RefreshGlow()
    {
        if (GlowFX is null) return;
        GlowFX.SetActive(_glowSource is not null && _glowSource.MoneyMultiply > 1f);
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        if (!isSpecialCash && !isFxCash)
        {
            angle += dt;
            float a = angle * speed;
            transform.rotation = MathX.Euler(a, 3f * a, 1.5f * a);
        }

        if (nurseController is not null && nurseBotController is null)
        {
            if (nurseController is Component nc && !nc) { nurseController = null; }
            else if (FlyTo(nurseController.transform.position + marge, dt))
            {
                if (isSpecialCash) nurseController.AddSpecialMoney();
                else if (!hasNoValue) nurseController.AddMoney(this);
                nurseController.PlayLightVibration();
                SoundManagerController.Instance?.PlayCashChimeSound();
                Collected();
                return;
            }
        }

        if (nurseBotController is not null)
        {
            var bot = nurseBotController;
            if (bot.transform is null || !bot.transform) { nurseBotController = null; }
            else if (FlyTo(bot.transform.position + marge, dt))
            {
                if (!hasNoValue)
                {
                    if (botStacksMoney) bot.StackMoney(1, IsGold);
                    else ICashWallet.Find()?.AddMoney(this);
                }
                Collected();
                return;
            }
        }

        if (isFxCash)
        {
            var p = transform.position;
            if (Vector3.Distance(p, cashFxTarget) > 0.01f)
                transform.position = MathX.MoveTowards(p, cashFxTarget, FxSpeed * dt);
            else { Collected(); return; }
        }

        if (isReadyToBeCollectedByBot && nurseBotController is null) SearchBot(dt);
    }

    /// <summary>Rise, then home in; true once the bill has arrived.</summary>
    bool FlyTo(Vector3 target, float dt)
    {
        var p = transform.position;
        if (Vector3.Distance(p, target) < ArriveDistance) return true;
        if (boxCollider is not null) boxCollider.enabled = false;
        if (trailFx is not null && !trailFx.activeSelf) trailFx.SetActive(true);
        counter += dt;
        transform.position = counter > RiseTime
            ? MathX.MoveTowards(p, target, FlySpeed * dt)
            : p + new Vector3(0f, RiseSpeed * dt, 0f);
        return false;
    }

    void SearchBot(float dt)
    {
        checkNearByAssistantCounter += dt;
        if (checkNearByAssistantCounter <= BotSearchInterval) return;
        checkNearByAssistantCounter = 0f;
        var p = transform.position;
        if (nurseBotControllers is not null)
        {
            foreach (var bot in nurseBotControllers)
                if (InRange(bot, p)) { nurseBotController = bot; return; }
            return;
        }
        if (assistantList is null) return;
        int n = Math.Min(assistantBotCount, assistantList.childCount);
        for (int i = 0; i < n; i++)
        {
            var bot = assistantList.GetChild(i).GetComponent<ICashBot>();
            if (bot is not null && InRange(bot, p)) { nurseBotController = bot; return; }
        }
    }

    static bool InRange(ICashBot bot, Vector3 p) =>
        bot.transform is not null && bot.transform && Vector3.Distance(bot.transform.position, p) < BotSearchRange;

    void Collected()
    {
        transform.KillTweens();
        ReleaseToPool(gameObject);
    }
}
