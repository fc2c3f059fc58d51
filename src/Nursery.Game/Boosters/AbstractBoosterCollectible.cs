using System.Globalization;
using Nursery.Engine;
using Nursery.Game.Economy.Feedback;
using Nursery.Game.Frontend.Haptics;
using Nursery.Game.Frontend.Localization;
using Nursery.Game.Nurse;

namespace Nursery.Game.Boosters;

/// <summary>
/// A booster lying on the floor. When the nurse steps onto it the offer popup opens; when she
/// steps off it closes. Claiming the offer (<see cref="ApplyBonus"/>) hides the model, plays the
/// pick-up effect and removes the booster a moment later; each kind then gives its own bonus.
/// </summary>
public abstract class AbstractBoosterCollectible : Behaviour
{
    /// <summary>Seconds a collected booster stays (its effect plays) before it is removed.</summary>
    public const float RemoveDelay = 3f;

    /// <summary>Stable name of the kind; the rewarded-video placement is "Booster " + it.</summary>
    public string Name = "";
    /// <summary>Translation key of the title the offer popup shows.</summary>
    public string TitleKey = "";
    /// <summary>Translation key of the description; a format text with one placeholder {0} for the kinds that fill it.</summary>
    public string _description = "";
    /// <summary>The icon the offer popup shows.</summary>
    public string OfferIcon = "gift";
    /// <summary>The visible booster (optional).</summary>
    public GameObject? VisualRoot;
    /// <summary>The pick-up zone (optional).</summary>
    public Collider? Collider;
    /// <summary>Effect shown on collection (optional).</summary>
    public GameObject? CollectFX;

    // ---- scene references (the booster builder sets them on the templates) ----
    public BoostersPopup? popup;
    public ActiveBoostersUI? activeBoostersUI;
    public NurseController? nurse;

    /// <summary>True once the bonus was given: the booster is on its way out and no longer offered.</summary>
    public bool IsCollected { get; private set; }

    protected NurseController? Nurse => nurse ??= NurseController.Instance;

    protected override void Awake()
    {
        VisualRoot?.SetActive(true);
        CollectFX?.SetActive(false);
    }

    /// <summary>The text the offer popup shows under the title.</summary>
    public virtual string GetDescription() => Localization.GetTranslation(_description);

    /// <summary>
    /// Gives the bonus (the popup calls it on a free claim or after a watched video): the pick-up
    /// effect and the booster's removal, then the kind's own bonus.
    /// </summary>
    public virtual void ApplyBonus()
    {
        IsCollected = true;
        if (this && gameObject)
        {
            VisualRoot?.SetActive(false);
            if (Collider is not null) Collider.enabled = false;
            CollectFX?.SetActive(true);
            PurchaseFeedback.Confetti(transform.position);
            Destroy(gameObject, RemoveDelay);
        }
        HapticManagerController.Instance?.PlayLightVibration();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (IsCollected || popup is null || !other.CompareTag(NurseController.PlayerTag)) return;
        popup.Show(this);
        HapticManagerController.Instance?.PlayLightVibration();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (popup is null || !other.CompareTag(NurseController.PlayerTag)) return;
        popup.CloseFor(this);
    }

    /// <summary>
    /// A timer dock's text: whole minutes without leading zeros, ":", seconds on two digits
    /// (300 gives "5:00", 59 gives "0:59"); whole hours are dropped.
    /// </summary>
    public static string SecondsToTimeString(int seconds)
    {
        if (seconds < 0) seconds = 0;
        // a running dock shows a new time every second: each text is made once
        int inHour = seconds % 3600;
        return TimeTexts[inHour] ??= (inHour / 60).ToString(CultureInfo.InvariantCulture) + ":" + (inHour % 60).ToString("00", CultureInfo.InvariantCulture);
    }

    static readonly string?[] TimeTexts = new string?[3600];

    /// <summary>The translated description with {0} filled in.</summary>
    protected string FormatDescription(string value)
    {
        string text = Localization.GetTranslation(_description);
        try { return string.Format(CultureInfo.InvariantCulture, text, value); }
        catch (FormatException) { return text; }
    }
}
