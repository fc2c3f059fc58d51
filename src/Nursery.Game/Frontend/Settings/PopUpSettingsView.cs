using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.UI;
using Nursery.Game.Frontend.Ads;
using Nursery.Game.Frontend.Localization;
using Nursery.Game.Visuals;

namespace Nursery.Game.Frontend.Settings;

/// <summary>
/// Builds the settings popup's template: its own canvas over the HUD with a dimmed backdrop and a
/// rounded card holding a coloured header with the title and a close cross, the sound, vibration
/// and privacy rows, and a close button. Texts are translated when the popup shows.
/// </summary>
public static class PopUpSettingsView
{
    /// <summary>Above the HUD, below the SDK's overlays (ads, consent, cross-promotion).</summary>
    public const int SortingOrder = 1000;

    public const string TitleKey = "Settings";
    public const string SoundKey = "Sound";
    public const string VibrationKey = "Vibration";
    public const string PrivacyKey = "Privacy";
    public const string CloseKey = "Close";

    // layout in canvas reference units (1920×1080); rows are placed from the card's top edge
    static readonly Vector2 CardSize = new(760f, 740f);
    const float CardRadius = 48f;
    static readonly Vector2 HeaderSize = new(712f, 124f);
    const float HeaderTop = 24f;
    static readonly Vector2 RowSize = new(680f, 112f);
    const float FirstRowTop = 186f;
    const float RowPitch = 132f;
    const float BadgeSize = 78f;
    static readonly Vector2 SwitchSize = new(150f, 76f);
    static readonly Vector2 CloseSize = new(380f, 104f);
    const float CloseBottom = 40f;

    static readonly Vector2 Center = new(0.5f, 0.5f);
    static readonly Vector2 TopCenter = new(0.5f, 0f);
    static readonly Vector2 BottomCenter = new(0.5f, 1f);
    static readonly Vector2 LeftMiddle = new(0f, 0.5f);
    static readonly Vector2 RightMiddle = new(1f, 0.5f);
    static readonly Color Dim = new(0.09f, 0.1f, 0.14f, 0.6f);
    static readonly Color Shadow = new(0f, 0f, 0f, 0.25f);

    /// <summary>Builds the template under <paramref name="parent"/> (the level's inactive templates) and returns its root.</summary>
    public static GameObject BuildTemplate(Transform parent)
    {
        var theme = SettingsThemeResources.LoadAll(SettingsThemeResources.ThemeFolder) is { Length: > 0 } themes
            ? themes[0]
            : new SettingsThemeData("Plain", Palette.UiAccent, Palette.Snow);
        var root = new GameObject("PopUpSettings", parent);
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        var popup = root.AddComponent<PopUpSettings>();

        var safe = UIFactory.NewRect("SafeArea", root.transform).Stretch();
        safe.gameObject.AddComponent<SafeAreaFitter>();
        // the backdrop catches every press meant for the game below
        UIFactory.NewPanel(safe.transform, "Backdrop", Dim).rectTransform.Stretch();

        var card = UIFactory.NewPanel(safe.transform, "Panel", Palette.White, CardRadius);
        card.shadowColor = Shadow;
        card.shadowOffset = new Vector2(0f, 12f);
        card.shadowSoftness = 28f;
        card.rectTransform.Place(Center, Vector2.Zero, CardSize);
        popup.m_Panel = card.rectTransform;
        var ct = card.transform;

        Header(ct, theme);
        popup.m_Toggles =
        [
            ToggleRow<SoundToggle>(ct, "SoundRow", SoundKey, "sound", 0, theme),
            ToggleRow<HapticToggle>(ct, "VibrationRow", VibrationKey, "vibrate", 1, theme),
        ];
        (popup.m_Consent, popup.m_ConsentButton) = PrivacyRow(ct, 2, theme);
        CloseButton(ct, theme);
        return root;
    }

    static void Header(Transform card, SettingsThemeData theme)
    {
        var band = Themed<MainSettingsColor>(UIFactory.NewPanel(card, "Header", theme.m_MainColor, 36f));
        band.raycastTarget = false;
        band.rectTransform.Place(TopCenter, TopCenter, new Vector2(0f, HeaderTop), HeaderSize);
        var icon = UIFactory.NewIcon(band.transform, "Gear", "gear", Palette.White);
        icon.rectTransform.Place(LeftMiddle, LeftMiddle, new Vector2(30f, 0f), new Vector2(70f, 70f));
        var title = Text(band.transform, "Title", TitleKey, 60f, Palette.White);
        title.rectTransform.Stretch(120f, 0f, 120f, 0f);
        title.shadowColor = new Color(0f, 0f, 0f, 0.18f);

        var cross = UIFactory.NewButton(band.transform, "CloseCross", Palette.White.WithAlpha(0.28f), 42f);
        cross.rectTransform.Place(RightMiddle, RightMiddle, new Vector2(-20f, 0f), new Vector2(84f, 84f));
        UIFactory.NewIcon(cross.transform, "Icon", "cross", Palette.White).rectTransform.Stretch(20f, 20f, 20f, 20f);
        cross.gameObject.AddComponent<CloseSettingsButton>();
    }

    static T ToggleRow<T>(Transform card, string name, string key, string icon, int index, SettingsThemeData theme)
        where T : ToggleHandler, new()
    {
        var row = Row(card, name, index, theme);
        var badge = Badge(row, icon, theme);
        Label(row, key);
        var toggle = UIFactory.NewToggle(row, "Switch", true);
        toggle.onColor = Palette.UiPositive;
        toggle.rectTransform.Place(RightMiddle, RightMiddle, new Vector2(-26f, 0f), SwitchSize);
        toggle.gameObject.AddComponent<ListSubElement>();
        var handler = row.gameObject.AddComponent<T>();
        handler.m_Toggle = toggle;
        handler.m_StateIcon = badge;
        return handler;
    }

    static (WithdrawConsentButton, Button) PrivacyRow(Transform card, int index, SettingsThemeData theme)
    {
        var row = Row(card, "PrivacyRow", index, theme);
        Badge(row, "lock", theme);
        Label(row, PrivacyKey);
        var open = UIFactory.NewButton(row, "Open", theme.m_MainColor, SwitchSize.Y * 0.5f);
        Themed<MainSettingsColor>((Image)open.targetGraphic!);
        open.rectTransform.Place(RightMiddle, RightMiddle, new Vector2(-26f, 0f), SwitchSize);
        var arrow = UIFactory.NewIcon(open.transform, "Icon", "arrow_right", Palette.White);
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
        button.rectTransform.Place(BottomCenter, BottomCenter, new Vector2(0f, -CloseBottom), CloseSize);
        var caption = Text(button.transform, "Caption", CloseKey, 46f, Palette.White);
        caption.rectTransform.Stretch(24f, 0f, 24f, 0f);
        button.gameObject.AddComponent<CloseSettingsButton>();
    }

    /// <summary>A rounded row in the secondary colour, the index-th from the top.</summary>
    static Transform Row(Transform card, string name, int index, SettingsThemeData theme)
    {
        var row = Themed<SecondarySettingsColor>(UIFactory.NewPanel(card, name, theme.m_SecondaryColor, 30f));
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

    static void Label(Transform row, string key)
    {
        var label = Text(row, "Label", key, 42f, Palette.UiText);
        label.alignment = TextAnchor.MiddleLeft;
        label.rectTransform.Place(LeftMiddle, LeftMiddle, new Vector2(124f, 0f), new Vector2(360f, 84f));
        label.gameObject.AddComponent<ListSubElement>();
    }

    /// <summary>A bold label that shows the translation of <paramref name="key"/>, shrinking to fit long translations.</summary>
    static UILabel Text(Transform parent, string name, string key, float size, Color color)
    {
        var label = UIFactory.NewLabel(parent, name, "", size, color);
        label.bold = true;
        label.autoSize = true;
        label.maxFontSize = size;
        label.minFontSize = size * 0.5f;
        label.gameObject.AddComponent<TextTranslation>().TranslationKey = key;
        return label;
    }

    static Image Themed<T>(Image image) where T : SettingsColor, new()
    {
        image.gameObject.AddComponent<T>();
        return image;
    }
}
