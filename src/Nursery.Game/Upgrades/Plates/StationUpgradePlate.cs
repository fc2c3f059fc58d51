using System.Collections;
using System.Globalization;
using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Rendering;
using Nursery.Game.Buying;
using Nursery.Game.Core;
using Nursery.Game.Economy.Cash;
using Nursery.Game.Economy.Feedback;
using Nursery.Game.Frontend.Ads;
using Nursery.Game.Frontend.Localization;
using Nursery.Game.Frontend.Sound;
using Nursery.Game.Staff.Workers;

namespace Nursery.Game.Plates;

/// <summary>
/// A station's upgrade plate on the floor beside it. While the nurse stands on it her cash
/// drains into it by the buying points' accelerating pay-in; when the price is paid the room's
/// worker of that station gains a level. The bottle and diaper plates differ only in their
/// station, worker, saved level and ad placement.
/// </summary>
/// <remarks>
/// Children found by name: "Container" (the label group) with "CostText" and "LvlText", and
/// "Info" (the hint shown while the nurse stands on the plate). The remaining price lives only
/// in memory: after a restart the plate asks the full price of its level again.
/// </remarks>
public abstract class StationUpgradePlate : BuyPoint, ITranslatedLabel
{
    public const string ContainerName = "Container";
    public const string CostTextName = "CostText";
    public const string LvlTextName = "LvlText";
    public const string InfoName = "Info";
    /// <summary>Where "LvlText" sits once the plate is at its top level (its price line is gone).</summary>
    public static readonly Vector3 MaxLevelTextPosition = new(0f, -0.09f, 0f);
    const float InfoGrowRate = 10f;
    const float LabelLiftSpeed = 8f;
    /// <summary>How far the label group rises while the nurse stands on the plate, so the price's lower edge clears her head.</summary>
    public static readonly Vector3 OverHeadLift = new(0f, 1.35f, 0f);
    Vector3 _labelRest;

    /// <summary>The room's worker level of this plate's kind, 0 to <see cref="levelMax"/>.</summary>
    public int level;
    public int levelMax = StationWorker.MaxLevel;
    public Vector3 infoTargetScale = Vector3.One;
    public RoomController? roomController;
    /// <summary>Effect template spawned at the plate on each upgrade.</summary>
    public GameObject? appearFx;

    /// <summary>The label group that pulses while she pays (the plate itself stays still).</summary>
    public Transform? container;
    public WorldLabel? lvlText;
    public Transform? info;

    int _roomIndex;
    bool _started;
    // what the labels show now; texts are rebuilt only when one of these changes
    int _shownLevel = int.MinValue, _shownCost = int.MinValue;
    string _levelFormat = "";

    /// <summary>The room index the plate prices and saves for.</summary>
    public int RoomIndex => _roomIndex;
    /// <summary>True at the top level: the plate reads "MAX" and takes no cash.</summary>
    public bool IsMax => level >= levelMax;

    readonly StationPlateKind _kind;

    protected StationUpgradePlate(StationPlateKind kind) => _kind = kind;

    /// <summary>Finds the station beside the plate and its worker, where the level builder did not set them.</summary>
    protected abstract void FindStationAndWorker();
    /// <summary>The worker the plate levels up.</summary>
    public abstract StationWorker? Worker { get; }

    protected override void OnEnable()
    {
        if (World.HasCurrent) TranslatedLabels.Of(World.Current).Add(this);
    }

    protected override void OnDisable()
    {
        if (World.HasCurrent) TranslatedLabels.Of(World.Current).Remove(this);
    }

    protected override void Start()
    {
        roomController ??= GetComponentInParent<RoomController>();
        _roomIndex = roomController?.roomIndex ?? 0;
        level = StationWorker.ClampLevel(_kind.SavedLevel(_roomIndex));
        container ??= transform.Find(ContainerName);
        costText ??= container?.Find(CostTextName)?.GetComponent<WorldLabel>();
        lvlText ??= container?.Find(LvlTextName)?.GetComponent<WorldLabel>();
        info ??= transform.Find(InfoName);
        initialScale = container is not null ? container.localScale : Vector3.One;
        _labelRest = container is not null ? container.localPosition : Vector3.Zero;
        if (info is not null)
        {
            infoTargetScale = info.localScale;
            info.localScale = Vector3.Zero;
            info.gameObject.SetActive(false);
        }
        Retranslate();
        Reset();
        FindStationAndWorker();
        _started = true;
    }

    // the labels rise over the head of the nurse standing on the plate, and settle when she leaves
    void LiftLabels(bool up, float dt)
    {
        if (container is null) return;
        var target = up ? _labelRest + OverHeadLift : _labelRest;
        container.localPosition = MathX.MoveTowards(container.localPosition, target, LabelLiftSpeed * dt);
    }

    /// <summary>The price of the current level (below the top), and contact cleared: she steps off and on to pay again.</summary>
    public void Reset()
    {
        if (level < levelMax) cost = PlatePrices.Price(_roomIndex, level);
        isContactPlayer = false;
    }

    /// <summary>Re-reads the level label's wording (at start and when the language changes).</summary>
    public void Retranslate()
    {
        _levelFormat = Localization.GetTranslation("Level_short");
        _shownLevel = _shownCost = int.MinValue;
    }

    protected override void Update()
    {
        if (!_started) return;
        float dt = Time.deltaTime;
        ShowLabels();
        if (level >= levelMax)
        {
            // the label settles back if the last level was paid mid-pulse
            if (container is not null) BuyPointPayIn.Pulse(container, initialScale, ref scaleFactor, false, dt);
            LiftLabels(false, dt);
            return;
        }
        var nurse = nurseController;
        bool onIt = isContactPlayer && nurse is not null;
        if (container is not null) BuyPointPayIn.Pulse(container, initialScale, ref scaleFactor, onIt, dt);
        LiftLabels(onIt, dt);
        if (!onIt) return;
        if (info is not null) info.localScale = MathX.MoveTowards(info.localScale, infoTargetScale, InfoGrowRate * dt);
        if (!PayIn(nurse!, dt)) return;
        NestwickAdsManager.Instance?.ShowInterstitial(null, false, _kind.Placement);
        cashDec = 1f;
        factorSpeed = 1f;
        isContactPlayer = false;
        StartCoroutine(Upgrade());
    }

    void ShowLabels()
    {
        bool max = level >= levelMax;
        int shownCost = max ? int.MaxValue : cost;
        if (_shownLevel == level && _shownCost == shownCost) return;
        _shownLevel = level;
        _shownCost = shownCost;
        if (max)
        {
            if (lvlText is not null)
            {
                lvlText.text = Localization.GetTranslation("Max");
                lvlText.transform.localPosition = MaxLevelTextPosition;
                // alone on the plate, the word takes the price's size
                if (costText is not null) lvlText.fontSize = costText.fontSize;
            }
            costText?.gameObject.SetActive(false);
            info?.gameObject.SetActive(false);
            return;
        }
        if (lvlText is not null) lvlText.text = string.Format(CultureInfo.InvariantCulture, _levelFormat, level + 1);
        if (costText is not null) costText.text = "$" + cost.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The appear effect where the plate stands.</summary>
    public void ShowAppearFx()
    {
        if (appearFx is null) return;
        TakePooled(appearFx, transform.position, Quaternion.Identity).SetActive(true);
    }

    /// <summary>Applies one paid level: effect, level and save, feedback, the worker's new pace, the next price.</summary>
    public IEnumerator Upgrade()
    {
        ShowAppearFx();
        int saved = _kind.SavedLevel(_roomIndex);
        level++;
        // the saved level rises by one; a damaged one (out of range, read clamped) is written whole instead
        if (saved == level - 1) _kind.AddSavedLevel(_roomIndex, 1);
        else _kind.SetSavedLevel(_roomIndex, level);
        nurseController?.PlayLightVibration();
        SoundManagerController.Instance?.PlayUpgradeWorkerSound();
        PurchaseFeedback.Play(container ?? transform);
        Worker?.ResetLevelValue(level);
        Reset();
        yield return null;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        base.OnTriggerEnter(other);
        if (isContactPlayer && level < levelMax) info?.gameObject.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        base.OnTriggerExit(other);
        if (info is null) return;
        info.gameObject.SetActive(false);
        info.localScale = Vector3.Zero;
    }
}
