using System.Globalization;
using Nursery.Engine;
using Nursery.Engine.UI;
using Nursery.Game.Core;
using Nursery.Game.Economy.Feedback;
using Nursery.Game.Frontend.Haptics;
using Nursery.Game.Frontend.Hud;
using Nursery.Game.Frontend.Localization;
using Nursery.Game.Frontend.Sound;
using Nursery.Game.Nurse;

namespace Nursery.Game.Quests;

/// <summary>
/// The daily-quest popup: the three quests of the current set with their progress and claim
/// buttons, and the countdown to the next reset. The HUD's quest button opens and closes it,
/// runs the level-start period check and calls <see cref="CheckNotify"/> every 8 s.
/// </summary>
public sealed class DailyQuestPopController : Behaviour, ITranslatedLabel
{
    public const int FlyingDollars = 10;
    /// <summary>Seconds between two rewrites of the countdown.</summary>
    public const float CountdownInterval = 2f;
    public const string ClaimKey = "Claim";

    // ---- scene references (set by the builder) ----
    /// <summary>The badge on the HUD's quest button: a quest is ready to claim.</summary>
    public GameObject? notifyImage;
    /// <summary>The pointing hand that introduced the quest button.</summary>
    public GameObject? hand;
    public NurseController? nurseController;
    public LevelUIController? levelUIController;
    public UILabel? AB_timeText;
    public UILabel? timeText;
    public Button? exitButton;
    /// <summary>The claim button's face: green when it pays, grey while the quest runs.</summary>
    public Color ReadyColor = Color.Hex("#56B870");
    public Color WaitingColor = Color.Hex("#C4C8D0");

    // ---- the variant picked by the builder from the A/B flags ----
    /// <summary>The reworked economy's twelve quest sets and three-hour periods (<c>UpgradesRework</c>).</summary>
    public bool upgradesRework = true;
    /// <summary>The reworked labels (<c>VisualRework</c>); the classic ones are found by name.</summary>
    public bool reworkedLayout = true;
    /// <summary>The skin shop counts the quests instead (<c>SkinShop</c>): progress is never cleared.</summary>
    public bool skinShop;

    public readonly QuestView questView1 = new(1), questView2 = new(2), questView3 = new(3);

    // ---- working state ----
    public int dailyQuestIndex;
    public float timeDateCounter;
    /// <summary>The reset instant (UTC) read when the popup opened.</summary>
    public DateTime savedDate;

    /// <summary>The tables of the economy in use.</summary>
    public QuestTables Tables => QuestTables.For(upgradesRework);

    public QuestView View(int slot) => slot switch { 1 => questView1, 2 => questView2, _ => questView3 };

    /// <summary>First opening: finds the parts and binds the buttons.</summary>
    protected override void Awake()
    {
        exitButton ??= FindDeep(transform, "ExitBtn")?.GetComponent<Button>();
        exitButton?.onClick.AddListener(OnExitButton);
        var list = FindDeep(transform, "QuestViewList");
        for (int slot = 1; slot <= QuestTables.Quests; slot++)
        {
            var view = View(slot);
            view.container ??= list?.Find("QuestView" + slot + "/Container")?.gameObject;
            view.FindParts(!reworkedLayout);
        }
        questView1.questButton?.onClick.AddListener(OnQuestButton1);
        questView2.questButton?.onClick.AddListener(OnQuestButton2);
        questView3.questButton?.onClick.AddListener(OnQuestButton3);
        if (!reworkedLayout) timeText ??= FindDeep(transform, "Time")?.GetComponent<UILabel>();
    }

    /// <summary>Each opening: a period that ran out starts the next set; the views show the store.</summary>
    protected override void OnEnable()
    {
        var now = WallClock.Current.UtcNow;
        savedDate = DailyQuestPeriod.CheckOnOpening(Tables, upgradesRework, skinShop, now);
        timeDateCounter = 0f;
        WriteCountdown(now);
        CopyFromStore();
        RefreshAll();
        SetActive(notifyImage, false);
        SetActive(hand, false);
        // a language change while it is open rewrites the quest texts
        if (World.HasCurrent) TranslatedLabels.Of(World.Current).Add(this);
    }

    protected override void OnDisable()
    {
        // closed by the HUD's button as well as by its own
        SetActive(notifyImage, false);
        if (World.HasCurrent) TranslatedLabels.Of(World.Current).Remove(this);
    }

    protected override void Update() => HandleDateCounting();

    /// <summary>Clears the period's progress (the HUD's level-start check and the popup's own).</summary>
    public void ResetShared() => DailyQuestPeriod.ClearProgress(skinShop);

    public void RefreshQuest1() => Refresh(questView1);
    public void RefreshQuest2() => Refresh(questView2);
    public void RefreshQuest3() => Refresh(questView3);

    public void OnQuestButton1() => Claim(questView1);
    public void OnQuestButton2() => Claim(questView2);
    public void OnQuestButton3() => Claim(questView3);

    /// <summary>
    /// The HUD's check every 8 s: a ready quest shows the badge and, once per quest in a run,
    /// sounds. The badge is hidden only by opening or closing the popup.
    /// </summary>
    public void CheckNotify()
    {
        var tables = Tables;
        CopyFromStore();
        var memory = QuestNotifyMemory.Current;
        for (int slot = 1; slot <= QuestTables.Quests; slot++)
        {
            if (!IsReady(View(slot), tables)) continue;
            SetActive(notifyImage, true);
            if (memory.HasPlayed(slot)) continue;
            memory.MarkPlayed(slot);
            SoundManagerController.Instance?.PlayNotifySound();
        }
    }

    /// <summary>While open: the countdown is rewritten every 2 s (a period running out is handled at the next opening).</summary>
    public void HandleDateCounting()
    {
        timeDateCounter += Time.deltaTime;
        if (timeDateCounter <= CountdownInterval) return;
        timeDateCounter = 0f;
        WriteCountdown(WallClock.Current.UtcNow);
    }

    public void OnExitButton()
    {
        SetActive(notifyImage, false);
        var nurse = nurseController ??= NurseController.Instance;
        if (nurse is not null) nurse.isPopOpened = false;
        SoundManagerController.Instance?.PlayClickSound();
        gameObject.SetActive(false);
    }

    /// <summary>True when a quest of the current set waits to be claimed (read from the store).</summary>
    public bool AnyReady()
    {
        var tables = Tables;
        return QuestSaves.IsReady(tables, 1) || QuestSaves.IsReady(tables, 2) || QuestSaves.IsReady(tables, 3);
    }

    void CopyFromStore()
    {
        dailyQuestIndex = QuestSaves.Index(Tables);
        questView1.CopyFromStore();
        questView2.CopyFromStore();
        questView3.CopyFromStore();
    }

    bool IsReady(QuestView view, QuestTables tables) =>
        !view.isClaimed && view.currentNumber >= tables.Target(view.slot, dailyQuestIndex);

    void ITranslatedLabel.Retranslate() => RefreshAll();

    void RefreshAll()
    {
        RefreshQuest1();
        RefreshQuest2();
        RefreshQuest3();
    }

    void Refresh(QuestView view)
    {
        var tables = Tables;
        int index = tables.Clamp(dailyQuestIndex);
        view.isClaimed = QuestSaves.IsClaimed(view.slot);
        SetActive(view.container, !view.isClaimed);
        int target = tables.Target(view.slot, index);
        bool ready = view.currentNumber >= target;
        var invariant = CultureInfo.InvariantCulture;
        SetText(view.Caption(reworkedLayout), ready
            ? Localization.GetTranslation(ClaimKey)
            : view.currentNumber.ToString(invariant) + "/" + target.ToString(invariant));
        SetText(view.Earn(reworkedLayout), "$" + tables.Reward(view.slot, index).ToString(invariant));
        string quest = Localization.GetTranslation("Quest" + view.slot.ToString(invariant));
        var content = view.Content(reworkedLayout);
        SetText(content, string.Format(invariant, quest, target));
        if (content is not null)
        {
            // the quest text starts from the reading side
            bool rtl = Localization.IsRightToLeftLanguage;
            content.rightToLeft = rtl;
            content.alignment = LabelText.WithHorizontal(content.alignment, rtl);
        }
        if (view.progressFill is not null) view.progressFill.fillAmount = target <= 0 ? 1f : Math.Clamp(view.currentNumber / (float)target, 0f, 1f);
        if (view.questButton?.targetGraphic is { } face) face.color = ready ? ReadyColor : WaitingColor;
    }

    /// <summary>Pays a finished quest once: flying dollars, the reward, the claim stored, the counter back to 0.</summary>
    void Claim(QuestView view)
    {
        var tables = Tables;
        int index = QuestSaves.Index(tables);
        view.CopyFromStore();
        if (view.isClaimed || view.currentNumber < tables.Target(view.slot, index)) return;
        (levelUIController ??= LevelUIController.Instance)?.InstanciateUIMoney(FlyingDollars);
        (nurseController ??= NurseController.Instance)?.AddMoney(tables.Reward(view.slot, index));
        QuestSaves.SetClaimed(view.slot);
        SetActive(view.container, false);
        // the check left in its place pops
        if (view.container?.transform.parent is { } slot) PurchaseFeedback.Bounce(slot, 0.5f);
        QuestSaves.SetCounter(view.slot, 0);
        view.isClaimed = true;
        view.currentNumber = 0;
        QuestNotifyMemory.Current.Forget(view.slot);
        HapticManagerController.Instance?.PlayLightVibration();
        SoundManagerController.Instance?.PlayClickSuccessSound();
    }

    void WriteCountdown(DateTime nowUtc)
    {
        var label = reworkedLayout ? AB_timeText : timeText;
        if (label is not null) label.text = DailyQuestPeriod.Countdown(savedDate - nowUtc);
    }

    static void SetText(UILabel? label, string text)
    {
        if (label is not null && label.text != text) label.text = text;
    }

    static void SetActive(GameObject? go, bool active)
    {
        if (go is not null && go.activeSelf != active) go.SetActive(active);
    }

    static Transform? FindDeep(Transform root, string name) => RoomController.FindBelow(root, name);
}
