using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Animation;
using Nursery.Engine.UI;
using Nursery.Game.Core;
using Nursery.Game.Core.Saves;
using Nursery.Game.Economy.Cash;
using Nursery.Game.Frontend.Ads;
using Nursery.Game.Frontend.Haptics;
using Nursery.Game.Frontend.Hud;
using Nursery.Game.Sdk;

namespace Nursery.Game.Nurse;

/// <summary>
/// The player's nurse: movement under the stick or the finger, her animations and the room she
/// stands in. Her stack is in the other part of this class; the contact zones on her children
/// decide what her touches do. Concerns others share with her live in components of their own on
/// her object (<see cref="NurseWallet"/>, <see cref="HudMessages"/>, <see cref="PopupState"/>,
/// <see cref="CameraOffsets"/>, <see cref="RollerSkates"/>); her members of the same names forward to them.
/// </summary>
/// <remarks>
/// Class-level notifications are kept per world, so parallel worlds never share listeners:
/// <see cref="OnCashChanged"/> is the progress model's, <see cref="OnMoneyMultiplyChanged"/> the wallet's.
/// The interface events of <see cref="IPlayerNurse"/> and <see cref="ICashWallet"/> are the same lists.
/// </remarks>
public sealed partial class NurseController : Behaviour, ICashWallet
{
    /// <summary>Her tag: zones and pads test touches against it.</summary>
    public const string PlayerTag = "Player";

    /// <summary>Raised whenever the wallet changes (HUD, upgrade buttons, buying points listen).</summary>
    public static event Action? OnCashChanged
    {
        add => GameProgress.Current.CashChanged += value;
        remove => GameProgress.Current.CashChanged -= value;
    }

    /// <summary>Raised when <see cref="MoneyMultiply"/> changes (bills show their glow).</summary>
    public static event Action? OnMoneyMultiplyChanged
    {
        add => NurseWallet.MoneyMultiplyChanged += value;
        remove => NurseWallet.MoneyMultiplyChanged -= value;
    }

    event Action? IPlayerNurse.CashChanged { add => OnCashChanged += value; remove => OnCashChanged -= value; }
    event Action? ICashWallet.OnMoneyMultiplyChanged { add => OnMoneyMultiplyChanged += value; remove => OnMoneyMultiplyChanged -= value; }

    /// <summary>The nurse of the current level (the first found in the scene when none registered yet).</summary>
    public static NurseController? Instance => SceneSingleton<NurseController>.Get();

    // ---- movement ----

    /// <summary>Speed setting; the A/B speed panel may change it at any time.</summary>
    public float CurrentSpeed = NurseSpeeds.DefaultSpeed;
    /// <summary>Drag controls: heading of the drag, radians.</summary>
    public float currentAngle;
    /// <summary>Drag controls: the last step, in world x and z.</summary>
    public Vector2 shiftMotion;
    /// <summary>True while she walks (a drag or the stick steers her).</summary>
    public bool isMoving;
    /// <summary>Drag controls: where the drag began and where the finger is now, screen fractions with y up.</summary>
    public Vector3 firstPosition, secondPosition;
    /// <summary>Her height at creation; the stick scheme keeps her on it.</summary>
    public float initialY;

    /// <summary>Seconds of roller skates left (<see cref="RollerSkates"/>); she is faster while above 0.</summary>
    public float rollersTimer { get => Skates.rollersTimer; set => Skates.rollersTimer = value; }
    /// <summary>The roller-skate objects of her model (<see cref="RollerSkates"/>), shown while the skates last.</summary>
    public GameObject[] rollers { get => Skates.rollers; set => Skates.rollers = value; }

    // ---- animation sets (names the pose component knows) ----
    public string runAnim = NurseAnimations.Run;
    public string runAnimV2 = NurseAnimations.RunV2;
    public string runCarryAnim = NurseAnimations.RunCarry;
    public string idleAnim = NurseAnimations.Idle;
    public string idleCarryAnim = NurseAnimations.IdleCarry;
    public string rollerRunAnim = NurseAnimations.RollerRun;
    public string rollerRunCarryAnim = NurseAnimations.RollerRunCarry;

    // ---- rooms ----

    /// <summary>The room she stands in, 0 to 3.</summary>
    public int inRoomIndex;
    /// <summary>Parent whose child i is room i.</summary>
    public Transform? roomList;

    // ---- popups and level state ----

    /// <summary>A popup is open (<see cref="PopupState"/>, opened and closed by the popups and the contact zones): touches low on the screen don't steer.</summary>
    public bool isPopOpened { get => Popups.IsOpen; set => Popups.Set(value); }
    /// <summary>The level is finished (the last room creator sets it).</summary>
    public bool isNextDistrict;

    // ---- camera offsets others ease (kept in CameraOffsets) ----

    /// <summary>Added to the camera target while a terrain piece is being bought.</summary>
    public Vector3 margeSpot { get => CameraOffsets.margeSpot; set => CameraOffsets.margeSpot = value; }
    /// <summary>Added to the camera target while an upgrade popup is open.</summary>
    public Vector3 margeAssistantUpgrade { get => CameraOffsets.margeAssistantUpgrade; set => CameraOffsets.margeAssistantUpgrade = value; }

    // ---- her concerns that live in components of their own, on her object ----

    /// <summary>Her earnings, the money multiplier and the floating money texts.</summary>
    public NurseWallet Wallet => _wallet ??= OwnComponent<NurseWallet>();
    /// <summary>The two message lines she hands to the HUD.</summary>
    public HudMessages Messages => _messages ??= OwnComponent<HudMessages>();
    /// <summary>Whether a popup is open over the level.</summary>
    public PopupState Popups => _popups ??= OwnComponent<PopupState>();
    /// <summary>The offsets the camera adds to the point it follows.</summary>
    public CameraOffsets CameraOffsets => _cameraOffsets ??= OwnComponent<CameraOffsets>();
    /// <summary>The roller-skate booster.</summary>
    public RollerSkates Skates => _skates ??= OwnComponent<RollerSkates>();

    NurseWallet? _wallet;
    HudMessages? _messages;
    PopupState? _popups;
    CameraOffsets? _cameraOffsets;
    RollerSkates? _skates;

    // the level builder puts them on her; a nurse made without them gets her own at first use
    T OwnComponent<T>() where T : Component, new() => GetComponent<T>() ?? gameObject.AddComponent<T>();

    // ---- scene references ----
    public GameObject? assistantUpgradePop;
    public GameObject? generalUpgradePop;
    public GameObject? AB_generalUpgradePop;
    /// <summary>Where she starts after a taxi ride into a later universe.</summary>
    public Transform? newNurseSpawn;
    public Rigidbody? body;
    public Animator? animator;
    public InputStickProvider? inputStickProvider;
    public IncrementalManager? incrementalManager;
    /// <summary>The level's haptics (buying points and bills buzz through it).</summary>
    public HapticManagerController? hapticManagerController;
    /// <summary>The level camera's controller (its skin-shop flag stops the stick).</summary>
    public CameraController? cameraController;

    static ABTestRemoteConfig Flags => RemoteConfigsLoader.ABTestRemoteConfig;

    protected override void Awake()
    {
        SceneSingleton<NurseController>.Register(this);
        Skates.Show(false);
        Wallet.Load();
        margeSpot = Vector3.Zero;
        initialY = transform.position.Y;
        if (Flags.VisualRework && AB_generalUpgradePop is not null) generalUpgradePop = AB_generalUpgradePop;
        if (Flags.FasterPlayer) CurrentSpeed = NurseSpeeds.Initial(true, Flags.BetterControls);
        DecideVariants(Flags);
    }

    /// <summary>
    /// The variants the A/B flags choose for her, taken once at creation: they never change
    /// while playing, so no frame asks the flags again. The control scheme (<c>BetterControls</c>)
    /// is not among them: the speed panel switches it while playing.
    /// </summary>
    void DecideVariants(ABTestRemoteConfig flags)
    {
        _carryRule = CarryRule.For(flags);
        _reworkedRun = flags.UpgradesRework;
        _skinShop = flags.SkinShop;
    }

    // the reworked upgrades' plain run (runAnimV2); the skin shop (its open shop stops the stick)
    bool _reworkedRun = true, _skinShop;

    protected override void Start()
    {
        Tessaly.ShowBanner();
        inputStickProvider ??= InputStickProvider.Instance;
        animator ??= GetComponentInChildren<Animator>(true);
        FindStackAnchors();
        body ??= GetComponent<Rigidbody>();
        incrementalManager ??= IncrementalManager.Instance;
        if (Flags.BetterControls) ApplyStickBodySettings(false);
        if (Flags.NewEnvironments && newNurseSpawn is not null && NewUniverseManager.Instance is { UniverseUnlocked: > 1 })
        {
            transform.position = newNurseSpawn.position;
            initialY = transform.position.Y;
        }
    }

    protected override void Update()
    {
        HandleAnimation();
        if (!Flags.BetterControls && !NestwickAdsManager.AdShowing) HandleClassicControls();
        HandleStack();
        inRoomIndex = RoomBands.Detect(transform.position.X, inRoomIndex);
    }

    protected override void FixedUpdate()
    {
        if (Flags.BetterControls) HandleStickControls(Time.fixedDeltaTime);
    }

    protected override void OnDestroy()
    {
        SceneSingleton<NurseController>.Unregister(this);
    }

    /// <summary>
    /// Stick scheme body settings: she neither tips nor spins from collisions. The A/B panel also
    /// pins her height (<paramref name="freezeHeight"/>).
    /// </summary>
    public void ApplyStickBodySettings(bool freezeHeight)
    {
        if (body is null) return;
        body.angularDrag = 0.5f;
        var c = body.constraints | RigidbodyConstraints.FreezeRotation;
        if (freezeHeight) c |= RigidbodyConstraints.FreezePositionY;
        body.constraints = c;
    }

    // ---- rooms ----

    /// <summary>The controller of the room she stands in (null without a room list).</summary>
    public RoomController? CurrentRoom => RoomAt(inRoomIndex);

    /// <summary>Tells room <paramref name="roomIndex"/> to re-read its settings (after an assistant upgrade).</summary>
    public void RefreshRoom(int roomIndex) => RoomAt(roomIndex)?.Refresh();

    RoomController? RoomAt(int index)
    {
        if (roomList is null || index < 0 || index >= roomList.childCount) return null;
        return roomList.GetChild(index).GetComponent<RoomController>();
    }

    // ---- wallet (bills, stacks, rewards and buying points go through her; NurseWallet keeps it) ----

    /// <summary>The player's cash (the progress model's; she keeps no copy). Setting it raises <see cref="OnCashChanged"/>.</summary>
    public int cash { get => GameProgress.Current.Cash; set => GameProgress.Current.SetCash(value); }

    /// <summary>Multiplies every earned amount (the earnings-doubling offer sets 2, then 1); changing it raises <see cref="OnMoneyMultiplyChanged"/>.</summary>
    public float MoneyMultiply { get => Wallet.MoneyMultiply; set => Wallet.MoneyMultiply = value; }
    /// <summary>Earned since the level was loaded.</summary>
    public int totalCashEarned => Wallet.totalCashEarned;
    /// <summary>The saved lifetime total, read at her creation.</summary>
    public int lifeTimeProfit => Wallet.lifeTimeProfit;
    /// <summary>Earned but not yet shown in a floating text.</summary>
    public int cashText => Wallet.cashText;
    /// <summary>Collected from money stacks, not yet shown.</summary>
    public int totalMoneyInStack => Wallet.totalMoneyInStack;
    /// <summary>Template of the floating money text (an inactive world label).</summary>
    public GameObject? moneyAddedText { get => Wallet.moneyAddedText; set => Wallet.moneyAddedText = value; }

    /// <summary>A bill reached her: credited by the bill rule.</summary>
    public void AddMoney(CashController fromCash) => Wallet.AddMoney(fromCash);
    /// <summary>A reward: multiplied and shown at once.</summary>
    public void AddMoney(int moneyToAdd) => Wallet.AddMoney(moneyToAdd);
    /// <summary>One bill from a money stack, shown with the stack's sum.</summary>
    public void AddStackedMoney(bool isGold) => Wallet.AddStackedMoney(isGold);
    /// <summary>Shows what the money stack gave.</summary>
    public void ShowStackedMoneyText() => Wallet.ShowStackedMoneyText();
    /// <summary>A special bill: a flat 10.</summary>
    public void AddSpecialMoney() => Wallet.AddSpecialMoney();
    /// <summary>Floats "$n+" over her head.</summary>
    public void InstanciateMoneyText(int moneyText) => Wallet.InstanciateMoneyText(moneyText);
    /// <summary>Pays <paramref name="amount"/> and throws bills to <paramref name="target"/> this frame.</summary>
    public void SpendMoneyAnimated(int amount, Transform target) => Wallet.SpendMoneyAnimated(amount, target);
    /// <summary>Throws bills from her to <paramref name="destination"/>; ask every frame while paying.</summary>
    public void ShowSpendingAnimation(Transform destination) => Wallet.ShowSpendingAnimation(destination);

    // ---- messages (any part of the game asks through her; HudMessages holds them for the HUD) ----

    /// <summary>Shows a big rising message line on the HUD (replaces a showing text without restarting its time).</summary>
    public void ShowUIMessage(string messageText) => Messages.Big.Show(messageText);

    /// <summary>Shows the small rising message line on the HUD (same rule as the big line).</summary>
    public void ShowUISmallMessage(string messageSmallText) => Messages.Small.Show(messageSmallText);

    // ---- rollers ----

    /// <summary>Roller skates for <paramref name="duration"/> seconds (a booster gives them).</summary>
    public void AddRollers(float duration) => Skates.AddRollers(duration);

    /// <summary>True when the pointer is over a UI element.</summary>
    public bool IsPointerOverUI() => UISystem.Current.IsPointerOverUI();

    // ---- feedback ----

    /// <summary>A light buzz (a bill arrives).</summary>
    public void PlayLightVibration() => Haptics?.PlayLightVibration();

    /// <summary>A medium buzz (a purchase step).</summary>
    public void PlayMediumVibration() => Haptics?.PlayMediumVibration();

    HapticManagerController? Haptics => hapticManagerController ??= HapticManagerController.Instance;
}
