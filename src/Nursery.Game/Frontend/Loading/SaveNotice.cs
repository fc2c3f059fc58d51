namespace Nursery.Game.Frontend.Loading;

/// <summary>
/// The host's word that the save it found at start could not be used, put in the world's
/// services before the game boots. The loading screen shows it to the player once
/// (<see cref="SaveNoticeView"/>).
/// </summary>
public sealed class SaveNotice(string translationKey)
{
    /// <summary>The save could not be read: it was moved aside and a new game started.</summary>
    public const string StartedOverKey = "Save_started_over";

    /// <summary>Nothing can be written: progress lasts only until the game closes.</summary>
    public const string NotSavingKey = "Save_not_saving";

    /// <summary>The localization key of the words the player reads.</summary>
    public string TranslationKey { get; } = translationKey;

    /// <summary>True once the notice went up, so a second loading screen in the same run stays quiet.</summary>
    public bool Shown { get; internal set; }
}
