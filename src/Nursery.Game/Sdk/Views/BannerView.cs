using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Rendering;
using Nursery.Engine.UI;
using Nursery.Game.Visuals;

namespace Nursery.Game.Sdk.Views;

/// <summary>The banner: a slim rounded strip along the bottom edge that leaves the game playable.</summary>
public static class BannerView
{
    /// <summary>The strip's height and its gap to the bottom edge, canvas units (popups keep clear of both).</summary>
    public const float Height = 86f, BottomMargin = 12f;

    public static GameObject Build(Transform parent)
    {
        var strip = UIFactory.NewPanel(parent, "Banner", Palette.Ink.WithAlpha(0.92f), 22f);
        strip.raycastTarget = false;
        strip.rectTransform.Place(SdkUi.BottomCenter, new Vector2(0f, -BottomMargin), new Vector2(900f, Height));
        strip.gameObject.AddComponent<WorldLabelKeepOut>();   // prices over the floor stay readable above it
        var tag = UIFactory.NewPanel(strip.transform, "Tag", Palette.Gold, 14f);
        tag.raycastTarget = false;
        tag.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(120f, 40f));
        var tagText = UIFactory.NewLabel(tag.transform, "Text", "", 24f, Palette.Ink);
        tagText.bold = true;
        tagText.rectTransform.Stretch(6f, 0f, 6f, 0f);
        SdkUi.Translated(tagText, "Ad_label");
        var text = UIFactory.NewLabel(strip.transform, "Text", "", 30f, Palette.White);
        text.rectTransform.Stretch(154f, 0f, 24f, 0f);
        SdkUi.Translated(text, "Ad_banner_text");
        strip.gameObject.SetActive(false);
        return strip.gameObject;
    }
}
