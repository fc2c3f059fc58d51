using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.UI;
using Nursery.Game.Frontend.Popups;
using Nursery.Game.Sdk.Views;
using static Nursery.Engine.UI.UIAnchor;
using Nursery.Game.Frontend.Hud;
using Nursery.Game.Frontend.Localization;
using Nursery.Game.Travel;
using Nursery.Game.Visuals;

namespace Nursery.Game.Level;

/// <summary>
/// The taxi popup on the HUD canvas: a rounded card with a taxi-yellow, chequered header, the
/// universe's picture on its own coloured tile and its name; the list page adds the two arrows
/// beside the picture. The green Go button sits on the card's lower edge, shared by both pages.
/// Hidden until the HUD or a taxi zone opens it.
/// </summary>
public static class TaxiPopupBuilder
{
    public const string NextTitleKey = "Taxi_next";
    public const string ListTitleKey = "Taxi_choose";
    public const string GoKey = "Go";

    // canvas units (1920×1080, y down); the card sits a little below the middle, clear of the HUD
    static readonly Vector2 CardOffset = new(0f, 60f);
    static readonly Vector2 CardSize = new(620f, 560f);
    const float CardRadius = 46f;
    static readonly Vector2 HeaderSize = new(572f, 110f);
    const float HeaderTop = 24f;
    const float TileSize = 210f;
    const float TileTop = 160f;
    static readonly Vector2 NameSize = new(520f, 80f);
    const float NameTop = 386f;
    const float ArrowSize = 104f;
    const float ArrowInset = 40f;
    static readonly Vector2 GoSize = new(340f, 112f);

    static readonly Color TaxiYellow = Color.Hex("#FFD23F");
    static readonly Color Shadow = new(0f, 0f, 0f, 0.25f);

    /// <summary>Builds the popup under the HUD canvas and hands it to the HUD.</summary>
    public static TaxiPopUpUI Build(LevelContext ctx, LevelUIController? hud)
    {
        var parent = ctx.HudCanvas?.transform ?? new GameObject("TaxiCanvas").transform;
        var root = UIFactory.NewRect("TaxiPopUp", parent).Stretch();
        // hidden until opened; wired before it wakes
        root.gameObject.SetActive(false);
        var popup = root.gameObject.AddComponent<TaxiPopUpUI>();
        popup.levelUIController = hud;

        var next = Page(root.transform, "NextLevelPage", NextTitleKey, out popup.iconNext, out popup.NextUniverseName);
        popup.nextLevelObject = next.gameObject;
        var list = Page(root.transform, "LevelListPage", ListTitleKey, out popup.iconSelect, out popup.UniverseName);
        popup.levelListObject = list.gameObject;
        popup.PreviousButton = Arrow(list, "PreviousButton", "arrow_left", LeftMiddle, ArrowInset);
        popup.NextButton = Arrow(list, "NextButton", "arrow_right", RightMiddle, -ArrowInset);
        popup.GoButton = GoButton(root.transform);

        if (hud is not null) hud.TaxiPopUp = root.gameObject;
        PopupStackEntry.Join(root.gameObject);
        return popup;
    }

    /// <summary>One page: the card with its header title, the picture tile and the name.</summary>
    static Transform Page(Transform root, string name, string titleKey, out Image? icon, out UILabel? universeName)
    {
        var ct = PopupCard.Style(SdkUi.Card(root, name, CardSize, radius: CardRadius, offset: CardOffset), Shadow, TaxiYellow, 6f).transform;

        var header = UIFactory.NewPanel(ct, "Header", TaxiYellow, 34f);
        header.raycastTarget = false;
        header.rectTransform.Place(TopCenter, TopCenter, new Vector2(0f, HeaderTop), HeaderSize);
        // the chequered band of a taxi along the header's foot
        for (int i = 0; i < 11; i++)
        {
            var check = UIFactory.NewPanel(header.transform, "Check" + i, i % 2 == 0 ? Palette.Ink : Palette.White);
            check.raycastTarget = false;
            check.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(66f + i * 40f, -8f), new Vector2(40f, 14f));
        }
        var title = TextTranslation.NewLabel(header.transform, "Title", titleKey, 50f, Palette.Ink);
        title.rectTransform.Stretch(30f, 4f, 30f, 22f);

        var tile = UIFactory.NewPanel(ct, "IconTile", Palette.Snow, 44f);
        tile.raycastTarget = false;
        tile.shadowColor = new Color(0f, 0f, 0f, 0.15f);
        tile.rectTransform.Place(TopCenter, TopCenter, new Vector2(0f, TileTop), new Vector2(TileSize, TileSize));
        icon = UIFactory.NewIcon(tile.transform, "Icon", "globe", Palette.White);
        icon.rectTransform.Stretch(14f, 14f, 14f, 14f);

        universeName = UIFactory.NewFittedLabel(ct, "UniverseName", "", 58f, Palette.UiText);
        universeName.minFontSize = 30f;
        universeName.rectTransform.Place(TopCenter, TopCenter, new Vector2(0f, NameTop), NameSize);
        return ct;
    }

    static Button Arrow(Transform card, string name, string icon, Vector2 side, float inset)
    {
        var button = UIFactory.NewButton(card, name, TaxiYellow, ArrowSize * 0.5f);
        var face = (Image)button.targetGraphic!;
        face.shadowColor = new Color(0f, 0f, 0f, 0.2f);
        face.outlineColor = Palette.White;
        face.outlineWidth = 4f;
        // level with the picture tile
        float y = TileTop + TileSize * 0.5f - CardSize.Y * 0.5f;
        button.rectTransform.Place(side, side, new Vector2(inset, y), new Vector2(ArrowSize, ArrowSize));
        UIFactory.NewIcon(button.transform, "Icon", icon, Palette.Ink).rectTransform.Stretch(24f, 24f, 24f, 24f);
        return button;
    }

    /// <summary>Go, on the card's lower edge (shared by both pages; each page decides whether it shows).</summary>
    static Button GoButton(Transform root)
    {
        var button = PopupButton.New(root, "GoButton", Palette.UiPositive, Center, new Vector2(0f, CardOffset.Y + CardSize.Y * 0.5f - 20f), GoSize);
        PopupButton.Caption(button, GoKey, 54f, Palette.CashDark, 24f, 24f);
        return button;
    }

}
