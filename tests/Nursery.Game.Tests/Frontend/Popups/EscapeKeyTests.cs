using Nursery.Engine;
using Nursery.Engine.Input;
using Nursery.Engine.UI;
using Nursery.Game.Frontend.Popups;
using Nursery.Game.Frontend.Settings;
using Nursery.Game.Sdk;
using Nursery.Game.Tests.Frontend.Localization;
using Nursery.Game.Tests.Frontend.Settings;

namespace Nursery.Game.Tests.Frontend.Popups;

/// <summary>Esc on the desktop: the popup on top closes first; with none open the settings open; Esc again closes them.</summary>
[Collection(LocalizationServiceCollection.Name)]
public sealed class EscapeKeyTests
{
    static (FeedbackWorld World, SettingsButton Gear, PopUpSettings Settings) Level()
    {
        var w = new FeedbackWorld();
        w.Build(gears: 1);
        return (w, w.Gears[0], PopUpSettings.Instance!);
    }

    static void PressEscape(FeedbackWorld w)
    {
        w.Host.Input.FeedKey(Key.Escape, true);
        w.Host.Frame();
        w.Host.Input.FeedKey(Key.Escape, false);
        w.Host.Frame();
    }

    /// <summary>A plain popup that joins the stack in one line, shown at once.</summary>
    static GameObject Popup(string name, Button? closeButton = null)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        PopupStackEntry.Join(go, closeButton);
        go.SetActive(true);
        return go;
    }

    [Fact]
    public void Esc_closes_popups_top_first_then_opens_the_settings_and_closes_them_again()
    {
        var (w, _, settings) = Level();
        var under = Popup("Under");
        settings.Show("");                  // opened last: on top
        w.Host.Frame();
        Assert.True(Tessaly.Current.CrossPromoShown);

        PressEscape(w);
        Assert.False(settings.IsShown);
        Assert.False(Tessaly.Current.CrossPromoShown);   // closed the way its close button closes it
        Assert.True(under.activeSelf);

        PressEscape(w);
        Assert.False(under.activeSelf);
        Assert.Equal(0, PopupStack.Current.Count);

        PressEscape(w);
        Assert.True(settings.IsShown);

        PressEscape(w);
        Assert.False(settings.IsShown);
    }

    [Fact]
    public void A_popup_opened_over_the_settings_closes_before_them_and_a_reopened_one_goes_back_on_top()
    {
        var (w, gear, settings) = Level();
        var first = Popup("First");
        gear.m_Button!.onClick.Invoke();
        var over = Popup("Over");
        first.SetActive(false);
        first.SetActive(true);              // shown again: on top now

        PressEscape(w);
        Assert.False(first.activeSelf);
        Assert.True(over.activeSelf && settings.IsShown);
        PressEscape(w);
        Assert.False(over.activeSelf);
        Assert.True(settings.IsShown);
    }

    [Fact]
    public void A_popup_that_may_not_close_yet_keeps_esc_and_one_destroyed_unannounced_is_skipped()
    {
        var (w, _, settings) = Level();
        var gone = Popup("Gone");
        var closeButton = UIFactory.NewButton(new GameObject("Holder").transform, "Close", Color.white);
        int presses = 0;
        closeButton.onClick.AddListener(() => presses++);
        closeButton.interactable = false;   // an ad still counting down
        var ad = Popup("Ad", closeButton);

        PressEscape(w);
        Assert.True(ad.activeSelf);
        Assert.Equal(0, presses);
        Assert.False(settings.IsShown);      // Esc belonged to the ad: the settings stay shut

        closeButton.interactable = true;
        PressEscape(w);
        Assert.Equal(1, presses);            // pressed as the player would; the ad hides itself
        ad.SetActive(false);

        EngineObject.Destroy(gone);
        w.Host.Frame();
        PressEscape(w);
        Assert.True(settings.IsShown);
    }

    [Fact]
    public void A_gate_on_top_takes_esc_without_closing_and_opens_nothing_beneath()
    {
        var (w, _, settings) = Level();
        var gate = new GameObject("NoConnection");
        gate.SetActive(false);
        PopupStackEntry.JoinGate(gate);
        gate.SetActive(true);

        PressEscape(w);
        Assert.True(gate.activeSelf);
        Assert.False(settings.IsShown);

        gate.SetActive(false);               // the connection is back
        PressEscape(w);
        Assert.True(settings.IsShown);
    }
}
