using Nursery.Engine;

namespace Nursery.Game.Frontend.Localization;

/// <summary>
/// The enabled translated labels of one world, so a language change reaches them without a
/// scene search. Labels join when enabled and leave when disabled.
/// </summary>
public sealed class TranslatedLabels
{
    readonly List<ITranslatedLabel> _live = new();

    public int Count => _live.Count;

    /// <summary>The registry of a world, created on first use.</summary>
    public static TranslatedLabels Of(World world)
    {
        var labels = world.Services.Get<TranslatedLabels>();
        if (labels is null)
        {
            labels = new TranslatedLabels();
            world.Services.Set(labels);
        }
        return labels;
    }

    public void Add(ITranslatedLabel label)
    {
        if (!_live.Contains(label)) _live.Add(label);
    }

    public void Remove(ITranslatedLabel label) => _live.Remove(label);

    /// <summary>Each label re-reads its text, in the order they were enabled.</summary>
    public void RetranslateAll()
    {
        for (int i = 0; i < _live.Count; i++) _live[i].Retranslate();
    }
}
