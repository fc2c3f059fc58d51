using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Rendering;
using Nursery.Engine.UI;
using Nursery.Game.Frontend.Settings;
using Nursery.Game.Visuals;

namespace Nursery.Game.Level;

/// <summary>
/// The settings entry of the level: the popup's template among the templates, and the gear
/// button in the HUD's top-right corner (inside a safe-area rect) that creates and opens it.
/// Runs after the HUD is built.
/// </summary>
public static class SettingsBuilder
{
    // gear button, in canvas reference units from the top-right corner: the head of the HUD's
    // right-hand column of round buttons (same size and margin, the others start below it)
    public static readonly Vector2 GearOffset = new(-36f, 36f);
    public const float GearSize = 112f;
    const float GearRadius = 32f;

    /// <summary>Used only when the level has no HUD canvas (the gear then gets one of its own).</summary>
    public const int FallbackCanvasOrder = 100;

    public static SettingsButton Build(LevelContext ctx)
    {
        var template = PopUpSettingsView.BuildTemplate(ctx.Templates);
        var hud = ctx.HudCanvas != null ? ctx.HudCanvas.transform : UIFactory.NewCanvas("SettingsButtonCanvas", FallbackCanvasOrder).transform;

        var safe = UIFactory.NewRect("SettingsSafeArea", hud).Stretch();
        safe.gameObject.AddComponent<SafeAreaFitter>();

        var gear = UIFactory.NewButton(safe.transform, "SettingsButton", Palette.White, GearRadius);
        gear.gameObject.AddComponent<WorldLabelKeepOut>();   // world labels move clear of it
        var face = (Image)gear.targetGraphic!;
        face.shadowColor = new Color(0f, 0f, 0f, 0.22f);
        face.shadowOffset = new Vector2(0f, 6f);
        face.outlineColor = Palette.Lavender;
        face.outlineWidth = 5f;
        gear.rectTransform.Place(new Vector2(1f, 0f), GearOffset, new Vector2(GearSize, GearSize));
        UIFactory.NewIcon(gear.transform, "Gear", "gear", Palette.Slate).rectTransform.Stretch(18f, 18f, 18f, 18f);

        var button = gear.gameObject.AddComponent<SettingsButton>();
        button.template = template;
        gear.gameObject.AddComponent<Nursery.Game.Frontend.Popups.EscapeKeyHandler>();   // Esc: top popup, else settings
        return button;
    }
}
