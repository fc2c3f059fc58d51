namespace Nursery.Game.Frontend.Localization;

/// <summary>A label component that re-reads its text when the language changes.</summary>
public interface ITranslatedLabel
{
    void Retranslate();
}
