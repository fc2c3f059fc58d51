using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.UI;
using Nursery.Game.Frontend.Localization;
using Nursery.Game.Visuals;
using static Nursery.Engine.UI.UIAnchor;

namespace Nursery.Game.Frontend.Popups;

/// <summary>
/// The coloured band across the top of a popup card: the popup's icon at the start of the line
/// and its translated title in white (the UI mirrors both for right-to-left readers).
/// </summary>
public static class PopupHeader
{
    public const float Corner = 36f;
    public const float IconSize = 76f;
    public const float TitleSize = 60f;

    /// <summary>Builds the band named "Header" at <paramref name="top"/> below the card's top edge and returns it.</summary>
    public static Image Build(Transform card, Vector2 size, float top, Color band, string iconName, string icon,
        string titleKey, Color titleOutline)
    {
        var header = UIFactory.NewPanel(card, "Header", band, Corner);
        header.raycastTarget = false;
        header.rectTransform.Place(TopCenter, TopCenter, new Vector2(0f, top), size);
        var image = UIFactory.NewIcon(header.transform, iconName, icon, Palette.White);
        image.rectTransform.Place(LeftMiddle, LeftMiddle, new Vector2(30f, 0f), new Vector2(IconSize, IconSize));
        var title = TextTranslation.NewLabel(header.transform, "Title", titleKey, TitleSize, Palette.White);
        title.rectTransform.Stretch(120f, 0f, 120f, 0f);
        title.outlineColor = titleOutline;
        title.outlineWidth = 3f;
        return header;
    }
}
