using System.Globalization;
using Nursery.Engine;
using Nursery.Engine.UI;
using Nursery.Game.Core;
using Nursery.Game.Core.Saves;
using Nursery.Game.Frontend.Ads;
using Nursery.Game.Frontend.Haptics;
using Nursery.Game.Frontend.Hud;
using Nursery.Game.Frontend.Sound;
using Nursery.Game.Nurse;

namespace Nursery.Game.Offline;

/// <summary>
/// Pays the nurse bots for the time the player was away. Once, when the level starts, and only
/// while offline earnings are on: after more than ten minutes since the last collection, the
/// popup offers the sum (<see cref="OfflineEarningsRules"/>), to take at once or twice over after a
/// rewarded video. Whatever the flag, it then raises the cap step the assistant panel shows in
/// later universes. One per level.
/// </summary>
/// <remarks>
/// The last collection is saved as text (<see cref="OfflineClockText"/>); it is written on the
/// first start, on a collection, and when it cannot serve (unreadable, or in the future after
/// the clock was set back), so the time away then counts from now and never stalls. A failed
/// video pays nothing and keeps the moment, so the next start offers the larger sum again.
/// </remarks>
public sealed class OfflineEarningsManager : Behaviour
{
    /// <summary>The store key of the last collection.</summary>
    public static string COLLECTED_TIME_OFFLINE_EARNINGS => SaveKeys.CollectedTimeOfflineEarnings.Name;
    /// <summary>The pay step per bot and whole minute.</summary>
    public const int moneyPerMinPerNurse = OfflineEarningsRules.MoneyPerMinPerNurse;
    /// <summary>The cap per offline-earnings level in the first universe.</summary>
    public const int BaseMoneyStep = 100;
    /// <summary>Flying dollars when the sum is taken.</summary>
    public const int FlyingDollars = 10;

    /// <summary>Cap per offline-earnings level of a room; raised at level start in later universes.</summary>
    public int maxOfflineEarningsMoneyStep = BaseMoneyStep;

    /// <summary>Whether the level runs offline earnings (the builder reads the flag once).</summary>
    public bool offlineEarnings;

    /// <summary>Now minus the last collection, taken at level start.</summary>
    public TimeSpan timePassed;
    /// <summary>The sum the popup shows.</summary>
    public int totalEarnings;

    // ---- the popup (set by its builder) ----
    public GameObject? OfflineEarningsPopup;
    public UILabel? OfflineAmount;
    public Button? CollectBtn, CollectRVBtn;

    bool _bound;

    public static OfflineEarningsManager? Instance => SceneSingleton<OfflineEarningsManager>.Get();

    /// <summary>The step in force: the level's manager's, else the first universe's.</summary>
    public static int CurrentMoneyStep => Instance is { } m ? m.maxOfflineEarningsMoneyStep : BaseMoneyStep;

    /// <summary>True once the sum was paid during this level load (tests, tools).</summary>
    public bool Collected { get; private set; }

    /// <summary>True while the popup is on screen.</summary>
    public bool IsShown => OfflineEarningsPopup is { } p && p.activeInHierarchy;

    static GameProgress Progress => GameProgress.Current;

    protected override void Awake() => SceneSingleton<OfflineEarningsManager>.Register(this);

    protected override void OnDestroy() => SceneSingleton<OfflineEarningsManager>.Unregister(this);

    protected override void Start()
    {
        if (offlineEarnings)
        {
            Bind();
            timePassed = OfflineEarningsRules.Elapsed(LastTimeCollected, WallClock.Current.UtcNow);
            if (OfflineEarningsRules.LongEnough(timePassed)) ShowOfflinePopup();
        }
        // after the pass: the popup's sum keeps the step it was worked out with
        maxOfflineEarningsMoneyStep = ScaledStep(maxOfflineEarningsMoneyStep, NewUniverseManager.Instance);
    }

    void Bind()
    {
        if (_bound) return;
        _bound = true;
        CollectBtn?.onClick.AddListener(OnCollect);
        CollectRVBtn?.onClick.AddListener(OnRVCollect);
    }

    /// <summary>
    /// The last collection as a UTC instant. Reading a missing or unusable moment (unreadable text,
    /// or one in the future) first saves now and returns it; writing saves the text form.
    /// </summary>
    public DateTime LastTimeCollected
    {
        get
        {
            var now = WallClock.Current.UtcNow;
            string text = Progress.GetText(SaveKeys.CollectedTimeOfflineEarnings);
            if (OfflineClockText.TryRead(text, CultureInfo.CurrentCulture, TimeZoneInfo.Local, out var last) && last <= now)
                return last;
            LastTimeCollected = now;
            return now;
        }
        set => Progress.SetText(SaveKeys.CollectedTimeOfflineEarnings, OfflineClockText.Write(value, CultureInfo.CurrentCulture, TimeZoneInfo.Local));
    }

    /// <summary>The sum for <see cref="timePassed"/> with the current cap step.</summary>
    public int CalculateOfflineEarnings() => OfflineEarningsRules.Total(timePassed, maxOfflineEarningsMoneyStep);

    /// <summary>Works out the sum and shows the popup when there is anything to take; otherwise the moment stays.</summary>
    public void ShowOfflinePopup()
    {
        totalEarnings = CalculateOfflineEarnings();
        if (totalEarnings <= 0) return;
        if (OfflineAmount is not null) OfflineAmount.text = totalEarnings.ToString(CultureInfo.InvariantCulture);
        if (OfflineEarningsPopup is not null)
        {
            // over every other part of the HUD, whatever was built after it
            OfflineEarningsPopup.transform.SetAsLastSibling();
            if (!OfflineEarningsPopup.activeSelf) OfflineEarningsPopup.SetActive(true);
        }
        if (NurseController.Instance is { } nurse) nurse.Popups.Open();
    }

    /// <summary>Collect: the sum now.</summary>
    public void OnCollect()
    {
        if (!IsShown) return;
        ClosePopup();
        Pay(totalEarnings);
    }

    /// <summary>Collect ×2: the popup goes at once; twice the sum arrives only if the video is watched to the end.</summary>
    public void OnRVCollect()
    {
        if (!IsShown) return;
        ClosePopup();
        SoundManagerController.Instance?.PlayClickSound();
        int doubled = GameProgress.Saturate(totalEarnings, totalEarnings);
        if (NestwickAdsManager.Instance is not { } ads) return;
        ads.ShowRewardedVideo(watched =>
        {
            // a video that ends after the level was left pays nothing: the moment stays, so the
            // next start offers the sum again instead of paying it twice
            if (watched && this) Pay(doubled);
        }, "");
    }

    void Pay(int amount)
    {
        if (Collected) return;
        Collected = true;
        LastTimeCollected = WallClock.Current.UtcNow;
        NurseController.Instance?.AddMoney(amount);
        LevelUIController.Instance?.InstanciateUIMoney(FlyingDollars);
        SoundManagerController.Instance?.PlayClickSuccessSound();
        HapticManagerController.Instance?.PlayMediumVibration();
    }

    /// <summary>Hides the popup (its buttons, and Esc through the collect button).</summary>
    public void ClosePopup()
    {
        if (OfflineEarningsPopup is not null && OfflineEarningsPopup.activeSelf) OfflineEarningsPopup.SetActive(false);
        if (NurseController.Instance is { } nurse) nurse.Popups.Close();
    }

    /// <summary>
    /// Past the first universe the step grows tenfold for each universe unlocked after the first
    /// (whatever the universe flag). The power is clamped to the universe chain and the product
    /// held in range, so a damaged save cannot wrap the cap.
    /// </summary>
    public static int ScaledStep(int step, NewUniverseManager? universes)
    {
        if (universes is null || universes.CurrentUniverseIndex <= 0) return step;
        return UniverseMoneyFactor.Scale(step, UniverseMoneyFactor.For(universes.UniverseUnlocked - 1));
    }
}
