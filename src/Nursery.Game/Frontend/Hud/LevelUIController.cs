using System.Globalization;
using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.UI;
using Nursery.Game.Core;
using Nursery.Game.Nurse;
using Nursery.Game.Sdk;

namespace Nursery.Game.Frontend.Hud;

/// <summary>
/// The level's screen overlay: the easing cash counter, the district label, the two rising
/// message lines the nurse hands over, the flying dollar images, the world-view and
/// next-district buttons and the first seconds' tutorial hand. Popups of other screens hang
/// their references here and are reached through <see cref="Instance"/>.
/// </summary>
public sealed partial class LevelUIController : Behaviour
{
    /// <summary>How long a message line shows, seconds.</summary>
    public const float MessageSeconds = 1.5f;
    /// <summary>How fast a message line rises, canvas units per second.</summary>
    public const float MessageRiseSpeed = 60f;
    public const string DistrictPrefix = "日子 ";

    // ---- scene references (set by the HUD builder) ----
    public NurseController? nurseController;
    public CameraController? cameraController;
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
    public float messageCounter, messageSmallCounter;
    /// <summary>The big message line's place at start; both lines return there.</summary>
    public Vector2 initPos;
    public int districtLevel;
    public float handTutoCounter;
    public bool isFirstDailyQuest;

    long _shownCash = long.MinValue;
    float _shownWidth = -1f;
    bool _started;

    static ABTestRemoteConfig Flags => RemoteConfigsLoader.ABTestRemoteConfig;

    /// <summary>The live HUD of the level (found in the scene when none is registered).</summary>
    public static LevelUIController? Instance => SceneSingleton<LevelUIController>.Get();

    protected override void Awake() => SceneSingleton<LevelUIController>.Register(this);

    protected override void OnDestroy() => SceneSingleton<LevelUIController>.Unregister(this);

    Action<int>? _shopCheck;

    protected override void OnEnable()
    {
        _shopCheck ??= CheckShopButton;
        GameController.QuestUpdated += _shopCheck;
    }

    protected override void OnDisable() => GameController.QuestUpdated -= _shopCheck;

    protected override void Start() => LevelStart();

    /// <summary>Finds the overlay's parts, picks the layout of the live flags and binds the buttons.</summary>
    void LevelStart()
    {
        if (_started) return;
        _started = true;
        SceneSingleton<LevelUIController>.Register(this);
        nurseController ??= NurseController.Instance;
        levelContainer = transform.Find("LevelContainer");

        // cash display by layout
        var legacyCash = levelContainer?.Find("CashBg");
        if (Flags.VisualRework && AB_cashBg is not null)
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
        if (Flags.VisualRework && AB_districtText is not null)
        {
            SetActive(AB_districtText.transform.parent?.gameObject, true);
            SetActive(districtText?.gameObject, false);
        }
        int district = Flags.NewEnvironments ? UniverseMoneyFactor.CurrentIndex + 1 : districtLevel;
        string districtLabel = DistrictPrefix + district.ToString(CultureInfo.InvariantCulture);
        if (AB_districtText is not null) AB_districtText.text = districtLabel;
        if (districtText is not null) districtText.text = districtLabel;

        // next district
        var nextBg = transform.Find("NextButtonBg");
        nextDistrictButton = nextBg?.Find("StartButton")?.GetComponent<Button>();
        SetActive(nextBg?.gameObject, false);
        nextDistrictButton?.onClick.AddListener(OnNextDistrictButton);

        // message lines start from the big line's place
        messageSmallText = FindLabel("MessageSmallText");
        if (messageText is not null) initPos = messageText.rectTransform.position;
        SetActive(messageText?.gameObject, false);
        SetActive(messageSmallText?.gameObject, false);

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
    }

    protected override void Update()
    {
        var nurse = nurseController;
        if (nurse is null) return;
        float dt = Time.deltaTime;
        UpdateCash(nurse.cash, dt);
        RunMessage(messageText, ref messageCounter, ref nurse.isShownMessage, nurse.messageText, dt);
        RunMessage(messageSmallText, ref messageSmallCounter, ref nurse.isShownSmallMessage, nurse.messageSmallText, dt);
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
        if (shown != _shownCash && cashText is not null)
        {
            _shownCash = shown;
            cashText.text = CashCounter.Text(shown);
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

    /// <summary>One message line: shown and rising for 1.5 s from the moment it was asked for, then hidden and put back.</summary>
    void RunMessage(UILabel? label, ref float counter, ref bool shown, string? text, float dt)
    {
        if (!shown) return;
        counter += dt;
        if (label is null) { if (counter >= MessageSeconds) { counter = 0f; shown = false; } return; }
        if (counter < MessageSeconds)
        {
            SetActive(label.gameObject, true);
            label.text = text ?? "";
            var r = label.rectTransform;
            var p = r.anchoredPosition;
            // canvas y grows downward: rising is toward smaller y
            r.anchoredPosition = new Vector2(p.X, p.Y - MessageRiseSpeed * dt);
            return;
        }
        counter = 0f;
        shown = false;
        SetActive(label.gameObject, false);
        label.rectTransform.position = initPos;
    }

    /// <summary>The tutorial hand lives only in the level's first 10 s, or 5.5 s once she moves.</summary>
    void UpdateTutoHand(NurseController nurse, float dt)
    {
        handTutoCounter += dt;
        if (handTuto is null || !handTuto.activeSelf) return;
        if (handTutoCounter > 10f || (handTutoCounter > 5.5f && nurse.isMoving)) handTuto.SetActive(false);
    }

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
