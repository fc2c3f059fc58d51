/*
 * Build walks the level's rooms once and wires scene objects for hiring; the behaviour lives in
 * the components it attaches. HudBuilder.Build must run first, because it sets ctx.HudCanvas, the
 * parent of both the bubble and the card. The bubble is made before the room loop, since the
 * rewarded assistants of all rooms share that one instance, while the card comes after the loop
 * and goes to the HUD controller. The candidate looks are shared in the same way: one list serves
 * every hiring spot.
 */
using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Animation;
using Nursery.Engine.Rendering;
using Nursery.Engine.UI;
using static Nursery.Engine.UI.UIAnchor;
using Nursery.Game.Bots;
using Nursery.Game.Frontend.Hud;
using Nursery.Game.Frontend.Localization;
using Nursery.Game.Frontend.Popups;
using Nursery.Game.Nurse.Contacts;
using Nursery.Game.Sdk;
using Nursery.Game.Sdk.Views;
using Nursery.Game.Staff.Hiring;
using Nursery.Game.Visuals;

namespace Nursery.Game.Level;

/// <summary>
/// The temporary assistants step. With the revamped hiring menu, every room's assistant pad
/// becomes a hiring spot with a candidate standing behind it, and the HUD gets the candidate
/// card. Every room also gets a rewarded-video assistant by its left wall, with its "Hire me"
/// bubble on the HUD (she needs no flag).
/// </summary>
/// <remarks>Canvas units: 1920×1080, y down.</remarks>
public static class HiringBuilder
{
    /// <summary>The looks a candidate can wear: scrubs colours, each with the portrait icon.</summary>
    static readonly Color[] LookColors = { Palette.Mint, Palette.Sky, Palette.Pink, Palette.Lilac, Palette.Peach, Palette.Lemon };
    const string PortraitIcon = "person";
    static readonly Color SecondaryPad = Palette.Lilac;
    static readonly Color RVScrubs = Palette.Coral;

    static readonly Vector2 CardSize = new(820f, 520f);
    /// <summary>
    /// Y points down, so a negative offset from the bottom anchor lifts the card: its lower edge
    /// sits 116 units above the canvas bottom.
    /// </summary>
    const float CardBottom = -116f;
    const float CardRadius = 44f;
    const float PortraitSize = 210f;
    const float StarSize = 58f;
    static readonly Vector2 ButtonSize = new(330f, 110f);
    static readonly Color Shadow = new(0f, 0f, 0f, 0.22f);
    static readonly Color Ink = Palette.UiText;
    const string StarIcon = "star", StarOffIcon = "star_empty";
    static readonly Color ButtonOutline = new(0.1f, 0.3f, 0.15f, 0.8f);

    static readonly Vector2 BubbleSize = new(380f, 190f);

    public static void Build(LevelContext ctx, LevelUIController? hud)
    {
        // Taken from the static result of the nursery step; without templates it is null, and that
        // null is handed on to the bot builder.
        var appearFx = NurseryBuilder.LastTemplates?.AppearFx;
        var looks = Looks();
        bool menu = RemoteConfigsLoader.ABTestRemoteConfig.HireMenuRevamp;
        var canvas = ctx.HudCanvas;
        // Without a HUD canvas there is no bubble, yet the rooms are still built and their
        // assistants get a null popup.
        var bubble = canvas is not null ? BuildBubble(canvas) : null;
        foreach (var parts in ctx.RoomParts)
        {
            if (parts is null) continue;
            // Needs both the flag and a pad in this room; the rewarded assistant on the next line
            // depends on neither.
            if (menu && parts.AssistantUpgradePad is { } pad) BuildSpot(pad, parts, looks, appearFx);
            BuildRVAssistant(parts, bubble, appearFx);
        }
        // Leaves only after the loop, so the rooms are complete whichever way this goes; the card
        // needs the flag and a canvas.
        if (!menu || canvas is null) return;
        var popup = BuildCard(canvas.transform);
        if (hud is not null) hud.clientAssistantPopup = popup;
    }

    static List<NurseVisualData> Looks()
    {
        var list = new List<NurseVisualData>(LookColors.Length);
        foreach (var c in LookColors) list.Add(new NurseVisualData(Palette.Mat(c), PortraitIcon));
        return list;
    }

    /// <summary>The pad's candidate, rest timer and hired-bot template; the pad's "AssistantPop" trigger is the spot's trigger.</summary>
    static void BuildSpot(Transform pad, RoomParts parts, List<NurseVisualData> looks, GameObject? appearFx)
    {
        var spot = pad.gameObject.AddComponent<ClientAssistantVisualHandler>();
        spot._roomController = parts.Controller;
        spot.PossibleVisuals = looks;
        // The trigger is found by a child name equal to the contact tag constant, so renaming that
        // child would leave InteractSpot null.
        spot.InteractSpot = pad.Find(ContactTags.AssistantPop)?.gameObject;

        var holder = ModelKit.Pivot(pad, "Candidate", LevelLayout.CandidateFromPad);
        // Half a turn about the vertical axis, so the candidate faces against the pad's own
        // forward direction.
        holder.localRotation = MathX.Euler(0f, 180f, 0f);
        // The animator has to exist before the model, because BotModel.Build takes it as an
        // argument; Idle is started once the model is there.
        var animator = holder.gameObject.AddComponent<Animator>();
        var model = BotModel.Build(holder, animator);
        animator.Play(BotAnimations.Idle);
        spot.NurseRoot = model.Root.gameObject;
        spot.NurseRootAnimator = animator;
        spot.NurseVisual = model.Body;

        // the dial over the empty spot counts the rest down
        var timer = model.TimerDial.AddComponent<NurseBotTimerController>();
        timer.ChronoNeedle = model.TimerNeedle;
        timer.fillSegments = model.TimerFill;
        spot.Timer = timer;
        // The timer component sits on the dial's own object, so hiding the dial makes both
        // inactive until the dial is shown.
        model.TimerDial.SetActive(false);

        // Only the first mesh renderer under the visual is added, as the break ends the loop after
        // one pass. With no "PadVisual" child or no mesh in it, nothing is added.
        if (pad.Find("PadVisual") is { } visual)
            foreach (var r in visual.GetComponentsInChildren<MeshRenderer>(true)) { spot.MeshToChange.Add(r); break; }
        spot.SecondaryRoomMat = Palette.Mat(SecondaryPad);

        var bots = new GameObject("HiredAssistants", parts.Root);
        // The offset is given in the pad's space, but the parent hangs under the room root, so
        // TransformPoint turns it into a world position that respects the pad's placement and
        // rotation.
        bots.transform.position = pad.TransformPoint(LevelLayout.HiredBotsFromPad);
        spot.NursesParent = bots.transform;
        // Built with this room's parts, so each spot owns its template and one cannot stand in for
        // another room's.
        var template = new GameObject("HiredAssistantTemplate", holder);
        BotBuilder.BuildBot(template, parts, appearFx);
        spot.RealNurseBotPrefab = template;
    }

    /// <summary>The waiting assistant (a model), her hidden bot on the same place and the trigger around them.</summary>
    static void BuildRVAssistant(RoomParts parts, RVAssistantPopup? bubble, GameObject? appearFx)
    {
        var place = ModelKit.Pivot(parts.Root, "RVAssistant", LevelLayout.RVAssistantPlace);
        var rv = place.gameObject.AddComponent<RVAssistantObject>();
        rv.roomIndex = parts.Index;
        rv.popup = bubble;
        rv.nurseMat = Palette.Mat(RVScrubs);

        var box = place.gameObject.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = LevelLayout.RVAssistantContact;
        // Raising the centre by half the height makes the box start at the place's own level and
        // reach up to its full height.
        box.center = new Vector3(0f, LevelLayout.RVAssistantContact.Y * 0.5f, 0f);
        rv.col = box;

        // Model and animator get a pivot of their own, which is what nurseVisuals receives:
        // switching it off hides the waiting figure and leaves its siblings, the bot and the
        // trigger box on the parent, untouched.
        var waiting = ModelKit.Pivot(place, "Waiting", Vector3.Zero);
        waiting.localRotation = MathX.Euler(0f, 180f, 0f);
        var animator = waiting.gameObject.AddComponent<Animator>();
        var model = BotModel.Build(waiting, animator);
        animator.Play(BotAnimations.Idle);
        model.Body.sharedMaterial = rv.nurseMat;
        rv.nurseVisuals.Add(waiting.gameObject);

        var botGo = new GameObject("RVAssistantBot", place);
        var bot = BotBuilder.BuildBot(botGo, parts, appearFx);
        bot.isRVReward = true;
        rv.nurse = bot;
        // The display is the bot's own timer, so this can only be set after BuildBot has returned.
        rv.chronoDisplay = bot.timerController;
    }

    // ---- the HUD

    static RVAssistantPopup BuildBubble(Canvas canvas)
    {
        var rect = UIFactory.NewRect("RVAssistantPopup", canvas.transform);
        rect.gameObject.SetActive(false);
        rect.keepLeftToRight = true;
        // Anchored to the canvas corner with the pivot at the bottom centre, so a position counts
        // from the top left and the bubble stands above that point.
        rect.Place(TopLeft, BottomCenter, Vector2.Zero, BubbleSize);
        var bg = UIFactory.NewPanel(rect.transform, "Bubble", Palette.White, 36f);
        bg.rectTransform.Stretch();
        bg.shadowColor = Shadow;
        bg.raycastTarget = false;
        var text = UIFactory.NewFittedLabel(rect.transform, "Text", "", 38f, Ink);
        text.rectTransform.Place(TopCenter, TopCenter, new Vector2(0f, 14f), new Vector2(350f, 60f));
        var btn = UIFactory.NewButton(rect.transform, "RVBtn", Palette.Gold, 44f);
        // In the 190-high bubble the button covers 84 to 172 from the top (190 - 18 - 88 = 84), 10
        // below the text, which ends at 14 + 60 = 74.
        btn.rectTransform.Place(BottomCenter, BottomCenter, new Vector2(0f, -18f), new Vector2(230f, 88f));
        ((Image)btn.targetGraphic!).shadowColor = Shadow;
        UIFactory.NewIcon(btn.transform, "Icon", "video", Palette.White).rectTransform.Stretch(60f, 4f, 60f, 4f);

        var popup = rect.gameObject.AddComponent<RVAssistantPopup>();
        popup.RVBtn = btn;
        popup.rect = rect;
        popup.mainCanvas = canvas;
        popup.text = text;
        PopupStackEntry.Join(rect.gameObject);
        return popup;
    }

    /// <summary>
    /// The root fills the canvas and carries the popup component, while the visible panel is its
    /// child; CardPopIn is given that child, not the root. The root is switched off before the
    /// component is added, so the fields are filled while it is hidden.
    /// </summary>
    static ClientAssistantPopup BuildCard(Transform hud)
    {
        var rootRect = UIFactory.NewRect("ClientAssistantPopup", hud).Stretch();
        var root = rootRect.gameObject;
        root.SetActive(false);
        var card = PopupCard.Style(SdkUi.Card(root.transform, "Card", CardSize, radius: CardRadius), Shadow);
        card.rectTransform.Place(BottomCenter, BottomCenter, new Vector2(0f, CardBottom), CardSize);
        var c = card.transform;
        var popup = root.AddComponent<ClientAssistantPopup>();

        // A corner radius of half the side (105 of 210) turns the square panel into a circle.
        var portrait = UIFactory.NewPanel(c, "Portrait", Palette.Cream, PortraitSize * 0.5f);
        portrait.raycastTarget = false;
        portrait.outlineColor = Palette.White;
        portrait.shadowColor = Shadow;
        portrait.outlineWidth = 6f;
        portrait.rectTransform.Place(TopLeft, TopLeft, new Vector2(40f, 40f), new Vector2(PortraitSize, PortraitSize));
        popup.IconBackground = portrait;
        popup.Icon = UIFactory.NewIcon(portrait.transform, "Icon", PortraitIcon, Palette.White);
        popup.Icon.rectTransform.Stretch(30f, 30f, 30f, 30f);

        var tries = UIFactory.NewPanel(c, "TryPill", Palette.Lavender, 26f);
        tries.raycastTarget = false;
        // Centred under the portrait (60 + 85 = 40 + 105 = 145) and overlapping its lower edge by
        // 18, since the portrait ends at 250 and the pill starts at 232.
        tries.rectTransform.Place(TopLeft, TopLeft, new Vector2(60f, 232f), new Vector2(170f, 52f));
        popup.TryCountBadge = tries.gameObject;
        popup.TryCount = UIFactory.NewFittedLabel(tries.transform, "TryCount", "", 34f, Palette.White);
        popup.TryCount.rectTransform.Stretch(6f, 2f, 6f, 2f);

        popup.Name = UIFactory.NewFittedLabel(c, "Name", "", 56f, Ink);
        popup.Name.alignment = TextAnchor.MiddleLeft;
        // The right column starts at 290, 40 past the portrait, and ends at 780, which leaves the
        // same 40 to the card's edge.
        popup.Name.rectTransform.Place(TopLeft, TopLeft, new Vector2(290f, 36f), new Vector2(490f, 70f));

        popup.FilledStar = Template(c, "FilledStar", StarIcon);
        popup.EmptyStar = Template(c, "EmptyStar", StarOffIcon);
        Rating(c, "Speed", 120f, popup.SpeedStars);
        Rating(c, "Money", 190f, popup.MoneyStars);
        RowTitle(c, "Duration", 260f);
        // Uses the same column and 3-unit drop as the rating stars; the clock ends at 578, and the
        // duration text starts at 590.
        UIFactory.NewIcon(c, "ClockIcon", "clock", Palette.Sky).rectTransform.Place(TopLeft, TopLeft, new Vector2(520f, 263f), new Vector2(StarSize, StarSize));
        popup.DurationStar = UIFactory.NewFittedLabel(c, "DurationStar", "", 44f, Ink);
        popup.DurationStar.alignment = TextAnchor.MiddleLeft;
        popup.DurationStar.rectTransform.Place(TopLeft, TopLeft, new Vector2(590f, 260f), new Vector2(190f, 64f));

        // Offsets of -190 and 190 put two 330-wide buttons at 55 to 385 and 435 to 765 on the
        // 820-wide card, with a gap of 50.
        popup.PayButton = ActionButton(c, "PayButton", Palette.UiPositive, -190f, out var pay);
        UIFactory.NewIcon(pay, "CashIcon", "cash", Palette.White).rectTransform.Place(LeftMiddle, LeftMiddle, new Vector2(28f, 0f), new Vector2(70f, 70f));
        popup.Price = UIFactory.NewFittedLabel(pay, "Price", "", 50f, Palette.White);
        popup.Price.outlineColor = ButtonOutline;
        popup.Price.outlineWidth = 3f;
        popup.Price.rectTransform.Stretch(104f, 8f, 20f, 8f);
        popup.NextButton = ActionButton(c, "NextButton", Palette.Blue, 190f, out var next);
        Caption(next, "Next", 0f);
        // Takes exactly the place of NextButton, so the two are alternatives and should not be
        // visible together.
        popup.BestButton = ActionButton(c, "BestButton", Palette.Gold, 190f, out var best);
        UIFactory.NewIcon(best, "VideoIcon", "video", Palette.White).rectTransform.Place(LeftMiddle, LeftMiddle, new Vector2(24f, 0f), new Vector2(70f, 70f));
        Caption(best, "Best_candidate", 84f);
        // Centred, it spans 245 to 575 and would overlap the buttons on both sides, so it is meant
        // to stand alone.
        popup.FreeButton = ActionButton(c, "FreeButton", Palette.UiPositive, 0f, out var free);
        Caption(free, "Free", 0f);

        root.AddComponent<CardPopIn>().card = c;
        PopupStackEntry.Join(root);
        return popup;
    }

    /// <summary>
    /// The star stays inactive and gets no placement; the popup only holds a reference to it.
    /// </summary>
    static Image Template(Transform card, string name, string icon)
    {
        var star = UIFactory.NewIcon(card, name, icon, Palette.White);
        star.gameObject.SetActive(false);
        return star;
    }

    /// <summary>
    /// The key serves as both the translation key and the object name's prefix; y is the row's top,
    /// and rows 70 apart leave 6 between 64-high titles.
    /// </summary>
    static void RowTitle(Transform card, string key, float y)
    {
        var title = TextTranslation.NewLabel(card, key + "Title", key, 40f, Palette.Slate);
        title.alignment = TextAnchor.MiddleLeft;
        title.rectTransform.Place(TopLeft, TopLeft, new Vector2(290f, y), new Vector2(220f, 64f));
    }

    /// <summary>
    /// Appends to the list the popup already holds, left to right, so index 0 is the first star.
    /// All start with the empty icon.
    /// </summary>
    static void Rating(Transform card, string key, float y, List<Image> stars)
    {
        RowTitle(card, key, y);
        for (int i = 0; i < TempNurseInfos.MaxLevel; i++)
        {
            var star = UIFactory.NewIcon(card, key + "Star" + i, StarOffIcon, Palette.White);
            // Each star steps 68 to the right (520, 588, 656 and so on), and the extra 3 centres a
            // 58-high star in the 64-high row.
            star.rectTransform.Place(TopLeft, TopLeft, new Vector2(520f + i * (StarSize + 10f), y + 3f), new Vector2(StarSize, StarSize));
            stars.Add(star);
        }
    }

    /// <summary>
    /// A radius of half the height rounds the ends fully; the transform is handed out so that
    /// callers can add icons and captions to the button.
    /// </summary>
    static Button ActionButton(Transform card, string name, Color color, float x, out Transform t)
    {
        var b = UIFactory.NewButton(card, name, color, ButtonSize.Y * 0.5f);
        b.rectTransform.Place(BottomCenter, BottomCenter, new Vector2(x, -36f), ButtonSize);
        ((Image)b.targetGraphic!).shadowColor = Shadow;
        t = b.transform;
        return b;
    }

    /// <summary>
    /// The left value reserves room for an icon: with 84 the text begins at 100, just past a
    /// 70-wide icon placed at 24, and with 0 both side margins are 16.
    /// </summary>
    static void Caption(Transform button, string key, float left)
    {
        var label = TextTranslation.NewLabel(button, "Label", key, 46f, Palette.White);
        label.bold = true;
        label.outlineColor = ButtonOutline;
        label.outlineWidth = 3f;
        label.rectTransform.Stretch(left + 16f, 8f, 16f, 8f);
    }
}
