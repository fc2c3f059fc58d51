using Nursery.Engine;
using Nursery.Engine.UI;

namespace Nursery.Game.Frontend.Localization;

/// <summary>
/// Mirrors the whole UI (HUD, popups, settings) for a language whose text the renderer draws
/// right to left: Hebrew and Arabic alike. It asks the renderer's own reading of the language's
/// word for "Language", so the layout and the text always agree. This is wider than
/// <see cref="Localization.IsRightToLeftLanguage"/>, which stays true for Hebrew only (labels'
/// text alignment keys off it).
/// </summary>
public static class LayoutDirection
{
    /// <summary>A text every language has, written in the language's own script.</summary>
    public const string SampleKey = "Language";

    /// <summary>Called at boot and after every language change: sets the world's UI mirror.</summary>
    public static void Apply(World world)
    {
        UISystem.For(world).mirrorLayout = ReadsRightToLeft(world);
    }

    /// <summary>True when the current language reads right to left to the world's text renderer (none: left to right).</summary>
    public static bool ReadsRightToLeft(World world)
    {
        var direction = world.Services.Get<ITextDirection>();
        if (direction is null || !Localization.KeyExist(SampleKey)) return false;
        return direction.ReadsRightToLeft(Localization.GetTranslation(SampleKey, logError: false));
    }
}
