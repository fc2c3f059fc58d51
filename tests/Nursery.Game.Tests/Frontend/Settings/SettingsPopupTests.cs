/*
 * Drives the settings popup the way a player does, by invoking button clicks and flipping
 * switches, then reads the prefs store, the recorded sounds and vibrations and the Tessaly state.
 * Level builds a world with one gear button and returns the popup from PopUpSettings.Instance,
 * while Part and Switch find its widgets by path. The popup starts hidden, so the tests click the
 * gear before they look at the switches. The language is static state, so a test that changes it
 * has to put it back.
 */
using Nursery.Game.Core.Saves;
using Nursery.Engine;
using Nursery.Engine.Audio;
using Nursery.Engine.Storage;
using Nursery.Engine.UI;
using Nursery.Platform.Text;
using Nursery.Game.Frontend.Settings;
using Nursery.Game.Frontend.Sound;
using Nursery.Game.Sdk;
using Nursery.Game.Tests.Frontend.Localization;

namespace Nursery.Game.Tests.Frontend.Settings;

using Localization = Nursery.Game.Frontend.Localization.Localization;

// the popup's labels read the class-level translation service, which other tests restart
[Collection(LocalizationServiceCollection.Name)]
public sealed class SettingsPopupTests
{
    const string Card = "SafeArea/Panel/";

    /// <summary>
    /// The save callback writes to the store before Build, so the sound, haptic and popup objects
    /// come up with those values already stored. Passing a store lets two worlds in turn share the
    /// same saved data.
    /// </summary>
    static (FeedbackWorld World, SettingsButton Gear, PopUpSettings Popup) Level(IPrefsStore? store = null, Action<IPrefsStore>? save = null)
    {
        var w = new FeedbackWorld(store);
        save?.Invoke(w.Store);
        w.Build(gears: 1);
        return (w, w.Gears[0], PopUpSettings.Instance!);
    }

    /// <summary>
    /// Paths are relative to the card, so "SoundRow/Switch" means "SafeArea/Panel/SoundRow/Switch".
    /// A wrong path fails here with a null reference; a missing component comes back as null and
    /// fails at the caller.
    /// </summary>
    static T Part<T>(PopUpSettings popup, string path) where T : Component =>
        popup.transform.Find(Card + path)!.gameObject.GetComponent<T>()!;

    static Toggle Switch(PopUpSettings popup, string row) => Part<Toggle>(popup, row + "/Switch");

    [Fact]
    public void Fresh_install_has_a_hidden_popup_whose_switches_show_on()
    {
        var (w, gear, popup) = Level();
        Assert.Same(popup, gear.m_PopUpSettings);
        Assert.False(popup.IsShown);
        // Cross-promotion goes with the open popup, so it must not show before the first click.
        Assert.False(Tessaly.Current.CrossPromoShown);

        gear.m_Button!.onClick.Invoke();
        Assert.True(popup.IsShown);
        Assert.True(Switch(popup, "SoundRow").isOn);
        Assert.True(Switch(popup, "VibrationRow").isOn);
        Assert.False(w.Sound.isSoundOff);
        Assert.False(w.Haptic.isVibrationOff);
    }

    [Theory]
    [InlineData("Header/CloseCross")]
    [InlineData("CloseButton")]
    public void Gear_opens_with_a_click_and_cross_promotion_and_close_takes_both_away(string closePath)
    {
        var (w, gear, popup) = Level();
        gear.m_Button!.onClick.Invoke();
        w.Host.Frame();
        Assert.True(popup.IsShown);
        Assert.True(Tessaly.Current.CrossPromoShown);
        // The whole list is compared, so opening must play the click once and nothing besides.
        Assert.Equal(new[] { SoundLibrary.ClickClip }, w.Audio.Played);
        Assert.False(string.IsNullOrEmpty(Part<UILabel>(popup, "Header/Title").text));

        Part<Button>(popup, closePath).onClick.Invoke();
        Assert.False(popup.IsShown);
        Assert.False(Tessaly.Current.CrossPromoShown);

        gear.m_Button.onClick.Invoke();   // opens again
        Assert.True(popup.IsShown);
    }

    [Fact]
    public void Sound_switch_off_is_stored_and_silences_even_the_gear_click()
    {
        var (w, gear, popup) = Level();
        gear.m_Button!.onClick.Invoke();
        Switch(popup, "SoundRow").isOn = false;
        // The fallback -5 is neither on nor off, so a key that was not written cannot pass for a
        // stored 0.
        Assert.Equal(0, w.Store.GetInt(SaveKeys.SoundActive.Name, -5));
        Assert.True(w.Sound.isSoundOff);
        Assert.Equal("sound_off", Part<Image>(popup, "SoundRow/Badge/Icon").icon);

        popup.Hide();
        // The first click was played while sound was still on; clearing it leaves only what sounds
        // after the switch went off.
        w.Audio.Played.Clear();
        gear.m_Button.onClick.Invoke();
        w.Sound.PlayMoneySound();
        Assert.Empty(w.Audio.Played);

        Switch(popup, "SoundRow").isOn = true;
        Assert.Equal(1, w.Store.GetInt(SaveKeys.SoundActive.Name, -5));
        w.Sound.PlayClickSound();
        // A single entry also shows that flipping the switch back on plays nothing by itself.
        Assert.Single(w.Audio.Played);
    }

    [Fact]
    public void Vibration_switch_off_is_stored_and_stops_vibrations()
    {
        var (w, gear, popup) = Level();
        gear.m_Button!.onClick.Invoke();
        Switch(popup, "VibrationRow").isOn = false;
        // The switch writes the store and takes effect in the haptic controller at once, without a
        // rebuild of the world.
        Assert.Equal(0, w.Store.GetInt(SaveKeys.HapticActive.Name, -5));
        w.Haptic.PlayVeryHeavyVibration();
        Assert.Empty(w.Haptics.Played);
    }

    [Theory]
    [InlineData("SoundActive", "SoundRow")]
    [InlineData("HapticActive", "VibrationRow")]
    public void A_stored_two_counts_as_off_and_the_switch_shows_off(string key, string row)
    {
        // Only a stored 1 means on. The row stays visible with a stored 2, and just its switch
        // shows off.
        var (_, gear, popup) = Level(save: store => store.SetInt(key, 2));
        gear.m_Button!.onClick.Invoke();
        Assert.True(popup.transform.Find(Card + row)!.gameObject.activeSelf);
        Assert.False(Switch(popup, row).isOn);
    }

    [Fact]
    public void Switches_survive_a_restart()
    {
        var dir = Directory.CreateTempSubdirectory("nursery-settings-").FullName;
        try
        {
            // The first store is disposed before the second opens the same folder, so the second
            // can only know what was written to disk.
            using (var store = new SqlitePrefsStore(dir))
            {
                var (_, gear, popup) = Level(store);
                gear.m_Button!.onClick.Invoke();
                Switch(popup, "SoundRow").isOn = false;
                Switch(popup, "VibrationRow").isOn = false;
            }
            using (var store = new SqlitePrefsStore(dir))
            {
                var (w, gear, popup) = Level(store);
                // The controllers are checked before the popup opens, so they must have read the
                // saved values without its help.
                Assert.True(w.Sound.isSoundOff);
                Assert.True(w.Haptic.isVibrationOff);
                gear.m_Button!.onClick.Invoke();
                Assert.False(Switch(popup, "SoundRow").isOn);
                Assert.False(Switch(popup, "VibrationRow").isOn);
            }
        }
        finally
        {
            // Runs after a failed check too; both stores are disposed by then, so none of them
            // still holds the folder's files.
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void A_second_gear_button_makes_no_second_popup()
    {
        var w = new FeedbackWorld().Build(gears: 2);
        var popup = PopUpSettings.Instance!;
        var second = w.Gears[1];
        Assert.Same(popup, w.Gears[0].m_PopUpSettings);
        // The first gear owns the popup and the second is left without one, so its click below
        // must cope with null and show nothing.
        Assert.Null(second.m_PopUpSettings);
        Assert.Same(popup, PopUpSettings.Instance);
        var all = new List<PopUpSettings>();
        w.World.CollectAll(all, includeInactive: true);
        // The search includes inactive objects because the popup is hidden; a popup kept under
        // Templates is a pattern and does not count.
        Assert.Single(all, p => !p.transform.IsChildOf(w.Context.Templates));
        second.m_Button!.onClick.Invoke();
        Assert.False(popup.IsShown);
    }

    [Fact]
    public void Privacy_row_opens_the_consent_screen_and_closes_the_popup()
    {
        var (_, gear, popup) = Level();
        gear.m_Button!.onClick.Invoke();
        Assert.True(popup.transform.Find(Card + "PrivacyRow")!.gameObject.activeSelf);
        // One click has three effects: the consent screen appears, the popup hides, and the
        // cross-promotion goes with it.
        Part<Button>(popup, "PrivacyRow/Open").onClick.Invoke();
        Assert.True(Tessaly.Current.ConsentShown);
        Assert.False(popup.IsShown);
        Assert.False(Tessaly.Current.CrossPromoShown);
    }

    [Fact]
    public void Theme_tints_header_and_buttons_with_the_main_colour_and_rows_with_the_secondary()
    {
        var (_, gear, popup) = Level();
        gear.m_Button!.onClick.Invoke();
        // The popup is expected to wear the first theme in the folder, so the order in which
        // LoadAll returns themes matters.
        var theme = SettingsThemeResources.LoadAll(SettingsThemeResources.ThemeFolder)[0];
        Assert.Equal(theme.m_MainColor, Part<Image>(popup, "Header").color);
        Assert.Equal(theme.m_MainColor, Part<Image>(popup, "CloseButton").color);
        foreach (var row in new[] { "SoundRow", "VibrationRow", "PrivacyRow" })
            Assert.Equal(theme.m_SecondaryColor, Part<Image>(popup, row).color);
        // An unknown folder gives an empty list rather than an exception.
        Assert.Empty(SettingsThemeResources.LoadAll("NoSuchFolder"));
    }

    [Theory]
    [InlineData("HE")]
    [InlineData("AR")]
    public void Rows_read_from_the_right_in_a_right_to_left_language_and_back_again(string language)
    {
        var (w, gear, popup) = Level();
        // Set before the language changes, so that the text direction service is in place when the
        // popup is next opened.
        w.World.Services.Set<ITextDirection>(new ShapedTextDirection());
        // These are functions rather than values because the layout moves between checks; each
        // call measures the present canvas position.
        float SwitchX() => Switch(popup, "SoundRow").rectTransform.GetCanvasRect().center.X;
        float LabelX() => Part<RectTransform>(popup, "SoundRow/Label").GetCanvasRect().center.X;
        float BadgeX() => Part<RectTransform>(popup, "PrivacyRow/Badge").GetCanvasRect().center.X;
        try
        {
            Localization.SetLanguage(language);
            // For "AR" this flag is false and yet the rows below must be mirrored, so the layout
            // cannot depend on the flag alone.
            Assert.Equal(language == "HE", Localization.IsRightToLeftLanguage);   // the text flag stays Hebrew's alone
            gear.m_Button!.onClick.Invoke();
            // Reading from the right, the switch moves to the left of the label and the badge to
            // its right.
            Assert.True(SwitchX() < LabelX());
            Assert.True(Switch(popup, "SoundRow").rectTransform.isMirrored);
            Assert.True(LabelX() < BadgeX());
            Assert.Equal("arrow_left", Part<Image>(popup, "PrivacyRow/Open/Icon").mirroredIcon);

            gear.m_Button.onClick.Invoke();   // opening again keeps the mirrored layout
            // If each opening flipped the row afresh, a second one would turn it back to
            // left-to-right.
            Assert.True(SwitchX() < LabelX());
        }
        finally
        {
            // The language outlives this test's world, so it is restored even when a check fails.
            // The checks after this block also need it, as they expect the left-to-right layout.
            Localization.SetLanguage("EN");
        }
        popup.Hide();
        gear.m_Button.onClick.Invoke();
        Assert.True(SwitchX() > LabelX());
        Assert.True(LabelX() > BadgeX());
        Assert.False(Switch(popup, "SoundRow").rectTransform.isMirrored);
        // The text alignment has to return as well as the positions, or the label would hug the
        // wrong side of its box.
        Assert.Equal(TextAnchor.MiddleLeft, Part<UILabel>(popup, "SoundRow/Label").alignment);
    }
}
