using Nursery.Engine;
using Nursery.Game.Core;
using Nursery.Game.Core.Saves;
using Nursery.Game.Frontend.Sound;
using Nursery.Engine.UI;
using Nursery.Game.Nurse;
using Nursery.Game.Quests;
using Nursery.Game.Travel;

namespace Nursery.Game.Frontend.Hud;

/// <summary>The HUD's buttons and the end of the level.</summary>
public sealed partial class LevelUIController
{
    /// <summary>World view on or off; it drops back by itself once the nurse moves.</summary>
    public void OnWorldButton()
    {
        var cam = cameraController ??= nurseController?.cameraController;
        if (cam is not null) cam.isWorldZoomOut = !cam.isWorldZoomOut;
        PlayClickSound();
    }

    public void OnProfileButton()
    {
        if (profilePop?.GetComponent<Profile.ProfilePopController>() is { } profile)
        {
            if (profile.IsShown) profile.Hide();
            else profile.Show();
        }
        else if (profilePop is not null) profilePop.SetActive(!profilePop.activeSelf);
        PlayClickSound();
    }

    public void OnDailyTaksButton()
    {
        if (dailyQuestPop is not null) dailyQuestPop.SetActive(!dailyQuestPop.activeSelf);
        PlayClickSound();
    }

    /// <summary>The next-district button: leaves only when the level is finished.</summary>
    public void OnNextDistrictButton() => OnNextDistrictButton(false);

    /// <summary>
    /// Leaves the finished level for the next district. <paramref name="force"/> (the taxi popup)
    /// goes even when the level isn't finished.
    /// </summary>
    public void OnNextDistrictButton(bool force)
    {
        var nurse = nurseController;
        if (!force && (nurse is null || !nurse.isNextDistrict)) return;
        // the level is left once: a second tap, or a second frame before the scene goes, counts nothing more
        if (leavingLevel) return;
        leavingLevel = true;
        GameController.AddGameCompleteLevel(1);
        if (!universeTravel) GameController.ResetAllSharedPref();
        GameController.AddDistrictLevel(1);
        // the universe the level is dressed as (a damaged saved index falls back to the first)
        if (universeTravel && NewUniverseManager.Instance is { } universes)
            universes.ChangeUniverse((universes.CurrentUniverse?.Index ?? universes.CurrentUniverseIndex) + 1);
        else
            Scenes.LoadScene(NurseryGame.LoadingScene);
    }

    /// <summary>True once the level is being left for the next district (it happens once per level).</summary>
    public bool leavingLevel { get; private set; }

    TaxiPopUpUI? _taxi;

    /// <summary>
    /// While the level is finished: the next-district button, or with universes the taxi popup on
    /// its next-universe page, opened again (unlocking again changes nothing) whenever it is closed.
    /// </summary>
    void UpdateNextDistrict(NurseController nurse)
    {
        if (!nurse.isNextDistrict || leavingLevel) return;
        if (!universeTravel)
        {
            SetActive(nextDistrictButton?.transform.parent?.gameObject, true);
            return;
        }
        var popup = TaxiPopUp;
        if (popup is null || popup.activeSelf) return;
        var taxi = _taxi ??= popup.GetComponent<TaxiPopUpUI>();
        // a taxi already driving off carries her on
        if (taxi is { isDeparting: true }) return;
        NewUniverseManager.Instance?.IncrementUniverse();
        popup.SetActive(true);
        taxi?.Show(true);
    }

    /// <summary>Spots bought in the second room from which the level starts with the skin-shop button.</summary>
    public const int ShopButtonSpotsAtStart = 3;

    /// <summary>Level start: the skin-shop button shows from three spots bought in the second room, with the shop on.</summary>
    void StartShopButton() =>
        SetActive(ShopButton, skinShop && GameProgress.Current.Get(SaveKeys.PlayerSpotInRoom2) >= ShopButtonSpotsAtStart);

    /// <summary>Listener of the quest counters: the skin-shop button shows from two spots bought in the second room.</summary>
    public void CheckShopButton(int num) =>
        SetActive(ShopButton, GameProgress.Current.Get(SaveKeys.PlayerSpotInRoom2) > 1);

    // ---- daily quests ----
    /// <summary>Cash earned since the level loaded above which the quest button is first shown.</summary>
    public const int DailyQuestsFirstCash = 170;
    /// <summary>Seconds between two checks for a quest ready to claim.</summary>
    public const float CheckNotifyInterval = 8f;

    public DailyQuestPopController? dailyQuestPopController;
    /// <summary>The skin shop counts the quests instead (<c>SkinShop</c>, set by the builder): no quest button, no checks.</summary>
    public bool skinShop;
    public float checkNotifyCounter;

    /// <summary>Level start: the quest popup and button of the layout in use, the period check, the button's first showing.</summary>
    void StartDailyQuests()
    {
        dailyQuestPop = reworkedLayout && AB_dailyPopQuest is not null ? AB_dailyPopQuest : Find("DailyQuestPop")?.gameObject;
        var legacyButton = Find("DailyTasksBtn")?.GetComponent<Button>();
        if (reworkedLayout && AB_dailyTasksButton is not null)
        {
            dailyTaksButton = AB_dailyTasksButton;
            SetActive(legacyButton?.gameObject, false);
        }
        else dailyTaksButton = legacyButton;
        dailyTaksButton?.onClick.AddListener(OnDailyTaksButton);
        dailyQuestPopController = dailyQuestPop?.GetComponent<DailyQuestPopController>();

        if (dailyQuestPopController is { } quests)
            DailyQuestPeriod.CheckAtLevelStart(quests.upgradesRework, skinShop, WallClock.Current.UtcNow);
        isFirstDailyQuest = GameController.GetIsFirstDailyQuest() == 1;
        SetActive(dailyTaksButton?.gameObject, !isFirstDailyQuest && !skinShop && dailyQuestPop is not null);
    }

    /// <summary>Each frame: the notification check every 8 s, and the button's first showing after the first earnings.</summary>
    void UpdateDailyQuests(NurseController nurse, float dt)
    {
        if (skinShop || dailyQuestPopController is null) return;
        checkNotifyCounter += dt;
        if (checkNotifyCounter > CheckNotifyInterval)
        {
            checkNotifyCounter = 0f;
            dailyQuestPopController.CheckNotify();
        }
        if (!isFirstDailyQuest || nurse.totalCashEarned <= DailyQuestsFirstCash) return;
        // once per install: the hand points at the button the first time it shows
        isFirstDailyQuest = false;
        GameController.SetIsFirstDailyQuest(0);
        SetActive(handImage, true);
        SetActive(dailyTaksButton?.gameObject, true);
    }

    static void PlayClickSound() => SoundManagerController.Instance?.PlayClickSound();
}
