using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.UI;
using Nursery.Game.Visuals;

namespace Nursery.Game.Sdk.Views;

/// <summary>
/// The cross-promotion: a small card suggesting another game. It shows while the settings are
/// open, so it sits in the bottom left corner just above the banner, clear of the game's top row
/// (cash counter, buttons) and of the settings card in the middle on every window shape, a
/// portrait one included.
/// </summary>
public static class CrossPromoView
{
    public static readonly Vector2 Size = new(380f, 150f);   // narrow enough to clear the settings card down to 5:4 windows
    /// <summary>From the bottom left corner: up past the banner (86 high, 12 off the edge) with a gap.</summary>
    public static readonly Vector2 Position = new(32f, -122f);

    public static GameObject Build(Transform parent)
    {
        var card = SdkUi.Card(parent, "CrossPromo", Size);
        card.raycastTarget = false;
        var leftMiddle = new Vector2(0f, 0.5f);
        var bottomLeft = new Vector2(0f, 1f);
        card.rectTransform.Place(bottomLeft, bottomLeft, Position, Size);
        var art = UIFactory.NewPanel(card.transform, "Art", Palette.Mint, 24f);
        art.raycastTarget = false;
        art.rectTransform.Place(leftMiddle, leftMiddle, new Vector2(18f, 0f), new Vector2(114f, 114f));
        // the other game's picture: three toy houses on a green square
        House(art.transform, new Vector2(-28f, 16f), 34f, Palette.Coral);
        House(art.transform, new Vector2(8f, 6f), 44f, Palette.Lemon);
        House(art.transform, new Vector2(34f, 20f), 28f, Palette.Sky);
        var name = SdkUi.Text(card.transform, "Name", "", 34f, Palette.UiText, leftMiddle,
            new Vector2(150f, -22f), new Vector2(214f, 50f), bold: true);
        name.alignment = TextAnchor.MiddleLeft;
        name.rectTransform.pivot = leftMiddle;
        SdkUi.Translated(name, "Promo_title");
        var line = SdkUi.Text(card.transform, "Line", "", 24f, Palette.Slate, leftMiddle,
            new Vector2(150f, 24f), new Vector2(214f, 40f));
        line.alignment = TextAnchor.MiddleLeft;
        line.rectTransform.pivot = leftMiddle;
        SdkUi.Translated(line, "Promo_text");
        card.gameObject.SetActive(false);
        return card.gameObject;
    }

    static void House(Transform art, Vector2 offset, float size, Color color)
    {
        var block = UIFactory.NewPanel(art, "House", color, size * 0.2f);
        block.raycastTarget = false;
        block.rectTransform.Place(SdkUi.Center, SdkUi.Center, offset, new Vector2(size, size));
        var door = UIFactory.NewPanel(block.transform, "Door", Palette.White.WithAlpha(0.85f), size * 0.08f);
        door.raycastTarget = false;
        door.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(size * 0.3f, size * 0.42f));
    }
}
