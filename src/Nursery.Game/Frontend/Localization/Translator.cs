using Nursery.Engine;
using Nursery.Engine.Rendering;
using Nursery.Engine.UI;

namespace Nursery.Game.Frontend.Localization;

/// <summary>
/// Shows the translation of a fixed key on the label of its object (a world label or a UI
/// label) and follows every re-translation while enabled.
/// </summary>
public class Translator : Behaviour, ITranslatedLabel
{
    public string key = "";

    /// <summary>Translate when first shown.</summary>
    public bool _atStart = true;

    /// <summary>Translate again each time the component is enabled.</summary>
    public bool _onEnable;

    protected override void OnEnable()
    {
        if (World.HasCurrent) TranslatedLabels.Of(World.Current).Add(this);
        if (_onEnable) Translate(null);
    }

    protected override void OnDisable()
    {
        if (World.HasCurrent) TranslatedLabels.Of(World.Current).Remove(this);
    }

    protected override void Start()
    {
        if (_atStart) Translate(null);
    }

    void ITranslatedLabel.Retranslate() => Translate(null);

    /// <summary>The label shows the key's text in <paramref name="language"/>, or in the current language for none.</summary>
    public virtual void Translate(string? language)
    {
        LabelText.Set(gameObject, Localization.GetTranslation(key, language));
    }

    /// <summary>Right-aligned, right-to-left for a right-to-left language; left-aligned, left-to-right otherwise.</summary>
    public void UpdateRightToLeft()
    {
        bool rightToLeft = Localization.IsRightToLeftLanguage;
        var ui = GetComponent<UILabel>();
        if (ui is not null)
        {
            ui.rightToLeft = rightToLeft;
            ui.alignment = LabelText.WithHorizontal(ui.alignment, rightToLeft);
        }
        var world = GetComponent<WorldLabel>();
        if (world is not null)
        {
            world.rightToLeft = rightToLeft;
            world.alignment = rightToLeft ? LabelAlignment.Right : LabelAlignment.Left;
        }
    }
}
