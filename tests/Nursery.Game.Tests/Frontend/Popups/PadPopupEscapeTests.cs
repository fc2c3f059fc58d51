using Nursery.Engine;
using Nursery.Game.Core;
using Nursery.Game.Core.Saves;
using Nursery.Game.Frontend.Hud;
using Nursery.Game.Frontend.Popups;
using Nursery.Game.Frontend.Settings;
using Nursery.Game.Level;
using Nursery.Game.Nurse;
using Nursery.Game.Tests.EndToEnd;
using Nursery.Game.Tests.Upgrades.Panel;
using Nursery.Game.Travel;

namespace Nursery.Game.Tests.Frontend.Popups;

/// <summary>
/// Esc on the popups her pads and the taxi's zone open: it closes the popup on top (not the
/// settings beneath it) and leaves what its close button leaves, the popup flag down included.
/// </summary>
public sealed class PadPopupEscapeTests
{
    static void AssertEscClosed(LevelWorld w, GameObject popup, NurseController nurse)
    {
        Assert.True(PopupStack.Current.CloseTop(), "Esc finds the popup on the stack");
        w.Host.Frame();
        Assert.False(popup.activeSelf);
        Assert.False(nurse.Popups.IsOpen);
        Assert.False(PopUpSettings.Instance is { IsShown: true }, "Esc opens no settings over it");
        Assert.Equal(0, w.World.ExceptionCount);
    }

    [Fact]
    public void Esc_closes_the_assistant_panel_as_its_cross_does()
    {
        var p = new PanelWorld(cash: 1000);
        p.Open();
        Assert.True(p.Nurse.Popups.IsOpen);
        AssertEscClosed(p.W, p.Panel.gameObject, p.Nurse);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]   // the classic look has no cross: Esc closes it as walking off the pad does
    public void Esc_closes_either_look_of_the_general_upgrade_popup(bool rework)
    {
        var w = new LevelWorld(flags: f => f.VisualRework = rework);
        var nurse = w.Nurse;
        w.Teleport(w.GeneralUpgradePad.position);
        Assert.True(w.Host.RunUntil(() => nurse.generalUpgradePop is { activeSelf: true }, 3f), "the popup to open");
        Assert.True(nurse.Popups.IsOpen);
        AssertEscClosed(w, nurse.generalUpgradePop!, nurse);
    }

    [Fact]
    public void Esc_closes_the_taxi_list_page_but_not_the_finished_levels_page()
    {
        var w = new LevelWorld(save: () =>
        {
            GameProgress.Current.Set(SaveKeys.CurrentUniverse, 1);
            GameProgress.Current.Set(SaveKeys.UniverseUnlocked, 2);
            GameController.SetTutoIndex(5);
        }, flags: f => f.NewEnvironments = true);
        var nurse = NurseController.Instance!;
        w.Host.Frame();   // the taxis check at their start whether they wait
        var back = w.Host.Find<PreviousTaxiTrigger>()!;
        w.Teleport(back.transform.position + TaxiBuilder.ZoneCentre);
        var popup = LevelUIController.Instance!.TaxiPopUp!.GetComponent<TaxiPopUpUI>()!;
        Assert.True(w.Host.RunUntil(() => popup.gameObject.activeSelf, 2f), "the list page");
        Assert.True(nurse.Popups.IsOpen);
        AssertEscClosed(w, popup.gameObject, nurse);

        // the finished level's page is the level's only way on: Esc leaves it up
        popup.gameObject.SetActive(true);
        popup.Show(true);
        Assert.True(PopupStack.Current.CloseTop());
        w.Host.Frame();
        Assert.True(popup.gameObject.activeSelf);
        Assert.True(popup.nextLevelObject!.activeSelf);
    }
}
