using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Rendering;
using Nursery.Engine.UI;
using static Nursery.Engine.UI.UIAnchor;
using Nursery.Game.Frontend.Hud;
using Nursery.Game.Frontend.Popups;
using Nursery.Game.Nurse;
using Nursery.Game.Quests;
using Nursery.Game.Sdk;
using Nursery.Game.Sdk.Views;
using Nursery.Game.Visuals;

namespace Nursery.Game.Level;

/// <summary>
/// The daily quests on the HUD canvas: the quest button of each layout (with its badge and the
/// hand that introduces it), and the popup — a rounded card with a lemon header, the countdown
/// pill, and one row per quest with its picture, text, progress bar, reward and claim button.
/// The popup and the button stay hidden until the HUD shows them.
/// </summary>
public static class DailyQuestPopBuilder
{
    public const string TitleKey = "Daily_quests";
    public const string ResetInKey = "Quests_reset_in";

    // canvas units (1920×1080, y down)
    static readonly Vector2 CardOffset = new(0f, -14f);
    static readonly Vector2 CardSize = new(780f, 840f);
    const float CardRadius = 46f;
    static readonly Vector2 HeaderSize = new(732f, 104f);
    const float HeaderTop = 24f;
    static readonly Vector2 TimerSize = new(470f, 64f);
    const float TimerTop = 146f;
    static readonly Vector2 RowSize = new(716f, 180f);
    const float FirstRowTop = 236f;
    const float RowStep = 198f;
    const float TileSize = 124f;
    static readonly Vector2 ClaimSize = new(196f, 84f);
    static readonly Vector2 BarSize = new(300f, 30f);
    const float ExitSize = 84f;
    const float BadgeSize = 44f;
    static readonly Vector2 HandSize = new(120f, 120f);
    const float HandBob = 14f;

    static readonly Color Header = Color.Hex("#FFD86B");
    static readonly Color HeaderText = Color.Hex("#8A5A00");
    static readonly Color Badge = Color.Hex("#F0463F");
    static readonly Color Shadow = new(0f, 0f, 0f, 0.22f);

    /// <summary>Per quest: its picture and its colour.</summary>
    static readonly (string Icon, Color Color)[] Looks =
    [
        ("bottle", Palette.Rose),
        ("baby", Palette.Blue),
        ("arrow_up", Palette.Green),
    ];

    /// <summary>Builds the quest button and popup under the HUD canvas and hands them to the HUD.</summary>
    public static DailyQuestPopController Build(LevelContext ctx, LevelUIController hud)
    {
        var flags = RemoteConfigsLoader.ABTestRemoteConfig;
        var canvas = ctx.HudCanvas?.transform ?? hud.transform;
        hud.skinShop = flags.SkinShop;

        var legacyButton = LegacyButton(canvas);
        var button = ReworkedButton(canvas);
        var active = flags.VisualRework ? button : legacyButton;
        var badge = NotifyBadge(active.transform);
        var hand = Hand(canvas);
        legacyButton.gameObject.SetActive(false);
        button.gameObject.SetActive(false);
        hud.AB_dailyTasksButton = button;

        var root = UIFactory.NewRect("DailyQuestPop", canvas).Stretch();
        // hidden until the button opens it; wired before it wakes
        root.gameObject.SetActive(false);
        var pop = root.gameObject.AddComponent<DailyQuestPopController>();
        pop.upgradesRework = flags.UpgradesRework;
        pop.reworkedLayout = flags.VisualRework;
        pop.skinShop = flags.SkinShop;
        pop.levelUIController = hud;
        pop.nurseController = hud.nurseController;
        pop.notifyImage = badge;
        pop.hand = hand;
        pop.ReadyColor = Palette.UiPositive;
        pop.WaitingColor = Palette.UiDisabled;

        SdkUi.Backdrop(root.transform, color: SdkUi.Dim.WithAlpha(0.45f));
        var card = Card(root.transform);
        pop.AB_timeText = Timer(card);
        var list = UIFactory.NewRect("QuestViewList", card).Stretch();
        for (int slot = 1; slot <= QuestTables.Quests; slot++) Row(list.transform, pop.View(slot));
        var exit = ExitButton(card);
        pop.exitButton = exit;
        PopupStackEntry.Join(root.gameObject, exit);

        hud.AB_dailyPopQuest = root.gameObject;
        // the celebrating dollars fly above the popups
        canvas.Find("MoneyUI")?.SetAsLastSibling();
        return pop;
    }

    /// <summary>The white card with its lemon header and title.</summary>
    static Transform Card(Transform root)
    {
        var ct = PopupCard.Style(SdkUi.Card(root, "Card", CardSize, radius: CardRadius, offset: CardOffset), SdkUi.CardShadow, Header, 6f).transform;

        var header = UIFactory.NewPanel(ct, "Header", Header, 34f);
        header.raycastTarget = false;
        header.rectTransform.Place(TopCenter, TopCenter, new Vector2(0f, HeaderTop), HeaderSize);
        var icon = UIFactory.NewIcon(header.transform, "Icon", "clipboard");
        icon.rectTransform.Place(LeftMiddle, new Vector2(28f, 0f), new Vector2(76f, 76f));
        var title = Translated(header.transform, "Title", TitleKey, 54f, HeaderText);
        title.rectTransform.Stretch(120f, 4f, 120f, 4f);
        return ct;
    }

    /// <summary>The countdown pill under the header: a clock, "New tasks in", and the time left; returns the time label.</summary>
    static UILabel Timer(Transform card)
    {
        var pill = UIFactory.NewPanel(card, "TimePill", Palette.Snow, TimerSize.Y * 0.5f);
        pill.raycastTarget = false;
        pill.rectTransform.Place(TopCenter, TopCenter, new Vector2(0f, TimerTop), TimerSize);
        var clock = UIFactory.NewIcon(pill.transform, "Clock", "clock");
        clock.rectTransform.Place(LeftMiddle, new Vector2(12f, 0f), new Vector2(48f, 48f));
        var caption = Translated(pill.transform, "Caption", ResetInKey, 32f, Palette.Slate);
        caption.bold = false;
        caption.alignment = TextAnchor.MiddleLeft;
        caption.rectTransform.Place(LeftMiddle, new Vector2(70f, 0f), new Vector2(250f, 52f));
        var time = UIFactory.NewLabel(pill.transform, "Time", "", 36f, Palette.UiText);
        time.bold = true;
        time.alignment = TextAnchor.MiddleRight;
        time.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(-22f, 0f), new Vector2(140f, 52f));
        return time;
    }

    /// <summary>One quest row: "QuestView{n}" holding the "Container" that hides once the quest is claimed.</summary>
    static void Row(Transform list, QuestView view)
    {
        var (iconId, color) = Looks[view.slot - 1];
        var slot = UIFactory.NewRect("QuestView" + view.slot, list)
            .Place(TopCenter, TopCenter, new Vector2(0f, FirstRowTop + (view.slot - 1) * RowStep), RowSize);
        // behind the row: what is left once the quest is claimed (the row hides until the next period)
        var done = UIFactory.NewPanel(slot.transform, "Done", Palette.Snow, 34f);
        done.raycastTarget = false;
        done.outlineColor = Palette.Grey.WithAlpha(0.5f);
        done.outlineWidth = 3f;
        done.rectTransform.Stretch();
        var check = UIFactory.NewIcon(done.transform, "Check", "check", Palette.UiPositive);
        check.rectTransform.Place(Center, Vector2.Zero, new Vector2(110f, 110f));

        var row = UIFactory.NewPanel(slot.transform, "Container", Palette.Cream, 34f);
        row.raycastTarget = false;
        row.outlineColor = color.WithAlpha(0.55f);
        row.outlineWidth = 4f;
        row.rectTransform.Stretch();
        var rt = row.transform;
        view.container = row.gameObject;

        var tile = UIFactory.NewPanel(rt, "IconTile", color.Shade(0.55f), 30f);
        tile.raycastTarget = false;
        tile.rectTransform.Place(LeftMiddle, new Vector2(24f, 0f), new Vector2(TileSize, TileSize));
        var icon = UIFactory.NewIcon(tile.transform, "Icon", iconId);
        icon.rectTransform.Stretch(14f, 14f, 14f, 14f);

        var content = UIFactory.NewFittedLabel(rt, "ContentText", "", 38f, Palette.UiText);
        content.minFontSize = 22f;
        content.wordWrap = true;
        content.alignment = TextAnchor.MiddleLeft;
        content.rectTransform.Place(TopLeft, new Vector2(170f, 18f), new Vector2(310f, 84f));

        view.progressFill = SdkUi.Bar(rt, "Progress", TopLeft, new Vector2(170f, 118f), BarSize, Palette.Snow.Shade(-0.06f), color);

        // the reward, over its claim button
        var earn = UIFactory.NewLabel(rt, "EarnText", "", 44f, Palette.CashDark);
        earn.bold = true;
        earn.rectTransform.Place(TopRight, new Vector2(-24f, 14f), new Vector2(ClaimSize.X, 58f));

        var claim = UIFactory.NewButton(rt, "ClaimBtn", Palette.UiDisabled, ClaimSize.Y * 0.5f);
        var face = (Image)claim.targetGraphic!;
        face.shadowColor = Shadow;
        face.shadowOffset = new Vector2(0f, 6f);
        face.outlineColor = Palette.White;
        face.outlineWidth = 4f;
        claim.rectTransform.Place(BottomRight, new Vector2(-24f, -18f), ClaimSize);
        var caption = UIFactory.NewFittedLabel(claim.transform, "Text", "", 40f, Palette.White);
        caption.minFontSize = 22f;
        caption.outlineColor = new Color(0f, 0f, 0f, 0.18f);
        caption.outlineWidth = 3f;
        caption.rectTransform.Stretch(14f, 0f, 14f, 0f);

        view.questButton = claim;
        view.AB_questContent = content;
        view.AB_earnMoneyText = earn;
        view.AB_buttonText = caption;
    }

    static Button ExitButton(Transform card)
    {
        var button = UIFactory.NewButton(card, "ExitBtn", Palette.Coral, ExitSize * 0.5f);
        var face = (Image)button.targetGraphic!;
        face.shadowColor = Shadow;
        face.outlineColor = Palette.White;
        face.outlineWidth = 5f;
        button.rectTransform.Place(TopRight, Center, new Vector2(-14f, 14f), new Vector2(ExitSize, ExitSize));
        UIFactory.NewIcon(button.transform, "Icon", "cross", Palette.White).rectTransform.Stretch(22f, 22f, 22f, 22f);
        return button;
    }

    /// <summary>The classic quest button: a green square with the clipboard.</summary>
    static Button LegacyButton(Transform canvas)
    {
        var button = UIFactory.NewButton(canvas, "DailyTasksBtn", Palette.Cash, 16f);
        button.gameObject.AddComponent<WorldLabelKeepOut>();   // world labels move clear of it
        button.rectTransform.Place(TopRight, HudBuilder.DailyTasksButtonPosition, new Vector2(HudBuilder.SideButtonSize, HudBuilder.SideButtonSize));
        UIFactory.NewIcon(button.transform, "Icon", "clipboard").rectTransform.Stretch(16f, 16f, 16f, 16f);
        return button;
    }

    /// <summary>The reworked quest button, matching the HUD's round side buttons.</summary>
    static Button ReworkedButton(Transform canvas) =>
        HudBuilder.SideButton(canvas, "AB_DailyTasksBtn", "clipboard", HudBuilder.DailyTasksButtonPosition, Palette.Gold,
            iconTint: Color.white, iconInset: 16f);

    /// <summary>The red "!" on the button's corner: a quest is ready to claim.</summary>
    static GameObject NotifyBadge(Transform button)
    {
        var badge = UIFactory.NewPanel(button, "NotifyImage", Badge, BadgeSize * 0.5f);
        badge.raycastTarget = false;
        badge.outlineColor = Palette.White;
        badge.outlineWidth = 4f;
        badge.rectTransform.Place(TopRight, Center, new Vector2(-8f, 8f), new Vector2(BadgeSize, BadgeSize));
        var mark = UIFactory.NewLabel(badge.transform, "Mark", "!", 32f, Palette.White);
        mark.bold = true;
        mark.rectTransform.Stretch();
        badge.gameObject.SetActive(false);
        return badge.gameObject;
    }

    /// <summary>The hand under the quest button, pointing up at it the first time it shows (hidden until then).</summary>
    static GameObject Hand(Transform canvas)
    {
        var p = HudBuilder.DailyTasksButtonPosition;
        var holder = UIFactory.NewRect("HandImage", canvas)
            .Place(TopRight, new Vector2(p.X - (HudBuilder.SideButtonSize - HandSize.X) * 0.5f + 12f, p.Y + HudBuilder.SideButtonSize + 6f), HandSize);
        var hand = UIFactory.NewIcon(holder.transform, "Icon", "hand");
        hand.rectTransform.Stretch();
        // it bobs toward the button so the eye finds it
        var bob = holder.gameObject.AddComponent<HoverBob>();
        bob.target = hand.transform;
        bob.height = HandBob;
        bob.speed = 6f;
        bob.turnSpeed = 0f;
        holder.gameObject.SetActive(false);
        return holder.gameObject;
    }

    static UILabel Translated(Transform parent, string name, string key, float size, Color color) =>
        SdkUi.Translated(UIFactory.NewFittedLabel(parent, name, "", size, color), key);
}
