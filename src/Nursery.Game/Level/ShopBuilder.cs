/*
 * Builds the skin shop in code, once, as the level is set up: data first, then the nurse, then the
 * UI. Build fills and loads the inventory, gives the nurse her skin changer, then makes the shop
 * card, the unlock popup and the HUD button, and links them by assigning fields on ShopCanvas,
 * ShopPopUp and the HUD controller. The private helpers only lay out widgets and attach listeners;
 * opening, equipping and filling in texts belong to the components they wire. Card, Header and
 * BonusRow are shared by the shop card and the popup, so a change to one of them alters both.
 */
using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Rendering;
using Nursery.Engine.UI;
using Nursery.Game.Frontend.Hud;
using Nursery.Game.Frontend.Localization;
using Nursery.Game.Frontend.Popups;
using Nursery.Game.Nurse;
using Nursery.Game.Sdk;
using Nursery.Game.Sdk.Views;
using Nursery.Game.Skins;
using Nursery.Game.Visuals;
using static Nursery.Engine.UI.UIAnchor;

namespace Nursery.Game.Level;

/// <summary>
/// The skin shop step (only with <c>SkinShop</c> on): the inventory, the nurse's skin changer,
/// the HUD's outfit button, the shop card along the foot of the screen (slots on the left, the
/// highlighted skin's name, objective, bonus and wear button on the right) and the unlock popup.
/// </summary>
/// <remarks>Canvas units: 1920×1080, y down.</remarks>
public static class ShopBuilder
{
    public const string ShopButtonName = "ShopBtn";
    public const string CloseButtonName = "CloseButton";

    /// <summary>
    /// The card must hold the slot grid below the header: the slots start at 96 + 36 = 132 and are
    /// 284 high, so they end at 416 of 470. The info panel's size is derived from this value, so
    /// resizing the card resizes that panel too.
    /// </summary>
    static readonly Vector2 CardSize = new(1300f, 470f);
    // clear of the banner at the foot of the screen
    const float CardBottom = -120f;
    /// <summary>
    /// Contents are placed from this height plus a margin, but the band itself starts 22 down and
    /// so ends at 118. The shop's slots at 132 therefore sit 14 below it, and the info panel at 136
    /// sits 18 below.
    /// </summary>
    const float HeaderHeight = 96f;
    const float SlotSize = 124f;
    /// <summary>
    /// Distance between slot centres. Less the 124 of a slot it leaves an 18 gap, which has to take
    /// the cursor ring's overhang of 8 on each side.
    /// </summary>
    const float SlotPitch = 142f;
    /// <summary>
    /// Four columns by two rows, 568 × 284. The column count is repeated as slotColumns in
    /// BuildShop, so change both together; a third row would end at 132 + 426 = 558, past the
    /// card's foot.
    /// </summary>
    static readonly Vector2 SlotArea = new(4f * SlotPitch, 2f * SlotPitch);
    static readonly Vector2 PopupSize = new(720f, 700f);
    static readonly Color Accent = Palette.Lilac;
    static readonly Color Shadow = new(0f, 0f, 0f, 0.25f);

    /// <summary>
    /// Must run once the HUD canvas, the nurse and the template holder are in the context. A
    /// missing nurse or a null hud does not stop the shop from being built: the first leaves out
    /// the skin changer and the camera link, the second the outfit button.
    /// </summary>
    public static void Build(LevelContext ctx, LevelUIController? hud)
    {
        // The flag is tested before anything is made, so with the shop off, or without a HUD
        // canvas, the level gets no inventory and no skin changer either.
        if (!RemoteConfigsLoader.ABTestRemoteConfig.SkinShop || ctx.HudCanvas is not { } canvas) return;
        var holder = new GameObject("Skins", ctx.Root);
        var inventory = holder.AddComponent<InventoryManager>();
        // The item list has to be assigned before Load, which otherwise would run on an inventory
        // without the catalogue's groups.
        inventory._itemsList = SkinCatalogue.Groups.ToList();
        inventory.Load();

        var nurse = ctx.Nurse?.GetComponent<NurseController>();
        if (ctx.Nurse is { } nurseObject)
        {
            var changer = nurseObject.AddComponent<NurseSkinChanger>();
            // The outfit she already wears is registered under the default id, so the changer
            // knows the existing model and rollers. Both the model child and the skates must be
            // found; if one is missing the changer is still added, but adopts nothing.
            if (nurseObject.transform.Find(NurseModel.RootName) is { } model && nurseObject.GetComponent<RollerSkates>() is { } skates)
                changer.Adopt(SkinCatalogue.DefaultId, model.gameObject, skates.rollers);
        }

        var shop = BuildShop(canvas.transform, ctx.Templates);
        shop._cameraController = nurse?.cameraController;
        shop.UnlockPopUp = BuildUnlockPopup(canvas.transform, nurse);
        // The popup was linked to the shop above, and the button is handed over last. It arrives
        // switched off, and nothing in this class switches it on.
        if (hud is not null) hud.ShopButton = BuildButton(hud.transform).gameObject;
    }

    /// <summary>The side button under the world button (where the daily tasks would be: the shop replaces them).</summary>
    static Button BuildButton(Transform hudRoot)
    {
        var button = HudBuilder.SideButton(hudRoot, ShopButtonName, "shirt", HudBuilder.DailyTasksButtonPosition, Accent, iconInset: 16f);
        var shopButton = button.gameObject.AddComponent<ShopButton>();
        button.onClick.AddListener(shopButton.OnClick);
        button.gameObject.SetActive(false);
        return button;
    }

    /// <summary>
    /// The ShopCanvas component goes on the outer holder and everything visible under the child
    /// screen, so the screen can be switched off without disabling the component that controls it.
    /// </summary>
    static ShopCanvas BuildShop(Transform canvas, Transform templates)
    {
        var holder = UIFactory.NewRect("ShopCanvas", canvas).Stretch();
        var shop = holder.gameObject.AddComponent<ShopCanvas>();
        var screen = UIFactory.NewRect("ShopScreen", holder.transform).Stretch().gameObject;
        shop.screen = screen;
        // a light veil over the level catches presses meant for the game; she stays in view above the card
        SdkUi.Backdrop(screen.transform, color: SdkUi.Dim.WithAlpha(0.18f));

        var card = Card(screen.transform, CardSize);
        // Replaces the placement SdkUi.Card gave the card. With y pointing down, the negative
        // offset lifts the card 120 from the bottom edge, so on a 1080 high canvas it spans 490 to
        // 960.
        card.rectTransform.Place(BottomCenter, BottomCenter, new Vector2(0f, CardBottom), CardSize);
        screen.AddComponent<CardPopIn>().card = card.transform;
        var close = Header(card.transform, "Shop_title", "shirt", CardSize.X - 48f);
        close.onClick.AddListener(shop.Hide);
        PopupStackEntry.Join(screen, close);

        // the slots, four to a row
        var slots = UIFactory.NewRect("Slots", card.transform).Place(TopLeft, TopLeft, new Vector2(40f, HeaderHeight + 36f), SlotArea);
        // Only the grid's parent, measures and template are handed over here; no slot is created.
        // The first centre is at (71, 71), so column 3 of row 1 is centred at (497, 213) and its
        // 124 square ends at (559, 275), inside the area.
        shop._itemSlotParent = slots;
        shop.slotColumns = 4;
        shop.firstSlot = new Vector2(SlotPitch * 0.5f, SlotPitch * 0.5f);
        shop.slotPitch = new Vector2(SlotPitch, SlotPitch);
        shop._shopItemUIPrefab = SlotTemplate(templates);

        // the highlighted skin: its name, objective, bonus and the wear button
        var info = UIFactory.NewPanel(card.transform, "Info", Palette.Snow, 32f);
        info.raycastTarget = false;
        info.outlineColor = Accent.WithAlpha(0.6f);
        info.outlineWidth = 4f;
        // What the card leaves beside the slots and below the header: 1300 - 568 - 110 = 622 wide
        // and 470 - 96 - 72 = 302 high. With 36 to the right edge the panel starts at 642, which
        // is 34 after the slots end at 608.
        var infoSize = new Vector2(CardSize.X - SlotArea.X - 110f, CardSize.Y - HeaderHeight - 72f);
        info.rectTransform.Place(TopRight, TopRight, new Vector2(-36f, HeaderHeight + 40f), infoSize);
        shop.NameText = UIFactory.NewFittedLabel(info.transform, "NameText", "", 50f, Accent.Shade(-0.45f));
        shop.NameText.rectTransform.Place(TopCenter, TopCenter, new Vector2(0f, 10f), new Vector2(infoSize.X - 40f, 60f));
        shop.QuestText = UIFactory.NewFittedLabel(info.transform, "QuestText", "", 34f, Palette.UiText);
        shop.QuestText.rectTransform.Place(TopCenter, TopCenter, new Vector2(0f, 72f), new Vector2(infoSize.X - 40f, 100f));

        var (badge, icon, text) = BonusRow(info.transform, Palette.White);
        badge.rectTransform.Place(BottomLeft, BottomLeft, new Vector2(20f, -20f), BonusRowSize);
        // The badge is the icon's parent, so hiding it takes the icon along while the row and its
        // text stay.
        shop.bonusBadge = icon.transform.parent!.gameObject;
        shop.BonusIcon = icon;
        shop.BonusText = text;

        var select = UIFactory.NewButton(info.transform, "SelectItemButton", Palette.UiPositive, 36f);
        ((Image)select.targetGraphic!).shadowColor = Shadow;
        // Takes the width the bonus row leaves: 622 - 300 - 60 = 262, the 60 being a margin of 20
        // at each end and 20 between the two. Widening BonusRowSize narrows this button by the
        // same amount.
        select.rectTransform.Place(BottomRight, BottomRight, new Vector2(-20f, -20f), new Vector2(infoSize.X - BonusRowSize.X - 60f, BonusRowSize.Y));
        shop.SelectText = UIFactory.NewFittedLabel(select.transform, "Label", "", 42f, Palette.White);
        shop.SelectText.rectTransform.Stretch(16f, 6f, 16f, 6f);
        shop.SelectText.outlineColor = Palette.UiPositive.Shade(-0.4f);
        shop.SelectText.outlineWidth = 3f;
        select.onClick.AddListener(shop.SelectItem);
        shop.SelectItemButton = select;
        return shop;
    }

    /// <summary>One slot (inactive template): a ring, the skin's picture, a lock while locked, a tick when worn.</summary>
    static ShopItemUI SlotTemplate(Transform templates)
    {
        var button = UIFactory.NewButton(templates, "ShopSlot", Palette.White, 30f);
        // Pivoted at its centre, so a slot's position means its middle; that is why firstSlot is
        // half a pitch and not zero.
        button.rectTransform.Place(TopLeft, Center, Vector2.Zero, new Vector2(SlotSize, SlotSize));
        var face = (Image)button.targetGraphic!;
        face.shadowColor = new Color(0f, 0f, 0f, 0.18f);
        face.outlineColor = Palette.Grey.WithAlpha(0.5f);
        face.outlineWidth = 3f;
        var slot = button.gameObject.AddComponent<ShopItemUI>();
        slot._selectedColor = Palette.Gold;

        var cursor = UIFactory.NewPanel(button.transform, "Cursor", Color.white, 36f);
        cursor.raycastTarget = false;
        // The fill is transparent, so only the outline can show, as a ring around the slot that
        // leaves the picture visible.
        cursor.color = Color.clear;
        cursor.outlineWidth = 7f;
        cursor.rectTransform.Stretch(-8f, -8f, -8f, -8f);
        slot._cursor = cursor;
        slot._icon = UIFactory.NewIcon(button.transform, "Icon", "shirt");
        slot._icon.rectTransform.Stretch(10f, 10f, 10f, 10f);

        var mask = UIFactory.NewPanel(button.transform, "LockedMask", new Color(0.2f, 0.22f, 0.3f, 0.55f), 30f);
        // The overlays ignore raycasts so that a press on a locked or worn slot still reaches the
        // button underneath.
        mask.raycastTarget = false;
        mask.rectTransform.Stretch();
        UIFactory.NewIcon(mask.transform, "Lock", "lock", Palette.White).rectTransform.Place(Center, Vector2.Zero, new Vector2(58f, 58f));
        slot._lockedMask = mask.gameObject;

        var marker = UIFactory.NewPanel(button.transform, "EquippedMarker", Palette.UiPositive, 22f);
        marker.raycastTarget = false;
        marker.outlineColor = Palette.White;
        marker.outlineWidth = 3f;
        // Centred 10 inside the top right corner, so the 44 wide badge sticks out 12 beyond the
        // slot on both sides.
        marker.rectTransform.Place(TopRight, Center, new Vector2(-10f, 10f), new Vector2(44f, 44f));
        UIFactory.NewIcon(marker.transform, "Check", "check", Palette.White).rectTransform.Stretch(6f, 6f, 6f, 6f);
        slot._equippedMarker = marker.gameObject;
        button.gameObject.SetActive(false);
        return slot;
    }

    /// <summary>
    /// Unlike the shop, the popup component sits on the very object that is switched off at the
    /// end, after all its fields and listeners are set. The nurse may be null here and is passed on
    /// as such.
    /// </summary>
    static ShopPopUp BuildUnlockPopup(Transform canvas, NurseController? nurse)
    {
        var root = UIFactory.NewRect("UnlockPopUp", canvas).Stretch().gameObject;
        SdkUi.Backdrop(root.transform, color: PopupCard.Dim);
        var card = Card(root.transform, PopupSize, new Vector2(0f, -30f));
        root.AddComponent<CardPopIn>().card = card.transform;
        var popup = root.AddComponent<ShopPopUp>();
        popup.nurseController = nurse;
        var close = Header(card.transform, "New_skin_unlocked", "star", PopupSize.X - 48f);
        close.onClick.AddListener(popup.Hide);
        PopupStackEntry.Join(root, close);

        var halo = UIFactory.NewPanel(card.transform, "Halo", Accent.WithAlpha(0.25f), 120f);
        halo.raycastTarget = false;
        // The popup's contents are stacked by fixed offsets from the top: halo 136 to 376, name
        // 392 to 456, bonus row 466 to 542. The button, placed from the bottom, covers 582 to 666
        // of 700, so a taller item must push the ones after it.
        halo.rectTransform.Place(TopCenter, TopCenter, new Vector2(0f, HeaderHeight + 40f), new Vector2(240f, 240f));
        popup.SkinIcon = UIFactory.NewIcon(halo.transform, "SkinIcon", "shirt");
        popup.SkinIcon.rectTransform.Stretch(14f, 14f, 14f, 14f);
        popup.NameText = UIFactory.NewFittedLabel(card.transform, "NameText", "", 52f, Accent.Shade(-0.45f));
        popup.NameText.rectTransform.Place(TopCenter, TopCenter, new Vector2(0f, HeaderHeight + 296f), new Vector2(PopupSize.X - 80f, 64f));

        var (row, icon, text) = BonusRow(card.transform, Palette.Snow);
        row.rectTransform.Place(TopCenter, TopCenter, new Vector2(0f, HeaderHeight + 370f), BonusRowSize);
        popup.bonusBadge = icon.transform.parent!.gameObject;
        popup.BonusIcon = icon;
        popup.BonusText = text;

        var show = UIFactory.NewButton(card.transform, "ShowButton", Palette.UiPositive, 36f);
        ((Image)show.targetGraphic!).shadowColor = Shadow;
        show.rectTransform.Place(BottomCenter, BottomCenter, new Vector2(0f, -34f), new Vector2(300f, 84f));
        // The text here is a translation key, as are the header titles; the name and bonus labels
        // use plain fitted labels that start empty and get their text later.
        var label = TextTranslation.NewLabel(show.transform, "Label", "View", 44f, Palette.White);
        label.rectTransform.Stretch(16f, 6f, 16f, 6f);
        show.onClick.AddListener(popup.OnButtonClick);
        popup.ShowButton = show;
        root.SetActive(false);
        return popup;
    }

    /// <summary>
    /// Shared by the shop and the popup. The height also sets the row's corner radius, half of 76,
    /// which makes its ends fully round.
    /// </summary>
    static readonly Vector2 BonusRowSize = new(300f, 76f);

    /// <summary>A bonus line: the kind's icon white on a round badge (hidden for no bonus) and the text.</summary>
    static (Image Row, Image Icon, UILabel Text) BonusRow(Transform parent, Color color)
    {
        var row = UIFactory.NewPanel(parent, "BonusRow", color, BonusRowSize.Y * 0.5f);
        row.raycastTarget = false;
        row.outlineColor = Accent.WithAlpha(0.5f);
        row.outlineWidth = 3f;
        var badge = UIFactory.NewPanel(row.transform, "BonusBadge", Accent, 30f);
        badge.raycastTarget = false;
        badge.rectTransform.Place(LeftMiddle, LeftMiddle, new Vector2(8f, 0f), new Vector2(60f, 60f));
        var icon = UIFactory.NewIcon(badge.transform, "BonusIcon", SkinTexts.StackIcon, Palette.White);
        icon.rectTransform.Stretch(8f, 8f, 8f, 8f);
        var text = UIFactory.NewFittedLabel(row.transform, "BonusText", "", 36f, Accent.Shade(-0.45f));
        // The left inset clears the badge, which ends at 8 + 60 = 68, with 8 to spare. It stays
        // the same when the badge is hidden, so the text does not shift.
        text.rectTransform.Stretch(76f, 4f, 16f, 4f);
        return (row, icon, text);
    }

    static Image Card(Transform parent, Vector2 size, Vector2 offset = default) =>
        PopupCard.Style(SdkUi.Card(parent, "Card", size, radius: 44f, offset: offset), Shadow, Accent, 6f);

    /// <summary>The coloured band across the card's top: an icon, the title and the exit cross; returns the cross.</summary>
    static Button Header(Transform card, string titleKey, string icon, float width)
    {
        var band = UIFactory.NewPanel(card, "Header", Accent, 34f);
        band.raycastTarget = false;
        // Callers pass the card's width less 48, which leaves 24 free on each side of the centred
        // band: 1252 for the shop and 672 for the popup.
        band.rectTransform.Place(TopCenter, TopCenter, new Vector2(0f, 22f), new Vector2(width, HeaderHeight));
        var badge = UIFactory.NewIcon(band.transform, "Icon", icon, Palette.White);
        badge.rectTransform.Place(LeftMiddle, LeftMiddle, new Vector2(26f, 0f), new Vector2(64f, 64f));
        var title = TextTranslation.NewLabel(band.transform, "Title", titleKey, 54f, Palette.White);
        // Equal insets keep the title centred on the card while clearing the icon, which ends at
        // 26 + 64 = 90, and the cross, which takes 16 + 76 = 92 from the right.
        title.rectTransform.Stretch(110f, 0f, 110f, 0f);
        title.outlineColor = Accent.Shade(-0.4f).WithAlpha(0.6f);
        title.outlineWidth = 3f;

        var exit = UIFactory.NewButton(band.transform, CloseButtonName, Palette.Coral, 38f);
        var face = (Image)exit.targetGraphic!;
        face.outlineColor = Palette.White;
        face.outlineWidth = 4f;
        exit.rectTransform.Place(RightMiddle, RightMiddle, new Vector2(-16f, 0f), new Vector2(76f, 76f));
        UIFactory.NewIcon(exit.transform, "Icon", "cross", Palette.White).rectTransform.Stretch(20f, 20f, 20f, 20f);
        // The cross has no listener yet; each caller adds its own Hide and passes the button to
        // the popup stack.
        return exit;
    }
}
