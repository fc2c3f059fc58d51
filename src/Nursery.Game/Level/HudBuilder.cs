using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Rendering;
using Nursery.Engine.UI;
using Nursery.Game.Frontend.Hud;
using Nursery.Game.Frontend.Settings;
using Nursery.Game.Nurse;
using Nursery.Game.Sdk;
using Nursery.Game.Visuals;

namespace Nursery.Game.Level;

/// <summary>
/// The level's HUD canvas: the cash counter on its rounded panel with a coin, the district
/// badge, the two message lines, the world-view button, the next-district button, the tray the
/// flying dollars start from, and the speed test panel. The settings gear (top right) is added
/// by the settings step.
/// </summary>
/// <remarks>Canvas units: a 1920×1080 layout, y down; anchor (0, 0) is the top-left corner.</remarks>
public static class HudBuilder
{
    public const int HudSortingOrder = 10;
    /// <summary>The rect fitted to the device's safe area that holds the HUD's edge parts.</summary>
    public const string SafeAreaName = "HudSafeArea";

    // cash counter, top left
    public static readonly Vector2 CashPanelPosition = new(40f, 36f);
    public static readonly Vector2 CashBgSize = new(300f, 104f);
    public const float CashCorner = 52f;
    public const float CashFontSize = 66f;
    public const float CoinSize = 88f;

    // district badge, top middle
    public static readonly Vector2 DistrictPosition = new(0f, 40f);
    public static readonly Vector2 DistrictSize = new(250f, 76f);

    // message lines, above the middle of the screen
    public static readonly Vector2 MessagePosition = new(0f, -230f);
    public const float MessageHeight = 110f;
    public const float MessageFontSize = 70f;
    public const float MessageSmallFontSize = 50f;
    public const float MessageSideMargin = 60f;

    // right column, below the settings gear
    public const float SideButtonSize = 112f;
    public static readonly Vector2 WorldButtonPosition = new(-36f, 176f);
    public static readonly Vector2 ProfileButtonPosition = new(-36f, 312f);
    public static readonly Vector2 DailyTasksButtonPosition = new(-36f, 448f);

    // next-district button, bottom middle, its lower edge clear of the ad banner's top
    public static readonly Vector2 NextButtonPosition = new(0f, -118f);
    public static readonly Vector2 NextButtonSize = new(360f, 130f);

    // flying dollars start around here (bottom middle)
    public static readonly Vector2 MoneyUIPosition = new(0f, -120f);
    public static readonly Vector2 DollarSize = new(96f, 62f);

    public static LevelUIController Build(LevelContext ctx)
    {
        var canvas = UIFactory.NewCanvas("LevelUI", HudSortingOrder);
        ctx.HudCanvas = canvas;
        var root = canvas.transform;
        var hud = canvas.gameObject.AddComponent<LevelUIController>();
        hud.nurseController = ctx.Nurse?.GetComponent<NurseController>();
        hud.messages = hud.nurseController?.Messages;
        // the variant is picked here, once: the HUD never asks these flags while playing
        var flags = RemoteConfigsLoader.ABTestRemoteConfig;
        hud.reworkedLayout = flags.VisualRework;
        hud.universeTravel = flags.NewEnvironments;
        hud.cameraController = ctx.Camera?.gameObject.GetComponent<CameraController>();

        // what sits at the window's edges is laid out in the device's safe area
        var container = UIFactory.NewRect("LevelContainer", root).Stretch();
        container.gameObject.AddComponent<SafeAreaFitter>();
        var safe = UIFactory.NewRect(SafeAreaName, root).Stretch();
        safe.gameObject.AddComponent<SafeAreaFitter>();
        BuildLegacyCash(container.transform);
        BuildCash(safe.transform, hud);
        BuildDistrict(safe.transform, hud);
        BuildMessages(root);
        BuildButtons(safe.transform);
        BuildTutoHand(container.transform);

        UIFactory.NewRect("MoneyUI", root).Place(new Vector2(0.5f, 1f), MoneyUIPosition, Vector2.Zero);
        var templates = new GameObject("HudTemplates", root);
        templates.SetActive(false);
        var dollar = UIFactory.NewIcon(templates.transform, "DollarImage", "cash");
        dollar.rectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, DollarSize);
        hud.dollarImageUIController = dollar.gameObject.AddComponent<DollarImageUIController>();

        SpeedPanel(safe.transform, hud.nurseController);
        return hud;
    }

    /// <summary>The reworked cash counter: a rounded panel (stretching to the right), a coin, the amount.</summary>
    static void BuildCash(Transform root, LevelUIController hud)
    {
        var panel = UIFactory.NewRect("AB_CashPanel", root).Place(Vector2.Zero, CashPanelPosition, CashBgSize);
        var bg = UIFactory.NewPanel(panel.transform, "AB_CashBg", Palette.UiPanel, CashCorner);
        bg.gameObject.AddComponent<WorldLabelKeepOut>();   // world labels move clear of it
        bg.rectTransform.Place(new Vector2(0f, 0.5f), Vector2.Zero, CashBgSize);
        bg.shadowColor = new Color(0f, 0f, 0f, 0.2f);
        bg.outlineColor = Palette.Gold.WithAlpha(0.6f);
        bg.outlineWidth = 4f;
        bg.raycastTarget = false;

        var coin = UIFactory.NewIcon(panel.transform, "Coin", "coin");
        coin.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(CoinSize, CoinSize));

        var text = UIFactory.NewLabel(panel.transform, "AB_CashText", "$0", CashFontSize, Palette.UiText);
        text.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(CoinSize + 22f, 2f), new Vector2(900f, CashBgSize.Y));
        text.alignment = TextAnchor.MiddleLeft;
        text.bold = true;

        hud.AB_cashBg = bg.gameObject;
        hud.AB_cashText = text;
        // the HUD shows it at start when the reworked look is on
        panel.gameObject.SetActive(false);
    }

    /// <summary>The classic counter (used with the reworked look off): "CashBg" with its label and background.</summary>
    static void BuildLegacyCash(Transform container)
    {
        var cashBg = UIFactory.NewRect("CashBg", container).Place(Vector2.Zero, CashPanelPosition, CashBgSize);
        var image = UIFactory.NewPanel(cashBg.transform, "CashImageBg", Palette.Cash, CashCorner * 0.5f);
        image.rectTransform.Place(new Vector2(0f, 0.5f), Vector2.Zero, CashBgSize);
        image.raycastTarget = false;
        var text = UIFactory.NewLabel(cashBg.transform, "CashText", "$0", CashFontSize, Palette.White);
        text.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(24f, 2f), new Vector2(900f, CashBgSize.Y));
        text.alignment = TextAnchor.MiddleLeft;
        text.bold = true;
        text.outlineColor = Palette.CashDark;
        text.outlineWidth = 3f;
    }

    static void BuildDistrict(Transform root, LevelUIController hud)
    {
        var badge = UIFactory.NewPanel(root, "AB_District", Palette.Lilac, DistrictSize.Y * 0.5f);
        badge.gameObject.AddComponent<WorldLabelKeepOut>();   // world labels move clear of it
        badge.rectTransform.Place(new Vector2(0.5f, 0f), DistrictPosition, DistrictSize);
        badge.raycastTarget = false;
        badge.shadowColor = new Color(0f, 0f, 0f, 0.18f);
        var text = UIFactory.NewLabel(badge.transform, "AB_DistrictText", "", 44f, Palette.White);
        text.rectTransform.Stretch();
        text.bold = true;
        text.outlineColor = Palette.Lavender;
        text.outlineWidth = 3f;
        hud.AB_districtText = text;
        badge.gameObject.SetActive(false);

        var legacy = UIFactory.NewLabel(root, "DistrictText", "", 44f, Palette.UiText);
        legacy.rectTransform.Place(new Vector2(0.5f, 0f), DistrictPosition, DistrictSize);
        legacy.bold = true;
    }

    static void BuildMessages(Transform root)
    {
        Message(root, "MessageText", MessageFontSize);
        Message(root, "MessageSmallText", MessageSmallFontSize);
    }

    static void Message(Transform root, string name, float size)
    {
        var label = UIFactory.NewFittedLabel(root, name, "", size, Palette.White);
        // across the window inside its margins: a portrait window shrinks a long line to fit
        var rect = label.rectTransform.Place(new Vector2(0.5f, 0.5f), MessagePosition, new Vector2(0f, MessageHeight));
        rect.anchorMin = new Vector2(0f, 0.5f);
        rect.anchorMax = new Vector2(1f, 0.5f);
        rect.sizeDelta = new Vector2(-2f * MessageSideMargin, MessageHeight);
        label.outlineColor = Palette.Rose;
        label.outlineWidth = 5f;
        label.shadowColor = new Color(0f, 0f, 0f, 0.25f);
        label.gameObject.SetActive(false);
    }

    static void BuildButtons(Transform root)
    {
        SideButton(root, "WorldBtn", "globe", WorldButtonPosition, Palette.Sky);
        SideButton(root, "ProfileBtn", "person", ProfileButtonPosition, Palette.Peach).gameObject.SetActive(false);

        var nextBg = UIFactory.NewRect("NextButtonBg", root).Place(new Vector2(0.5f, 1f), NextButtonPosition, NextButtonSize);
        var next = UIFactory.NewButton(nextBg.transform, "StartButton", Palette.UiPositive, 60f);
        next.rectTransform.Stretch();
        UIFactory.NewIcon(next.transform, "Play", "play", Palette.White).rectTransform.Stretch(125f, 20f, 125f, 20f);
    }

    /// <summary>
    /// One of the round white buttons down the right side, with a <paramref name="rim"/> in its colour
    /// and its icon (in a darker shade of the rim unless tinted); the quest and shop builders add theirs here too.
    /// </summary>
    internal static Button SideButton(Transform root, string name, string icon, Vector2 position, Color rim,
        Color? iconTint = null, float iconInset = 18f)
    {
        var button = UIFactory.NewButton(root, name, Palette.White, 32f);
        button.gameObject.AddComponent<WorldLabelKeepOut>();   // world labels move clear of it
        var face = (Image)button.targetGraphic!;
        face.shadowColor = new Color(0f, 0f, 0f, 0.22f);
        face.outlineColor = rim;
        face.outlineWidth = 5f;
        button.rectTransform.Place(new Vector2(1f, 0f), position, new Vector2(SideButtonSize, SideButtonSize));
        UIFactory.NewIcon(button.transform, "Icon", icon, iconTint ?? rim.Shade(-0.2f))
            .rectTransform.Stretch(iconInset, iconInset, iconInset, iconInset);
        return button;
    }

    /// <summary>The tutorial's pointing hand in the middle of the play field (hidden until the story shows it).</summary>
    static void BuildTutoHand(Transform container)
    {
        var hand = UIFactory.NewIcon(container, "Tuto", "hand");
        hand.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 220f), new Vector2(160f, 160f));
        hand.gameObject.SetActive(false);
    }

    /// <summary>The speed test panel on the right: a speed slider with its value and the control-scheme switch.</summary>
    static void SpeedPanel(Transform root, NurseController? nurse)
    {
        var panel = UIFactory.NewPanel(root, "SpeedSlider", Palette.UiPanel, 24f);
        panel.rectTransform.Place(new Vector2(1f, 1f), new Vector2(-36f, -130f), new Vector2(320f, 230f));
        var speed = panel.gameObject.AddComponent<SpeedSlider>();
        speed.nurseController = nurse;

        var title = UIFactory.NewLabel(panel.transform, "Title", "Speed", 34f, Palette.UiText);
        title.rectTransform.Place(new Vector2(0f, 0f), new Vector2(20f, 14f), new Vector2(160f, 50f));
        title.alignment = TextAnchor.MiddleLeft;
        speed.valueLabel = UIFactory.NewLabel(panel.transform, "Value", "0.00", 34f, Palette.UiText);
        speed.valueLabel.rectTransform.Place(new Vector2(1f, 0f), new Vector2(-20f, 14f), new Vector2(120f, 50f));
        speed.valueLabel.alignment = TextAnchor.MiddleRight;

        speed.slider = UIFactory.NewSlider(panel.transform, "Slider", 0f, 1f, 0.5f);
        speed.slider.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 90f), new Vector2(270f, 44f));

        var label = UIFactory.NewLabel(panel.transform, "ControlsLabel", "Stick", 34f, Palette.UiText);
        label.rectTransform.Place(new Vector2(0f, 1f), new Vector2(20f, -20f), new Vector2(160f, 60f));
        label.alignment = TextAnchor.MiddleLeft;
        speed.newControlsToggle = UIFactory.NewToggle(panel.transform, "NewControls", true);
        speed.newControlsToggle.rectTransform.Place(new Vector2(1f, 1f), new Vector2(-20f, -20f), new Vector2(110f, 60f));
    }
}
