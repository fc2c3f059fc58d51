/*
 * Builds the interface for hiring and upgrading assistants, along with the floor triggers that
 * open it. Build first adds the offline-earnings manager and a trigger on each room pad, then, if
 * there is a HUD canvas, has BuildPanel make the card and links it with the nurse in both
 * directions. BuildPanel puts two tabs and a close cross on the card, and layers a hire list, an
 * "all hired" view and three upgrade rows in one scroll area. Several parts are created hidden or
 * with empty text, and are reached later by object name, so names and parent-child structure
 * matter as much as the layout numbers.
 */
using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.UI;
using static Nursery.Engine.UI.UIAnchor;
using Nursery.Game.Frontend.Localization;
using Nursery.Game.Frontend.Popups;
using Nursery.Game.Nurse;
using Nursery.Game.Nurse.Contacts;
using Nursery.Game.Offline;
using Nursery.Game.Upgrades.Panel;
using Nursery.Game.Visuals;

namespace Nursery.Game.Level;

/// <summary>
/// The assistant panel step: the "AssistantPop" trigger on every room's assistant pad, the
/// level's offline-earnings manager, and the panel itself on the HUD canvas (a card at the
/// bottom of the screen with two tabs and a close cross), set as the nurse's
/// <c>assistantUpgradePop</c>. Texts are translated when the panel shows.
/// </summary>
/// <remarks>Canvas units: 1920×1080, y down. The hire rows are drawn at <see cref="HireListScale"/>.</remarks>
public static class UpgradePanelBuilder
{
    /// <summary>
    /// Width, height and depth of the trigger box on a pad, in world units before any scale of the
    /// pad itself.
    /// </summary>
    public static readonly Vector3 PadContact = new(1.5f, 1.2f, 1.5f);

    static readonly Vector2 PanelSize = new(900f, 600f);
    // clear of the banner strip at the bottom of the screen
    const float PanelBottom = -116f;
    const float CardRadius = 44f;
    static readonly Vector2 TabSize = new(250f, 86f);
    const float TabTop = 26f;
    const float ExitSize = 84f;
    /// <summary>
    /// The scroll area begins below the tabs, which end at 26 + 86 = 112, and ends at 130 + 420 =
    /// 550, leaving 50 units of the 600-high card under it.
    /// </summary>
    const float ScrollTop = 130f;
    static readonly Vector2 ScrollSize = new(840f, 420f);

    // one hire row, before the list's scale: 262 units apart in the list
    public const float HireListScale = 0.39f;
    /// <summary>
    /// Sizes before HireListScale: on the card a row is about 741 × 92, which fits the 840-wide
    /// scroll area, and the 262 pitch becomes about 102.
    /// </summary>
    static readonly Vector2 HireRowSize = new(1900f, 236f);
    static readonly Vector2 HireButtonSize = new(520f, 176f);

    static readonly Vector2 UpgradeRowSize = new(800f, 128f);
    /// <summary>
    /// Distance from one row's top to the next; with rows 128 high it leaves a gap of 14.
    /// </summary>
    const float UpgradeRowPitch = 142f;
    static readonly Vector2 OfferButtonSize = new(230f, 92f);

    static readonly Color Shadow = new(0f, 0f, 0f, 0.22f);
    static readonly Color Ink = Palette.UiText;
    static readonly Color PriceOutline = new(0.1f, 0.35f, 0.15f, 0.85f);

    /// <summary>
    /// Returns null when the level has no HUD canvas, but the manager and the pad triggers have
    /// been created by then. A missing nurse doesn't stop the panel from being built; it is just
    /// left unlinked.
    /// </summary>
    public static UpgradeBabyUIController? Build(LevelContext ctx)
    {
        new GameObject(nameof(OfflineEarningsManager), ctx.Root).AddComponent<OfflineEarningsManager>();
        // Rooms that are null or have no assistant pad are skipped, and i still counts them, so
        // the index given to a pad is the room's real index.
        for (int i = 0; i < ctx.RoomParts.Length; i++)
            if (ctx.RoomParts[i]?.AssistantUpgradePad is { } pad) PadTrigger(pad, i);
        if (ctx.HudCanvas is not { } canvas) return null;

        var panel = BuildPanel(canvas.transform);
        if (ctx.Nurse?.GetComponent<NurseController>() is { } nurse)
        {
            // The nurse holds the panel's object and the panel holds the nurse; set both if this
            // wiring moves.
            nurse.assistantUpgradePop = panel.gameObject;
            panel.nurse = nurse;
        }
        return panel;
    }

    /// <summary>The pad's contact: the nurse's zone entering it opens the panel for that room.</summary>
    static void PadTrigger(Transform pad, int room)
    {
        // The room index sits on the pad itself while the collider goes on a child, so whatever
        // handles the contact has to go from the tagged child up to its parent to learn the room.
        pad.gameObject.AddComponent<AssistantPanelPad>().roomIndex = room;
        var go = new GameObject(ContactTags.AssistantPop, pad) { tag = ContactTags.AssistantPop };
        var box = go.AddComponent<BoxCollider>();
        box.size = PadContact;
        // Raised by half its height, so the box stands on the pad's origin and reaches from y 0 to
        // 1.2 instead of being half sunk in the floor.
        box.center = new Vector3(0f, PadContact.Y * 0.5f, 0f);
        box.isTrigger = true;
    }

    static UpgradeBabyUIController BuildPanel(Transform hud)
    {
        var rootRect = UIFactory.NewRect("AssistantUpgradePop", hud);
        var root = rootRect.gameObject;
        // built switched off: the panel finds its parts when it first opens
        root.SetActive(false);
        // With y pointing down, the negative offset lifts the card: on the 1080-high canvas its
        // bottom edge is at 964 and its top at 364.
        rootRect.Place(BottomCenter, BottomCenter, new Vector2(0f, PanelBottom), PanelSize);
        // under the message lines, so "不够钱" and the big messages read over it
        if (hud.Find("MessageText") is { } messages) root.transform.SetSiblingIndex(messages.GetSiblingIndex());
        // Starts at the panel's own hidden scale, so the first opening begins from the same state
        // as one after a close.
        root.transform.localScale = UpgradeBabyUIController.HiddenScale;
        var panel = root.AddComponent<UpgradeBabyUIController>();

        var bg = UIFactory.NewPanel(root.transform, "BgUpdateContainer", Palette.White, CardRadius);
        bg.rectTransform.Stretch();
        PopupCard.Style(bg, Shadow);
        Tab(bg.transform, "HireBtn", "Hire", "person", 34f);
        // The second tab starts 18 units after the first one ends: 34 + 250 + 18 = 302.
        Tab(bg.transform, "UpgradeBtn", "Upgrade", "bolt", 34f + TabSize.X + 18f);
        // Esc closes it through its cross, which also lets her steer from the lower screen again
        PopupStackEntry.Join(root, Exit(bg.transform));

        var scroll = UIFactory.NewPanel(root.transform, "ScrollView", Palette.Snow, 30f);
        scroll.raycastTarget = false;
        // Placed by its centre, so half the height is added to ScrollTop to get the top edge at
        // 130.
        scroll.rectTransform.Place(TopCenter, Center, new Vector2(0f, ScrollTop + ScrollSize.Y * 0.5f), ScrollSize);

        var hireContent = UIFactory.NewRect("HireContent", scroll.transform);
        // Solves for the list's origin so that a row centred at FirstRowY has its top edge 16
        // units below the scroll's top. Half a row height minus FirstRowY is scaled because the
        // rows live inside the scaled list, while the 16 is in the scroll's own units. Changing
        // the row height or the scale keeps the margin.
        hireContent.Place(TopCenter, TopCenter, new Vector2(0f, 16f + (HireRowSize.Y * 0.5f - UpgradeBabyUIController.FirstRowY) * HireListScale), Vector2.Zero);
        hireContent.transform.localScale = new Vector3(HireListScale, HireListScale, 1f);
        // The template hangs on the panel root and not in the hire list, so it is not counted
        // among the list's rows.
        panel.hireView = HireRowTemplate(root.transform);
        MaxHiringView(scroll.transform);

        var upgrades = UIFactory.NewRect("UpgradeContent", scroll.transform).Stretch();
        // The last argument is the row's place from the top. The speed and offline rows also get a
        // detail line under the title; the collect row has none.
        var speed = UpgradeRow(upgrades.transform, "BotSpeedView", "Assistant_speed", "bolt", Palette.Sky, 0);
        Detail(speed, "SpeedDetailText");
        UpgradeRow(upgrades.transform, "BotCanCashView", "Assistant_collect", "cash", Palette.Mint, 1);
        var offline = UpgradeRow(upgrades.transform, "OfflineEarningsView", "Offline_earnings", "clock", Palette.Lilac, 2);
        Detail(offline, "OfflineDetailText");
        panel.offlineEarningsPanel = offline.gameObject;
        // Looked up from the row because the upgrade tab has the same name, "UpgradeBtn". A search
        // must start at the right parent to get the right button.
        panel.offlineEarningsBtn = offline.Find("UpgradeBtn")?.GetComponent<Button>();
        return panel;
    }

    static void Tab(Transform bg, string name, string key, string icon, float x)
    {
        // A corner radius of half the height gives the tab fully round ends.
        var tab = UIFactory.NewButton(bg, name, Color.white, TabSize.Y * 0.5f);
        tab.rectTransform.Place(TopLeft, TopLeft, new Vector2(x, TabTop), TabSize);
        var img = (Image)tab.targetGraphic!;
        img.shadowColor = Shadow;
        img.shadowOffset = new Vector2(0f, 5f);
        UIFactory.NewIcon(tab.transform, "Icon", icon, Ink).rectTransform.Place(LeftMiddle, LeftMiddle, new Vector2(22f, 0f), new Vector2(50f, 50f));
        var label = TextTranslation.NewLabel(tab.transform, "Label", key, 40f, Ink);
        // The left inset of 80 keeps the text clear of the icon, which ends at 22 + 50 = 72.
        label.rectTransform.Stretch(80f, 6f, 18f, 6f);
    }

    /// <summary>
    /// Makes the round close button and returns it, so the caller can register it as the way to
    /// close the panel. It shares TabTop with the tabs to line up with them.
    /// </summary>
    static Button Exit(Transform bg)
    {
        var exit = UIFactory.NewButton(bg, "ExitBtn", Palette.Coral, ExitSize * 0.5f);
        exit.rectTransform.Place(TopRight, TopRight, new Vector2(-26f, TabTop), new Vector2(ExitSize, ExitSize));
        UIFactory.NewIcon(exit.transform, "Icon", "cross", Palette.White).rectTransform.Stretch(22f, 22f, 22f, 22f);
        return exit;
    }

    /// <summary>The hire row the panel copies: a badge, "Hire assistant N" and the hidden buy button.</summary>
    static GameObject HireRowTemplate(Transform root)
    {
        var holder = new GameObject("HireViewTemplate", root);
        // The holder is switched off and the row is not: the template stays unseen, yet the row
        // keeps its own active flag for the copies made from it.
        holder.SetActive(false);
        var row = UIFactory.NewPanel(holder.transform, "HireView", Palette.Cream, 70f);
        row.raycastTarget = false;
        row.outlineColor = Palette.Peach;
        row.outlineWidth = 8f;
        // The pivot is the row's centre, which the vertical offset of HireContent relies on.
        row.rectTransform.Place(TopCenter, Center, Vector2.Zero, HireRowSize);
        var badge = UIFactory.NewPanel(row.transform, "Badge", Palette.Peach, 90f);
        badge.raycastTarget = false;
        badge.rectTransform.Place(LeftMiddle, LeftMiddle, new Vector2(40f, 0f), new Vector2(180f, 180f));
        UIFactory.NewIcon(badge.transform, "Icon", "person", Palette.White).rectTransform.Stretch(30f, 30f, 30f, 30f);
        var text = UIFactory.NewFittedLabel(row.transform, "AssistantText", "", 96f, Ink);
        text.alignment = TextAnchor.MiddleLeft;
        // The text ends at 260 + 1040 = 1300 and the button starts at 1900 - 36 - 520 = 1344, so a
        // long text shrinks or stops before reaching the button.
        text.rectTransform.Place(LeftMiddle, LeftMiddle, new Vector2(260f, 0f), new Vector2(1040f, 180f));

        var buy = UIFactory.NewButton(row.transform, "HireCostBtn", PanelOfferButton.OnSale, HireButtonSize.Y * 0.5f);
        buy.rectTransform.Place(RightMiddle, RightMiddle, new Vector2(-36f, 0f), HireButtonSize);
        ((Image)buy.targetGraphic!).shadowColor = Shadow;
        Price(buy.transform, 92f);
        buy.gameObject.SetActive(false);
        // Hands back the row inside the holder; copying the holder instead would give a
        // switched-off object.
        return row.gameObject;
    }

    /// <summary>
    /// The view for when there is nobody left to hire. It fills the same scroll area as the hire
    /// list, so it starts hidden and the two are not meant to show together.
    /// </summary>
    static void MaxHiringView(Transform scroll)
    {
        var view = UIFactory.NewRect("MaxHiringView", scroll).Stretch();
        var badge = UIFactory.NewPanel(view.transform, "Badge", Palette.UiPositive, 70f);
        badge.raycastTarget = false;
        badge.rectTransform.Place(Center, new Vector2(0f, -60f), new Vector2(140f, 140f));
        UIFactory.NewIcon(badge.transform, "Icon", "check", Palette.White).rectTransform.Stretch(28f, 28f, 28f, 28f);
        var label = TextTranslation.NewLabel(view.transform, "Label", "All_hired", 52f, Ink);
        label.rectTransform.Place(Center, new Vector2(0f, 70f), new Vector2(760f, 90f));
        view.gameObject.SetActive(false);
    }

    /// <summary>An upgrade row: a coloured badge, its title, and "UpgradeBtn" (price label, then video icon).</summary>
    static Transform UpgradeRow(Transform content, string name, string key, string icon, Color accent, int index)
    {
        var row = UIFactory.NewPanel(content, name, Palette.White, 30f);
        row.raycastTarget = false;
        row.outlineColor = accent;
        row.outlineWidth = 4f;
        // The tops fall at 18, 160 and 302 for index 0, 1 and 2.
        row.rectTransform.Place(TopCenter, TopCenter, new Vector2(0f, 18f + index * UpgradeRowPitch), UpgradeRowSize);
        var badge = UIFactory.NewPanel(row.transform, "Badge", accent, 46f);
        badge.raycastTarget = false;
        badge.rectTransform.Place(LeftMiddle, LeftMiddle, new Vector2(18f, 0f), new Vector2(92f, 92f));
        UIFactory.NewIcon(badge.transform, "Icon", icon, Palette.White).rectTransform.Stretch(16f, 16f, 16f, 16f);
        var title = TextTranslation.NewLabel(row.transform, "Title", key, 40f, Ink);
        title.alignment = TextAnchor.MiddleLeft;
        // Ends at 130 + 420 = 550, just short of the button's left edge at 800 - 18 - 230 = 552;
        // widen one and the other has to give way.
        title.rectTransform.Place(TopLeft, TopLeft, new Vector2(130f, 14f), new Vector2(420f, 56f));

        var button = UIFactory.NewButton(row.transform, "UpgradeBtn", PanelOfferButton.OnSale, OfferButtonSize.Y * 0.5f);
        button.rectTransform.Place(RightMiddle, RightMiddle, new Vector2(-18f, 0f), OfferButtonSize);
        ((Image)button.targetGraphic!).shadowColor = Shadow;
        Price(button.transform, 44f);
        var video = UIFactory.NewIcon(button.transform, "VideoIcon", "video", Palette.White);
        video.rectTransform.Place(Center, Vector2.Zero, new Vector2(64f, 64f));
        // The icon lies over the price in the middle of the button, so it starts hidden and one of
        // the two has to be off when the other shows.
        video.gameObject.SetActive(false);
        return row.transform;
    }

    /// <summary>
    /// Adds an empty second line in the title's column, found later by its name and filled in when
    /// there is a value to show.
    /// </summary>
    static void Detail(Transform row, string name)
    {
        var detail = UIFactory.NewLabel(row, name, "", 34f, Palette.Slate);
        detail.alignment = TextAnchor.MiddleLeft;
        detail.rectTransform.Place(TopLeft, TopLeft, new Vector2(130f, 68f), new Vector2(420f, 46f));
    }

    static void Price(Transform button, float size)
    {
        var price = UIFactory.NewLabel(button, "PriceText", "", size, Palette.White);
        price.bold = true;
        price.outlineColor = PriceOutline;
        // The outline grows with the text: about 6.4 for the hire button's 92 and 3.1 for the
        // upgrade button's 44. The hire text looks bigger here but is shrunk with its list to
        // about 36.
        price.outlineWidth = size * 0.07f;
        price.rectTransform.Stretch(10f, 4f, 10f, 4f);
    }

}
