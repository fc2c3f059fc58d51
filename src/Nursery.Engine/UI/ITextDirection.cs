namespace Nursery.Engine.UI;

/// <summary>
/// How the text renderer reads a text's direction. The platform's text shaper provides it as a
/// world service, so game code can lay its UI out the way the language's text is drawn without
/// keeping a second list of right-to-left scripts.
/// </summary>
public interface ITextDirection
{
    /// <summary>True when <paramref name="text"/> is drawn right to left (its first letter with a direction is Hebrew, Arabic, ...).</summary>
    bool ReadsRightToLeft(string text);
}
