using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.UI;
using static Nursery.Engine.UI.UIAnchor;
using Nursery.Game.Core;
using Nursery.Game.Frontend.Localization;
using Nursery.Game.Frontend.Popups;
using Nursery.Game.Visuals;

namespace Nursery.Game.General;

/// <summary>
/// Builds the general upgrade popup: its own canvas over the HUD with a card along the bottom of
/// the screen (touches there belong to the popup while it is open, the upper half still steers
/// the nurse off the pad) holding a title and one <see cref="IncrementalButton"/> per value:
/// icon, name, what the value does, value → next value, and a buy button with the price, a
/// video icon (levels bought by video) or "MAX". Two looks: the classic one (flat cream card,
/// tinted icons) and the reworked one (white rounded card, coloured icons, a close cross).
/// </summary>
public static class GeneralUpgradePopView
{
    /// <summary>Over the HUD, under the settings popup and the SDK's overlays.</summary>
    public const int SortingOrder = 20;

    public const string TitleKey = "General_upgrades";
    public const string VideoKey = "Free";
    public const string MaxKey = "Max";
    public const string CardPrefix = "Upgrade_";

    // canvas reference units (1920×1080, y down); cards are laid out from the panel's top-left
    static readonly Vector2 PanelSize = new(1560f, 430f);
    // clear of the banner ad below, and under the middle of the screen (the upper half steers)
    const float PanelBottom = 104f;
    const float TitleHeight = 64f;
    static readonly Vector2 CardSize = new(360f, 336f);
    const float CardGap = 24f;
    const float CardTop = 80f;
    const float IconSize = 96f;
    static readonly Vector2 BuySize = new(300f, 74f);
    const float BuyBottom = 16f;

    static readonly Color Shadow = new(0f, 0f, 0f, 0.22f);
    static readonly Color Lock = new(0.95f, 0.96f, 0.98f, 0.55f);

    /// <summary>The two looks' colours and shapes.</summary>
    sealed record Look(Color Panel, Color Card, Color Title, Color Buy, float PanelCorner, float CardCorner, bool Reworked)
    {
        /// <summary>The buy button's corner, shared by the veil and "MAX" over it: a pill in the reworked look.</summary>
        public float BuyCorner => Reworked ? BuySize.Y * 0.5f : 12f;
    }

    static readonly Look Classic = new(Palette.Cream, Palette.White, Palette.Wood, Palette.CashDark, 18f, 10f, false);
    static readonly Look Reworked = new(Palette.White, Color.Hex("#F3F0FB"), Palette.Lavender, Palette.UiPositive, 44f, 30f, true);

    /// <summary>The popup, an inactive canvas of its own, with one button per value of <paramref name="configs"/>.</summary>
    public static GameObject Build(string name, bool reworked, IReadOnlyList<IncrementalConfig> configs)
    {
        var look = reworked ? Reworked : Classic;
        var canvas = UIFactory.NewCanvas(name, SortingOrder);
        var root = canvas.gameObject;
        var pop = reworked ? root.AddComponent<GeneralUpgradePopReworked>() : null;

        var panel = UIFactory.NewPanel(root.transform, "Panel", look.Panel, look.PanelCorner);
        panel.rectTransform.Place(BottomCenter, BottomCenter, new Vector2(0f, -PanelBottom), PanelSize);
        // the classic look has a wooden rim
        PopupCard.StylePadPanel(panel, Shadow, Palette.Wood, reworked ? 0f : 5f);
        var p = panel.transform;
        var fit = root.AddComponent<CardWidthFit>();
        fit.canvas = canvas;
        fit.panel = panel.rectTransform;
        fit.panelWidth = PanelSize.X;

        var title = TextTranslation.NewLabel(p, "Title", TitleKey, 52f, look.Title);
        title.rectTransform.Place(TopCenter, TopCenter, new Vector2(0f, 10f), new Vector2(900f, TitleHeight));
        // Esc: the reworked look through its cross, the classic one as if she walked off the pad
        if (pop is not null) PopupStackEntry.Join(root, CloseCross(p, pop));
        else
        {
            root.AddComponent<GeneralUpgradePopEscape>();
            PopupStackEntry.Join(root);
        }

        float rowWidth = configs.Count * CardSize.X + (configs.Count - 1) * CardGap;
        float left = (PanelSize.X - rowWidth) * 0.5f;
        for (int i = 0; i < configs.Count; i++)
            Card(p, configs[i], new Vector2(left + i * (CardSize.X + CardGap), CardTop), look);

        root.SetActive(false);
        return root;
    }

    static Button CloseCross(Transform panel, GeneralUpgradePopReworked pop)
    {
        var cross = UIFactory.NewButton(panel, "CloseButton", Palette.Coral, 38f);
        cross.rectTransform.Place(TopRight, TopRight, new Vector2(-18f, 14f), new Vector2(76f, 76f));
        ((Image)cross.targetGraphic!).shadowColor = Shadow;
        UIFactory.NewIcon(cross.transform, "Icon", "cross", Palette.White).rectTransform.Stretch(18f, 18f, 18f, 18f);
        cross.onClick.AddListener(pop.Close);
        return cross;
    }

    /// <summary>One value's upgrade card (360 × 336, placed from its parent's top-left), for other popups that show values (the vending machine's).</summary>
    public static IncrementalButton UpgradeCard(Transform parent, IncrementalConfig config, Vector2 at, bool reworked) =>
        Card(parent, config, at, reworked ? Reworked : Classic);

    /// <summary>The card's size in canvas units.</summary>
    public static Vector2 UpgradeCardSize => CardSize;

    /// <summary>One value's card: the upgrade button's labels, icon and groups.</summary>
    static IncrementalButton Card(Transform panel, IncrementalConfig config, Vector2 at, Look look)
    {
        var card = UIFactory.NewPanel(panel, CardPrefix + config.ID, look.Card, look.CardCorner);
        card.rectTransform.Place(TopLeft, at, CardSize);
        card.raycastTarget = false;
        if (!look.Reworked)
        {
            card.outlineColor = config.IconColor.WithAlpha(0.8f);
            card.outlineWidth = 4f;
        }
        var c = card.transform;
        var button = c.gameObject.AddComponent<IncrementalButton>();
        button.Config = config;
        button.AllowRV = true;

        var badge = UIFactory.NewPanel(c, "IconBadge", look.Reworked ? Palette.White : config.IconColor.WithAlpha(0.25f), IconSize * 0.5f);
        badge.rectTransform.Place(TopCenter, TopCenter, new Vector2(0f, 10f), new Vector2(IconSize, IconSize));
        badge.raycastTarget = false;
        var icon = UIFactory.NewIcon(badge.transform, "Icon", config.Icon?.Id ?? "");
        icon.rectTransform.Stretch(8f, 8f, 8f, 8f);
        button.Icon = [icon];

        var name = UIFactory.NewFittedLabel(c, "TitleText", "", 36f, Palette.UiText, true);
        name.rectTransform.Place(TopCenter, TopCenter, new Vector2(0f, 108f), new Vector2(CardSize.X - 24f, 44f));
        button.TitleT = [name];
        var desc = UIFactory.NewFittedLabel(c, "DescText", "", 26f, Palette.Slate, false);
        desc.rectTransform.Place(TopCenter, TopCenter, new Vector2(0f, 150f), new Vector2(CardSize.X - 24f, 34f));
        button.DescriptionsT = [desc];

        var now = UIFactory.NewFittedLabel(c, "ValueText", "", 38f, Palette.UiText, true);
        now.alignment = TextAnchor.MiddleRight;
        now.rectTransform.Place(TopCenter, TopRight, new Vector2(-8f, 186f), new Vector2(150f, 48f));
        button.CurrentValueT = [now];
        var next = UIFactory.NewFittedLabel(c, "NextValueText", "", 38f, Palette.CashDark, true);
        next.alignment = TextAnchor.MiddleLeft;
        next.rectTransform.Place(TopCenter, TopLeft, new Vector2(8f, 186f), new Vector2(150f, 48f));
        button.NextValueT = [next];

        BuyButton(c, button, look);

        // a small green tick in the corner while the next level can be bought
        var ready = UIFactory.NewPanel(c, "ReadyBadge", Palette.UiPositive, 24f);
        ready.rectTransform.Place(TopRight, Center, new Vector2(-18f, 18f), new Vector2(48f, 48f));
        ready.raycastTarget = false;
        UIFactory.NewIcon(ready.transform, "Icon", "arrow_up", Palette.White).rectTransform.Stretch(8f, 8f, 8f, 8f);
        button.NotInLockedDock = ready.gameObject;
        return button;
    }

    /// <summary>The buy button: price with a coin, or a video icon; a veil while it cannot be bought; "MAX" over all at the top.</summary>
    static void BuyButton(Transform card, IncrementalButton button, Look look)
    {
        var buy = UIFactory.NewButton(card, "BuyButton", look.Buy, look.BuyCorner);
        buy.rectTransform.Place(BottomCenter, BottomCenter, new Vector2(0f, -BuyBottom), BuySize);
        ((Image)buy.targetGraphic!).shadowColor = Shadow;
        button.Button = buy;
        var b = buy.transform;

        var cash = UIFactory.NewRect("PriceDock", b).Stretch();
        UIFactory.NewIcon(cash.transform, "Coin", "coin").rectTransform.Place(LeftMiddle, LeftMiddle, new Vector2(22f, 0f), new Vector2(54f, 54f));
        var cost = UIFactory.NewFittedLabel(cash.transform, "CostText", "", 42f, Palette.White, true);
        cost.rectTransform.Stretch(80f, 0f, 18f, 0f);
        cost.outlineColor = Palette.Ink.WithAlpha(0.35f);
        cost.outlineWidth = 2f;
        button.CostT = [cost];
        button.NonRVDock = cash.gameObject;

        var video = UIFactory.NewRect("VideoDock", b).Stretch();
        UIFactory.NewIcon(video.transform, "Video", "video", Palette.White).rectTransform.Place(LeftMiddle, LeftMiddle, new Vector2(24f, 0f), new Vector2(56f, 56f));
        var free = TextTranslation.NewLabel(video.transform, "VideoText", VideoKey, 40f, Palette.White);
        free.rectTransform.Stretch(86f, 0f, 18f, 0f);
        button.RVDock = video.gameObject;

        var veil = UIFactory.NewPanel(b, "LockedView", Lock, look.BuyCorner);
        veil.rectTransform.Stretch();
        veil.raycastTarget = false;
        button.LockedView = veil.gameObject;

        var max = UIFactory.NewPanel(b, "MaxDock", Palette.Gold, look.BuyCorner);
        max.rectTransform.Stretch();
        max.raycastTarget = false;
        var maxText = TextTranslation.NewLabel(max.transform, "MaxText", MaxKey, 44f, Palette.White);
        maxText.rectTransform.Stretch(12f, 0f, 12f, 0f);
        maxText.outlineColor = Palette.DarkWood.WithAlpha(0.5f);
        maxText.outlineWidth = 2f;
        button.MaxDock = max.gameObject;
    }
}
