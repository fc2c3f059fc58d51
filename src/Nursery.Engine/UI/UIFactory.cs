namespace Nursery.Engine.UI;

/// <summary>Short-hands for building UI in code; place the results with <see cref="RectTransform.Place(System.Numerics.Vector2, System.Numerics.Vector2, System.Numerics.Vector2)"/> or <see cref="RectTransform.Stretch"/>.</summary>
public static class UIFactory
{
    public static Canvas NewCanvas(string name, int sortingOrder = 0)
    {
        var go = new GameObject(name);
        var c = go.AddComponent<Canvas>();
        c.sortingOrder = sortingOrder;
        return c;
    }

    public static RectTransform NewRect(string name, Transform parent)
    {
        var go = new GameObject(name, parent);
        return go.AddComponent<RectTransform>();
    }

    public static Image NewPanel(Transform parent, string name, Color color, float cornerRadius = 0f)
    {
        var img = NewRect(name, parent).gameObject.AddComponent<Image>();
        img.color = color;
        img.cornerRadius = cornerRadius;
        return img;
    }

    public static Image NewIcon(Transform parent, string name, string icon, Color? tint = null)
    {
        var img = NewRect(name, parent).gameObject.AddComponent<Image>();
        img.icon = icon;
        img.color = tint ?? Color.white;
        img.raycastTarget = false;
        return img;
    }

    public static UILabel NewLabel(Transform parent, string name, string text, float fontSize, Color color)
    {
        var label = NewRect(name, parent).gameObject.AddComponent<UILabel>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color;
        return label;
    }

    /// <summary>
    /// A label that shrinks to fit its rect (down to half its size) instead of overflowing:
    /// translations run longer than the English. It takes no pointer events, so a button under
    /// it gets the click.
    /// </summary>
    public static UILabel NewFittedLabel(Transform parent, string name, string text, float fontSize, Color color, bool bold = true)
    {
        var label = NewLabel(parent, name, text, fontSize, color);
        label.bold = bold;
        label.autoSize = true;
        label.maxFontSize = fontSize;
        label.minFontSize = fontSize * 0.5f;
        label.raycastTarget = false;
        return label;
    }

    /// <summary>A button on a rounded panel (the panel takes the state tint).</summary>
    public static Button NewButton(Transform parent, string name, Color color, float cornerRadius = 0f)
    {
        var img = NewPanel(parent, name, color, cornerRadius);
        var button = img.gameObject.AddComponent<Button>();
        button.targetGraphic = img;
        return button;
    }

    public static Toggle NewToggle(Transform parent, string name, bool isOn)
    {
        var toggle = NewRect(name, parent).gameObject.AddComponent<Toggle>();
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    public static Slider NewSlider(Transform parent, string name, float min, float max, float value)
    {
        var slider = NewRect(name, parent).gameObject.AddComponent<Slider>();
        slider.minValue = min;
        slider.maxValue = max;
        slider.SetValueWithoutNotify(value);
        return slider;
    }
}
