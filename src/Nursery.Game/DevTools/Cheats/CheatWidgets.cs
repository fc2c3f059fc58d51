/*
 * Assembles five row objects, for coins, level, reload, booster spawn and frame rate, as templates
 * that CheatsManager copies under the debug panel's rows. A builder makes the row's rect, adds the
 * widget component to it, then creates labels and buttons and hands them to that component. The
 * component has to come before its controls, because their callbacks are methods of that instance.
 * Nothing here reads or changes game state: the widgets do that once clicked, mostly through
 * CheatsManager.Instance.
 */
using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.UI;
using static Nursery.Engine.UI.UIAnchor;
using Nursery.Game.Sdk.Views;
using Nursery.Game.Visuals;

namespace Nursery.Game.Cheats;

/// <summary>
/// Builds the cheat widget templates, one debug panel row each, in the look of the panel's own
/// rows (its texts are in English like the rest of the panel). Buttons are bound to the widgets'
/// methods, so every copy calls its own widget.
/// </summary>
public static class CheatWidgets
{
    public const float RowHeight = 76f;
    const float RowWidth = 540f;
    /// <summary>
    /// Shared by the side buttons, the centre label's insets and the frame-rate pill, so text and
    /// controls keep apart when it changes. With 540 wide rows the centre label gets 540 - 2 * 132
    /// = 276.
    /// </summary>
    const float SideButtonWidth = 132f;
    const float LabelSize = 32f;
    static readonly Vector2 Left = new(0f, 0.5f);
    static readonly Vector2 Right = new(1f, 0.5f);
    static readonly Vector2 FpsDisplayPosition = new(24f, -24f);
    static readonly Vector2 FpsDisplaySize = new(200f, 60f);

    /// <summary>The templates under <paramref name="holder"/> (kept inactive by the caller), in panel order.</summary>
    public static List<GameObject> Build(Transform holder) =>
    [
        Coins(holder),
        Level(holder),
        Reload(holder),
        SpawnBooster(holder),
        Fps(holder),
    ];

    static RectTransform Row(Transform holder, string name)
    {
        var row = UIFactory.NewRect(name, holder);
        row.Place(SdkUi.TopCenter, Vector2.Zero, new Vector2(RowWidth, RowHeight));
        var back = UIFactory.NewPanel(row.transform, "Back", Palette.Snow, RowHeight * 0.5f);
        // The backing is decoration and must not catch clicks, as with the labels below.
        back.raycastTarget = false;
        back.rectTransform.Stretch();
        return row;
    }

    static UILabel CentreLabel(Transform row, string name, string text)
    {
        var label = UIFactory.NewLabel(row, name, text, LabelSize, Palette.UiText);
        label.bold = true;
        label.raycastTarget = false;
        label.rectTransform.Stretch(SideButtonWidth, 0f, SideButtonWidth, 0f);
        return label;
    }

    static void SideButton(Transform row, string name, string caption, Vector2 side, Action onClick) =>
        SdkUi.ActionButton(row, name, caption, Palette.Green, side, Vector2.Zero, new Vector2(SideButtonWidth, RowHeight), onClick);

    /// <summary>
    /// The "0" is a placeholder: the handler's OnEnable writes the real cash. The captions are
    /// typed by hand and have to agree with CheatsManager.CoinsStep, 1000000.
    /// </summary>
    static GameObject Coins(Transform holder)
    {
        var row = Row(holder, "CoinsCheat");
        var cheat = row.gameObject.AddComponent<CoinsCheatHandler>();
        cheat.CoinText = CentreLabel(row.transform, "CoinText", CoinsCheatHandler.Prefix + "0");
        SideButton(row.transform, "Less", "-1M", Left, cheat.OnLessClicked);
        SideButton(row.transform, "Plus", "+1M", Right, cheat.OnPlusClicked);
        return row.gameObject;
    }

    /// <summary>
    /// A click runs the handler's refresh, but GetCurrentLevel returns 0 and AddLevel is empty, so
    /// the label stays at "Level 0".
    /// </summary>
    static GameObject Level(Transform holder)
    {
        var row = Row(holder, "LevelCheat");
        var cheat = row.gameObject.AddComponent<LevelCheatHandler>();
        cheat.LevelText = CentreLabel(row.transform, "LevelText", LevelCheatHandler.Prefix + "0");
        SideButton(row.transform, "Previous", "<", Left, cheat.OnPreviousClicked);
        SideButton(row.transform, "Next", ">", Right, cheat.OnNextClicked);
        return row.gameObject;
    }

    static GameObject Reload(Transform holder)
    {
        // Uses a bare rect instead of Row, since the button covers the whole row and no backing
        // would show.
        var row = UIFactory.NewRect("ReloadCheat", holder);
        return ButtonRow(row, "Reload level", Palette.Coral, row.gameObject.AddComponent<ReloadCheat>().Reload);
    }

    static GameObject SpawnBooster(Transform holder)
    {
        var row = UIFactory.NewRect("SpawnBoosterCheat", holder);
        return ButtonRow(row, "Spawn booster", Palette.Gold, row.gameObject.AddComponent<SpawnBoosterCheat>().Spawn);
    }

    /// <summary>A row that is one wide button running <paramref name="onClick"/>.</summary>
    static GameObject ButtonRow(RectTransform row, string caption, Color color, Action onClick)
    {
        row.Place(SdkUi.TopCenter, Vector2.Zero, new Vector2(RowWidth, RowHeight));
        var button = SdkUi.ActionButton(row.transform, "Button", caption, color, SdkUi.Center, Vector2.Zero,
            new Vector2(RowWidth, RowHeight), onClick);
        // Replaces the fixed size passed above, so the button follows the row if the row is
        // resized.
        button.rectTransform.Stretch();
        return row.gameObject;
    }

    static GameObject Fps(Transform holder)
    {
        var row = UIFactory.NewRect("FPSButton", holder);
        row.Place(SdkUi.TopCenter, Vector2.Zero, new Vector2(RowWidth, RowHeight));
        var cheat = row.gameObject.AddComponent<FPSButton>();

        var face = UIFactory.NewPanel(row.transform, "Switch", Palette.Blue, RowHeight * 0.5f);
        face.rectTransform.Stretch();
        var toggle = face.gameObject.AddComponent<Toggle>();
        toggle.switchLook = false;
        toggle.targetGraphic = face;
        // The handler ignores the value it is given and flips its own flag, so it must be
        // registered once: a second registration would flip twice per change and leave the display
        // as it was.
        toggle.onValueChanged.AddListener(cheat.ToggleValueChanged);
        var caption = UIFactory.NewLabel(face.transform, "Caption", "FPS counter", RowHeight * 0.42f, Palette.White);
        caption.bold = true;
        caption.raycastTarget = false;
        caption.rectTransform.Stretch(0f, 0f, SideButtonWidth, 0f);

        // Both pills start active; FPSButton shows one and hides the other from its Awake on, and
        // again after each switch.
        cheat.OnIcon = StateIcon(face.transform, "OnIcon", "ON", Palette.UiPositive);
        cheat.OffIcon = StateIcon(face.transform, "OffIcon", "OFF", Palette.Slate);
        cheat.FPSPrefab = FpsDisplay(row.transform);
        return row.gameObject;
    }

    static GameObject StateIcon(Transform face, string name, string text, Color color)
    {
        var pill = UIFactory.NewPanel(face, name, color, 24f);
        pill.raycastTarget = false;
        // The pill measures 132 - 32 = 100 by 76 - 24 = 52, which fits the strip the caption
        // leaves free on the right.
        pill.rectTransform.Place(Right, new Vector2(-16f, 0f), new Vector2(SideButtonWidth - 32f, RowHeight - 24f));
        var label = UIFactory.NewLabel(pill.transform, "Text", text, 26f, Palette.White);
        label.bold = true;
        label.raycastTarget = false;
        label.rectTransform.Stretch();
        return pill.gameObject;
    }

    /// <summary>The frame-rate display's template: a small dark tag in the screen's bottom-left corner, clear of the HUD.</summary>
    static GameObject FpsDisplay(Transform row)
    {
        var tag = UIFactory.NewPanel(row, "FPSDisplay", Palette.Ink.WithAlpha(0.8f), 18f);
        tag.raycastTarget = false;
        tag.rectTransform.Place(BottomLeft, FpsDisplayPosition, FpsDisplaySize);
        var display = tag.gameObject.AddComponent<FrameRateDisplay>();
        // Shows "FPS 0" until the first measure, half a second in. The display's last shown rate
        // starts at -1, so even a measured 0 is written.
        display.label = UIFactory.NewLabel(tag.transform, "Text", FrameRateDisplay.Text(0), 30f, Palette.White);
        display.label.bold = true;
        display.label.raycastTarget = false;
        display.label.rectTransform.Stretch();
        // Kept inactive so the row doesn't show its own template; FPSButton copies it onto the
        // canvas and activates the copy.
        tag.gameObject.SetActive(false);
        return tag.gameObject;
    }
}
