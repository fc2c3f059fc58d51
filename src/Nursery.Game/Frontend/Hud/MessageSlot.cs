namespace Nursery.Game.Frontend.Hud;

/// <summary>
/// One rising message line of the HUD: the text asked for last and how long the line has shown.
/// A line shows for <see cref="Seconds"/> from the moment it was first asked for; a new text
/// asked for while it shows replaces the old one and keeps the time already run.
/// </summary>
/// <remarks>
/// Any part of the game asks through the nurse (<c>ShowUIMessage</c>, <c>ShowUISmallMessage</c>);
/// the HUD listens to <see cref="Shown"/> and <see cref="Ended"/> and runs the time with
/// <see cref="Advance"/> once a frame, so the time passes only while a HUD shows the line.
/// </remarks>
public sealed class MessageSlot
{
    /// <summary>How long a message line shows, seconds.</summary>
    public const float Seconds = 1.5f;

    /// <summary>The text asked for last (null before the first message).</summary>
    public string? Text { get; private set; }

    /// <summary>True from a request until its time is up.</summary>
    public bool IsShowing { get; private set; }

    /// <summary>Seconds the line has shown so far; 0 while it is hidden.</summary>
    public float Elapsed { get; private set; }

    /// <summary>Raised on every request, with the text to show (a new line or a replaced text).</summary>
    public event Action<string>? Shown;

    /// <summary>Raised once the line's time is up.</summary>
    public event Action? Ended;

    /// <summary>Shows <paramref name="text"/>: a hidden line starts its time, a showing one only changes its text.</summary>
    public void Show(string text)
    {
        Text = text;
        IsShowing = true;
        Shown?.Invoke(text);
    }

    /// <summary>
    /// Runs the line's time by <paramref name="dt"/>. True while the line still shows; on the
    /// call that reaches <see cref="Seconds"/> the line ends (raising <see cref="Ended"/>) and this is false.
    /// </summary>
    public bool Advance(float dt)
    {
        if (!IsShowing) return false;
        Elapsed += dt;
        if (Elapsed < Seconds) return true;
        Elapsed = 0f;
        IsShowing = false;
        Ended?.Invoke();
        return false;
    }
}
