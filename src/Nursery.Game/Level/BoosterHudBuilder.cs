/*
 * Builds the boosters' screen pieces under the HUD canvas and returns their components already
 * wired. Build makes the earnings button, the strip of timer docks and the hidden offer popup, in
 * that order, gives the strip and the popup to the level's HUD controller when there is one, and
 * returns all three in Parts, from which BoosterBuilder fills its templates and spawner. The
 * helpers share one pattern: make a rect, add the component, make the graphics, then store their
 * references in the component's fields. No state is kept here, so a second call makes a second set
 * of objects.
 */
using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Rendering;
using Nursery.Engine.UI;
using static Nursery.Engine.UI.UIAnchor;
using Nursery.Game.Boosters;
using Nursery.Game.Frontend.Hud;
using Nursery.Game.Frontend.Localization;
using Nursery.Game.Frontend.Popups;
using Nursery.Game.Nurse;
using Nursery.Game.Sdk.Views;
using Nursery.Game.Visuals;

namespace Nursery.Game.Level;

/// <summary>
/// The boosters' pieces of the HUD: the earnings-x2 button under the cash counter, the strip of
/// running boosters under it, and the offer popup in the middle (a rounded card with a gold
/// header, the booster's icon and text, and the free or the video button on its lower edge).
/// </summary>
/// <remarks>Canvas units: a 1920×1080 layout, y down; anchor (0, 0) is the top-left corner.</remarks>
public static class BoosterHudBuilder
{
    /// <summary>
    /// These are translation keys, not the shown text, so renaming one means renaming it in the
    /// translations too.
    /// </summary>
    public const string FreeKey = "Free";
    public const string WatchKey = "Watch_video";
    public const string X2Key = "Earnings_x2";
    public const int DockCount = 3;

    // left column, under the cash counter
    public static readonly Vector2 X2Position = new(40f, 166f);
    public static readonly Vector2 X2Size = new(250f, 96f);
    /// <summary>
    /// The button above ends at y 166 + 96 = 262, so the strip starts 28 units below it; growing or
    /// moving the button means moving this as well.
    /// </summary>
    public static readonly Vector2 DocksPosition = new(40f, 290f);
    public static readonly Vector2 DockSize = new(210f, 92f);
    /// <summary>
    /// Three docks take 3 * 92 + 2 * 14 = 304 units, which brings the strip from y 290 down to 594.
    /// </summary>
    public const float DockGap = 14f;

    // the popup card
    static readonly Vector2 CardOffset = new(0f, 50f);
    /// <summary>
    /// The rows inside sit at fixed offsets from the card's top: header 24 to 128, icon tile 148 to
    /// 318, description 336 to 456. A new height therefore moves only the action buttons, whose y
    /// is worked out from this size.
    /// </summary>
    static readonly Vector2 CardSize = new(640f, 560f);
    static readonly Vector2 HeaderSize = new(592f, 104f);
    const float TileSize = 170f;
    static readonly Vector2 ActionSize = new(380f, 112f);

    static readonly Color Accent = Palette.Gold;
    static readonly Color Shadow = new(0f, 0f, 0f, 0.25f);

    /// <summary>What the booster step hands to the templates and the spawner.</summary>
    public readonly record struct Parts(BoostersPopup Popup, ActiveBoostersUI ActiveBoosters, EarningX2Button X2Button);

    /// <summary>
    /// Makes all three pieces even when hud is null; the caller then reaches them only through the
    /// result. The nurse may be null too and is passed on as it is.
    /// </summary>
    public static Parts Build(LevelContext ctx, LevelUIController? hud, NurseController? nurse, bool freePerRun)
    {
        // Without a HUD canvas the pieces hang on a plain object made here, so the helpers below
        // always get a parent.
        var parent = ctx.HudCanvas?.transform ?? new GameObject("BoostersCanvas").transform;
        var x2 = BuildX2Button(parent, nurse);
        var strip = BuildStrip(parent);
        var popup = BuildPopup(parent, nurse, freePerRun);
        if (hud is not null)
        {
            hud.boosterPopup = popup;
            hud.activeBoostersUI = strip;
        }
        return new Parts(popup, strip, x2);
    }

    // ---- earnings x2 ----

    static EarningX2Button BuildX2Button(Transform parent, NurseController? nurse)
    {
        // The root keeps the place and carries the component, while the button and the timer dock
        // are two faces stretched over the same rect. Neither is switched off here; the component
        // gets both through ClickableDock and TimerDock.
        var root = UIFactory.NewRect("EarningX2Button", parent).Place(TopLeft, X2Position, X2Size);
        var x2 = root.gameObject.AddComponent<EarningX2Button>();
        x2.nurse = nurse;

        var button = UIFactory.NewButton(root.transform, "ClickableDock", Palette.Lemon, X2Size.Y * 0.5f);
        button.gameObject.AddComponent<WorldLabelKeepOut>();   // world labels move clear of it
        button.rectTransform.Stretch();
        // The cast relies on NewButton using an Image as the target graphic; any other kind would
        // throw here.
        var face = (Image)button.targetGraphic!;
        face.shadowColor = Shadow;
        face.outlineColor = Accent;
        face.outlineWidth = 5f;
        var video = UIFactory.NewIcon(button.transform, "Video", "video", Palette.Ink);
        video.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(72f, 72f));
        var caption = TextTranslation.NewLabel(button.transform, "Caption", X2Key, 40f, Palette.Ink);
        // The video icon covers x 14 to 86, so the caption starts at 92 to stay clear of it.
        caption.rectTransform.Stretch(92f, 6f, 16f, 6f);
        x2.Button = button;
        x2.ClickableDock = button.gameObject;

        var dock = UIFactory.NewPanel(root.transform, "TimerDock", Palette.White, X2Size.Y * 0.5f);
        dock.gameObject.AddComponent<WorldLabelKeepOut>();   // world labels move clear of it
        dock.rectTransform.Stretch();
        dock.shadowColor = Shadow;
        dock.outlineColor = Accent;
        dock.outlineWidth = 5f;
        // The dock only shows the time, so it must not catch touches; the same goes for the band
        // inside it.
        dock.raycastTarget = false;
        // the used-up share, a gold band growing from the left under the text
        var fill = UIFactory.NewPanel(dock.transform, "TimerBG", Accent.WithAlpha(0.45f), X2Size.Y * 0.5f);
        fill.rectTransform.Stretch();
        // The band is stretched over the whole dock and cropped by its fill amount, so progress is
        // shown by changing one number instead of the width. It starts at 0, which draws nothing.
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0f;
        fill.raycastTarget = false;
        var coin = UIFactory.NewIcon(dock.transform, "Coin", "coin");
        coin.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(64f, 64f));
        var badge = UIFactory.NewLabel(dock.transform, "X2", "x2", 40f, Palette.CashDark);
        badge.bold = true;
        badge.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(78f, 0f), new Vector2(52f, 70f));
        var timer = UIFactory.NewLabel(dock.transform, "TimerText", "", 44f, Palette.UiText);
        timer.bold = true;
        // The coin covers x 12 to 76 and the badge 78 to 130, so the time takes what is left from
        // 136 on.
        timer.rectTransform.Stretch(136f, 4f, 16f, 4f);
        x2.TimerDock = dock.gameObject;
        x2.TimerBG = fill;
        x2.TimerText = timer;
        return x2;
    }

    // ---- running boosters ----

    static ActiveBoostersUI BuildStrip(Transform parent)
    {
        // The size is zero because the root only gives the docks their origin; each dock brings
        // its own size and offset.
        var root = UIFactory.NewRect("ActiveBoostersUI", parent).Place(TopLeft, DocksPosition, Vector2.Zero);
        var strip = root.gameObject.AddComponent<ActiveBoostersUI>();
        // The list order is also the order on screen, from top to bottom.
        for (int i = 0; i < DockCount; i++) strip.TimerDocks.Add(Dock(root.transform, i));
        return strip;
    }

    static BoosterTimerDock Dock(Transform strip, int index)
    {
        var panel = UIFactory.NewPanel(strip, "TimerDock" + index, Palette.UiPanel, DockSize.Y * 0.5f);
        panel.gameObject.AddComponent<WorldLabelKeepOut>();   // world labels move clear of it
        // One step is 92 + 14 = 106 units, so docks 0, 1 and 2 sit at y 0, 106 and 212 within the
        // strip.
        panel.rectTransform.Place(TopLeft, new Vector2(0f, index * (DockSize.Y + DockGap)), DockSize);
        panel.shadowColor = new Color(0f, 0f, 0f, 0.2f);
        panel.outlineColor = Palette.Blue.WithAlpha(0.7f);
        panel.outlineWidth = 4f;
        panel.raycastTarget = false;
        var dock = panel.gameObject.AddComponent<BoosterTimerDock>();

        // A radius of 38 is half of the 76 unit side, which makes the tile a circle. The fill
        // below uses the same radius so that its sweep keeps to the tile's outline; change both
        // together.
        var tile = UIFactory.NewPanel(panel.transform, "IconTile", Palette.Sky, 38f);
        tile.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(76f, 76f));
        tile.raycastTarget = false;
        var icon = UIFactory.NewIcon(tile.transform, "Icon", "skate", Palette.White);
        icon.rectTransform.Stretch(10f, 10f, 10f, 10f);
        // the used-up share darkens the tile like a clock hand sweeping round
        var fill = UIFactory.NewPanel(tile.transform, "Fill", new Color(0f, 0f, 0f, 0.28f), 38f);
        fill.rectTransform.Stretch();
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Radial360;
        fill.fillAmount = 0f;
        fill.raycastTarget = false;
        var text = UIFactory.NewLabel(panel.transform, "TimerText", "", 44f, Palette.UiText);
        text.bold = true;
        text.rectTransform.Stretch(92f, 4f, 14f, 4f);

        dock.Icon = icon;
        dock.Fill = fill;
        dock.TimerText = text;
        return dock;
    }

    // ---- the offer popup ----

    static BoostersPopup BuildPopup(Transform parent, NurseController? nurse, bool freePerRun)
    {
        // The root covers its whole parent. The card and the two action buttons are separate
        // children of it, so the card's offset has to be counted again for the buttons.
        var root = UIFactory.NewRect("BoostersPopup", parent).Stretch();
        // hidden until a booster opens it; wired before it wakes
        root.gameObject.SetActive(false);
        var popup = root.gameObject.AddComponent<BoostersPopup>();
        popup.nurse = nurse;
        popup.freePerRun = freePerRun;

        var ct = PopupCard.Style(SdkUi.Card(root.transform, "Card", CardSize, radius: 46f, offset: CardOffset), Shadow, Accent, 6f).transform;

        var header = UIFactory.NewPanel(ct, "Header", Palette.Lemon, 34f);
        header.raycastTarget = false;
        // Anchor and pivot are both the top centre, so offsets in the card run from its top edge
        // to the top of the piece. A width of 592 in a card of 640 leaves 24 units on either side.
        header.rectTransform.Place(TopCenter, TopCenter, new Vector2(0f, 24f), HeaderSize);
        popup.Title = UIFactory.NewFittedLabel(header.transform, "Title", "", 52f, Palette.Ink);
        popup.Title.rectTransform.Stretch(40f, 4f, 40f, 4f);

        var tile = UIFactory.NewPanel(ct, "IconTile", Palette.Snow, TileSize * 0.5f);
        tile.raycastTarget = false;
        tile.outlineColor = Accent.WithAlpha(0.6f);
        tile.outlineWidth = 5f;
        tile.rectTransform.Place(TopCenter, TopCenter, new Vector2(0f, 148f), new Vector2(TileSize, TileSize));
        popup.Icon = UIFactory.NewIcon(tile.transform, "Icon", "gift", Palette.White);
        popup.Icon.rectTransform.Stretch(26f, 26f, 26f, 26f);

        var description = UIFactory.NewFittedLabel(ct, "Description", "", 42f, Palette.UiText);
        description.wordWrap = true;
        // The text ends at 336 + 120 = 456, which leaves 28 units before the action buttons begin
        // at 560 - 20 - 56 = 484.
        description.rectTransform.Place(TopCenter, TopCenter, new Vector2(0f, 336f), new Vector2(540f, 120f));
        popup.Description = description;

        // the free claim and the video offer share the card's lower edge; one shows
        float actionY = CardOffset.Y + CardSize.Y * 0.5f - 20f;
        // The y is 50 + 280 - 20 = 310 below the centre while the card ends at 330, so a button
        // 112 high straddles the edge. Both buttons take the same place, and each one's own object
        // doubles as its dock: switching the dock off hides the button with it.
        popup.FreeButton = Action(root.transform, "FreeDock", Palette.UiPositive, null, FreeKey, actionY);
        popup.FreeDock = popup.FreeButton.gameObject;
        popup.RVButton = Action(root.transform, "RVDock", Palette.Blue, "video", WatchKey, actionY);
        popup.RVDock = popup.RVButton.gameObject;

        var close = UIFactory.NewButton(ct, "CloseButton", Palette.Coral, 40f);
        var closeFace = (Image)close.targetGraphic!;
        closeFace.shadowColor = Shadow;
        closeFace.outlineColor = Palette.White;
        closeFace.outlineWidth = 4f;
        // The centre lies 18 units in from the card's top right corner, and half the button is 40,
        // so it sticks out 22 units past both edges.
        close.rectTransform.Place(new Vector2(1f, 0f), new Vector2(0.5f, 0.5f), new Vector2(-18f, 18f), new Vector2(80f, 80f));
        UIFactory.NewIcon(close.transform, "Icon", "cross", Palette.White).rectTransform.Stretch(20f, 20f, 20f, 20f);
        popup.CloseButton = close;

        // Needs the finished close button, so it comes after the wiring above.
        PopupStackEntry.Join(root.gameObject, close);
        return popup;
    }

    /// <summary>A wide rounded button on the card's lower edge with an optional icon and a translated caption.</summary>
    static Button Action(Transform root, string name, Color color, string? icon, string key, float y)
    {
        var button = PopupButton.New(root, name, color, Center, new Vector2(0f, y), ActionSize);
        // The caption's left inset: 28 without an icon. With one, the icon covers 30 to 100 and
        // the caption moves to 108.
        float left = 28f;
        if (icon is not null)
        {
            PopupButton.Icon(button, icon, 30f, 70f);
            left = 108f;
        }
        PopupButton.Caption(button, key, 50f, color.Shade(-0.35f), left, 28f);
        return button;
    }
}
