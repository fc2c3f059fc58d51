using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.UI;
using Nursery.Game.Visuals;

namespace Nursery.Game.Sdk.Views;

/// <summary>The cross-promotion: a small card in the top-left corner suggesting another game.</summary>
public static class CrossPromoView
{
    public static GameObject Build(Transform parent)
    {
        var card = SdkUi.Card(parent, "CrossPromo", new Vector2(380f, 150f));
        card.raycastTarget = false;
        card.rectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(32f, 32f), new Vector2(380f, 150f));
        var art = UIFactory.NewPanel(card.transform, "Art", Palette.Mint, 24f);
        art.raycastTarget = false;
        art.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(18f, 0f), new Vector2(114f, 114f));
        var initial = UIFactory.NewLabel(art.transform, "Initial", "T", 64f, Palette.White);
        initial.bold = true;
        initial.rectTransform.Stretch();
        var name = SdkUi.Text(card.transform, "Name", "Toy Town", 34f, Palette.UiText, new Vector2(0f, 0.5f),
            new Vector2(150f, -22f), new Vector2(210f, 50f), bold: true);
        name.alignment = TextAnchor.MiddleLeft;
        name.rectTransform.pivot = new Vector2(0f, 0.5f);
        var line = SdkUi.Text(card.transform, "Line", "Build a tiny town", 24f, Palette.Slate, new Vector2(0f, 0.5f),
            new Vector2(150f, 24f), new Vector2(210f, 40f));
        line.alignment = TextAnchor.MiddleLeft;
        line.rectTransform.pivot = new Vector2(0f, 0.5f);
        card.gameObject.SetActive(false);
        return card.gameObject;
    }
}
