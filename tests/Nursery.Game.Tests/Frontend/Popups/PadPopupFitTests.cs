/*
 * Opens each popup in a real level at several window sizes and measures where its graphics land.
 * The screen size is set before the popup opens, and the popup is opened through the panel helper
 * or by teleporting the nurse into its zone. Misplaced then returns the names of the offending
 * parts, so a failed Assert.Empty shows what to move.
 */
using Nursery.Engine;
using Nursery.Engine.UI;
using Nursery.Game.Core;
using Nursery.Game.Core.Saves;
using Nursery.Game.Frontend.Hud;
using Nursery.Game.Level;
using Nursery.Game.Nurse;
using Nursery.Game.Tests.EndToEnd;
using Nursery.Game.Tests.Upgrades.Panel;
using Nursery.Game.Travel;

namespace Nursery.Game.Tests.Frontend.Popups;

/// <summary>The popups her pads and the taxi's zone open fit the window, wide or tall, and stay clear of the ad banner.</summary>
public sealed class PadPopupFitTests
{
    public static readonly TheoryData<int, int> Windows = new() { { 1280, 720 }, { 720, 1280 }, { 1024, 768 } };

    /// <summary>Every visible part of <paramref name="popup"/> that lies off the screen or over the banner.</summary>
    static List<string> Misplaced(LevelWorld w, GameObject popup, int width, int height)
    {
        w.Host.Seconds(1f);   // popped in, at full size
        // Stays null when no active object is named "Banner"; then only the screen edges are
        // checked.
        UIRect? banner = null;
        foreach (var rect in EngineObject.FindObjectsOfType<RectTransform>())
            if (rect.gameObject.name == "Banner" && rect.gameObject.activeInHierarchy) banner = rect.GetScreenRect();
        var wrong = new List<string>();
        foreach (var g in popup.GetComponentsInChildren<Graphic>())
        {
            var r = g.rectTransform.GetScreenRect();
            // Parts that are almost transparent or have no area cannot be seen, so their position
            // does not matter.
            if (g.color.a <= 0.01f || r.width <= 0f || r.height <= 0f) continue;
            // At 1280 by 720 this skips graphics of at least 1267.2 by 712.8 pixels, which would
            // otherwise count as covering the banner.
            if (r.width >= width * 0.99f && r.height >= height * 0.99f) continue;   // a full-screen shade
            // Half a pixel of slack absorbs rounding: in a 1280 window a right edge at 1280.5
            // passes. The banner test uses strict comparisons, so a part that only touches the
            // banner is accepted, and a part already off screen is listed once.
            if (r.xMin < -0.5f || r.yMin < -0.5f || r.xMax > width + 0.5f || r.yMax > height + 0.5f) wrong.Add(g.gameObject.name + " off screen");
            else if (banner is { } b && r.xMin < b.xMax && b.xMin < r.xMax && r.yMin < b.yMax && b.yMin < r.yMax) wrong.Add(g.gameObject.name + " over the banner");
        }
        return wrong;
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_assistant_panel_fits(int width, int height)
    {
        var p = new PanelWorld(cash: 1000);
        p.W.World.Input.SetScreenSize(width, height);
        p.Open();
        Assert.Empty(Misplaced(p.W, p.Panel.gameObject, width, height));
        // The other tab shows different content in the same panel, so it is measured separately.
        PanelWorld.Click(p.Panel.UpgradeTab);
        Assert.Empty(Misplaced(p.W, p.Panel.gameObject, width, height));
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Both_looks_of_the_general_upgrade_popup_fit(int width, int height)
    {
        foreach (bool rework in new[] { false, true })
        {
            // The flag is given when the level is built, so each look needs a level of its own.
            var w = new LevelWorld(flags: f => f.VisualRework = rework);
            w.World.Input.SetScreenSize(width, height);
            var nurse = w.Nurse;
            w.Teleport(w.GeneralUpgradePad.position);
            Assert.True(w.Host.RunUntil(() => nurse.generalUpgradePop is { activeSelf: true }, 3f), "the popup to open");
            Assert.Empty(Misplaced(w, nurse.generalUpgradePop!, width, height));
        }
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_taxi_list_page_fits(int width, int height)
    {
        var w = new LevelWorld(save: () =>
        {
            GameProgress.Current.Set(SaveKeys.CurrentUniverse, 1);
            GameProgress.Current.Set(SaveKeys.UniverseUnlocked, 2);
            GameController.SetTutoIndex(5);
        }, flags: f => f.NewEnvironments = true);
        w.World.Input.SetScreenSize(width, height);
        // The taxis decide at their start whether they wait, so a frame must pass before the
        // trigger is used.
        w.Host.Frame();
        w.Teleport(w.Host.Find<PreviousTaxiTrigger>()!.transform.position + TaxiBuilder.ZoneCentre);
        var popup = LevelUIController.Instance!.TaxiPopUp!;
        Assert.True(w.Host.RunUntil(() => popup.activeSelf, 2f), "the list page");
        Assert.Empty(Misplaced(w, popup, width, height));
    }
}
