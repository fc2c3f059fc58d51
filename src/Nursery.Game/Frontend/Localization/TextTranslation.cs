using Nursery.Engine;

namespace Nursery.Game.Frontend.Localization;

/// <summary>
/// Sets the plain label of its object to the translation of <see cref="TranslationKey"/> when
/// enabled, and again whenever the language changes while it is enabled.
/// </summary>
public sealed class TextTranslation : Behaviour, ITranslatedLabel
{
    public string TranslationKey = "";

    protected override void OnEnable()
    {
        if (World.HasCurrent) TranslatedLabels.Of(World.Current).Add(this);
        Retranslate();
    }

    protected override void OnDisable()
    {
        if (World.HasCurrent) TranslatedLabels.Of(World.Current).Remove(this);
    }

    public void Retranslate() => LabelText.Set(gameObject, Localization.GetTranslation(TranslationKey));
}
