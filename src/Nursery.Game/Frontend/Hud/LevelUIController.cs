using System.Globalization;
using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.UI;
using Nursery.Game.Core;
using Nursery.Game.Economy.Feedback;
using Nursery.Game.Nurse;
using Nursery.Game.Sdk;

namespace Nursery.Game.Frontend.Hud;

/// <summary>
/// The level's screen overlay: the easing cash counter, the district label, the two rising
/// message lines the nurse hands over (<see cref="HudMessages"/>), the flying dollar images, the
/// world-view and next-district buttons and the first seconds' tutorial hand. Popups of other
/// screens hang their references here and are reached through <see cref="Instance"/>.
/// </summary>
public sealed partial class LevelUIController : Behaviour
{
    /// <summary>How long a message line shows, seconds.</summary>
    public const float MessageSeconds = MessageSlot.Seconds;
    /// <summary>How fast a message line rises, canvas units per second.</summary>
    public const float MessageRiseSpeed = 60f;
    public const string DistrictPrefix = "日子 ";

    // ---- scene references (set by the HUD builder) ----
    public NurseController? nurseController;
    public CameraController? cameraController;
    /// <summary>The message lines to show (the nurse's; taken from her at start when unset).</summary>
    public HudMessages? messages;
    /// <summary>Template of one flying dollar image (inactive).</summary>
    public DollarImageUIController? dollarImageUIController;
    public GameObject? ShopButton;
    public GameObject? AB_cashBg;
    public UILabel? AB_cashText;
    public UILabel? AB_districtText;
    public GameObject? TaxiPopUp;
    public GameObject? AB_dailyPopQuest;
    public Button? AB_dailyTasksButton;
    // filled by the screens that own them (boosters, vending machine, hiring)
    public Component? boosterPopup, activeBoostersUI, sellingMachinePopup, clientAssistantPopup;

    // ---- the variant the level builder picked from the A/B flags (they never change while playing) ----
    /// <summary>The reworked look (<c>VisualRework</c>): the rounded cash panel and the district badge.</summary>
    public bool reworkedLayout = true;
    /// <summary>Universes (<c>NewEnvironments</c>): the district number is the universe's and a finished level offers the taxi.</summary>
    public bool universeTravel = true;

    // ---- found at level start ----
    public Transform? levelContainer;
    public UILabel? cashText;
    public GameObject? cashBg;
    public UILabel? messageText, messageSmallText;
    public UILabel? districtText;
    public Button? nextDistrictButton;
    public Button? profileButton, worldButton, dailyTaksButton;
    public GameObject? profilePop, dailyQuestPop, handImage, handTuto;
    public Transform? moneyUI;

    // ---- working state ----
    /// <summary>The cash value displayed now; eases toward the wallet.</summary>
    public float cashGraphic;
    /// <summary>How long the current big / small message has shown (the lines' slots keep the time).</summary>
    public float messageCounter => messages?.Big.Elapsed ?? 0f;
    public float messageSmallCounter => messages?.Small.Elapsed ?? 0f;
    /// <summary>The big message line's place at start; both lines return there.</summary>
    public Vector2 initPos;
    public int districtLevel;
    public float handTutoCounter;
    public bool isFirstDailyQuest;

    long _shownCash = long.MinValue;
    float _shownWidth = -1f;
    // the text's beat while the number climbs; the background's width follows the digits alone
    readonly CounterPulse _cashPulse = new();
    float _cashTextScale = 1f;
    bool _started;

    static ABTestRemoteConfig Flags => RemoteConfigsLoader.ABTestRemoteConfig;

    /// <summary>The live HUD of the level (found in the scene when none is registered).</summary>
    public static LevelUIController? Instance => SceneSingleton<LevelUIController>.Get();

    protected override void Awake() => SceneSingleton<LevelUIController>.Register(this);

    protected override void OnDestroy()
    {
        SceneSingleton<LevelUIController>.Unregister(this);
        ListenToMessages(false);
    }

    Action<int>? _shopCheck;

    protected override void OnEnable()
    {
        _shopCheck ??= CheckShopButton;
        GameController.QuestUpdated += _shopCheck;
    }

    protected override void OnDisable() => GameController.QuestUpdated -= _shopCheck;

    protected override void Start() => LevelStart();

    /// <summary>Finds the overlay's parts, shows the layout the builder picked and binds the buttons.</summary>
    void LevelStart()
    {
        if (_started) return;
        _started = true;
        SceneSingleton<LevelUIController>.Register(this);
        nurseController ??= NurseController.Instance;
        levelContainer = transform.Find("LevelContainer");

        // cash display by layout
        var legacyCash = levelContainer?.Find("CashBg");
        if (reworkedLayout && AB_cashBg is not null)
        {
            cashBg = AB_cashBg;
            SetActive(AB_cashBg.transform.parent?.gameObject, true);
            SetActive(legacyCash?.gameObject, false);
            cashText = AB_cashText;
        }
        else
        {
            cashText = legacyCash?.Find("CashText")?.GetComponent<UILabel>();
            cashBg = legacyCash?.Find("CashImageBg")?.gameObject;
        }
        if (nurseController is not null) cashGraphic = nurseController.cash;

        // district
        messageText = FindLabel("MessageText");
        districtLevel = GameController.GetDistrictLevel();
        districtText = FindLabel("DistrictText");
        if (reworkedLayout && AB_districtText is not null)
        {
            SetActive(AB_districtText.transform.parent?.gameObject, true);
            SetActive(districtText?.gameObject, false);
        }
        int district = universeTravel ? UniverseMoneyFactor.CurrentIndex + 1 : districtLevel;
        string districtLabel = DistrictPrefix + district.ToString(CultureInfo.InvariantCulture);
        if (AB_districtText is not null) AB_districtText.text = districtLabel;
        if (districtText is not null) districtText.text = districtLabel;

        // next district
        var nextBg = Find("NextButtonBg");
        nextDistrictButton = nextBg?.Find("StartButton")?.GetComponent<Button>();
        SetActive(nextBg?.gameObject, false);
        nextDistrictButton?.onClick.AddListener(OnNextDistrictButton);

        // message lines start from the big line's place
        messageSmallText = FindLabel("MessageSmallText");
        if (messageText is not null) initPos = messageText.rectTransform.position;
        SetActive(messageText?.gameObject, false);
        SetActive(messageSmallText?.gameObject, false);
        messages ??= nurseController?.Messages;
        ListenToMessages(true);

        profilePop = Find("ProfilePop")?.gameObject;
        profileButton = Find("ProfileBtn")?.GetComponent<Button>();
        profileButton?.onClick.AddListener(OnProfileButton);
        // the button shows once a room is bought, and only when there is a profile page to open
        if (profileButton is not null && profilePop is not null && GameController.GetRoomCount() > 0 && !Flags.RemoveCV)
            SetActive(profileButton.gameObject, true);
        worldButton = Find("WorldBtn")?.GetComponent<Button>();
        worldButton?.onClick.AddListener(OnWorldButton);

        handImage = Find("HandImage")?.gameObject;
        moneyUI = Find("MoneyUI");
        SetActive(handImage, false);
        handTuto = levelContainer?.Find("Tuto")?.gameObject;
        StartDailyQuests();
        StartShopButton();
    }

    protected override void Update()
    {
        var nurse = nurseController;
        if (nurse is null) return;
        float dt = Time.deltaTime;
        UpdateCash(nurse.cash, dt);
        RunMessage(messageText, messages?.Big, dt);
        RunMessage(messageSmallText, messages?.Small, dt);
        UpdateNextDistrict(nurse);
        UpdateDailyQuests(nurse, dt);
        UpdateTutoHand(nurse, dt);
    }

    /// <summary>Eases the counter toward the wallet and widens its background with the digits.</summary>
    public void UpdateCash(int cash, float dt)
    {
        cashGraphic = CashCounter.Step(cashGraphic, cash, dt);
        // once the counter has arrived it shows the wallet exactly, even where a float can't hold it
        long shown = cashGraphic == (float)cash ? cash : CashCounter.Shown(cashGraphic);
        // the first value shown is no rise
        bool rising = shown > _shownCash && _shownCash != long.MinValue;
        if (shown != _shownCash && cashText is not null)
        {
            _shownCash = shown;
            cashText.text = CashCounter.Text(shown);
        }
        float pulse = _cashPulse.Step(rising, dt);
        if (pulse != _cashTextScale && cashText is not null)
        {
            _cashTextScale = pulse;
            cashText.transform.localScale = new Vector3(pulse, pulse, 1f);
        }
        float width = CashCounter.BackgroundWidth(cashGraphic);
        if (width != _shownWidth && cashBg is not null)
        {
            _shownWidth = width;
            var t = cashBg.transform;
            var s = t.localScale;
            t.localScale = new Vector3(width, s.Y, s.Z);
        }
    }

    /// <summary>One message line, once a frame: its time runs; while it shows the label is shown and rises.</summary>
    void RunMessage(UILabel? label, MessageSlot? slot, float dt)
    {
        // the slot's end hides the label (EndMessage)
        if (slot is null || !slot.Advance(dt) || label is null) return;
        SetActive(label.gameObject, true);
        var r = label.rectTransform;
        var p = r.anchoredPosition;
        // canvas y grows downward: rising is toward smaller y
        r.anchoredPosition = new Vector2(p.X, p.Y - MessageRiseSpeed * dt);
    }

    void ListenToMessages(bool listen)
    {
        if (messages is null || listen == _listening) return;
        _listening = listen;
        if (listen)
        {
            messages.Big.Shown += ShowBigText;
            messages.Big.Ended += EndBigMessage;
            messages.Small.Shown += ShowSmallText;
            messages.Small.Ended += EndSmallMessage;
            // a line asked for before the HUD started
            if (messages.Big is { IsShowing: true, Text: { } big }) ShowBigText(big);
            if (messages.Small is { IsShowing: true, Text: { } small }) ShowSmallText(small);
        }
        else
        {
            messages.Big.Shown -= ShowBigText;
            messages.Big.Ended -= EndBigMessage;
            messages.Small.Shown -= ShowSmallText;
            messages.Small.Ended -= EndSmallMessage;
        }
    }

    bool _listening;

    // a request shows its text at once; a line already rising keeps its time and place
    void ShowBigText(string text) => SetText(messageText, text);
    void ShowSmallText(string text) => SetText(messageSmallText, text);
    void EndBigMessage() => EndMessage(messageText);
    void EndSmallMessage() => EndMessage(messageSmallText);

    static void SetText(UILabel? label, string text)
    {
        if (label is not null) label.text = text;
    }

    /// <summary>The line's time is up: hidden and back at the big line's start.</summary>
    void EndMessage(UILabel? label)
    {
        if (label is null) return;
        SetActive(label.gameObject, false);
        label.rectTransform.position = initPos;
    }

    /// <summary>How far and how fast the tutorial hand sweeps: a finger dragging the stick round.</summary>
    public const float HandSweepRadius = 40f, HandSweepSpeed = 3f;

    /// <summary>
    /// The tutorial hand lives only in the level's first 10 s, or 5.5 s once she moves; while it
    /// shows it sweeps a small circle round its place.
    /// </summary>
    void UpdateTutoHand(NurseController nurse, float dt)
    {
        handTutoCounter += dt;
        if (handTuto is null || !handTuto.activeSelf) return;
        if (handTutoCounter > 10f || (handTutoCounter > 5.5f && nurse.isMoving))
        {
            handTuto.SetActive(false);
            return;
        }
        if ((_handRect ??= handTuto.GetComponent<RectTransform>()) is not { } r) return;
        if (!_handHomeSet) { _handHome = r.anchoredPosition; _handHomeSet = true; }
        float a = handTutoCounter * HandSweepSpeed;
        r.anchoredPosition = _handHome + new Vector2(MathF.Cos(a), MathF.Sin(a)) * HandSweepRadius;
    }

    RectTransform? _handRect;
    Vector2 _handHome;
    bool _handHomeSet;

    /// <summary>Shows the tutorial hand (the story overlay asks for it).</summary>
    public void ShowTutoHand() => SetActive(handTuto, true);

    /// <summary>
    /// Spawns <paramref name="count"/> dollar images around the bottom middle of the screen; each
    /// flies to the cash counter.
    /// </summary>
    public void InstanciateUIMoney(int count)
    {
        if (dollarImageUIController is null || moneyUI is null) return;
        var target = cashBg?.GetComponent<RectTransform>()?.position ?? Vector2.Zero;
        for (int i = 0; i < count; i++)
        {
            var copy = Instantiate(dollarImageUIController.gameObject, moneyUI);
            var dollar = copy.GetComponent<DollarImageUIController>()!;
            dollar.target = new Vector3(target.X, target.Y, 0f);
            int x = Rand.Range(-180, 180);
            int y = Rand.Range(-300, -200);
            copy.transform.localPosition = new Vector3(x, y, 0f);
            copy.transform.localRotation = MathX.Euler(0f, 0f, Rand.Range(0, 360));
            copy.SetActive(true);
        }
    }

    Transform? Find(string name) => FindDeep(transform, name);

    UILabel? FindLabel(string name) => Find(name)?.GetComponent<UILabel>();

    static Transform? FindDeep(Transform root, string name)
    {
        for (int i = 0; i < root.childCount; i++)
        {
            var c = root.GetChild(i);
            if (c.name == name) return c;
            var below = FindDeep(c, name);
            if (below is not null) return below;
        }
        return null;
    }

    static void SetActive(GameObject? go, bool active)
    {
        if (go is not null && go.activeSelf != active) go.SetActive(active);
    }
}
