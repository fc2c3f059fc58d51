using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.UI;
using Nursery.Game.Frontend.Localization;
using Nursery.Game.Sdk.Views;
using Nursery.Game.Visuals;
using static Nursery.Engine.UI.UIAnchor;

namespace Nursery.Game.Frontend.Popups;

/// <summary>
/// The big action buttons on the popups' cards (Collect, Go, the booster's claim): a pill with a
/// white rim and a drop shadow, an optional white icon at the start and a translated, outlined caption.
/// </summary>
public static class PopupButton
{
    public static readonly Vector2 ShadowOffset = new(0f, 8f);
    public const float RimWidth = 5f;
    public const float CaptionOutlineWidth = 3f;

    /// <summary>The pill, placed at <paramref name="position"/> from <paramref name="anchor"/> (its pivot too).</summary>
    public static Button New(Transform parent, string name, Color color, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var button = UIFactory.NewButton(parent, name, color, size.Y * 0.5f);
        var face = (Image)button.targetGraphic!;
        face.shadowColor = SdkUi.CardShadow;
        face.shadowOffset = ShadowOffset;
        face.outlineColor = Palette.White;
        face.outlineWidth = RimWidth;
        button.rectTransform.Place(anchor, position, size);
        return button;
    }

    /// <summary>A white icon <paramref name="inset"/> from the button's start, centred on its height.</summary>
    public static Image Icon(Button button, string icon, float inset, float size)
    {
        var image = UIFactory.NewIcon(button.transform, "Icon", icon, Palette.White);
        image.rectTransform.Place(LeftMiddle, new Vector2(inset, 0f), new Vector2(size, size));
        return image;
    }

    /// <summary>The translated caption between <paramref name="left"/> and <paramref name="right"/> of the button's edges.</summary>
    public static UILabel Caption(Button button, string key, float fontSize, Color outline, float left, float right)
    {
        var caption = TextTranslation.NewLabel(button.transform, "Caption", key, fontSize, Palette.White);
        caption.rectTransform.Stretch(left, 0f, right, 0f);
        caption.outlineColor = outline;
        caption.outlineWidth = CaptionOutlineWidth;
        return caption;
    }
}
