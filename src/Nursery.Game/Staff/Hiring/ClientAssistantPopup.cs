using Nursery.Engine;
using Nursery.Engine.UI;
using Nursery.Game.Core;
using Nursery.Game.Frontend.Ads;
using Nursery.Game.Frontend.Haptics;
using Nursery.Game.Frontend.Popups;
using Nursery.Game.Nurse;
using Nursery.Game.Nurse.Contacts;

namespace Nursery.Game.Staff.Hiring;

/// <summary>
/// The candidate card of a hiring spot: her portrait, name, speed and money stars, working time
/// and price. A visit offers up to three paid candidates (Pay, Next; the third offers a video for
/// a perfect one instead of Next), and the perfect one is free.
/// </summary>
public sealed class ClientAssistantPopup : Behaviour, IClientAssistantPopup, IClosablePopup
{
    public const string BestPlacement = "ClientBest";
    /// <summary>Paid candidates a visit shows at most.</summary>
    public const int MaxTries = 3;
    public const string NotEnoughCash = "不够钱";

    public UILabel? TryCount, Name, Price, DurationStar;
    /// <summary>The badge behind <see cref="TryCount"/>: it goes with an empty count.</summary>
    public GameObject? TryCountBadge;
    /// <summary>The portrait: the candidate's icon on a disc of her look's colour.</summary>
    public Image? Icon, IconBackground;
    public Button? PayButton, NextButton, BestButton, FreeButton;
    /// <summary>The looks of a lit and an unlit star (their icon and colour are copied).</summary>
    public Image? FilledStar, EmptyStar;
    public List<Image> SpeedStars = new(), MoneyStars = new();

    public int _clientShown;
    public ClientAssistantVisualHandler? _visualHandler;
    public NurseController? nurse;

    int _price;

    NurseController? Nurse => nurse ??= NurseController.Instance;

    protected override void Awake()
    {
        PayButton?.onClick.AddListener(OnPayClicked);
        NextButton?.onClick.AddListener(OnNextClicked);
        BestButton?.onClick.AddListener(OnRVClicked);
        FreeButton?.onClick.AddListener(OnFreeClicked);
    }

    public void Show(Transform visual)
    {
        var spot = visual.GetComponent<ClientAssistantVisualHandler>() ?? visual.GetComponentInParent<ClientAssistantVisualHandler>();
        if (spot is null || spot.CurrentNurse is null) return;
        _visualHandler = spot;
        gameObject.SetActive(true);
        _clientShown = 1;
        RefreshNurseDatas();
    }

    /// <summary>Hides the card and frees the nurse; a visit that looked past its first candidate rests every spot. Closing twice closes once.</summary>
    public void Close()
    {
        if (!gameObject.activeSelf) return;
        gameObject.SetActive(false);
        Nurse?.Popups.Close();
        if (_clientShown > 1) ClientAssistantVisualHandler.Close();
        _clientShown = 0;
        _visualHandler = null;
    }

    void IClosablePopup.ClosePopup() => Close();

    protected override void Update()
    {
        // cash moves while the card is open (bills collected, a booster): the pay button follows
        if (PayButton is not null && PayButton.gameObject.activeSelf) PayButton.interactable = CanPay;
    }

    bool CanPay => (Nurse?.cash ?? 0) >= _price;

    public void RefreshNurseDatas()
    {
        var candidate = _visualHandler?.CurrentNurse;
        if (candidate is null) return;
        if (TryCount is not null) TryCount.text = _clientShown <= MaxTries ? _clientShown + "/" + MaxTries : "";
        TryCountBadge?.SetActive(_clientShown <= MaxTries);
        if (DurationStar is not null) DurationStar.text = TimeSpan.FromSeconds(candidate.WorkTime).ToString(@"mm\:ss");
        if (Icon is not null && candidate.Visual is { } look)
        {
            Icon.icon = look.Icon;
            if (IconBackground is not null) IconBackground.color = look.Mat.color;
        }
        if (Name is not null) Name.text = candidate.Name;
        Stars(SpeedStars, candidate.SpeedLevel);
        Stars(MoneyStars, candidate.MoneyLevel);
        _price = candidate.Price(GameController.GetRoomCount());
        if (Price is not null) Price.text = _price.ToString(System.Globalization.CultureInfo.InvariantCulture);

        Show(PayButton, _clientShown <= MaxTries);
        Show(NextButton, _clientShown < MaxTries);
        Show(BestButton, _clientShown == MaxTries);
        Show(FreeButton, _clientShown > MaxTries);
        if (PayButton is not null) PayButton.interactable = CanPay;
    }

    void Stars(List<Image> stars, int level)
    {
        for (int i = 0; i < stars.Count; i++)
        {
            var from = i < level ? FilledStar : EmptyStar;
            if (from is null) continue;
            stars[i].icon = from.icon;
            stars[i].color = from.color;
        }
    }

    static void Show(Button? button, bool on) => button?.gameObject.SetActive(on);

    /// <summary>Pays for the candidate: the cash is checked again now, so a price never takes the cash below 0.</summary>
    public void OnPayClicked()
    {
        var n = Nurse;
        if (_visualHandler?.CurrentNurse is null || n is null) return;
        _price = _visualHandler.CurrentNurse.Price(GameController.GetRoomCount());
        if (n.cash < _price)
        {
            n.ShowUISmallMessage(NotEnoughCash);
            RefreshNurseDatas();
            return;
        }
        n.cash -= _price;
        ConfirmNurse();
    }

    public void OnNextClicked()
    {
        if (_visualHandler is null || _clientShown >= MaxTries) return;
        _clientShown++;
        _visualHandler.GetRandomNurse();
        RefreshNurseDatas();
    }

    public void OnRVClicked()
    {
        if (_visualHandler is null || _clientShown != MaxTries) return;
        NestwickAdsManager.Instance?.ShowRewardedVideo(OnBestRVDone, BestPlacement);
    }

    public void OnBestRVDone(bool watched)
    {
        // the nurse may have walked away while the video played
        if (!watched || _visualHandler is null || _clientShown != MaxTries) return;
        HapticManagerController.Instance?.PlayLightVibration();
        _clientShown++;
        _visualHandler.GetPerfectNurse();
        RefreshNurseDatas();
    }

    public void OnFreeClicked()
    {
        if (_clientShown <= MaxTries) return;
        ConfirmNurse();
    }

    public void GetNextNurse() => OnNextClicked();

    /// <summary>Hires the candidate on offer and closes the card.</summary>
    public void ConfirmNurse()
    {
        var spot = _visualHandler;
        if (spot is null) return;
        // the hire rests every spot already: closing must not rest them a second time
        _clientShown = 1;
        spot.OnAssistantBought();
        Close();
    }
}
