/*
 * Opens the settings over the level at several screen shapes and looks for anything the promotion
 * overlaps. Screen rectangles of the HUD graphics and of the settings card are compared with the
 * promotion's, and the paths of those that overlap are collected, so a failure lists them all at
 * once.
 */
using Nursery.Engine;
using Nursery.Engine.UI;
using Nursery.Game.Frontend.Settings;
using Nursery.Game.Level;
using Nursery.Game.Tests.EndToEnd;

namespace Nursery.Game.Tests.Sdk;

/// <summary>The cross-promotion shows while the settings are open, and must then cover none of the HUD nor the settings card.</summary>
public sealed class CrossPromoPlacementTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1200)]
    [InlineData(1024, 768)]
    [InlineData(1280, 1024)]
    [InlineData(720, 1280)]
    [InlineData(2560, 1080)]
    public void While_the_settings_are_open_the_promotion_covers_no_hud_control(int width, int height)
    {
        var w = new LevelWorld(LevelWorld.PastTheTutorial);
        w.World.Input.SetScreenSize(width, height);
        w.Host.Seconds(0.5f);
        var popup = PopUpSettings.Instance!;
        popup.Show("");
        w.Host.Seconds(1f);   // the popup has finished popping in

        var promo = FindActive("CrossPromo", w).GetComponent<RectTransform>()!.GetScreenRect();
        var covered = new List<string>();
        foreach (var canvas in EngineObject.FindObjectsOfType<Canvas>())
        {
            // The sorting order is what tells the HUD canvas from the others, so graphics on other
            // canvases are not compared here; the settings card gets its own check below.
            if (canvas.sortingOrder != HudBuilder.HudSortingOrder || !canvas.gameObject.activeInHierarchy) continue;
            foreach (var graphic in canvas.gameObject.GetComponentsInChildren<Graphic>())
                if (Visible(graphic, width, height) && Overlap(graphic.rectTransform.GetScreenRect(), promo))
                    covered.Add(Path(graphic.transform));
        }
        if (Overlap(popup.m_Panel!.GetScreenRect(), promo)) covered.Add("the settings card");
        Assert.Empty(covered);
    }

    static GameObject FindActive(string name, LevelWorld w)
    {
        foreach (var rect in EngineObject.FindObjectsOfType<RectTransform>())
            if (rect.gameObject.name == name && rect.gameObject.activeInHierarchy) return rect.gameObject;
        throw new InvalidOperationException($"no active {name}");
    }

    /// <summary>Something drawn that a player can see and use, leaving out full-screen layers (touch areas, shades).</summary>
    static bool Visible(Graphic g, int width, int height)
    {
        var r = g.rectTransform.GetScreenRect();
        // Both sides must reach 90 percent: at 1280x720 that is 1152 by 648, so a bar 1280 wide
        // and 100 high still counts as a control.
        bool fullScreen = r.width >= width * 0.9f && r.height >= height * 0.9f;
        return g.color.a > 0.01f && !fullScreen && r.width > 0f && r.height > 0f;
    }

    /// <summary>
    /// Strict comparisons let rectangles touch: one ending at x 100 and one starting there do not
    /// overlap.
    /// </summary>
    static bool Overlap(UIRect a, UIRect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;

    static string Path(Transform t) => t.parent is null ? t.gameObject.name : Path(t.parent) + "/" + t.gameObject.name;
}
