using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.UI;
using Nursery.Game.Frontend.Localization;
using Nursery.Game.Visuals;

namespace Nursery.Game.Sdk.Views;

/// <summary>The few building blocks every SDK screen is made of: a dimmed backdrop, a rounded card, text, buttons.</summary>
public static class SdkUi
{
    public static readonly Vector2 Center = UIAnchor.Center;
    public static readonly Vector2 TopRight = UIAnchor.TopRight;
    public static readonly Vector2 TopCenter = UIAnchor.TopCenter;
    public static readonly Vector2 BottomCenter = UIAnchor.BottomCenter;
    public static readonly Color Dim = new(0.09f, 0.1f, 0.14f, 0.72f);
    public static readonly Color CardShadow = new(0f, 0f, 0f, 0.25f);

    /// <summary>A screen-filling shade (<see cref="Dim"/> unless given) that also catches every click meant for the game below.</summary>
    public static Image Backdrop(Transform parent, string name = "Backdrop", Color? color = null)
    {
        var img = UIFactory.NewPanel(parent, name, color ?? Dim);
        img.rectTransform.Stretch();
        return img;
    }

    public const float CardRadius = 36f;

    /// <summary>
    /// A white rounded card with a soft shadow, centred (moved by <paramref name="offset"/>) unless
    /// placed again. The game's popups build theirs here too and give it their own look
    /// (<see cref="Frontend.Popups.PopupCard.Style"/>).
    /// </summary>
    public static Image Card(Transform parent, string name, Vector2 size, Color? color = null, float radius = CardRadius,
        Vector2 offset = default)
    {
        var card = UIFactory.NewPanel(parent, name, color ?? Palette.White, radius);
        card.shadowColor = CardShadow;
        card.shadowOffset = new Vector2(0f, 10f);
        card.shadowSoftness = 24f;
        card.rectTransform.Place(Center, offset, size);
        return card;
    }

    public static UILabel Text(Transform parent, string name, string text, float size, Color color, Vector2 anchor,
        Vector2 position, Vector2 box, bool bold = false)
    {
        var label = UIFactory.NewLabel(parent, name, text, size, color);
        label.bold = bold;
        label.wordWrap = true;
        label.rectTransform.Place(anchor, position, box);
        return label;
    }

    /// <summary>
    /// Shows the translation of <paramref name="key"/> on <paramref name="label"/>, and again after
    /// every language change, shrinking the text to fit when a language runs long.
    /// </summary>
    public static UILabel Translated(UILabel label, string key)
    {
        label.autoSize = true;
        label.maxFontSize = label.fontSize;
        label.minFontSize = label.fontSize * 0.6f;
        label.gameObject.AddComponent<TextTranslation>().TranslationKey = key;
        return label;
    }

    /// <summary>The caption of a button made by <see cref="ActionButton"/>.</summary>
    public static UILabel Caption(Button button) => button.GetComponentInChildren<UILabel>(true)!;

    /// <summary>A rounded button with a centred caption; <paramref name="onClick"/> runs on click.</summary>
    public static Button ActionButton(Transform parent, string name, string caption, Color color, Vector2 anchor,
        Vector2 position, Vector2 size, Action onClick)
    {
        var button = UIFactory.NewButton(parent, name, color, size.Y * 0.5f);
        button.rectTransform.Place(anchor, position, size);
        var img = (Image)button.targetGraphic!;
        img.shadowColor = CardShadow;
        img.shadowOffset = new Vector2(0f, 5f);
        var label = UIFactory.NewLabel(button.transform, "Caption", caption, size.Y * 0.42f, Palette.White);
        label.bold = true;
        label.rectTransform.Stretch();
        button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>The round "X" in a card's corner.</summary>
    public static Button CloseButton(Transform card, Action onClick)
    {
        var button = UIFactory.NewButton(card, "Close", Palette.Slate.WithAlpha(0.9f), 32f);
        button.rectTransform.Place(TopRight, TopRight, new Vector2(-20f, 20f), new Vector2(64f, 64f));
        var label = UIFactory.NewLabel(button.transform, "X", "X", 32f, Palette.White);
        label.bold = true;
        label.rectTransform.Stretch();
        button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>A horizontal bar whose fill shows progress 0 to 1; returns the fill image.</summary>
    public static Image Bar(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color track, Color fill)
    {
        var back = UIFactory.NewPanel(parent, name, track, size.Y * 0.5f);
        back.raycastTarget = false;
        back.rectTransform.Place(anchor, position, size);
        var bar = UIFactory.NewPanel(back.transform, "Fill", fill, size.Y * 0.5f);
        bar.raycastTarget = false;
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = 0f;
        bar.rectTransform.Stretch();
        return bar;
    }
}
