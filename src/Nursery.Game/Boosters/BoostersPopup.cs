using Nursery.Engine;
using Nursery.Engine.UI;
using Nursery.Game.Core;
using Nursery.Game.Frontend.Ads;
using Nursery.Game.Frontend.Popups;
using Nursery.Game.Frontend.Sound;
using Nursery.Game.Nurse;

namespace Nursery.Game.Boosters;

/// <summary>
/// The offer of the booster she stands on: its title and description, and either the free
/// claim (the first offer) or the watch-a-video button. With universes on, the free offer is one
/// per app run (<see cref="NewUniverseFreeChecker"/>); otherwise one per level load.
/// </summary>
/// <remarks>
/// The booster a video was started for is kept apart from the one shown, so a video that ends
/// well gives its bonus even if the popup was closed meanwhile.
/// </remarks>
public sealed class BoostersPopup : Behaviour, IClosablePopup
{
    /// <summary>Placement of the rewarded video: this, then the booster's name.</summary>
    public const string PlacementPrefix = "Booster ";

    // ---- scene references (set by the HUD's booster builder) ----
    public UILabel? Title, Description;
    public Image? Icon;
    /// <summary>The free-claim area and the watch-a-video area; one of them shows.</summary>
    public GameObject? FreeDock, RVDock;
    public Button? FreeButton, RVButton, CloseButton;
    public NurseController? nurse;
    /// <summary>The free offer is one per app run (<c>NewEnvironments</c> on; the builder sets it) instead of one per level.</summary>
    public bool freePerRun;

    AbstractBoosterCollectible? _currentBooster;
    AbstractBoosterCollectible? _videoBooster;
    bool _freeDone;
    bool _bound;

    /// <summary>The booster the popup offers now (null while closed).</summary>
    public AbstractBoosterCollectible? CurrentBooster => _currentBooster;

    /// <summary>The free offer has been used (per run or per level, as the flag says).</summary>
    public bool FreeUsed => freePerRun && NewUniverseFreeChecker.Instance is { } run ? run.FreeDone : _freeDone;

    /// <summary>Rewarded videos asked for since the level was built.</summary>
    public int VideosAsked { get; private set; }

    protected override void Awake() => Bind();

    void Bind()
    {
        if (_bound || FreeButton is null) return;
        _bound = true;
        FreeButton.onClick.AddListener(ActivateBonus);
        RVButton?.onClick.AddListener(OnRVClicked);
        CloseButton?.onClick.AddListener(Close);
    }

    /// <summary>Opens the offer for <paramref name="booster"/> (she stepped onto it).</summary>
    public void Show(AbstractBoosterCollectible booster)
    {
        Bind();
        _currentBooster = booster;
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        bool free = !FreeUsed;
        FreeDock?.SetActive(free);
        RVDock?.SetActive(!free);
        if (Title is not null) Title.text = Frontend.Localization.Localization.GetTranslation(booster.TitleKey);
        if (Description is not null) Description.text = booster.GetDescription();
        if (Icon is not null) Icon.icon = booster.OfferIcon;
        Nurse?.Popups.Open();
    }

    /// <summary>The video button: a rewarded video for the booster shown.</summary>
    public void OnRVClicked()
    {
        var booster = _currentBooster;
        var ads = NestwickAdsManager.Instance;
        if (booster is null || ads is null || _videoBooster is not null) return;
        _videoBooster = booster;
        VideosAsked++;
        SoundManagerController.Instance?.PlayClickSound();
        ads.ShowRewardedVideo(OnRVDone, PlacementPrefix + booster.Name);
    }

    /// <summary>The video ended: watched to the end gives the bonus; otherwise the offer stays open.</summary>
    public void OnRVDone(bool success)
    {
        var booster = _videoBooster;
        _videoBooster = null;
        if (!success || booster is null) return;
        Activate(booster);
    }

    /// <summary>The free button, and a watched video: gives the shown booster's bonus and closes.</summary>
    public void ActivateBonus()
    {
        if (_currentBooster is { } booster) Activate(booster);
    }

    void Activate(AbstractBoosterCollectible booster)
    {
        if (booster.IsCollected) return;
        _freeDone = true;
        if (NewUniverseFreeChecker.Instance is { } run) run.FreeDone = true;
        SoundManagerController.Instance?.PlayClickSuccessSound();
        booster.ApplyBonus();
        if (_currentBooster is null || ReferenceEquals(_currentBooster, booster)) Close();
    }

    /// <summary>Closes the popup when it offers <paramref name="booster"/> (she stepped off it, or it expired).</summary>
    public void CloseFor(AbstractBoosterCollectible booster)
    {
        if (ReferenceEquals(_currentBooster, booster)) Close();
    }

    /// <summary>Closes the popup.</summary>
    public void Close()
    {
        _currentBooster = null;
        if (gameObject.activeSelf) gameObject.SetActive(false);
        Nurse?.Popups.Close();
    }

    void IClosablePopup.ClosePopup() => Close();

    NurseController? Nurse => nurse ??= NurseController.Instance;
}
