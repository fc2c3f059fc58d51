namespace Nursery.Engine.Storage;

/// <summary>One stored value: an integer, or a text when <see cref="Text"/> is set.</summary>
internal readonly struct PrefValue
{
    public readonly int Int;
    public readonly string? Text;

    private PrefValue(int value, string? text)
    {
        Int = value;
        Text = text;
    }

    public bool IsText => Text is not null;

    public static PrefValue FromInt(int value) => new(value, null);

    public static PrefValue FromText(string text) => new(0, text);
}
