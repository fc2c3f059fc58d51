/*
 * Opens the profile popup in the real level and reads its rows as the player would see them.
 * ProfileWorld prepares a save, starts the level, runs one frame and picks up the nurse, the HUD
 * and the popup, and Row then reads a label. The lifetime figure joins the stored total with what
 * the nurse earns, so the tests add money and check that it counts once, even after a restart on
 * the same store. Opening sets the nurse's isPopOpened, and closing has to clear it.
 */
using System.Globalization;
using Nursery.Engine.UI;
using Nursery.Game.Core;
using Nursery.Game.Frontend.Hud;
using Nursery.Game.Frontend.Popups;
using Nursery.Game.Nurse;
using Nursery.Game.Profile;
using Nursery.Game.Tests.EndToEnd;

namespace Nursery.Game.Tests.Profile;

/// <summary>The profile popup in the real level: its six rows, the lifetime figure across pauses and restarts, opening and closing.</summary>
public sealed class ProfilePopTests
{
    sealed class ProfileWorld
    {
        public readonly LevelWorld W;
        public readonly NurseController Nurse;
        public readonly LevelUIController Hud;
        public readonly ProfilePopController Profile;

        /// <summary>
        /// Passing an earlier world's store continues that save. The tutorial index is written
        /// again each time, and the caller's save action runs after it, so it can override what is
        /// set here.
        /// </summary>
        public ProfileWorld(Action? save = null, Nursery.Engine.Storage.MemoryPrefsStore? store = null)
        {
            W = new LevelWorld(save: () =>
            {
                GameController.SetTutoIndex(5);
                save?.Invoke();
            }, store: store);
            W.Host.Frame();
            Nurse = W.Nurse;
            Hud = LevelUIController.Instance!;
            Profile = Hud.profilePop!.GetComponent<ProfilePopController>()!;
        }

        /// <summary>
        /// Finds the row by name below the popup and reads its content child. A missing label fails
        /// with an exception instead of returning an empty text.
        /// </summary>
        public string Row(string row) =>
            RoomController.FindBelow(Profile.transform, row)!.Find(ProfilePopController.ContentTextName)!.GetComponent<UILabel>()!.text;

        public string Lifetime => Row(ProfilePopController.LifeTimeProfitRow);
    }

    [Fact]
    public void A_fresh_install_shows_the_stored_1_plus_what_was_earned_and_zero_elsewhere()
    {
        var p = new ProfileWorld();
        p.Hud.OnProfileButton();
        Assert.True(p.Profile.IsShown);
        Assert.True(p.Nurse.isPopOpened);
        Assert.Equal("$1", p.Lifetime);
        foreach (var row in new[] { ProfilePopController.BabySpotRow, ProfilePopController.RoomCreatedRow, ProfilePopController.AssistantsRow,
                     ProfilePopController.ChildNeedRow, ProfilePopController.VipNeedRow })
            Assert.Equal("0", p.Row(row));

        // The same button closes the popup when it is open. The 25 is earned while it is closed
        // and shows at the next opening: 1 + 25 = 26.
        p.Hud.OnProfileButton();
        Assert.False(p.Profile.IsShown);
        Assert.False(p.Nurse.isPopOpened);
        p.Nurse.AddMoney(25);
        p.Profile.Show();
        Assert.Equal("$26", p.Lifetime);
    }

    [Fact]
    public void Earning_100_at_1000_shows_1100_after_a_pause_a_focus_loss_and_a_restart()
    {
        var p = new ProfileWorld(save: () => GameController.SetLifeTimeProfite(1000));
        p.Nurse.AddMoney(100);
        p.W.Host.Frame();
        // Pause and focus events may come in any mix, but the 100 must be counted once. Adding it
        // again at one of them would show $1200.
        p.W.World.RaiseApplicationPause(true);
        p.W.World.RaiseApplicationFocus(false);
        p.W.Host.Frame();
        p.W.World.RaiseApplicationFocus(true);
        p.W.World.RaiseApplicationPause(false);
        p.W.Host.Frame();
        p.Profile.Show();
        Assert.Equal("$1100", p.Lifetime);

        // Quitting comes first so that the store holds the total. The new run has earned nothing
        // yet, so its 1100 must come wholly from the save.
        p.W.World.RaiseApplicationQuit();
        var again = new ProfileWorld(store: p.W.Store);
        again.Profile.Show();
        Assert.Equal("$1100", again.Lifetime);
    }

    [Fact]
    public void A_lifetime_near_the_top_of_the_range_never_wraps()
    {
        // Starting 40 below the top, 100 more would overrun by 60 and turn negative. The figure
        // stops at int.MaxValue instead.
        var p = new ProfileWorld(save: () => GameController.SetLifeTimeProfite(int.MaxValue - 40));
        p.Nurse.AddMoney(100);
        p.Profile.Show();
        Assert.Equal("$" + int.MaxValue.ToString(CultureInfo.InvariantCulture), p.Lifetime);
        Assert.Equal(int.MaxValue, ProfilePopController.LifetimeProfit(p.Nurse));
    }

    [Fact]
    public void The_rows_show_the_saved_totals_each_time_it_opens()
    {
        var p = new ProfileWorld(save: () =>
        {
            // The totals all differ, so a row that read its neighbour's total would fail.
            GameController.SetTotalSpotUnlocked(7);
            GameController.SetTotalRoomUnlocked(2);
            GameController.SetTotalAssistantHired(3);
            GameController.SetTotalNeedSatisfied(41);
            GameController.SetTotalVipService(5);
        });
        p.Profile.Show();
        Assert.Equal("7", p.Row(ProfilePopController.BabySpotRow));
        Assert.Equal("2", p.Row(ProfilePopController.RoomCreatedRow));
        Assert.Equal("3", p.Row(ProfilePopController.AssistantsRow));
        Assert.Equal("41", p.Row(ProfilePopController.ChildNeedRow));
        Assert.Equal("5", p.Row(ProfilePopController.VipNeedRow));

        p.Profile.exitButton!.onClick.Invoke();
        // The total changes while the popup is closed, and Show has to read it anew: 41 + 1 = 42.
        GameController.AddTotalNeedSatisfied(1);
        p.Profile.Show();
        Assert.Equal("42", p.Row(ProfilePopController.ChildNeedRow));
    }

    [Fact]
    public void The_exit_cross_and_Esc_close_it_and_free_the_nurse()
    {
        var p = new ProfileWorld();
        p.Profile.Show();
        p.Profile.exitButton!.onClick.Invoke();
        Assert.False(p.Profile.IsShown);
        Assert.False(p.Nurse.isPopOpened);

        p.Profile.Show();
        Assert.True(PopupStack.Current.CloseTop());
        Assert.False(p.Profile.IsShown);
        Assert.False(p.Nurse.isPopOpened);
    }

    [Fact]
    public void The_autoplayer_leaves_the_profile_and_plays_on()
    {
        // The options go in while the save is prepared, so that the level starts with the
        // autoplayer on.
        var p = new ProfileWorld(save: () =>
            Nursery.Engine.World.Current.Services.Set(new LaunchOptions { Headless = true, InstantAds = true, Seed = 11, Autoplay = true }));
        p.Profile.Show();
        Assert.True(p.W.Host.RunUntil(() => !p.Profile.IsShown, 10f), "the autoplayer to close the profile");
        Assert.False(p.Nurse.isPopOpened);
    }

    [Fact]
    public void The_profile_button_shows_once_a_room_is_owned()
    {
        // Two separate levels are built because the room count has to be in the save before the
        // level starts.
        Assert.False(new ProfileWorld().Hud.profileButton!.gameObject.activeSelf);
        Assert.True(new ProfileWorld(save: () => GameController.SettRoomCount(1)).Hud.profileButton!.gameObject.activeSelf);
    }
}
