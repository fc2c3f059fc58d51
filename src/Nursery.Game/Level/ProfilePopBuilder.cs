using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.UI;
using static Nursery.Engine.UI.UIAnchor;
using Nursery.Game.Frontend.Localization;
using Nursery.Game.Frontend.Popups;
using Nursery.Game.Nurse;
using Nursery.Game.Profile;
using Nursery.Game.Sdk.Views;
using Nursery.Game.Visuals;

namespace Nursery.Game.Level;

/// <summary>
/// The profile popup on the HUD canvas ("ProfilePop", which the HUD's profile button finds by
/// name), over a dimmed screen: a card with a peach header (a person, the title, the exit
/// cross) and six rows, each a coloured badge with its icon, the translated name and the figure
/// in its "ContentText" label. Hidden until opened; Esc closes it as the exit cross does.
/// </summary>
/// <remarks>Canvas units: 1920×1080, y down.</remarks>
public static class ProfilePopBuilder
{
    public const string PopupName = "ProfilePop";
    public const string TitleKey = "Profile";

    /// <summary>The rows top to bottom: object name, name key, icon, accent.</summary>
    public static readonly (string Row, string Key, string Icon, Color Accent)[] Rows =
    [
        (ProfilePopController.LifeTimeProfitRow, "Profile_lifetime_profit", "coin", Palette.Gold),
        (ProfilePopController.BabySpotRow, "Profile_spots", "baby", Palette.Pink),
        (ProfilePopController.RoomCreatedRow, "Profile_rooms", "lock", Palette.Sky),
        (ProfilePopController.AssistantsRow, "Profile_assistants", "person", Palette.Peach),
        (ProfilePopController.ChildNeedRow, "Profile_needs", "heart", Palette.Mint),
        (ProfilePopController.VipNeedRow, "Profile_vip", "crown", Palette.Lilac),
    ];

    static readonly Vector2 CardSize = new(820f, 828f);
    const float CardRadius = 48f;
    const float CardLift = 30f;
    static readonly Vector2 HeaderSize = new(772f, 124f);
    const float HeaderTop = 24f;
    const float ExitSize = 84f;
    static readonly Vector2 RowSize = new(740f, 92f);
    const float FirstRowTop = 176f;
    const float RowPitch = 104f;
    const float BadgeSize = 72f;

    static readonly Color Shadow = new(0f, 0f, 0f, 0.25f);

    /// <summary>Builds the popup (hidden) under the HUD canvas; null when the level has no HUD.</summary>
    public static ProfilePopController? Build(LevelContext ctx)
    {
        if (ctx.HudCanvas is not { } canvas) return null;
        var root = UIFactory.NewRect(PopupName, canvas.transform).Stretch().gameObject;
        root.SetActive(false);
        // the backdrop catches every press meant for the game below
        SdkUi.Backdrop(root.transform, color: PopupCard.Dim);

        // a little above the middle, clear of the banner at the foot of the screen
        var card = PopupCard.Style(SdkUi.Card(root.transform, "Card", CardSize, radius: CardRadius, offset: new Vector2(0f, -CardLift)),
            Shadow, Palette.Peach, 6f);
        root.AddComponent<CardPopIn>().card = card.transform;

        var exit = Header(card.transform);
        for (int i = 0; i < Rows.Length; i++) Row(card.transform, Rows[i], i);

        var popup = root.AddComponent<ProfilePopController>();
        popup.nurseController = ctx.Nurse?.GetComponent<NurseController>();
        popup.exitButton = exit;
        PopupStackEntry.Join(root, exit);
        return popup;
    }

    static Button Header(Transform card)
    {
        var band = PopupHeader.Build(card, HeaderSize, HeaderTop, Palette.Peach, "Person", "person", TitleKey, Palette.Coral.WithAlpha(0.6f));
        var exit = UIFactory.NewButton(band.transform, ProfilePopController.ExitButtonName, Palette.Coral, ExitSize * 0.5f);
        var face = (Image)exit.targetGraphic!;
        face.outlineColor = Palette.White;
        face.outlineWidth = 4f;
        exit.rectTransform.Place(RightMiddle, RightMiddle, new Vector2(-20f, 0f), new Vector2(ExitSize, ExitSize));
        UIFactory.NewIcon(exit.transform, "Icon", "cross", Palette.White).rectTransform.Stretch(22f, 22f, 22f, 22f);
        return exit;
    }

    static void Row(Transform card, (string Row, string Key, string Icon, Color Accent) spec, int index)
    {
        var row = UIFactory.NewPanel(card, spec.Row, Palette.Snow, RowSize.Y * 0.5f);
        row.raycastTarget = false;
        row.outlineColor = spec.Accent.WithAlpha(0.7f);
        row.outlineWidth = 4f;
        row.rectTransform.Place(TopCenter, TopCenter, new Vector2(0f, FirstRowTop + index * RowPitch), RowSize);

        var badge = UIFactory.NewPanel(row.transform, "Badge", spec.Accent, BadgeSize * 0.5f);
        badge.raycastTarget = false;
        badge.rectTransform.Place(LeftMiddle, LeftMiddle, new Vector2(12f, 0f), new Vector2(BadgeSize, BadgeSize));
        var icon = UIFactory.NewIcon(badge.transform, "Icon", spec.Icon, Palette.White);
        icon.rectTransform.Stretch(12f, 12f, 12f, 12f);

        var name = TextTranslation.NewLabel(row.transform, "Title", spec.Key, 38f, Palette.UiText);
        name.alignment = TextAnchor.MiddleLeft;
        name.rectTransform.Place(LeftMiddle, LeftMiddle, new Vector2(BadgeSize + 34f, 0f), new Vector2(400f, RowSize.Y - 12f));

        var value = UIFactory.NewFittedLabel(row.transform, ProfilePopController.ContentTextName, "0", 46f, spec.Accent.Shade(-0.35f));
        value.minFontSize = 24f;
        value.alignment = TextAnchor.MiddleRight;
        value.rectTransform.Place(RightMiddle, RightMiddle, new Vector2(-30f, 0f), new Vector2(250f, RowSize.Y - 12f));
    }
}
