/*
 * Follows the desktop settings from the store to what they control and back: the canvas scale, the
 * sound volume and the window mode. One test boots the whole game on a prepared store to check
 * clamping at start-up; the others build a FeedbackWorld, open the popup through its gear and work
 * the controls. FakeWindow stands for the desktop window and notes the modes it is asked for.
 */
using Nursery.Engine;
using Nursery.Engine.Hosting;
using Nursery.Engine.Storage;
using Nursery.Engine.UI;
using Nursery.Game.Core;
using Nursery.Game.Core.Saves;
using Nursery.Game.Frontend.Settings;
using Nursery.Game.Frontend.Sound;
using Nursery.Game.Tests.Frontend.Localization;

namespace Nursery.Game.Tests.Frontend.Settings;

/// <summary>The desktop rows of the settings: full screen, master volume and UI scale, saved, clamped and applied.</summary>
[Collection(LocalizationServiceCollection.Name)]
public sealed class DesktopSettingsTests
{
    const string Card = "SafeArea/Panel/";

    /// <summary>
    /// SetFullscreen records the request and takes effect at once. Setting IsFullscreen directly
    /// changes the mode without a record, as when the window changes by itself.
    /// </summary>
    sealed class FakeWindow : IWindowModes
    {
        public readonly List<bool> Asked = new();
        public bool IsFullscreen { get; set; }

        public void SetFullscreen(bool on)
        {
            Asked.Add(on);
            IsFullscreen = on;
        }
    }

    /// <summary>
    /// Finds a control by its path below the card, so renaming or moving an object in the popup
    /// breaks these tests with a null reference.
    /// </summary>
    static T Part<T>(PopUpSettings popup, string path) where T : Component =>
        popup.transform.Find(Card + path)!.gameObject.GetComponent<T>()!;

    /// <summary>
    /// Columns are stored scale, stored volume, expected scale in percent and expected volume from
    /// 0 to 1. A stored 1000 and 250 are clamped to 150 and 100, giving a UI scale of 1.5 and a
    /// volume of 1.
    /// </summary>
    [Theory]
    [InlineData(10, -5, 90, 0f)]                          // below the ranges
    [InlineData(1000, 250, 150, 1f)]                      // above them
    [InlineData(int.MinValue, int.MaxValue, 90, 1f)]
    [InlineData(120, 40, 120, 0.4f)]                      // in range: kept as saved
    public void A_hand_edited_save_is_read_clamped_and_applied_from_the_first_frame(int storedScale, int storedVolume, int scale, float volume)
    {
        var world = new World().MakeCurrent();
        var store = new MemoryPrefsStore();
        store.SetInt(SaveKeys.UiScale.Name, storedScale);
        store.SetInt(SaveKeys.MasterVolume.Name, storedVolume);
        store.SetInt(SaveKeys.Fullscreen.Name, 7);          // anything but 1 is a window
        // The store and the window must be registered before Boot, because the scale and the
        // window mode are checked right after it, with no frame run.
        world.Services.Set<IPrefsStore>(store);
        // Starts in full screen so that the saved 7 has something to change: exactly one request,
        // for a window, must follow.
        var window = new FakeWindow { IsFullscreen = true };
        world.Services.Set<IWindowModes>(window);
        var host = new HeadlessHost(world);
        NurseryGame.Boot(world, new LaunchOptions { InstantAds = true, Seed = 1, Headless = true, SaveDirectory = "/nonexistent-nursery" });

        Assert.Equal(scale / 100f, UISystem.For(world).uiScale);
        Assert.Equal(new[] { false }, window.Asked);
        Assert.True(host.RunUntil(() => world.Scenes.activeSceneIndex == NurseryGame.LevelScene && PopUpSettings.Instance is not null, 10f));
        Assert.Equal(volume, SoundManagerController.Instance!.masterVolume, 3);

        var popup = PopUpSettings.Instance!;
        popup.Show("");
        Assert.Equal(PercentText.Of(scale), Part<UILabel>(popup, "UiScaleRow/Value").text);
        // The slider counts from 0 to 100 and the sound manager from 0 to 1, hence the factor.
        Assert.Equal(volume * 100f, Part<Slider>(popup, "VolumeRow/Slider").value, 3);
        Assert.False(Part<Toggle>(popup, "FullscreenRow/Switch").isOn);
        Assert.Equal(0, world.ExceptionCount);
    }

    [Fact]
    public void The_ui_scale_steps_within_its_range_and_every_canvas_follows_at_once()
    {
        var w = new FeedbackWorld();
        w.Build(gears: 1);
        var popup = PopUpSettings.Instance!;
        w.Gears[0].m_Button!.onClick.Invoke();
        var canvas = popup.GetComponent<Canvas>()!;
        // Read before any step with an empty store, so it is the factor at 100 percent that the
        // later checks multiply.
        float designed = canvas.scaleFactor;
        var plus = Part<Button>(popup, "UiScaleRow/Plus");
        var minus = Part<Button>(popup, "UiScaleRow/Minus");

        // Ten presses are enough to reach the limit, where the value must stop and the button must
        // go dead.
        for (int i = 0; i < 10; i++) plus.onClick.Invoke();
        Assert.Equal(SettingsPrefs.MaxUiScalePercent, w.Store.GetInt(SaveKeys.UiScale.Name));
        Assert.Equal(designed * SettingsPrefs.MaxUiScalePercent / 100f, canvas.scaleFactor, 4);
        Assert.False(plus.interactable);
        // the card still fits the smaller canvas, above the banner's strip
        w.Host.Seconds(1f);
        var card = popup.m_Panel!.GetScreenRect();
        // BannerRoom is in canvas units, so it is multiplied by the scale factor to give pixels.
        // Measured at the largest scale, where the canvas has the least room.
        float bannerTop = w.Host.Input.screenHeight - PopUpSettings.BannerRoom * canvas.scaleFactor;
        Assert.True(card.y >= 0f && card.y + card.height <= bannerTop, $"card from {card.y} to {card.y + card.height} px, banner from {bannerTop} px");

        for (int i = 0; i < 10; i++) minus.onClick.Invoke();
        Assert.Equal(SettingsPrefs.MinUiScalePercent, w.Store.GetInt(SaveKeys.UiScale.Name));
        Assert.Equal(designed * SettingsPrefs.MinUiScalePercent / 100f, canvas.scaleFactor, 4);
        Assert.False(minus.interactable);
        Assert.True(plus.interactable);
    }

    [Fact]
    public void The_volume_slider_is_saved_and_heard_and_the_full_screen_switch_drives_the_window_both_ways()
    {
        var w = new FeedbackWorld();
        var window = new FakeWindow();
        // Registered before Build, so that the window service is there when the settings are
        // built.
        w.World.Services.Set<IWindowModes>(window);
        w.Build(gears: 1);
        var popup = PopUpSettings.Instance!;
        w.Gears[0].m_Button!.onClick.Invoke();

        Part<Slider>(popup, "VolumeRow/Slider").value = 40f;
        Assert.Equal(40, w.Store.GetInt(SaveKeys.MasterVolume.Name));
        Assert.Equal("40 %", Part<UILabel>(popup, "VolumeRow/Value").text);
        w.Sound.PlayClickSound();
        // The last play noted must carry the new master volume: 40 on the slider is saved as 40
        // and heard as 0.4.
        Assert.Equal(0.4f, w.Audio.Volumes[^1], 3);

        var fullscreen = Part<Toggle>(popup, "FullscreenRow/Switch");
        fullscreen.isOn = true;
        Assert.Equal(new[] { true }, window.Asked);
        Assert.Equal(1, w.Store.GetInt(SaveKeys.Fullscreen.Name));

        // F11 in the window: the save and the open popup follow
        window.IsFullscreen = false;
        // Reports a change made outside the popup, which must reach both the save and the switch
        // without the player touching it.
        DisplaySettings.WindowModeChanged(false);
        Assert.Equal(0, w.Store.GetInt(SaveKeys.Fullscreen.Name));
        Assert.False(fullscreen.isOn);
    }
}
