/*
 * Exercises the upgrade button end to end, from saved levels and the nurse's cash to labels,
 * docks, payment and feedback. Rig builds a small popup around a real IncrementalManager and
 * IncrementalButton; a test picks cash, level, rooms and universe, clicks, and reads back what
 * changed. Most tests use fake services that record videos and feedback, while one runs through
 * the game's sound and haptic services into recording outputs. Building order matters: saved
 * values come first, then the manager, then the button, which is switched on only after all its
 * fields are filled.
 */
using Nursery.Engine;
using Nursery.Engine.Audio;
using Nursery.Engine.UI;
using Nursery.Game.Core;
using Nursery.Game.Core.Content;
using Nursery.Game.Frontend.Haptics;
using Nursery.Game.Frontend.Sound;
using Nursery.Game.Level;
using Nursery.Game.Tests.Frontend.Settings;
using Nursery.Game.Tests.Frontend.Localization;

namespace Nursery.Game.Tests.Core;

/// <summary>The buttons read titles from the class-level translation service, so they queue with its tests.</summary>
[Collection(LocalizationServiceCollection.Name)]
public sealed class IncrementalButtonTests
{
    /// <summary>
    /// Owns one world with a single earned-money button. The constructor runs one frame, so tests
    /// start with labels and docks already refreshed.
    /// </summary>
    sealed class Rig
    {
        public readonly UniverseTestWorld T;
        public readonly UniverseTestWorld.TestNurse Nurse;
        public readonly IncrementalManager Manager;
        public readonly IncrementalButton Button;
        public readonly UniverseTestWorld.TestServices Services = new();
        public readonly UILabel CostLabel, ValueLabel, NextLabel;
        public readonly GameObject MaxDock, RVDock, NonRVDock, LockedView, NotInLockedDock;

        public readonly FeedbackWorld.NotingAudioOutput Audio;
        public readonly RecordingHapticsOutput Haptics = new();

        /// <param name="gameServices">The game's own services with the real sound and haptic managers, in place of the fake.</param>
        public Rig(int cash, int moneyLevel = 0, bool allowRV = false, int rooms = 3, bool environments = true, int universe = 0,
            bool gameServices = false)
        {
            T = new UniverseTestWorld(environments, universe);
            var time = T.World.Time;
            // The clock is read through a lambda, so each noted sound gets the time at which it
            // plays, not the time of construction.
            Audio = new FeedbackWorld.NotingAudioOutput(() => time.unscaledTime);
            if (gameServices)
            {
                // Both recording outputs are registered before the builder runs, so the services
                // it sets up can end in them.
                T.World.Services.Set<IAudioOutput>(Audio);
                T.World.Services.Set<IHapticsOutput>(Haptics);
                SoundServicesBuilder.Build(new LevelContext { World = T.World });
            }
            T.AddUniverseManager();
            GameController.SettRoomCount(rooms);
            // Saved before the manager and button exist, so both start from this level without a
            // purchase.
            T.Store.SetInt(IncrementalConfigs.EarnedMoney().SaveKey, moneyLevel);
            Nurse = T.AddNurse(cash);

            var managerObject = new GameObject("IncrementalManager");
            // Kept inactive while the component is added, so it starts up on SetActive(true). That
            // must happen before its EarnedMoneyConfig is read for the button below.
            managerObject.SetActive(false);
            Manager = managerObject.AddComponent<IncrementalManager>();
            managerObject.SetActive(true);

            var canvas = UIFactory.NewCanvas("Popup");
            // The canvas stays off while the button is put together; otherwise the component would
            // start with its labels, docks and config still unset.
            canvas.gameObject.SetActive(false);
            var button = UIFactory.NewButton(canvas.transform, "UpgradeMoney", Color.white);
            CostLabel = UIFactory.NewLabel(button.transform, "Cost", "", 30f, Color.black);
            ValueLabel = UIFactory.NewLabel(button.transform, "Value", "", 30f, Color.black);
            NextLabel = UIFactory.NewLabel(button.transform, "Next", "", 30f, Color.black);
            MaxDock = new GameObject("MaxDock", button.transform);
            RVDock = new GameObject("RVDock", button.transform);
            NonRVDock = new GameObject("NonRVDock", button.transform);
            LockedView = new GameObject("LockedView", button.transform);
            NotInLockedDock = new GameObject("NotInLockedDock", button.transform);
            Button = button.gameObject.AddComponent<IncrementalButton>();
            Button.Config = Manager.EarnedMoneyConfig;
            Button.AllowRV = allowRV;
            Button.Button = button;
            // Shared leads to the real managers built above; the fake only counts feedback and
            // records video requests.
            Button.Services = gameServices ? UpgradeButtonServices.Shared : Services;
            Button.CostT = [CostLabel];
            Button.CurrentValue = [ValueLabel];
            Button.NextValueT = [NextLabel];
            Button.MaxDock = MaxDock;
            Button.RVDock = RVDock;
            Button.NonRVDock = NonRVDock;
            Button.LockedView = LockedView;
            Button.NotInLockedDock = NotInLockedDock;
            canvas.gameObject.SetActive(true);
            T.Host.Frame();
        }

        public int Level => Manager.EarnedMoneyConfig!.CurrentLevel;
        public bool Interactable => Button.Button!.interactable;
        /// <summary>
        /// Raises the click event itself, even if the button is not interactable, so the tests also
        /// prove that the purchase code refuses on its own.
        /// </summary>
        public void Click() => Button.Button!.onClick.Invoke();
    }

    [Fact]
    public void Too_little_cash_buys_nothing_and_shows_the_locked_view()
    {
        // One short of the first price of 75.
        var r = new Rig(cash: 74);
        Assert.False(r.Interactable);
        Assert.True(r.LockedView.activeSelf);
        Assert.False(r.NotInLockedDock.activeSelf);
        r.Click();
        Assert.Equal(74, r.Nurse.cash);
        Assert.Equal(0, r.Level);
        // A refused click must not give purchase feedback either.
        Assert.Equal(0, r.Services.Feedbacks);
    }

    /// <summary>
    /// 100 - 75 leaves 25, and the next price is 200, so the button locks again right after the
    /// purchase. The value label moves from 2 to 3, the number announced before as the next one.
    /// </summary>
    [Fact]
    public void Enough_cash_buys_the_next_level_and_the_labels_move_on()
    {
        var r = new Rig(cash: 100);
        Assert.Equal("75", r.CostLabel.text);
        Assert.Equal("2", r.ValueLabel.text);
        Assert.Equal("> 3", r.NextLabel.text);
        Assert.True(r.Interactable);

        r.Click();
        Assert.Equal(25, r.Nurse.cash);
        Assert.Equal(1, r.Level);
        Assert.Equal("200", r.CostLabel.text);
        Assert.Equal("3", r.ValueLabel.text);
        Assert.False(r.Interactable);
        Assert.Equal(1, r.Services.Feedbacks);
    }

    /// <summary>
    /// Runs one purchase and one refused click through the real services. Comparing whole lists
    /// shows that the purchase made exactly one sound and one vibration.
    /// </summary>
    [Fact]
    public void A_purchase_vibrates_lightly_and_plays_the_success_click_through_the_game_services()
    {
        var r = new Rig(cash: 100, gameServices: true);
        r.Click();
        Assert.Equal(1, r.Level);
        Assert.Equal(new[] { SoundLibrary.ClickSuccessClip }, r.Audio.Played);
        Assert.Equal(new[] { HapticPatterns.Light }, r.Haptics.Played);

        r.Click();   // too little cash left: nothing bought, nothing heard or felt
        Assert.Equal(1, r.Level);
        Assert.Single(r.Audio.Played);
        Assert.Single(r.Haptics.Played);
    }

    [Fact]
    public void Earning_cash_anywhere_unlocks_the_button_at_once()
    {
        var r = new Rig(cash: 10);
        Assert.False(r.Interactable);
        // No frame is run after this line, so the button has to react to the cash change itself
        // and not to a later refresh.
        r.Nurse.cash = 1000;
        Assert.True(r.Interactable);
        Assert.True(r.NotInLockedDock.activeSelf);
    }

    /// <summary>
    /// In universe 2 the first level costs 7500 instead of 75, so 7000 is not enough, though it
    /// would be plenty in universe 0.
    /// </summary>
    [Fact]
    public void Prices_on_the_button_follow_the_universe()
    {
        var r = new Rig(cash: 7000, universe: 2);
        Assert.Equal("7500", r.CostLabel.text);
        Assert.False(r.Interactable);
    }

    [Fact]
    public void At_the_top_level_the_button_shows_max_and_buys_nothing()
    {
        // Level 12 is the last one, and the cash is ample, so only the level limit can stop this
        // purchase.
        var r = new Rig(cash: 1_000_000, moneyLevel: 12);
        Assert.Equal(IncrementalButton.MaxText, r.CostLabel.text);
        Assert.True(r.MaxDock.activeSelf);
        Assert.Equal("", r.NextLabel.text);
        r.Click();
        Assert.Equal(1_000_000, r.Nurse.cash);
        Assert.Equal(12, r.Level);
    }

    /// <summary>
    /// With one room, level 6 is already the ceiling although the price table goes on to 12. The
    /// positive cost asserted first rules out the end of the table as the reason for the max view.
    /// </summary>
    [Fact]
    public void The_room_cap_shows_max_although_prices_remain()
    {
        var r = new Rig(cash: 1_000_000, moneyLevel: 6, rooms: 1);
        Assert.True(r.Manager.EarnedMoneyConfig!.UpgradeCost() > 0);
        Assert.Equal(IncrementalButton.MaxText, r.CostLabel.text);
        Assert.True(r.MaxDock.activeSelf);
        Assert.False(r.Interactable);
        r.Click();
        Assert.Equal(6, r.Level);
    }

    /// <summary>
    /// The video levels are those leaving 2 when divided by 3, so videos pay for the steps to 3, 6,
    /// 9 and 12. Cash stays untouched, even with a million at hand.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(8)]
    [InlineData(11)]
    public void Every_third_level_is_bought_with_a_video_not_cash(int level)
    {
        var r = new Rig(cash: 1_000_000, moneyLevel: level, allowRV: true);
        Assert.True(r.Button.InRVState);
        Assert.True(r.RVDock.activeSelf);
        Assert.False(r.NonRVDock.activeSelf);

        r.Services.Available = false;
        // Availability changes without any event in this test, so a frame has to pass before the
        // button shows it.
        r.T.Host.Frame();
        Assert.False(r.Interactable);
        r.Click();
        Assert.Equal(level, r.Level);
        // With no video ready, a click must not even ask for one.
        Assert.Empty(r.Services.Placements);

        r.Services.Available = true;
        r.T.Host.Frame();
        Assert.True(r.Interactable);
        r.Click();
        // The placement name is fixed here as a literal, so a change to it is noticed.
        Assert.Equal(new[] { "IncrementalMONEY" }, r.Services.Placements);
        Assert.Equal(level + 1, r.Level);
        Assert.Equal(1_000_000, r.Nurse.cash);
    }

    [Fact]
    public void A_video_closed_early_gives_nothing()
    {
        var r = new Rig(cash: 0, moneyLevel: 2, allowRV: true);
        // The fake reports the video as not watched to the end; with no cash in play, only the
        // level and the feedback could change.
        r.Services.Watched = false;
        r.Click();
        Assert.Equal(2, r.Level);
        Assert.Equal(0, r.Services.Feedbacks);
    }

    /// <summary>
    /// The reward callback can outlive the button. It must then neither raise the level nor give
    /// feedback, even though the video was watched in full.
    /// </summary>
    [Fact]
    public void A_video_that_ends_after_the_button_went_with_its_level_buys_nothing()
    {
        var r = new Rig(cash: 0, moneyLevel: 2, allowRV: true);
        // Keeps the callback back, so the test can fire it by hand after the button is gone.
        r.Services.Hold = true;
        r.Click();
        EngineObject.Destroy(r.Button.gameObject);
        // The frame lets the destruction take effect before the late answer arrives.
        r.T.Host.Frame();
        r.Services.Held!(true);
        Assert.Equal(2, r.Level);
        Assert.Equal(0, r.Services.Feedbacks);
    }

    /// <summary>
    /// Level 2 would be a video step with AllowRV on. With it off, the same step costs its cash
    /// price of 325.
    /// </summary>
    [Fact]
    public void Without_videos_allowed_every_level_costs_cash()
    {
        var r = new Rig(cash: 1_000_000, moneyLevel: 2, allowRV: false);
        Assert.False(r.Button.InRVState);
        r.Click();
        Assert.Equal(3, r.Level);
        Assert.Equal(1_000_000 - 325, r.Nurse.cash);
    }
}
