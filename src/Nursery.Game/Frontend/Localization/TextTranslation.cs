using Nursery.Engine;
using Nursery.Engine.UI;

namespace Nursery.Game.Frontend.Localization;

/// <summary>
/// Sets the plain label of its object to the translation of <see cref="TranslationKey"/> when
/// enabled, whenever the key is set while it is enabled, and whenever the language changes
/// while it is enabled.
/// </summary>
public sealed class TextTranslation : Behaviour, ITranslatedLabel
{
    string _translationKey = "";

    /// <summary>The localization key; setting it on an enabled label shows the new translation at once.</summary>
    public string TranslationKey
    {
        get => _translationKey;
        set
        {
            _translationKey = value;
            if (isActiveAndEnabled) Retranslate();
        }
    }

    protected override void OnEnable()
    {
        if (World.HasCurrent) TranslatedLabels.Of(World.Current).Add(this);
        Retranslate();
    }

    protected override void OnDisable()
    {
        if (World.HasCurrent) TranslatedLabels.Of(World.Current).Remove(this);
    }

    /// <summary>A bold label fitted to its rect (<see cref="UIFactory.NewFittedLabel"/>) that shows the translation of <paramref name="key"/>.</summary>
    public static UILabel NewLabel(Transform parent, string name, string key, float fontSize, Color color)
    {
        var label = UIFactory.NewFittedLabel(parent, name, "", fontSize, color);
        label.gameObject.AddComponent<TextTranslation>().TranslationKey = key;
        return label;
    }

    /// <summary>Shows the key's translation; a label whose key is not set yet keeps its text (no missing-key line).</summary>
    public void Retranslate()
    {
        if (_translationKey.Length == 0) return;
        LabelText.Set(gameObject, Localization.GetTranslation(_translationKey));
    }
}
