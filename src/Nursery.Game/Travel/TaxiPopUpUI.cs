using Nursery.Engine;
using Nursery.Engine.UI;
using Nursery.Game.Core;
using Nursery.Game.Frontend.Hud;
using Nursery.Game.Frontend.Popups;
using Nursery.Game.Frontend.Sound;

namespace Nursery.Game.Travel;

/// <summary>
/// The taxi popup. Its next-universe page offers the universe the finished level unlocked; its
/// list page steps through the unlocked universes with two arrows and offers the trip once the
/// choice differs from the universe she is in. Go lets the waiting taxi drive off, then travels.
/// </summary>
public sealed class TaxiPopUpUI : Behaviour, IClosablePopup
{
    // ---- scene references (set by the popup's builder) ----
    public GameObject? nextLevelObject, levelListObject;
    public LevelUIController? levelUIController;
    public Image? iconNext, iconSelect;
    public UILabel? NextUniverseName, UniverseName;
    public Button? NextButton, PreviousButton, GoButton;
    /// <summary>The taxi that waits for a finished level (the next-universe page's ride).</summary>
    public TaxiRide? nextLevelTaxi;
    /// <summary>The taxi the open page leaves with; none: the trip starts at once.</summary>
    public TaxiRide? ride;

    // ---- working state ----
    /// <summary>The universe index the list page shows.</summary>
    public int currentLevel;
    /// <summary>Which page is open: true the next-universe page, false the list.</summary>
    public bool isNextLevel;

    bool _bound;

    /// <summary>True once Go was pressed: the taxi is leaving and the level is about to change.</summary>
    public bool isDeparting { get; private set; }

    static NewUniverseManager? Universes => NewUniverseManager.Instance;

    protected override void Awake() => Bind();

    void Bind()
    {
        // a popup woken before its builder wired it binds at its first showing
        if (_bound || GoButton is null) return;
        _bound = true;
        NextButton?.onClick.AddListener(NextLevelClick);
        PreviousButton?.onClick.AddListener(PreviousLevelClick);
        GoButton?.onClick.AddListener(OnButtonClick);
    }

    /// <summary>Opens the next-universe page (<paramref name="isNextLevel"/>) or the list page at the current universe.</summary>
    public void Show(bool isNextLevel)
    {
        Bind();
        this.isNextLevel = isNextLevel;
        SetActive(nextLevelObject, isNextLevel);
        SetActive(levelListObject, !isNextLevel);
        var universes = Universes;
        // the universe the level is dressed as (a damaged saved index shows the first)
        currentLevel = universes?.CurrentUniverse?.Index ?? 0;
        if (isNextLevel)
        {
            ride = nextLevelTaxi;
            // in the last universe there is nowhere further to go: the page shows no trip
            var next = universes?.GetNextUniverse();
            ShowUniverse(iconNext, NextUniverseName, next);
            SetActive(GoButton?.gameObject, next is not null);
            return;
        }
        if (universes?.GetUniverse(currentLevel) is { } here) ShowUniverse(iconSelect, UniverseName, here);
        SetActive(GoButton?.gameObject, false);
        RefreshDisplay();
    }

    /// <summary>Opens the list page with <paramref name="selection"/> chosen (clamped to the unlocked universes).</summary>
    public void ShowList(int selection)
    {
        Show(false);
        currentLevel = Math.Clamp(selection, 0, LastSelectable());
        RefreshDisplay();
    }

    /// <summary>The list page's arrows, picture, name and go button for <see cref="currentLevel"/>.</summary>
    public void RefreshDisplay()
    {
        var universes = Universes;
        int count = universes?.UniverseCount ?? 0;
        int unlocked = universes?.UniverseUnlocked ?? 1;
        var rules = TaxiListRules.For(currentLevel, count, unlocked, universes?.CurrentUniverse?.Index ?? 0);
        SetActive(NextButton?.gameObject, rules.ShowNext);
        SetActive(PreviousButton?.gameObject, rules.ShowPrevious);
        if (universes?.GetUniverse(currentLevel) is { } shown) ShowUniverse(iconSelect, UniverseName, shown);
        if (!isNextLevel) SetActive(GoButton?.gameObject, rules.ShowGo);
    }

    public void NextLevelClick()
    {
        if (currentLevel >= LastSelectable()) return;
        currentLevel++;
        RefreshDisplay();
        SoundManagerController.Instance?.PlayClickSound();
    }

    public void PreviousLevelClick()
    {
        if (currentLevel <= 0) return;
        currentLevel--;
        RefreshDisplay();
        SoundManagerController.Instance?.PlayClickSound();
    }

    /// <summary>Go: the taxi drives off with her, then the trip of the open page runs (once).</summary>
    public void OnButtonClick()
    {
        if (isDeparting) return;
        bool toNext = isNextLevel;
        int selection = currentLevel;
        if (toNext ? Universes?.GetNextUniverse() is null : selection == Universes?.CurrentUniverse?.Index) return;
        isDeparting = true;
        SoundManagerController.Instance?.PlayClickSuccessSound();
        // the popup gets out of the way of the drive (it stays open, so the HUD does not offer it again)
        SetActive(nextLevelObject, false);
        SetActive(levelListObject, false);
        SetActive(GoButton?.gameObject, false);
        Action travel = toNext ? SelectNextLevel : () => SelectUniverse(selection);
        if (ride is { } taxi && taxi) taxi.Depart(levelUIController?.nurseController, travel);
        else travel();
    }

    /// <summary>The finished level's trip: the HUD's next-district step, forced.</summary>
    public void SelectNextLevel()
    {
        var hud = levelUIController ?? LevelUIController.Instance;
        if (hud is not null) hud.OnNextDistrictButton(true);
        else Universes?.ChangeUniverse((Universes?.CurrentUniverseIndex ?? 0) + 1);
    }

    public void SelectUniverse(int selection) => Universes?.ChangeUniverse(selection);

    /// <summary>Closes the popup (a taxi already leaving keeps going).</summary>
    public void Hide()
    {
        if (isDeparting) return;
        gameObject.SetActive(false);
    }

    /// <summary>
    /// Esc: the list page closes as when she steps out of the taxi's zone, and the popup flag goes
    /// down so the lower screen steers her again. The finished level's page stays: the level has
    /// nothing left but the trip, and the HUD would only open it again.
    /// </summary>
    public void ClosePopup()
    {
        if (isNextLevel || isDeparting) return;
        Hide();
        (levelUIController?.nurseController ?? Nurse.NurseController.Instance)?.Popups.Close();
    }

    /// <summary>The furthest universe the list may show: the last unlocked one that exists.</summary>
    int LastSelectable()
    {
        var universes = Universes;
        if (universes is null) return 0;
        return Math.Max(0, Math.Min(universes.UniverseUnlocked, universes.UniverseCount) - 1);
    }

    static void ShowUniverse(Image? icon, UILabel? name, UniverseData? universe)
    {
        if (universe is null) return;
        if (name is not null) name.text = universe.UniverseName;
        if (icon is null) return;
        icon.icon = universe.UniverseIcon?.Id;
        // the picture stands on a tile of its own background colour
        if (universe.UniverseIcon is { } art && icon.transform.parent?.GetComponent<Image>() is { } tile) tile.color = art.Background;
    }

    static void SetActive(GameObject? go, bool active)
    {
        if (go is not null && go.activeSelf != active) go.SetActive(active);
    }
}
