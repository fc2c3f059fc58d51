using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.UI;
using Nursery.Game.Core;
using Nursery.Game.Frontend.Ads;
using Nursery.Game.Frontend.Hud;
using Nursery.Game.Frontend.Localization;
using Nursery.Game.Frontend.Sound;
using Nursery.Game.Nurse;
using Nursery.Game.Nurse.Contacts;
using Nursery.Game.Sdk;

namespace Nursery.Game.Upgrades.Panel;

/// <summary>
/// The assistant panel of one room at a time (the nurse's <c>assistantUpgradePop</c>): the Hire
/// tab hires the room's nurse bots, the Upgrade tab buys their speed levels, cash pickup and the
/// room's offline-earnings cap. The "AssistantPop" contact sets <see cref="roomIndex"/> and
/// shows it; every opening re-reads the saved values, so it keeps nothing between openings.
/// </summary>
public sealed partial class UpgradeBabyUIController : Behaviour, IAssistantUpgradePopup
{
    public const string NotEnoughCash = "不够钱";
    public const string MaxSuffix = "最大";
    public const float SlideDistance = 262f;
    public const float SlideSpeed = 300f;
    public const float AppearSpeed = 6f;
    public static readonly Vector3 HiddenScale = new(0.01f, 0.01f, 0.01f);

    // the layout variant for three upgrade rows
    public const float VariantLift = 250f;
    public const float VariantBgBottom = -90f;
    public const float VariantBgTop = -53f;
    public const float VariantScrollDown = 60f;
    public const float VariantScrollGrow = 120f;

    public int roomIndex { get; set; }
    public int hiredCount;
    public int hiringMaxCount = AssistantPanelPrices.HiringMaxCount;
    public int botSpeedLevel;
    public int speedBotMaxLvl = AssistantPanelPrices.MaxLevel;
    public bool botCanCollectCash;
    public int offlineEarningsLevel;
    public int offlineEarningsMaxLvl = AssistantPanelPrices.MaxLevel;
    public int hireCost, speedCost, offlineEarningsCost;
    public bool isHireContent;
    /// <summary>How far the hire rows still have to glide up, in UI units.</summary>
    public float shiftViewValue;

    /// <summary>The inactive tab's tint (the engine's yellow).</summary>
    public Color yellowColor = new(1f, 235f / 255f, 4f / 255f, 1f);
    /// <summary>The active tab's tint.</summary>
    public Color cyanColor = new(0.75f, 1f, 1f, 1f);

    /// <summary>One row of the hire list (set by the builder; copied per offer).</summary>
    public GameObject? hireView;
    public GameObject? offlineEarningsPanel;
    public Button? offlineEarningsBtn;

    /// <summary>The nurse whose cash pays (found through the HUD when unset).</summary>
    public NurseController? nurse;

    readonly List<RectTransform> _hireRows = new();
    Transform? _hireContent, _upgradeContent, _botCanCashView;
    GameObject? _maxHiringView;
    Button? _hireTab, _upgradeTab, _exit;
    Image? _hireTabImage, _upgradeTabImage;
    PanelOfferButton? _speedButton, _cashButton, _offlineButton;
    UILabel? _speedDetail, _offlineDetail;
    bool _partsFound, _videoPending;
    Action? _onHire, _onHireTab, _onUpgradeTab, _onExit, _onSpeed, _onCash, _onOffline;

    static ABTestRemoteConfig Flags => RemoteConfigsLoader.ABTestRemoteConfig;

    /// <summary>True while a rewarded video the panel asked for has not answered yet.</summary>
    public bool VideoPending => _videoPending;

    /// <summary>The three upgrade offers' buttons (null before the panel first opened).</summary>
    public PanelOfferButton? SpeedButton => _speedButton;
    public PanelOfferButton? CollectCashButton => _cashButton;
    public PanelOfferButton? OfflineButton => _offlineButton;
    public Button? HireTab => _hireTab;
    public Button? UpgradeTab => _upgradeTab;
    public IReadOnlyList<RectTransform> HireRows => _hireRows;

    protected override void OnEnable()
    {
        FindParts();
        Rebuild();
    }

    protected override void OnDisable() => transform.localScale = HiddenScale;

    protected override void Start()
    {
        // three upgrade rows need a taller frame
        if (!Flags.OfflineEarnings || Flags.NursesStackMoney) return;
        var rect = GetComponent<RectTransform>();
        if (rect is not null) rect.anchoredPosition -= new Vector2(0f, VariantLift);
        if (RoomController.FindBelow(transform, "BgUpdateContainer")?.GetComponent<RectTransform>() is { } bg)
            // negative insets: the background reaches 53 above the frame and 90 below it
            bg.Stretch(0f, VariantBgTop, 0f, VariantBgBottom);
        if (RoomController.FindBelow(transform, "ScrollView")?.GetComponent<RectTransform>() is { } scroll)
        {
            scroll.anchoredPosition += new Vector2(0f, VariantScrollDown);
            scroll.sizeDelta += new Vector2(0f, VariantScrollGrow);
        }
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        HandleProgressShifting(dt);
        HandleAppearScaleAnimation(dt);
    }

    /// <summary>Grows the panel from a dot to full size in about 0.29 s each time it opens.</summary>
    void HandleAppearScaleAnimation(float dt) =>
        transform.localScale = MathX.MoveTowards(transform.localScale, Vector3.One, AppearSpeed * dt);

    NurseController? Nurse => nurse ??= GetComponentInParent<LevelUIController>()?.nurseController ?? NurseController.Instance;

    void FindParts()
    {
        if (_partsFound) return;
        _partsFound = true;
        var t = transform;
        _onHire = OnHireCostButton;
        _onHireTab = OnHireButton;
        _onUpgradeTab = OnUpgradeButton;
        _onExit = OnExitButton;
        _onSpeed = OnBotSpeedUpgrade;
        _onCash = OnBotCollectCashUpgrade;
        _onOffline = OnOfflineEarningsUpgrade;

        var tabs = RoomController.FindBelow(t, "HireBtn")?.parent ?? t;
        _hireTab = RoomController.FindBelow(tabs, "HireBtn")?.GetComponent<Button>();
        _upgradeTab = tabs.Find("UpgradeBtn")?.GetComponent<Button>();
        _exit = RoomController.FindBelow(t, "ExitBtn")?.GetComponent<Button>();
        _hireTabImage = _hireTab?.GetComponent<Image>();
        _upgradeTabImage = _upgradeTab?.GetComponent<Image>();
        Bind(_hireTab, _onHireTab);
        Bind(_upgradeTab, _onUpgradeTab);
        Bind(_exit, _onExit);

        _hireContent = RoomController.FindBelow(t, "HireContent");
        _maxHiringView = RoomController.FindBelow(t, "MaxHiringView")?.gameObject;
        _upgradeContent = RoomController.FindBelow(t, "UpgradeContent");
        var speedView = RoomController.FindBelow(t, "BotSpeedView");
        _botCanCashView = RoomController.FindBelow(t, "BotCanCashView");
        _speedButton = OfferIn(speedView, _onSpeed);
        _cashButton = OfferIn(_botCanCashView, _onCash);
        _speedDetail = speedView is null ? null : RoomController.FindBelow(speedView, "SpeedDetailText")?.GetComponent<UILabel>();
        _offlineDetail = RoomController.FindBelow(t, "OfflineDetailText")?.GetComponent<UILabel>();
        if (offlineEarningsBtn is not null)
        {
            _offlineButton = new PanelOfferButton(offlineEarningsBtn);
            Bind(offlineEarningsBtn, _onOffline);
        }
    }

    static PanelOfferButton? OfferIn(Transform? view, Action? click)
    {
        if (view is null || RoomController.FindBelow(view, "UpgradeBtn")?.GetComponent<Button>() is not { } b) return null;
        Bind(b, click);
        return new PanelOfferButton(b);
    }

    /// <summary>The panel's handler in place of whatever the button had.</summary>
    static void Bind(Button? button, Action? click)
    {
        if (button is null || click is null) return;
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(click);
    }

    /// <summary>Reads the room's saved values and fills both tabs; the Hire tab shows.</summary>
    void Rebuild()
    {
        hiredCount = AssistantPanelPrices.ClampHired(GameController.GetBabyBotAssistantCount(roomIndex));
        botSpeedLevel = AssistantPanelPrices.ClampLevel(GameController.GetBabyBotSpeedLevel(roomIndex));
        botCanCollectCash = GameController.GetBabyCanBotCollectCash(roomIndex) == 1;
        offlineEarningsLevel = AssistantPanelPrices.ClampLevel(GameController.GetOfflineEarningsLevel(roomIndex));
        shiftViewValue = 0f;
        if (Nurse is { } n) n.isPopOpened = true;

        BuildHireRows();
        FillOfflineRow();
        FillSpeedRow();
        FillCollectCashRow();
        OnHireButton();
    }

    // ---- tabs and closing ----

    public void OnHireButton()
    {
        isHireContent = true;
        _hireContent?.gameObject.SetActive(true);
        _maxHiringView?.SetActive(hiredCount >= hiringMaxCount);
        _upgradeContent?.gameObject.SetActive(false);
        if (_hireTabImage is not null) _hireTabImage.color = cyanColor;
        if (_upgradeTabImage is not null) _upgradeTabImage.color = yellowColor;
    }

    public void OnUpgradeButton()
    {
        isHireContent = false;
        _hireContent?.gameObject.SetActive(false);
        _maxHiringView?.SetActive(false);
        _upgradeContent?.gameObject.SetActive(true);
        if (_hireTabImage is not null) _hireTabImage.color = yellowColor;
        if (_upgradeTabImage is not null) _upgradeTabImage.color = cyanColor;
    }

    public void OnExitButton()
    {
        if (Nurse is { } n) n.isPopOpened = false;
        gameObject.SetActive(false);
        SoundManagerController.Instance?.PlayClickSound();
    }

    // ---- what every purchase shares ----

    /// <summary>Takes the price from the nurse's wallet when it covers it (read now, at the click).</summary>
    bool TryPay(int price)
    {
        var n = Nurse;
        if (n is null || n.cash < price) return false;
        n.cash -= price;
        return true;
    }

    void ShortOfCash() => Nurse?.ShowUISmallMessage(NotEnoughCash);

    /// <summary>The big message, a medium vibration and the success click.</summary>
    void Celebrate(string messageKey)
    {
        var n = Nurse;
        n?.ShowUIMessage(Localization.GetTranslation(messageKey));
        n?.PlayMediumVibration();
        SoundManagerController.Instance?.PlayClickSuccessSound();
    }

    /// <summary>
    /// The room's saved count one above <paramref name="shown"/>: added to when it holds what the
    /// panel shows, written whole when a damaged one was read clamped.
    /// </summary>
    void RaiseSaved(int shown, Func<int, int> get, Action<int, int> add, Action<int, int> set)
    {
        if (get(roomIndex) == shown) add(roomIndex, 1);
        else set(roomIndex, shown + 1);
    }

    static void Interstitial(string placement) => NestwickAdsManager.Instance?.ShowInterstitial(null, false, placement);

    static void Track(string eventName) => TessalyCustomEventHandler.TrackCustomEvent(eventName);

    /// <summary>Room number as players count it.</summary>
    int RoomNumber => roomIndex + 1;
}
