/*
 * Builds the settings popup's object tree in code and hands its working parts to the PopUpSettings
 * on the root, which later refreshes, fits, shows and hides it. BuildTemplate makes the canvas,
 * backdrop and card, then calls a helper for each row; the row helpers return the handlers that
 * PopUpSettings keeps in its fields. The header cross and the bottom button need no such link,
 * because they close whichever popup PopUpSettings.Instance holds. Positions are fixed offsets
 * from card and row edges, so the layout constants have to add up together.
 */
using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.UI;
using static Nursery.Engine.UI.UIAnchor;
using Nursery.Game.Frontend.Ads;
using Nursery.Game.Frontend.Localization;
using Nursery.Game.Frontend.Popups;
using Nursery.Game.Sdk.Views;
using Nursery.Game.Visuals;

namespace Nursery.Game.Frontend.Settings;

/// <summary>
/// Builds the settings popup's template: its own canvas over the HUD with a dimmed backdrop and a
/// rounded card holding a coloured header with the title and a close cross, the sound, volume,
/// vibration, full-screen, UI scale and privacy rows, and a close button. Texts are translated
/// when the popup shows. Esc closes it (it joins the <see cref="PopupStack"/>).
/// </summary>
public static class PopUpSettingsView
{
    /// <summary>Above the HUD, below the SDK's overlays (ads, consent, cross-promotion).</summary>
    public const int SortingOrder = 1000;

    /// <summary>
    /// These are translation keys passed to TextTranslation, not the words shown, so renaming one
    /// also changes which text is looked up.
    /// </summary>
    public const string TitleKey = "Settings";
    public const string SoundKey = "Sound";
    public const string VibrationKey = "Vibration";
    public const string PrivacyKey = "Privacy";
    public const string CloseKey = "Close";
    public const string VolumeKey = "Settings_volume";
    public const string FullscreenKey = "Settings_fullscreen";
    public const string UiScaleKey = "Settings_ui_scale";

    // layout in canvas reference units (1920×1080); rows are placed from the card's top edge
    static readonly Vector2 CardSize = new(760f, 984f);
    const float CardRadius = 48f;
    static readonly Vector2 HeaderSize = new(712f, 124f);
    /// <summary>
    /// The header spans 24 to 148 from the card's top, which leaves 28 units before the first row
    /// at 176.
    /// </summary>
    const float HeaderTop = 24f;
    static readonly Vector2 RowSize = new(680f, 96f);
    const float FirstRowTop = 176f;
    /// <summary>
    /// Rows are 96 high, so a pitch of 108 leaves 12 between them. Six rows end at 176 + 5 * 108 +
    /// 96 = 812, and the close button starts at 984 - 40 - 104 = 840; a seventh row needs a taller
    /// card.
    /// </summary>
    const float RowPitch = 108f;
    const float BadgeSize = 78f;
    static readonly Vector2 SwitchSize = new(150f, 76f);
    static readonly Vector2 CloseSize = new(380f, 104f);
    // the volume slider and the UI scale stepper, right of a shorter label
    static readonly Vector2 ShortLabelSize = new(210f, 84f);
    /// <summary>
    /// The slider's right edge sits 130 units from the row's right edge, 8 units clear of the value
    /// text, which covers 18 to 122.
    /// </summary>
    static readonly Vector2 SliderSize = new(230f, 56f);
    static readonly Vector2 ValueSize = new(104f, 70f);
    const float StepButtonSize = 72f;
    const float CloseBottom = 40f;

    static readonly Color Dim = SdkUi.Dim.WithAlpha(0.6f);
    static readonly Color Shadow = new(0f, 0f, 0f, 0.25f);

    /// <summary>Builds the template under <paramref name="parent"/> (the level's inactive templates) and returns its root.</summary>
    public static GameObject BuildTemplate(Transform parent)
    {
        // Uses the first theme, the same choice SettingsColor makes when it tints the images at
        // creation, so both agree. With no theme loaded, SettingsColor leaves the images alone and
        // the plain colours given here stay.
        var theme = SettingsThemeResources.LoadAll(SettingsThemeResources.ThemeFolder) is { Length: > 0 } themes
            ? themes[0]
            : new SettingsThemeData("Plain", Palette.UiAccent, Palette.Snow);
        var root = new GameObject("PopUpSettings", parent);
        // The canvas goes on the root beside PopUpSettings, which looks for it on its own object
        // to compare the card with the canvas size.
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        var popup = root.AddComponent<PopUpSettings>();

        var safe = UIFactory.NewRect("SafeArea", root.transform).Stretch();
        safe.gameObject.AddComponent<SafeAreaFitter>();
        // the backdrop catches every press meant for the game below
        SdkUi.Backdrop(safe.transform, color: Dim);

        var card = PopupCard.Style(SdkUi.Card(safe.transform, "Panel", CardSize, radius: CardRadius), Shadow);
        // PopUpSettings scales this rect for the opening animation and to fit small windows. It
        // works from the card's sizeDelta, so a new CardSize is taken into account without further
        // changes.
        popup.m_Panel = card.rectTransform;
        var ct = card.transform;

        // The number passed to each row helper is its zero-based place from the top. Inserting a
        // row means renumbering those after it.
        Header(ct, theme);
        var sound = ToggleRow<SoundToggle>(ct, "SoundRow", SoundKey, "sound", 0, theme);
        var volume = VolumeRow(ct, 1, theme);
        var vibration = ToggleRow<HapticToggle>(ct, "VibrationRow", VibrationKey, "vibrate", 2, theme);
        var fullscreen = ToggleRow<FullscreenToggle>(ct, "FullscreenRow", FullscreenKey, "fullscreen", 3, theme);
        var uiScale = UiScaleRow(ct, 4, theme);
        // Show refreshes only the rows listed in these two arrays. A row left out would keep the
        // state it was built with instead of the saved one.
        popup.m_Toggles = [sound, vibration, fullscreen];
        popup.m_Controls = [volume, uiScale];
        (popup.m_Consent, popup.m_ConsentButton) = PrivacyRow(ct, 5, theme);
        CloseButton(ct, theme);
        // No close button is passed: Esc first tries an IClosablePopup on the same object, and
        // PopUpSettings is one, so Esc ends in its Hide.
        PopupStackEntry.Join(root);
        return root;
    }

    static void Header(Transform card, SettingsThemeData theme)
    {
        var band = Themed<MainSettingsColor>(UIFactory.NewPanel(card, "Header", theme.m_MainColor, 36f));
        band.raycastTarget = false;
        band.rectTransform.Place(TopCenter, TopCenter, new Vector2(0f, HeaderTop), HeaderSize);
        var icon = UIFactory.NewIcon(band.transform, "Gear", "gear", Palette.White);
        icon.rectTransform.Place(LeftMiddle, LeftMiddle, new Vector2(30f, 0f), new Vector2(70f, 70f));
        var title = TextTranslation.NewLabel(band.transform, "Title", TitleKey, 60f, Palette.White);
        // The title keeps 120 units free on both sides: the gear reaches 30 + 70 = 100 from the
        // left and the cross 20 + 84 = 104 from the right. Equal margins keep it centred in the
        // band.
        title.rectTransform.Stretch(120f, 0f, 120f, 0f);
        title.shadowColor = new Color(0f, 0f, 0f, 0.18f);

        var cross = UIFactory.NewButton(band.transform, "CloseCross", Palette.White.WithAlpha(0.28f), 42f);
        cross.rectTransform.Place(RightMiddle, RightMiddle, new Vector2(-20f, 0f), new Vector2(84f, 84f));
        UIFactory.NewIcon(cross.transform, "Icon", "cross", Palette.White).rectTransform.Stretch(20f, 20f, 20f, 20f);
        // The handler finds its Button on its own object when it wakes, so it has to be added to
        // the button itself and not to the band or icon.
        cross.gameObject.AddComponent<CloseSettingsButton>();
    }

    /// <summary>
    /// Builds a complete switch row; T decides which setting it reads and stores. The switch is
    /// created on, but that is only a starting value, since the popup refreshes its toggles before
    /// it opens.
    /// </summary>
    static T ToggleRow<T>(Transform card, string name, string key, string icon, int index, SettingsThemeData theme)
        where T : ToggleHandler, new()
    {
        var row = Row(card, name, index, theme);
        var badge = Badge(row, icon, theme);
        Label(row, key);
        var toggle = UIFactory.NewToggle(row, "Switch", true);
        toggle.onColor = Palette.UiPositive;
        // The switch covers the last 26 + 150 = 176 units of the 680-wide row, starting at 504
        // from the left, 20 past the end of the full-size label at 484.
        toggle.rectTransform.Place(RightMiddle, RightMiddle, new Vector2(-26f, 0f), SwitchSize);
        toggle.gameObject.AddComponent<ListSubElement>();
        var handler = row.gameObject.AddComponent<T>();
        handler.m_Toggle = toggle;
        handler.m_StateIcon = badge;
        return handler;
    }

    /// <summary>
    /// The slider works in whole percent from 0 to MaxVolumePercent, the unit the volume is saved
    /// in, and starts at the maximum until the row is refreshed.
    /// </summary>
    static VolumeSlider VolumeRow(Transform card, int index, SettingsThemeData theme)
    {
        var row = Row(card, "VolumeRow", index, theme);
        Badge(row, "sound", theme);
        Label(row, VolumeKey).rectTransform.sizeDelta = ShortLabelSize;
        var slider = UIFactory.NewSlider(row, "Slider", 0f, SettingsPrefs.MaxVolumePercent, SettingsPrefs.MaxVolumePercent);
        slider.wholeNumbers = true;
        // The fill is coloured directly, because the tinting components act on an Image found on
        // their own object.
        slider.fillColor = theme.m_MainColor;
        slider.rectTransform.Place(RightMiddle, RightMiddle, new Vector2(-26f - ValueSize.X, 0f), SliderSize);
        slider.gameObject.AddComponent<ListSubElement>();
        var handler = row.gameObject.AddComponent<VolumeSlider>();
        handler.m_Slider = slider;
        handler.m_Value = Value(row, new Vector2(-18f, 0f));
        return handler;
    }

    /// <summary>
    /// Lays out the controls from the right edge inwards: plus covers 26 to 98, the value 98 to 202
    /// and minus 202 to 274. Minus therefore starts 406 from the left, which a full-size label
    /// ending at 484 would overlap; the short one ends at 334.
    /// </summary>
    static UiScaleStepper UiScaleRow(Transform card, int index, SettingsThemeData theme)
    {
        var row = Row(card, "UiScaleRow", index, theme);
        Badge(row, "ui_scale", theme);
        Label(row, UiScaleKey).rectTransform.sizeDelta = ShortLabelSize;
        var handler = row.gameObject.AddComponent<UiScaleStepper>();
        handler.m_Plus = StepButton(row, "Plus", "plus", -26f, theme);
        handler.m_Value = Value(row, new Vector2(-26f - StepButtonSize, 0f));
        handler.m_Minus = StepButton(row, "Minus", "minus", -26f - StepButtonSize - ValueSize.X, theme);
        return handler;
    }

    /// <summary>
    /// A corner radius of half the size makes the button a circle. The right argument is the offset
    /// of its right edge from the row's, so it is negative to move inwards.
    /// </summary>
    static Button StepButton(Transform row, string name, string icon, float right, SettingsThemeData theme)
    {
        var button = UIFactory.NewButton(row, name, theme.m_MainColor, StepButtonSize * 0.5f);
        // The cast requires the button's target graphic to be an Image; another kind of graphic
        // would throw here while the template is built.
        Themed<MainSettingsColor>((Image)button.targetGraphic!);
        button.rectTransform.Place(RightMiddle, RightMiddle, new Vector2(right, 0f), new Vector2(StepButtonSize, StepButtonSize));
        UIFactory.NewIcon(button.transform, "Icon", icon, Palette.White).rectTransform.Stretch(16f, 16f, 16f, 16f);
        button.gameObject.AddComponent<ListSubElement>();
        return button;
    }

    /// <summary>The percentage a slider or stepper shows, ending <paramref name="right"/> units from the row's right edge.</summary>
    static UILabel Value(Transform row, Vector2 right)
    {
        var label = UIFactory.NewLabel(row, "Value", "", 36f, Palette.UiText);
        label.bold = true;
        label.alignment = TextAnchor.MiddleCenter;
        label.rectTransform.Place(RightMiddle, RightMiddle, right, ValueSize);
        label.gameObject.AddComponent<ListSubElement>();
        return label;
    }

    /// <summary>
    /// Returns both the consent component and its button because nothing is bound to the press
    /// here. PopUpSettings.Awake adds the listener and also gives the component Hide, so it can
    /// close the popup.
    /// </summary>
    static (WithdrawConsentButton, Button) PrivacyRow(Transform card, int index, SettingsThemeData theme)
    {
        var row = Row(card, "PrivacyRow", index, theme);
        Badge(row, "lock", theme);
        Label(row, PrivacyKey);
        var open = UIFactory.NewButton(row, "Open", theme.m_MainColor, SwitchSize.Y * 0.5f);
        Themed<MainSettingsColor>((Image)open.targetGraphic!);
        open.rectTransform.Place(RightMiddle, RightMiddle, new Vector2(-26f, 0f), SwitchSize);
        var arrow = UIFactory.NewIcon(open.transform, "Icon", "arrow_right", Palette.White);
        // Margins of 46 and 14 in the 150 by 76 button leave the arrow an area of 58 by 48.
        arrow.rectTransform.Stretch(46f, 14f, 46f, 14f);
        arrow.mirroredIcon = "arrow_left";   // "go on" points the way the text reads
        open.gameObject.AddComponent<ListSubElement>();
        var consent = row.gameObject.AddComponent<WithdrawConsentButton>();
        consent.row = row.gameObject;
        return (consent, open);
    }

    static void CloseButton(Transform card, SettingsThemeData theme)
    {
        var button = UIFactory.NewButton(card, "CloseButton", theme.m_MainColor, CloseSize.Y * 0.5f);
        var img = Themed<MainSettingsColor>((Image)button.targetGraphic!);
        img.shadowColor = Shadow;
        img.shadowOffset = new Vector2(0f, 6f);
        // Vertical offsets grow downwards, as the rows show, so the offset from the bottom edge is
        // negated to lift the button into the card.
        button.rectTransform.Place(BottomCenter, BottomCenter, new Vector2(0f, -CloseBottom), CloseSize);
        var caption = TextTranslation.NewLabel(button.transform, "Caption", CloseKey, 46f, Palette.White);
        caption.rectTransform.Stretch(24f, 0f, 24f, 0f);
        button.gameObject.AddComponent<CloseSettingsButton>();
    }

    /// <summary>A rounded row in the secondary colour, the index-th from the top.</summary>
    static Transform Row(Transform card, string name, int index, SettingsThemeData theme)
    {
        var row = Themed<SecondarySettingsColor>(UIFactory.NewPanel(card, name, theme.m_SecondaryColor, 30f));
        // The panel is only a background, so it takes no presses itself; the controls placed on it
        // do.
        row.raycastTarget = false;
        row.rectTransform.Place(TopCenter, TopCenter, new Vector2(0f, FirstRowTop + index * RowPitch), RowSize);
        return row.transform;
    }

    /// <summary>A round badge in the main colour with a white icon; returns the icon.</summary>
    static Image Badge(Transform row, string icon, SettingsThemeData theme)
    {
        var badge = Themed<MainSettingsColor>(UIFactory.NewPanel(row, "Badge", theme.m_MainColor, BadgeSize * 0.5f));
        badge.raycastTarget = false;
        badge.rectTransform.Place(LeftMiddle, LeftMiddle, new Vector2(22f, 0f), new Vector2(BadgeSize, BadgeSize));
        badge.gameObject.AddComponent<ListSubElement>();
        var image = UIFactory.NewIcon(badge.transform, "Icon", icon, Palette.White);
        image.rectTransform.Stretch(16f, 16f, 16f, 16f);
        return image;
    }

    /// <summary>
    /// Places the text at 124, after the badge, which ends at 22 + 78 = 100. The label is returned
    /// so that rows with wider controls can narrow it.
    /// </summary>
    static UILabel Label(Transform row, string key)
    {
        var label = TextTranslation.NewLabel(row, "Label", key, 42f, Palette.UiText);
        label.alignment = TextAnchor.MiddleLeft;
        label.rectTransform.Place(LeftMiddle, LeftMiddle, new Vector2(124f, 0f), new Vector2(360f, 84f));
        label.gameObject.AddComponent<ListSubElement>();
        return label;
    }


    /// <summary>
    /// Adds the component that sets the image's colour again from the theme at creation, and
    /// returns the same image so the call can wrap the one that makes it.
    /// </summary>
    static Image Themed<T>(Image image) where T : SettingsColor, new()
    {
        image.gameObject.AddComponent<T>();
        return image;
    }
}
